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

        BenchWindow.Run("outfit editor", ZulosScenes.Create(), MainScene.Name, (_, game) => Measure("window", game, Math.Min(switches, 10), Math.Min(frames, 600), game.Step));
    }

    private static void Measure(string where, Game game, int switches, int frames, Action step)
    {
        RunFor(game, 2.0, step);
        FrameTime(where, "house", game, step);
        ScreenTransition.Instance!.testing = true;
        GlobalObjects.instance!.OutfitChange(TamagoHandler.instance!.GetTamago(1));
        RunFor(game, 0.5, step);
        FrameTime(where, "editor, no tab", game, step);
        var editor = GameManager.Instance!.setOutfit;

        var slowest = 0.0;
        var total = 0.0;
        var watch = new Stopwatch();
        for (var i = 0; i < switches; i++)
        {
            editor.InstantiateCategory(Slot.Hair);
            RunFor(game, 1.1, step);
            watch.Restart();
            editor.InstantiateCategory(Slot.Coat);
            step();
            watch.Stop();
            total += watch.Elapsed.TotalMilliseconds;
            slowest = Math.Max(slowest, watch.Elapsed.TotalMilliseconds);
            RunFor(game, 1.1, step);
        }

        Console.WriteLine($"switch to the Coat tab ({where}): {total / switches:F3} ms with its frame, slowest {slowest:F3} ms ({editor.iconsPlace!.ChildCount} cells)");

        RunFor(game, 1.0, step);
        var before = GC.GetAllocatedBytesForCurrentThread();
        slowest = 0.0;
        var all = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            step();
            slowest = Math.Max(slowest, watch.Elapsed.TotalMilliseconds);
        }

        all.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"open editor on Coat ({where}): {all.Elapsed.TotalMilliseconds / frames:F4} ms/frame, slowest {slowest:F3} ms, {allocated / (double)frames:F1} bytes allocated/frame");
    }

    private static void FrameTime(string where, string what, Game game, Action step)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 60; i++)
        {
            step();
        }

        Console.WriteLine($"  {what} ({where}): {watch.Elapsed.TotalMilliseconds / 60:F3} ms/frame");
    }

    private static void RunFor(Game game, double seconds, Action step)
    {
        var until = game.Time.RealElapsed + seconds;
        while (game.Time.RealElapsed < until)
        {
            step();
        }
    }
}
