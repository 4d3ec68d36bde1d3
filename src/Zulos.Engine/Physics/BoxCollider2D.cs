using System.Numerics;

namespace Zulos.Engine.Physics;

/// <summary>A rectangle centred on the object (plus the offset); on an interface element it can take the rectangle's size.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = new(100f, 100f);

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value)
            {
                return;
            }

            size = value;
            MarkPiecesDirty();
        }
    }

    /// <summary>When set on an interface element, the size follows the element's rectangle every physics step.</summary>
    public bool AutoSizeFromRect { get; set; }

    internal override void BeforeSync()
    {
        if (AutoSizeFromRect && GameObject.RectTransform is { } rect)
        {
            Size = rect.SizeDelta;
        }
    }

    internal override void BuildPieces(List<Vector2[]> into)
    {
        var hx = MathF.Abs(size.X) / 2f;
        var hy = MathF.Abs(size.Y) / 2f;
        into.Add([new(-hx, -hy), new(hx, -hy), new(hx, hy), new(-hx, hy)]);
    }
}
