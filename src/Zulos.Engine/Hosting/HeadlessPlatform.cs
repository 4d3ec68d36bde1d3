using System.Numerics;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.Platform;

namespace Zulos.Engine.Hosting;

/// <summary>No window and no sound: input comes from the test (or nowhere), frames are counted, not drawn.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<Key> pendingKeys = new();
    private string pendingText = "";
    private bool pendingPress;
    private bool pendingRelease;

    public string Name => "headless";

    public bool CloseRequested { get; set; }

    public int TargetFrameRate { get; private set; } = -1;

    public int FramesPresented { get; private set; }

    /// <summary>Where the pointer is, in virtual screen pixels.</summary>
    public Vector2 Pointer { get; set; } = new(540f, 960f);

    public bool Held { get; private set; }

    public void Press(Vector2 at)
    {
        Pointer = at;
        Held = true;
        pendingPress = true;
    }

    public void Release()
    {
        Held = false;
        pendingRelease = true;
    }

    public void KeyDown(Key key) => pendingKeys.Add(key);

    public void Type(string text) => pendingText += text;

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    public void SampleInput(InputState input)
    {
        input.SetPointer(Pointer, Held, pendingPress, pendingRelease);
        pendingPress = false;
        pendingRelease = false;
        foreach (var key in pendingKeys)
        {
            input.AddKeyDown(key);
        }

        foreach (var c in pendingText)
        {
            input.AddTyped(c);
        }

        pendingKeys.Clear();
        pendingText = "";
    }

    public void Present(DrawList frame) => FramesPresented++;

    public void SaveScreenshot(DrawList frame, string path) =>
        throw new NotSupportedException("A headless run has no screen to read back.");

    public void Dispose()
    {
    }
}
