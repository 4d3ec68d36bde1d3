using Zulos.Art;
using Zulos.Art.Items;
using Zulos.Art.Outfits;
using Zulos.Characters;
using Zulos.Engine.Assets;
using Zulos.Engine.Drawing;
using Zulos.House;
using Zulos.House.Catalogue;
using Zulos.Outfits;
using Zulos.Outfits.Catalogue;
using Classes = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Assets;

/// <summary>
/// Gives every picture the catalogues can ask for an address in the store. Painters run only when a picture is
/// first loaded, so registering all of them at start costs a few thousand dictionary entries. An address that
/// already has a painter keeps it, so a family's own art registered first is never covered by a stand-in.
/// </summary>
public static class GameAssets
{
    /// <summary>The slots whose body parts draw a second layer: the hands over coats and outfits, the irises.</summary>
    public static IReadOnlyList<Classes> SecondLayerSlots => OutfitArt.SecondLayerSlots;

    /// <summary>The body and the head have no catalogue rows; the default outfit wears these.</summary>
    public static readonly IReadOnlyList<(Classes slot, int id)> BodyOutfits = [(Classes.Body, 1), (Classes.Head, 1)];

    public static void RegisterAll(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        ItemArt.Register(store);
        OutfitAssets.Register(store);
        foreach (var item in CatalogueItems())
        {
            RegisterItem(store, item);
        }

        foreach (var outfit in CatalogueOutfits())
        {
            RegisterOutfit(store, outfit.category, outfit.id, icon: true);
        }

        foreach (var (slot, id) in BodyOutfits)
        {
            RegisterOutfit(store, slot, id, icon: false);
        }
    }

    /// <summary>Every item row in the order the inventory builds them.</summary>
    public static List<ItemInfo> CatalogueItems()
    {
        var list = new InventoryItemsList();
        list.AddAll();
        return list.items;
    }

    /// <summary>Every outfit row, take-off rows (id 0) included.</summary>
    public static List<OutfitData> CatalogueOutfits()
    {
        var list = new OutfitsItemsList();
        list.AddAll();
        return list.outfits;
    }

    private static void RegisterItem(AssetStore store, ItemInfo item)
    {
        var type = item.itemType.ToString();
        var colour = ItemColour(item.itemType);
        Add(store, GameAddresses.Item(item.itemID, type), colour);
        Add(store, GameAddresses.Item(item.itemID, type, icon: true), colour);
        if (item.itemType == Inventory.ItemTypes.Furniture && item.subTypeFurniture == Inventory.ItemSubTypesFurniture.Sleep)
        {
            Add(store, GameAddresses.Item(item.itemID, type, secondLayer: true), Palette.WoodDark);
        }
    }

    // Id 0 is the take-off row: nothing is worn, so it has no picture.
    private static void RegisterOutfit(AssetStore store, Classes slot, int id, bool icon)
    {
        if (id == 0)
        {
            return;
        }

        var name = slot.ToString();
        Add(store, GameAddresses.Outfit(name, id), Palette.Lilac);
        if (icon)
        {
            Add(store, GameAddresses.Outfit(name, id, icon: true), Palette.Lilac);
        }

        if (SecondLayerSlots.Contains(slot))
        {
            Add(store, GameAddresses.Outfit(name, id, secondLayer: true), Palette.Rose);
        }
    }

    private static Color ItemColour(Inventory.ItemTypes type) => type switch
    {
        Inventory.ItemTypes.Food => Palette.Peach,
        Inventory.ItemTypes.Furniture => Palette.Wood,
        Inventory.ItemTypes.Background => Palette.Sky,
        Inventory.ItemTypes.Deco => Palette.Mint,
        _ => Palette.Butter,
    };

    private static void Add(AssetStore store, string address, Color colour)
    {
        if (!store.Exists(address))
        {
            GamePlaceholders.Add(store, address, colour);
        }
    }
}
