using System.Numerics;

namespace Zulos.Engine.Platform;

/// <summary>
/// The window in its own pixels (origin bottom-left, y up) and where the 1080 × 1920 virtual screen sits in it:
/// scaled by <see cref="Scale"/> and moved by the bars on its sides.
/// </summary>
public readonly record struct WindowView(int Width, int Height, float Scale, float OffsetX, float OffsetY)
{
    /// <summary>The window pixel of a virtual screen point.</summary>
    public Vector2 FromScreen(Vector2 screen) => new(OffsetX + (screen.X * Scale), OffsetY + (screen.Y * Scale));

    /// <summary>The view of a window of this size with the virtual screen fitted and centred in it.</summary>
    public static WindowView Fitted(int width, int height)
    {
        var scale = MathF.Min(width / 1080f, height / 1920f);
        return new WindowView(width, height, scale, (width - (1080f * scale)) / 2f, (height - (1920f * scale)) / 2f);
    }
}
