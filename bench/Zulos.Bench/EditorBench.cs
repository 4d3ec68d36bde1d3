/*
 * Measures what the outfit editor costs: the frame in the plain house, the frame with the editor
 * open, repeated switches to the Coat tab, and steady frames on that tab. The stages run in this
 * order on one game, each starting from the state the last one left. Waits between them are
 * counted in the game's own real time by RunFor, so that the work of opening or switching has time
 * to settle before the next reading.
 */
using System.Diagnostics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Timing;
using Zulos.Platform.Raylib;
using Zulos.Scenes;
using Zulos.Shell;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Bench;

/// <summary>
/// The outfit editor: a switch to the Coat tab (1000 address queries and 131 cells in one frame) and one frame of the
/// open editor on Coat, headless and, with a display, in the window.
/// </summary>
public static class EditorBench
{
    public static void Run(int switches, int frames)
    {
        using (var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name))
        {
            Measure("headless", game.Game, switches, frames, game.Step);
        }

        BenchWindow.Run("outfit editor", ZulosScenes.Create(), MainScene.Name, (_, game) => Measure("window", game, switches, Math.Min(frames, 600), game.Step));
    }

    /// <summary>
    /// Needs at least two switches, because the first is reported apart and the slowest of the rest
    /// is taken from a list that must not be empty; frames must be at least one.
    /// </summary>
    private static void Measure(string where, Game game, int switches, int frames, Action step)
    {
        RunFor(game, 2.0, step);
        FrameTime(where, "house", game, step);
        ScreenTransition.Instance!.testing = true;
        GlobalObjects.instance!.OutfitChange(TamagoHandler.instance!.GetTamago(1));
        RunFor(game, 0.5, step);
        FrameTime(where, "editor, no tab", game, step);
        var editor = GameManager.Instance!.setOutfit;

        // The first switch paints the icons and compiles the code; the rest are what a player meets. Each is
        // set beside the frame just before it, under the same load.
        var watch = new Stopwatch();
        var first = 0.0;
        var switched = new List<double>();
        var before = new List<double>();
        for (var i = 0; i < switches; i++)
        {
            // Going to Hair first makes the later call a real change of tab on every pass, as the
            // pass before ended on Coat.
            editor.InstantiateCategory(Slot.Hair);
            RunFor(game, 1.1, step);
            // Times one ordinary frame just before the switch, as the baseline printed beside it.
            watch.Restart();
            step();
            before.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            // The switch and the step after it are timed as one, so work that the switch leaves to
            // the next frame is counted too.
            editor.InstantiateCategory(Slot.Coat);
            step();
            watch.Stop();
            if (i == 0)
            {
                first = watch.Elapsed.TotalMilliseconds;
                // Drops the baseline of the first switch as well, so both lists hold the same
                // passes: with 10 switches, each ends with 9 values.
                before.Clear();
            }
            else
            {
                switched.Add(watch.Elapsed.TotalMilliseconds);
            }

            RunFor(game, 1.1, step);
        }

        Console.WriteLine($"switch to the Coat tab ({where}): median {BenchWindow.Median(switched):F2} ms with its frame, slowest {switched.Max():F2} ms, the first {first:F1} ms ({editor.iconsPlace!.ChildCount} cells); the frame before each: median {BenchWindow.Median(before):F2} ms; load {BenchWindow.Load()}");

        // The last pass left the editor on Coat, and the steady frames below rely on that.
        RunFor(game, 1.0, step);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var times = new List<double>();
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            step();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine($"open editor on Coat ({where}): median {BenchWindow.Median(times):F3} ms/frame, mean {times.Average():F3}, slowest {times.Max():F3} ms, {allocated / (double)frames:F1} bytes allocated/frame; load {BenchWindow.Load()}");
    }

    private static void FrameTime(string where, string what, Game game, Action step)
    {
        // Sixty frames give a rough mean for comparison, with no warm-up of their own.
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 60; i++)
        {
            step();
        }

        Console.WriteLine($"  {what} ({where}): {watch.Elapsed.TotalMilliseconds / 60:F3} ms/frame");
    }

    /// <summary>
    /// Ends only because step moves RealElapsed forward. The last step may overshoot, so the wait
    /// is at least the given time.
    /// </summary>
    private static void RunFor(Game game, double seconds, Action step)
    {
        var until = game.Time.RealElapsed + seconds;
        while (game.Time.RealElapsed < until)
        {
            step();
        }
    }
}
