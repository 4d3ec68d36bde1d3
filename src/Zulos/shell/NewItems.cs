/*
 * Keeps the list of outfits and furniture still marked as new, held in one struct that the
 * lookups, the removals and the save all share. OnStart fills it from NewItemsTable for the
 * running version, and the game-loaded event may then swap in the markers from the save. That
 * event has to come after OnStart, or the fresh table would overwrite the restored markers.
 * GetNewItems hands the struct to SaveHandler when a save is built, so removals last into the next
 * session.
 */
using System.Globalization;
using System.Text;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.House;

namespace Zulos.Shell;

/// <summary>
/// The items that still carry a new-item tag. The running version's table is in force at start; entries only
/// go away as the player uses the items.
/// </summary>
public sealed class NewItems : Component
{
    public SaveHandler? saveHandler;
    public NewItemsStrcut newItemsStrcut;

    public static NewItems? instance
    {
        get => Singleton<NewItems>.Get();
        set => Singleton<NewItems>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }

        // The handler must be assigned before this runs; without it no saved markers are ever
        // restored.
        if (saveHandler.IsAlive())
        {
            saveHandler.onGameLoadedEvent += SaveHandler_onGameLoadedEvent;
        }
    }

    protected override void OnStart() => SetNewItems();

    /// <summary>The saved markers replace the table only when the save was written by this version.</summary>
    public void SaveHandler_onGameLoadedEvent(object? sender, EventArgs e)
    {
        var loadedSave = saveHandler.OrNull()?.loadedSave;
        if (loadedSave is null)
        {
            return;
        }

        // Without a VersionChecker the comparison yields null, not true, so the fresh table stays.
        if (VersionChecker.Instance?.CheckVersionMatch(loadedSave.currentVersion, newItemsStrcut.version) == true)
        {
            // Copies the struct but not its lists: later removals also change the lists held by
            // loadedSave.
            newItemsStrcut = loadedSave.newItems;
        }
    }

    public void SetNewItems() => newItemsStrcut = NewItemsTable.Create(Game.Version);

    public bool IsItemNewOutfit(int itemID, OutfitsHandler.OutfitClasses category)
    {
        // The list is null in a default struct, as before OnStart; that counts as nothing new.
        foreach (var entry in newItemsStrcut.newOutfits ?? [])
        {
            if (entry.id == itemID && entry.category == category)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsItemNewFurniture(int itemID, Inventory.ItemTypes category)
    {
        foreach (var entry in newItemsStrcut.newFurniture ?? [])
        {
            // The id alone is not enough: 257, for one, is tagged under both Furniture and Deco.
            if (entry.id == itemID && entry.category == category)
            {
                return true;
            }
        }

        return false;
    }

    public void RemoveFromNewItemsOutfit(int itemID, OutfitsHandler.OutfitClasses category)
    {
        var list = newItemsStrcut.newOutfits;
        // A null list counts as 0, so i starts at -1 and the loop is skipped. Only one entry goes
        // per call, the last match.
        for (var i = (list?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (list![i].id == itemID && list[i].category == category)
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    public void RemoveFromNewItemsFurniture(int itemID, Inventory.ItemTypes category)
    {
        var list = newItemsStrcut.newFurniture;
        for (var i = (list?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (list![i].id == itemID && list[i].category == category)
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Removes the outfit marker when an outfit category is given, else the item marker.</summary>
    public void RemoveFromNewItems(int itemID, OutfitsHandler.OutfitClasses categoryOutfit, Inventory.ItemTypes categoryFurniture)
    {
        // The outfit category wins when both are given; with both NONE nothing is removed.
        if (categoryOutfit != OutfitsHandler.OutfitClasses.NONE)
        {
            RemoveFromNewItemsOutfit(itemID, categoryOutfit);
        }
        else if (categoryFurniture != Inventory.ItemTypes.NONE)
        {
            RemoveFromNewItemsFurniture(itemID, categoryFurniture);
        }
    }

    /// <summary>A copy of the markers; it shares their lists.</summary>
    public NewItemsStrcut GetNewItems() => newItemsStrcut;

    public string GetItemsString()
    {
        var text = new StringBuilder();
        foreach (var entry in newItemsStrcut.newFurniture ?? [])
        {
            // Lists furniture only, and the separator also follows the last entry: id 257 in Deco
            // gives "257 Deco /// ".
            text.Append(CultureInfo.InvariantCulture, $"{entry.id} {entry.category} /// ");
        }

        return text.ToString();
    }

    public struct NewItemsStrcut
    {
        public string version;
        public List<NewOutfit> newOutfits;
        public List<NewFurniture> newFurniture;
    }

    public struct NewOutfit
    {
        public int id;
        public OutfitsHandler.OutfitClasses category;
    }

    public struct NewFurniture
    {
        public int id;
        public Inventory.ItemTypes category;
    }
}
