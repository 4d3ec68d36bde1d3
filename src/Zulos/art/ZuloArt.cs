using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>
/// A character drawn whole: a round body in its own pastel colour with a sprout, a face and rosy cheeks, for
/// as long as the characters are not yet dressed from their body parts.
/// </summary>
public static class ZuloArt
{
    public const float Width = 240f;
    public const float Height = 260f;

    // The body's lowest point, where the character stands.
    private const float FeetY = 240f;

    /// <summary>The character's picture, placed by its feet.</summary>
    public static Sprite Body(int id)
    {
        return Pictures.Get(
            "Art/Zulo/" + id.ToString(CultureInfo.InvariantCulture),
            Width,
            Height,
            a => Paint(a, SkinOf(id)),
            new Vector2(0.5f, (Height - FeetY) / Height));
    }

    /// <summary>A soft colour of its own for each id: hues a golden angle apart, so neighbours never look alike.</summary>
    public static Color SkinOf(int id)
    {
        var hue = ((id * 137.508f) % 360f + 360f) % 360f;
        return FromHsv(hue, 0.36f, 1f);
    }

    /// <summary>The little cloud of sleep letters that floats over a sleeping character.</summary>
    public static Sprite Sleeping() => Pictures.Get("Art/Zulo/Sleeping", 120f, 110f, a =>
    {
        a.Text("z", 30f, 84f, 34f, Palette.Sky);
        a.Text("z", 62f, 56f, 44f, Palette.Sky);
        a.Text("Z", 96f, 26f, 52f, Palette.Sky);
    });

    private static void Paint(ArtCanvas a, Color skin)
    {
        const float cx = Width / 2f;
        using (var stem = new SKPath())
        {
            stem.MoveTo(cx, 50f);
            stem.QuadTo(cx - 2f, 30f, cx + 8f, 16f);
            a.Stroke(stem, Palette.Outline, 12f);
            a.Stroke(stem, Palette.Leaf, 5f);
        }

        using (var leaf = new SKPath())
        {
            leaf.MoveTo(cx + 8f, 18f);
            leaf.CubicTo(cx + 18f, -2f, cx + 44f, -2f, cx + 56f, 8f);
            leaf.CubicTo(cx + 44f, 26f, cx + 22f, 28f, cx + 8f, 18f);
            leaf.Close();
            a.Body(leaf, Palette.Leaf, shadow: false);
        }

        a.EllipseBody(new SKRect(16f, 44f, Width - 16f, FeetY), skin);
        using (var belly = ArtShapes.Ellipse(new SKRect(cx - 62f, 150f, cx + 62f, 226f)))
        {
            a.Fill(belly, Palette.Lighter(skin, 0.55f));
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var ex = cx + (side * 40f);
            using var eye = ArtShapes.Ellipse(new SKRect(ex - 15f, 100f, ex + 15f, 140f));
            a.Fill(eye, Palette.Ink);
            using var shine = ArtShapes.Circle(ex + 5f, 110f, 6f);
            a.Fill(shine, Palette.White);
            using var cheek = ArtShapes.Ellipse(new SKRect(cx + (side * 68f) - 17f, 140f, cx + (side * 68f) + 17f, 156f));
            a.Fill(cheek, Palette.Rose.WithAlpha(0.85f));
        }

        using var mouth = new SKPath();
        mouth.MoveTo(cx - 16f, 146f);
        mouth.QuadTo(cx, 166f, cx + 16f, 146f);
        a.Stroke(mouth, Palette.Outline, 5f);
    }

    private static Color FromHsv(float hue, float saturation, float value)
    {
        var c = value * saturation;
        var h = hue / 60f;
        var x = c * (1f - MathF.Abs((h % 2f) - 1f));
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        var m = value - c;
        return new Color(r + m, g + m, b + m);
    }
}
