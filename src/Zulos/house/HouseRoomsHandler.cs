using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>The five rooms of the house.</summary>
public sealed class HouseRoomsHandler : Component
{
    public enum HouseRooms
    {
        NONE = 0,
        Bathroom = 1,
        Bedroom = 2,
        Garden = 3,
        Kitchen = 4,
        LivingRoom = 5,
    }
}
