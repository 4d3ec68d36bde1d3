using System.Numerics;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Physics;

/// <summary>Traces the opaque pixels of a sprite into a convex outline in the sprite's local world units.</summary>
internal static class SpriteOutline
{
    /// <summary>Enough to follow a rounded picture closely while staying within a few solver polygons.</summary>
    public const int MaxVertices = 16;

    public static Vector2[] Trace(Sprite sprite, byte alphaThreshold)
    {
        var texture = sprite.Texture;
        var pixels = texture.Pixels;
        if (pixels is null)
        {
            return [];
        }

        var rect = sprite.Rect;
        var x0 = Math.Clamp((int)MathF.Floor(rect.X), 0, texture.Width);
        var x1 = Math.Clamp((int)MathF.Ceiling(rect.Right), 0, texture.Width);
        var y0 = Math.Clamp((int)MathF.Floor(rect.Y), 0, texture.Height);
        var y1 = Math.Clamp((int)MathF.Ceiling(rect.Bottom), 0, texture.Height);
        var corners = new List<Vector2>();
        for (var y = y0; y < y1; y++)
        {
            var row = y * texture.Width * 4;
            var left = -1;
            var right = -1;
            for (var x = x0; x < x1; x++)
            {
                if (pixels[row + (x * 4) + 3] > alphaThreshold)
                {
                    left = left < 0 ? x : left;
                    right = x;
                }
            }

            if (left >= 0)
            {
                // Pixel edges, so that a single opaque pixel still has an area.
                corners.Add(new Vector2(left, y));
                corners.Add(new Vector2(left, y + 1));
                corners.Add(new Vector2(right + 1, y));
                corners.Add(new Vector2(right + 1, y + 1));
            }
        }

        if (corners.Count == 0)
        {
            return [];
        }

        var hull = ConvexSplit.Hull(corners);
        ConvexSplit.Simplify(hull, MaxVertices);
        var size = sprite.Size;
        var result = new Vector2[hull.Count];
        for (var i = 0; i < hull.Count; i++)
        {
            // Texture rows run top first; world y runs up from the pivot.
            var local = new Vector2(
                ((hull[i].X - rect.X) / sprite.PixelsPerUnit) - (sprite.Pivot.X * size.X),
                ((rect.Bottom - hull[i].Y) / sprite.PixelsPerUnit) - (sprite.Pivot.Y * size.Y));
            result[i] = local;
        }

        // The flip of y turns the winding; keep it counter-clockwise.
        Array.Reverse(result);
        return result;
    }
}
