using System.Numerics;
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Drawing;
using Zulos.House;
using Types = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Art.Items;

/// <summary>
/// The pictures of every catalogue item: the piece at its size in the room, its icon (the same drawing fitted into a
/// square on a soft round backdrop) and the blanket of each bed. Each painter draws anew on its own canvas, so
/// pictures may be painted on any thread.
/// </summary>
public static class ItemArt
{
    public const float IconSize = 160f;

    private const float Margin = 14f;
    private const float PictureOutline = Palette.OutlineWidth;

    // Food is the smallest piece in a room; the full weight would swallow its layers.
    private const float FoodOutline = Palette.OutlineWidth * 0.75f;
    private const float IconOutline = 5f;

    /// <summary>Gives every catalogue row's picture, icon and (for beds) second layer its painter, where none is set yet.</summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        foreach (var item in GameAssets.CatalogueItems())
        {
            var type = item.itemType.ToString();
            if (item.itemType is not (Types.Food or Types.Furniture or Types.Deco or Types.Background))
            {
                continue;
            }

            var row = item;
            Add(store, GameAddresses.Item(item.itemID, type), () => Picture(row));
            Add(store, GameAddresses.Item(item.itemID, type, icon: true), () => Icon(row));
            if (IsBed(item))
            {
                Add(store, GameAddresses.Item(item.itemID, type, secondLayer: true), () => Picture(row, secondLayer: true));
            }
        }
    }

    // A painter set before (a test's, a family's own) is kept; a repeated row finds its id already given.
    private static void Add(AssetStore store, string address, Func<Sprite> painter)
    {
        if (!store.Exists(address))
        {
            GameAddresses.Register(store, address, painter);
        }
    }

    public static bool IsBed(ItemInfo item) =>
        item.itemType == Types.Furniture && item.subTypeFurniture == Inventory.ItemSubTypesFurniture.Sleep;

    /// <summary>The piece at its room size, named by its id ("23", or "23_1" for a bed's blanket).</summary>
    public static Sprite Picture(ItemInfo item, bool secondLayer = false)
    {
        ArgumentNullException.ThrowIfNull(item);
        var name = Name(item.itemID) + (secondLayer ? "_1" : "");
        if (item.itemType == Types.Background)
        {
            return RoomBackgroundArt.Picture(item.itemID, name);
        }

        var size = SizeOf(item);
        using var canvas = new ArtCanvas(size.X + (Margin * 2f), size.Y + (Margin * 2f), PixelsPerUnit(item));
        canvas.Canvas.Translate(Margin, Margin);
        using var pen = new ItemPen(canvas, item.itemID, (int)item.itemType, 1f, item.itemType == Types.Food ? FoodOutline : PictureOutline);
        Draw(pen, item, size, secondLayer);
        return canvas.ToSprite(name);
    }

    /// <summary>The icon: the piece fitted into a square on a soft round backdrop, named by its id.</summary>
    public static Sprite Icon(ItemInfo item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var name = Name(item.itemID);
        using var canvas = new ArtCanvas(IconSize, IconSize, ArtCanvas.Fine);
        Backdrop(canvas, item);
        if (item.itemType == Types.Background)
        {
            RoomBackgroundArt.Thumbnail(canvas, item.itemID);
            return canvas.ToSprite(name);
        }

        var size = SizeOf(item);
        var room = IconSize - 34f;
        var fit = room / MathF.Max(size.X, size.Y);
        canvas.Canvas.Translate((IconSize - (size.X * fit)) / 2f, (IconSize - (size.Y * fit)) / 2f);
        canvas.Canvas.Scale(fit);
        using var pen = new ItemPen(canvas, item.itemID, (int)item.itemType, fit, IconOutline);
        Draw(pen, item, size, secondLayer: false);
        if (IsBed(item))
        {
            Draw(pen, item, size, secondLayer: true);
        }

        return canvas.ToSprite(name);
    }

    private static void Backdrop(ArtCanvas canvas, ItemInfo item)
    {
        var tint = item.itemType switch
        {
            Types.Food => Palette.Peach,
            Types.Furniture => Palette.Sky,
            Types.Deco => Palette.Mint,
            _ => Palette.Lilac,
        };
        using var disc = ArtShapes.Circle(IconSize / 2f, IconSize / 2f, (IconSize / 2f) - 4f);
        canvas.FillGradient(disc, Palette.Lighter(tint, 0.7f), Palette.Lighter(tint, 0.25f));
        canvas.Stroke(disc, Palette.White.WithAlpha(0.9f), 4f);
    }

    private static Vector2 SizeOf(ItemInfo item) => item.itemType switch
    {
        Types.Food => FoodArt.Size(item),
        Types.Furniture => FurnitureArt.Size(item),
        _ => DecorationArt.Size(item),
    };

    // Large furniture is painted a little coarser so a picture stays a few milliseconds of work.
    private static float PixelsPerUnit(ItemInfo item) => item.itemType == Types.Furniture ? 1.25f : ArtCanvas.Fine;

    private static void Draw(ItemPen pen, ItemInfo item, Vector2 size, bool secondLayer)
    {
        switch (item.itemType)
        {
            case Types.Food:
                FoodArt.Draw(pen, item, size.X, size.Y);
                break;
            case Types.Furniture:
                FurnitureArt.Draw(pen, item, size.X, size.Y, secondLayer);
                break;
            default:
                DecorationArt.Draw(pen, item, size.X, size.Y);
                break;
        }
    }

    private static string Name(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
