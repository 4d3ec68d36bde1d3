using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>Moves the player between the house and the park.</summary>
public sealed class ChangePlaces : Component
{
}
