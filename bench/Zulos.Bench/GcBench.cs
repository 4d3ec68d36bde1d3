/*
 * Plays the main scene with the whole roster out and reports how garbage collections show in its
 * frames. Run picks the cases by start (fresh or restored save) and by place (headless or window),
 * prepares each on its own data folder and hands a step function to Play. Play compares collection
 * counts before and after each frame, keeps its lines in memory and prints them after the run.
 * Meanwhile an event listener gathers pause lengths and allocation samples from the runtime, which
 * the final lines report.
 */
using System.Diagnostics;
using System.Diagnostics.Tracing;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Shell;
using Zulos.Scenes;

namespace Zulos.Bench;

/// <summary>
/// Garbage collections in play: 30 s of the main scene with 25 out, on a first start and on the full save restored,
/// headless and (with a display) in the window. Prints every collection and every frame over 16 ms with its moment,
/// the collections' count and pauses, and the managed heap after the load and at the end.
/// </summary>
public static class GcBench
{
    /// <param name="only">Words such as "restored,window" run only those cases ("first" or "restored", "headless" or
    /// "window"; one window a process is the surest under Xvfb); null runs them all.</param>
    public static void Run(double seconds, string? only)
    {
        foreach (var restored in new[] { false, true })
        {
            var start = restored ? "restored from the full save" : "a first start";
            var words = only?.Split(',') ?? [];
            // A word for one start rules out the other, and naming neither keeps both.
            // "restored,window" skips the first start here, then skips the headless run below and
            // leaves one case.
            if ((words.Contains("first") && restored) || (words.Contains("restored") && !restored))
            {
                continue;
            }

            if (!words.Contains("window"))
            {
                Headless(seconds, restored, start);
            }

            if (words.Contains("headless"))
            {
                continue;
            }

            BenchWindow.Run($"gc, {start}", ZulosScenes.Create(), MainScene.Name, (_, game) =>
            {
                game.Step();
                CharactersBench.BringEveryoneOut();
                Play("window", start, seconds, game.Step, () => game.Time.FrameCount);
            }, restored ? Lay : null);
        }
    }

    private static void Lay(string data) => new SaveFile(data).Write(SaveBench.FullSave());

    private static void Headless(double seconds, bool restored, string start)
    {
        var data = Path.Combine(Path.GetTempPath(), "zulos-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (restored)
            {
                // Must come before the game is created on this folder, or the scene would start
                // without the save.
                Lay(data);
            }

            // Declared inside the try block, so the game is disposed before the finally block
            // deletes its folder.
            using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: data);
            game.Step();
            CharactersBench.BringEveryoneOut();
            Play("headless", start, seconds, game.Step, () => game.Game.Time.FrameCount);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // Steps the game for the given seconds of play (stepped headless, real time in the window).
    private static void Play(string where, string start, double seconds, Action step, Func<int> frameCount)
    {
        using var ticks = new AllocationTicks();
        // Unlike the per-thread counter, this one covers the whole process, background threads
        // included.
        var allocatedAtLoad = GC.GetTotalAllocatedBytes();
        var heapAtLoad = GC.GetTotalMemory(false);
        // Index 3 is the large object heap, after generations 0 to 2. The size is the one recorded
        // by the latest collection, not a live reading.
        var lohAtLoad = GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo[3].SizeAfterBytes;
        var counts = Counts();
        var pause = GC.GetTotalPauseDuration();
        var lines = new List<string>();
        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        var frame = new Stopwatch();
        // Headless play has a fixed number of frames, 60 to the second: 30 seconds make 1800
        // steps, however long they take. The window plays until the clock has passed the same
        // seconds.
        var frames = (int)(seconds * 60);
        var slow = 0;
        while (where == "headless" ? times.Count < frames : clock.Elapsed.TotalSeconds < seconds)
        {
            var before = Counts();
            var paused = GC.GetTotalPauseDuration();
            frame.Restart();
            step();
            var ms = frame.Elapsed.TotalMilliseconds;
            times.Add(ms);
            var after = Counts();
            // The headless moment is game time worked out from the count, so frame 90 is printed
            // as 1.50 s.
            var moment = where == "headless" ? times.Count / 60.0 : clock.Elapsed.TotalSeconds;
            if (after != before)
            {
                // Describes the latest collection only; if a frame held several, they share this
                // one line, while the pause is the sum over the frame.
                var info = GC.GetGCMemoryInfo(GCKind.Any);
                lines.Add($"    {moment:F2} s in, frame {ms:F1} ms: gen{info.Generation} collection, paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F1} ms, {info.PromotedBytes / 1e6:F1} MB moved, heap {GC.GetTotalMemory(false) / 1e6:F0} MB");
            }
            else if (ms > 16)
            {
                // Counts slow frames that no collection explains; a slow frame with a collection
                // is listed above instead.
                slow++;
                lines.Add($"    {moment:F2} s in, frame {ms:F1} ms, no collection");
            }
        }

        var end = Counts();
        var sorted = times.Order().ToArray();
        // Needs at least three frames for the three slowest. The runtime's count for a generation
        // includes collections of the older ones, so a single gen2 collection adds one to all
        // three numbers.
        Console.WriteLine($"gc, main scene with 25 out, {start} ({where}): {times.Count} frames, median {sorted[sorted.Length / 2]:F3} ms, 99th {sorted[sorted.Length * 99 / 100]:F2} ms, slowest {sorted[^1]:F1} / {sorted[^2]:F1} / {sorted[^3]:F1} ms; collections gen0 {end.Gen0 - counts.Gen0}, gen1 {end.Gen1 - counts.Gen1}, gen2 {end.Gen2 - counts.Gen2}, paused {(GC.GetTotalPauseDuration() - pause).TotalMilliseconds:F0} ms in all; {slow} frames over 16 ms without a collection; heap {heapAtLoad / 1e6:F0} MB after the load (large objects {lohAtLoad / 1e6:F0} MB), {GC.GetTotalMemory(false) / 1e6:F0} MB at the end, allocated {(GC.GetTotalAllocatedBytes() - allocatedAtLoad) / 1e6:F1} MB in play, {GC.GetTotalAllocatedBytes() / 1e6:F0} MB in the process; load {BenchWindow.Load()}");
        lines.ForEach(Console.WriteLine);
        Console.WriteLine($"    the pauses: {string.Join("; ", ticks.Pauses)}");
        Console.WriteLine($"    allocated in play, sampled every 100 KB by type: {ticks.Top(8)}");
    }

    private static (int Gen0, int Gen1, int Gen2) Counts() => (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    // The runtime's allocation samples (one event per 100 KB allocated), summed by type and heap.
    private sealed class AllocationTicks : EventListener
    {
        /// <summary>
        /// Also serves as the lock for itself and for Pauses, since events can arrive on other
        /// threads than the one that plays.
        /// </summary>
        private readonly Dictionary<string, long> bytes = new();
        private DateTime suspendBegan;
        private DateTime suspended;

        /// <summary>Each collection's pause in its two parts, in order.</summary>
        public List<string> Pauses { get; } = new();
        public string Top(int n)
        {
            lock (bytes)
            {
                return string.Join(", ", bytes.OrderByDescending(kv => kv.Value).Take(n).Select(kv => $"{kv.Key} {kv.Value / 1e6:F1} MB"));
            }
        }

        /// <summary>
        /// The base constructor can call this for sources that already exist, before this object is
        /// fully built; the field initialisers have run by then.
        /// </summary>
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Names are needed to tell events apart and to find payload fields, so an event
            // without them is dropped.
            if (e.EventName is null || e.PayloadNames is null)
            {
                return;
            }

            if (e.EventName is "GCSuspendEEBegin_V1" or "GCSuspendEE_V1")
            {
                suspendBegan = e.TimeStamp;
                return;
            }

            if (e.EventName is "GCSuspendEEEnd_V1" or "GCSuspendEEEnd")
            {
                suspended = e.TimeStamp;
                return;
            }

            if (e.EventName is "GCRestartEEEnd_V1" or "GCRestartEEEnd")
            {
                lock (bytes)
                {
                    // Uses the two stamps kept from the earlier events. Begun at 0 ms, suspended
                    // at 0.2 and restarted at 3.2 gives 0.2 ms suspending and 3.0 ms collecting
                    // and restarting.
                    Pauses.Add($"suspending {(suspended - suspendBegan).TotalMilliseconds:F1} ms, collecting and restarting {(e.TimeStamp - suspended).TotalMilliseconds:F1} ms");
                }

                return;
            }

            // Matches by prefix so that a version suffix on the event's name makes no difference.
            if (!e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal))
            {
                return;
            }

            var type = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
            var kind = e.Payload[e.PayloadNames.IndexOf("AllocationKind")] is uint k ? k switch { 0 => "", 1 => " (large)", _ => " (pinned)" } : "";
            // Falls back to 100,000 bytes, the sampling step, when the event has no such field.
            var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var i and >= 0 ? Convert.ToInt64(e.Payload[i]) : 100_000;
            lock (bytes)
            {
                // The whole sampled amount goes to the type that the event names, so the totals
                // are estimates that get better with more samples.
                bytes[type + kind] = bytes.GetValueOrDefault(type + kind) + amount;
            }
        }
    }
}
