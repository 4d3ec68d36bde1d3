namespace Zulos.Engine.Drawing;

/// <summary>A line of text centred on the object.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 48f;

    public Color Color { get; set; } = Color.Black;

    public override void Draw(DrawList list, Camera camera)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var size = FontSize * camera.Zoom * MathF.Abs(Transform.LossyScale.Y);
        var centre = camera.WorldToScreen(Transform.Position);
        list.Add(new DrawCommand(DrawCommandKind.Text, ShapeKind.Rectangle, centre.X, centre.Y - (size / 2f), 0f, size, Color, Text: Text, FontSize: size));
    }
}
