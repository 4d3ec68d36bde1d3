/*
 * Builds a scene of boxes above a floor, runs whole frames so that they fall and settle, then
 * times PhysicsWorld.Step called directly. The direct calls leave the rest of the frame out of the
 * figure. The Landing component on each box gives the step contact hooks to call.
 */
using System.Diagnostics;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Physics;

namespace Zulos.Bench;

/// <summary>One physics step (solver, transform sync and contact hooks) with dynamic boxes resting in piles on a floor.</summary>
public static class PhysicsBench
{
    public static void Run(int bodies, int warmup, int steps)
    {
        var scenes = new SceneList().Add(new SceneDefinition("Bench", _ =>
        {
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0f, -900f, 0f);
            floor.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(1080f, 40f));
            for (var i = 0; i < bodies; i++)
            {
                var box = new GameObject("Box" + i);
                // Rows of 20, with i / 20 as a whole-number division: box 25 is column 5 of row 1,
                // at x -240 and y -748. The boxes are 40 wide and 52 apart, so they start without
                // touching, and the lowest row starts 60 above the floor's top edge.
                box.Transform.Position = new Vector3(-500f + (i % 20 * 52f), -800f + (i / 20 * 52f), 0f);
                box.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(40f, 40f));
                box.AddComponent<Rigidbody2D>(r => r.GravityScale = 100f);
                box.AddComponent<Landing>();
            }
        }));
        using var game = new HeadlessGame(scenes);
        game.RunFrames(warmup);
        var physics = PhysicsWorld.For(game.Game);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var gcs = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++)
        {
            physics.Step();
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"physics step, {bodies} dynamic boxes resting on a floor with contact hooks: {watch.Elapsed.TotalMilliseconds / steps:F4} ms/step, {allocated / (double)steps:F1} bytes allocated/step, {GC.CollectionCount(0) - gcs} gen0 collections over {steps} steps");
    }

    /// <summary>
    /// Takes both the enter and the stay hook, so boxes that already rest on something still have a
    /// hook to call; the bodies only count, to add little cost of their own.
    /// </summary>
    private sealed class Landing : Component, ICollisionEnter, ICollisionStay
    {
        public int Touches { get; private set; }

        public void OnCollisionEnter(Collision2D collision) => Touches++;

        public void OnCollisionStay(Collision2D collision) => Touches++;
    }
}
