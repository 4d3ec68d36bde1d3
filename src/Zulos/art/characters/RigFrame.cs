using System.Numerics;
using SkiaSharp;
using Zulos.Engine.Drawing;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Art.Characters;

/// <summary>
/// The one frame every layer of a character is drawn in: 240 by 260 units from the top-left, y down, the feet at
/// (120, 250). Each slot paints only its own rectangle of the frame and is placed by the feet, so all layers of a
/// character line up on one body-part object position.
/// </summary>
public static class RigFrame
{
    public const float Width = 240f;
    public const float Height = 260f;
    public const float CenterX = 120f;
    public const float FeetY = 250f;

    // Texture pixels a unit: the character is small on the screen next to the furniture.
    public const float Scale = 1.5f;

    /// <summary>The head's centre and radius: the creature is mostly head.</summary>
    public static readonly Vector2 HeadCenter = new(CenterX, 108f);
    public const float HeadRadius = 64f;

    /// <summary>Where the eyes sit, either side of the centre.</summary>
    public const float EyeY = 118f;
    public const float EyeSpread = 28f;
    public const float MouthY = 146f;

    /// <summary>The line weight of the big shapes and of the small face details.</summary>
    public const float Line = 5f;
    public const float FineLine = 3.5f;

    /// <summary>The rectangle of the frame a slot paints.</summary>
    public static SKRect Region(Slot slot) => slot switch
    {
        Slot.BackHair => new SKRect(16f, 26f, 224f, 236f),
        Slot.Body => new SKRect(44f, 150f, 196f, 256f),
        Slot.Head => new SKRect(48f, 36f, 192f, 180f),
        Slot.Socks => new SKRect(70f, 206f, 170f, 254f),
        Slot.Shoes => new SKRect(62f, 222f, 178f, 258f),
        Slot.Pants => new SKRect(64f, 180f, 176f, 250f),
        Slot.Shirt => new SKRect(46f, 150f, 194f, 222f),
        Slot.Outfit => new SKRect(42f, 150f, 198f, 252f),
        Slot.Coat => new SKRect(38f, 146f, 202f, 240f),
        Slot.PropNeck => new SKRect(66f, 150f, 174f, 214f),
        Slot.Eyes => new SKRect(66f, 84f, 174f, 148f),
        Slot.Mouth => new SKRect(92f, 126f, 148f, 178f),
        Slot.Eyebrow => new SKRect(70f, 78f, 170f, 106f),
        Slot.Blush => new SKRect(58f, 116f, 182f, 152f),
        Slot.FaceProp => new SKRect(56f, 86f, 184f, 150f),
        Slot.Earrings => new SKRect(40f, 116f, 200f, 184f),
        Slot.Hair => new SKRect(36f, 12f, 204f, 178f),
        Slot.PropHair => new SKRect(36f, 0f, 204f, 112f),
        _ => new SKRect(0f, 0f, Width, Height),
    };

    /// <summary>The pivot that puts a region's picture on the feet point.</summary>
    public static Vector2 PivotOf(SKRect region) =>
        new((CenterX - region.Left) / region.Width, (region.Bottom - FeetY) / region.Height);

    /// <summary>Paints one layer of a slot on its region of the frame, named <paramref name="name"/>.</summary>
    public static Sprite Paint(string name, Slot slot, Action<ArtCanvas> draw)
    {
        var region = Region(slot);
        using var canvas = new ArtCanvas(region.Width, region.Height, Scale);
        canvas.Canvas.Translate(-region.Left, -region.Top);
        draw(canvas);
        return canvas.ToSprite(name, PivotOf(region));
    }

    /// <summary>The near-white of the parts the renderer tints (skin, hair, eyebrows, irises): the tint gives the colour.</summary>
    public static readonly Color Tintable = Color.FromHex("F6F6F6");

    public static readonly Color TintableShade = Color.FromHex("D9D9D9");
}
