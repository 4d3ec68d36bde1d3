using Zulos.Engine.Drawing;
using Zulos.Engine.Input;

namespace Zulos.Engine.Platform;

/// <summary>What the game needs of the machine it runs on: a screen, input and the window's life.</summary>
public interface IPlatform : IDisposable
{
    string Name { get; }

    /// <summary>The player has closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Text sizes in virtual pixels, matching how the platform draws text.</summary>
    ITextMetrics Text { get; }

    IAudioDevice Audio { get; }

    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Fills the frame's input, in virtual screen pixels.</summary>
    void SampleInput(InputState input);

    /// <summary>Draws one frame and shows it.</summary>
    void Present(DrawList frame);

    /// <summary>
    /// Hands over a finished picture that a later scene will draw, so that a platform that copies pictures to the
    /// GPU can do it a little at a time in frames with time to spare rather than in that scene's first frame.
    /// Callable from any thread; a platform without such copies ignores it.
    /// </summary>
    void UploadAhead(Texture picture)
    {
    }

    /// <summary>
    /// Reads a rectangle of the screen (virtual pixels, origin bottom-left) after the next frame is drawn and
    /// hands it over on the game thread.
    /// </summary>
    void RequestScreenRead(int x, int y, int width, int height, ScreenReadCallback done);

    /// <summary>The window and where the virtual screen sits in it; none without a window.</summary>
    WindowView? Window => null;

    /// <summary>
    /// Reads a rectangle of window pixels (origin bottom-left) at the window's own size after the next frame is
    /// drawn and hands it over on the game thread, top row first.
    /// </summary>
    void RequestWindowRead(int x, int y, int width, int height, ScreenReadCallback done) =>
        throw new NotSupportedException(Name + " has no window to read.");

    /// <summary>Draws the frame again and writes what the screen shows as a PNG file.</summary>
    void SaveScreenshot(DrawList frame, string path);
}
