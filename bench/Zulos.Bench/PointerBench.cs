/*
 * Compares the cost of EventSystem.RaycastAll on two scenes with the same layout, one of interface
 * images and one of world colliders. Run builds each scene and passes it to Measure, which starts
 * a game on it, warms the call up and times it at a fixed point. Place gives both scenes the same
 * positions, so the two results differ by the kind of target and not by its spread.
 */
using System.Diagnostics;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;

namespace Zulos.Bench;

/// <summary>One pointer hit test (EventSystem.RaycastAll at a point) over many interface images, then over as many world colliders.</summary>
public static class PointerBench
{
    public static void Run(int targets, int calls)
    {
        Measure($"{targets} interface images on an overlay canvas", targets, calls, InterfaceScene(targets));
        Measure($"{targets} world box colliders through the main camera", targets, calls, WorldScene(targets));
    }

    private static void Measure(string what, int targets, int calls, SceneList scenes)
    {
        using var game = new HeadlessGame(scenes);
        game.RunFrames(10);
        var events = EventSystem.For(game.Game);
        // One list serves every call and has room for all targets from the start, so its growth
        // does not show up as allocation by the hit test.
        var hits = new List<RaycastHit>(targets);

        // The middle of the screen, where many targets overlap; warm up first.
        var point = new Vector2(540f, 960f);
        for (var i = 0; i < 1000; i++)
        {
            events.RaycastAll(point, hits);
        }

        // Read after the warm-up, so the report can say how many targets the point really hit.
        var found = hits.Count;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < calls; i++)
        {
            events.RaycastAll(point, hits);
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"pointer hit test, {what} ({found} under the point): {watch.Elapsed.TotalMilliseconds * 1000.0 / calls:F2} µs/call, {allocated / (double)calls:F1} bytes allocated/call");
    }

    // A grid of overlapping images over the whole screen, so the point lies on many of them.
    private static SceneList InterfaceScene(int targets) => new SceneList().Add(new SceneDefinition("Pointer", _ =>
    {
        Camera();
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        for (var i = 0; i < targets; i++)
        {
            var rect = GameObject.CreateUI("Image" + i, canvas.Transform).RectTransform!;
            rect.SizeDelta = new Vector2(240f, 240f);
            rect.AnchoredPosition = Place(i);
            rect.GameObject.AddComponent<Image>();
        }
    }));

    private static SceneList WorldScene(int targets) => new SceneList().Add(new SceneDefinition("Pointer", _ =>
    {
        Camera();
        for (var i = 0; i < targets; i++)
        {
            var go = new GameObject("Box" + i);
            go.Transform.LocalPosition = new Vector3(Place(i), 0f);
            go.AddComponent<ShapeRenderer>(s =>
            {
                // Sorting orders run from 0 to 6 and repeat, so overlapping boxes have mixed
                // orders.
                s.Size = new Vector2(240f, 240f);
                s.SortingOrder = i % 7;
            });
            go.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(240f, 240f));
        }
    }));

    // 20 columns by 25 rows over the 1080 × 1920 screen, centred on the origin.
    private static Vector2 Place(int i) => new(-500f + (i % 20 * 52.6f), -900f + (i / 20 % 25 * 75f));

    private static void Camera()
    {
        var go = new GameObject("Main Camera");
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        go.AddComponent<Camera>();
    }
}
