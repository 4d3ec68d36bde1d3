using System.Diagnostics;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Bench;

/// <summary>The inventory tray: choosing the decorations (the longest list) and a frame of the house with the tray open.</summary>
public static class TrayBench
{
    public static void Run(int choices, int frames = 240)
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        game.RunFor(3.0);
        GlobalObjects.instance!.ChangeInventoryState(true);
        var tray = GameManager.Instance!.inventoryUI;
        game.RunFor(1.0);

        // Each choice after another category, so it empties the list into the pool and fills it afresh.
        var times = new List<double>(choices);
        for (var i = 0; i < choices; i++)
        {
            tray.SelectCategory(Inventory.ItemTypes.Furniture);
            game.RunFrames(30);
            var watch = Stopwatch.StartNew();
            tray.SelectCategory(Inventory.ItemTypes.Deco);
            watch.Stop();
            times.Add(watch.Elapsed.TotalMilliseconds);
            game.RunFrames(30);
        }

        times.Sort();
        var cards = tray.Listed.Count;

        // The icons in view have arrived; the frames measured lie between two autosaves, so only the open tray counts.
        game.RunFor(5.0);
        var saved = false;
        GameManager.Instance!.saveHandler.onGameSaveEvent += (_, _) => saved = true;
        game.RunUntil(() => saved, 600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var frameWatch = Stopwatch.StartNew();
        game.RunFrames(frames);
        frameWatch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var trayBytes = allocated / (double)frames;
        GlobalObjects.instance!.ChangeInventoryState(true);
        saved = false;
        game.RunUntil(() => saved, 600);
        before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(frames);
        var closedBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Console.WriteLine($"tray closed, same house: {closedBytes:F1} bytes allocated/frame (open: {trayBytes:F1})");
        Console.WriteLine($"tray: choosing Deco ({cards} cards) median {times[times.Count / 2]:F2} ms, worst {times[^1]:F2} ms; a frame with the tray open {frameWatch.Elapsed.TotalMilliseconds / frames:F4} ms, {allocated / (double)frames:F1} bytes allocated/frame");
    }
}
