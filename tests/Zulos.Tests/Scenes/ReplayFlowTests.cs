/*
 * Plays recorded input scripts through a headless game and checks the state at chosen moments,
 * then checks that the program rejects a malformed script. RunFor calls add up within a test, so
 * each check is tied to the timing of its recording: a change in a script's times or in the length
 * of an animation can move the state away from the check.
 */
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Tests.Desktop;

namespace Zulos.Tests.Scenes;

public sealed class ReplayFlowTests
{
    /// <summary>
    /// The scripts are read from the replays folder beside the test binaries, so a new one must be
    /// copied there by the build.
    /// </summary>
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "replays", name);

    [Fact]
    public void The_recorded_first_taps_play_headless_from_the_title_into_the_house_and_open_the_characters_menu()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: PlayScene.Name, replay: ReplayScript.Load(Script("play-and-tap.replay")),
            todayStamp: now => now.ToString(TimeBetweenPlay.TIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture));
        game.RunFor(2.0);
        Assert.Equal(MainScene.Name, game.Game.Scenes.ActiveScene.Name);

        game.RunFor(3.0);
        var menu = TamagoHandler.instance!.GetTamago(CharacterObjects.FIRST_TAMAGO_ID)!.GetComponent<TamagoUIManager>()!;
        Assert.True(menu.menuOpen);
        // A headless run has no window to take pictures from; the script's request is answered
        // with a log line, and play goes on.
        Assert.Contains(game.LogLines, l => l.Contains("Replay pictures are taken only in a window", StringComparison.Ordinal));
    }

    [Fact]
    public void The_recorded_store_visit_opens_the_store_from_the_bag_walks_its_tabs_and_closes_it()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, replay: ReplayScript.Load(Script("store-visit.replay")));
        var shown = (List<Zulos.Engine.Core.GameObject> entries) => entries.Where(e => e.ActiveInHierarchy).Select(e => e.Name).ToList();
        // The checks fall at 4.3, 5.3, 6.1, 6.9, 7.9 and 9.1 seconds from the start, each after
        // the recorded tap that changes the tab or closes the window.
        game.RunFor(4.3);
        var store = Zulos.Progression.StoreWindowHandler.instance!;
        var tabs = store.storeWindow!.GetComponent<Zulos.Progression.StoreCategoryHandler>()!;
        Assert.True(store.storeWindow.ActiveSelf);
        Assert.Equal(["Package1", "Package2", "Package3"], shown(tabs.clothes));
        game.RunFor(1.0);
        Assert.Equal(["Package5"], shown(tabs.furnitures));
        game.RunFor(0.8);
        Assert.Equal(["Package4"], shown(tabs.miscs));
        game.RunFor(0.8);
        Assert.Equal(["ComingSoon"], shown(tabs.foods));
        game.RunFor(1.0);
        Assert.Equal(["Package1", "Package2", "Package3"], shown(tabs.clothes));
        game.RunFor(1.2);
        Assert.False(store.storeWindow.ActiveSelf);
    }

    [Fact]
    public void The_recorded_memory_game_plays_headless_from_the_games_button_to_its_result_and_back_to_the_house()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, replay: ReplayScript.Load(Script("memory-game.replay")));
        game.RunFor(11.45);
        var panel = Zulos.MiniGames.MiniGamesWindow.instance!.cards.Single(c => c.GameObject.Name == "MemoryCard").panel!;
        var memory = panel.GetComponent<Zulos.MiniGames.Memory.MemoryMGHandler>()!;
        Assert.True(panel.IsOpen);
        Assert.True(memory.gameStarted);
        // At 11.45 seconds the recording is in the middle of a turn, with two tiles face up.
        Assert.Equal(2, memory.tilesList.Count(t => !t.isHidden));

        // Brings the run to 36.7 seconds, when the result window is open; the last 1.5 seconds
        // cover the way back to the house.
        game.RunFor(25.25);
        Assert.True(memory.gameOver);
        Assert.True(panel.gameOverWindow!.ActiveSelf);
        Assert.Equal(1, Zulos.Progression.TasksHandler.instance!.memoryGameTimesPlayed);

        game.RunFor(1.5);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void The_program_refuses_a_bad_script_before_the_game_starts_with_the_file_the_line_and_status_two()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zulos-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var script = Path.Combine(folder, "bad.replay");
            // The first line is valid and the second is not, so the 2 in the expected message
            // proves that lines are counted from one.
            File.WriteAllText(script, "0.5 tap 540 1340\n1 wave 3 4\n");
            var (status, _, error) = ProgramRun.Run(["--headless", "--input", script, "--data-dir", Path.Combine(folder, "data")]);
            Assert.Equal(2, status);
            Assert.Equal($"zulos: {script}:2: \"wave\" is not down, move, up, tap, key, text or shot", error.Trim());
            // The data folder would be a trace of a started game; its absence shows that the
            // script was refused first.
            Assert.False(Directory.Exists(Path.Combine(folder, "data")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
