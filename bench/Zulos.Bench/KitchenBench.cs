/*
 * Drives one headless game through the kitchen's states in a fixed order: first opening, fridge,
 * recipe book, panel closed. Run reaches each state by calling the panel's own components, lets
 * the game run on for a while, and hands it to Measure for the same number of frames. Each step
 * starts from the state the one before left, so the steps cannot be reordered freely.
 */
using System.Diagnostics;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.House.Kitchen;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Bench;

/// <summary>A frame of the kitchen with its panel open on a fridge and on the recipe book, against the same room with it closed.</summary>
public static class KitchenBench
{
    public static void Run(int frames = 600)
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        game.RunFor(3.0);
        System.Threading.Thread.Sleep(500);
        ScreenTransition.Instance!.testing = true;
        GameManager.Instance!.houseRoomsHandler.ChangeRoom(HouseRoomsHandler.HouseRooms.Kitchen);
        game.RunFor(1.0);
        var kitchen = KitchenPanel.instance!;
        // The clock covers Open and the frame after it, so work that opening puts off until the
        // next frame is counted too.
        var watch = Stopwatch.StartNew();
        kitchen.Open();
        game.Step();
        watch.Stop();
        var first = watch.Elapsed.TotalMilliseconds;
        var root = kitchen.panel!.Transform;
        root.Find("CraftingTable/Pan")!.GameObject.GetComponent<UtensilInteraction>()!.OnClick();
        game.RunFor(2.0);
        var (fridge, fridgeBytes) = Measure(game, frames);
        root.Find("BookTab")!.GameObject.GetComponent<ChangeCraftPages>()!.ChangePages();
        game.RunFor(0.5);
        var (book, bookBytes) = Measure(game, frames);
        kitchen.Close();
        game.RunFor(0.5);
        var (closed, closedBytes) = Measure(game, frames);
        Console.WriteLine($"kitchen: first opening with its frame {first:F1} ms; a frame open on a fridge {fridge:F4} ms ({fridgeBytes:F0} bytes allocated/frame), on the book {book:F4} ms ({bookBytes:F0} B); closed, same room {closed:F4} ms ({closedBytes:F0} B)");
    }

    private static (double ms, double bytes) Measure(HeadlessGame game, int frames)
    {
        // The byte counter belongs to the calling thread, so allocations on background threads are
        // not counted. Both totals are divided by frames: 1200 ms over 600 frames reads as 2 ms.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        game.RunFrames(frames);
        watch.Stop();
        return (watch.Elapsed.TotalMilliseconds / frames, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
    }
}
