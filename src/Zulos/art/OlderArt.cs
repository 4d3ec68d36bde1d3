/*
 * Builds small separate props from rounded boxes, ellipses and arcs, each painted through
 * Pictures.Get under its own name. Overlapping shapes are laid down back to front. Face, Dot and
 * StrokeArc hold the shared drawing: Face builds on the other two, and Ball and WateringCan call
 * StrokeArc directly. The painting lambdas are static, so they can use constants and static
 * members but no state from a caller.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The pieces of the older-scripts check scene: a floor, a tickly blob, a ball, a seed bag, a watering can, a pot and a box.</summary>
public static class OlderArt
{
    /// <summary>
    /// Size of the whole picture; the board itself is inset 6 units on each side, which makes it
    /// 988 × 48.
    /// </summary>
    public const float FloorWidth = 1000f;
    public const float FloorHeight = 60f;

    public static Sprite Floor() => Pictures.Get("Art/Older/Floor", FloorWidth, FloorHeight, static a =>
        a.RoundBody(new SKRect(6f, 6f, FloorWidth - 6f, FloorHeight - 6f), 24f, Palette.Wood));

    public static Sprite Blob() => Pictures.Get("Art/Older/Blob", 180f, 160f, static a =>
    {
        a.EllipseBody(new SKRect(10f, 14f, 170f, 150f), Palette.Mint);
        // The body's middle is at y = 82, so the face sits 4 units above it.
        Face(a, 90f, 78f);
    });

    public static Sprite Ball() => Pictures.Get("Art/Older/Ball", 120f, 120f, static a =>
    {
        a.EllipseBody(new SKRect(8f, 8f, 112f, 112f), Palette.Coral);
        StrokeArc(a, 60f, 60f, 40f, Palette.Lighter(Palette.Coral, 0.6f), 10f);
    });

    public static Sprite SeedBag() => Pictures.Get("Art/Older/SeedBag", 130f, 160f, static a =>
    {
        a.RoundBody(new SKRect(14f, 24f, 116f, 150f), 22f, Palette.Butter);
        // The closed top overlaps the bag by 12 units, from y = 24 to 36, and has to come after
        // it.
        a.RoundBody(new SKRect(30f, 12f, 100f, 36f), 10f, Palette.WoodDark, shadow: false);
        a.EllipseBody(new SKRect(44f, 70f, 86f, 112f), Palette.Leaf, shadow: false);
    });

    public static Sprite WateringCan() => Pictures.Get("Art/Older/WateringCan", 180f, 140f, static a =>
    {
        // The spout goes first, so the can's body covers its left end, from x = 124 to 130.
        a.RoundBody(new SKRect(124f, 40f, 172f, 58f), 8f, Palette.SkyDeep, shadow: false);
        a.RoundBody(new SKRect(30f, 40f, 130f, 128f), 20f, Palette.Ocean);
        StrokeArc(a, 80f, 40f, 34f, Palette.Ocean, 12f);
    });

    public static Sprite Pot() => Pictures.Get("Art/Older/Pot", 220f, 180f, static a =>
    {
        a.RoundBody(new SKRect(30f, 50f, 190f, 170f), 26f, Palette.Coral);
        // The rim is 14 units wider than the pot on each side and hides the pot's upper edge at y
        // = 50.
        a.RoundBody(new SKRect(16f, 30f, 204f, 70f), 18f, Palette.Darker(Palette.Coral, 0.1f), shadow: false);
    });

    public static Sprite Soil() => Pictures.Get("Art/Older/Soil", 170f, 40f, static a =>
        a.EllipseBody(new SKRect(6f, 6f, 164f, 34f), Palette.WoodDark, shadow: false));

    public static Sprite Sprout() => Pictures.Get("Art/Older/Sprout", 140f, 150f, static a =>
    {
        // The stem comes first because the two leaves meet over its top, around x = 70.
        a.RoundBody(new SKRect(62f, 50f, 78f, 146f), 8f, Palette.Leaf, shadow: false);
        a.EllipseBody(new SKRect(10f, 20f, 72f, 70f), Palette.Grass);
        a.EllipseBody(new SKRect(70f, 8f, 132f, 58f), Palette.Grass);
    });

    public static Sprite Box() => Pictures.Get("Art/Older/Box", 140f, 140f, static a =>
    {
        a.RoundBody(new SKRect(10f, 10f, 130f, 130f), 18f, Palette.Lilac);
        a.Star(70f, 70f, 30f, Palette.Gold);
    });

    // Two eyes with a shine and pink cheeks, the game's usual face.
    private static void Face(ArtCanvas a, float cx, float cy)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // With cx = 90 the eyes are centred on 60 and 120. The order within a pass matters, as
            // the white glint lies on top of the dark eye.
            Dot(a, new SKRect(cx + (side * 30f) - 10f, cy - 14f, cx + (side * 30f) + 10f, cy + 14f), Palette.Ink);
            // The offsets -4 and +3 are not mirrored, so both glints sit slightly left of the
            // eye's middle.
            Dot(a, new SKRect(cx + (side * 30f) - 4f, cy - 10f, cx + (side * 30f) + 3f, cy - 3f), Palette.White);
            Dot(a, new SKRect(cx + (side * 52f) - 12f, cy + 14f, cx + (side * 52f) + 12f, cy + 26f), Palette.Rose);
        }

        StrokeArc(a, cx, cy + 18f, 14f, Palette.Ink, 5f);
    }

    private static void Dot(ArtCanvas a, SKRect rect, Color color)
    {
        using var path = ArtShapes.Ellipse(rect);
        a.Fill(path, color);
    }

    private static void StrokeArc(ArtCanvas a, float cx, float cy, float r, Color color, float width)
    {
        using var path = new SKPath();
        // Skia measures angles clockwise from the right, so 20 degrees plus a sweep of 140 passes
        // through the bottom of the circle: a smile, open at the top.
        path.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 20f, 140f);
        a.Stroke(path, color, width);
    }
}
