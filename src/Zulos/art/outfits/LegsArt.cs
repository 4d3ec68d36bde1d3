/*
 * Dresses the legs in three independent layers, one per public method, and which lies on top
 * depends on the caller's order. Pants gets its outline from Cut and adds what the kind needs
 * around it, while Socks and Shoes repeat their work for each side. Cut and Socks take leg widths
 * from BodyArt.Leg, but Shoes and the waistband use fixed sizes, so a change to the legs has to be
 * checked against those.
 */
using SkiaSharp;
using Zulos.Art.Characters;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Outfits;

/// <summary>Trousers and skirts, socks and shoes, cut to the two stubby legs.</summary>
public static class LegsArt
{
    /// <summary>
    /// Kind 0 is shorts, 1 long trousers, 2 a plain skirt, 3 trousers with a bib and 4 a pleated
    /// skirt.
    /// </summary>
    public const int PantsKinds = 5;
    public const int ShoeKinds = 5;

    public static void Pants(RigPen pen)
    {
        var kind = pen.Style(PantsKinds);
        var main = pen.Main;
        using var pants = Cut(kind);
        if (kind == 3)
        {
            // Painting runs straps, bib, pants, waistband: the bib covers the straps' lower ends,
            // and the pants cover the bib's foot between y 194 and 204.
            using var bib = ArtShapes.Rounded(new SKRect(96f, 170f, 144f, 204f), 8f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                using var strap = new SKPath();
                strap.MoveTo(RigFrame.CenterX + (side * 20f), 176f);
                strap.LineTo(RigFrame.CenterX + (side * 32f), 158f);
                pen.Art.Stroke(strap, Palette.Outline, 9f);
                pen.Art.Stroke(strap, main, 5f);
            }

            pen.Soft(bib, main);
        }

        pen.Soft(pants, main);
        // Picks 1 to 3 are used as they are and anything else becomes 0; the bib kind takes 0
        // without a pick.
        pen.Pattern(pants, pen.Second, kind == 3 ? 0 : pen.Pick(1, 5) switch { 1 => 1, 2 => 2, 3 => 3, _ => 0 });
        if (kind == 4)
        {
            using var pleats = new SKPath();
            for (var x = 92f; x < 152f; x += 14f)
            {
                pleats.MoveTo(x, 200f);
                // Five lines, from x 92 to 148, spread with the skirt: one that starts 28 left of
                // the centre ends another 7 to the left.
                pleats.LineTo(x + ((x - RigFrame.CenterX) * 0.25f), 232f);
            }

            pen.Line(pleats, 2.4f);
        }

        using var waist = ArtShapes.Rounded(new SKRect(84f, 194f, 156f, 202f), 4f);
        pen.Soft(waist, Palette.Darker(main, 0.15f), 3f);
    }

    public static void Socks(RigPen pen)
    {
        // The foot stays at y 250, so a smaller top means a longer sock: 16, 26 or 38 units.
        var top = pen.Style(3) switch { 0 => 234f, 1 => 224f, _ => 212f };
        var main = pen.Main;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var leg = BodyArt.Leg(side);
            using var sock = ArtShapes.Rounded(new SKRect(leg.Left - 1f, top, leg.Right + 1f, 250f), 8f);
            pen.Soft(sock, main, 4f);
            pen.Pattern(sock, pen.Second, pen.Rand(2) < 0.5f ? 1 : 2);
            using var cuff = ArtShapes.Rounded(new SKRect(leg.Left - 1f, top, leg.Right + 1f, top + 6f), 3f);
            pen.Soft(cuff, Palette.Darker(main, 0.12f), 3f);
        }
    }

    public static void Shoes(RigPen pen)
    {
        var kind = pen.Style(ShoeKinds);
        var main = pen.Main;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = RigFrame.CenterX + (side * 20f);
            // Kind 1 has the high upper, 30 units tall against 18.
            var top = kind == 1 ? 224f : 236f;
            using var shoe = new SKPath();
            shoe.AddRoundRect(new SKRect(x - 18f + (side * 2f), top, x + 18f + (side * 2f), 254f), 10f, 10f);
            pen.Soft(shoe, kind == 2 ? Palette.Darker(main, 0.1f) : main, 4.5f);
            using var sole = ArtShapes.Rounded(new SKRect(x - 19f + (side * 2f), 248f, x + 19f + (side * 2f), 255f), 3.5f);
            pen.Soft(sole, kind == 1 ? Palette.Darker(main, 0.4f) : Palette.White, 3f);
            using var detail = new SKPath();
            switch (kind)
            {
                case 0:
                    detail.MoveTo(x - 6f, 240f);
                    detail.LineTo(x + 6f, 244f);
                    detail.MoveTo(x + 6f, 240f);
                    detail.LineTo(x - 6f, 244f);
                    pen.Art.Stroke(detail, Palette.White, 2.4f);
                    break;
                case 2:
                    detail.MoveTo(x - 16f, 242f);
                    detail.LineTo(x + 16f, 242f);
                    pen.Art.Stroke(detail, Palette.Outline, 6f);
                    pen.Art.Stroke(detail, pen.Second, 3f);
                    break;
                case 3:
                    using (var pompom = ArtShapes.Circle(x + (side * 4f), 238f, 7f))
                    {
                        pen.Soft(pompom, pen.Second, 2.6f);
                    }

                    break;
                case 4:
                    using (var button = ArtShapes.Circle(x + (side * 8f), 240f, 3f))
                    {
                        detail.MoveTo(x - 14f, 240f);
                        detail.LineTo(x + 14f, 240f);
                        pen.Art.Stroke(detail, Palette.Outline, 5f);
                        pen.Soft(button, Palette.Gold, 1.6f);
                    }

                    break;
                // Of kinds 0 to 4 only 1 gets here. The line at y 232 needs the upper that begins
                // at 224; on one that begins at 236 it would float above the shoe.
                default:
                    detail.MoveTo(x - 12f, 232f);
                    detail.LineTo(x + 12f, 232f);
                    pen.Art.Stroke(detail, Palette.White, 3f);
                    break;
            }
        }
    }

    // Skirts flare from the waist; shorts and trousers are the waistband and two legs made one shape.
    private static SKPath Cut(int kind)
    {
        var pants = new SKPath();
        if (kind is 2 or 4)
        {
            pants.MoveTo(84f, 196f);
            pants.LineTo(156f, 196f);
            pants.LineTo(166f, 232f);
            pants.QuadTo(RigFrame.CenterX, 238f, 74f, 232f);
            pants.Close();
            return pants;
        }

        var hem = kind == 0 ? 224f : 244f;
        pants.AddRoundRect(new SKRect(82f, 194f, 158f, 220f), 14f, 14f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var leg = BodyArt.Leg(side);
            pants.AddRoundRect(new SKRect(leg.Left - 3f, 206f, leg.Right + 3f, hem), 7f, 7f);
        }

        // Merging removes overlaps, such as y 206 to 220 where the legs run into the hips, so a
        // stroke shows no seams there. Simplify returns null when it fails, and the unmerged path
        // is then handed back undisposed. Either way the caller owns the result and has to dispose
        // of it.
        var merged = pants.Simplify();
        if (merged is null)
        {
            return pants;
        }

        pants.Dispose();
        return merged;
    }
}
