/*
 * Paints one character from back to front: sprout, body, belly, eyes with cheeks, and the mouth
 * last. Mascot hands Paint to Pictures.Get, so it runs on the first request and the sprite is
 * shared afterwards. The body and face are laid out around x = 250, the middle of the 500 wide
 * picture, so they have to move together.
 */
using System.Numerics;
using SkiaSharp;

namespace Zulos.Art;

/// <summary>The round, friendly mascot that stands for the game on its first screens.</summary>
public static class MascotArt
{
    /// <summary>
    /// The cache key; a second picture under this name would get whichever was painted first.
    /// </summary>
    public const string Name = "Art/Mascot";

    /// <summary>About 500 × 520 units, placed by the middle of its body.</summary>
    public static Zulos.Engine.Drawing.Sprite Mascot() => Pictures.Get(Name, 500f, 520f, Paint, new Vector2(0.5f, 0.45f));

    private static void Paint(ArtCanvas a)
    {
        var c = a.Canvas;

        // A sprout on top, drawn first so the body covers its stem.
        using (var stem = new SKPath())
        {
            stem.MoveTo(250f, 110f);
            stem.QuadTo(246f, 70f, 262f, 44f);
            // Stroking one path twice gives an outlined line: 22 under 8 leaves (22 - 8) / 2 = 7
            // units of outline on each side.
            a.Stroke(stem, Palette.Outline, 22f);
            a.Stroke(stem, Palette.Leaf, 8f);
        }

        using (var leaf = new SKPath())
        {
            leaf.MoveTo(262f, 46f);
            leaf.CubicTo(280f, 8f, 330f, 6f, 352f, 22f);
            leaf.CubicTo(330f, 58f, 290f, 64f, 262f, 46f);
            leaf.Close();
            a.Body(leaf, Palette.Leaf, shadow: false);
        }

        var body = new SKRect(20f, 80f, 480f, 500f);
        a.EllipseBody(body, Palette.Mint);
        using (var belly = ArtShapes.Ellipse(new SKRect(120f, 300f, 380f, 470f)))
        {
            a.FillGradient(belly, Palette.Cream, Palette.Lighter(Palette.Peach, 0.5f));
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Puts the eyes at 158 and 342. The shine and spark offsets are not multiplied by
            // side, so the light falls the same way in both eyes.
            var ex = 250f + (side * 92f);
            using var eye = ArtShapes.Ellipse(new SKRect(ex - 36f, 190f, ex + 36f, 290f));
            a.Fill(eye, Palette.Ink);
            using var shine = ArtShapes.Circle(ex + 12f, 214f, 14f);
            a.Fill(shine, Palette.White);
            using var spark = ArtShapes.Circle(ex - 12f, 264f, 6f);
            a.Fill(spark, Palette.White);
            using var cheek = ArtShapes.Ellipse(new SKRect(250f + (side * 152f) - 38f, 290f, 250f + (side * 152f) + 38f, 326f));
            a.Fill(cheek, Palette.Rose.WithAlpha(0.8f));
        }

        using var mouth = new SKPath();
        mouth.MoveTo(214f, 300f);
        mouth.QuadTo(250f, 350f, 286f, 300f);
        // Closing adds the straight upper edge from 286 back to 214, so the outline runs all round
        // the mouth.
        mouth.Close();
        a.Fill(mouth, Palette.Coral);
        a.Stroke(mouth, Palette.Outline, 6f);
        c.Flush();
    }
}
