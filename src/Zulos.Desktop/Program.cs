using Zulos.Desktop;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Platform;
using Zulos.Engine.Storage;
using Zulos.Engine.Timing;
using Zulos.Platform.Raylib;
using Zulos.Scenes;

var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"zulos: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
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
    Console.Error.WriteLine($"zulos: No scene is named '{wanted}'.");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

if (options.Scene is { } number && int.TryParse(number, out var index) && (index < 0 || index >= scenes.Count))
{
    Console.Error.WriteLine($"zulos: No scene has the build index {index}.");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

IPlatform platform;
IClock clock;
if (options.Headless)
{
    platform = new HeadlessPlatform();
    clock = new SteppedClock(DateTime.Now);
}
else
{
    var window = RaylibPlatform.TryOpen(out var failure);
    if (window is null)
    {
        Console.Error.WriteLine($"zulos: {failure}");
        return 1;
    }

    platform = window;
    clock = new SystemClock();
}

using (platform)
{
    using var game = new Game(new GameOptions
    {
        DataRoot = options.DataDir ?? DataFolder.DefaultRoot(),
        Scenes = scenes,
        Platform = platform,
        Clock = clock,
        Developer = options.Developer,
        LogEcho = Console.Error,
    });
    try
    {
        game.Logger.Info($"Zulos {game.Version} on {platform.Name}, data in {game.PersistentDataPath}");
        game.Boot(options.Scene);
        return GameHost.Run(game, options.Seconds, options.Screenshot);
    }
    catch (Exception e)
    {
        game.Logger.Error($"The game stopped: {e}");
        return 1;
    }
}
