using System.Collections;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>
/// The five rooms of the house: each keeps its furniture, background and residents, and one is shown at a time.
/// The save replaces the whole room list with the loaded one.
/// </summary>
public sealed partial class HouseRoomsHandler : Component
{
    public const string DIRT_BLOCK_NAME = "DirtBlockPrefab(Clone)";
    private const int CAPTURE_FRAMES = 12;

    public CustomizeHouse? customizeHouse;
    public TamagoHandler? tamagoHandler;
    public HouseRooms currentRoom = HouseRooms.LivingRoom;
    public List<RoomItems> rooms = new();

    /// <summary>The roster that parks and brings in the residents; none leaves the characters as they are.</summary>
    internal IRoomResidents? roomResidents;

    private Routine? placing;

    // Counts the room entries, so that a capture belongs to the room that was current when it began.
    private int entries;
    private bool capturePending;

    /// <summary>Whether the current room's pieces are still being placed; nothing writes its record meanwhile.</summary>
    public bool IsPlacing => placing is not null;

    protected override void OnCreate()
    {
        customizeHouse = GameManager.Instance?.customizeHouse.OrNull();
        tamagoHandler = GameManager.Instance?.tamagoHandler.OrNull();
        roomResidents ??= tamagoHandler.OrNull();
        SubscribeToCharacters(true);
        currentRoom = HouseRooms.LivingRoom;
        AddDefaultRooms();
        if (customizeHouse is not null)
        {
            customizeHouse.onFurnitureChanged += CustomizeHouse_onFurnitureChanged;
            customizeHouse.onFurnitureAdjusted += CustomizeHouse_onFurnitureAdjusted;
            customizeHouse.onBackgroundChanged += CustomizeHouse_onBackgroundChanged;
        }
    }

    /// <summary>
    /// Enters a room behind the covered screen: the pieces and characters of the room left go, the room's
    /// background, pieces and residents come. A capture still pending for the room left is written first.
    /// </summary>
    public void ChangeRoom(HouseRooms room)
    {
        if (placing is not null)
        {
            // A placing cut short writes nothing: its room's record still holds every piece.
            StopRoutine(placing);
            placing = null;
        }
        else if (capturePending)
        {
            Capture();
        }

        capturePending = false;
        entries++;
        SubscribeToCharacters(false);
        currentRoom = room;
        roomResidents?.DisableTamagos();
        var editor = customizeHouse.OrNull();
        editor?.ClearFurnitures();
        var record = GetRoom(room);
        editor?.SetBackground(record.backgroundId);
        if (editor is not null && record.items is { Count: > 0 })
        {
            placing = StartRoutine(PlaceRoom(editor, record.items));
        }

        CleanHouse(room);
        EnableTamagosInRoom(record);
        SubscribeToCharacters(true);
        ShowRoomTutorial(room);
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

    public List<RoomItems> GetRooms() => rooms;

    public void SetRooms(List<RoomItems> list) => rooms = list;

    /// <summary>The pieces of the room's last record; a new empty list when it has none.</summary>
    public List<HouseItemsStruct> GetRoomItems(HouseRooms houseRoom)
    {
        for (var i = rooms.Count - 1; i >= 0; i--)
        {
            if (rooms[i].room == houseRoom)
            {
                return rooms[i].items ?? new List<HouseItemsStruct>();
            }
        }

        return new List<HouseItemsStruct>();
    }

    public void SetRoom(HouseRooms room, List<HouseItemsStruct> items) => Write(room, (ref RoomItems r) => r.items = items);

    public void UpdateRoomBackgroundID(int backgroundId) => Write(currentRoom, (ref RoomItems r) => r.backgroundId = backgroundId);

    public void UnlockRoom(HouseRooms room) => Write(room, (ref RoomItems r) => r.isUnlocked = true);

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

    /// <summary>Takes the id out of the current room's residents only.</summary>
    public void RemoveTamagoFromRoom(int tamagoID) => GetRoom(currentRoom).tamagosInRoom?.Remove(tamagoID);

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

    /// <summary>The dirt lies in the living room only: its blocks show there and hide in every other room.</summary>
    public void CleanHouse(HouseRooms room)
    {
        var house = GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.FurniturePlace.OrNull()?.Parent;
        if (house is null)
        {
            return;
        }

        for (var i = 0; i < house.ChildCount; i++)
        {
            var child = house.GetChild(i).GameObject;
            if (child.Name == DIRT_BLOCK_NAME)
            {
                child.SetActive(room == HouseRooms.LivingRoom);
            }
        }
    }

    private IEnumerator PlaceRoom(CustomizeHouse editor, List<HouseItemsStruct> items)
    {
        yield return editor.SetHouseItems(items);
        placing = null;

        // The one capture of a placing, once every piece stands.
        if (editor.LastPlacingComplete)
        {
            Capture();
        }
    }

    private void Capture()
    {
        capturePending = false;
        var editor = customizeHouse.OrNull();
        if (editor is not null)
        {
            SetRoom(currentRoom, editor.GetHouseItems());
        }
    }

    // Every record of the room gets the change, written back into the list.
    private void Write(HouseRooms room, RecordChange change)
    {
        for (var i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].room != room)
            {
                continue;
            }

            var record = rooms[i];
            change(ref record);
            rooms[i] = record;
        }
    }

    private void SubscribeToCharacters(bool subscribe)
    {
        var roster = tamagoHandler.OrNull();
        if (roster is null)
        {
            return;
        }

        roster.onTamagoEnabled -= TamagoHandler_onTamagoEnabled;
        roster.onTamagoDisabled -= TamagoHandler_onTamagoDisabled;
        if (subscribe)
        {
            roster.onTamagoEnabled += TamagoHandler_onTamagoEnabled;
            roster.onTamagoDisabled += TamagoHandler_onTamagoDisabled;
        }
    }

    private void TamagoHandler_onTamagoEnabled(object? sender, Tamago e) => AddTamagoToRoom(e.tamagoID);

    private void TamagoHandler_onTamagoDisabled(object? sender, Tamago e) => RemoveTamagoFromRoom(e.tamagoID);

    private void CustomizeHouse_onFurnitureChanged(object? sender, EventArgs e)
    {
        // Pieces placed, added or deleted during a placing reach the record through the placing's own capture.
        if (placing is not null)
        {
            return;
        }

        capturePending = true;
        StartRoutine(SetRoomItemsSlow(entries));
    }

    private void CustomizeHouse_onFurnitureAdjusted(object? sender, EventArgs e)
    {
        if (placing is null)
        {
            Capture();
        }
    }

    private void CustomizeHouse_onBackgroundChanged(object? sender, int e) => UpdateRoomBackgroundID(e);

    private IEnumerator SetRoomItemsSlow(int entry)
    {
        for (var i = 0; i < CAPTURE_FRAMES; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        if (entry == entries && placing is null)
        {
            Capture();
        }
    }

    private void AddDefaultRooms()
    {
        foreach (var (room, isUnlocked, backgroundId) in DefaultTable)
        {
            rooms.Add(DefaultRecord(room, isUnlocked, backgroundId));
        }
    }

    private static RoomItems DefaultRecord(HouseRooms room, bool isUnlocked, int backgroundId) => new()
    {
        room = room,
        isUnlocked = isUnlocked,
        backgroundId = backgroundId,
        items = new List<HouseItemsStruct>(),
        tamagosInRoom = new List<int>(),
    };

    /// <summary>The price of a locked room in coins.</summary>
    public static int RoomPrice(HouseRooms room) => room switch
    {
        HouseRooms.Bathroom => 500,
        HouseRooms.Bedroom => 500,
        HouseRooms.Garden => 1000,
        _ => 0,
    };

    private delegate void RecordChange(ref RoomItems record);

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
