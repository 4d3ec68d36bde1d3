using System.Diagnostics;
using System.Text;
using Raylib_cs;
using Zulos.Engine.Diagnostics;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>The desktop window: draws the virtual screen scaled to fit, and reads the mouse and keyboard.</summary>
public sealed class RaylibPlatform : IPlatform
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    private readonly FontBook fonts;
    private readonly FramePainter painter;
    private readonly ScreenReads reads = new();
    private readonly (Key Key, KeyboardKey Raylib)[] keys = KeyMap.Build();
    private readonly Logger? log;
    // raylib has one window a process.
    private static bool windowOpen;

    private readonly Lock audioLock = new();
    private ReferenceFrames? references;
    private IAudioDevice? audio;
    private bool disposed;

    private RaylibPlatform(Logger? log)
    {
        this.log = log;
        fonts = new FontBook(log);
        painter = new FramePainter(fonts);
        Text = new RaylibTextMetrics(fonts);
    }

    public string Name => "raylib";

    public bool CloseRequested => disposed || !windowOpen || WindowShouldClose();

    public ITextMetrics Text { get; }

    /// <summary>The sound device, opened the first time it is asked for (from any thread, the window open or not).</summary>
    public IAudioDevice Audio
    {
        get
        {
            lock (audioLock)
            {
                return audio ??= RaylibAudioDevice.Open();
            }
        }
    }

    /// <summary>Opens the 540 × 960 window, or returns null with the reason in <paramref name="error"/>.</summary>
    public static RaylibPlatform? TryOpen(out string error) => TryOpen(null, out error);

    /// <summary>Opens the 540 × 960 window and logs it, or returns null with the reason in <paramref name="error"/>.</summary>
    public static RaylibPlatform? TryOpen(Logger? log, out string error)
    {
        if (!CanOpen(out error) || !TryOpenWindow(out error))
        {
            return null;
        }

        log?.Info($"Window opened at {GetScreenWidth()} x {GetScreenHeight()}.");
        return Create(log);
    }

    /// <summary>
    /// Whether a window can be opened here (false with the reason in <paramref name="error"/>); starts reading the
    /// font's face on a worker, for the window that opens next.
    /// </summary>
    public static bool CanOpen(out string error)
    {
        if (OperatingSystem.IsLinux() && !CanReachDisplay(out error))
        {
            return false;
        }

        FontBook.Preload();
        error = "";
        return true;
    }

    /// <summary>
    /// The platform, on any thread and before its window is open: its text measures and its sound device work at
    /// once, so that a game can be made on it and its first scene built while the window opens. It draws once the
    /// window is open (<see cref="TryOpenWindow"/>), on the thread that opened it.
    /// </summary>
    public static RaylibPlatform Create(Logger? log) => new(log);

    /// <summary>Opens the 540 × 960 window on this thread, which then draws; false with the reason in <paramref name="error"/>.</summary>
    public static bool TryOpenWindow(out string error)
    {
        try
        {
            // raylib allows one window per process.
            if (windowOpen || IsWindowReady())
            {
                error = "A window is already open.";
                return false;
            }

            SetTraceLogLevel(TraceLogLevel.Warning);
            // No multisampling: shapes draw their own smooth edges and pictures are painted smooth.
            SetConfigFlags(ConfigFlags.ResizableWindow);
            InitWindow(WindowWidth, WindowHeight, "Zulos");
            if (!IsWindowReady())
            {
                error = "No window could be opened. Run under xvfb-run -a or use --headless.";
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            error = $"The window library could not be loaded ({e.Message}). Use --headless.";
            return false;
        }

        // The game reads Escape itself; it must not close the window.
        SetExitKey(KeyboardKey.Null);
        windowOpen = true;
        error = "";
        return true;
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        SetTargetFPS(framesPerSecond > 0 ? framesPerSecond : 0);
    }

    public void SampleInput(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        ObjectDisposedException.ThrowIf(disposed, this);
        var fit = ScreenFit.For(GetScreenWidth(), GetScreenHeight());
        input.SetPointer(
            fit.ToVirtual(GetMousePosition()),
            IsMouseButtonDown(MouseButton.Left),
            IsMouseButtonPressed(MouseButton.Left),
            IsMouseButtonReleased(MouseButton.Left));
        for (var i = 0; i < keys.Length; i++)
        {
            if (IsKeyPressed(keys[i].Raylib))
            {
                input.AddKeyDown(keys[i].Key);
            }
        }

        input.SetModifiers(
            (IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl) ? KeyModifiers.Ctrl : KeyModifiers.None)
            | (IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
            | (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt) ? KeyModifiers.Alt : KeyModifiers.None));

        Span<char> pair = stackalloc char[2];
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            // Characters beyond the first plane arrive as one code point and are typed as a surrogate pair.
            if (Rune.TryCreate(c, out var rune))
            {
                var length = rune.EncodeToUtf16(pair);
                for (var j = 0; j < length; j++)
                {
                    input.AddTyped(pair[j]);
                }
            }
        }
    }

    public void UploadAhead(Engine.Drawing.Texture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        painter.UploadAhead(picture);
    }

    public void Present(DrawList frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ObjectDisposedException.ThrowIf(disposed, this);
        var started = Stopwatch.GetTimestamp();
        BeginDrawing();
        painter.Draw(frame);
        if (!reads.HasPending)
        {
            EndDrawing();
            PresentMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            return;
        }

        // Read the back buffer before it is swapped away; the batch must reach it first.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        EndDrawing();
        try
        {
            reads.Deliver(image, ScreenFit.For(GetScreenWidth(), GetScreenHeight()), GetScreenWidth(), GetScreenHeight());
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void RequestScreenRead(int x, int y, int width, int height, ScreenReadCallback done)
    {
        ArgumentNullException.ThrowIfNull(done);
        ObjectDisposedException.ThrowIf(disposed, this);
        reads.Add(x, y, width, height, done);
    }

    public WindowView? Window => disposed || !windowOpen ? null : WindowView.Fitted(GetScreenWidth(), GetScreenHeight());

    public void RequestWindowRead(int x, int y, int width, int height, ScreenReadCallback done)
    {
        ArgumentNullException.ThrowIfNull(done);
        ObjectDisposedException.ThrowIf(disposed, this);
        reads.AddWindow(x, y, width, height, done);
    }

    public void SaveScreenshot(DrawList frame, string path)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentException.ThrowIfNullOrEmpty(path);
        ObjectDisposedException.ThrowIf(disposed, this);
        BeginDrawing();
        painter.Draw(frame);
        ScreenshotFile.EndDrawingInto(path);
    }

    /// <summary>For the benchmark: recorded frames drawn by raylib's own calls, in this window.</summary>
    internal ReferenceFrames References => references ??= new ReferenceFrames(log, painter);

    /// <summary>For the benchmarks: whether what an opaque full-screen command hides is left undrawn.</summary>
    internal bool SkipCovered
    {
        get => painter.Plan.SkipCovered;
        set => painter.Plan.SkipCovered = value;
    }

    /// <summary>For the benchmarks: whether resting rounded shapes are drawn from pictures of themselves.</summary>
    internal bool Baked
    {
        get => painter.Baked.Enabled;
        set => painter.Baked.Enabled = value;
    }

    /// <summary>For the benchmarks: whether a film shown once, plainly, is drawn where it shows.</summary>
    internal bool FilmInPlace
    {
        get => painter.Plan.FilmInPlace;
        set => painter.Plan.FilmInPlace = value;
    }

    /// <summary>For the benchmarks: how many pictures the last frame uploaded, and how long its preparation took.</summary>
    internal int UploadsLastFrame => painter.UploadsLastFrame;

    internal double PrepareMilliseconds => painter.PrepareMilliseconds;

    /// <summary>For the benchmarks: how long the last frame took to draw and show, its wait for the frame rate included.</summary>
    internal double PresentMilliseconds { get; private set; }

    /// <summary>How many atlas pages the window has opened.</summary>
    internal int AtlasPages => painter.AtlasPages;

    /// <summary>How often the last frame changed textures between pictures.</summary>
    internal int TextureChanges => painter.TextureChanges;

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        references?.Dispose();
        audio?.Dispose();
        if (windowOpen)
        {
            painter.Dispose();
        }

        fonts.Dispose();
        if (windowOpen)
        {
            CloseWindow();
            windowOpen = false;
        }
    }

    /// <summary>raylib's window library here speaks X11 only (a Wayland session offers it through XWayland).</summary>
    private static bool CanReachDisplay(out string error)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            error = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display could be opened (DISPLAY is not set). Run under xvfb-run -a or use --headless."
                : "No display could be opened (DISPLAY is not set; the window needs X11, which a Wayland session offers through XWayland). Run under xvfb-run -a or use --headless.";
            return false;
        }

        if (!X11Display.CanOpen())
        {
            error = $"No display could be opened (DISPLAY is '{display}', which cannot be reached, or X11 is not installed). Run under xvfb-run -a or use --headless.";
            return false;
        }

        error = "";
        return true;
    }
}
