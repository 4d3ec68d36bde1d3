using Zulos.Art;
using Zulos.Engine.Assets;
using Zulos.Engine.Drawing;

namespace Zulos.Assets;

/// <summary>Stand-in pictures for a few addresses of each family, until each family's art is painted.</summary>
public static class GamePlaceholders
{
    public static void Register(AssetStore store)
    {
        foreach (var icon in new[] { false, true })
        {
            Add(store, GameAddresses.Item(12, "Food", icon), Palette.Peach);
            Add(store, GameAddresses.Item(240, "Furniture", icon), Palette.Wood);
            Add(store, GameAddresses.Item(240, "Furniture", icon, secondLayer: true), Palette.WoodDark);
            Add(store, GameAddresses.Item(5, "Deco", icon), Palette.Mint);
            Add(store, GameAddresses.Item(1, "Background", icon), Palette.Sky);
            Add(store, GameAddresses.Item(3, "Nubi", icon), Palette.Rose);
            Add(store, GameAddresses.Outfit("Hair", 85, icon), Palette.Lilac);
        }
    }

    /// <summary>Registers a stand-in picture named after the address's file.</summary>
    public static void Add(AssetStore store, string address, Color colour)
    {
        var name = AssetStore.SpriteNameOf(address);
        GameAddresses.Register(store, address, () => PlaceholderSprite.Paint(name, colour));
    }
}
