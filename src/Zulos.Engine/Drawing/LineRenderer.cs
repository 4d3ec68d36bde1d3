/*
 * Keeps an array of world points and turns n of them into n - 1 line commands in screen pixels.
 * The bounds come from the same points in x and y, so a camera can skip the line before it is
 * drawn.
 */
using System.Numerics;

namespace Zulos.Engine.Drawing;

/// <summary>A line through points in world units, drawn as one segment per pair of neighbours.</summary>
public sealed class LineRenderer : Renderer, IColored
{
    private Vector3[] points = [];

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 10f;

    public Color Color { get; set; } = Color.White;

    /// <summary>How many points the line goes through; growing keeps the points set so far.</summary>
    public int PositionCount
    {
        get => points.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value != points.Length)
            {
                // Shrinking drops points from the end; added points are zero vectors until they
                // are set.
                Array.Resize(ref points, value);
            }
        }
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // Sizing first makes the array exactly as long as the source, so the copy fits and no old
        // point is left.
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    protected internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        if (points.Length == 0)
        {
            bounds = default;
            return false;
        }

        // Starts at the opposite extremes, so the first point replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < points.Length; i++)
        {
            var p = new Vector2(points[i].X, points[i].Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        // Half the width on every side makes room for the thickness: points (0, 0) and (100, 0) at
        // width 10 give (-5, -5) to (105, 5).
        var half = new Vector2(Width / 2f);
        bounds = new Bounds(min - half, max + half);
        return true;
    }

    public override void Draw(DrawList list, Camera camera)
    {
        var thickness = Width * camera.Zoom;
        // The negated test also turns away a NaN thickness, which a test for zero or less would
        // let through.
        if (points.Length < 2 || !(thickness > 0f))
        {
            return;
        }

        var from = camera.WorldToScreen(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            var to = camera.WorldToScreen(points[i]);
            list.Add(DrawCommand.ForLine(from.X, from.Y, to.X, to.Y, thickness, Color) with
            {
                Source = Name,
                Layer = SortingLayer,
                Order = SortingOrder,
            });
            from = to;
        }
    }
}
