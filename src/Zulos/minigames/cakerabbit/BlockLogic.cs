using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;

namespace Zulos.MiniGames.CakeRabbit;

/// <summary>One cake layer: it may carry a bee on one side, and once eaten it flies off and goes.</summary>
public sealed class BlockLogic : Component
{
    public const string BeeTag = "BeeOnCake";

    /// <summary>Set when the eaten animation has ended; the layer goes on its next frame.</summary>
    public bool animationDone;

    /// <summary>The layer's bee, its first child.</summary>
    public GameObject? bee;

    private bool beeRemoved;
    private bool leaving;

    /// <summary>Eaten or cleared: no longer part of the stack.</summary>
    public bool IsLeaving => leaving;

    /// <summary>The bee shows, on the left (negative x) or the right.</summary>
    public bool HasBee => !beeRemoved && bee.IsAlive() && bee.ActiveSelf;

    public bool BeeOnLeft => HasBee && bee!.Transform.LocalPosition.X < 0f;

    protected override void OnStart()
    {
        if (beeRemoved || !bee.IsAlive())
        {
            return;
        }

        var a = GameRandom.Range(0, 100);
        var b = GameRandom.Range(0, 100);
        if (a < 50 || a > 90)
        {
            RemoveBee();
            return;
        }

        var x = bee.Transform.LocalPosition.X;
        if (b <= 50)
        {
            bee.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            bee.Transform.LocalEulerAngles = Vector3.Zero;
        }
        else
        {
            bee.Transform.LocalPosition = new Vector3(-x, 0f, 0f);
            bee.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        }
    }

    protected override void OnUpdate()
    {
        if (animationDone)
        {
            Leave();
        }
    }

    public void RemoveBee()
    {
        beeRemoved = true;
        if (bee.IsAlive())
        {
            bee.SetActive(false);
            Destroy(bee);
        }
    }

    /// <summary>Leaves the stack for the object named "character" beside it, keeping its place, and plays its eaten animation.</summary>
    public void EnableAnimation()
    {
        leaving = true;
        var character = Transform.Parent?.Parent?.Find("character");
        if (character is not null)
        {
            Transform.SetParent(character, worldPositionStays: true);
        }

        var animator = GetComponent<Animator>();
        if (animator.IsAlive())
        {
            animator.Enabled = true;
        }
    }

    /// <summary>The eaten animation's end.</summary>
    public void AnimationIsDone() => animationDone = true;

    /// <summary>Destroyed at the end of this frame.</summary>
    public void Leave()
    {
        leaving = true;
        Destroy(GameObject);
    }
}
