using System.Drawing;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.UI;

/// <summary>Shows a texture (a painted picture or a render target) over its rectangle, through a rectangle of its UVs.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions of its size from the bottom-left corner.</summary>
    public RectangleF UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Draw(CanvasDrawContext context)
    {
        var box = context.Box(RectTransform);
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }

        var color = DrawColor(context, Color);
        if (Texture is not { } texture)
        {
            context.Add(DrawCommand.ForShape(ShapeKind.Rectangle, box.X, box.Y, box.Width, box.Height, color) with { Source = Name });
            return;
        }

        var uv = UvRect;
        context.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Sprite,
            Texture = texture,
            SourceX = uv.X * texture.Width,
            SourceY = (1f - uv.Y - uv.Height) * texture.Height,
            SourceWidth = uv.Width * texture.Width,
            SourceHeight = uv.Height * texture.Height,
            X = box.X,
            Y = box.Y,
            Width = box.Width,
            Height = box.Height,
            Color = color,
            PivotX = 0.5f,
            PivotY = 0.5f,
            Source = Name,
        });
    }
}
