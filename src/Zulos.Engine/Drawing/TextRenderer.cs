namespace Zulos.Engine.Drawing;

/// <summary>A line of text centred on the object.</summary>
public sealed class TextRenderer : Renderer, IColored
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
        list.Add(DrawCommand.ForText(Text, centre.X, centre.Y - (size / 2f), 0f, size, Color, TextAlignment.Center) with
        {
            Source = Name,
            Layer = SortingLayer,
            Order = SortingOrder,
        });
    }
}
