using System.Diagnostics;
using System.Globalization;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Timing;
using Zulos.Platform.Raylib;
using Zulos.Scenes;
using Zulos.Shell;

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
            Measure("headless", game.Game, warmup, frames, warmupSeconds: 5);
        }

        BenchWindow.MainSceneWithEveryoneOut("main scene with 25 out", (window, game) => Measure("window", game, Math.Min(warmup, 120), Math.Min(frames, 600), warmupSeconds: 3, drawing: () => window.PresentMilliseconds));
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

    /// <param name="drawing">In a window, how long the last frame's drawing took, to give the update apart.</param>
    private static void Measure(string where, Game game, int warmup, int frames, double warmupSeconds = 0, Func<double>? drawing = null)
    {
        // The runtime compiles the frame's code again, optimised, after it has run for a while by the clock, not by
        // frames; a game at 60 frames a second is there within seconds, a headless run needs the same seconds.
        var warming = Stopwatch.StartNew();
        for (var i = 0; i < warmup || warming.Elapsed.TotalSeconds < warmupSeconds; i++)
        {
            game.Step();
        }

        var active = TamagoHandler.instance!.GetTamagosList().Count(t => t.IsActive);
        var saver = GameManager.Instance?.saveHandler;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var frame = new Stopwatch();
        var times = new double[frames];
        var bytes = new long[frames];
        var collections = new int[frames];
        var saving = new bool[frames];
        var updates = new double[frames];
        var lastTimer = saver?.timeToSave ?? 0f;
        var lastWritten = saver?.loadedSave;
        // The first two seconds may still hold the settings' write of an autosave from the warm-up.
        var inSave = true;
        var tail = 125;
        for (var i = 0; i < frames; i++)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var gcs = GC.CollectionCount(0) + (GC.CollectionCount(1) * 100) + (GC.CollectionCount(2) * 10000);
            frame.Restart();
            game.Step();
            times[i] = frame.Elapsed.TotalMilliseconds;
            updates[i] = times[i] - (drawing?.Invoke() ?? 0.0);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            collections[i] = GC.CollectionCount(0) + (GC.CollectionCount(1) * 100) + (GC.CollectionCount(2) * 10000) - gcs;

            // An autosave runs from where its timer falls back to nought until its record is kept as the last one
            // written (its completion logs, raises its event and stores the time), and on to the settings' write that
            // the stored time brings within a second or two (it waits for the one before it).
            var timer = saver?.timeToSave ?? 0f;
            var written = saver?.loadedSave;
            if (timer < lastTimer)
            {
                inSave = true;
                tail = -1;
            }
            else if (written != lastWritten)
            {
                tail = 125;
            }

            saving[i] = inSave;
            inSave = tail != 0 && inSave;
            tail = tail > 0 ? tail - 1 : tail;
            lastTimer = timer;
            lastWritten = written;
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        var allocating = bytes.Count(b => b != 0);
        var outsideSaves = Enumerable.Range(0, frames).Count(i => bytes[i] != 0 && !saving[i]);
        Console.WriteLine($"main scene with {active} out ({where}): {watch.Elapsed.TotalMilliseconds / frames:F4} ms/frame (median {sorted[frames / 2]:F4} ms, 99th {sorted[frames * 99 / 100]:F3} ms), slowest {sorted[^1]:F3} ms, {allocated / (double)frames:F1} bytes allocated/frame with the autosaves, {allocating} of {frames} frames allocated anything, {outsideSaves} of them outside an autosave; load {BenchWindow.Load()}");

        // The median of each tenth shows whether the frame still changes as the run goes on (compiled again, warmed).
        var tenth = frames / 10;
        var medians = Enumerable.Range(0, 10).Select(b => Median(times.AsSpan(b * tenth, tenth)).ToString("F4", CultureInfo.InvariantCulture));
        Console.WriteLine($"  medians by tenth of the run: {string.Join(" ", medians)} ms");
        var slowest = Enumerable.Range(0, frames).OrderByDescending(i => times[i]).Take(8)
            .Select(i => $"#{i} {times[i]:F2} ms{(saving[i] ? " autosave" : "")}{(collections[i] > 0 ? $" gc{(collections[i] >= 10000 ? 2 : collections[i] >= 100 ? 1 : 0)}" : "")}{(bytes[i] > 0 ? $" {bytes[i]} B" : "")}");
        Console.WriteLine($"  slowest frames: {string.Join(", ", slowest)}");
        if (drawing is not null)
        {
            Console.WriteLine($"  the update alone (the frame less its drawing): median {Median(updates):F3} ms");
        }

        var strays = Enumerable.Range(0, frames).Where(i => bytes[i] != 0 && !saving[i]).Take(12).Select(i => $"#{i} {bytes[i]} B");
        Console.WriteLine($"  allocating outside an autosave: {string.Join(", ", strays)}");
    }

    private static double Median(Span<double> times)
    {
        var copy = times.ToArray();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }
}
