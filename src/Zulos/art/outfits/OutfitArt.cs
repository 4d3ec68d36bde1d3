using System.Globalization;
using SkiaSharp;
using Zulos.Art.Characters;
using Zulos.Engine.Drawing;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Art.Outfits;

/// <summary>
/// The pictures of every outfit id: the layer worn on the character (named by the id, its second layer by the id
/// and "_1") and the editor's icon (the same drawing fitted on a soft round backdrop). Each call paints anew on
/// its own canvas, so pictures may be painted on any thread.
/// </summary>
public static class OutfitArt
{
    public const float IconSize = 160f;

    // Icons show the tinted parts in a colour of their own so a white hair still reads as hair.
    private static readonly Color iconHair = Color.FromHex("B07A55");
    private static readonly Color iconIris = Color.FromHex("6CA8E8");
    private static readonly Color iconSkin = Color.FromHex("FFE2CF");

    /// <summary>The slots whose outfits draw a second layer: the hands over a coat's or dress's sleeves, the iris.</summary>
    public static IReadOnlyList<Slot> SecondLayerSlots { get; } = [Slot.Coat, Slot.Outfit, Slot.Eyes];

    public static bool HasSecondLayer(Slot slot) => SecondLayerSlots.Contains(slot);

    /// <summary>The layer of an outfit as the character wears it, named by its id ("23", or "23_1").</summary>
    public static Sprite Picture(Slot slot, int id, bool secondLayer = false)
    {
        var name = Name(id) + (secondLayer ? "_1" : "");
        return RigFrame.Paint(name, slot, a => Draw(new RigPen(a, slot, id), secondLayer));
    }

    /// <summary>The layer as <see cref="Picture"/> paints it, painted once and shared by every character and load.</summary>
    public static Sprite Worn(Slot slot, int id, bool secondLayer = false) =>
        Pictures.Cache.GetOrPaint("Outfit/" + slot + "/" + Name(id) + (secondLayer ? "_1" : ""), () => Picture(slot, id, secondLayer));

    /// <summary>The editor's icon of an outfit, named by its id.</summary>
    public static Sprite Icon(Slot slot, int id)
    {
        using var canvas = new ArtCanvas(IconSize, IconSize, RigFrame.Scale);
        using (var disc = ArtShapes.Circle(IconSize / 2f, IconSize / 2f, (IconSize / 2f) - 4f))
        {
            canvas.FillGradient(disc, Palette.Lighter(Palette.Lilac, 0.7f), Palette.Lighter(Palette.Lilac, 0.25f));
            canvas.Stroke(disc, Palette.White.WithAlpha(0.9f), 4f);
        }

        var region = RigFrame.Region(slot);
        var fit = (IconSize - 30f) / MathF.Max(region.Width, region.Height);
        canvas.Canvas.Translate((IconSize - (region.Width * fit)) / 2f, (IconSize - (region.Height * fit)) / 2f);
        canvas.Canvas.Scale(fit);
        canvas.Canvas.Translate(-region.Left, -region.Top);
        var pen = new RigPen(canvas, slot, id);
        Tinted(canvas, slot is Slot.Hair or Slot.BackHair or Slot.Eyebrow ? iconHair : null, () => Draw(pen, secondLayer: false));
        if (HasSecondLayer(slot))
        {
            Tinted(canvas, slot == Slot.Eyes ? iconIris : iconSkin, () => Draw(pen, secondLayer: true));
        }

        return canvas.ToSprite(Name(id));
    }

    /// <summary>Draws one layer of an outfit in the character's frame.</summary>
    public static void Draw(RigPen pen, bool secondLayer)
    {
        switch (pen.Slot)
        {
            case Slot.Body:
                BodyArt.DrawBody(pen);
                break;
            case Slot.Head:
                BodyArt.DrawHead(pen);
                break;
            case Slot.Eyes:
                EyeArt.Open(pen, secondLayer, EyeArt.ShapeOf(pen));
                break;
            case Slot.Eyebrow:
                BrowArt.Draw(pen, BrowArt.ShapeOf(pen));
                break;
            case Slot.Mouth:
                MouthArt.Draw(pen, pen.Style(MouthArt.Kinds), pen.Between(1, 9f, 16f));
                break;
            case Slot.Blush:
                BlushArt.Draw(pen, pen.Style(BlushArt.Kinds), pen.Between(1, 10f, 15f), pen.Id / BlushArt.Kinds);
                break;
            case Slot.Hair:
                HairArt.Front(pen);
                break;
            case Slot.BackHair:
                HairArt.Back(pen);
                break;
            case Slot.PropHair:
                HeadwearArt.Draw(pen);
                break;
            case Slot.FaceProp:
                FacePropArt.Draw(pen);
                break;
            case Slot.Earrings:
                JewelleryArt.Earrings(pen);
                break;
            case Slot.PropNeck:
                JewelleryArt.Neck(pen);
                break;
            case Slot.Shirt:
                TopsArt.Shirt(pen);
                break;
            case Slot.Coat:
                TopsArt.Coat(pen, secondLayer);
                break;
            case Slot.Outfit:
                TopsArt.Dress(pen, secondLayer);
                break;
            case Slot.Pants:
                LegsArt.Pants(pen);
                break;
            case Slot.Socks:
                LegsArt.Socks(pen);
                break;
            case Slot.Shoes:
                LegsArt.Shoes(pen);
                break;
        }
    }

    private static void Tinted(ArtCanvas canvas, Color? tint, Action draw)
    {
        if (tint is not { } t)
        {
            draw();
            return;
        }

        using var filter = SKColorFilter.CreateBlendMode(ArtCanvas.Sk(t), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.Canvas.SaveLayer(paint);
        draw();
        canvas.Canvas.Restore();
    }

    private static string Name(int id) => id.ToString(CultureInfo.InvariantCulture);
}
