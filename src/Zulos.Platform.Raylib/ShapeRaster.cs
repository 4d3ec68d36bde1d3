using System.Numerics;
using System.Runtime.CompilerServices;
using RaylibColor = Raylib_cs.Color;

namespace Zulos.Platform.Raylib;

/// <summary>
/// Fills quads into premultiplied pixels of its own the way the window's rasteriser fills them: corners snapped
/// to 1/256 of a pixel, a pixel taken when its centre is inside a triangle (a centre on an edge by the
/// bottom-left rule), colours blended across each triangle, and each triangle laid premultiplied over what is there. A shape
/// filled here once and then drawn one texel a pixel shows what its many small triangles showed when drawn
/// every frame.
/// </summary>
internal sealed class ShapeRaster
{
    private const int Sub = 256;

    private readonly Vector2[] quad = new Vector2[4];
    private readonly RaylibColor[] colours = new RaylibColor[4];
    private byte[] pixels = [];
    private int corner;
    private long originX;
    private long originY;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Premultiplied RGBA, top row first.</summary>
    public ReadOnlySpan<byte> Pixels => pixels.AsSpan(0, Width * Height * 4);

    /// <summary>Starts a clear area whose top-left pixel is the window pixel (x, y).</summary>
    public void Start(int x, int y, int width, int height)
    {
        Width = width;
        Height = height;
        originX = (long)x * Sub;
        originY = (long)y * Sub;
        var bytes = width * height * 4;
        if (pixels.Length < bytes)
        {
            pixels = new byte[bytes];
        }

        pixels.AsSpan(0, bytes).Clear();
        corner = 0;
    }

    /// <summary>One corner of a quad, in window pixels; every fourth fills the quad as two triangles.</summary>
    public void Vertex(Vector2 p, RaylibColor c)
    {
        quad[corner] = p;
        colours[corner] = c;
        if (++corner < 4)
        {
            return;
        }

        corner = 0;
        Triangle(0, 1, 2);
        Triangle(0, 2, 3);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Triangle(int a, int b, int c)
    {
        // Fixed point relative to the area, with pixel centres on whole numbers.
        long ax = Snap(quad[a].X) - originX - (Sub / 2), ay = Snap(quad[a].Y) - originY - (Sub / 2);
        long bx = Snap(quad[b].X) - originX - (Sub / 2), by = Snap(quad[b].Y) - originY - (Sub / 2);
        long cx = Snap(quad[c].X) - originX - (Sub / 2), cy = Snap(quad[c].Y) - originY - (Sub / 2);
        var area = ((bx - ax) * (cy - ay)) - ((by - ay) * (cx - ax));
        if (area == 0)
        {
            return;
        }

        if (area < 0)
        {
            (bx, by, cx, cy) = (cx, cy, bx, by);
            (b, c) = (c, b);
            area = -area;
        }

        var top = (int)Math.Max(0, CeilDiv(Math.Min(ay, Math.Min(by, cy)), Sub));
        var bottom = (int)Math.Min(Height - 1, FloorDiv(Math.Max(ay, Math.Max(by, cy)), Sub));

        // A centre exactly on an edge belongs to the triangle only on its bottom or left edges, so two triangles that
        // share an edge never both take a pixel.
        var biasA = BottomLeft(bx, by, cx, cy) ? 0 : -1;
        var biasB = BottomLeft(cx, cy, ax, ay) ? 0 : -1;
        var biasC = BottomLeft(ax, ay, bx, by) ? 0 : -1;
        var ca = colours[a];
        var cb = colours[b];
        var cc = colours[c];
        var solid = ca.Equals(cb) && cb.Equals(cc);
        var inverse = 1.0 / area;
        for (var py = top; py <= bottom; py++)
        {
            // Each edge bounds the row's run of centres on one side.
            var y = (long)py * Sub;
            int from = 0, to = Width - 1;
            if (!Bound(bx, by, cx, cy, y, biasA, ref from, ref to) || !Bound(cx, cy, ax, ay, y, biasB, ref from, ref to) || !Bound(ax, ay, bx, by, y, biasC, ref from, ref to))
            {
                continue;
            }

            var row = py * Width * 4;
            if (solid)
            {
                for (var px = from; px <= to; px++)
                {
                    Over(row + (px * 4), ca.R, ca.G, ca.B, ca.A);
                }

                continue;
            }

            for (var px = from; px <= to; px++)
            {
                var x = (long)px * Sub;
                double fa = Edge(bx, by, cx, cy, x, y) * inverse, fb = Edge(cx, cy, ax, ay, x, y) * inverse, fc = Edge(ax, ay, bx, by, x, y) * inverse;
                Over(row + (px * 4), Channel(ca.R, cb.R, cc.R, fa, fb, fc), Channel(ca.G, cb.G, cc.G, fa, fb, fc), Channel(ca.B, cb.B, cc.B, fa, fb, fc), Channel(ca.A, cb.A, cc.A, fa, fb, fc));
            }
        }
    }

    /// <summary>
    /// Narrows [from, to] to the pixels of row y whose centres lie inside the edge a→b (or on it, with a zero
    /// bias); false when none do.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Bound(long ax, long ay, long bx, long by, long y, int bias, ref int from, ref int to)
    {
        // Inside when (bx - ax)(y - ay) - dy (x - ax) + bias >= 0, that is dy x <= k.
        var dy = by - ay;
        var k = ((bx - ax) * (y - ay)) + (dy * ax) + bias;
        if (dy == 0)
        {
            return k >= 0 && from <= to;
        }

        if (dy > 0)
        {
            to = (int)Math.Min(to, FloorDiv(k, dy * Sub));
        }
        else
        {
            from = (int)Math.Max(from, CeilDiv(-k, -dy * Sub));
        }

        return from <= to;
    }

    /// <summary>A premultiplied colour laid over the pixel at byte offset i.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Over(int i, int r, int g, int b, int a)
    {
        var keep = 255 - a;
        if (keep == 0 || pixels[i + 3] == 0)
        {
            pixels[i] = (byte)r;
            pixels[i + 1] = (byte)g;
            pixels[i + 2] = (byte)b;
            pixels[i + 3] = (byte)a;
            return;
        }

        pixels[i] = (byte)(r + Times(pixels[i], keep));
        pixels[i + 1] = (byte)(g + Times(pixels[i + 1], keep));
        pixels[i + 2] = (byte)(b + Times(pixels[i + 2], keep));
        pixels[i + 3] = (byte)(a + Times(pixels[i + 3], keep));
    }

    /// <summary>Twice the signed area of (a, b, p): positive when p is inside of the edge a→b of a clockwise triangle (y down).</summary>
    private static long Edge(long ax, long ay, long bx, long by, long px, long py) => ((bx - ax) * (py - ay)) - ((by - ay) * (px - ax));

    /// <summary>With y down and the triangle turning clockwise on screen, a top edge runs right and a left edge runs up.</summary>
    /// <summary>
    /// With y down and the triangle turning clockwise on screen, a bottom edge runs left and a left edge runs up:
    /// the window's rasteriser counts y up, so what it calls top is our bottom.
    /// </summary>
    private static bool BottomLeft(long ax, long ay, long bx, long by) => (ay == by && bx < ax) || by < ay;

    private static int Channel(byte a, byte b, byte c, double fa, double fb, double fc) =>
        Math.Clamp((int)Math.Round((a * fa) + (b * fb) + (c * fc), MidpointRounding.AwayFromZero), 0, 255);

    private static int Times(byte value, int scale) => ((value * scale) + 127) / 255;

    private static long Snap(float v) => (long)MathF.Round(v * Sub);

    /// <summary>Division rounded down, for a positive divisor.</summary>
    private static long FloorDiv(long a, long b) => a >= 0 ? a / b : -((-a + b - 1) / b);

    private static long CeilDiv(long a, long b) => -FloorDiv(-a, b);
}
