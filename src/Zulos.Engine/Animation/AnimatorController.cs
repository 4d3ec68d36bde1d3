namespace Zulos.Engine.Animation;

/// <summary>
/// States with a clip each, and the transitions between them, built in code. The first state added is the
/// default one. A controller may be shared by many animators; each animator keeps its own parameters and time.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> fromAny = new();

    /// <summary>The state an animator plays when it is switched on.</summary>
    public string? DefaultState { get; set; }

    internal IReadOnlyList<AnimatorTransition> FromAnyState => fromAny;

    public AnimatorController AddState(string name, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (Find(name) is not null)
        {
            throw new ArgumentException($"The controller already has a state named '{name}'.", nameof(name));
        }

        states.Add(new AnimatorState(name, clip));
        DefaultState ??= name;
        return this;
    }

    /// <summary>
    /// A transition from one state (or from any state, when <paramref name="from"/> is null) to another, when the
    /// condition holds and, with <paramref name="exitTime"/>, only once the clip of the state left has ended.
    /// </summary>
    public AnimatorController AddTransition(string? from, string to, AnimatorCondition condition = default, bool exitTime = false)
    {
        var target = Require(to);
        var transition = new AnimatorTransition(target, condition, exitTime);
        if (from is null)
        {
            fromAny.Add(transition);
        }
        else
        {
            Require(from).Transitions.Add(transition);
        }

        return this;
    }

    /// <summary>A transition from any state; it is not taken by the state it leads to.</summary>
    public AnimatorController AddAnyStateTransition(string to, AnimatorCondition condition) => AddTransition(null, to, condition);

    /// <summary>The length of the clip of that name (or of the state of that name); null when there is none.</summary>
    public float? GetClipLength(string name)
    {
        foreach (var s in states)
        {
            if (s.Clip.Name == name)
            {
                return s.Clip.Length;
            }
        }

        return Find(name)?.Clip.Length;
    }

    internal AnimatorState? Find(string name)
    {
        foreach (var s in states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    private AnimatorState Require(string name) =>
        Find(name) ?? throw new ArgumentException($"The controller has no state named '{name}'.", nameof(name));
}
