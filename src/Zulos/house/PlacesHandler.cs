using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>The places and their camera data.</summary>
public sealed class PlacesHandler : Component
{
}
