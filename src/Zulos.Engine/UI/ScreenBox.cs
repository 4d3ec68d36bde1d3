namespace Zulos.Engine.UI;

/// <summary>An element's rectangle on the screen (virtual pixels, bottom-left corner) and its scale to get there.</summary>
internal readonly record struct ScreenBox(float X, float Y, float Width, float Height, float ScaleX, float ScaleY)
{
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public ScreenBox Intersect(ScreenBox other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var right = MathF.Min(X + Width, other.X + other.Width);
        var top = MathF.Min(Y + Height, other.Y + other.Height);
        return new ScreenBox(x, y, MathF.Max(0f, right - x), MathF.Max(0f, top - y), ScaleX, ScaleY);
    }
}
