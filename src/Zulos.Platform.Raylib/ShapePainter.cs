using System.Numerics;
using Raylib_cs;
using Zulos.Engine.Drawing;
using RaylibColor = Raylib_cs.Color;

namespace Zulos.Platform.Raylib;

/// <summary>
/// Filled rectangles, rounded rectangles, ellipses and lines, with their outline inside the bounds, drawn smooth
/// without multisampling: each outer edge fades out over one window pixel. Every shape is quads of the atlas's
/// white block, so shapes, pictures and text of one page go out in one batch.
/// </summary>
internal sealed class ShapePainter
{
    private const int MinEllipseSegments = 24;
    private const int MaxEllipseSegments = 128;
    private const int MaxCornerSegments = 16;
    private const int MaxPoints = MaxEllipseSegments + (4 * (MaxCornerSegments + 1));
    private const int QuadsMode = 0x0007;

    /// <summary>Half the width of the fading edge, in window pixels: the edge sits on the shape's true outline.</summary>
    private const float Feather = 0.5f;

    private readonly PictureAtlas atlas;
    private readonly Vector2[] outer = new Vector2[MaxPoints];
    private readonly Vector2[] inner = new Vector2[MaxPoints];
    private readonly Vector2[] normals = new Vector2[MaxPoints];
    private readonly Vector2[] circle = new Vector2[MaxEllipseSegments + 1];
    private readonly Vector2[] fill = new Vector2[MaxPoints];
    private readonly Vector2[] cornerCentres = new Vector2[4];

    // The last rounded outline's corners: their centres and how many segments each arc has (0: square).
    private int cornerSegments;
    private int circleSegments;
    private uint page;
    private float u;
    private float v;
    private RaylibColor colour;
    private ShapeRaster? raster;

    public ShapePainter(PictureAtlas atlas)
    {
        this.atlas = atlas;
    }

    public void Draw(in DrawCommand c, in ScreenFit fit)
    {
        var w = c.Width * fit.Scale;
        var h = c.Height * fit.Scale;
        if (!(w > 0f) || !(h > 0f))
        {
            return;
        }

        var x = fit.WindowX(c.X);
        var y = fit.WindowY(c.Y + c.Height);
        var fill = ColorBytes.Premultiplied(c.Color);
        var stroke = ColorBytes.Premultiplied(c.OutlineColor);
        var half = MathF.Min(w, h) / 2f;

        // The outline lies inside the shape's bounds and the fill inside the outline, so they never overlap
        // (a translucent fill does not show the outline through it). Keep a thin outline at least a pixel wide.
        var outline = c.OutlineWidth > 0f ? MathF.Min(MathF.Max(c.OutlineWidth * fit.Scale, 1f), half) : 0f;
        var radius = c.Shape switch
        {
            ShapeKind.RoundedRectangle => MathF.Min(c.CornerRadius * fit.Scale, half),
            _ => 0f,
        };
        var count = c.Shape == ShapeKind.Ellipse
            ? EllipsePath(outer, x + (w / 2f), y + (h / 2f), w / 2f, h / 2f)
            : RoundedPath(outer, x, y, w, h, radius);
        var rounded = c.Shape != ShapeKind.Ellipse && cornerSegments > 0;
        var innerW = w - (2f * outline);
        var innerH = h - (2f * outline);
        if (outline <= 0f)
        {
            Solid(outer, count, fill, rounded);
            return;
        }

        if (!(innerW > 0f) || !(innerH > 0f))
        {
            Solid(outer, count, stroke, rounded);
            return;
        }

        // The inner outline goes through the same angles, so the band between the two is one strip.
        var innerCount = c.Shape == ShapeKind.Ellipse
            ? EllipsePath(inner, x + (w / 2f), y + (h / 2f), innerW / 2f, innerH / 2f, count)
            : RoundedPath(inner, x + outline, y + outline, innerW, innerH, MathF.Max(radius - outline, 0f), radius);
        Band(Math.Min(count, innerCount), stroke, fill, rounded && innerCount == count);
    }

    /// <summary>A line of the given thickness, with round ends when it is opaque and thick enough to show them.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Engine.Drawing.Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (!(thickness > 0f) || !(length > 0f))
        {
            return;
        }

        var rgba = ColorBytes.Premultiplied(color);
        var side = new Vector2(-along.Y, along.X) / length * (thickness / 2f);
        outer[0] = from + side;
        outer[1] = to + side;
        outer[2] = to - side;
        outer[3] = from - side;
        Solid(outer, 4, rgba);

        // Round ends join the segments of a line smoothly; a see-through line would show them doubled.
        if (rgba.A == 255 && thickness > 2f)
        {
            var r = thickness / 2f;
            Solid(outer, EllipsePath(outer, from.X, from.Y, r, r), rgba);
            Solid(outer, EllipsePath(outer, to.X, to.Y, r, r), rgba);
        }
    }

    private void Bind()
    {
        var first = atlas.FirstPage;
        page = first.Id;
        (u, v) = atlas.White;
    }

    /// <summary>A convex outline filled, its edge fading out across the outline.</summary>
    private void Solid(Vector2[] path, int count, RaylibColor color, bool rounded = false)
    {
        Normals(path, count);
        if (rounded)
        {
            // The fill inside the outline pulled in by half the fading edge.
            for (var i = 0; i < count; i++)
            {
                fill[i] = Inset(path, i);
            }

            Begin((RoundedFillQuads() + count) * 4);
            FillRounded(fill, color);
        }
        else
        {
            Begin((((count + 1) / 2) + count) * 4);
            Fan(path, count, color, inset: true);
        }

        Fade(path, count, color);
        End();
    }

    /// <summary>A fan of quads, each two triangles of the fan, from the middle of the outline.</summary>
    private void Fan(Vector2[] path, int count, RaylibColor color, bool inset)
    {
        var centre = Centre(path, count);
        for (var i = 0; i < count; i += 2)
        {
            Vertex(centre, color);
            Vertex(inset ? Inset(path, i) : path[i], color);
            Vertex(inset ? Inset(path, (i + 1) % count) : path[(i + 1) % count], color);
            Vertex(inset ? Inset(path, Fourth(i, count)) : path[Fourth(i, count)], color);
        }
    }

    private int RoundedFillQuads() => 3 + (4 * ((cornerSegments + 1) / 2));

    /// <summary>
    /// A rounded rectangle's inside as three bands and a small fan in each corner: software rasterisers pay for
    /// every long, thin triangle that a fan from the middle would draw across the whole shape.
    /// </summary>
    private void FillRounded(Vector2[] points, RaylibColor color)
    {
        var per = cornerSegments + 1;
        for (var corner = 0; corner < 4; corner++)
        {
            var centre = cornerCentres[corner];
            var first = corner * per;
            for (var k = 0; k < cornerSegments; k += 2)
            {
                Vertex(centre, color);
                Vertex(points[first + k], color);
                Vertex(points[first + k + 1], color);
                Vertex(points[first + Math.Min(k + 2, cornerSegments)], color);
            }
        }

        // Corners go round top-right, bottom-right, bottom-left, top-left (window y points down), each arc from
        // the edge before it to the edge after it.
        var (topRight, bottomRight, bottomLeft, topLeft) = (cornerCentres[0], cornerCentres[1], cornerCentres[2], cornerCentres[3]);
        Quad(points[(3 * per) + cornerSegments], points[0], points[(1 * per) + cornerSegments], points[2 * per], color);
        Quad(topRight, points[cornerSegments], points[per], bottomRight, color);
        Quad(topLeft, bottomLeft, points[(2 * per) + cornerSegments], points[3 * per], color);
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RaylibColor color)
    {
        Vertex(a, color);
        Vertex(b, color);
        Vertex(c, color);
        Vertex(d, color);
    }

    /// <summary>The outline's band between the outer and inner path, and the fill inside it.</summary>
    private void Band(int count, RaylibColor stroke, RaylibColor fill, bool rounded)
    {
        Normals(outer, count);
        if (rounded)
        {
            Begin((RoundedFillQuads() + (2 * count)) * 4);
            FillRounded(inner, fill);
        }
        else
        {
            Begin((((count + 1) / 2) + (2 * count)) * 4);
            Fan(inner, count, fill, inset: false);
        }

        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            Vertex(Inset(outer, i), stroke);
            Vertex(Inset(outer, j), stroke);
            Vertex(inner[j], stroke);
            Vertex(inner[i], stroke);
        }

        Fade(outer, count, stroke);
        End();
    }

    /// <summary>The fading edge: a strip from the colour just inside the outline to nothing just outside it.</summary>
    private void Fade(Vector2[] path, int count, RaylibColor color)
    {
        var clear = new RaylibColor(0, 0, 0, 0);
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            Vertex(Inset(path, i), color);
            Vertex(Inset(path, j), color);
            Vertex(path[j] + (normals[j] * Feather), clear);
            Vertex(path[i] + (normals[i] * Feather), clear);
        }
    }

    /// <summary>The last point of a fan quad; past the end of an odd outline the quad folds to one triangle.</summary>
    private static int Fourth(int i, int count) => i + 2 <= count ? (i + 2) % count : (i + 1) % count;

    private Vector2 Inset(Vector2[] path, int i) => path[i] - (normals[i] * Feather);

    /// <summary>Each corner's outward direction, lengthened so that the edges on both sides move by one unit.</summary>
    private void Normals(Vector2[] path, int count)
    {
        var centre = Centre(path, count);
        for (var i = 0; i < count; i++)
        {
            var before = EdgeNormal(path, (i + count - 1) % count, i, centre);
            var after = EdgeNormal(path, i, (i + 1) % count, centre);
            if (before == Vector2.Zero)
            {
                before = after;
            }
            else if (after == Vector2.Zero)
            {
                after = before;
            }

            var sum = before + after;
            var len = sum.Length();
            if (!(len > 1e-5f))
            {
                normals[i] = before;
                continue;
            }

            var n = sum / len;
            var cos = MathF.Max(Vector2.Dot(n, after), 0.5f);
            normals[i] = n / cos;
        }
    }

    private static Vector2 EdgeNormal(Vector2[] path, int a, int b, Vector2 centre)
    {
        var e = path[b] - path[a];
        var len = e.Length();
        if (!(len > 1e-4f))
        {
            return Vector2.Zero;
        }

        var n = new Vector2(-e.Y, e.X) / len;
        return Vector2.Dot(n, ((path[a] + path[b]) / 2f) - centre) < 0f ? -n : n;
    }

    private static Vector2 Centre(Vector2[] path, int count)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            sum += path[i];
        }

        return sum / count;
    }

    /// <summary>The outline of a rectangle (rounded by <paramref name="radius"/>), going round through its corners.</summary>
    private int RoundedPath(Vector2[] into, float x, float y, float w, float h, float radius, float segmentsFor = -1f)
    {
        if (segmentsFor < 0f)
        {
            segmentsFor = radius;
        }

        cornerSegments = 0;
        if (!(segmentsFor > 0f))
        {
            into[0] = new Vector2(x, y);
            into[1] = new Vector2(x + w, y);
            into[2] = new Vector2(x + w, y + h);
            into[3] = new Vector2(x, y + h);
            return 4;
        }

        // About one segment per 5 window pixels of the arc (the fading edge hides the facets), the same for an
        // inner outline as for its outer one.
        var segments = Math.Clamp((int)(segmentsFor * MathF.PI / 2f / 5f), 2, MaxCornerSegments);
        var n = 0;
        var centres = cornerCentres;
        centres[0] = new(x + w - radius, y + radius);
        centres[1] = new(x + w - radius, y + h - radius);
        centres[2] = new(x + radius, y + h - radius);
        centres[3] = new(x + radius, y + radius);
        cornerSegments = segments;
        for (var corner = 0; corner < 4; corner++)
        {
            // Window y points down: the top-right corner's arc runs from straight up (-90°) to the right (0°).
            var start = (corner - 1) * (MathF.PI / 2f);
            for (var s = 0; s <= segments; s++)
            {
                var a = start + (s * (MathF.PI / 2f) / segments);
                into[n++] = centres[corner] + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }

        return n;
    }

    /// <summary>The outline of an ellipse, with as many points as asked or about one per 5 window pixels.</summary>
    private int EllipsePath(Vector2[] into, float cx, float cy, float rx, float ry, int points = 0)
    {
        var n = points > 0 ? points : Math.Clamp((int)(MathF.Max(rx, ry) * MathF.Tau / 5f), MinEllipseSegments, MaxEllipseSegments);
        if (n != circleSegments)
        {
            for (var i = 0; i < n; i++)
            {
                var a = MathF.Tau * i / n;
                circle[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            }

            circleSegments = n;
        }

        for (var i = 0; i < n; i++)
        {
            into[i] = new Vector2(cx + (rx * circle[i].X), cy + (ry * circle[i].Y));
        }

        return n;
    }

    /// <summary>A picture of the page drawn one texel a window pixel, its top-left corner at the window pixel (x, y).</summary>
    public static void DrawPicture(Texture2D page, int sx, int sy, int x, int y, int w, int h)
    {
        float u0 = (float)sx / page.Width, v0 = (float)sy / page.Height;
        float u1 = (float)(sx + w) / page.Width, v1 = (float)(sy + h) / page.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(page.Id);
        Rlgl.Begin(QuadsMode);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x, y + h);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x + w, y + h);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x + w, y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Fills the shape into the raster's pixels instead of the window, the same triangles either way.</summary>
    public void Fill(in DrawCommand c, in ScreenFit fit, ShapeRaster into)
    {
        raster = into;
        try
        {
            Draw(c, fit);
        }
        finally
        {
            raster = null;
        }
    }

    private void Begin(int vertices)
    {
        if (raster is not null)
        {
            return;
        }

        Bind();
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(page);
        Rlgl.Begin(QuadsMode);

        // Every vertex of a shape samples the white block and most share a colour: both are set only when they
        // change, since each call crosses into raylib.
        Rlgl.TexCoord2f(u, v);
        colour = default;
        Rlgl.Color4ub(0, 0, 0, 0);
    }

    private void End()
    {
        if (raster is not null)
        {
            return;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 p, RaylibColor c)
    {
        if (raster is not null)
        {
            raster.Vertex(p, c);
            return;
        }

        if (c.R != colour.R || c.G != colour.G || c.B != colour.B || c.A != colour.A)
        {
            colour = c;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        }

        Rlgl.Vertex2f(p.X, p.Y);
    }
}
