using nkast.Aether.Physics2D;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Complex = nkast.Aether.Physics2D.Common.Complex;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;

namespace Zulos.Engine.Physics;

/// <summary>
/// Whether two convex polygons touch, by separating axes, with the same skin the solver gives its polygons, so
/// a body resting on another counts as touching. The solver's own test copies the vertices on every call.
/// </summary>
internal static class PolygonOverlap
{
    public static bool Touch(PolygonShape a, ref ATransform xfA, PolygonShape b, ref ATransform xfB)
    {
        var skin = a.Radius + b.Radius;
        return MaxSeparation(a, ref xfA, b, ref xfB) < skin && MaxSeparation(b, ref xfB, a, ref xfA) < skin;
    }

    // The largest distance of b's vertices in front of any edge of a; negative means they interpenetrate.
    private static float MaxSeparation(PolygonShape a, ref ATransform xfA, PolygonShape b, ref ATransform xfB)
    {
        var va = a.Vertices;
        var na = a.Normals;
        var vb = b.Vertices;
        var best = -Settings.MaxFloat;
        for (var i = 0; i < va.Count; i++)
        {
            var n = Complex.Multiply(na[i], ref xfA.q);
            var v = ATransform.Multiply(va[i], ref xfA);
            var deepest = Settings.MaxFloat;
            for (var j = 0; j < vb.Count; j++)
            {
                var w = ATransform.Multiply(vb[j], ref xfB);
                var d = ((w.X - v.X) * n.X) + ((w.Y - v.Y) * n.Y);
                if (d < deepest)
                {
                    deepest = d;
                }
            }

            if (deepest > best)
            {
                best = deepest;
            }
        }

        return best;
    }
}
