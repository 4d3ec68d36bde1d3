using Raylib_cs;
using Zulos.Engine.Drawing;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Zulos.Platform.Raylib;

/// <summary>Filled rectangles, rounded rectangles and ellipses, with their outline inside the bounds.</summary>
internal sealed class ShapePainter
{
    private const int CornerSegments = 12;

    private readonly EllipseMesh ellipses = new();

    public void Draw(in DrawCommand c, in ScreenFit fit)
    {
        var w = c.Width * fit.Scale;
        var h = c.Height * fit.Scale;
        if (!(w > 0f) || !(h > 0f))
        {
            return;
        }

        var rect = new Rectangle(fit.WindowX(c.X), fit.WindowY(c.Y + c.Height), w, h);
        var fill = ColorBytes.From(c.Color);
        var half = MathF.Min(w, h) / 2f;

        // The outline lies inside the shape's bounds and the fill inside the outline, so they never overlap
        // (a translucent fill does not show the outline through it). Keep a thin outline at least a pixel wide.
        var outline = c.OutlineWidth > 0f ? MathF.Min(MathF.Max(c.OutlineWidth * fit.Scale, 1f), half) : 0f;
        var inner = outline > 0f ? new Rectangle(rect.X + outline, rect.Y + outline, w - (2f * outline), h - (2f * outline)) : rect;
        var stroke = ColorBytes.From(c.OutlineColor);
        switch (c.Shape)
        {
            case ShapeKind.Ellipse:
                DrawEllipseShape(rect, outline, fill, stroke);
                break;
            case ShapeKind.RoundedRectangle when c.CornerRadius > 0f:
                DrawRounded(rect, inner, c.CornerRadius * fit.Scale, outline, fill, stroke);
                break;
            default:
                if (inner.Width > 0f && inner.Height > 0f)
                {
                    DrawRectangleRec(inner, fill);
                }

                if (outline > 0f)
                {
                    DrawRectangleLinesEx(rect, outline, stroke);
                }

                break;
        }
    }

    private static void DrawRounded(Rectangle rect, Rectangle inner, float radius, float outline, RaylibColor fill, RaylibColor stroke)
    {
        var radiusLimit = MathF.Min(rect.Width, rect.Height) / 2f;
        radius = MathF.Min(radius, radiusLimit);
        if (outline <= 0f)
        {
            DrawRectangleRounded(rect, Roundness(radius, rect), CornerSegments, fill);
            return;
        }

        // The band is drawn outward from the inner shape, whose corners are the outer ones less the outline.
        var innerRadius = MathF.Max(radius - outline, 0f);
        if (inner.Width > 0f && inner.Height > 0f)
        {
            var roundness = Roundness(innerRadius, inner);
            DrawRectangleRounded(inner, roundness, CornerSegments, fill);
            DrawRectangleRoundedLinesEx(inner, roundness, CornerSegments, outline, stroke);
        }
        else
        {
            DrawRectangleRounded(rect, Roundness(radius, rect), CornerSegments, stroke);
        }
    }

    private void DrawEllipseShape(Rectangle rect, float outline, RaylibColor fill, RaylibColor stroke)
    {
        var rx = rect.Width / 2f;
        var ry = rect.Height / 2f;
        var cx = rect.X + rx;
        var cy = rect.Y + ry;
        if (outline <= 0f)
        {
            ellipses.Fill(cx, cy, rx, ry, fill);
            return;
        }

        if (rx > outline && ry > outline)
        {
            ellipses.Fill(cx, cy, rx - outline, ry - outline, fill);
        }

        ellipses.Ring(cx, cy, rx, ry, outline, stroke);
    }

    /// <summary>raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(float radius, Rectangle r)
    {
        var shorter = MathF.Min(r.Width, r.Height);
        return shorter > 0f ? Math.Clamp(2f * radius / shorter, 0f, 1f) : 0f;
    }
}
