/*
 * Paints whole-screen pictures in a fixed space of 1080 by 1920 units, through painter callbacks
 * handed to Pictures.Get. Painters work from back to front, so later shapes cover earlier ones.
 * Cloud and Flowers make no picture of their own and draw onto the canvas they are given.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>Full-screen backgrounds. Soft pictures keep well when stretched, so they are painted coarse and fast.</summary>
public static class BackgroundArt
{
    private const float Coarse = 0.5f;

    /// <summary>A soft vertical gradient the size of the screen with faint round glows.</summary>
    public static Sprite Soft(string name, Color top, Color bottom) => Pictures.Get(name, 1080f, 1920f, a =>
    {
        using var all = ArtShapes.Rounded(new SKRect(0f, 0f, 1080f, 1920f), 0f);
        a.FillGradient(all, top, bottom);
        a.Glow(220f, 380f, 420f, Palette.White.WithAlpha(0.35f));
        a.Glow(900f, 1500f, 520f, Palette.White.WithAlpha(0.25f));
    }, scale: Coarse);

    /// <summary>The play screen's sky with clouds over two green hills.</summary>
    public static Sprite Meadow() => Pictures.Get("Art/Background/Meadow", 1080f, 1920f, a =>
    {
        using var all = ArtShapes.Rounded(new SKRect(0f, 0f, 1080f, 1920f), 0f);
        a.FillGradient(all, Palette.SkyDeep, Palette.Lighter(Palette.Sky, 0.5f));
        a.Glow(860f, 260f, 300f, Palette.Butter.WithAlpha(0.9f));
        Cloud(a, 200f, 330f, 1.1f);
        Cloud(a, 820f, 620f, 0.8f);
        Cloud(a, 360f, 900f, 0.6f);
        // Both hills are ellipses reaching below the screen's lower edge at 1920, so only their
        // upper arcs show.
        using var back = ArtShapes.Ellipse(new SKRect(-500f, 1380f, 1100f, 2500f));
        a.Body(back, Palette.Grass, shadow: false, outline: false, shine: false);
        using var front = ArtShapes.Ellipse(new SKRect(-100f, 1520f, 1600f, 2600f));
        a.Body(front, Palette.Mint, shadow: false, outline: false, shine: false);
        Flowers(a);
    }, scale: Coarse);

    public static void Cloud(ArtCanvas a, float cx, float cy, float size)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(cx - (90f * size), cy + (20f * size), 60f * size);
        cloud.AddCircle(cx, cy - (10f * size), 90f * size);
        cloud.AddCircle(cx + (95f * size), cy + (25f * size), 55f * size);
        cloud.AddRoundRect(new SKRect(cx - (150f * size), cy + (10f * size), cx + (150f * size), cy + (80f * size)), 35f * size, 35f * size);
        // One merged outline lets the translucent white go on once, without denser patches where
        // circles overlap. Simplify gives null on failure; the fallback is a copy so that the two
        // using variables own different paths.
        using var simple = cloud.Simplify() ?? new SKPath(cloud);
        a.Fill(simple, Palette.Cloud.WithAlpha(0.92f));
    }

    private static void Flowers(ArtCanvas a)
    {
        // These x, y pairs are fixed points, not computed from the hills: at x 120 the front
        // hill's edge lies near y 1697, so moving a hill means checking them.
        ReadOnlySpan<float> spots = [120f, 1700f, 300f, 1820f, 760f, 1760f, 960f, 1650f, 560f, 1870f];
        for (var i = 0; i + 1 < spots.Length; i += 2)
        {
            // Each flower takes two numbers, so i / 2 is its index: flowers 0, 2 and 4 are rose, 1
            // and 3 butter.
            var color = (i / 2 % 2) == 0 ? Palette.Rose : Palette.Butter;
            for (var p = 0; p < 5; p++)
            {
                var angle = MathF.Tau * p / 5f;
                using var petal = ArtShapes.Circle(spots[i] + (16f * MathF.Cos(angle)), spots[i + 1] + (16f * MathF.Sin(angle)), 12f);
                a.Fill(petal, color);
            }

            // The petals' inner edges stop 16 - 12 = 4 units from the middle, and this disc, drawn
            // last, covers the gap.
            using var heart = ArtShapes.Circle(spots[i], spots[i + 1], 9f);
            a.Fill(heart, Palette.Gold);
        }
    }
}
