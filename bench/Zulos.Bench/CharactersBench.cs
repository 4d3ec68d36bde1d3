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
        var times = new double[frames];
        var allocating = 0;
        for (var i = 0; i < frames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            frame.Restart();
            game.Step();
            times[i] = frame.Elapsed.TotalMilliseconds;
            slowest = Math.Max(slowest, times[i]);
            allocating += GC.GetAllocatedBytesForCurrentThread() != bytes ? 1 : 0;
        }

        Array.Sort(times);

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"main scene with {active} out ({where}): {watch.Elapsed.TotalMilliseconds / frames:F4} ms/frame (median {times[frames / 2]:F4} ms), slowest {slowest:F3} ms, {allocated / (double)frames:F1} bytes allocated/frame with the autosaves, {allocating} of {frames} frames allocated anything");
    }
}
