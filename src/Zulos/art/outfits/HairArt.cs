/*
 * Builds the hair as two independent layers, one in front of the head and one behind it, each
 * handed to pen.Tinted. Nothing here orders the two, so the caller has to paint Back before the
 * head and Front after it. Front traces one closed outline over the skull and has Fringe add the
 * brow edge on the way back, so both share the path's current point.
 */
using SkiaSharp;
using Zulos.Art.Characters;

namespace Zulos.Art.Outfits;

/// <summary>
/// Hair, near-white so the hair colour tints it: the front hair is a cap over the head with a fringe of its own
/// cut and side locks; the back hair hangs behind the head (long, bob, tails, ponytail, buns, braid).
/// </summary>
public static class HairArt
{
    public const int Fringes = 8;

    public static void Front(RigPen pen)
    {
        var cx = RigFrame.CenterX;
        var style = pen.Style(Fringes);
        var locks = pen.Between(11, 0f, 48f);
        var lift = pen.Between(12, -6f, 6f);
        using var hair = new SKPath();
        hair.MoveTo(48f, 112f);
        // The arc starts level with the oval's middle, y 110, and passes over the top to the right
        // side; false keeps it in the same contour, so a short line joins it to the start point.
        hair.ArcTo(new SKRect(cx - 73f, 34f, cx + 73f, 186f), 180f, 180f, false);
        // At locks 48 the outer tip is at y 160 and the inner corner at about 139; at 0 they lie
        // at 112 and 110, so the side locks all but vanish.
        hair.LineTo(193f, 112f + locks);
        hair.QuadTo(186f, 120f + locks, 178f, 110f + (locks * 0.6f));
        hair.LineTo(176f, 92f);
        Fringe(hair, pen, style, lift);
        hair.LineTo(64f, 92f);
        hair.LineTo(62f, 110f + (locks * 0.6f));
        hair.QuadTo(54f, 120f + locks, 47f, 112f + locks);
        hair.Close();
        pen.Tinted(hair);

        // A few strands and, for some ids, a tuft standing up on top.
        using var strands = new SKPath();
        strands.MoveTo(cx - 30f, 50f);
        strands.QuadTo(cx - 40f, 62f, cx - 44f, 78f);
        strands.MoveTo(cx + 26f, 48f);
        strands.QuadTo(cx + 38f, 60f, cx + 42f, 74f);
        pen.Art.Stroke(strands, RigFrame.TintableShade, 3f);
        if (pen.Rand(13) < 0.45f)
        {
            using var tuft = new SKPath();
            // The foot at y 40 lies below the cap's top edge at 34, so the tuft grows out of the
            // hair without a gap.
            tuft.MoveTo(cx - 4f, 40f);
            tuft.QuadTo(cx - 8f, 20f, cx + 10f + pen.Between(14, 0f, 10f), 22f);
            tuft.QuadTo(cx + 2f, 28f, cx + 6f, 40f);
            pen.Tinted(tuft, 3.5f);
        }
    }

    /// <summary>
    /// Continues the caller's outline from (176, 92) leftwards to x 64, where Front picks up the
    /// left lock. The repeated cuts have to fill that 112-unit span: 5 steps of 22.4, 6 of 18.67, 7
    /// of 16 or 4 of 28. A larger lift lowers the edge, since y grows downwards.
    /// </summary>
    private static void Fringe(SKPath hair, RigPen pen, int style, float lift)
    {
        var y = 86f + lift;
        switch (style)
        {
            case 0:
                hair.LineTo(176f, y);
                hair.LineTo(64f, y);
                break;
            case 1:
                for (var i = 0; i < 5; i++)
                {
                    var x0 = 176f - (i * 22.4f);
                    hair.QuadTo(x0 - 11.2f, y + 12f, x0 - 22.4f, y - 4f);
                }

                break;
            case 2:
                for (var i = 0; i < 6; i++)
                {
                    var x0 = 176f - (i * 18.67f);
                    hair.LineTo(x0 - 9.3f, y + 10f);
                    hair.LineTo(x0 - 18.67f, y - 8f);
                }

                break;
            case 3:
                hair.QuadTo(130f, y - 26f, 64f, y + 10f);
                break;
            case 4:
                hair.QuadTo(150f, y - 6f, 120f, y - 28f);
                hair.QuadTo(90f, y - 6f, 64f, y + 4f);
                break;
            case 5:
                for (var i = 0; i < 7; i++)
                {
                    var x0 = 176f - (i * 16f);
                    hair.ArcTo(new SKRect(x0 - 16f, y - 12f, x0, y + 8f), 0f, 180f, false);
                }

                break;
            case 6:
                hair.QuadTo(120f, y - 30f, 64f, y - 10f);
                break;
            default:
                for (var i = 0; i < 4; i++)
                {
                    var x0 = 176f - (i * 28f);
                    hair.CubicTo(x0 - 8f, y + 14f, x0 - 20f, y - 10f, x0 - 28f, y + 4f);
                }

                break;
        }
    }

    public const int Backs = 6;

    public static void Back(RigPen pen)
    {
        var cx = RigFrame.CenterX;
        var length = pen.Between(21, 0f, 30f);
        using var back = new SKPath();
        switch (pen.Style(Backs))
        {
            case 0:
                back.AddRoundRect(new SKRect(cx - 78f, 50f, cx + 78f, 200f + length), 60f, 60f);
                break;
            case 1:
                back.AddRoundRect(new SKRect(cx - 80f, 46f, cx + 80f, 176f), 56f, 56f);
                break;
            case 2:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    back.AddOval(new SKRect(cx + (side * 78f) - 20f, 80f, cx + (side * 78f) + 20f, 190f + length));
                }

                break;
            case 3:
                back.AddOval(new SKRect(cx + 40f, 60f, cx + 88f, 200f + length));
                break;
            case 4:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    back.AddCircle(cx + (side * 58f), 52f, 24f);
                }

                break;
            default:
                for (var i = 0; i < 5; i++)
                {
                    // Ovals 30 tall set 24 apart overlap by 6, which keeps the braid in one piece
                    // from y 100 to 226.
                    back.AddOval(new SKRect(cx + 52f, 100f + (i * 24f), cx + 80f, 130f + (i * 24f)));
                }

                break;
        }

        pen.Tinted(back);
    }
}
