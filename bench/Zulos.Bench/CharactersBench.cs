using System.Diagnostics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Timing;
using Zulos.Platform.Raylib;
using Zulos.Scenes;

namespace Zulos.Bench;

/// <summary>One frame of the main scene with all 25 characters out in the house: headless and, with a display, in the window.</summary>
public static class CharactersBench
{
    public static void Run(int warmup, int frames)
    {
        using (var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name))
        {
            game.Step();
            BringEveryoneOut();
            Measure("headless", game.Game, warmup, frames);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("main scene with 25 out (window): skipped, DISPLAY is not set");
            return;
        }

        using var window = RaylibPlatform.TryOpen(out var error);
        if (window is null)
        {
            Console.WriteLine($"main scene with 25 out (window): skipped, {error}");
            return;
        }

        var data = Path.Combine(Path.GetTempPath(), "zulos-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = new Game(new GameOptions { DataRoot = data, Scenes = ZulosScenes.Create(), Platform = window, Clock = new SystemClock() });
            game.Boot(MainScene.Name);
            game.Step();
            BringEveryoneOut();
            window.SetTargetFrameRate(0);
            Measure("window", game, Math.Min(warmup, 120), Math.Min(frames, 600));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Every character of the roster comes into the house and walks off.</summary>
    public static void BringEveryoneOut()
    {
        var roster = TamagoHandler.instance!;
        foreach (var tamago in roster.GetTamagosList())
        {
            if (!tamago.IsActive)
            {
                roster.EnableTamago(tamago, true);
            }
        }
    }

    private static void Measure(string where, Game game, int warmup, int frames)
    {
        for (var i = 0; i < warmup; i++)
        {
            game.Step();
        }

        var active = TamagoHandler.instance!.GetTamagosList().Count(t => t.IsActive);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var slowest = 0.0;
        var frame = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            frame.Restart();
            game.Step();
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"main scene with {active} out ({where}): {watch.Elapsed.TotalMilliseconds / frames:F4} ms/frame, slowest {slowest:F3} ms, {allocated / (double)frames:F1} bytes allocated/frame (autosaves included)");
    }
}
