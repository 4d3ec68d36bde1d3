using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>The scene-wide table of face variants per expression.</summary>
public sealed class ExpressionHandler : Component
{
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
