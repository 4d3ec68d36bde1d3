using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>Lets the player pick a character up and carry it.</summary>
public sealed class DragNubi : Component
{
    /// <summary>The character is being carried.</summary>
    public bool IsDragging { get; private set; }
}
