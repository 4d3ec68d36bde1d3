using System.Drawing;
using System.Numerics;

namespace Zulos.Engine.Drawing;

/// <summary>A named picture: a rectangle of a texture, a pivot and how many texture pixels make one world unit.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectangleF? rect = null, Vector2? pivot = null, float pixelsPerUnit = 1f)
    {
        if (pixelsPerUnit <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        }

        Name = name;
        Texture = texture;
        Rect = rect ?? new RectangleF(0f, 0f, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The rectangle in texture pixels, origin top-left.</summary>
    public RectangleF Rect { get; }

    /// <summary>The point the sprite is placed by, as a fraction of its rectangle from the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
