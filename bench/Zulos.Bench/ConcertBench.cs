using System.Diagnostics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.MiniGames.Concert;
using Zulos.Scenes;

namespace Zulos.Bench;

/// <summary>
/// One frame of the main scene with the concert window open: seven figures dancing, each filmed by its camera, and
/// 60 coins floating; headless and, with a display, in the window. The show's clock and its coin clock are held, so
/// every measured frame is the same steady show.
/// </summary>
public static class ConcertBench
{
    public const int Coins = 60;

    public static void Run(int warmup, int frames)
    {
        using (var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name))
        {
            game.RunFor(2.0);
            StageSeven(game.Game);
            Measure("headless", game.Game, warmup, frames);
        }

        BenchWindow.Run("concert", ZulosScenes.Create(), MainScene.Name, (_, game) =>
        {
            for (var i = 0; i < 120; i++)
            {
                game.Step();
            }

            StageSeven(game);
            Measure("window", game, Math.Min(warmup, 120), Math.Min(frames, 600));
        });
    }

    /// <summary>Opens the window, stages the first seven characters, starts the show and fills it with coins.</summary>
    public static void StageSeven(Game game)
    {
        var ui = ConcertJobUI.Instance!;
        var job = ui.concertJobHandler!;
        ui.EnableJobWindow();
        var roster = TamagoHandler.instance!;
        for (var k = 0; k < 7; k++)
        {
            job.AddCharacter(roster.GetTamago(k), k);
        }

        job.StartJob();
        for (var i = 0; i < Coins; i++)
        {
            ui.SpawnRandomCoin();
        }

        for (var f = 0; f < 30; f++)
        {
            Hold(ui);
            game.Step();
        }
    }

    private static void Hold(ConcertJobUI ui)
    {
        ui.concertJobHandler!.currentTimer = ConcertJobHandler.MAX_TIMER;
        ui.timerSpawnCoin = 0f;
    }

    private static void Measure(string where, Game game, int warmup, int frames)
    {
        var ui = ConcertJobUI.Instance!;
        for (var i = 0; i < warmup; i++)
        {
            Hold(ui);
            game.Step();
        }

        var times = new double[frames];
        var allocating = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var frame = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            Hold(ui);
            var start = GC.GetAllocatedBytesForCurrentThread();
            frame.Restart();
            game.Step();
            times[i] = frame.Elapsed.TotalMilliseconds;
            if (GC.GetAllocatedBytesForCurrentThread() != start)
            {
                allocating++;
            }
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        var dancing = ui.concertJobHandler!.characterPositions.Count(p => p.characterInstance.IsAlive());
        Console.WriteLine($"concert window with {dancing} dancing figures and {ConcertJobUI.Instance!.spawnedCoins.Count} coins ({where}): median {times[frames / 2]:F3} ms/frame, mean {times.Average():F3} ms, slowest {times[^1]:F3} ms, {allocated / (double)frames:F1} bytes allocated/frame, in {allocating} of {frames} frames (the autosaves')");
    }
}
