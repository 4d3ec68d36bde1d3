using Zulos.Engine.Core;

namespace Zulos.Engine.Tweening;

/// <summary>Runs a game's tweens once a frame, after the late per-frame hooks.</summary>
internal sealed class TweenSystem
{
    private readonly List<Tween> running = new();
    private bool stepping;

    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public int Count => running.Count;

    public static TweenSystem For(Game game) => game.Tweens;

    public void Add(Tween tween)
    {
        tween.Listed = true;
        running.Add(tween);
    }

    public int Kill(object target, bool complete)
    {
        var killed = 0;
        // Completing may start new tweens from callbacks; those are not this call's business.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.IsActive && t.Matches(target))
            {
                t.Kill(complete);
                killed++;
            }
        }

        if (!stepping)
        {
            Compact();
        }

        return killed;
    }

    public void Step()
    {
        // Tweens made by callbacks during the pass join the list and run from the next frame.
        stepping = true;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.IsActive)
            {
                t.Step();
            }
        }

        stepping = false;
        Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var t = running[read];
            if (t.IsActive)
            {
                running[write++] = t;
            }
            else
            {
                t.Listed = false;
            }
        }

        running.RemoveRange(write, running.Count - write);
    }
}
