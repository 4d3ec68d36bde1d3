/*
 * Checks what the minigames share around their own rules: pay, happiness, saving, the
 * advertisement bonus, leaving, Escape and the counters. Cake rabbit stands in for the others in
 * nearly all tests, since EndWithBites can finish it in one step with a chosen score. A test opens
 * the panel from the house, ends the game, then works the result window's buttons and compares the
 * money with the amount read earlier.
 */
using Zulos.Engine.Ads;
using Zulos.MiniGames;
using Zulos.Progression;
using Zulos.Shell.Ads;
using Zulos.Shell.Dialogs;
using Zulos.Tests.Shell.Saving;

namespace Zulos.Tests.MiniGames;

public sealed class FrameTests
{
    /// <summary>
    /// Sets the score directly and empties the clock, so the next step ends the game through its
    /// own update and pays the result. The game must be in play. The pay is lower than the bites: 2
    /// bites pay 1 coin, 3 pay 2 and 10 pay 7.
    /// </summary>
    private static void EndWithBites(GamesRun run, int bites)
    {
        var game = GamesRun.CakeRabbit;
        for (var i = 0; i < bites; i++)
        {
            game.points++;
        }

        game.time = 0f;
        run.Headless.Step();
        Assert.True(game.isGameOver);
    }

    [Fact]
    public void A_game_with_no_points_still_makes_everyone_happier_counts_once_and_the_next_save_keeps_it()
    {
        using var save = new SaveRun();
        using var run = GamesRun.Start(headless: save.Start());
        var panel = run.PlayFromHouse("CakeRabbit");
        var money = GamesRun.Roster.Money;
        var ends = 0;
        GamesRun.CakeRabbit.onGameOver += (_, _) => ends++;
        // Starting at 95 leaves a gap of 5, which the game's gain must fill without passing 100.
        GamesRun.SetHappiness(95f);
        EndWithBites(run, 2);
        Assert.Equal(1, ends);
        Assert.Equal(money + 1, GamesRun.Roster.Money);
        Assert.All(GamesRun.Roster.tamagos, t => Assert.InRange(t.Happy, 99.99f, 100f));

        SaveRun.RunToNextSave(run.Headless);
        var saved = save.Saved()!;
        Assert.Equal(money + 1, saved.money);
        // The range is wider than before the save, as game time passes until it is written.
        Assert.All(saved.tamagos, t => Assert.InRange(t.happiness, 99.9f, 100f));
        Assert.True(panel.gameOverWindow!.ActiveSelf);
    }

    [Fact]
    public void The_bonus_pays_the_game_once_more_once_and_then_rests_until_the_next_result()
    {
        using var run = GamesRun.Start();
        var panel = run.PlayFromHouse("CakeRabbit");
        var money = GamesRun.Roster.Money;
        EndWithBites(run, 3);
        Assert.Equal(money + 2, GamesRun.Roster.Money);
        var result = panel.gameOverWindow!.GetComponent<MiniGameResult>()!;
        // The offer equals what the game has just paid, so the bonus doubles it.
        Assert.Equal(2, result.Offered);

        run.WatchBonus(panel);
        Assert.Equal(money + 4, GamesRun.Roster.Money);
        Assert.Equal("4", GamesRun.CakeRabbit.gameOverScore!.Value);
        Assert.False(run.ResultButton(panel, "DoubleRewardButton").Interactable);

        // Another advertisement watched through the same button pays nothing more.
        run.WatchBonus(panel);
        Assert.Equal(money + 4, GamesRun.Roster.Money);

        // Play again: a new result, a new bonus.
        run.Tap(run.ResultButton(panel, "PlayAgainButton"));
        Assert.True(GamesRun.CakeRabbit.runTime);
        EndWithBites(run, 10);
        // The 4 coins from the first game and its bonus, plus 7 for ten bites.
        Assert.Equal(money + 11, GamesRun.Roster.Money);
        Assert.True(run.ResultButton(panel, "DoubleRewardButton").Interactable);
        run.WatchBonus(panel);
        // The second bonus adds 7 more, 11 + 7 = 18, while the result shows only this game's 14.
        Assert.Equal(money + 18, GamesRun.Roster.Money);
        Assert.Equal("14", GamesRun.CakeRabbit.gameOverScore!.Value);
    }

    [Theory]
    [InlineData(AdNetwork.FailShowsKey)]
    [InlineData(AdNetwork.CloseEarlyKey)]
    public void An_advertisement_that_fails_or_closes_early_pays_nothing_nor_does_a_later_one_elsewhere(string setting)
    {
        // The setting is stored before the game starts, so the advertisement network runs with it
        // from the beginning.
        using var run = GamesRun.Start(s => s.SetInt(setting, 1));
        var panel = run.PlayFromHouse("CakeRabbit");
        EndWithBites(run, 10);
        var money = GamesRun.Roster.Money;
        run.Tap(run.ResultButton(panel, "DoubleRewardButton"));
        run.Tap(run.ResultButton(panel, "DoubleRewardButton"));
        // Waits a second beyond a full advertisement, so a reward that was on its way would have
        // arrived.
        run.Headless.RunFor(run.Network.Options.RewardedSeconds + 1);
        Assert.Equal(money, GamesRun.Roster.Money);
        Assert.Equal("7", GamesRun.CakeRabbit.gameOverScore!.Value);

        // Back in the house, an advertisement watched to the end for something else pays the game nothing.
        run.Tap(run.ResultButton(panel, "BackButton"));
        Assert.False(panel.IsOpen);
        // Both the live options and the stored setting are turned back, and a new advertisement is
        // loaded, so that the next one can run to its end.
        run.Network.Options.FailShows = false;
        run.Network.Options.CloseEarly = false;
        run.Headless.Game.Settings.SetInt(setting, 0);
        run.Network.LoadRewarded();
        run.RunPastRewardedLoad();
        var rewarded = AdsInitializer.Instance!.rewardedAds!;
        var watched = 0;
        rewarded.onAdRewarded += (_, _) => watched++;
        rewarded.ShowAd();
        run.Headless.RunFor(run.Network.Options.RewardedSeconds + 0.5);
        // Proves that this advertisement did give its reward; otherwise the unchanged money would
        // show nothing.
        Assert.Equal(1, watched);
        Assert.Equal(money, GamesRun.Roster.Money);
    }

    [Fact]
    public void Leaving_puts_the_house_back_and_is_refused_while_a_game_runs()
    {
        using var run = GamesRun.Start();
        var panel = run.PlayFromHouse("CakeRabbit");
        // Called directly, since the result window with its back button is not up during play.
        panel.Leave();
        Assert.True(panel.IsOpen);
        EndWithBites(run, 0);
        run.Tap(run.ResultButton(panel, "BackButton"));
        Assert.False(panel.IsOpen);
        // The menus are given a few frames to return after the panel closes.
        run.Headless.RunFrames(6);
        Assert.True(GamesRun.Hub.downMenu!.ActiveSelf && GamesRun.Hub.upperMenu!.ActiveSelf && GamesRun.Hub.sideMenu!.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_games_window_and_leaves_a_panel_but_never_a_game_in_play()
    {
        using var run = GamesRun.Start();
        run.Tap(GamesRun.Hub.downMenu!.Transform.Find("GamesButton")!.GameObject);
        Assert.True(Zulos.Shell.ModalWindows.AnyOpen);
        run.Key(Zulos.Engine.Input.Key.Escape);
        Assert.False(GamesRun.Window.IsOpen);
        Assert.False(Zulos.Shell.ModalWindows.AnyOpen);

        var panel = run.PlayFromHouse("CakeRabbit");
        run.Key(Zulos.Engine.Input.Key.Escape);
        Assert.True(panel.IsOpen && GamesRun.CakeRabbit.runTime);
        EndWithBites(run, 0);
        // The same key now leaves the panel, because the game is over and only its result is
        // showing.
        run.Key(Zulos.Engine.Input.Key.Escape);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void Finished_games_count_the_total_before_the_game_and_every_third_brings_the_sponsor_window()
    {
        using var run = GamesRun.Start();
        var panel = run.PlayFromHouse("CakeRabbit");
        var sponsor = AdsInitializer.Instance!.interstitialAds!.sponsorWindow!;
        for (var game = 1; game <= 3; game++)
        {
            EndWithBites(run, 1);
            // The sponsor window must stay hidden after games 1 and 2 and show after game 3.
            Assert.Equal(game == 3, sponsor.ActiveSelf);
            // The last pass starts a fourth game that is not finished, so the counts below stay at
            // 3.
            run.Tap(run.ResultButton(panel, "PlayAgainButton"));
        }

        Assert.Equal(
            ["MiniGamesPlayed 1", "CakeRabbitPlayed 1", "MiniGamesPlayed 2", "CakeRabbitPlayed 2", "MiniGamesPlayed 3", "CakeRabbitPlayed 3"],
            run.Counts);
        var tasks = TasksHandler.instance!;
        // The food tower's 0 shows that a game raises the total and its own counter, not another
        // game's.
        Assert.Equal((3, 3, 0), (tasks.miniGamesPlayed, tasks.cakeRabbitTimesPlayed, tasks.foodTowerTimesPlayed));
    }

    [Fact]
    public void All_five_games_are_counted_and_every_card_opens_its_own_panel_with_no_coming_soon_ribbon()
    {
        using var run = GamesRun.Start();
        Assert.DoesNotContain(run.Headless.LogLines, l => l.Contains("TasksHandler has no", StringComparison.Ordinal));
        foreach (var (key, _) in Zulos.Scenes.MiniGames.MiniGameObjects.Games)
        {
            var panel = run.OpenPanel(key);
            Assert.False(GamesRun.Window.cards.Single(c => c.GameObject.Name == key + "Card").comingSoon!.ActiveSelf);
            Assert.True(panel.IsOpen);
            Assert.Equal(key + "Panel", panel.GameObject.Name);
            Assert.True(panel.startGameWindow!.ActiveSelf);
            // Closes this panel before the loop opens the next one.
            run.Tap(panel.startGameWindow.Transform.Find("Card/ReturnButton")!.GameObject);
            Assert.False(panel.IsOpen);
        }
    }
}
