using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Items;

/// <summary>
/// Draws an item in its own design units on a canvas that may be scaled (an icon shrinks the piece), keeping the
/// outline and the shadow one weight on the finished picture. Also gives each id its own colours and tweaks.
/// </summary>
public sealed class ItemPen : IDisposable
{
    private readonly SKPaint gradient = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly float line;
    private readonly int seed;

    public ItemPen(ArtCanvas canvas, int id, int family, float fit, float outline)
    {
        Art = canvas;
        Id = id;
        seed = (id * 7919) + (family * 104729);
        line = outline / fit;
    }

    public ArtCanvas Art { get; }

    public int Id { get; }

    public float Line => line;

    public void Dispose() => gradient.Dispose();

    /// <summary>The same number for the same id and salt, spread over [0, 1).</summary>
    public float Rand(int salt) => Hash(seed, salt);

    /// <summary>What <see cref="Rand"/> gives for an id of a family, for sizes chosen before a pen exists.</summary>
    public static float Rand(int id, int family, int salt) => Hash((id * 7919) + (family * 104729), salt);

    private static float Hash(int seed, int salt)
    {
        var h = (uint)(seed + (salt * 374761393));
        h = (h ^ (h >> 15)) * 2246822519u;
        h = (h ^ (h >> 13)) * 3266489917u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>A value between <paramref name="low"/> and <paramref name="high"/>, fixed for the id.</summary>
    public float Between(int salt, float low, float high) => low + ((high - low) * Rand(salt));

    public int Pick(int salt, int count) => Math.Min(count - 1, (int)(Rand(salt) * count));

    public Color Pick(int salt, IReadOnlyList<Color> colours) => colours[Pick(salt, colours.Count)];

    public void Body(SKPath path, Color color, bool shadow = true, bool shine = true)
    {
        if (shadow)
        {
            Art.Shadow(path, line * 1.1f, line * 0.8f);
        }

        // Skia's own gradient: the kit's strip costs most of a piece's time once it has dozens of parts.
        var b = path.Bounds;
        Gradient(path, b, Palette.Lighter(color, 0.3f), Palette.Darker(color, 0.1f));
        if (shine)
        {
            Art.Canvas.Save();
            Art.Canvas.ClipPath(path, antialias: true);
            using var gloss = ArtShapes.Ellipse(new SKRect(b.Left + (b.Width * 0.14f), b.Top + (b.Height * 0.07f), b.Left + (b.Width * 0.6f), b.Top + (b.Height * 0.32f)));
            Gradient(gloss, gloss.Bounds, Palette.Gloss, Palette.Gloss.WithAlpha(0f));
            Art.Canvas.Restore();
        }

        Art.Outline(path, line);
    }

    private void Gradient(SKPath path, SKRect b, Color top, Color bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0f, b.Top), new SKPoint(0f, b.Bottom), [ArtCanvas.Sk(top), ArtCanvas.Sk(bottom)], SKShaderTileMode.Clamp);
        gradient.Shader = shader;
        Art.Canvas.DrawPath(path, gradient);
        gradient.Shader = null;
    }

    public void Rect(float l, float t, float r, float b, float radius, Color color, bool shadow = false, bool shine = true)
    {
        using var path = ArtShapes.Rounded(new SKRect(l, t, r, b), radius);
        Body(path, color, shadow, shine);
    }

    public void Oval(float l, float t, float r, float b, Color color, bool shadow = false, bool shine = true)
    {
        using var path = ArtShapes.Ellipse(new SKRect(l, t, r, b));
        Body(path, color, shadow, shine);
    }

    public void Circle(float cx, float cy, float radius, Color color, bool shine = true) =>
        Oval(cx - radius, cy - radius, cx + radius, cy + radius, color, shine: shine);

    public void Poly(ReadOnlySpan<float> xy, Color color, bool shadow = false, bool shine = true)
    {
        using var path = ArtShapes.Polygon(0f, 0f, 1f, xy);
        Body(path, color, shadow, shine);
    }

    /// <summary>A flat patch with no outline: stripes, dots and other small details.</summary>
    public void Flat(SKPath path, Color color) => Art.Fill(path, color);

    public void Dot(float cx, float cy, float radius, Color color)
    {
        using var path = ArtShapes.Circle(cx, cy, radius);
        Art.Fill(path, color);
    }

    /// <summary>A line in the outline's colour, <paramref name="weight"/> outlines wide.</summary>
    public void Ink(float x0, float y0, float x1, float y1, float weight = 1f)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        Art.Stroke(path, Palette.Outline, line * weight);
    }

    /// <summary>A line in a colour, outlined: a pole, a stem, a handle.</summary>
    public void Rod(float x0, float y0, float x1, float y1, float width, Color color)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        Art.Stroke(path, Palette.Outline, width + (line * 2f));
        Art.Stroke(path, color, width);
    }

    /// <summary>A path stroked in a colour, outlined: a curved stem or handle.</summary>
    public void Rod(SKPath path, float width, Color color)
    {
        Art.Stroke(path, Palette.Outline, width + (line * 2f));
        Art.Stroke(path, color, width);
    }

    public void Smile(float cx, float cy, float size)
    {
        using var path = new SKPath();
        path.MoveTo(cx - size, cy);
        path.QuadTo(cx, cy + size, cx + size, cy);
        Art.Stroke(path, Palette.Outline, line * 0.8f);
        Dot(cx - (size * 1.1f), cy - (size * 0.9f), line * 0.8f, Palette.Outline);
        Dot(cx + (size * 1.1f), cy - (size * 0.9f), line * 0.8f, Palette.Outline);
    }
}
