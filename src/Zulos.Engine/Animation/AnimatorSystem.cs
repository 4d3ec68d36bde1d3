using Zulos.Engine.Core;

namespace Zulos.Engine.Animation;

/// <summary>Steps a game's switched-on animators once a frame, after the late per-frame hooks.</summary>
internal sealed class AnimatorSystem
{
    private readonly SlotList<Animator> animators = new(static a => a.Slot, static (a, i) => a.Slot = i);

    public static AnimatorSystem For(Game game) => game.Animators;

    public void Add(Animator animator) => animators.Add(animator);

    public void Remove(Animator animator) => animators.Remove(animator);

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

        animators.Compact();
    }
}
