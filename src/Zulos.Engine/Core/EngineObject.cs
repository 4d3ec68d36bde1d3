using System.Diagnostics.CodeAnalysis;

namespace Zulos.Engine.Core;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    private string name = "";

    /// <summary>The object's name; a component shares the name of its game object.</summary>
    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>True once the deferred destroy has been carried out; from then on the object reads as none.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set when a destroy has been asked for and not yet carried out.</summary>
    internal bool DestroyPending { get; set; }

    public override string ToString() => IsDestroyed ? "null" : $"{Name} ({GetType().Name})";
}

/// <summary>
/// The one way to ask whether an engine object is there: C#'s null checks cannot see a destroyed object.
/// </summary>
public static class EngineObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>The object itself while alive, otherwise null, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? obj) where T : EngineObject => obj is not null && !obj.IsDestroyed ? obj : null;
}
