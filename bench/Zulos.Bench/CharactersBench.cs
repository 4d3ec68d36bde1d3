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

        BenchWindow.MainSceneWithEveryoneOut("main scene with 25 out", (_, game) => Measure("window", game, Math.Min(warmup, 120), Math.Min(frames, 600)));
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
