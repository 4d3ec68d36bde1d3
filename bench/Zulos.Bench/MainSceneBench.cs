/*
 * Takes two figures from one headless game: the time from building the game to the end of its
 * first frame, and the average time and allocation of a frame after the warm-up. The warm-up
 * frames count towards neither figure, so late start-up work stays out of the average.
 */
using System.Diagnostics;
using Zulos.Engine.Hosting;
using Zulos.Scenes;

namespace Zulos.Bench;

/// <summary>Start-up of the main scene and the cost of its headless frame.</summary>
public static class MainSceneBench
{
    public static void Run(int warmup, int frames)
    {
        var start = Stopwatch.StartNew();
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        game.Step();
        var firstFrameMs = start.Elapsed.TotalMilliseconds;
        game.RunFrames(warmup);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        game.RunFrames(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"main scene (headless): first frame after {firstFrameMs:F1} ms, {watch.Elapsed.TotalMilliseconds / frames:F4} ms/frame, {allocated / (double)frames:F1} bytes allocated/frame");
    }
}
