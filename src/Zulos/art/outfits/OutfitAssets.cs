using Zulos.Assets;
using Zulos.Engine.Assets;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Art.Outfits;

/// <summary>Gives every outfit row's picture, icon and second layer, and the default body and head, their painters.</summary>
public static class OutfitAssets
{
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        foreach (var outfit in GameAssets.CatalogueOutfits())
        {
            Add(store, outfit.category, outfit.id, icon: true);
        }

        foreach (var (slot, id) in GameAssets.BodyOutfits)
        {
            Add(store, slot, id, icon: false);
        }
    }

    // Id 0 is the take-off row: nothing is worn, so it has no picture. A painter set before is kept.
    private static void Add(AssetStore store, Slot slot, int id, bool icon)
    {
        if (id == 0)
        {
            return;
        }

        var name = slot.ToString();
        Set(store, GameAddresses.Outfit(name, id), () => OutfitArt.Worn(slot, id));
        if (icon)
        {
            Set(store, GameAddresses.Outfit(name, id, icon: true), () => OutfitArt.Icon(slot, id));
        }

        if (OutfitArt.HasSecondLayer(slot))
        {
            Set(store, GameAddresses.Outfit(name, id, secondLayer: true), () => OutfitArt.Worn(slot, id, secondLayer: true));
        }
    }

    private static void Set(AssetStore store, string address, Func<Engine.Drawing.Sprite> painter)
    {
        if (!store.Exists(address))
        {
            GameAddresses.Register(store, address, painter);
        }
    }
}
