using System.Globalization;
using Zulos.Desktop;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Engine.Platform;
using Zulos.Engine.Storage;
using Zulos.Engine.Timing;
using Zulos.Platform.Raylib;
using Zulos.Scenes;
using Zulos.Shell;

var entry = System.Diagnostics.Stopwatch.GetTimestamp();
var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Say($"zulos: {error}");
    Say(DesktopOptions.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}

// The scene list is made here only to check a scene asked for by name or number; otherwise it is made beside the
// window's opening with the rest of the game.
var scenes = options.Scene is null ? null : ZulosScenes.Create();
if (options.Scene is { } wanted && !int.TryParse(wanted, out _) && scenes!.IndexOf(wanted) is null)
{
    Say($"zulos: No scene is named '{wanted}'.");
    Say(DesktopOptions.Usage);
    return 2;
}

if (options.Scene is { } number && int.TryParse(number, out var index) && (index < 0 || index >= scenes!.Count))
{
    Say($"zulos: No scene has the build index {index}.");
    Say(DesktopOptions.Usage);
    return 2;
}

// A replay script is read whole before the game starts, so a bad line stops nothing half-way.
ReplayScript? replay = null;
if (options.Input is { } inputPath)
{
    try
    {
        replay = ReplayScript.Load(inputPath);
    }
    catch (ReplayScriptException e)
    {
        Say($"zulos: {e.Message}");
        return 2;
    }
}

// The data folder is made before anything opens, so a folder that cannot be had stops the program cleanly.
var dataRoot = options.DataDir ?? DataFolder.DefaultRoot();
if (dataRoot is null)
{
    Say("zulos: cannot use the data folder ~/.local/share/Zulos: neither XDG_DATA_HOME nor HOME nor the user database gives an absolute home folder");
    return 1;
}

if (!DataFolder.TryPrepare(dataRoot, out var dataProblem))
{
    Say($"zulos: cannot use the data folder {dataRoot}: {dataProblem}");
    return 1;
}

Task<Made> making;
if (options.Headless)
{
    making = Task.FromResult(Make(new HeadlessPlatform(), new SteppedClock(DateTime.Now)));
}
else
{
    if (!RaylibPlatform.CanOpen(out var failure))
    {
        Say($"zulos: {failure}");
        return 1;
    }

    // Nothing of making the game and building its first scene needs the window, so all of it is done on a worker
    // while the window opens (the first scene's pictures are painted on other workers meanwhile); the game then
    // runs on this thread, which holds the window's drawing context.
    making = Task.Run(() =>
    {
        LogoScene.PaintAhead();
        return Make(RaylibPlatform.Create(null), new SystemClock());
    });
}

var windowMs = 0.0;
if (!options.Headless)
{
    var opening = System.Diagnostics.Stopwatch.GetTimestamp();
    var opened = RaylibPlatform.TryOpenWindow(out var failure);
    windowMs = System.Diagnostics.Stopwatch.GetElapsedTime(opening).TotalMilliseconds;
    if (!opened)
    {
        var unused = making.GetAwaiter().GetResult();
        unused.Game.Dispose();
        unused.Platform.Dispose();
        Say($"zulos: {failure}");
        return 1;
    }
}

var waiting = System.Diagnostics.Stopwatch.GetTimestamp();
var made = making.GetAwaiter().GetResult();
var waitMs = System.Diagnostics.Stopwatch.GetElapsedTime(waiting).TotalMilliseconds;
using (made.Platform)
{
    using var game = made.Game;
    game.MakeCurrent();
    if (made.Failure is { } failed)
    {
        game.Logger.Error($"The game stopped: {failed}");
        return 1;
    }

    try
    {
        var seconds = options.Seconds ?? (replay is null ? null : replay.Length + 1.0);
        var drawing = System.Diagnostics.Stopwatch.GetTimestamp();
        return GameHost.Run(game, seconds, options.Screenshot, () =>
        {
            // Where start-up goes, from the program's entry (the runtime's own start comes before it). In a window the
            // game is made beside the window's opening, and only what the window waited for it counts again.
            var total = System.Diagnostics.Stopwatch.GetElapsedTime(entry).TotalMilliseconds;
            var frame = System.Diagnostics.Stopwatch.GetElapsedTime(drawing).TotalMilliseconds;
            var sinceProcess = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            var beside = options.Headless ? "" : $" beside the window ({waitMs:F0} ms waited for after it)";
            var counted = options.Headless ? made.Milliseconds : waitMs;
            game.Logger.Info($"First frame drawn {total:F0} ms after the program's entry ({sinceProcess:F0} ms after the process started): window {windowMs:F0} ms, game made and scene built {made.Milliseconds:F0} ms{beside}, first frame {frame:F0} ms, the rest {total - windowMs - counted - frame:F0} ms.");
        });
    }
    catch (Exception e)
    {
        game.Logger.Error($"The game stopped: {e}");
        return 1;
    }
}

// The game on its platform with its first scene built; a scene that fails to build comes back with the game, to be logged.
Made Make(IPlatform platform, IClock clock)
{
    var started = System.Diagnostics.Stopwatch.GetTimestamp();
    var game = new Game(new GameOptions
    {
        DataRoot = dataRoot,
        Scenes = scenes ?? ZulosScenes.Create(),
        Platform = platform,
        Clock = clock,
        Developer = options.Developer,
        LogEcho = Console.Error,
        Replay = replay is null ? null : new ReplayPlayer(replay),

        // A replayed flow plays the same every time.
        RandomSeed = replay is null ? null : 1,
    });
    try
    {
        game.Logger.Info($"Zulos {game.Version} on {platform.Name}, data in {game.PersistentDataPath}");
        replay?.ApplySettings(game.Settings, game.Time.Now.ToString(TimeBetweenPlay.TIME_FORMAT, CultureInfo.InvariantCulture));
        game.Boot(options.Scene);
        return new Made(platform, game, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds, null);
    }
    catch (Exception e)
    {
        return new Made(platform, game, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds, e);
    }
}

// Standard error may be closed; a line that cannot be written is not a reason to crash.
static void Say(string line)
{
    try
    {
        Console.Error.WriteLine(line);
    }
    catch (IOException)
    {
    }
}

/// <summary>A game made on its platform with its first scene built, how long that took, and what stopped it if it failed.</summary>
internal sealed record Made(IPlatform Platform, Game Game, double Milliseconds, Exception? Failure);
