using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>The scene-wide table of face variants per expression.</summary>
public sealed class ExpressionHandler : Component
{
    public List<ExpressionStruct> expressions = new();

    public static ExpressionHandler? instance
    {
        get => Singleton<ExpressionHandler>.Get();
        set => Singleton<ExpressionHandler>.Set(value);
    }

    protected override void OnCreate() => Singleton<ExpressionHandler>.TryRegister(this);

    /// <summary>One of the variants of an expression, drawn uniformly; an all-empty record when there is none.</summary>
    public ExpressionStruct GetExpression(Expressions expression)
    {
        // Counted twice rather than collected, so a face change allocates nothing.
        var count = 0;
        foreach (var e in expressions)
        {
            count += e.expression == expression ? 1 : 0;
        }

        if (count == 0)
        {
            return default;
        }

        var pick = Game.Random.Range(0, count);
        foreach (var e in expressions)
        {
            if (e.expression == expression && pick-- == 0)
            {
                return e;
            }
        }

        return default;
    }

    /// <summary>The faces shared by the characters and the chat lines.</summary>
    public enum Expressions
    {
        NONE = 0,
        Happy = 1,
        Sad = 2,
        Angry = 3,
        Hungry = 4,
        Sick = 5,
        Blink = 6,
        Cry = 7,
        Embarrassed = 8,
        Lively = 9,
        Shy = 10,
        Funny = 11,
        Confused = 12,
        MouthOpen = 13,
        Sleeping = 14,
    }
}
