using Zulos.Engine.Drawing;

namespace Zulos.Art.Care;

/// <summary>Paints the dirt overlay of a character's body and its flies.</summary>
public interface IDirtArt
{
    /// <summary>Level 0 is the overlay itself, higher levels the spots on it.</summary>
    Sprite Overlay(int level);

    Sprite Fly();
}
