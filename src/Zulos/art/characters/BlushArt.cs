/*
 * Draws a pair of cheeks in one pass per side: first a translucent oval in the chosen tone, then
 * the marks that the kind adds on top. Size scales the oval, heart, star and shine, while the
 * hatching and freckles keep fixed measures. ExpressionFaces calls Draw for its blush layers with
 * size 13 and tone 0.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Characters;

/// <summary>Cheeks: rosy ovals, with hatching, freckles, hearts, stars or spirals by kind.</summary>
public static class BlushArt
{
    /// <summary>
    /// Kinds run from 0 to 5. Kind 0, like any number without a case below, leaves the plain oval.
    /// </summary>
    public const int Kinds = 6;

    private static readonly Color[] tones = [Color.FromHex("FF8FA3"), Color.FromHex("FF9E80"), Color.FromHex("F27BB0"), Color.FromHex("FFB3C6"), Color.FromHex("E86A6A")];

    public static void Draw(RigPen pen, int kind, float size, int tone)
    {
        // Tones wrap round, so 5 gives the first colour again; a negative tone would give a
        // negative index and throw.
        var colour = tones[tone % tones.Length];
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var cx = RigFrame.CenterX + (side * 44f);
            var cy = 136f;
            using var cheek = ArtShapes.Ellipse(new SKRect(cx - size, cy - (size * 0.55f), cx + size, cy + (size * 0.55f)));
            // The oval is fainter under the heart, which is filled with the same colour and would
            // otherwise blend into it.
            pen.Flat(cheek, colour.WithAlpha(kind == 3 ? 0.35f : 0.7f));
            using var marks = new SKPath();
            switch (kind)
            {
                case 1:
                    // Three strokes 6 apart, each leaning from 2 right of its middle at the top to
                    // 2 left at the bottom, on both cheeks alike.
                    for (var i = -1; i <= 1; i++)
                    {
                        marks.MoveTo(cx + (i * 6f) + 2f, cy - 4f);
                        marks.LineTo(cx + (i * 6f) - 2f, cy + 4f);
                    }

                    pen.Art.Stroke(marks, Palette.Darker(colour, 0.35f), 2f);
                    break;
                case 2:
                    foreach (var (dx, dy) in new[] { (-5f, -2f), (2f, 2f), (6f, -3f), (-1f, 4f) })
                    {
                        marks.AddCircle(cx + dx, cy + dy, 1.6f);
                    }

                    pen.Flat(marks, Color.FromHex("A0674B"));
                    break;
                case 3:
                    using (var heart = ArtShapes.Heart(cx, cy, size * 1.1f))
                    {
                        pen.Flat(heart, colour);
                        pen.Line(heart, 1.8f);
                    }

                    break;
                case 4:
                    using (var star = ArtShapes.Star(cx, cy, size * 0.7f, size * 0.32f, 5))
                    {
                        pen.Flat(star, Palette.Gold);
                        pen.Line(star, 1.8f);
                    }

                    break;
                case 5:
                    // The shine sits up and to the left on both cheeks, not mirrored, as if lit
                    // from one side.
                    using (var shine = ArtShapes.Circle(cx - (size * 0.3f), cy - (size * 0.15f), size * 0.2f))
                    {
                        pen.Flat(shine, Palette.White.WithAlpha(0.8f));
                    }

                    break;
            }
        }
    }
}
