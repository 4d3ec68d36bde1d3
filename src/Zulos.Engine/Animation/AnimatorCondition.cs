namespace Zulos.Engine.Animation;

/// <summary>What a transition waits for: nothing, a bool parameter holding a value, or a trigger (used up when taken).</summary>
public readonly record struct AnimatorCondition
{
    private AnimatorCondition(string? parameter, bool isTrigger, bool value)
    {
        Parameter = parameter;
        IsTrigger = isTrigger;
        Value = value;
    }

    public static AnimatorCondition None => default;

    /// <summary>The parameter's name; null for no condition.</summary>
    public string? Parameter { get; }

    public bool IsTrigger { get; }

    /// <summary>The value a bool condition waits for.</summary>
    public bool Value { get; }

    public static AnimatorCondition Trigger(string name) => new(Checked(name), isTrigger: true, value: true);

    public static AnimatorCondition Bool(string name, bool value) => new(Checked(name), isTrigger: false, value);

    private static string Checked(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
