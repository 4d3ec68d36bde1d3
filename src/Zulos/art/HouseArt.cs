/*
 * Paints the house's room as one picture, back to front: wall, floor, then windows, door and
 * framed pictures. Room sets a scale on the canvas so that the painters can all work in world
 * units, with Width, Height and Seam as their shared measures. Each painter draws over what is
 * already there, so the order of the calls decides what covers what. The painters that clip save
 * the canvas first and restore it afterwards, so the next one starts without a clip.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>
/// The house's wide room: a papered wall with windows, a door and a picture over a big wooden floor.
/// Painted coarse (0.4 texture pixels a unit, on a canvas of a fifth of that in units) and shown 2.5 times as large.
/// </summary>
public static class HouseArt
{
    /// <summary>The drawn size in world units, once scaled.</summary>
    public const float Width = 3130f;

    /// <summary>
    /// The floor runs from just under Seam down to this edge, so a change here changes how many
    /// rows of boards fit.
    /// </summary>
    public const float Height = 2155f;

    /// <summary>How much larger the picture is shown than painted.</summary>
    public const float Scale = 2.5f;

    /// <summary>Where the wall meets the floor, in units from the picture's top.</summary>
    public const float Seam = 780f;

    /// <summary>
    /// The picture is 1252 by 862 units, which is Width and Height divided by 2.5. The canvas scale
    /// of 0.4 brings world coordinates back into it: the door's 1310 lands at 524.
    /// </summary>
    public static Sprite Room() => Pictures.Get("Art/Places/House", Width / Scale, Height / Scale, a =>
    {
        a.Canvas.Scale(1f / Scale);
        Wall(a);
        Floor(a);
        Window(a, 540f, 420f);
        Window(a, 2140f, 420f);
        Door(a, 1310f);
        Frame(a, 2800f, 420f);
        // This frame spans 730 to 1030 and so lies over the first window's right edge at 750; it
        // has to be painted after that window.
        Frame(a, 880f, 360f);
    }, scale: 1f);

    private static void Wall(ArtCanvas a)
    {
        using var wall = ArtShapes.Rounded(new SKRect(0f, 0f, Width, Seam), 0f);
        a.FillGradient(wall, Palette.Lighter(Palette.Butter, 0.35f), Palette.Butter);
        var stripe = Palette.Peach.WithAlpha(0.45f);
        // Stripes are 40 wide and repeat every 135, so the first covers 45 to 85 and the next
        // starts at 180.
        for (var x = 45f; x < Width; x += 135f)
        {
            using var band = ArtShapes.Rounded(new SKRect(x, 0f, x + 40f, Seam), 0f);
            a.Fill(band, stripe);
        }

        for (var row = 0; row < 7; row++)
        {
            // Hearts share the stripes' step of 135. Even rows start at 132, the middle of the gap
            // between 85 and 180; odd rows start at 199, the middle of the stripe from 180 to 220.
            // Changing one step without the other makes them drift apart.
            for (var x = 132f + ((row % 2) * 67f); x < Width; x += 135f)
            {
                using var dot = ArtShapes.Heart(x, 60f + (row * 110f), 26f);
                a.Fill(dot, Palette.Rose.WithAlpha(0.5f));
            }
        }

        // Ten units stick out past each side, which keeps the rounded ends out of the picture. The
        // bottom, at Seam + 14, is where the floor starts.
        using var skirting = ArtShapes.Rounded(new SKRect(-10f, Seam - 50f, Width + 10f, Seam + 14f), 8f);
        a.Body(skirting, Palette.WoodDark, shadow: false, shine: false);
    }

    // Boards that widen towards the viewer, so the floor reads as lying down.
    private static void Floor(ArtCanvas a)
    {
        var top = Seam + 14f;
        using var floor = ArtShapes.Rounded(new SKRect(0f, top, Width, Height), 0f);
        a.FillGradient(floor, Palette.Lighter(Palette.Wood, 0.18f), Palette.Darker(Palette.Wood, 0.06f));
        using var shade = ArtShapes.Rounded(new SKRect(0f, top, Width, top + 90f), 0f);
        a.FillGradient(shade, Palette.DropShadow, Palette.DropShadow.WithAlpha(0f));
        var seam = Palette.WoodDark.WithAlpha(0.75f);
        var y = top;
        // Each board is 16 deeper than the last: lines fall at 794, 844, 910 and so on to 2014,
        // eleven rows in all. Depth is at least 50, so y always grows and the loop ends.
        for (var row = 0; y < Height; row++)
        {
            var depth = 50f + (row * 16f);
            using var line = new SKPath();
            line.MoveTo(0f, y);
            line.LineTo(Width, y);
            a.Stroke(line, seam, 5f);
            // Gives 0 on even rows and 370 on odd ones, half the joint spacing, so joints never
            // line up between neighbouring rows.
            var offset = (row * 370f) % 740f;
            for (var x = 120f + offset; x < Width; x += 740f)
            {
                using var joint = new SKPath();
                joint.MoveTo(x, y);
                // The last board would reach 2224, so its joints are cut off at Height, 2155.
                joint.LineTo(x, MathF.Min(y + depth, Height));
                a.Stroke(joint, seam, 5f);
            }

            y += depth;
        }
    }

    private static void Window(ArtCanvas a, float cx, float cy)
    {
        var frame = new SKRect(cx - 210f, cy - 220f, cx + 210f, cy + 220f);
        using var outer = ArtShapes.Rounded(frame, 50f);
        a.Body(outer, Palette.Cream);
        using var glass = ArtShapes.Rounded(new SKRect(frame.Left + 34f, frame.Top + 34f, frame.Right - 34f, frame.Bottom - 34f), 30f);
        a.FillGradient(glass, Palette.SkyDeep, Palette.Lighter(Palette.Sky, 0.4f));
        a.Canvas.Save();
        // The glow and clouds reach past the pane, so they are clipped to it. The clip is lifted
        // before the outline, which would otherwise lose its outer half.
        a.Canvas.ClipPath(glass, antialias: true);
        a.Glow(cx + 100f, cy - 150f, 110f, Palette.Butter);
        BackgroundArt.Cloud(a, cx - 70f, cy - 40f, 0.6f);
        BackgroundArt.Cloud(a, cx + 110f, cy + 110f, 0.4f);
        a.Canvas.Restore();
        a.Outline(glass);
        using var bars = new SKPath();
        bars.MoveTo(cx, frame.Top + 34f);
        bars.LineTo(cx, frame.Bottom - 34f);
        bars.MoveTo(frame.Left + 34f, cy);
        bars.LineTo(frame.Right - 34f, cy);
        a.Stroke(bars, Palette.Outline, 16f);
        using var sill = ArtShapes.Rounded(new SKRect(frame.Left - 24f, frame.Bottom - 6f, frame.Right + 24f, frame.Bottom + 40f), 18f);
        a.Body(sill, Palette.Cream, shadow: true, shine: false);
    }

    private static void Door(ArtCanvas a, float cx)
    {
        // The door hangs from Seam, not from a given height: it spans 220 to 744, so moving the
        // seam moves the door with it.
        var door = new SKRect(cx - 170f, Seam - 560f, cx + 170f, Seam - 36f);
        using var casing = ArtShapes.Rounded(new SKRect(door.Left - 26f, door.Top - 26f, door.Right + 26f, door.Bottom + 10f), 60f);
        a.Body(casing, Palette.Cream, shine: false);
        using var leaf = ArtShapes.Rounded(door, 44f);
        a.Body(leaf, Palette.Coral);
        for (var i = 0; i < 2; i++)
        {
            // The panels start at 270 and 510 and are 190 tall, which leaves 50 between them.
            var top = door.Top + 50f + (i * 240f);
            using var panel = ArtShapes.Rounded(new SKRect(door.Left + 46f, top, door.Right - 46f, top + 190f), 26f);
            a.Stroke(panel, Palette.Darker(Palette.Coral, 0.25f), 10f);
        }

        using var knob = ArtShapes.Circle(door.Right - 60f, door.MidY + 30f, 22f);
        a.Body(knob, Palette.Gold, shadow: false);
    }

    private static void Frame(ArtCanvas a, float cx, float cy)
    {
        using var frame = ArtShapes.Rounded(new SKRect(cx - 150f, cy - 120f, cx + 150f, cy + 120f), 26f);
        a.Body(frame, Palette.WoodDark, shine: false);
        using var canvas = ArtShapes.Rounded(new SKRect(cx - 118f, cy - 88f, cx + 118f, cy + 88f), 12f);
        a.FillGradient(canvas, Palette.Sky, Palette.Lilac);
        a.Canvas.Save();
        a.Canvas.ClipPath(canvas, antialias: true);
        a.Glow(cx + 50f, cy - 30f, 50f, Palette.Gold);
        // The ellipse is wider than the canvas and runs below it, so the clip leaves only its
        // crown as a hill.
        using var hill = ArtShapes.Ellipse(new SKRect(cx - 150f, cy + 10f, cx + 150f, cy + 160f));
        a.Fill(hill, Palette.Leaf);
        a.Canvas.Restore();
        a.Outline(canvas, Palette.OutlineWidth / 2f);
    }
}
