using SkiaSharp;

namespace Zulos.Art;

/// <summary>The paths pictures are built from; each call returns a new path the caller disposes.</summary>
public static class ArtShapes
{
    public static SKPath Rounded(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Ellipse(SKRect rect)
    {
        var path = new SKPath();
        path.AddOval(rect);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float radius) => Ellipse(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius));

    /// <summary>A star with soft points, its first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = (i & 1) == 0 ? outer : inner;
            var a = (MathF.PI * i / points) - (MathF.PI / 2f);
            var p = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
            Extend(path, p);
        }

        path.Close();
        return path;
    }

    /// <summary>A heart about <paramref name="size"/> wide, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2f;
        var path = new SKPath();
        path.MoveTo(cx, cy + (s * 0.9f));
        path.CubicTo(cx - (s * 1.3f), cy + (s * 0.05f), cx - (s * 1.05f), cy - (s * 1.05f), cx, cy - (s * 0.45f));
        path.CubicTo(cx + (s * 1.05f), cy - (s * 1.05f), cx + (s * 1.3f), cy + (s * 0.05f), cx, cy + (s * 0.9f));
        path.Close();
        return path;
    }

    /// <summary>A cog wheel with a hole, <paramref name="teeth"/> square-ish teeth round it.</summary>
    public static SKPath Gear(float cx, float cy, float radius, int teeth)
    {
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        var inner = radius * 0.76f;
        var steps = teeth * 4;
        for (var i = 0; i < steps; i++)
        {
            var r = (i % 4) is 1 or 2 ? radius : inner;
            var a = MathF.Tau * i / steps;
            var p = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
            Extend(path, p);
        }

        path.Close();
        path.AddCircle(cx, cy, radius * 0.32f);
        return path;
    }

    /// <summary>A closed polygon through points given relative to (cx, cy) in units of <paramref name="unit"/>.</summary>
    public static SKPath Polygon(float cx, float cy, float unit, ReadOnlySpan<float> xy)
    {
        var path = new SKPath();
        for (var i = 0; i + 1 < xy.Length; i += 2)
        {
            var p = new SKPoint(cx + (xy[i] * unit), cy + (xy[i + 1] * unit));
            Extend(path, p);
        }

        path.Close();
        return path;
    }

    // Starts the outline at the first point and draws a straight edge to every later one.
    private static void Extend(SKPath path, SKPoint p)
    {
        if (path.PointCount == 0)
        {
            path.MoveTo(p);
        }
        else
        {
            path.LineTo(p);
        }
    }
}
