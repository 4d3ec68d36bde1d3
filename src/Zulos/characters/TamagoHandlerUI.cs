using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>The character menu and its need indicators.</summary>
public sealed class TamagoHandlerUI : Component
{
}
