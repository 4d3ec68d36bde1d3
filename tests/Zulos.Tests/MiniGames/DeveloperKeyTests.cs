/*
 * Checks when Ctrl with a digit starts a minigame, leaves its panel or does nothing. A
 * HeadlessGame made with developer: true has the keys on, a plain GamesRun.Start has them off, and
 * the panels show what each key press did.
 */
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Scenes;

namespace Zulos.Tests.MiniGames;

public sealed class DeveloperKeyTests
{
    /// <summary>
    /// The step lets the game take in the key before the caller asserts.
    /// </summary>
    private static void Press(GamesRun run, Key key, KeyModifiers modifiers = KeyModifiers.Ctrl)
    {
        run.Headless.KeyDown(key, modifiers);
        run.Headless.Step();
    }

    [Theory]
    [InlineData(Key.Digit3, "Memory")]
    [InlineData(Key.Digit4, "OutfitMatch")]
    [InlineData(Key.Digit5, "TileMatch")]
    public void Ctrl_and_a_digit_start_its_game_only_over_the_house_and_leave_its_panel_only_when_no_game_runs(Key digit, string key)
    {
        using var run = GamesRun.Start(headless: new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, developer: true));
        var panel = GamesRun.PanelOf(key);

        Press(run, digit, KeyModifiers.None);
        Press(run, digit, KeyModifiers.Ctrl | KeyModifiers.Shift);
        Assert.False(panel.IsOpen);

        Press(run, digit);
        Assert.True(panel.IsOpen);
        // The key skips the start card: the rules are already busy and the play button is hidden.
        Assert.True(panel.rules!.IsBusy);
        Assert.False(panel.startGameWindow!.Transform.Find("Card/PlayButton")!.GameObject.ActiveSelf);
        // Picks another game's digit, 5 for 3 and 3 for the rest; the open panel must stay the
        // only one.
        Press(run, digit == Key.Digit3 ? Key.Digit5 : Key.Digit3);
        Assert.Single(GamesRun.Window.cards, c => c.panel!.IsOpen);

        // Busy comes before playing, so the same key is tried again once play has really begun.
        run.Headless.RunUntil(() => panel.rules.IsPlaying, 200);
        Press(run, digit);
        Assert.True(panel.IsOpen);
    }

    [Fact]
    public void Without_the_developer_option_the_keys_do_nothing()
    {
        using var run = GamesRun.Start();
        foreach (var digit in (Key[])[Key.Digit1, Key.Digit3, Key.Digit4, Key.Digit5])
        {
            Press(run, digit);
        }

        Assert.All(GamesRun.Window.cards, c => Assert.False(c.panel!.IsOpen));
    }

    [Fact]
    public void On_the_start_window_the_key_of_the_open_game_leaves_it()
    {
        using var run = GamesRun.Start(headless: new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, developer: true));
        var panel = run.OpenPanel("TileMatch");
        // Here the panel waits on its start window with no game running, so the key closes it.
        Press(run, Key.Digit5);
        Assert.False(panel.IsOpen);
        Assert.False(GamesRun.Window.IsOpen);
    }
}
