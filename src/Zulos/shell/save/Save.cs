namespace Zulos.Shell;

/// <summary>The whole saved game, written as one JSON object with these members in this order.</summary>
public sealed class Save
{
    public int money;
    public List<TamagoStruct> tamagos = [];
    public string unlockedTamagoSlots = "";
    // The two fields of the older one-room save: always written empty, read only to move such a save into rooms.
    public int backgroundID;
    public List<HouseItemsStruct> houseItems = [];
    public List<RoomItems> roomsItems = [];
    public List<ItemInfoStructUnlocked> itemsUnlocked = [];
    public List<OutfitUnlockedStruct> outfitsUnlocked = [];
    public List<SaveHandler.TaskSaveStruct> tasks = [];
    public string currentVersion = "";
    public NewItems.NewItemsStrcut newItems;
    public bool isSaveUpdatedToRooms;

    /// <summary>
    /// A copy with lists of its own, which the game goes on changing no more, so that it can be turned into text
    /// away from the game thread (the rooms' lists are the live ones while the record is built).
    /// </summary>
    public Save Snapshot() => new()
    {
        money = money,
        tamagos = tamagos.ConvertAll(static t => t with { outfits = t.outfits is null ? null! : [.. t.outfits] }),
        unlockedTamagoSlots = unlockedTamagoSlots,
        backgroundID = backgroundID,
        houseItems = [.. houseItems],
        roomsItems = roomsItems.ConvertAll(static r => r with
        {
            items = r.items is null ? null! : [.. r.items],
            tamagosInRoom = r.tamagosInRoom is null ? null! : [.. r.tamagosInRoom],
        }),
        itemsUnlocked = [.. itemsUnlocked],
        outfitsUnlocked = [.. outfitsUnlocked],
        tasks = [.. tasks],
        currentVersion = currentVersion,
        newItems = newItems with
        {
            newOutfits = newItems.newOutfits is null ? null! : [.. newItems.newOutfits],
            newFurniture = newItems.newFurniture is null ? null! : [.. newItems.newFurniture],
        },
        isSaveUpdatedToRooms = isSaveUpdatedToRooms,
    };
}
