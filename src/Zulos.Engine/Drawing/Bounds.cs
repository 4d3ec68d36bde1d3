using System.Numerics;

namespace Zulos.Engine.Drawing;

/// <summary>An axis-aligned rectangle in world units, by its lower-left and upper-right corners.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Whether the two rectangles share any point, edges included.</summary>
    public bool Overlaps(in Bounds other) => other.Min.X <= Max.X && other.Max.X >= Min.X && other.Min.Y <= Max.Y && other.Max.Y >= Min.Y;
}
