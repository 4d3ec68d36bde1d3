/*
 * Holds the shared colours that the item and kitchen drawings read by list position or by name.
 * ItemPen.Pick multiplies an id's hash by a list's length to get an index, so adding, removing or
 * moving an entry can recolour ids that already exist. The lists and single colours are set once
 * and need no call before use.
 */
using Zulos.Engine.Drawing;

namespace Zulos.Art.Items;

/// <summary>The colour lists items pick from by id, all within the game's warm pastels.</summary>
public static class ItemColours
{
    public static readonly IReadOnlyList<Color> Pastels =
    [
        Palette.Peach, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Butter, Palette.Rose, Palette.Coral,
        Color.FromHex("F6C28B"), Color.FromHex("9ED8DB"), Color.FromHex("F7A8B8"), Color.FromHex("B5D99C"), Color.FromHex("FFD97D"),
    ];

    public static readonly IReadOnlyList<Color> Woods =
    [
        Palette.Wood, Palette.WoodDark, Color.FromHex("E3C099"), Color.FromHex("B88B62"), Color.FromHex("D9B38C"), Color.FromHex("A67B5B"),
    ];

    public static readonly IReadOnlyList<Color> Fabrics =
    [
        Palette.Rose, Palette.Sky, Palette.Mint, Palette.Lilac, Palette.Coral, Palette.Plum, Palette.Ocean, Color.FromHex("F4A261"),
        Color.FromHex("88C9A1"), Color.FromHex("E76F8A"), Palette.Butter, Color.FromHex("7FB3D5"),
    ];

    public static readonly IReadOnlyList<Color> Accents =
    [
        Palette.Coral, Palette.Berry, Palette.Ocean, Palette.Leaf, Palette.Gold, Palette.Plum, Color.FromHex("F4A261"),
    ];

    public static readonly IReadOnlyList<Color> Fruits =
    [
        Color.FromHex("E84A5F"), Color.FromHex("9BCB3C"), Color.FromHex("FFA630"), Color.FromHex("FFD23F"), Color.FromHex("B56AC4"), Color.FromHex("FF7B6B"),
    ];

    /// <summary>
    /// Also read by fixed position: KitchenArt uses entry 0 for the tray and jar-side metal parts
    /// and entry 1 for Steel, and IngredientArt uses entry 0 for the butter dish, so the first two
    /// must stay in place.
    /// </summary>
    public static readonly IReadOnlyList<Color> Metals =
    [
        Color.FromHex("D8DEE9"), Color.FromHex("B8C4D6"), Color.FromHex("F0F0F0"), Color.FromHex("8A96A8"),
    ];

    public static readonly Color Glass = Color.FromHex("BDE0FEDD");
    public static readonly Color Screen = Color.FromHex("3D4C6E");
    public static readonly Color Cream = Palette.Cream;
    public static readonly Color Chocolate = Color.FromHex("8B5A3C");
    public static readonly Color Dough = Color.FromHex("F2C58A");
    public static readonly Color Leaf = Palette.Leaf;
}
