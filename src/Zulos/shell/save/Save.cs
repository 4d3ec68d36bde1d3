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
}
