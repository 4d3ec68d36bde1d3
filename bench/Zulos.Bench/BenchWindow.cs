using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.Timing;
using Zulos.Platform.Raylib;
using Zulos.Progression;
using Zulos.Scenes;

namespace Zulos.Bench;

/// <summary>A window for a benchmark, with a game in it on a fresh data folder; skipped with a line when there is no display.</summary>
public static class BenchWindow
{
    public static void Run(string what, SceneList scenes, string? startScene, Action<RaylibPlatform, Game> measure, Action<string>? prepare = null)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{what} (window): skipped, DISPLAY is not set (run under xvfb-run -a)");
            return;
        }

        using var window = RaylibPlatform.TryOpen(out var error);
        if (window is null)
        {
            Console.WriteLine($"{what} (window): skipped, {error}");
            return;
        }

        var data = Path.Combine(Path.GetTempPath(), "zulos-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            prepare?.Invoke(data);
            using var game = new Game(new GameOptions { DataRoot = data, Scenes = scenes, Platform = window, Clock = new SystemClock() });
            ReplayScript.ApplySettings(OnboardingKeys.AllDone, game.Settings, string.Empty);
            game.Boot(startScene);

            // Unlimited frames: no frame-rate cap, and raylib asks for no vertical sync unless told to. The game's own
            // ask for 60 frames a second is lifted too, or its next frame would apply it again.
            game.Time.TargetFrameRate = 0;
            window.SetTargetFrameRate(0);
            measure(window, game);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The main scene with every character of the roster out.</summary>
    public static void MainSceneWithEveryoneOut(string what, Action<RaylibPlatform, Game> measure) =>
        Run(what, ZulosScenes.Create(), MainScene.Name, (window, game) =>
        {
            game.Step();
            CharactersBench.BringEveryoneOut();
            measure(window, game);
        });

    /// <summary>The machine's load average over the last minute, to print beside a window figure.</summary>
    public static string Load()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    public static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
