using System.Diagnostics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.MiniGames;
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

        BenchWindow.Run("food tower", ZulosScenes.Create(), MainScene.Name, (_, game) =>
        {
            for (var i = 0; i < 120; i++)
            {
                game.Step();
            }

            StackEight(game);
            Measure("window", game, Math.Min(warmup, 120), Math.Min(frames, 600));
        });
    }

    /// <summary>Opens the panel, starts a game whose order never ends and drops eight pieces, letting each land.</summary>
    public static void StackEight(Game game)
    {
        var window = MiniGamesWindow.instance!;
        var panel = window.cards.Single(c => c.GameObject.Name == "FoodTowerCard").panel!;
        panel.Open();
        var tower = panel.GameObject.GetComponent<FoodTowerMGHandler>()!;
        tower.StartGame();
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

    private static void Measure(string where, Game game, int warmup, int frames)
    {
        for (var i = 0; i < warmup; i++)
        {
            game.Step();
        }

        var panel = MiniGamesWindow.instance!.cards.Single(c => c.GameObject.Name == "FoodTowerCard").panel!;
        var pieces = panel.GameObject.GetComponent<FoodTowerMGHandler>()!.foodPrefabPlace!.GameObject.GetComponentsInChildren<FoodTowerPrefab>().Length;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var slowest = 0.0;
        var frame = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            frame.Restart();
            game.Step();
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"food tower with {pieces} pieces on the plate ({where}): {watch.Elapsed.TotalMilliseconds / frames:F4} ms/frame, slowest {slowest:F3} ms, {allocated / (double)frames:F1} bytes allocated/frame (autosaves included)");
    }
}
