/*
 * Builds two sprites of floor dirt, each by handing Pictures.Get a key, a canvas size and a
 * painter that draws on the canvas it receives. The painters capture nothing, so a picture depends
 * on the palette and the numbers written here. Later shapes cover earlier ones, which makes the
 * order of the drawing calls the layering. Coordinates are absolute, so a new canvas size would
 * not rescale the drawing inside it.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The dirt on the house's floor: a dusty smudge with crumbs, and the swirl of dust the vacuum leaves.</summary>
public static class RoomDirtArt
{
    public const float SmudgeWidth = 130f;
    public const float SmudgeHeight = 80f;

    public static Sprite Smudge() => Pictures.Get("Art/Dirt/Smudge", SmudgeWidth, SmudgeHeight, static a =>
    {
        var dust = Palette.Darker(Palette.Wood, 0.35f);
        using (var patch = new SKPath())
        {
            // Four curves run end to end and return to (14, 44). Their points stay within 6 to 126
            // across and 6 to 74 down, and a cubic never leaves the hull of its points, so the
            // edge cannot reach the 130 by 80 border.
            patch.MoveTo(14f, 44f);
            patch.CubicTo(10f, 20f, 44f, 10f, 66f, 16f);
            patch.CubicTo(92f, 6f, 124f, 22f, 116f, 44f);
            patch.CubicTo(126f, 62f, 90f, 74f, 64f, 66f);
            patch.CubicTo(36f, 74f, 6f, 64f, 14f, 44f);
            patch.Close();
            a.Fill(patch, dust.WithAlpha(0.55f));
            a.Stroke(patch, Palette.Darker(dust, 0.3f).WithAlpha(0.5f), 3f);
        }

        using (var inner = ArtShapes.Ellipse(new SKRect(36f, 28f, 92f, 54f)))
        {
            a.Fill(inner, Palette.Darker(dust, 0.2f).WithAlpha(0.45f));
        }

        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(24f, 24f, 5f), (104f, 28f, 4f), (96f, 62f, 6f), (34f, 64f, 4f), (62f, 40f, 3f), (118f, 54f, 3f)])
        {
            using var crumb = ArtShapes.Circle(x, y, r);
            a.Fill(crumb, Palette.WoodDark);
            a.Stroke(crumb, Palette.Outline.WithAlpha(0.7f), 2f);
        }
    });

    /// <summary>Curling strokes of dust round an open middle, drawn to spin.</summary>
    public static Sprite Swirl() => Pictures.Get("Art/Dirt/Swirl", 160f, 160f, static a =>
    {
        for (var i = 0; i < 3; i++)
        {
            using var curl = new SKPath();
            // The arms start a third of a turn apart, at 0, 120 and 240 degrees.
            var turn = i * 120f * MathF.PI / 180f;
            // The bound is inclusive: 25 points make 24 segments, with t running from exactly 0 to
            // 1. Over that span the angle grows by 252 degrees and the radius from 18 to 74, so
            // arm 1 starts at 120 degrees and ends at 372.
            for (var s = 0; s <= 24; s++)
            {
                var t = s / 24f;
                var angle = turn + (t * MathF.PI * 1.4f);
                var r = 18f + (t * 56f);
                var x = 80f + (MathF.Cos(angle) * r);
                var y = 80f + (MathF.Sin(angle) * r);
                if (s == 0)
                {
                    curl.MoveTo(x, y);
                }
                else
                {
                    curl.LineTo(x, y);
                }
            }

            // The 18 wide dark stroke must come first; the 11 wide light one on top then leaves
            // 3.5 of it showing on each side as an outline.
            a.Stroke(curl, Palette.Outline.WithAlpha(0.55f), 18f);
            a.Stroke(curl, Palette.Lighter(Palette.Lilac, 0.6f), 11f);
        }

        // Puffs of dust caught in the swirl.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(30f, 52f, 11f), (128f, 60f, 9f), (112f, 126f, 12f), (44f, 118f, 8f)])
        {
            using var puff = ArtShapes.Circle(x, y, r);
            a.Fill(puff, Palette.Lighter(Palette.WoodDark, 0.5f));
            a.Outline(puff, Palette.OutlineWidth * 0.4f);
        }
    });
}
