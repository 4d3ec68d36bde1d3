/*
 * Paints the upper-body clothes with the pen that OutfitArt.Draw hands over. Shirt, Coat and Dress
 * stack their shapes from back to front: sleeves, then the torso over the sleeves' upper ends,
 * then pattern and details, so moving a step changes what is hidden. Coat and Dress are called
 * once per layer, and a call with hands set paints the bare hands and nothing else. Sleeve places
 * the arm shapes, and its caller must dispose the path it returns; Trim finishes the shirts.
 */
using SkiaSharp;
using Zulos.Art.Characters;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Outfits;

/// <summary>
/// Shirts, coats and dresses, cut to the body's torso and arms. Coats and dresses cover the arms, so their second
/// layer is the bare hands, near-white for the skin colour to tint.
/// </summary>
public static class TopsArt
{
    /// <summary>
    /// Shirt and Trim branch on kinds up to 5. A kind added past that gets short sleeves and the
    /// default trim until it has branches of its own.
    /// </summary>
    public const int ShirtKinds = 6;
    public const int CoatKinds = 6;

    public static void Shirt(RigPen pen)
    {
        var kind = pen.Style(ShirtKinds);
        var main = pen.Main;
        // Kind 3 is sleeveless and kind 4 long-sleeved; the others stop at 18, about halfway down
        // a coat's sleeve of 36.
        if (kind != 3)
        {
            var length = kind == 4 ? 32f : 18f;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                using var sleeve = Sleeve(side, length);
                pen.Soft(sleeve, main);
            }
        }

        using var body = ArtShapes.Rounded(new SKRect(79f, 155f, 161f, 214f), 26f);
        pen.Soft(body, main);
        // Kind 1 is fixed to pattern 1. Other kinds get pattern 2 or 0 from the pick, so pattern 1
        // marks that kind alone.
        pen.Pattern(body, pen.Second, kind == 1 ? 1 : pen.Pick(2, 3) == 2 ? 2 : 0);
        Trim(pen, kind);
    }

    public static void Coat(RigPen pen, bool hands)
    {
        if (hands)
        {
            Hands(pen);
            return;
        }

        var kind = pen.Style(CoatKinds);
        var main = pen.Main;
        // Despite its name this is the y of the bottom edge, not a height: the coat starts at y
        // 153, so 236 makes it 83 tall.
        var length = kind == 2 ? 236f : pen.Between(1, 214f, 226f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var sleeve = Sleeve(side, 36f);
            pen.Soft(sleeve, main);
            // Shares the sleeve's end at 36 but starts at 28, which leaves a darker band 8 deep
            // that follows the arm's slant.
            using var cuff = Sleeve(side, 36f, from: 28f);
            pen.Soft(cuff, Palette.Darker(main, 0.12f), 3.5f);
        }

        if (kind == 1)
        {
            // Painted before the coat, whose top is at 153, so mainly the rim from 146 up to there
            // stays visible behind the neck.
            using var hood = ArtShapes.Ellipse(new SKRect(74f, 146f, 166f, 178f));
            pen.Soft(hood, Palette.Darker(main, 0.1f));
        }

        using var coat = new SKPath();
        coat.AddRoundRect(new SKRect(76f, 153f, 164f, length), 24f, 24f);
        pen.Soft(coat, main);
        pen.Pattern(coat, pen.Second, kind == 4 ? 1 : pen.Pick(2, 4) == 3 ? 2 : 0);
        using var seam = new SKPath();
        seam.MoveTo(RigFrame.CenterX, 166f);
        seam.LineTo(RigFrame.CenterX, length - 2f);
        pen.Line(seam);
        if (kind is 0 or 3)
        {
            // The count follows the hem, stopping 8 short of it: a bottom edge of 214 gives
            // buttons at 182 and 196, and 226 adds one at 210.
            for (var y = 182f; y < length - 8f; y += 14f)
            {
                using var button = ArtShapes.Circle(RigFrame.CenterX + 8f, y, 3.4f);
                pen.Soft(button, pen.Second, 2f);
            }
        }

        if (kind == 5)
        {
            using var pocket = ArtShapes.Rounded(new SKRect(90f, 196f, 110f, 212f), 4f);
            pen.Soft(pocket, Palette.Darker(main, 0.1f), 3f);
        }

        // Two triangular lapels share one path, the second MoveTo starting the right one. They
        // come after the seam so that they lie over its top.
        using var collar = new SKPath();
        collar.MoveTo(RigFrame.CenterX - 26f, 166f);
        collar.LineTo(RigFrame.CenterX - 4f, 184f);
        collar.LineTo(RigFrame.CenterX - 2f, 166f);
        collar.MoveTo(RigFrame.CenterX + 26f, 166f);
        collar.LineTo(RigFrame.CenterX + 4f, 184f);
        collar.LineTo(RigFrame.CenterX + 2f, 166f);
        pen.Soft(collar, pen.Second, 3f);
    }

    public static void Dress(RigPen pen, bool hands)
    {
        if (hands)
        {
            Hands(pen);
            return;
        }

        var main = pen.Main;
        // Even ids get round puffs at the shoulders, odd ids full sleeves along the arms.
        var puffy = pen.Id % 2 == 0;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var sleeve = puffy ? ArtShapes.Circle(RigFrame.CenterX + (side * 40f), 172f, 14f) : Sleeve(side, 36f);
            pen.Soft(sleeve, main);
        }

        using var dress = new SKPath();
        dress.MoveTo(88f, 156f);
        dress.LineTo(152f, 156f);
        dress.QuadTo(162f, 190f, 176f, 236f);
        // The control point at 246 pulls the hem down to only 241 in the middle, as a quadratic
        // curve goes halfway to its control point.
        dress.QuadTo(RigFrame.CenterX, 246f, 64f, 236f);
        dress.QuadTo(78f, 190f, 88f, 156f);
        dress.Close();
        pen.Soft(dress, main);
        pen.Pattern(dress, pen.Second, pen.Style(3));
        // At this height the skirt is about 77 to 163 wide, so the belt ends some 5 inside each
        // edge. The bow sits on its middle, y 194.
        using var belt = ArtShapes.Rounded(new SKRect(82f, 190f, 158f, 198f), 4f);
        pen.Soft(belt, pen.Second, 3f);
        HeadwearArt.Bow(pen, RigFrame.CenterX, 194f, 0.55f, pen.Second);
    }

    /// <summary>The hands at the ends of the arms.</summary>
    public static void Hands(RigPen pen)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The position comes from the body's own hand, so the layer follows the arms if those
            // move.
            var hand = BodyArt.Hand(side);
            using var path = ArtShapes.Circle(hand.X, hand.Y, 11f);
            pen.Tinted(path);
        }
    }

    // A sleeve along the arm, from the shoulder (or from a point down the arm) to a length.
    private static SKPath Sleeve(float side, float length, float from = -6f)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(-14f, from, 14f, length), 12f, 12f);
        // Rotation comes first, about the shoulder at the path's origin, and then the move into
        // place; swapped, the sleeve would swing about the canvas origin. The minus sign leans
        // each sleeve outward: a length of 36 ends about 16 out and 32 down from the shoulder.
        path.Transform(SKMatrix.CreateRotationDegrees(-side * 26f).PostConcat(SKMatrix.CreateTranslation(RigFrame.CenterX + (side * 40f), 170f)));
        return path;
    }

    private static void Trim(RigPen pen, int kind)
    {
        var cx = RigFrame.CenterX;
        switch (kind)
        {
            case 2:
                using (var collar = new SKPath())
                {
                    collar.MoveTo(cx - 22f, 166f);
                    collar.LineTo(cx - 2f, 180f);
                    collar.LineTo(cx - 4f, 166f);
                    collar.MoveTo(cx + 22f, 166f);
                    collar.LineTo(cx + 2f, 180f);
                    collar.LineTo(cx + 4f, 166f);
                    pen.Soft(collar, Palette.White, 3f);
                }

                break;
            case 5:
                using (var strings = new SKPath())
                {
                    strings.MoveTo(cx - 8f, 170f);
                    strings.LineTo(cx - 10f, 194f);
                    strings.MoveTo(cx + 8f, 170f);
                    strings.LineTo(cx + 10f, 194f);
                    pen.Art.Stroke(strings, Palette.White, 3f);
                    using var pocket = ArtShapes.Rounded(new SKRect(cx - 22f, 196f, cx + 22f, 212f), 6f);
                    pen.Soft(pocket, Palette.Darker(pen.Main, 0.1f), 3f);
                }

                break;
            default:
                // Reached by each kind without a trim of its own, so an emblem can also land on a
                // patterned or sleeveless shirt.
                if (pen.Rand(9) < 0.5f)
                {
                    var emblemKind = pen.Pick(10, 3);
                    using var emblem = emblemKind switch
                    {
                        0 => ArtShapes.Heart(cx, 192f, 20f),
                        1 => ArtShapes.Star(cx, 192f, 11f, 5f, 5),
                        _ => ArtShapes.Circle(cx, 192f, 8f),
                    };
                    pen.Soft(emblem, pen.Second, 2.6f);
                }

                break;
        }
    }
}
