using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>The roster of characters and the coin balance.</summary>
public sealed class TamagoHandler : Component
{
}
