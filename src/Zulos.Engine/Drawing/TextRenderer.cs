namespace Zulos.Engine.Drawing;

/// <summary>A line of text centred on the object.</summary>
public sealed class TextRenderer : Renderer, IColored
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 48f;

    public Color Color { get; set; } = Color.Black;

    /// <summary>A line is never wider than its letters at one size each, so this box holds it without measuring.</summary>
    protected internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        var size = FontSize * MathF.Abs(Transform.LossyScale.Y);
        var half = new System.Numerics.Vector2(size * Text.Length / 2f, size);
        var p = Transform.Position;
        var centre = new System.Numerics.Vector2(p.X, p.Y);
        bounds = new Bounds(centre - half, centre + half);
        return true;
    }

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
