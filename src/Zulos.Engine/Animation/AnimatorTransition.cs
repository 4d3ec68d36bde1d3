namespace Zulos.Engine.Animation;

/// <summary>A move to another state when the condition holds, and, with an exit time, once the clip has ended.</summary>
internal sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState to, AnimatorCondition condition, bool exitTime)
    {
        To = to;
        Condition = condition;
        ExitTime = exitTime;
    }

    public AnimatorState To { get; }

    public AnimatorCondition Condition { get; }

    public bool ExitTime { get; }
}
