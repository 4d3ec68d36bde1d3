using Zulos.Engine.Core;
using Zulos.House.Catalogue;

namespace Zulos.House;

/// <summary>
/// Owns the item catalogue and the owned amounts, which live in the shared rows themselves. Lookups walk the
/// catalogue from the start and take the first match, since ids repeat across types.
/// </summary>
public sealed class Inventory : Component
{
    public event EventHandler<InventoryChange>? onInventoryChange;

    public List<ItemInfo> items = new();

    /// <summary>The category the inventory window showed last; kept when the window closes.</summary>
    public ItemTypes currentInventoryType;

    public Transform? itemsPlaceWorld;
    public Template? instantiatedFoodPrefab;

    public static Inventory? instance
    {
        get => Singleton<Inventory>.Get();
        set => Singleton<Inventory>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }

        var list = new InventoryItemsList();
        list.AddAll();
        items = list.items;
    }

    public ItemInfo? GetItem(int itemID, ItemTypes itemType)
    {
        foreach (var item in items)
        {
            if (item.itemID == itemID && item.itemType == itemType)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>The first row with the id of any type: backgrounds, then furniture, shadow the other types.</summary>
    public ItemInfo? GetItem(int itemID)
    {
        foreach (var item in items)
        {
            if (item.itemID == itemID)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>The same object when it is a catalogue row, else none.</summary>
    public ItemInfo? GetItem(ItemInfo? itemInfo)
    {
        foreach (var item in items)
        {
            if (ReferenceEquals(item, itemInfo))
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>One entry per id, in order; an id without a row gives an empty entry.</summary>
    public List<ItemInfo?> GetItems(List<int> itemsIds, ItemTypes itemType)
    {
        var found = new List<ItemInfo?>(itemsIds.Count);
        foreach (var id in itemsIds)
        {
            found.Add(GetItem(id, itemType));
        }

        return found;
    }

    public List<ItemInfo> GetItemsInCategory(ItemTypes type)
    {
        var found = new List<ItemInfo>();
        foreach (var item in items)
        {
            if (item.itemType == type)
            {
                found.Add(item);
            }
        }

        return found;
    }

    public bool CheckIfItemTypeMatches(ItemTypes type, ItemInfo itemInfo) => type == itemInfo.itemType;

    public int GetItemPrice(int itemID) => GetItem(itemID)?.price ?? 0;

    /// <summary>Sets the row's amount and always tells the window, with no row when none matched.</summary>
    public void SetItemAmmmount(int itemID, ItemTypes itemType, int ammount) =>
        SetAmount(GetItem(itemID, itemType), ammount);

    public void SetItemAmmmount(int itemID, int ammount) => SetAmount(GetItem(itemID), ammount);

    public void AddItemAmmmount(int itemID, int ammount)
    {
        var item = GetItem(itemID);
        if (item is not null)
        {
            SetItemAmmmount(itemID, item.amount + ammount);
        }
    }

    /// <summary>Adds to the row of that id and type, for callers that know the type (the id alone may find another type's row).</summary>
    public void AddItemAmmmount(int itemID, ItemTypes itemType, int ammount)
    {
        var item = GetItem(itemID, itemType);
        if (item is not null)
        {
            SetAmount(item, item.amount + ammount);
        }
    }

    public void AddItemAmmmount(ItemInfo? itemInfo)
    {
        var item = GetItem(itemInfo);
        if (item is not null)
        {
            item.amount++;
        }
    }

    /// <summary>A developer's free unlock: it does nothing unless the game runs with --developer.</summary>
    public void UnlockAllAdsItems()
    {
        if (!Game.Developer)
        {
            Log.Warning("UnlockAllAdsItems is a developer tool; start the game with --developer to use it.");
            return;
        }

        foreach (var item in items)
        {
            if (item.isAds)
            {
                item.amount++;
            }
        }
    }

    private void SetAmount(ItemInfo? item, int ammount)
    {
        if (item is not null)
        {
            item.amount = ammount;
        }

        onInventoryChange?.Invoke(this, new InventoryChange { itemInfo = item });
    }

    public enum ItemTypes
    {
        Food = 0,
        Furniture = 1,
        Background = 2,
        Nubi = 3,
        Deco = 4,
        NONE = 5,
    }

    public enum ItemSubTypesConsumables
    {
        NONE = 0,
        Food = 1,
        Soap = 2,
        Dryer = 3,
        Shower = 4,
    }

    public enum ItemSubTypesFurniture
    {
        NONE = 0,
        Surface = 1,
        Seat = 2,
        Sleep = 3,
        Eletronic = 4,
        Garden = 5,
        General = 6,
        Construction = 7,
        Bathroom = 8,
    }

    public enum ItemSubTypesDecoration
    {
        NONE = 0,
        Light = 1,
        Garden = 2,
        General = 3,
        Walls = 4,
        Food = 5,
        Eletronic = 6,
    }

    /// <summary>The row whose amount was set, or none when the lookup found nothing.</summary>
    public sealed class InventoryChange
    {
        public ItemInfo? itemInfo;
    }
}
