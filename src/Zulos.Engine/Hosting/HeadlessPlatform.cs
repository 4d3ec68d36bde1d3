/*
 * Plays the part of window, input devices and screen by queueing what the caller does and handing
 * it over a frame at a time. Press, Release, KeyDown and Type only record; SampleInput copies the
 * record into the InputState and clears it, so an event is seen by one sample. Screen and window
 * reads share one list, which waits until Present answers it with a flat colour and empties it.
 */
using System.Numerics;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.Platform;

namespace Zulos.Engine.Hosting;

/// <summary>No window and no sound: input comes from the test (or nowhere), frames are counted, not drawn.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<Key> pendingKeys = new();
    private KeyModifiers pendingModifiers;
    private string pendingText = "";
    /// <summary>
    /// Latched apart from Held: a press and release made between two samples are both still
    /// reported, though Held is false again by then.
    /// </summary>
    private bool pendingPress;
    private bool pendingRelease;
    private readonly List<(int Width, int Height, ScreenReadCallback Done)> pendingReads = new();

    public string Name => "headless";

    public bool CloseRequested { get; set; }

    public ITextMetrics Text { get; } = new HeadlessTextMetrics();

    public IAudioDevice Audio { get; } = new SilentAudioDevice();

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

    /// <summary>A key goes down in the next frame, with these modifiers held in that frame.</summary>
    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        pendingKeys.Add(key);
        // Flags of keys queued for one sample are merged, so two keys added with different
        // modifiers are both sampled with the union.
        pendingModifiers |= modifiers;
    }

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

        // Set even when no key is queued, so modifiers fall back to None in the sample after the
        // one they were given for.
        input.SetModifiers(pendingModifiers);
        pendingModifiers = KeyModifiers.None;

        foreach (var c in pendingText)
        {
            input.AddTyped(c);
        }

        pendingKeys.Clear();
        pendingText = "";
    }

    public void Present(DrawList frame)
    {
        FramesPresented++;
        if (pendingReads.Count == 0)
        {
            return;
        }

        // Nothing is rasterised headless: a read gives the frame's clear colour.
        var (r, g, b, a) = (Byte(frame.ClearColor.R), Byte(frame.ClearColor.G), Byte(frame.ClearColor.B), Byte(frame.ClearColor.A));
        foreach (var (w, h, done) in pendingReads)
        {
            // Four bytes a pixel, so a 2 by 3 read gets 24 bytes; a zero width or height gets an
            // empty array, and its callback still runs.
            var pixels = new byte[w * h * 4];
            for (var i = 0; i < pixels.Length; i += 4)
            {
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = a;
            }

            done(w, h, pixels);
        }

        pendingReads.Clear();
    }

    /// <summary>
    /// The position is dropped because every pixel would be the same; a negative size counts as 0,
    /// which keeps the array length in Present valid.
    /// </summary>
    public void RequestScreenRead(int x, int y, int width, int height, ScreenReadCallback done) =>
        pendingReads.Add((Math.Max(0, width), Math.Max(0, height), done));

    /// <summary>For tests of what needs a window: a window of this view whose reads give the frame's clear colour.</summary>
    public WindowView? SimulatedWindow { get; set; }

    public WindowView? Window => SimulatedWindow;

    public void RequestWindowRead(int x, int y, int width, int height, ScreenReadCallback done)
    {
        // Checked when the read is requested, not when it is answered: a queued read completes
        // even if SimulatedWindow is cleared before Present.
        if (SimulatedWindow is null)
        {
            throw new NotSupportedException("A headless run has no window to read.");
        }

        pendingReads.Add((Math.Max(0, width), Math.Max(0, height), done));
    }

    public void SaveScreenshot(DrawList frame, string path) =>
        throw new NotSupportedException("A headless run has no screen to read back.");

    /// <summary>
    /// Maps 0..1 to 0..255 and clamps beyond it: 0.5 gives 127.5, rounded to 128, and 1.2 gives
    /// 306, held at 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
    }
}
