/*
 * Draws eyewear in one pass, where a single kind value picks the glass colour, the lens outline
 * and the last path, which joins two lenses or, for kind 5, hangs from the only one.
 */
using SkiaSharp;
using Zulos.Art.Characters;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Outfits;

/// <summary>Glasses and the like over the eyes: round, square, heart, shades, stars, a monocle.</summary>
public static class FacePropArt
{
    public const int Kinds = 6;

    public static void Draw(RigPen pen)
    {
        var frame = pen.Main;
        var kind = pen.Style(Kinds);
        var glass = kind == 3 ? Palette.Ink.WithAlpha(0.85f) : Palette.Sky.WithAlpha(0.35f);
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            if (kind == 5 && side < 0f)
            {
                continue;
            }

            var cx = RigFrame.CenterX + (side * RigFrame.EyeSpread);
            var cy = RigFrame.EyeY;
            // Kinds 0, 3 and 5 share the circle arm, so 3 differs from 0 only by its darker glass.
            using var lens = kind switch
            {
                1 => ArtShapes.Rounded(new SKRect(cx - 20f, cy - 15f, cx + 20f, cy + 15f), 6f),
                2 => ArtShapes.Heart(cx, cy + 2f, 44f),
                4 => ArtShapes.Star(cx, cy, 24f, 13f, 5),
                _ => ArtShapes.Circle(cx, cy, 19f),
            };
            pen.Flat(lens, glass);
            // The 4-wide frame stroke follows the 8-wide outline on the same path, leaving 2 units
            // of outline on each side of it; in reverse order the outline would hide the frame.
            pen.Art.Stroke(lens, Palette.Outline, 8f);
            pen.Art.Stroke(lens, frame, 4f);
        }

        using var bridge = new SKPath();
        if (kind == 5)
        {
            bridge.MoveTo(RigFrame.CenterX + RigFrame.EyeSpread + 18f, RigFrame.EyeY + 8f);
            bridge.QuadTo(RigFrame.CenterX + 60f, RigFrame.EyeY + 30f, RigFrame.CenterX + 56f, RigFrame.EyeY + 30f);
        }
        else
        {
            bridge.MoveTo(RigFrame.CenterX - 10f, RigFrame.EyeY - 4f);
            bridge.QuadTo(RigFrame.CenterX, RigFrame.EyeY - 10f, RigFrame.CenterX + 10f, RigFrame.EyeY - 4f);
        }

        pen.Art.Stroke(bridge, Palette.Outline, 7f);
        pen.Art.Stroke(bridge, frame, 3f);
    }
}
