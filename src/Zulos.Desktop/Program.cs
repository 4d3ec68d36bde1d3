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

var scenes = ZulosScenes.Create();
if (options.Scene is { } wanted && !int.TryParse(wanted, out _) && scenes.IndexOf(wanted) is null)
{
    Say($"zulos: No scene is named '{wanted}'.");
    Say(DesktopOptions.Usage);
    return 2;
}

if (options.Scene is { } number && int.TryParse(number, out var index) && (index < 0 || index >= scenes.Count))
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

IPlatform platform;
IClock clock;
var windowMs = 0.0;
if (options.Headless)
{
    platform = new HeadlessPlatform();
    clock = new SteppedClock(DateTime.Now);
}
else
{
    // The first scene's pictures are painted while the window opens.
    LogoScene.PaintAhead();
    var opening = System.Diagnostics.Stopwatch.GetTimestamp();
    var window = RaylibPlatform.TryOpen(out var failure);
    windowMs = System.Diagnostics.Stopwatch.GetElapsedTime(opening).TotalMilliseconds;
    if (window is null)
    {
        Say($"zulos: {failure}");
        return 1;
    }

    platform = window;
    clock = new SystemClock();
}

using (platform)
{
    using var game = new Game(new GameOptions
    {
        DataRoot = dataRoot,
        Scenes = scenes,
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
        var booting = System.Diagnostics.Stopwatch.GetTimestamp();
        game.Boot(options.Scene);
        var bootMs = System.Diagnostics.Stopwatch.GetElapsedTime(booting).TotalMilliseconds;
        var seconds = options.Seconds ?? (replay is null ? null : replay.Length + 1.0);
        var drawing = System.Diagnostics.Stopwatch.GetTimestamp();
        return GameHost.Run(game, seconds, options.Screenshot, () =>
        {
            // Where start-up goes, from the program's entry (the runtime's own start comes before it).
            var total = System.Diagnostics.Stopwatch.GetElapsedTime(entry).TotalMilliseconds;
            var frame = System.Diagnostics.Stopwatch.GetElapsedTime(drawing).TotalMilliseconds;
            var sinceProcess = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            game.Logger.Info($"First frame drawn {total:F0} ms after the program's entry ({sinceProcess:F0} ms after the process started): window {windowMs:F0} ms, scene built {bootMs:F0} ms, first frame {frame:F0} ms, the rest {total - windowMs - bootMs - frame:F0} ms.");
        });
    }
    catch (Exception e)
    {
        game.Logger.Error($"The game stopped: {e}");
        return 1;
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
