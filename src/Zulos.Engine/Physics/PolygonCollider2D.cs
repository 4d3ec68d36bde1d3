using System.Numerics;
using Zulos.Engine.Drawing;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;
using Triangulate = nkast.Aether.Physics2D.Common.Decomposition.Triangulate;
using TriangulationAlgorithm = nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm;

namespace Zulos.Engine.Physics;

/// <summary>
/// An outline of points in the object's local units, convex or not (a concave one is cut into convex pieces).
/// Added to an object that shows a sprite and given no points, it traces the sprite's opaque pixels.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];

    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            points = value is null ? [] : (Vector2[])value.Clone();
            MarkPiecesDirty();
        }
    }

    /// <summary>Sets the points to the convex outline of the sprite's pixels whose alpha is above the threshold.</summary>
    public void FromSpriteOutline(Sprite sprite, byte alphaThreshold = 0)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        points = SpriteOutline.Trace(sprite, alphaThreshold);
        MarkPiecesDirty();
    }

    internal override void EngineEnabled()
    {
        if (points.Length == 0 && GameObject.GetComponent<ISpriteHolder>()?.Sprite is { } sprite)
        {
            FromSpriteOutline(sprite);
        }

        base.EngineEnabled();
    }

    internal override void BuildPieces(List<Vector2[]> into)
    {
        if (points.Length < 3)
        {
            return;
        }

        var outline = new List<Vector2>(points);
        if (ConvexSplit.SignedArea(outline) < 0f)
        {
            outline.Reverse();
        }

        if (ConvexSplit.IsConvex(outline))
        {
            ConvexSplit.Split(outline, into);
            return;
        }

        var vertices = new AVertices(outline.Count);
        foreach (var p in outline)
        {
            vertices.Add(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y));
        }

        List<AVertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // A self-crossing outline cannot be cut; its hull is the closest shape that works.
            ConvexSplit.Split(ConvexSplit.Hull(outline), into);
            return;
        }

        foreach (var part in parts)
        {
            var convex = new List<Vector2>(part.Count);
            foreach (var v in part)
            {
                convex.Add(new Vector2(v.X, v.Y));
            }

            if (ConvexSplit.SignedArea(convex) < 0f)
            {
                convex.Reverse();
            }

            ConvexSplit.Split(convex, into);
        }
    }
}
