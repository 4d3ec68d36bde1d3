using System.Diagnostics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;
using Zulos.Platform.Raylib;
using Zulos.Scenes;

namespace Zulos.Bench;

/// <summary>
/// The window's frame against raylib itself, in one window, in interleaved blocks of frames so that whatever
/// else loads the machine falls on all three alike: (a) the live main scene with 25 out, update and drawing;
/// (b) that frame's recorded commands drawn one by one by plain raylib calls; (c) the same quads from one
/// texture in one batch, the cost of the pixels alone.
/// </summary>
public static class VersusRaylibBench
{
    private const int Block = 10;

    public static void Run(double seconds)
    {
        BenchWindow.MainSceneWithEveryoneOut("versus-raylib", (window, game) =>
        {
            for (var i = 0; i < 180; i++)
            {
                game.Step();
            }

            window.SetTargetFrameRate(0);
            game.Step();
            var changes = window.TextureChanges;
            var recorded = new DrawList();
            Record(game, recorded);
            window.References.Plain(recorded);
            window.References.Floor(recorded);

            var live = new List<double>();
            var plain = new List<double>();
            var floor = new List<double>();
            var drawing = new List<double>();
            var watch = Stopwatch.StartNew();
            var frame = new Stopwatch();
            while (watch.Elapsed.TotalSeconds < seconds)
            {
                // The game asks for 60 frames a second; none of the three may wait for it.
                window.SetTargetFrameRate(0);
                for (var i = 0; i < Block; i++)
                {
                    frame.Restart();
                    game.Step();
                    live.Add(frame.Elapsed.TotalMilliseconds);
                }

                Record(game, recorded);
                for (var i = 0; i < Block; i++)
                {
                    frame.Restart();
                    window.References.Plain(recorded);
                    plain.Add(frame.Elapsed.TotalMilliseconds);
                }

                for (var i = 0; i < Block; i++)
                {
                    frame.Restart();
                    window.References.Floor(recorded);
                    floor.Add(frame.Elapsed.TotalMilliseconds);
                }

                // Not one of the three: the game's own drawing of the recorded frame, without its update.
                for (var i = 0; i < Block; i++)
                {
                    frame.Restart();
                    window.Present(recorded);
                    drawing.Add(frame.Elapsed.TotalMilliseconds);
                }
            }

            // The three pictures of one frame, to check that (a) and (b) show the same.
            var shots = Path.Combine(Path.GetTempPath(), "zulos-versus-raylib");
            window.SaveScreenshot(recorded, Path.Combine(shots, "live.png"));
            window.References.Plain(recorded, Path.Combine(shots, "plain.png"));
            window.References.Floor(recorded, Path.Combine(shots, "floor.png"));

            var (a, b, c) = (Median(live), Median(plain), Median(floor));
            var sprites = recorded.Commands.Count(k => k.Kind == DrawCommandKind.Sprite);
            Console.WriteLine($"versus-raylib: {live.Count / Block} blocks of {Block} frames each over {watch.Elapsed.TotalSeconds:F0} s; a frame of {recorded.Commands.Count} commands ({sprites} pictures), {window.AtlasPages} atlas pages, {changes} texture changes between pictures");
            Console.WriteLine($"  (a) live main scene, 25 out, update and drawing: median {a:F2} ms");
            Console.WriteLine($"  (b) plain raylib calls, one texture a picture:   median {b:F2} ms");
            Console.WriteLine($"  (c) the same quads, one texture, one batch:      median {c:F2} ms");
            Console.WriteLine($"  (the game's drawing of the recorded frame alone, without the update: median {Median(drawing):F2} ms)");
            Console.WriteLine($"ratio live/plain {a / b:F2}");
            Console.WriteLine($"ratio live/floor {a / c:F2}");
            Console.WriteLine($"  screenshots of one frame of each: {shots}");
        });
    }

    private static void Record(Game game, DrawList into)
    {
        into.Clear();
        into.ClearColor = game.Drawing.List.ClearColor;
        var commands = game.Drawing.List.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            into.Add(commands[i]);
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
