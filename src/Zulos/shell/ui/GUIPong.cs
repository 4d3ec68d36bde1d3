using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Tweening;

namespace Zulos.Shell.UI;

/// <summary>A gentle pulse of an object's scale that draws the eye to it; it can be switched on and off.</summary>
public sealed class GUIPong : Component
{
    public float speed = 0.7f;
    public float maximumSize = 1.1f;
    public bool animate = true;
    public Vector3 objectScale;

    private Tween? pulse;
    private bool started;

    public bool Animate
    {
        get => animate;
        set
        {
            animate = value;
            // Before the start the resting scale is not known yet; the start takes the flag as it is then.
            if (!started)
            {
                return;
            }

            if (value)
            {
                StartPulse();
            }
            else
            {
                StopPulse();
            }
        }
    }

    protected override void OnStart()
    {
        started = true;
        objectScale = Transform.LocalScale;
        StartPulse();
    }

    private void StartPulse()
    {
        // One pulse at a time: a second one would fight the first for the scale.
        if (!animate || pulse is { IsActive: true })
        {
            return;
        }

        pulse = Transform.TweenScale(objectScale * maximumSize, speed)
            .SetEase(Ease.InOutQuad)
            .SetLoops(-1, LoopType.Yoyo)
            .OnUpdate(StopWhenCleared);
    }

    private void StopWhenCleared()
    {
        if (!animate)
        {
            StopPulse();
        }
    }

    private void StopPulse()
    {
        pulse = null;
        if (!GameObject.IsAlive())
        {
            return;
        }

        Transform.LocalScale = objectScale;
        Tweens.Kill(GameObject);
    }
}
