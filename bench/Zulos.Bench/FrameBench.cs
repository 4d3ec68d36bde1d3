/*
 * Measures the engine's bare frame cost with a scene of many small components and no window. Each
 * Busy object adds to a total in its update hook and waits in a routine that clears it about every
 * half second, so both the hook and the scheduler have work. Warm-up frames come before the
 * counters are read, so building the scene is not measured.
 */
using System.Collections;
using System.Diagnostics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Timing;

namespace Zulos.Bench;

/// <summary>One headless frame with many active objects, each with a per-frame hook and a waiting routine.</summary>
public static class FrameBench
{
    public static void Run(int objects, int warmup, int frames)
    {
        var scenes = new SceneList().Add(new SceneDefinition("Bench", _ =>
        {
            for (var i = 0; i < objects; i++)
            {
                new GameObject("Busy" + i).AddComponent<Busy>();
            }
        }));
        using var game = new HeadlessGame(scenes);
        game.RunFrames(warmup);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Read before the frames so that the printed number is the difference, not the process's
        // whole count.
        var gcs = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        game.RunFrames(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var perFrameMs = watch.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"frame, {objects} objects with a per-frame hook and a waiting routine: {perFrameMs:F4} ms/frame, {allocated / (double)frames:F1} bytes allocated/frame, {GC.CollectionCount(0) - gcs} gen0 collections over {frames} frames");
    }

    private sealed class Busy : Component
    {
        /// <summary>
        /// One wait object serves all routines and laps, so waiting again creates no new one and
        /// the allocation figure stays about the engine.
        /// </summary>
        private static readonly WaitForSeconds HalfSecond = new(0.5f);
        private float total;

        public float Total => total;

        protected override void OnStart() => StartRoutine(Tick());

        protected override void OnUpdate() => total += Time.DeltaTime;

        private IEnumerator Tick()
        {
            while (true)
            {
                yield return HalfSecond;
                total = 0f;
            }
        }
    }
}
