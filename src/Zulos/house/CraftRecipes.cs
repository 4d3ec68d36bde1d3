using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>The kitchen's recipes and crafting.</summary>
public sealed class CraftRecipes : Component
{
}
