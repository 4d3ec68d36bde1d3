/*
 * Holds the state of one running routine: a stack of nested enumerators, of which the top is the
 * one being advanced, and the wait that RoutineScheduler records when it parks the routine and
 * checks before resuming it.
 */
using System.Collections;
using Zulos.Engine.Core;

namespace Zulos.Engine.Timing;

/// <summary>A running routine; the handle by which it is stopped or waited on.</summary>
public sealed class Routine
{
    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public bool IsDone { get; internal set; }

    internal Component? Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new(2);

    internal WaitKind Kind { get; set; }

    /// <summary>
    /// An absolute time on the scaled or the real clock, as Kind tells; other kinds ignore it.
    /// </summary>
    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? WaitingOn { get; set; }

    internal int WaitFrame { get; set; }

    internal bool WaitSetAtEndOfFrame { get; set; }

    internal enum WaitKind
    {
        Frame,
        ScaledSeconds,
        RealSeconds,
        EndOfFrame,
        Until,
        While,
        Routine,
    }
}
