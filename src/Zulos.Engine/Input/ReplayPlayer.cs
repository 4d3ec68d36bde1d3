using System.Numerics;

namespace Zulos.Engine.Input;

/// <summary>
/// Plays a replay script into each frame's input, after the platform's own sample: the pointer follows the script
/// alone, keys and text join the keyboard's. After a press or a release the pointer holds still for that frame, so a
/// down and an up (or a move) due together still come a frame apart, as a mouse gives them.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly IReadOnlyList<ReplayEvent> events;
    private readonly List<string> shots = new();
    private Vector2 position = new(ReplayScript.ScreenWidth / 2f, ReplayScript.ScreenHeight / 2f);
    private Vector2 applied = new(ReplayScript.ScreenWidth / 2f, ReplayScript.ScreenHeight / 2f);
    private bool held;
    private bool releaseNext;
    private int next;

    public ReplayPlayer(ReplayScript script)
    {
        ArgumentNullException.ThrowIfNull(script);
        Script = script;
        events = script.Events;
    }

    public ReplayScript Script { get; }

    /// <summary>Every event has been played.</summary>
    public bool Finished => next >= events.Count && !releaseNext;

    /// <summary>The pictures asked for in this frame, to be taken once it is drawn.</summary>
    public IReadOnlyList<string> DueShots => shots;

    /// <summary>Plays the events due by <paramref name="now"/> (seconds since the start) into the frame's input.</summary>
    public void Apply(InputState input, double now)
    {
        ArgumentNullException.ThrowIfNull(input);
        shots.Clear();
        var pressed = false;
        var released = false;
        if (releaseNext)
        {
            releaseNext = false;
            held = false;
            released = true;
        }

        while (next < events.Count && events[next].Time <= now + 1e-9)
        {
            var e = events[next];
            // After a press or a release the pointer stays put for the frame; what follows waits for the next one.
            var pointer = e.Kind is ReplayEventKind.Down or ReplayEventKind.Up or ReplayEventKind.Tap or ReplayEventKind.Move;
            if (pointer && (pressed || released))
            {
                break;
            }

            next++;
            switch (e.Kind)
            {
                case ReplayEventKind.Move:
                    position = e.Position;
                    break;
                case ReplayEventKind.Down:
                case ReplayEventKind.Tap:
                    position = e.Position;
                    held = true;
                    pressed = true;
                    releaseNext = e.Kind == ReplayEventKind.Tap;
                    break;
                case ReplayEventKind.Up:
                    position = e.Position;
                    held = false;
                    released = true;
                    break;
                case ReplayEventKind.Key:
                    input.AddKeyDown(e.Key);
                    input.SetModifiers(e.Modifiers);
                    break;
                case ReplayEventKind.Text:
                    foreach (var c in e.Text)
                    {
                        input.AddTyped(c);
                    }

                    break;
                default:
                    shots.Add(e.Text);
                    break;
            }
        }

        input.ReplacePointer(applied, position, held, pressed, released);
        applied = position;
    }
}
