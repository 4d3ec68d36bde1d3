using Zulos.Engine.Core;

namespace Zulos.Engine.Animation;

/// <summary>Steps a game's switched-on animators once a frame, after the late per-frame hooks.</summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    private readonly List<Animator?> animators = new();
    private int removed;

    public static AnimatorSystem For(Game game)
    {
        var system = game.GetSystem<AnimatorSystem>();
        if (system is null)
        {
            system = new AnimatorSystem();
            game.AddSystem(FramePhase.Animation, system);
        }

        return system;
    }

    public void Add(Animator animator)
    {
        if (animator.Slot < 0)
        {
            animator.Slot = animators.Count;
            animators.Add(animator);
        }
    }

    public void Remove(Animator animator)
    {
        if (animator.Slot >= 0)
        {
            animators[animator.Slot] = null;
            animator.Slot = -1;
            removed++;
        }
    }

    public void Step(Game game)
    {
        // Animators switched on during the pass (by an event) join at the end and step in this frame too.
        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a is null)
            {
                continue;
            }

            try
            {
                a.Step();
            }
            catch (Exception e) when (e is not FrameException)
            {
                game.ReportException(e, a);
            }
        }

        Compact();
    }

    private void Compact()
    {
        if (removed == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < animators.Count; read++)
        {
            var a = animators[read];
            if (a is null)
            {
                continue;
            }

            animators[write] = a;
            a.Slot = write;
            write++;
        }

        animators.RemoveRange(write, animators.Count - write);
        removed = 0;
    }
}
