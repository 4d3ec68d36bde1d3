using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>The inventory window.</summary>
public sealed class InventoryUI : Component
{
}
