/*
 * Times the painting of a set of scene pictures, then the frames of a synthetic scene filled with
 * sprites and labels. The pictures are painted before any game exists, so their first painting
 * falls outside the frame figures. The same scene is then built twice, once for a headless game
 * and once for the window, and both go through the same warm-up and measuring loop. Positions,
 * angles and orders come from the loop index and not from chance, so every run draws the same
 * scene.
 */
using System.Diagnostics;
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Timing;
using Zulos.Platform.Raylib;

namespace Zulos.Bench;

/// <summary>Drawing 500 sprites and 50 text labels: headless (ordering them into the frame) and, with a display, in the window.</summary>
public static class DrawBench
{
    private const int Sprites = 500;
    private const int Labels = 50;

    public static void Run(int warmup, int frames)
    {
        PaintScenePictures();
        using (var game = new HeadlessGame(Scenes()))
        {
            Measure("headless", game.Game, warmup, frames);
        }

        BenchWindow.Run("draw", Scenes(), null, (_, game) => Measure("window", game, Math.Min(warmup, 120), Math.Min(frames, 600)));
    }

    /// <summary>The first painting of each picture the first screens show (later requests are cache hits).</summary>
    private static void PaintScenePictures()
    {
        // Held as method references, so nothing is painted until the loop calls each one under its
        // own watch. The order counts: the first entry also bears the loading of the painting
        // library.
        Func<Sprite>[] painters =
        [
            MascotArt.Mascot, InterfaceArt.PlayButton, InterfaceArt.TitlePlate, BackgroundArt.Meadow,
            RoomArt.Wall, RoomArt.Floor, RoomArt.Window, RoomArt.Rug, RoomArt.Plant, RoomArt.Lamp, RoomArt.Painting,
        ];
        var slowest = (Name: "", Ms: 0.0);
        var total = Stopwatch.StartNew();
        foreach (var paint in painters)
        {
            var one = Stopwatch.StartNew();
            var sprite = paint();
            Console.WriteLine($"  {sprite.Name}: {one.Elapsed.TotalMilliseconds:F1} ms");
            if (one.Elapsed.TotalMilliseconds > slowest.Ms)
            {
                slowest = (sprite.Name, one.Elapsed.TotalMilliseconds);
            }
        }

        Console.WriteLine($"paint: {painters.Length} scene pictures in {total.Elapsed.TotalMilliseconds:F1} ms, slowest {slowest.Name} {slowest.Ms:F1} ms (the first includes loading the painting library)");
    }

    private static void Measure(string where, Game game, int warmup, int frames)
    {
        // Warm-up frames run before any counter is read, so start-up work and first-use
        // compilation weigh less on the average.
        for (var i = 0; i < warmup; i++)
        {
            game.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            game.Step();
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"draw ({where}), {Sprites} sprites and {Labels} labels: {watch.Elapsed.TotalMilliseconds / frames:F4} ms/frame, {allocated / (double)frames:F1} bytes allocated/frame");
    }

    /// <summary>
    /// Each call returns a new list, and the objects are made only when the scene's callback runs.
    /// </summary>
    private static SceneList Scenes() => new SceneList().Add(new SceneDefinition("Draw", _ =>
    {
        var camera = new GameObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c => c.BackgroundColor = Palette.Cream);
        // Four pictures are fetched once and shared by all the sprites; the loop below hands them
        // out in turn.
        Sprite[] pictures = [MascotArt.Mascot(), InterfaceArt.PlayButton(), RoomArt.Plant(), RoomArt.Rug()];
        for (var i = 0; i < Sprites; i++)
        {
            var go = new GameObject("Sprite" + i);
            // The multipliers share no factor with their ranges, so no two of the 500 sprites have
            // the same x or the same y. Sprite 30 gets x = -480 + 1110 % 960 = -330, y = -900 +
            // 1590 = 690 and z = 2.
            go.Transform.LocalPosition = new Vector3(-480f + (i * 37 % 960), -900f + (i * 53 % 1800), i % 7);
            go.Transform.LocalScale = new Vector3(0.25f, 0.25f, 1f);
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, i % 5 * 9f);
            go.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = pictures[i % pictures.Length];
                // Orders run from 0 to 10. With 4 pictures, 7 depths, 5 angles and 11 orders, a
                // full combination comes back only after 1540 sprites, so neighbours in the list
                // differ in all four.
                r.SortingOrder = i % 11;
            });
        }

        for (var i = 0; i < Labels; i++)
        {
            var go = new GameObject("Label" + i);
            // Labels stand 36 units apart, from -900 up to 864 for the last.
            go.Transform.LocalPosition = new Vector3(0f, -900f + (i * 36f), 0f);
            go.AddComponent<TextRenderer>(t =>
            {
                t.Text = "Label number " + i + ": Olá, niño";
                t.FontSize = 32f;
                t.Color = Palette.Ink;
                // Above the sprites' highest order of 10, so labels and sprites never share an
                // order.
                t.SortingOrder = 20;
            });
        }
    }));
}
