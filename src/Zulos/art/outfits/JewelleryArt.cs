/*
 * Draws adornments at two fixed places, beside the head and at the neck. Earrings paints a stud on
 * each side and then lets the kind decide what hangs from it. Neck picks one of five items and
 * layers its parts from back to front, going to HeadwearArt.Bow for the bow. The two methods share
 * no state, so either can be called alone.
 */
using SkiaSharp;
using Zulos.Art.Characters;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Outfits;

/// <summary>Earrings by the sides of the head, and what is worn round the neck: beads, bow ties, scarves, pendants, bells.</summary>
public static class JewelleryArt
{
    public const int EarringKinds = 5;

    public static void Earrings(RigPen pen)
    {
        var colour = pen.Rand(1) < 0.5f ? Palette.Gold : pen.Main;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = RigFrame.CenterX + (side * 66f);
            var y = 150f;
            using var stud = ArtShapes.Circle(x, y, 4f);
            pen.Soft(stud, colour, 2.4f);
            using var hang = new SKPath();
            // Asked again on each side, so the pair matches only while pen.Style repeats its
            // answer for the same argument.
            switch (pen.Style(EarringKinds))
            {
                case 1:
                    hang.AddCircle(x, y + 14f, 11f);
                    pen.Art.Stroke(hang, Palette.Outline, 6f);
                    pen.Art.Stroke(hang, colour, 3f);
                    // The hoop is already stroked as an open ring, so this goes on to the other
                    // side and skips the shared pen.Soft below.
                    continue;
                case 2:
                    hang.MoveTo(x, y + 4f);
                    hang.CubicTo(x + 9f, y + 16f, x + 8f, y + 26f, x, y + 26f);
                    hang.CubicTo(x - 8f, y + 26f, x - 9f, y + 16f, x, y + 4f);
                    break;
                case 3:
                    using (var star = ArtShapes.Star(x, y + 16f, 10f, 4.5f, 5))
                    {
                        // AddPath copies the outline into hang, so star may be disposed of before
                        // hang is painted.
                        hang.AddPath(star);
                    }

                    break;
                case 4:
                    using (var heart = ArtShapes.Heart(x, y + 15f, 18f))
                    {
                        hang.AddPath(heart);
                    }

                    break;
                default:
                    continue;
            }

            pen.Soft(hang, colour, 2.4f);
        }
    }

    public static void Neck(RigPen pen)
    {
        var cx = RigFrame.CenterX;
        var main = pen.Main;
        switch (pen.Style(5))
        {
            case 0:
                for (var i = 0; i < 9; i++)
                {
                    // The angle runs from 0.15 to 0.85 of a half turn, and as y grows downwards
                    // the beads hang in a curve, from y 168 at the ends to 180 for bead 4. With
                    // nine beads both ends get the main colour.
                    var a = MathF.PI * (0.15f + (i * 0.0875f));
                    using var bead = ArtShapes.Circle(cx + (MathF.Cos(a) * 36f), 158f + (MathF.Sin(a) * 22f), 5f);
                    pen.Soft(bead, i % 2 == 0 ? main : Palette.White, 2.2f);
                }

                break;
            case 1:
                HeadwearArt.Bow(pen, cx, 176f, 0.9f, main);
                break;
            case 2:
                using (var scarf = ArtShapes.Rounded(new SKRect(cx - 42f, 162f, cx + 42f, 182f), 10f))
                {
                    using var tail = ArtShapes.Rounded(new SKRect(cx + 14f, 170f, cx + 32f, 210f), 6f);
                    pen.Soft(tail, main);
                    pen.Soft(scarf, main);
                    pen.Pattern(scarf, pen.Second, 3);
                }

                break;
            case 3:
                using (var chain = new SKPath())
                {
                    chain.MoveTo(cx - 30f, 166f);
                    // The curve gets only halfway to its control point, so the chain bottoms out
                    // at y 181, close above the gem's centre at 188.
                    chain.QuadTo(cx, 196f, cx + 30f, 166f);
                    pen.Art.Stroke(chain, Palette.GoldDeep, 2.5f);
                    using var gem = ArtShapes.Heart(cx, 188f, 18f);
                    pen.Soft(gem, main, 2.6f);
                }

                break;
            default:
                using (var collar = ArtShapes.Rounded(new SKRect(cx - 36f, 164f, cx + 36f, 176f), 6f))
                {
                    pen.Soft(collar, main);
                    using var bell = ArtShapes.Circle(cx, 184f, 9f);
                    pen.Soft(bell, Palette.Gold, 3f);
                }

                break;
        }
    }
}
