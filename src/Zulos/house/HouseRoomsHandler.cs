using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>
/// The five rooms of the house: each keeps its furniture, background and residents, and one is shown at a time.
/// The save replaces the whole room list with the loaded one.
/// </summary>
public sealed class HouseRoomsHandler : Component
{
    public CustomizeHouse? customizeHouse;
    public TamagoHandler? tamagoHandler;
    public HouseRooms currentRoom = HouseRooms.LivingRoom;
    public List<RoomItems> rooms = new();

    /// <summary>The roster that parks and brings in the residents; none leaves the characters as they are.</summary>
    internal IRoomResidents? roomResidents;

    protected override void OnCreate()
    {
        customizeHouse = GameManager.Instance?.customizeHouse;
        tamagoHandler = GameManager.Instance?.tamagoHandler;
        roomResidents ??= tamagoHandler.OrNull();
        currentRoom = HouseRooms.LivingRoom;
        AddDefaultRooms();
    }

    /// <summary>
    /// Enters a room: every character is parked and the room's residents come in. Its furniture list is kept for the
    /// house editor to place.
    /// </summary>
    public void ChangeRoom(HouseRooms room)
    {
        currentRoom = room;
        roomResidents?.DisableTamagos();
        EnableTamagosInRoom(GetRoom(room));
    }

    /// <summary>A copy of the room's first record (sharing its lists); an empty record when the list has none.</summary>
    public RoomItems GetRoom(HouseRooms room)
    {
        foreach (var record in rooms)
        {
            if (record.room == room)
            {
                return record;
            }
        }

        return new RoomItems { room = HouseRooms.NONE };
    }

    public void EnableTamagosInRoom(RoomItems roomItems)
    {
        if (roomResidents is null || roomItems.tamagosInRoom is null)
        {
            return;
        }

        // A copy: bringing a character in may change the resident lists while they are walked.
        foreach (var id in roomItems.tamagosInRoom.ToArray())
        {
            roomResidents.EnableTamago(id, true);
        }
    }

    /// <summary>Makes the character the last resident of the current room and of no other.</summary>
    public void AddTamagoToRoom(int tamagoID)
    {
        RemoveTamagoFromOtherRooms(tamagoID);
        var residents = GetRoom(currentRoom).tamagosInRoom;
        if (residents is null)
        {
            Log.Warning($"The room {currentRoom} has no record, so character {tamagoID} is not kept as its resident.");
            return;
        }

        residents.Add(tamagoID);
    }

    /// <summary>Takes the id out of the first room that holds it.</summary>
    public void RemoveTamagoFromOtherRooms(int tamagoID)
    {
        foreach (var record in rooms)
        {
            if (record.tamagosInRoom is not null && record.tamagosInRoom.Remove(tamagoID))
            {
                return;
            }
        }
    }

    private void AddDefaultRooms()
    {
        AddRoom(HouseRooms.LivingRoom, true, 1);
        AddRoom(HouseRooms.Bedroom, false, 1);
        AddRoom(HouseRooms.Kitchen, true, 2);
        AddRoom(HouseRooms.Bathroom, false, 1);
        AddRoom(HouseRooms.Garden, false, 9);
    }

    private void AddRoom(HouseRooms room, bool isUnlocked, int backgroundId) => rooms.Add(new RoomItems
    {
        room = room,
        isUnlocked = isUnlocked,
        backgroundId = backgroundId,
        items = new List<HouseItemsStruct>(),
        tamagosInRoom = new List<int>(),
    });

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
