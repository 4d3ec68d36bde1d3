using SkiaSharp;

namespace Zulos.Art.Characters;

/// <summary>Eyebrows, near-white with their outline so the eyebrow colour tints them.</summary>
public static class BrowArt
{
    /// <summary>How a brow looks: length, thickness, arch, and the tilt of its inner end (up positive).</summary>
    public readonly record struct Shape(float Length, float Thickness, float Arch, float Tilt, int Kind);

    public static Shape ShapeOf(RigPen pen) => new(
        pen.Between(1, 14f, 24f),
        pen.Between(2, 3.5f, 8f),
        pen.Between(3, -2f, 5f),
        pen.Between(4, -3f, 3f),
        pen.Style(3));

    /// <summary>Kind 0 a soft bar, 1 a tapered stroke, 2 a short round dot.</summary>
    public static void Draw(RigPen pen, Shape s)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var cx = RigFrame.CenterX + (side * (RigFrame.EyeSpread + 1f));
            var cy = 94f;
            if (s.Kind == 2)
            {
                using var dot = ArtShapes.Ellipse(new SKRect(cx - 7f, cy - 4f - (s.Tilt * side * 0f), cx + 7f, cy + 4f));
                pen.Tinted(dot, 2.6f);
                continue;
            }

            var half = s.Length / 2f;
            var xi = cx - (side * half);
            var xo = cx + (side * half);
            var yi = cy - s.Tilt;
            var yo = cy + (s.Tilt * 0.4f);
            var t = s.Thickness / 2f;
            var tail = s.Kind == 1 ? 0.3f : 1f;
            using var brow = new SKPath();
            brow.MoveTo(xi, yi - t);
            brow.QuadTo(cx, cy - s.Arch - t, xo, yo - (t * tail));
            brow.LineTo(xo, yo + (t * tail));
            brow.QuadTo(cx, cy - s.Arch + t, xi, yi + t);
            brow.Close();
            pen.Tinted(brow, 2.6f);
        }
    }
}
