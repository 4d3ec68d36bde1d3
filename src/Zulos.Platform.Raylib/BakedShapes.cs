using System.Runtime.CompilerServices;
using Raylib_cs;
using Zulos.Engine.Drawing;

namespace Zulos.Platform.Raylib;

/// <summary>
/// Rounded rectangles and ellipses that stay as they are, filled once into a picture on the atlas and then
/// drawn as one quad, one texel a window pixel. Drawn as triangles every frame, a rounded panel with its outline
/// and smooth edge is some two hundred thin triangles, and a software rasteriser pays for each one; the picture
/// holds the same pixels. A shape is filled only once it has been drawn unchanged in an earlier frame, so one
/// that moves, grows or fades is drawn as triangles until it rests; one no longer drawn gives its room back.
/// Only what the screen draws outside films takes part.
/// </summary>
internal sealed class BakedShapes
{
    /// <summary>Room around the shape for its fading edge.</summary>
    private const int Margin = 2;

    /// <summary>Frames a filled shape is kept undrawn before its room goes back.</summary>
    private const int KeepFrames = 180;

    /// <summary>
    /// Filling costs about a tenth of a microsecond a pixel with its upload: a frame fills one shape, and more while
    /// they come to this many pixels in all, so that a window full of new panels fills them over a few frames.
    /// </summary>
    private const int FillPerFrame = 16_000;

    /// <summary>Larger shapes stay triangles: filling one would hold up its frame.</summary>
    private const int LargestFilled = 48_000;

    /// <summary>So that the pages keep their room for pictures.</summary>
    private const int KeptAtMost = 3_000_000;

    private readonly ShapePainter painter;
    private readonly PictureAtlas atlas;
    private readonly ShapeRaster raster = new();
    private readonly Dictionary<Key, Entry> entries = new();
    private readonly List<Key> gone = new();
    private int frame;
    private int keptPixels;

    public BakedShapes(ShapePainter painter, PictureAtlas atlas)
    {
        this.painter = painter;
        this.atlas = atlas;

        // The filling code compiled away from the frames, before the first shape rests: compiling it in that
        // frame would cost several milliseconds.
        _ = Task.Run(static () =>
        {
            var r = new ShapeRaster();
            r.Start(0, 0, 4, 4);
            var clear = new Raylib_cs.Color(0, 0, 0, 0);
            var half = new Raylib_cs.Color(64, 64, 64, 128);
            r.Vertex(new System.Numerics.Vector2(0.5f, 0.5f), half);
            r.Vertex(new System.Numerics.Vector2(0.5f, 3.5f), half);
            r.Vertex(new System.Numerics.Vector2(3.5f, 3.5f), clear);
            r.Vertex(new System.Numerics.Vector2(3.5f, 0.5f), half);
            _ = Straight(r.Pixels);
        });
    }

    /// <summary>Off only to measure what it saves.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Before the frame draws, while pictures may still go up: fills the screen's shapes that were drawn the same
    /// in an earlier frame, and lets go of those not drawn for a while.
    /// </summary>
    public void Prepare(ReadOnlySpan<DrawCommand> commands, in ScreenFit screen, int hiddenBefore)
    {
        frame++;
        if (!Enabled)
        {
            return;
        }

        var budget = FillPerFrame;
        var depth = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind == DrawCommandKind.BeginTarget)
            {
                depth++;
            }
            else if (c.Kind == DrawCommandKind.EndTarget)
            {
                depth = Math.Max(0, depth - 1);
            }
            else if (depth == 0 && i >= hiddenBefore && TryKey(c, screen, out var key, out var area))
            {
                if (!entries.TryGetValue(key, out var e))
                {
                    entries[key] = new Entry(null, frame, 0, 0);
                }
                else if (e.Texture is not null || e.Seen == frame)
                {
                    entries[key] = e with { Seen = frame };
                }
                else if (area.Width * area.Height is var size && size <= LargestFilled && (budget == FillPerFrame || budget >= size) && keptPixels + size <= KeptAtMost)
                {
                    budget -= Math.Min(size, budget);
                    entries[key] = Fill(c, screen, area);
                }
                else
                {
                    entries[key] = e with { Seen = frame };
                }
            }
        }

        if (frame % 30 == 0)
        {
            Sweep();
        }
    }

    /// <summary>Draws the shape from its picture when it is filled, and says whether it did.</summary>
    public bool TryDraw(in DrawCommand c, in ScreenFit fit)
    {
        if (!Enabled || !TryKey(c, fit, out var key, out var area) || !entries.TryGetValue(key, out var e) || e.Texture is null)
        {
            return false;
        }

        ShapePainter.DrawPicture(atlas.Resolve(e.Texture, out var sx, out var sy), sx, sy, area.X, area.Y, area.Width, area.Height);
        return true;
    }

    private Entry Fill(in DrawCommand c, in ScreenFit screen, (int X, int Y, int Width, int Height) area)
    {
        raster.Start(area.X, area.Y, area.Width, area.Height);
        painter.Fill(c, screen, raster);

        // Pictures are kept with straight alpha and go up premultiplied; the way back gives the same bytes.
        var straight = Straight(raster.Pixels);
        var texture = new Engine.Drawing.Texture("shape", area.Width, area.Height, straight);
        atlas.Resolve(texture, out _, out _);
        keptPixels += area.Width * area.Height;
        return new Entry(texture, frame, area.Width, area.Height);
    }

    private void Sweep()
    {
        gone.Clear();
        foreach (var (key, e) in entries)
        {
            if (frame - e.Seen > (e.Texture is null ? 2 : KeepFrames))
            {
                gone.Add(key);
            }
        }

        for (var i = 0; i < gone.Count; i++)
        {
            if (entries.Remove(gone[i], out var e) && e.Texture is { } t)
            {
                keptPixels -= e.Width * e.Height;
                t.ReleaseRoom();
            }
        }
    }

    /// <summary>The shapes worth a picture: rounded or round ones that fit on a page, in the window's own pixels.</summary>
    private static bool TryKey(in DrawCommand c, in ScreenFit fit, out Key key, out (int X, int Y, int Width, int Height) area)
    {
        key = default;
        area = default;
        if (c.Kind != DrawCommandKind.Shape || !(c.Shape == ShapeKind.Ellipse || (c.Shape == ShapeKind.RoundedRectangle && c.CornerRadius > 0f)))
        {
            return false;
        }

        var x = fit.WindowX(c.X);
        var y = fit.WindowY(c.Y + c.Height);
        var w = c.Width * fit.Scale;
        var h = c.Height * fit.Scale;
        if (!(w > 0f) || !(h > 0f) || !float.IsFinite(x) || !float.IsFinite(y) || w > PictureAtlas.LargestPacked || h > PictureAtlas.LargestPacked)
        {
            return false;
        }

        var left = (int)MathF.Floor(x) - Margin;
        var top = (int)MathF.Floor(y) - Margin;
        area = (left, top, (int)MathF.Ceiling(x + w) + Margin - left, (int)MathF.Ceiling(y + h) + Margin - top);
        if (area.Width > PictureAtlas.LargestPacked || area.Height > PictureAtlas.LargestPacked)
        {
            return false;
        }

        key = new Key(c.Shape, x, y, w, h, c.CornerRadius * fit.Scale, c.OutlineWidth * fit.Scale, Pack(ColorBytes.Premultiplied(c.Color)), Pack(ColorBytes.Premultiplied(c.OutlineColor)));
        return true;
    }

    /// <summary>Compiled optimised at once: it runs only when shapes are filled, too seldom to be tiered up before then.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Straight(ReadOnlySpan<byte> premultiplied)
    {
        var straight = new byte[premultiplied.Length];
        for (var i = 0; i < premultiplied.Length; i += 4)
        {
            var a = premultiplied[i + 3];
            if (a == 0)
            {
                continue;
            }

            if (a == 255)
            {
                premultiplied.Slice(i, 4).CopyTo(straight.AsSpan(i, 4));
                continue;
            }

            straight[i] = Unmultiply(premultiplied[i], a);
            straight[i + 1] = Unmultiply(premultiplied[i + 1], a);
            straight[i + 2] = Unmultiply(premultiplied[i + 2], a);
            straight[i + 3] = a;
        }

        return straight;
    }

    private static uint Pack(Raylib_cs.Color c) => (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));

    private static byte Unmultiply(byte value, byte alpha) => (byte)Math.Min(255, ((value * 255) + (alpha / 2)) / alpha);

    private readonly record struct Key(ShapeKind Shape, float X, float Y, float W, float H, float Radius, float Outline, uint Fill, uint Stroke);

    /// <summary>A shape's picture (none until filled) and the last frame that drew it.</summary>
    private readonly record struct Entry(Engine.Drawing.Texture? Texture, int Seen, int Width, int Height);
}
