/*
 * Paints the park as one large backdrop, from far to near: sky, sun and clouds, hills, trees,
 * lawn, paths, bushes and flowers. Park does the big areas itself and calls Tree, Paths, Bush and
 * Flowers for the rest. All of them work in the full 3240 × 2400 coordinates, which a canvas scale
 * set at the start shrinks to the smaller picture.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The park: sky and clouds over a row of trees, a wide lawn crossed by sandy paths, bushes and flowers.</summary>
public static class ParkArt
{
    public const float Width = 3240f;

    public const float Height = 2400f;

    /// <summary>How much larger the picture is shown than painted.</summary>
    public const float Scale = 2.5f;

    /// <summary>
    /// The height that hills, trees, lawn and flowers are measured from; moving it leaves the
    /// bushes and the main path where they are.
    /// </summary>
    private const float Horizon = 900f;

    public static Sprite Park() => Pictures.Get("Art/Places/Park", Width / Scale, Height / Scale, a =>
    {
        // Must come before any drawing: it maps 3240 × 2400 onto the 1296 × 960 picture.
        a.Canvas.Scale(1f / Scale);
        using var sky = ArtShapes.Rounded(new SKRect(0f, 0f, Width, Horizon + 40f), 0f);
        a.FillGradient(sky, Palette.SkyDeep, Palette.Lighter(Palette.Sky, 0.55f));
        a.Glow(2600f, 260f, 240f, Palette.Butter.WithAlpha(0.95f));
        ReadOnlySpan<float> clouds = [300f, 260f, 1.2f, 1100f, 420f, 0.9f, 1900f, 220f, 1.1f, 2900f, 560f, 0.8f];
        // Values are read in threes, x, y and size; the check on i + 2 stops before an incomplete
        // group.
        for (var i = 0; i + 2 < clouds.Length; i += 3)
        {
            BackgroundArt.Cloud(a, clouds[i], clouds[i + 1], clouds[i + 2]);
        }

        // Wider than the park, so even at the side edges its top is at about y = 828. That hides
        // the sky's lower end at 940 and leaves no gap above the lawn at 960.
        using var hills = ArtShapes.Ellipse(new SKRect(-600f, Horizon - 180f, Width + 600f, Horizon + 500f));
        a.Body(hills, Palette.Grass, shadow: false, outline: false, shine: false);
        for (var x = 120f; x < Width; x += 360f)
        {
            // The shift alternates between 20 and 80 units, so the gaps between trees are 420 and
            // 300 in turn and the row looks less regular.
            Tree(a, x + ((x / 360f % 2f) * 60f), Horizon + 40f, 0.8f + (x % 3f * 0.1f));
        }

        using var lawn = ArtShapes.Rounded(new SKRect(0f, Horizon + 60f, Width, Height), 0f);
        a.FillGradient(lawn, Palette.Grass, Palette.Darker(Palette.Leaf, 0.05f));
        Paths(a);
        ReadOnlySpan<float> bushes = [260f, 1500f, 1450f, 1250f, 2350f, 1700f, 3050f, 1300f, 700f, 2150f, 2000f, 2250f];
        for (var i = 0; i + 1 < bushes.Length; i += 2)
        {
            Bush(a, bushes[i], bushes[i + 1]);
        }

        Flowers(a);
    }, scale: 1f);

    private static void Tree(ArtCanvas a, float x, float ground, float size)
    {
        // The trunk's top at 200 × size above the ground ends inside the crown, whose middle
        // circle reaches down to 180 × size.
        using var trunk = ArtShapes.Rounded(new SKRect(x - (28f * size), ground - (200f * size), x + (28f * size), ground + 10f), 14f * size);
        a.Body(trunk, Palette.WoodDark, shadow: false, shine: false);
        using var crown = new SKPath();
        crown.AddCircle(x, ground - (330f * size), 150f * size);
        crown.AddCircle(x - (110f * size), ground - (240f * size), 100f * size);
        crown.AddCircle(x + (110f * size), ground - (240f * size), 100f * size);
        // Simplify merges the circles into one shape, so the outline follows the outside only. If
        // it returns null, a copy of the raw path is used, which keeps the two disposals separate.
        using var round = crown.Simplify() ?? new SKPath(crown);
        a.Body(round, Palette.Leaf);
    }

    private static void Paths(ArtCanvas a)
    {
        using var main = new SKPath();
        // Starts and ends 100 units outside the picture, so the line's ends are never seen.
        main.MoveTo(-100f, 1900f);
        main.CubicTo(800f, 1500f, 1400f, 2300f, 2000f, 1750f);
        main.CubicTo(2500f, 1300f, 2900f, 1500f, Width + 100f, 1350f);
        a.Stroke(main, Palette.Outline, 200f);
        a.Stroke(main, Palette.Lighter(Palette.Wood, 0.45f), 184f);
        using var side = new SKPath();
        side.MoveTo(1300f, Horizon + 60f);
        // Ends near the middle of the main path, which passes through about (1545, 1949).
        side.CubicTo(1200f, 1300f, 1700f, 1500f, 1500f, 1950f);
        a.Stroke(side, Palette.Outline, 140f);
        a.Stroke(side, Palette.Lighter(Palette.Wood, 0.45f), 124f);

        // The main path again over the crossing, so the two paths join without an outline between them.
        a.Stroke(main, Palette.Lighter(Palette.Wood, 0.45f), 184f);
    }

    private static void Bush(ArtCanvas a, float x, float y)
    {
        using var bush = new SKPath();
        bush.AddCircle(x - 70f, y, 70f);
        bush.AddCircle(x, y - 40f, 90f);
        bush.AddCircle(x + 75f, y, 65f);
        // Fills the space below the middle circle and gives the bush a nearly flat base.
        bush.AddRect(new SKRect(x - 70f, y, x + 75f, y + 65f));
        using var round = bush.Simplify() ?? new SKPath(bush);
        a.Body(round, Palette.Leaf);
    }

    private static void Flowers(ArtCanvas a)
    {
        for (var i = 0; i < 40; i++)
        {
            // Scattered by a fixed rule, so the picture is the same every time.
            var x = (i * 613f % (Width - 80f)) + 40f;
            // Taking the remainder keeps y from 1040 up to 2340. For i = 6, 2274 % 1300 = 974,
            // which gives y = 2014.
            var y = Horizon + 140f + (i * 379f % (Height - Horizon - 200f));
            var color = (i % 3) switch { 0 => Palette.Rose, 1 => Palette.Butter, _ => Palette.White };
            for (var p = 0; p < 5; p++)
            {
                var angle = MathF.Tau * p / 5f;
                // Petals reach in to 16 - 12 = 4 units from the middle, and the gold heart of
                // radius 9 covers that gap.
                using var petal = ArtShapes.Circle(x + (16f * MathF.Cos(angle)), y + (16f * MathF.Sin(angle)), 12f);
                a.Fill(petal, color);
            }

            using var heart = ArtShapes.Circle(x, y, 9f);
            a.Fill(heart, Palette.Gold);
        }
    }
}
