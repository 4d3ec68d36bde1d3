namespace Zulos.Engine.Drawing;

/// <summary>
/// One thing to draw, in virtual screen pixels (origin bottom-left, y up). A shape or sprite fills its rectangle
/// (X, Y is the bottom-left corner); a text is drawn inside its rectangle, aligned within its width and centred
/// in its height (Height is the font size).
/// </summary>
public readonly record struct DrawCommand
{
    public DrawCommandKind Kind { get; init; }

    public ShapeKind Shape { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Width { get; init; }

    public float Height { get; init; }

    public Color Color { get; init; }

    public float CornerRadius { get; init; }

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }

    public string? Text { get; init; }

    public float FontSize { get; init; }

    public TextAlignment Alignment { get; init; }

    /// <summary>The texture of a sprite, or the render target of a target command.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The sprite's rectangle in texture pixels (origin top-left).</summary>
    public float SourceX { get; init; }

    public float SourceY { get; init; }

    public float SourceWidth { get; init; }

    public float SourceHeight { get; init; }

    /// <summary>Counter-clockwise degrees about the pivot.</summary>
    public float Rotation { get; init; }

    /// <summary>The point of rotation, as a fraction of the rectangle from its bottom-left corner.</summary>
    public float PivotX { get; init; }

    public float PivotY { get; init; }

    public bool FlipX { get; init; }

    public bool FlipY { get; init; }

    public float EndX { get; init; }

    public float EndY { get; init; }

    /// <summary>Line thickness in virtual pixels.</summary>
    public float Thickness { get; init; }

    /// <summary>What drew it (a sprite's or object's name), so tests can tell what the player sees.</summary>
    public string? Source { get; init; }

    /// <summary>The sorting layer and order it was drawn with.</summary>
    public int Layer { get; init; }

    public int Order { get; init; }

    public static DrawCommand ForShape(ShapeKind shape, float x, float y, float width, float height, Color color) =>
        new() { Kind = DrawCommandKind.Shape, Shape = shape, X = x, Y = y, Width = width, Height = height, Color = color };

    public static DrawCommand ForText(string text, float x, float y, float width, float fontSize, Color color, TextAlignment alignment = TextAlignment.Left) =>
        new() { Kind = DrawCommandKind.Text, Text = text, X = x, Y = y, Width = width, Height = fontSize, FontSize = fontSize, Color = color, Alignment = alignment };

    public static DrawCommand ForSprite(Sprite sprite, float x, float y, float width, float height, Color tint) =>
        new()
        {
            Kind = DrawCommandKind.Sprite,
            Texture = sprite.Texture,
            SourceX = sprite.Rect.X,
            SourceY = sprite.Rect.Y,
            SourceWidth = sprite.Rect.Width,
            SourceHeight = sprite.Rect.Height,
            X = x,
            Y = y,
            Width = width,
            Height = height,
            Color = tint,
            PivotX = sprite.Pivot.X,
            PivotY = sprite.Pivot.Y,
            Source = sprite.Name,
        };

    public static DrawCommand ForLine(float x, float y, float endX, float endY, float thickness, Color color) =>
        new() { Kind = DrawCommandKind.Line, X = x, Y = y, EndX = endX, EndY = endY, Thickness = thickness, Color = color };

    public static DrawCommand ForClip(float x, float y, float width, float height) =>
        new() { Kind = DrawCommandKind.PushClip, X = x, Y = y, Width = width, Height = height };

    public static DrawCommand EndClip() => new() { Kind = DrawCommandKind.PopClip };

    /// <summary>Starts drawing into a render target, cleared to <paramref name="clear"/>; sizes are the target's pixels.</summary>
    public static DrawCommand ForTarget(Texture target, Color clear) =>
        new() { Kind = DrawCommandKind.BeginTarget, Texture = target, Width = target.Width, Height = target.Height, Color = clear, Source = target.Name };

    public static DrawCommand EndOfTarget(Texture target) => new() { Kind = DrawCommandKind.EndTarget, Texture = target, Source = target.Name };
}
