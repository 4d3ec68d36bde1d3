using System.Diagnostics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.MiniGames;
using Zulos.Platform.Raylib;
using Zulos.MiniGames.FoodTower;
using Zulos.Scenes;

namespace Zulos.Bench;

/// <summary>One frame of the main scene with Food Tower open and eight pieces on the plate: headless and, with a display, in the window.</summary>
public static class FoodTowerBench
{
    public static void Run(int warmup, int frames)
    {
        using (var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name))
        {
            game.RunFor(2.0);
            StackEight(game.Game);
            Measure("headless", game.Game, warmup, frames);
        }

        BenchWindow.Run("food tower", ZulosScenes.Create(), MainScene.Name, (window, game) =>
        {
            for (var i = 0; i < 120; i++)
            {
                game.Step();
            }

            StackEight(game);
            Measure("window", game, Math.Min(warmup, 120), Math.Min(frames, 1200), window);
        });
    }

    /// <summary>Opens the panel, starts a game whose order never ends and drops eight pieces, letting each land.</summary>
    public static void StackEight(Game game)
    {
        var window = MiniGamesWindow.instance!;
        var panel = window.cards.Single(c => c.GameObject.Name == "FoodTowerCard").panel!;
        panel.Open();
        var tower = panel.GameObject.GetComponent<FoodTowerMGHandler>()!;

        // As the Play button does: the countdown, then the game, with the start window put away.
        tower.InitializeGame();
        panel.screen?.HideButtons(false);
        var until = game.Time.RealElapsed + 2.5;
        while (game.Time.RealElapsed < until)
        {
            game.Step();
        }

        tower.normalDayTimer = tower.dayTimer = tower.timer = 1e6f;
        tower.choosenFoods.Clear();
        for (var i = 0; i < 9; i++)
        {
            tower.choosenFoods.Add(tower.foodsPrefabs[i % tower.foodsPrefabs.Count]);
        }

        tower.currentIngredientChoosen = tower.choosenFoods[0];
        for (var i = 0; i < 8; i++)
        {
            tower.InstantiateFood(tower.currentIngredientChoosen);
            for (var f = 0; f < 20; f++)
            {
                game.Step();
            }
        }
    }

    private static void Measure(string where, Game game, int warmup, int frames, RaylibPlatform? window = null)
    {
        for (var i = 0; i < warmup; i++)
        {
            game.Step();
        }

        var panel = MiniGamesWindow.instance!.cards.Single(c => c.GameObject.Name == "FoodTowerCard").panel!;
        var pieces = panel.GameObject.GetComponent<FoodTowerMGHandler>()!.foodPrefabPlace!.GameObject.GetComponentsInChildren<FoodTowerPrefab>().Length;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var times = new List<double>();
        var uncovered = new List<double>();
        var frame = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            // In the window, every other block of ten frames also draws what the full-screen panel hides, to show
            // what leaving it undrawn saves under the same load.
            var all = window is not null && (i / 10) % 2 == 1;
            if (window is not null)
            {
                window.SkipCovered = !all;
            }

            frame.Restart();
            game.Step();
            (all ? uncovered : times).Add(frame.Elapsed.TotalMilliseconds);
        }

        watch.Stop();
        if (window is not null)
        {
            window.SkipCovered = true;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"food tower with {pieces} pieces on the plate ({where}): median {BenchWindow.Median(times):F2} ms/frame, mean {times.Average():F2}, slowest {times.Max():F3} ms, {allocated / (double)frames:F1} bytes allocated/frame (autosaves included); load {BenchWindow.Load()}");
        if (uncovered.Count > 0)
        {
            Console.WriteLine($"  the same, drawing the house hidden under the panel too (blocks interleaved): median {BenchWindow.Median(uncovered):F2} ms/frame, mean {uncovered.Average():F2}");
        }
    }
}
