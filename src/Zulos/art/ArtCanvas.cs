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

    private readonly SKBitmap bitmap;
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
        bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, (int)MathF.Ceiling(width * scale)), Math.Max(1, (int)MathF.Ceiling(height * scale)), SKColorType.Rgba8888, SKAlphaType.Premul));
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
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0f, b.Top), new SKPoint(0f, b.Bottom), [Sk(top), Sk(bottom)], SKShaderTileMode.Clamp);
        fill.Shader = shader;
        fill.MaskFilter = null;
        fill.Color = SKColors.White;
        Canvas.DrawPath(path, fill);
        fill.Shader = null;
    }

    /// <summary>A radial glow from the colour at the centre to clear at the radius.</summary>
    public void Glow(float cx, float cy, float radius, Color color)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [Sk(color), Sk(color.WithAlpha(0f))], SKShaderTileMode.Clamp);
        fill.Shader = shader;
        fill.MaskFilter = null;
        Canvas.DrawCircle(cx, cy, radius, fill);
        fill.Shader = null;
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

    /// <summary>A soft shadow of the path, dropped a little below it.</summary>
    public void Shadow(SKPath path, float drop = 10f, float softness = 7f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        fill.Shader = null;
        fill.MaskFilter = blur;
        fill.Color = Sk(Palette.DropShadow);
        Canvas.Save();
        Canvas.Translate(0f, drop);
        Canvas.DrawPath(path, fill);
        Canvas.Restore();
        fill.MaskFilter = null;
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
        var rgba = new byte[bitmap.Width * bitmap.Height * 4];
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, pin.AddrOfPinnedObject(), info.RowBytes))
            {
                throw new InvalidOperationException($"The picture '{name}' could not be read back.");
            }
        }
        finally
        {
            pin.Free();
        }

        return new Texture(name, bitmap.Width, bitmap.Height, rgba);
    }

    /// <summary>The picture as a sprite of its world size, placed by a pivot measured from its bottom-left corner.</summary>
    public Sprite ToSprite(string name, Vector2? pivot = null) => new(name, ToTexture(name), pivot: pivot, pixelsPerUnit: Scale);

    public void Dispose()
    {
        fill.Dispose();
        stroke.Dispose();
        Canvas.Dispose();
        bitmap.Dispose();
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
