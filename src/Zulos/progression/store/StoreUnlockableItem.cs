using Zulos.Characters;
using Zulos.House;

namespace Zulos.Progression;

/// <summary>One thing a package holds: an outfit of the outfit catalogue or an item of the item catalogue.</summary>
public struct StoreUnlockableItem
{
    public int itemID;
    public bool isOutfit;

    /// <summary>Read for items only; NONE grants nothing.</summary>
    public Inventory.ItemTypes itemType;

    /// <summary>Read for outfits only.</summary>
    public OutfitsHandler.OutfitClasses outfitClasses;

    public static StoreUnlockableItem Outfit(OutfitsHandler.OutfitClasses category, int id) =>
        new() { itemID = id, isOutfit = true, itemType = Inventory.ItemTypes.Food, outfitClasses = category };

    public static StoreUnlockableItem Item(Inventory.ItemTypes type, int id) =>
        new() { itemID = id, isOutfit = false, itemType = type, outfitClasses = OutfitsHandler.OutfitClasses.BackHair };
}
