using System.Numerics;

namespace Zulos.Platform.Raylib;

/// <summary>
/// Where the 1080 × 1920 virtual screen (origin bottom-left, y up) sits in the window: scaled to fit, centred,
/// with bars on the two sides that are too long (or, inside a render target, its own pixels). Window units are raylib's screen units, which its drawing and
/// mouse calls share; raylib itself scales them to the framebuffer on high-DPI displays.
/// </summary>
internal readonly record struct ScreenFit(float Scale, float OffsetX, float OffsetY, float SpaceHeight = ScreenFit.VirtualHeight)
{
    public const float VirtualWidth = 1080f;
    public const float VirtualHeight = 1920f;

    public float Width => VirtualWidth * Scale;

    public float Height => VirtualHeight * Scale;

    public static ScreenFit For(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / VirtualWidth, windowHeight / VirtualHeight);
        if (!(scale > 0f))
        {
            // A minimised window reports a zero size; keep the mapping invertible.
            scale = 1e-3f;
        }

        return new ScreenFit(scale, (windowWidth - (VirtualWidth * scale)) / 2f, (windowHeight - (VirtualHeight * scale)) / 2f);
    }

    /// <summary>The mapping inside a render target: one of its pixels a unit, y turned down.</summary>
    public static ScreenFit ForTarget(int height) => new(1f, 0f, 0f, height);

    /// <summary>Whether the virtual screen covers the whole window, with no bars beside it.</summary>
    public bool FillsWindow(int windowWidth, int windowHeight) =>
        OffsetX == 0f && OffsetY == 0f && Width == windowWidth && Height == windowHeight;

    public float WindowX(float x) => OffsetX + (x * Scale);

    public float WindowY(float y) => OffsetY + ((SpaceHeight - y) * Scale);

    public Vector2 ToVirtual(Vector2 window) =>
        new((window.X - OffsetX) / Scale, SpaceHeight - ((window.Y - OffsetY) / Scale));
}
