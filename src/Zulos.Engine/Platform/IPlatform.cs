using Zulos.Engine.Drawing;
using Zulos.Engine.Input;

namespace Zulos.Engine.Platform;

/// <summary>What the game needs of the machine it runs on: a screen, input and the window's life.</summary>
public interface IPlatform : IDisposable
{
    string Name { get; }

    /// <summary>The player has closed the window.</summary>
    bool CloseRequested { get; }

    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Fills the frame's input, in virtual screen pixels.</summary>
    void SampleInput(InputState input);

    /// <summary>Draws one frame and shows it.</summary>
    void Present(DrawList frame);

    /// <summary>Draws the frame again and writes what the screen shows as a PNG file.</summary>
    void SaveScreenshot(DrawList frame, string path);
}
