/*
 * Draws one shape command around the transform's position. Bounds and drawing both size the shape
 * as Size times the absolute scale; they must stay in step, or a camera could skip a shape that is
 * still in view.
 */
using System.Numerics;

namespace Zulos.Engine.Drawing;

/// <summary>A filled shape centred on the object, sized in world units and scaled with it.</summary>
public sealed class ShapeRenderer : Renderer, IColored
{
    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;

    public Vector2 Size { get; set; } = new(100f, 100f);

    public Color Color { get; set; } = Color.White;

    public float CornerRadius { get; set; }

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    protected internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        var scale = Transform.LossyScale;
        // A mirrored object has a negative scale, which would swap the corners without Abs: size
        // 100 by 100 at scale (-2, 1) gives a half size of (100, 50).
        var half = new Vector2(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Y)) / 2f;
        var p = Transform.Position;
        var centre = new Vector2(p.X, p.Y);
        bounds = new Bounds(centre - half, centre + half);
        return true;
    }

    public override void Draw(DrawList list, Camera camera)
    {
        var scale = Transform.LossyScale;
        var zoom = camera.Zoom;
        var w = Size.X * MathF.Abs(scale.X) * zoom;
        var h = Size.Y * MathF.Abs(scale.Y) * zoom;
        var centre = camera.WorldToScreen(Transform.Position);
        // The command takes the bottom-left corner, so the centre moves back by half the size.
        // Corner radius and outline follow the zoom but not the object's scale.
        list.Add(DrawCommand.ForShape(Shape, centre.X - (w / 2f), centre.Y - (h / 2f), w, h, Color) with
        {
            CornerRadius = CornerRadius * zoom,
            OutlineWidth = OutlineWidth * zoom,
            OutlineColor = OutlineColor,
            Source = Name,
            Layer = SortingLayer,
            Order = SortingOrder,
        });
    }
}
