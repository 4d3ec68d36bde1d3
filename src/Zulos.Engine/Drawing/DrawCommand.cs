namespace Zulos.Engine.Drawing;

/// <summary>
/// One thing to draw, in virtual screen pixels (origin bottom-left, y up). A shape fills its rectangle;
/// a text is drawn with its baseline box's centre at the rectangle's centre, aligned within its width.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    ShapeKind Shape,
    float X,
    float Y,
    float Width,
    float Height,
    Color Color,
    float CornerRadius = 0f,
    float OutlineWidth = 0f,
    Color OutlineColor = default,
    string? Text = null,
    float FontSize = 0f,
    TextAlignment Alignment = TextAlignment.Center);
