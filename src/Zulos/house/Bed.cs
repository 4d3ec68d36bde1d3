using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>Marks a placed sleep piece as a bed; what a bed does for a sleepy character comes with the beds themselves.</summary>
public sealed class Bed : Component
{
}
