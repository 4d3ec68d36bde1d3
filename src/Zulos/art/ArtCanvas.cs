using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>
/// Paints one picture. Coordinates are world units (virtual pixels) from the picture's top-left corner, y down;
/// the pixels are <see cref="Scale"/> times finer so pictures stay crisp on a large window. Every canvas has
/// its own bitmap and paints, so pictures can be painted on any thread at once.
/// </summary>
public sealed class ArtCanvas : IDisposable
{
    /// <summary>Texture pixels per world unit of most pictures.</summary>
    public const float Fine = 2f;

    private const int StripLength = 256;

    private readonly SKBitmap bitmap;
    private readonly SKBitmap strip = new(new SKImageInfo(1, StripLength, SKColorType.Bgra8888, SKAlphaType.Premul));
    private readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    public ArtCanvas(float width, float height, float scale = Fine)
    {
        if (!(width > 0f) || !(height > 0f) || !(scale > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        }

        Width = width;
        Height = height;
        Scale = scale;
        bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, (int)MathF.Ceiling(width * scale)), Math.Max(1, (int)MathF.Ceiling(height * scale)), SKColorType.Bgra8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear(SKColors.Transparent);
        Canvas.Scale(scale);
    }

    public float Width { get; }

    public float Height { get; }

    public float Scale { get; }

    public int PixelWidth => bitmap.Width;

    public int PixelHeight => bitmap.Height;

    /// <summary>The Skia canvas, for what the helpers do not cover.</summary>
    public SKCanvas Canvas { get; }

    public static SKColor Sk(Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Fills a path with one colour.</summary>
    public void Fill(SKPath path, Color color)
    {
        fill.Shader = null;
        fill.MaskFilter = null;
        fill.Color = Sk(color);
        Canvas.DrawPath(path, fill);
    }

    /// <summary>Fills a path with a gradient from <paramref name="top"/> to <paramref name="bottom"/> over its height.</summary>
    public void FillGradient(SKPath path, Color top, Color bottom)
    {
        // A one-pixel-wide strip stretched over the path: Skia's own gradient shader costs several times more here.
        var b = path.Bounds;
        GradientStrip(top, bottom, strip.GetPixelSpan());
        strip.NotifyPixelsChanged();
        using var image = SKImage.FromBitmap(strip);
        var place = SKMatrix.CreateScale(1f, Math.Max(b.Height, 1e-3f) / StripLength).PostConcat(SKMatrix.CreateTranslation(0f, b.Top));
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), place);
        fill.Shader = shader;
        fill.MaskFilter = null;
        fill.Color = SKColors.White;
        Canvas.DrawPath(path, fill);
        fill.Shader = null;
    }

    /// <summary>
    /// The gradient's strip, top to bottom, as premultiplied BGRA bytes: written straight into the bitmap, since a
    /// pixel set through Skia costs a canvas, a paint and a draw each, and a scene paints thousands of gradients.
    /// </summary>
    internal static void GradientStrip(Color top, Color bottom, Span<byte> pixels)
    {
        for (var y = 0; y < StripLength; y++)
        {
            var c = Sk(Color.Lerp(top, bottom, y / (StripLength - 1f)));
            var i = y * 4;
            pixels[i] = Premultiply(c.Blue, c.Alpha);
            pixels[i + 1] = Premultiply(c.Green, c.Alpha);
            pixels[i + 2] = Premultiply(c.Red, c.Alpha);
            pixels[i + 3] = c.Alpha;
        }
    }

    /// <summary>A round glow, strongest at the centre and fading out to the radius.</summary>
    public void Glow(float cx, float cy, float radius, Color color)
    {
        // Stacked faint discs: a radial gradient shader costs many times more in this painter.
        var steps = Math.Clamp((int)(radius * Scale / 6f), 12, 64);
        fill.Shader = null;
        fill.MaskFilter = null;
        fill.Color = Sk(color.WithAlpha(MathF.Max(color.A * 1.6f / steps, 2f / 255f)));
        for (var k = steps; k >= 1; k--)
        {
            Canvas.DrawCircle(cx, cy, radius * k / steps, fill);
        }
    }

    /// <summary>The game's one outline: dark, round-jointed, <see cref="Palette.OutlineWidth"/> wide.</summary>
    public void Outline(SKPath path, float width = Palette.OutlineWidth)
    {
        stroke.Color = Sk(Palette.Outline);
        stroke.StrokeWidth = width;
        Canvas.DrawPath(path, stroke);
    }

    /// <summary>A line in any colour, round-capped.</summary>
    public void Stroke(SKPath path, Color color, float width)
    {
        stroke.Color = Sk(color);
        stroke.StrokeWidth = width;
        Canvas.DrawPath(path, stroke);
    }

    /// <summary>
    /// A soft shadow of the path, dropped a little below it: the path and three ever thinner strokes round it,
    /// each faint, so the edge fades out in steps too small to see. A true blur costs ten times more here.
    /// </summary>
    public void Shadow(SKPath path, float drop = 10f, float softness = 7f)
    {
        var layer = Sk(Palette.DropShadow.WithAlpha(Palette.DropShadow.A / 2.5f));
        Canvas.Save();
        Canvas.Translate(0f, drop);
        fill.Shader = null;
        fill.MaskFilter = null;
        fill.Color = layer;
        Canvas.DrawPath(path, fill);
        stroke.Color = layer;
        for (var k = 3; k >= 1; k--)
        {
            stroke.StrokeWidth = softness * 2f * k / 3f;
            Canvas.DrawPath(path, stroke);
        }

        Canvas.Restore();
    }

    /// <summary>
    /// The game's soft body: a drop shadow, a fill lit from above, a shine near the top and the dark outline.
    /// </summary>
    public void Body(SKPath path, Color color, bool shadow = true, bool outline = true, bool shine = true)
    {
        if (shadow)
        {
            Shadow(path);
        }

        FillGradient(path, Palette.Lighter(color, 0.3f), Palette.Darker(color, 0.12f));
        if (shine)
        {
            var b = path.Bounds;
            Canvas.Save();
            Canvas.ClipPath(path, antialias: true);
            using var gloss = ArtShapes.Ellipse(new SKRect(b.Left + (b.Width * 0.14f), b.Top + (b.Height * 0.07f), b.Left + (b.Width * 0.6f), b.Top + (b.Height * 0.32f)));
            FillGradient(gloss, Palette.Gloss, Palette.Gloss.WithAlpha(0f));
            Canvas.Restore();
        }

        if (outline)
        {
            Outline(path);
        }
    }

    /// <summary>A rounded rectangle as a soft body.</summary>
    public void RoundBody(SKRect rect, float radius, Color color, bool shadow = true)
    {
        using var path = ArtShapes.Rounded(rect, radius);
        Body(path, color, shadow);
    }

    /// <summary>An ellipse as a soft body.</summary>
    public void EllipseBody(SKRect rect, Color color, bool shadow = true)
    {
        using var path = ArtShapes.Ellipse(rect);
        Body(path, color, shadow);
    }

    /// <summary>A five-pointed star, outlined.</summary>
    public void Star(float cx, float cy, float radius, Color color)
    {
        using var path = ArtShapes.Star(cx, cy, radius, radius * 0.5f, 5);
        Body(path, color, shadow: false);
    }

    public void Heart(float cx, float cy, float size, Color color)
    {
        using var path = ArtShapes.Heart(cx, cy, size);
        Body(path, color, shadow: false);
    }

    /// <summary>A gold coin with a rim and a star stamped on it.</summary>
    public void Coin(float cx, float cy, float radius)
    {
        using var face = ArtShapes.Ellipse(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius));
        Body(face, Palette.Gold, shadow: false, outline: false);
        var inner = radius * 0.72f;
        using var rim = ArtShapes.Ellipse(new SKRect(cx - inner, cy - inner, cx + inner, cy + inner));
        Stroke(rim, Palette.GoldDeep, radius * 0.1f);
        using var star = ArtShapes.Star(cx, cy, radius * 0.45f, radius * 0.22f, 5);
        Fill(star, Palette.GoldDeep);
        Outline(face);
    }

    /// <summary>A pictogram in a square of <paramref name="size"/> centred on (cx, cy).</summary>
    public void Icon(ArtIcon icon, float cx, float cy, float size, Color color)
    {
        using var path = ArtIcons.Path(icon, cx, cy, size);
        if (ArtIcons.IsStroked(icon))
        {
            Stroke(path, Palette.Outline, (size * 0.16f) + Palette.OutlineWidth);
            Stroke(path, color, size * 0.16f);
            return;
        }

        Fill(path, color);
        Outline(path);
    }

    /// <summary>Bold lettering centred on (cx, cy), optionally with the dark outline round it.</summary>
    public void Text(string text, float cx, float cy, float size, Color color, bool outline = true)
    {
        using var font = new SKFont(ArtFonts.Bold, size) { Subpixel = true };
        using var path = font.GetTextPath(text, SKPoint.Empty);
        var b = path.Bounds;
        path.Offset(cx - b.MidX, cy - b.MidY);
        if (outline)
        {
            Stroke(path, Palette.Outline, Palette.OutlineWidth * 1.5f);
        }

        Fill(path, color);
    }

    /// <summary>The painted pixels as an engine texture: straight alpha, top row first.</summary>
    public Texture ToTexture(string name)
    {
        Canvas.Flush();
        if (!BitConverter.IsLittleEndian)
        {
            throw new PlatformNotSupportedException("Pictures are converted for little-endian machines only.");
        }

        // The bitmap is blue-green-red (the order Skia paints fastest in here), premultiplied.
        var from = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        // A picture's pixels live as long as the picture: on the pinned heap the collector never copies them from one
        // generation to the next, and painting a screenful of pictures starts no young collection.
        var rgba = GC.AllocateArray<byte>(from.Length * 4, pinned: true);
        var to = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        for (var i = 0; i < from.Length; i++)
        {
            // Most pixels are clear (left as zeros) or solid (swapped); only edges need dividing.
            var p = from[i];
            var a = p >> 24;
            if (a == 255)
            {
                to[i] = (p & 0xFF00FF00u) | ((p >> 16) & 0xFFu) | ((p & 0xFFu) << 16);
            }
            else if (a != 0)
            {
                var r = Unpremultiply((p >> 16) & 0xFFu, a);
                var g = Unpremultiply((p >> 8) & 0xFFu, a);
                var b = Unpremultiply(p & 0xFFu, a);
                to[i] = (a << 24) | (b << 16) | (g << 8) | r;
            }
        }

        return new Texture(name, bitmap.Width, bitmap.Height, rgba);
    }

    /// <summary>The picture as a sprite of its world size, placed by a pivot measured from its bottom-left corner.</summary>
    public Sprite ToSprite(string name, Vector2? pivot = null) => new(name, ToTexture(name), pivot: pivot, pixelsPerUnit: Scale);

    public void Dispose()
    {
        fill.Dispose();
        stroke.Dispose();
        strip.Dispose();
        Canvas.Dispose();
        bitmap.Dispose();
    }

    // Rounded to nearest, as Skia stores a colour drawn over nothing.
    private static byte Premultiply(byte c, byte a) => (byte)(((c * a * 2) + 255) / 510);

    private static uint Unpremultiply(uint c, uint a) => Math.Min(255u, ((c * 255u) + (a / 2u)) / a);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
