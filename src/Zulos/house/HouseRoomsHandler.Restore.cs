/*
 * Turns a loaded room list into one the rooms handler can use. CheckRestoredRooms walks the saved
 * records in order, passes each accepted room's lists through CheckedPieces and CheckedResidents,
 * then appends a first record for each room of DefaultTable that did not turn up. Earlier entries
 * win: a later record of the same room, or a later listing of the same resident, is dropped. The
 * result is returned, not assigned to the handler's own list.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.House;

public sealed partial class HouseRoomsHandler
{
    /// <summary>
    /// A loaded room list made safe to play on: one record per room, none missing, no list absent, every resident a
    /// real id in one room only, every piece a furniture or decoration row with a positive size. Each drop or
    /// repair is logged with the value. The loaded list itself is left as it was read.
    /// </summary>
    public List<RoomItems> CheckRestoredRooms(List<RoomItems>? loaded)
    {
        var inventory = GameManager.Instance.OrNull()?.inventory.OrNull() ?? Inventory.instance;
        var checkedRooms = new List<RoomItems>();
        // Shared by all rooms of one call, so a resident listed in the Kitchen and later in the
        // Garden stays in the Kitchen only.
        var seenResidents = new HashSet<int>();
        foreach (var original in loaded ?? [])
        {
            var record = original;
            // Accepts 1 to 5, the numbers of the five real rooms; NONE (0) and a 6 both fall
            // outside.
            if (record.room is < HouseRooms.Bathroom or > HouseRooms.LivingRoom)
            {
                Log.Warning($"The save holds a room numbered {(int)record.room}, which the house does not have; it is dropped.");
                continue;
            }

            // Tested before the residents are checked, so a dropped repeat does not claim its
            // residents in the shared set.
            if (checkedRooms.Exists(r => r.room == record.room))
            {
                Log.Warning($"The save holds the room {record.room} twice; the later one is dropped.");
                continue;
            }

            record.items = CheckedPieces(record.room, record.items, inventory);
            record.tamagosInRoom = CheckedResidents(record.room, record.tamagosInRoom, seenResidents);
            checkedRooms.Add(record);
        }

        // Runs last because only now is it known which rooms are absent; they join at the end,
        // whatever their place in the table.
        foreach (var (room, isUnlocked, backgroundId) in DefaultTable)
        {
            if (!checkedRooms.Exists(r => r.room == room))
            {
                Log.Warning($"The save holds no room {room}; it gets its first record.");
                checkedRooms.Add(DefaultRecord(room, isUnlocked, backgroundId));
            }
        }

        return checkedRooms;
    }

    /// <summary>
    /// Also the source of a new house's rooms, so a room missing from a save starts as it would in
    /// a new game.
    /// </summary>
    private static readonly (HouseRooms room, bool isUnlocked, int backgroundId)[] DefaultTable =
    [
        (HouseRooms.LivingRoom, true, 1),
        (HouseRooms.Bedroom, false, 1),
        (HouseRooms.Kitchen, true, 2),
        (HouseRooms.Bathroom, false, 1),
        (HouseRooms.Garden, false, 9),
    ];

    private static List<HouseItemsStruct> CheckedPieces(HouseRooms room, List<HouseItemsStruct>? pieces, Inventory? inventory)
    {
        var kept = new List<HouseItemsStruct>(pieces?.Count ?? 0);
        foreach (var original in pieces ?? [])
        {
            var piece = original;
            if (piece.itemType is not (Inventory.ItemTypes.Furniture or Inventory.ItemTypes.Deco))
            {
                Log.Warning($"The {room} holds a piece of type {(int)piece.itemType} ({piece.itemType}), which is no furniture or decoration; it is removed.");
                continue;
            }

            // Without an inventory the catalogue cannot be asked, and the piece is kept unchecked.
            if (inventory is not null && inventory.GetItem(piece.itemID, piece.itemType) is null)
            {
                Log.Warning($"The {room} holds {piece.itemType} {piece.itemID}, which the catalogue does not have; it is removed.");
                continue;
            }

            // The negated comparison also catches NaN, which a plain "size <= 0" would let
            // through; positive infinity passes it and needs its own test.
            if (!(piece.size > 0f) || float.IsInfinity(piece.size))
            {
                Log.Warning($"The {room} holds {piece.itemType} {piece.itemID} at size {piece.size}; it gets size 1.");
                piece.size = 1f;
            }

            kept.Add(piece);
        }

        return kept;
    }

    private static List<int> CheckedResidents(HouseRooms room, List<int>? residents, HashSet<int> seen)
    {
        var kept = new List<int>(residents?.Count ?? 0);
        foreach (var id in residents ?? [])
        {
            // Ids start at 0, so maxTamagoCount itself is already out of range.
            if (id < 0 || id >= TamagoHandler.maxTamagoCount)
            {
                Log.Warning($"The {room} lists a resident {id}, which is no character id; it is dropped.");
                continue;
            }

            // Add returns false when the id is already in the set, which covers repeats within
            // this room as well as across rooms.
            if (!seen.Add(id))
            {
                Log.Warning($"The {room} lists resident {id}, who already lives in a room; the repeat is dropped.");
                continue;
            }

            kept.Add(id);
        }

        return kept;
    }
}
