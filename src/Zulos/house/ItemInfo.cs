/*
 * Holds the values of one catalogue entry as plain mutable fields, with no checks of its own. Ids
 * repeat between item types, so itemID names an item only together with itemType.
 */
using System.Globalization;
using System.Numerics;

namespace Zulos.House;

/// <summary>One row of the item catalogue, shared by every holder so that a change of amount is seen everywhere.</summary>
public sealed class ItemInfo
{
    public int itemID;
    public Inventory.ItemTypes itemType;
    public Inventory.ItemSubTypesFurniture subTypeFurniture;
    public Inventory.ItemSubTypesConsumables subTypeConsumable;
    public Inventory.ItemSubTypesDecoration subTypesDecoration;
    public int hungerFM;
    public int energyFM;
    public int happinessFM;
    public int price;
    public bool isAds;
    public int amount;
    public bool stackable;
    public Vector2 maxYPosition;
    public Vector2 maxXPosition;

    public ItemInfo()
    {
    }

    /// <summary>
    /// Sets only the values passed in; the subtypes, amount, stackable and the two position ranges
    /// keep their defaults, so a caller that needs them assigns them afterwards.
    /// </summary>
    public ItemInfo(int itemID, Inventory.ItemTypes itemType, int hungerFM, int energyFM, int happinessFM, int price, bool isAds)
    {
        this.itemID = itemID;
        this.itemType = itemType;
        this.hungerFM = hungerFM;
        this.energyFM = energyFM;
        this.happinessFM = happinessFM;
        this.price = price;
        this.isAds = isAds;
    }

    /// <summary>
    /// The invariant culture keeps the text the same under every system language.
    /// </summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"Item ID: {itemID}, Item Type: {itemType}, Hunger: {hungerFM}, Energy: {energyFM}, Happiness: {happinessFM}, Price: {price}");
}
