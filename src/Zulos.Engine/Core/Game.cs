using System.Reflection;
using Zulos.Engine.Ads;
using Zulos.Engine.Animation;
using Zulos.Engine.Assets;
using Zulos.Engine.Audio;
using Zulos.Engine.Device;
using Zulos.Engine.Diagnostics;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Engine.Platform;
using Zulos.Engine.Randomness;
using Zulos.Engine.Storage;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;

namespace Zulos.Engine.Core;

/// <summary>
/// One running game: its scenes, time, input, routines, storage and log, and the systems that one frame steps
/// in a fixed order (<see cref="StepFrame"/>). Every system is made with the game, so the order never depends
/// on which one the game happened to use first. A game runs on one thread; the game's static managers read the
/// game of the current thread.
/// </summary>
public sealed class Game : IDisposable
{
    [ThreadStatic]
    private static Game? current;

    private readonly Action stepFrame;
    private object?[] singletons = new object?[32];
    private int appliedFrameRate = int.MinValue;
    private bool disposed;

    public Game(GameOptions options)
    {
        Options = options;
        current = this;
        Platform = options.Platform;
        Data = new DataFolder(options.DataRoot);
        Logger = new Logger(Path.Combine(Data.Root, "log.txt"), options.LogEcho);
        Settings = new SettingsStore(Path.Combine(Data.Root, "settings.json"), Logger);
        Time = new GameTime(options.Clock);
        Random = new RandomGenerator(options.RandomSeed ?? (int)(options.Clock.Now.Ticks & 0x7fffffff));
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Templates = new TemplateService(this);
        Scenes = new SceneManager(this, options.Scenes);
        Drawing = new DrawSystem(this);
        Assets = new AssetStore(this);
        Audio = new AudioSystem(Platform.Audio);
        Physics = new PhysicsWorld(this);
        Pointer = new EventSystem(this);
        InterfaceRaycaster = new UIRaycaster();
        ClickAreas = new ClickAreaRaycaster(this);

        // The interface takes the pointer first, then the world: colliders, then click areas.
        Pointer.AddRaycaster(InterfaceRaycaster);
        Pointer.AddRaycaster(Physics.Raycaster);
        Pointer.AddRaycaster(ClickAreas);
        Animators = new AnimatorSystem();
        Tweens = new TweenSystem();
        Ads = new AdNetwork(this);
        Device = new DeviceServices(this);
        Version = ReadVersion();
        stepFrame = StepFrame;
    }

    /// <summary>The game running on this thread.</summary>
    public static Game Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public static Game? CurrentOrNull => current;

    public GameOptions Options { get; }

    public IPlatform Platform { get; }

    public DataFolder Data { get; }

    /// <summary>The persistent data folder's path.</summary>
    public string PersistentDataPath => Data.Root;

    public Logger Logger { get; }

    public SettingsStore Settings { get; }

    public GameTime Time { get; }

    public InputState Input { get; } = new();

    /// <summary>The shared random generator.</summary>
    public RandomGenerator Random { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public TemplateService Templates { get; }

    public DrawSystem Drawing { get; }

    /// <summary>Pictures by address.</summary>
    public AssetStore Assets { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>The pointer router, with the interface's and the world's raycasters.</summary>
    public EventSystem Pointer { get; }

    /// <summary>The stand-in advertisement network.</summary>
    public AdNetwork Ads { get; }

    public DeviceServices Device { get; }

    public bool Developer => Options.Developer;

    /// <summary>The application's version, "x.y.z".</summary>
    public string Version { get; }

    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal AudioSystem Audio { get; }

    internal UIRaycaster InterfaceRaycaster { get; }

    internal ClickAreaRaycaster ClickAreas { get; }

    internal AnimatorSystem Animators { get; }

    internal TweenSystem Tweens { get; }

    /// <summary>Loads the first scene, or the named (or numbered) one with the objects earlier scenes keep.</summary>
    public void Boot(string? scene = null)
    {
        MakeCurrent();
        var list = Scenes.List;
        SceneDefinition definition;
        int index;
        if (scene is null)
        {
            definition = list[0];
            index = 0;
        }
        else if (int.TryParse(scene, out var number))
        {
            if (number < 0 || number >= list.Count)
            {
                throw new ArgumentException($"No scene has the build index {number}.", nameof(scene));
            }

            definition = list[number];
            index = number;
        }
        else
        {
            index = list.IndexOf(scene) ?? throw new ArgumentException($"No scene is named '{scene}'.", nameof(scene));
            definition = list.ByName(scene)!;
        }

        Guard(() => Scenes.Load(definition, index, withKeptFromEarlier: true));
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        MakeCurrent();
        Guard(stepFrame);
    }

    public void Destroy(EngineObject? obj, float delay = 0f) => Lifecycle.Destroy(obj, delay);

    /// <summary>Ends the game loop after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Makes this the game that the static managers of this thread read.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Writes what is pending (the settings) and closes the log.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Settings.Dispose();
        Logger.Dispose();
        if (current == this)
        {
            current = null;
        }
    }

    internal object? GetSingleton(int id) => id < singletons.Length ? singletons[id] : null;

    internal void SetSingleton(int id, object? value)
    {
        if (id >= singletons.Length)
        {
            Array.Resize(ref singletons, Math.Max(id + 1, singletons.Length * 2));
        }

        singletons[id] = value;
    }

    internal void Call(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e) when (e is not FrameException)
        {
            ReportException(e, c);
        }
    }

    internal bool Invoke(Func<bool> condition, Component? owner)
    {
        try
        {
            return condition();
        }
        catch (Exception e) when (e is not FrameException)
        {
            ReportException(e, owner);
            return true;
        }
    }

    internal void ReportException(Exception e, Component? source)
    {
        if (Options.ThrowOnError)
        {
            throw new FrameException(Time.FrameCount, e);
        }

        var where = source is null ? "" : $" in {source.GetType().Name} on '{source.Name}'";
        Logger.Error($"Exception{where}: {e}");
    }

    // The frame, step by step; docs/engine.md lists exactly these steps.
    private void StepFrame()
    {
        // 1. time advances
        Time.Advance();
        if (Time.TargetFrameRate != appliedFrameRate)
        {
            appliedFrameRate = Time.TargetFrameRate;
            Platform.SetTargetFrameRate(appliedFrameRate);
        }

        // 2. the input is sampled (then a replay script's events due by now are played into it), the same for the whole frame
        Input.BeginFrame();
        Platform.SampleInput(Input);
        Options.Replay?.Apply(Input, Time.RealElapsed);
        Input.EndSample();

        // 3. start hooks of components enabled since the last frame
        Lifecycle.RunStarts();

        // 4. the sound device advances its voices (a voice started during a frame first moves in the next one)
        Audio.Step(Time.UnscaledDeltaTime);

        // 5. picture loads complete
        Assets.Step();

        // 6. the physics step, exactly one, with its contact hooks
        Physics.Step();

        // 7. pointer events
        Pointer.Step();

        // 8. start hooks again (for components enabled by the events), then the per-frame hooks
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();

        // 9. routines waiting for a frame, for seconds or for a condition
        Routines.RunFrame();

        // 10. late per-frame hooks
        Lifecycle.RunLateUpdates();

        // 11. animators, then tweens, so a tween on a value an animator also keys has the last word
        Animators.Step(this);
        Tweens.Step();

        // 12. advertisement callbacks and the advertisement on show
        Ads.Step();

        // 13. drawing, and the pictures a replay script asks of this frame
        Drawing.Render();
        Platform.Present(Drawing.List);
        if (Options.Replay is { DueShots.Count: > 0 } replay)
        {
            TakeShots(replay.DueShots);
        }

        // 14. routines waiting for the end of the frame
        Routines.RunEndOfFrame();

        // 15. deferred destroys, a scene load asked for during the frame, the settings' throttled write
        Lifecycle.ProcessDestroys();
        Scenes.PerformPendingLoad();
        Settings.Tick(Time.RealElapsed);
        if (Platform.CloseRequested)
        {
            QuitRequested = true;
        }
    }

    private void TakeShots(IReadOnlyList<string> paths)
    {
        foreach (var path in paths)
        {
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                Platform.SaveScreenshot(Drawing.List, path);
                Logger.Info($"Screenshot written: {path}");
            }
            catch (NotSupportedException)
            {
                Logger.WarnOnce("replay.shots", "Replay pictures are taken only in a window; this run has none.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Logger.Error($"The replay picture {path} could not be written ({e.Message}).");
            }
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (Options.ThrowOnError && e is not FrameException)
        {
            throw new FrameException(Time.FrameCount, e);
        }
    }

    private static string ReadVersion()
    {
        var info = typeof(Game).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0.0";
        var plus = info.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? info : info[..plus];
    }
}
