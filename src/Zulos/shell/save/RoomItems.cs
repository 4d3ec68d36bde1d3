using Zulos.House;

namespace Zulos.Shell;

/// <summary>
/// One room of the house. Copied by assignment while its two lists are shared, so a copy's residents are the room's own.
/// </summary>
public struct RoomItems
{
    public HouseRoomsHandler.HouseRooms room;
    public bool isUnlocked;
    public int backgroundId;
    public List<HouseItemsStruct> items;
    public List<int> tamagosInRoom;
}
