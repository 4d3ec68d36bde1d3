/*
 * Turns loose points and outlines into convex polygons small enough for the solver. The methods
 * hold no state and share one turn test, Cross, whose sign tells left from right. Hull yields the
 * counter-clockwise order that Split expects, and Simplify keeps that order while lowering the
 * count. Hull and Simplify both change the list they are given.
 */
using System.Numerics;

namespace Zulos.Engine.Physics;

/// <summary>Convex outlines: the hull of a point set, its simplification, and its split into solver-sized pieces.</summary>
internal static class ConvexSplit
{
    /// <summary>The solver's limit of vertices per polygon.</summary>
    public const int MaxPieceVertices = 8;

    /// <summary>The convex hull, counter-clockwise, without collinear points (monotone chain).</summary>
    public static List<Vector2> Hull(List<Vector2> points)
    {
        // Sorts the caller's own list, by x and then y, since both passes rely on that order.
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>(points.Count + 1);
        for (var pass = 0; pass < 2; pass++)
        {
            // The first pass builds the lower chain left to right, the second the upper chain
            // back; start keeps the second from popping points of the first.
            var start = hull.Count;
            for (var k = 0; k < points.Count; k++)
            {
                var p = points[pass == 0 ? k : points.Count - 1 - k];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(p);
            }

            // A chain's last point is also the first of the other chain, so it is dropped here to
            // appear once.
            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    /// <summary>Drops the vertices that carry the least area until at most <paramref name="max"/> remain.</summary>
    public static void Simplify(List<Vector2> hull, int max)
    {
        while (hull.Count > max)
        {
            var best = 0;
            var bestArea = float.MaxValue;
            for (var i = 0; i < hull.Count; i++)
            {
                // Twice the area of the triangle a vertex forms with its neighbours; measured anew
                // after each removal, because the neighbours change.
                var area = MathF.Abs(Cross(hull[(i + hull.Count - 1) % hull.Count], hull[i], hull[(i + 1) % hull.Count]));
                if (area < bestArea)
                {
                    bestArea = area;
                    best = i;
                }
            }

            hull.RemoveAt(best);
        }
    }

    /// <summary>Splits a convex, counter-clockwise outline into fans of at most eight vertices.</summary>
    public static void Split(IReadOnlyList<Vector2> convex, List<Vector2[]> pieces)
    {
        if (convex.Count < 3)
        {
            return;
        }

        var first = 1;
        while (first < convex.Count - 1)
        {
            // All pieces share vertex 0, which leaves seven others per piece. Twelve vertices give
            // 0,1..7 and then 0,7..11.
            var last = Math.Min(first + MaxPieceVertices - 2, convex.Count - 1);
            var piece = new Vector2[last - first + 2];
            piece[0] = convex[0];
            for (var i = first; i <= last; i++)
            {
                piece[i - first + 1] = convex[i];
            }

            pieces.Add(piece);
            // Starts again at the last vertex used, so neighbouring pieces share an edge and leave
            // no gap.
            first = last;
        }
    }

    /// <summary>
    /// Accepts either winding: the first clear turn sets the sign that later ones must match, and
    /// nearly straight corners are skipped.
    /// </summary>
    public static bool IsConvex(IReadOnlyList<Vector2> outline)
    {
        var sign = 0;
        for (var i = 0; i < outline.Count; i++)
        {
            var cross = Cross(outline[i], outline[(i + 1) % outline.Count], outline[(i + 2) % outline.Count]);
            if (MathF.Abs(cross) < 1e-6f)
            {
                continue;
            }

            var s = Math.Sign(cross);
            if (sign != 0 && s != sign)
            {
                return false;
            }

            sign = s;
        }

        return true;
    }

    /// <summary>
    /// Shoelace sum, positive for a counter-clockwise outline with y up.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        return area / 2f;
    }

    /// <summary>
    /// Twice the signed area of triangle o, a, b: positive for a left turn, zero when collinear.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
}
