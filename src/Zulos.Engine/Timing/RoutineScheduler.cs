/*
 * Drives each routine by calling MoveNext on its innermost enumerator until it yields something to
 * wait for, then records that wait on the Routine. Start runs the first stretch at once; RunFrame
 * and RunEndOfFrame later resume those whose wait is over. Finish only marks a routine as done,
 * and Compact removes it after a pass, so routines may start or stop others while the list is
 * being walked.
 */
using System.Collections;
using Zulos.Engine.Core;

namespace Zulos.Engine.Timing;

/// <summary>
/// Runs routines: a started routine runs to its first wait at once; frame, seconds and condition waits resume
/// after the per-frame hooks, end-of-frame waits after drawing. A wait never resumes in the frame it began,
/// except a wait for the end of that frame.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Absorbs rounding in summed frame times, which could otherwise leave a due wait a hair short
    /// and delay it by a frame.
    /// </summary>
    private const double Epsilon = 1e-9;
    private readonly Game game;
    private readonly List<Routine> running = new();
    private bool inEndOfFrame;
    /// <summary>
    /// Done routines still listed in running; Count subtracts them.
    /// </summary>
    private int finished;

    internal RoutineScheduler(Game game)
    {
        this.game = game;
    }

    public int Count => running.Count - finished;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsLive || !owner.GameObject.ActiveInHierarchy)
        {
            game.Logger.Warning($"A routine could not start on '{owner.Name}': the object is inactive.");
            // Already done and in neither list, so stopping it does nothing and a routine that
            // waits on it goes straight on.
            routine.IsDone = true;
            return routine;
        }

        (owner.Routines ??= new List<Routine>()).Add(routine);
        // Listed before it first runs, since it may finish during Advance and Finish counts it as
        // an entry of running.
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (routine.IsDone)
        {
            return;
        }

        Finish(routine);
    }

    internal void StopAll(Component owner)
    {
        var list = owner.Routines;
        if (list is null)
        {
            return;
        }

        // Backwards, because Stop removes the entry from this same list through Finish.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            Stop(list[i]);
        }
    }

    internal void RunFrame()
    {
        var frame = game.Time.FrameCount;
        // Routines started during the pass land beyond this count; Start has already run them to
        // their first wait.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone || r.Kind == Routine.WaitKind.EndOfFrame || r.WaitFrame >= frame)
            {
                continue;
            }

            if (IsReady(r))
            {
                Advance(r);
            }
        }

        Compact();
    }

    internal void RunEndOfFrame()
    {
        inEndOfFrame = true;
        var frame = game.Time.FrameCount;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            // A wait begun earlier in frame 7 resumes at the end of frame 7; one begun during this
            // pass resumes at the end of frame 8.
            if (!r.IsDone && r.Kind == Routine.WaitKind.EndOfFrame && !(r.WaitSetAtEndOfFrame && r.WaitFrame == frame))
            {
                Advance(r);
            }
        }

        inEndOfFrame = false;
        Compact();
    }

    /// <summary>
    /// A routine waiting on another resumes in the same pass if it stands later in the list than
    /// the one that finished, otherwise on the next frame.
    /// </summary>
    private bool IsReady(Routine r) => r.Kind switch
    {
        Routine.WaitKind.Frame => true,
        Routine.WaitKind.ScaledSeconds => game.Time.Elapsed + Epsilon >= r.ResumeAt,
        Routine.WaitKind.RealSeconds => game.Time.RealElapsed + Epsilon >= r.ResumeAt,
        Routine.WaitKind.Until => game.Invoke(r.Condition!, r.Owner),
        Routine.WaitKind.While => !game.Invoke(r.Condition!, r.Owner),
        Routine.WaitKind.Routine => r.WaitingOn!.IsDone,
        _ => false,
    };

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // Ends the routine before reporting, so it already counts as done when the error
                // is handled.
                Finish(r);
                game.ReportException(e, r.Owner);
                return;
            }

            // The body may have stopped its own routine, which empties the stack; popping it below
            // would then throw.
            if (r.IsDone)
            {
                return;
            }

            if (!moved)
            {
                // A nested enumerator has ended, so the one that yielded it continues at once,
                // without losing a frame.
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    Finish(r);
                    return;
                }

                continue;
            }

            r.WaitFrame = game.Time.FrameCount;
            r.WaitSetAtEndOfFrame = inEndOfFrame;
            switch (top.Current)
            {
                case IEnumerator nested:
                    // Runs the nested enumerator in this same call, up to its own first wait.
                    r.Stack.Push(nested);
                    continue;
                case Routine other when other.IsDone:
                    continue;
                case Routine other:
                    r.Kind = Routine.WaitKind.Routine;
                    r.WaitingOn = other;
                    return;
                case WaitForSeconds w:
                    r.Kind = Routine.WaitKind.ScaledSeconds;
                    r.ResumeAt = game.Time.Elapsed + ExactSeconds.Of(w.Seconds);
                    return;
                case WaitForSecondsRealtime w:
                    r.Kind = Routine.WaitKind.RealSeconds;
                    r.ResumeAt = game.Time.RealElapsed + ExactSeconds.Of(w.Seconds);
                    return;
                case WaitForEndOfFrame:
                    r.Kind = Routine.WaitKind.EndOfFrame;
                    return;
                case WaitUntil u:
                    r.Kind = Routine.WaitKind.Until;
                    r.Condition = u.Condition;
                    return;
                case WaitWhile w:
                    r.Kind = Routine.WaitKind.While;
                    r.Condition = w.Condition;
                    return;
                // Null and any unrecognised value wait for one frame.
                default:
                    r.Kind = Routine.WaitKind.Frame;
                    return;
            }
        }
    }

    private void Finish(Routine r)
    {
        // The entry stays in running, because removing it here would shift the indexes of a pass
        // under way.
        r.IsDone = true;
        r.Stack.Clear();
        r.Condition = null;
        r.WaitingOn = null;
        r.Owner?.Routines?.Remove(r);
        finished++;
    }

    private void Compact()
    {
        if (finished == 0)
        {
            return;
        }

        running.RemoveAll(static r => r.IsDone);
        finished = 0;
    }
}
