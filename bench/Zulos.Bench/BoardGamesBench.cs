/*
 * Measures the frame cost of two board mini games, and the start cost of a third, inside the
 * running main scene. A headless game goes first and covers all three; a window run then repeats
 * the two boards with at most 120 warm-up and 600 measured frames. Each panel is looked up through
 * the live MiniGamesWindow, opened, played and hidden again before the next one opens, so that one
 * game's panel is not left open during another's measure. The scene must therefore be loaded
 * before any panel is asked for.
 */
using System.Diagnostics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.MiniGames;
using Zulos.MiniGames.Memory;
using Zulos.MiniGames.OutfitMatch;
using Zulos.MiniGames.TileMatch;
using Zulos.Scenes;

namespace Zulos.Bench;

/// <summary>
/// The board games in the main scene: a frame of Memory on a 10 × 7 board and of Tile Match on a 10 × 8 board,
/// headless and in the window, and the start of an Outfit Match round (1000 address queries, ten picture loads).
/// </summary>
public static class BoardGamesBench
{
    public static void Run(int warmup, int frames)
    {
        using (var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name))
        {
            // Past the save restore, the first autosave and the first pictures, which would land in the first measure.
            game.RunFor(10.0);
            Boards("headless", game.Game, warmup, frames);
            RoundStart(game.Game, rounds: 50);
        }

        BenchWindow.Run("board games", ZulosScenes.Create(), MainScene.Name, (_, game) =>
        {
            // The frame rate is uncapped here, so this settles the scene by a count of frames and
            // not by a fixed length of time.
            for (var i = 0; i < 600; i++)
            {
                game.Step();
            }

            Boards("window", game, Math.Min(warmup, 120), Math.Min(frames, 600));
        });
    }

    /// <summary>
    /// Finds the card by its object's name, so "Memory" looks for "MemoryCard". Single throws when
    /// no card or more than one has that name.
    /// </summary>
    private static MiniGamePanel Open(string key)
    {
        var panel = MiniGamesWindow.instance!.cards.Single(c => c.GameObject.Name == key + "Card").panel!;
        panel.Open();
        return panel;
    }

    private static void Boards(string where, Game game, int warmup, int frames)
    {
        // One size short of the board wanted, so the next deal grows to it: 10 × 6 grows a row, 10 × 7 a row.
        var memoryPanel = Open("Memory");
        var memory = memoryPanel.GetComponent<MemoryMGHandler>()!;
        (memory.gridSizeX, memory.gridSizeY, memory.adjustedGridX, memory.adjustedGridY) = (10, 6, true, false);
        memory.StartGame();
        memoryPanel.startGameWindow!.SetActive(false);
        // The label is built after StartGame, so it shows the size the deal left on the handler.
        // Putting the timer back before each frame keeps the round from running out in
        // mid-measure.
        Measure($"Memory on a {memory.gridSizeX} × {memory.gridSizeY} board ({where})", game, warmup, frames, () => memory.timer = memory.initialTimer);
        memoryPanel.GameObject.SetActive(false);

        var tilePanel = Open("TileMatch");
        var tiles = tilePanel.GetComponent<TileMatchMGHandler>()!;
        (tiles.gridSizeX, tiles.gridSizeY, tiles.adjustedGridX, tiles.adjustedGridY) = (10, 7, true, false);
        tiles.StartGame();
        Measure($"Tile Match on a {tiles.gridSizeX} × {tiles.gridSizeY} board ({where})", game, warmup, frames, () => tiles.timer = tiles.initialTimer);
        tilePanel.GameObject.SetActive(false);
    }

    private static void Measure(string what, Game game, int warmup, int frames, Action keepPlaying)
    {
        for (var i = 0; i < warmup; i++)
        {
            keepPlaying();
            game.Step();
        }

        // This counts the current thread alone; what other threads allocate during the frames is
        // not in the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var slowest = 0.0;
        var frame = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            keepPlaying();
            // Restarted after keepPlaying, so the slowest figure covers the step alone, while the
            // average comes from the outer watch and includes that call.
            frame.Restart();
            game.Step();
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{what}: {watch.Elapsed.TotalMilliseconds / frames:F4} ms/frame, slowest {slowest:F3} ms, {allocated / (double)frames:F1} bytes allocated/frame");
    }

    private static void RoundStart(Game game, int rounds)
    {
        var panel = Open("OutfitMatch");
        var rules = panel.GetComponent<OutfitMatchMGHandler>()!;
        rules.StartGame();
        game.Step();
        var start = 0.0;
        var loaded = 0.0;
        for (var i = 0; i < rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            rules.InitializeRound();
            start += watch.Elapsed.TotalMilliseconds;
            for (var f = 0; f < 3; f++)
            {
                game.Step();
            }

            // The watch has not stopped since the round began, so this sum holds the round start
            // too: a 2 ms start and three frames of 1 ms add 2 to start and 5 to loaded.
            loaded += watch.Elapsed.TotalMilliseconds;
        }

        Console.WriteLine($"Outfit Match round start (1000 address queries, ten picture loads): {start / rounds:F3} ms for the round, {loaded / rounds:F3} ms with the three frames that bring its pictures");
        panel.GameObject.SetActive(false);
    }
}
