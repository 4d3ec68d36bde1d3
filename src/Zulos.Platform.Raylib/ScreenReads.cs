using Raylib_cs;
using Zulos.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>
/// Screen reads asked for during a frame, answered from that frame's back buffer: each virtual rectangle is
/// cut from the window's pixels and scaled to the size asked for, each window rectangle cut as it is, opaque, top
/// row first.
/// </summary>
internal sealed class ScreenReads
{
    private readonly List<(int X, int Y, int Width, int Height, bool InWindowPixels, ScreenReadCallback Done)> pending = new();
    private readonly List<(int X, int Y, int Width, int Height, bool InWindowPixels, ScreenReadCallback Done)> answering = new();

    public bool HasPending => pending.Count > 0;

    public void Add(int x, int y, int width, int height, ScreenReadCallback done) => pending.Add((x, y, width, height, false, done));

    /// <summary>A rectangle of window pixels, origin bottom-left.</summary>
    public void AddWindow(int x, int y, int width, int height, ScreenReadCallback done) => pending.Add((x, y, width, height, true, done));

    /// <summary>Answers every pending read; a callback may ask for another read, which waits for the next frame.</summary>
    public unsafe void Deliver(Image screen, ScreenFit fit, int windowWidth, int windowHeight)
    {
        answering.AddRange(pending);
        pending.Clear();

        // The back buffer can be larger than the window on high-density displays.
        var density = windowWidth > 0 ? screen.Width / (float)windowWidth : 1f;
        try
        {
            Answer(screen, fit, density, windowHeight);
        }
        finally
        {
            answering.Clear();
        }
    }

    private unsafe void Answer(Image screen, ScreenFit fit, float density, int windowHeight)
    {
        foreach (var (x, y, width, height, inWindowPixels, done) in answering)
        {
            if (width <= 0 || height <= 0 || screen.Data == null)
            {
                done(Math.Max(0, width), Math.Max(0, height), new byte[Math.Max(0, width) * Math.Max(0, height) * 4]);
                continue;
            }

            var part = ImageCopy(screen);
            try
            {
                var rect = inWindowPixels
                    ? new Rectangle(x * density, (windowHeight - y - height) * density, width * density, height * density)
                    : new Rectangle(fit.WindowX(x) * density, fit.WindowY(y + height) * density, width * fit.Scale * density, height * fit.Scale * density);
                ImageCrop(ref part, rect);
                ImageFormat(ref part, PixelFormat.UncompressedR8G8B8A8);
                ImageResize(ref part, width, height);
                var rgba = new ReadOnlySpan<byte>(part.Data, width * height * 4).ToArray();
                for (var i = 3; i < rgba.Length; i += 4)
                {
                    rgba[i] = 255;
                }

                done(width, height, rgba);
            }
            finally
            {
                UnloadImage(part);
            }
        }
    }
}
