using System.Numerics;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>Every painted picture by name, painted the first time it is asked for and shared afterwards.</summary>
public static class Pictures
{
    private static readonly SpriteCache cache = new();

    public static SpriteCache Cache => cache;

    /// <summary>
    /// The sprite of that name; the first request paints it on a canvas of the given world size (at
    /// <paramref name="scale"/> texture pixels a unit), placed by <paramref name="pivot"/> from its bottom-left.
    /// </summary>
    public static Sprite Get(string name, float width, float height, Action<ArtCanvas> paint, Vector2? pivot = null, float scale = ArtCanvas.Fine) =>
        cache.GetOrPaint(name, () =>
        {
            using var canvas = new ArtCanvas(width, height, scale);
            paint(canvas);
            return canvas.ToSprite(name, pivot);
        });
}
