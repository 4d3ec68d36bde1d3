using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>The shadow under a character.</summary>
public sealed class TamagoShadow : Component
{
}
