using System.Numerics;
using Zulos.Art;
using Zulos.Art.Items;
using Zulos.Assets;
using Zulos.Engine.Core;
using Zulos.House;
using Types = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Scenes;

/// <summary>
/// A developer's check outside the build list (reached with --scene ItemTray): forty item icons of all four kinds
/// in one tray, two of each furniture and decoration subtype, so the item art can be judged at a glance.
/// </summary>
public static class ItemTrayScene
{
    public const string Name = "ItemTray";

    private const int Columns = 5;
    private const float Cell = 200f;

    public static SceneDefinition Definition => new(Name, Build);

    /// <summary>The rows shown: eight foods, two of each furniture and decoration subtype, four backgrounds.</summary>
    public static List<ItemInfo> Rows()
    {
        var all = GameAssets.CatalogueItems();
        var rows = all.Where(i => i.itemType == Types.Food).Where((_, k) => k % 6 == 0).Take(8).ToList();
        rows.AddRange(all.Where(i => i.itemType == Types.Furniture).GroupBy(i => i.subTypeFurniture).SelectMany(g => g.Take(2)));
        rows.AddRange(all.Where(i => i.itemType == Types.Deco).GroupBy(i => i.subTypesDecoration).SelectMany(g => g.Take(2)));
        rows.AddRange(all.Where(i => i.itemType == Types.Background).Take(4));
        return rows;
    }

    private static void Build(Game game)
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Picture("Background", null, BackgroundArt.Soft("Art/Background/Tray", Palette.Cream, Palette.Peach), Vector2.Zero, order: -100);
        SceneKit.ShadowedLabel("Heading", null, "Items", new Vector2(0f, 860f), 80f, Palette.Coral, order: 10);
        var rows = Rows();
        for (var i = 0; i < rows.Count; i++)
        {
            var at = new Vector2(((i % Columns) - ((Columns - 1) / 2f)) * Cell, 700f - ((i / Columns) * Cell));
            SceneKit.Picture("Icon " + i, null, ItemArt.Icon(rows[i]), at, order: 1);
            SceneKit.Label("Caption " + i, null, rows[i].itemType + " " + rows[i].itemID, at + new Vector2(0f, -92f), 20f, Palette.Ink, order: 2);
        }
    }
}
