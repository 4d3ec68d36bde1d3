using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.Timing;

namespace Zulos.Engine.Hosting;

/// <summary>
/// A game without a window on a stepped clock, for tests and benchmarks: every frame is 1/60 s of real time,
/// input is simulated, and an exception in any frame stops the run with the frame's number.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;
    private readonly bool ownsData;

    /// <summary>
    /// Settings written before the first scene of every headless game that is given no <c>presets</c> of its own. A
    /// test assembly sets them once, at its load (the game's tests start with the first run done), before any game
    /// starts; empty until then.
    /// </summary>
    public static IReadOnlyList<ReplaySetting> DefaultPresets { get; set; } = [];

    /// <summary>Starts a game in a fresh temporary data folder, or in the given one (kept afterwards).</summary>
    /// <param name="presets">Settings written before the first scene, before the replay's own; null takes
    /// <see cref="DefaultPresets"/>, an empty list none.</param>
    /// <param name="replay">A replay script played into the input; its settings are applied before the first scene, a
    /// string setting of "today" written by <paramref name="todayStamp"/>.</param>
    public HeadlessGame(SceneList scenes, string? startScene = null, string? dataRoot = null, DateTime? start = null, bool developer = false, bool throwOnError = true, ReplayScript? replay = null, Func<DateTime, string>? todayStamp = null, IReadOnlyList<ReplaySetting>? presets = null)
    {
        ownsData = dataRoot is null;
        DataRoot = dataRoot ?? Path.Combine(Path.GetTempPath(), "zulos-" + Guid.NewGuid().ToString("N"));
        Clock = new SteppedClock(start ?? new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local), FrameSeconds);
        Platform = new HeadlessPlatform();
        Game = new Game(new GameOptions
        {
            DataRoot = DataRoot,
            Scenes = scenes,
            Platform = Platform,
            Clock = Clock,
            Developer = developer,
            ThrowOnError = throwOnError,
            RandomSeed = 12345,
            Replay = replay is null ? null : new ReplayPlayer(replay),
        });

        // A stepped frame has no real length, so painting is bounded by count alone: a loaded machine must not
        // change which frame a picture arrives in.
        Game.Assets.MaxPaintMillisecondsPerFrame = double.PositiveInfinity;
        try
        {
            var now = Clock.Now;
            var today = todayStamp?.Invoke(now) ?? now.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
            ReplayScript.ApplySettings(presets ?? DefaultPresets, Game.Settings, today);
            replay?.ApplySettings(Game.Settings, today);

            Game.Boot(startScene);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Game Game { get; }

    public HeadlessPlatform Platform { get; }

    public SteppedClock Clock { get; }

    public string DataRoot { get; }

    public int Frame => Game.Time.FrameCount;

    public IReadOnlyList<string> LogLines => Game.Logger.Lines;

    public void Step()
    {
        Game.Step();
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
        }
    }

    /// <summary>Runs as many frames as make up the seconds of real time.</summary>
    public void RunFor(double seconds) => RunFrames((int)Math.Round(seconds / Clock.Step));

    /// <summary>Runs until the condition holds (checked before each frame); fails after the frame limit.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Game.MakeCurrent();
            if (condition())
            {
                return;
            }

            Game.Step();
        }

        Game.MakeCurrent();
        if (!condition())
        {
            throw new TimeoutException($"The condition did not hold within {maxFrames} frames (now frame {Frame}).");
        }
    }

    public void MoveTo(Vector2 screen) => Platform.Pointer = screen;

    public void Press(Vector2 screen) => Platform.Press(screen);

    public void Release() => Platform.Release();

    /// <summary>A press and a release one frame apart at a screen point.</summary>
    public void Click(Vector2 screen)
    {
        Platform.Press(screen);
        Game.Step();
        Platform.Release();
        Game.Step();
    }

    /// <summary>Clicks at the screen position of a world point, through the main camera.</summary>
    public void ClickWorld(Vector3 world)
    {
        var camera = Game.Drawing.MainCamera ?? throw new InvalidOperationException("There is no camera.");
        Click(camera.WorldToScreen(world));
    }

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) => Platform.KeyDown(key, modifiers);

    public void Type(string text) => Platform.Type(text);

    /// <summary>The texts drawn in the last frame, in drawing order.</summary>
    public IEnumerable<string> DrawnTexts()
    {
        foreach (var c in Game.Drawing.List.Commands)
        {
            if (c.Kind == DrawCommandKind.Text && c.Text is not null)
            {
                yield return c.Text;
            }
        }
    }

    /// <summary>The names of the sprites drawn on the screen in the last frame, in drawing order (not those drawn into textures).</summary>
    public IEnumerable<string> DrawnSprites()
    {
        var depth = 0;
        foreach (var c in Game.Drawing.List.Commands)
        {
            depth += c.Kind == DrawCommandKind.BeginTarget ? 1 : c.Kind == DrawCommandKind.EndTarget ? -1 : 0;
            if (depth == 0 && c.Kind == DrawCommandKind.Sprite && c.Source is not null)
            {
                yield return c.Source;
            }
        }
    }

    public GameObject? Find(string name)
    {
        Game.MakeCurrent();
        return Game.Scenes.Find(name);
    }

    public void Dispose()
    {
        Game.Dispose();
        Platform.Dispose();
        if (ownsData)
        {
            try
            {
                Directory.Delete(DataRoot, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
