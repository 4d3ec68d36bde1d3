using System.Collections;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;
using Zulos.Shell.Audio;

namespace Zulos.Shell.UI;

/// <summary>Pops its windows open whenever it is switched on, and shrinks them away before switching its object off.</summary>
public sealed class AnimateWindowOpenClose : Component
{
    public List<GameObject> windowToAnimate = new();
    public float speed = 0.5f;

    protected override void OnEnabled()
    {
        if (windowToAnimate.Count == 0 || !ScaleAll(from: 0f, to: 1f))
        {
            return;
        }

        PlayAudio.Instance.OrNull()?.PlayOpenWindow();
    }

    public void DisableObject()
    {
        if (windowToAnimate.Count == 0 || !ScaleAll(from: 1f, to: 0f))
        {
            return;
        }

        StartRoutine(DeactivateAfterShrink());
        PlayAudio.Instance.OrNull()?.PlayCloseWindow();
    }

    /// <summary>Tweens every window's scale; a missing window or one that is not an interface element ends the pass.</summary>
    private bool ScaleAll(float from, float to)
    {
        foreach (var window in windowToAnimate)
        {
            if (!window.IsAlive() || window.RectTransform is not { } rect)
            {
                Game.Logger.Warning($"'{Name}' has a window to animate that is missing or not an interface element; the rest of its windows are left as they are.");
                return false;
            }

            rect.LocalScale = new Vector3(from);
            rect.TweenScale(to, speed).SetEase(Ease.OutCubic);
        }

        return true;
    }

    private IEnumerator DeactivateAfterShrink()
    {
        yield return new WaitForSecondsRealtime(speed);
        GameObject.SetActive(false);
    }
}
