/*
 * Paints the bath tools and their water, bubble and wind effects from vector shapes. Tool builds
 * its own canvas on each call, because its picture depends on id, kind and icon; the effects go
 * through Pictures.Get under fixed names and sizes. Bubble and Drop are the shared painters,
 * placed by centre and radius in the canvas's current units.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The care tools (soap, shower, dryer), the bubbles and drops they leave, the shower's water and the dryer's wind.</summary>
public static class CareToolArt
{
    /// <summary>A tool's picture in the room, or its icon, named as the loader expects ("901").</summary>
    public static Sprite Tool(int id, string kind, bool icon)
    {
        // An icon is 160 units square and a room picture 200, but only the id goes into the
        // sprite's name.
        var size = icon ? 160f : 200f;
        using var canvas = new ArtCanvas(size, size, ArtCanvas.Fine);
        if (icon)
        {
            canvas.EllipseBody(new SKRect(10f, 10f, size - 10f, size - 10f), Palette.Lighter(Palette.Sky, 0.4f), shadow: false);
        }

        // The shapes below are laid out on a 200-unit grid. An icon gives u = 0.8, so the soap's
        // right edge at 170 lands at 136, inside the disc that ends at 150. The disc is in real
        // units, so it must be drawn before this scale.
        var u = size / 200f;
        canvas.Canvas.Scale(u);
        switch (kind)
        {
            case "Soap":
                canvas.RoundBody(new SKRect(30f, 70f, 170f, 150f), 30f, Palette.Rose);
                canvas.EllipseBody(new SKRect(60f, 88f, 140f, 112f), Palette.Lighter(Palette.Rose, 0.5f), shadow: false);
                Bubble(canvas, 150f, 50f, 22f);
                Bubble(canvas, 115f, 40f, 14f);
                break;
            case "Shower":
                canvas.RoundBody(new SKRect(150f, 40f, 172f, 175f), 10f, Palette.Cloud);
                canvas.RoundBody(new SKRect(60f, 30f, 170f, 56f), 12f, Palette.Cloud);
                canvas.EllipseBody(new SKRect(20f, 40f, 100f, 100f), Palette.SkyDeep);
                for (var x = 40f; x <= 80f; x += 20f)
                {
                    canvas.EllipseBody(new SKRect(x - 5f, 110f, x + 5f, 126f), Palette.Sky, shadow: false);
                }

                break;
            // Any kind other than Soap or Shower, an unknown one included, gets the dryer.
            default:
                canvas.EllipseBody(new SKRect(30f, 40f, 130f, 120f), Palette.Plum);
                canvas.RoundBody(new SKRect(115f, 60f, 180f, 100f), 14f, Palette.Lilac);
                canvas.RoundBody(new SKRect(60f, 110f, 95f, 180f), 14f, Palette.Plum);
                canvas.EllipseBody(new SKRect(58f, 62f, 102f, 98f), Palette.Lighter(Palette.Lilac, 0.4f), shadow: false);
                break;
        }

        return canvas.ToSprite(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static Sprite Bubbles() => Pictures.Get("Art/Care/Bubbles", 70f, 70f, static a =>
    {
        Bubble(a, 35f, 35f, 26f);
        Bubble(a, 55f, 18f, 10f);
    });

    public static Sprite WaterDrops() => Pictures.Get("Art/Care/WaterDrops", 60f, 70f, static a =>
    {
        Drop(a, 20f, 22f, 12f);
        Drop(a, 42f, 46f, 14f);
    });

    public static Sprite FallingWater() => Pictures.Get("Art/Care/FallingWater", 120f, 200f, static a =>
    {
        for (var x = 18f; x <= 102f; x += 28f)
        {
            // Rows fall at 20, 75 and 130, as 185 passes the limit. The remainder is 1 only at 75,
            // so the middle row moves 6 units right; its last drop, centred at 108, still ends
            // inside the 120 width.
            for (var y = 20f; y <= 180f; y += 55f)
            {
                Drop(a, x + ((y % 2f) * 6f), y, 9f);
            }
        }
    });

    public static Sprite Wind() => Pictures.Get("Art/Care/Wind", 180f, 110f, static a =>
    {
        for (var i = 0; i < 3; i++)
        {
            using var gust = new SKPath();
            var y = 25f + (i * 30f);
            gust.MoveTo(10f, y);
            gust.CubicTo(60f, y - 18f, 110f, y + 18f, 165f, y);
            a.Stroke(gust, Palette.White.WithAlpha(0.85f), 9f);
        }
    });

    private static void Bubble(ArtCanvas a, float cx, float cy, float r)
    {
        using var ring = ArtShapes.Circle(cx, cy, r);
        a.Fill(ring, Palette.White.WithAlpha(0.55f));
        a.Stroke(ring, Palette.SkyDeep.WithAlpha(0.8f), 3f);
        using var shine = ArtShapes.Circle(cx - (r * 0.35f), cy - (r * 0.35f), r * 0.22f);
        a.Fill(shine, Palette.White);
    }

    private static void Drop(ArtCanvas a, float cx, float cy, float r)
    {
        // The arc's circle is centred 0.3r below cy, so its start at 0 degrees is just where the
        // first curve ends. It sweeps through the bottom to the left side, and false keeps it all
        // one contour that can be filled.
        using var drop = new SKPath();
        drop.MoveTo(cx, cy - (r * 1.6f));
        drop.QuadTo(cx + r, cy - (r * 0.2f), cx + r, cy + (r * 0.3f));
        drop.ArcTo(new SKRect(cx - r, cy - (r * 0.7f), cx + r, cy + r * 1.3f), 0f, 180f, false);
        drop.QuadTo(cx - r, cy - (r * 0.2f), cx, cy - (r * 1.6f));
        a.Fill(drop, Palette.Sky);
        a.Stroke(drop, Palette.SkyDeep, 3f);
    }
}
