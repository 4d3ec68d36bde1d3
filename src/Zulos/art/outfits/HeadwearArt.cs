/*
 * Draws one piece of headwear per call, picked by pen.Style, around the top of the head. Draw
 * reads the two colours and a left or right side once, and each case then builds and disposes of
 * its own paths. Later shapes cover earlier ones, so the order of the pen calls inside a case
 * decides how the parts join. Bow and Flower draw about a given point, and the neckwear code
 * borrows Bow.
 */
using SkiaSharp;
using Zulos.Art.Characters;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Outfits;

/// <summary>Hats and clips: bows, flowers, beanies, caps, crowns, ear bands, berets, top hats, star clips, party hats.</summary>
public static class HeadwearArt
{
    public const int Kinds = 10;

    public static void Draw(RigPen pen)
    {
        var cx = RigFrame.CenterX;
        var main = pen.Main;
        var second = pen.Second;
        // A sign rather than a flag, so that offsets can be multiplied by it to mirror them; the
        // beanie, crown, ears and top hat ignore it.
        var side = pen.Rand(1) < 0.5f ? -1f : 1f;
        switch (pen.Style(Kinds))
        {
            case 0:
                Bow(pen, cx + (side * 44f), 52f, 1f + pen.Between(2, 0f, 0.4f), main);
                break;
            case 1:
                Flower(pen, cx + (side * 46f), 54f, main);
                break;
            case 2:
                using (var beanie = new SKPath())
                {
                    beanie.MoveTo(48f, 84f);
                    beanie.ArcTo(new SKRect(cx - 73f, 26f, cx + 73f, 150f), 180f, 180f, false);
                    beanie.Close();
                    pen.Soft(beanie, main);
                    // Adding 1 turns a pick of 0 into pattern 1. The cuff comes afterwards because
                    // it has to cover the pattern's lower end and the dome's edge near y 84.
                    pen.Pattern(beanie, second, 1 + pen.Pick(3, 3));
                    using var cuff = ArtShapes.Rounded(new SKRect(44f, 74f, 196f, 94f), 10f);
                    pen.Soft(cuff, Palette.Darker(main, 0.15f));
                    using var pompom = ArtShapes.Circle(cx, 26f, 14f);
                    pen.Soft(pompom, second);
                }

                break;
            case 3:
                using (var cap = new SKPath())
                {
                    cap.MoveTo(52f, 80f);
                    cap.ArcTo(new SKRect(cx - 70f, 30f, cx + 70f, 140f), 180f, 180f, false);
                    cap.Close();
                    // Left has to stay below right, so the two sides are spelled out: cx + 10 to
                    // cx + 100, or cx - 100 to cx - 10. The cap is painted next and hides the
                    // brim's inner end.
                    using var brim = ArtShapes.Rounded(new SKRect(cx + (side > 0 ? 10f : -100f), 72f, cx + (side > 0 ? 100f : -10f), 88f), 8f);
                    pen.Soft(brim, second);
                    pen.Soft(cap, main);
                    using var button = ArtShapes.Circle(cx, 34f, 6f);
                    pen.Soft(button, second, 3f);
                }

                break;
            case 4:
                using (var crown = new SKPath())
                {
                    crown.MoveTo(cx - 34f, 56f);
                    crown.LineTo(cx - 38f, 20f);
                    crown.LineTo(cx - 18f, 38f);
                    crown.LineTo(cx, 12f);
                    crown.LineTo(cx + 18f, 38f);
                    crown.LineTo(cx + 38f, 20f);
                    crown.LineTo(cx + 34f, 56f);
                    crown.Close();
                    pen.Soft(crown, Palette.Gold);
                    using var gem = ArtShapes.Circle(cx, 44f, 6f);
                    pen.Soft(gem, main, 2.5f);
                }

                break;
            case 5:
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    using var ear = new SKPath();
                    ear.MoveTo(cx + (s * 30f), 50f);
                    ear.LineTo(cx + (s * 52f), 8f);
                    ear.LineTo(cx + (s * 70f), 58f);
                    ear.Close();
                    pen.Soft(ear, main);
                    using var inner = new SKPath();
                    inner.MoveTo(cx + (s * 40f), 50f);
                    inner.LineTo(cx + (s * 52f), 24f);
                    inner.LineTo(cx + (s * 62f), 54f);
                    inner.Close();
                    pen.Flat(inner, second);
                }

                using (var band = new SKPath())
                {
                    // The arc runs from 195 to 345 degrees, over the top. At 30 units from the
                    // centre it is at about y 50, where the ears' inner corners stand, so drawing
                    // it last covers those corners.
                    band.AddArc(new SKRect(cx - 70f, 44f, cx + 70f, 170f), 195f, 150f);
                    pen.Art.Stroke(band, Palette.Outline, 13f);
                    pen.Art.Stroke(band, main, 7f);
                }

                break;
            case 6:
                using (var beret = ArtShapes.Ellipse(new SKRect(cx - 70f + (side * 12f), 26f, cx + 70f + (side * 12f), 74f)))
                {
                    pen.Soft(beret, main);
                    using var stalk = ArtShapes.Rounded(new SKRect(cx - 4f, 16f, cx + 4f, 30f), 3f);
                    pen.Soft(stalk, main, 3f);
                }

                break;
            case 7:
                using (var brimTop = ArtShapes.Rounded(new SKRect(cx - 62f, 50f, cx + 62f, 64f), 7f))
                {
                    using var crown = ArtShapes.Rounded(new SKRect(cx - 40f, 4f, cx + 40f, 58f), 8f);
                    pen.Soft(crown, Palette.Darker(main, 0.5f));
                    using var ribbon = new SKPath();
                    ribbon.AddRect(new SKRect(cx - 40f, 40f, cx + 40f, 50f));
                    pen.Flat(ribbon, second);
                    // The brim is made first but painted last, to cover the crown's foot from y 50
                    // to 58; the ribbon ends at 50, right above it.
                    pen.Soft(brimTop, Palette.Darker(main, 0.5f));
                }

                break;
            case 8:
                foreach (var k in (ReadOnlySpan<float>)[0f, 1f])
                {
                    using var star = ArtShapes.Star(cx + (side * (34f + (k * 24f))), 50f + (k * 12f), 12f, 5.5f, 5);
                    pen.Soft(star, k == 0f ? main : second, 3f);
                }

                break;
            default:
                using (var party = new SKPath())
                {
                    party.MoveTo(cx + (side * 8f) - 26f, 46f);
                    // The tip moves 20 to the chosen side while the base moves only 8, so the hat
                    // leans by 12.
                    party.LineTo(cx + (side * 20f), 0f + 6f);
                    party.LineTo(cx + (side * 8f) + 26f, 46f);
                    party.Close();
                    pen.Soft(party, main);
                    pen.Pattern(party, second, 2);
                    using var top = ArtShapes.Circle(cx + (side * 20f), 8f, 7f);
                    pen.Soft(top, second, 3f);
                }

                break;
        }
    }

    /// <summary>
    /// Both loops start and end at (x, y), and the knot is painted last to hide that meeting point.
    /// The curves do not reach their control points: at size 1 a loop extends about 21 units
    /// sideways, and at the 0.9 used for the neck about 19.
    /// </summary>
    public static void Bow(RigPen pen, float x, float y, float size, Color color)
    {
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var loop = new SKPath();
            loop.MoveTo(x, y);
            loop.CubicTo(x + (s * 26f * size), y - (18f * size), x + (s * 30f * size), y + (16f * size), x, y);
            loop.Close();
            pen.Soft(loop, color, 3.5f);
        }

        using var knot = ArtShapes.Circle(x, y, 6f * size);
        pen.Soft(knot, Palette.Darker(color, 0.15f), 3f);
    }

    private static void Flower(RigPen pen, float x, float y, Color petals)
    {
        for (var i = 0; i < 5; i++)
        {
            // Steps of 72 degrees. Petals of radius 9 at distance 11 overlap their neighbours,
            // whose centres are about 13 away, but leave a gap in the middle, which the heart of
            // radius 7 fills.
            var a = i * MathF.PI * 2f / 5f;
            using var petal = ArtShapes.Circle(x + (MathF.Cos(a) * 11f), y + (MathF.Sin(a) * 11f), 9f);
            pen.Soft(petal, petals, 3f);
        }

        using var heart = ArtShapes.Circle(x, y, 7f);
        pen.Soft(heart, Palette.Gold, 3f);
    }
}
