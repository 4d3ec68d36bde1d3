using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>Makes a character blink; switched off while the character is parked.</summary>
public sealed class TamagoEyes : Component
{
}
