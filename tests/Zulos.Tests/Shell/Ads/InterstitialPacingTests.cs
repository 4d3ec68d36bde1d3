/*
 * Checks how many events of each kind lead to an interstitial, and what happens when two kinds
 * reach their threshold together. Events are raised directly through AdsRun, the handlers or
 * TasksHandler, and the sponsor window coming up is taken as the sign that a show began.
 * SponsorCameUp also closes that window, so each question covers only the events since the last
 * one.
 */
using Zulos.Engine.Core;
using Zulos.Progression;
using Zulos.Shell.Ads;

namespace Zulos.Tests.Shell.Ads;

public sealed class InterstitialPacingTests
{
    public enum Source
    {
        MiniGame,
        Inventory,
        Task,
    }

    [Theory]
    [InlineData(Source.MiniGame, 3)]
    [InlineData(Source.Inventory, 4)]
    [InlineData(Source.Task, 4)]
    public void Every_nth_event_starts_an_interstitial(Source source, int threshold)
    {
        using var run = AdsRun.Start();
        run.Game.Step();
        var shownAt = new List<int>();
        // Three full rounds show that the counter starts again after each show: with a threshold
        // of 3, events 1 to 9 must give shows at 3, 6 and 9 and nowhere else.
        for (var i = 1; i <= threshold * 3; i++)
        {
            switch (source)
            {
                case Source.MiniGame:
                    run.FinishMiniGame(i);
                    break;
                case Source.Inventory:
                    // Opening the inventory counts nothing.
                    run.Interstitial.GlobalObjects_onInventory(null, true);
                    Assert.False(run.SponsorCameUp());
                    // Only the closing, passed as false, counts towards the threshold.
                    run.Interstitial.GlobalObjects_onInventory(null, false);
                    break;
                case Source.Task:
                    TasksHandler.instance!.FireTaskClaimed();
                    break;
            }

            if (run.SponsorCameUp())
            {
                shownAt.Add(i);
            }
        }

        Assert.Equal([threshold, threshold * 2, threshold * 3], shownAt);
    }

    [Fact]
    public void The_editor_shows_one_after_four_closings_then_after_a_fresh_draw_of_four_or_five()
    {
        using var run = AdsRun.Start();
        run.Game.Step();
        var interstitial = run.Interstitial;
        Assert.Equal(4, interstitial.timesEditedCharacterToShowAd);
        var drawn = new List<int>();
        // Each cycle ends in a new draw, and sixteen of them give both 4 and 5 ample chance to
        // turn up.
        for (var cycle = 0; cycle < 16; cycle++)
        {
            // Read before the closings, because the show at the end of the cycle replaces it. A
            // threshold of 5 means four closings without a show, then a fifth with one.
            var threshold = interstitial.timesEditedCharacterToShowAd;
            for (var i = 1; i < threshold; i++)
            {
                interstitial.GlobalObjects_onSetOutfitScreenClosed(null, EventArgs.Empty);
                Assert.False(run.SponsorCameUp(), $"shown after {i} of {threshold} closings");
            }

            interstitial.GlobalObjects_onSetOutfitScreenClosed(null, EventArgs.Empty);
            Assert.True(run.SponsorCameUp());
            Assert.Equal(0, interstitial.timesEditedCharacter);
            // This is the threshold for the next cycle, so the fixed 4 of the first cycle is not
            // among the draws.
            drawn.Add(interstitial.timesEditedCharacterToShowAd);
        }

        Assert.All(drawn, t => Assert.InRange(t, 4, 5));
        Assert.Contains(4, drawn);
        Assert.Contains(5, drawn);
    }

    [Fact]
    public void Two_thresholds_in_one_frame_run_two_shows_each_asking_after_two_seconds_and_leave_the_other_counters()
    {
        using var run = AdsRun.Start();
        // An advertisement must be loaded first, or the request after the wait could not put one
        // on screen.
        run.RunPastFirstLoads();
        // With game time stopped, the wait can only end if it runs on unscaled time.
        run.Game.Game.Time.TimeScale = 0f;
        run.FinishMiniGame(1);
        run.FinishMiniGame(2);
        // Three claims here and one more below make four, just as two mini-games and one more make
        // three, so both thresholds are reached with no frame between them.
        for (var i = 0; i < 3; i++)
        {
            TasksHandler.instance!.FireTaskClaimed();
        }

        run.Interstitial.GlobalObjects_onInventory(null, false);
        run.Interstitial.GlobalObjects_onSetOutfitScreenClosed(null, EventArgs.Empty);
        Assert.False(run.Sponsor.ActiveSelf);

        run.FinishMiniGame(3);
        TasksHandler.instance!.FireTaskClaimed();
        Assert.True(run.Sponsor.ActiveSelf);
        // The two counters that caused a show are back at zero, while the single inventory and
        // editor closings are still counted.
        Assert.Equal((0, 0, 1, 1), (run.Interstitial.timesPlayedMiniGames, run.Interstitial.timesClaimedTask, run.Interstitial.timesEditedScene, run.Interstitial.timesEditedCharacter));

        // At 60 frames a second, two seconds are 120 frames: after 119 the sponsor window is still
        // up, and the next step brings the advertisement.
        run.Game.RunFrames(119);
        Assert.False(run.Network.IsShowing);
        Assert.True(run.Sponsor.ActiveSelf);
        run.Game.Step();
        Assert.True(run.Network.IsShowing);
        Assert.False(run.Sponsor.ActiveSelf);

        // The second show asked too; the network had one already on screen.
        Assert.Single(run.Game.LogLines, l => l.Contains("interstitial advertisement could not be shown: another advertisement is showing", StringComparison.Ordinal));
    }

    [Fact]
    public void The_counters_begin_at_zero_at_every_start_of_the_game()
    {
        var data = Path.Combine(Path.GetTempPath(), "zulos-ads-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game is disposed at the end of this block, before the second opens the
            // same data folder.
            using (var first = AdsRun.Start(dataRoot: data))
            {
                first.Game.Step();
                first.FinishMiniGame(1);
                first.FinishMiniGame(2);
                TasksHandler.instance!.FireTaskClaimed();
                first.Game.RunFor(1);
                Assert.Equal(2, first.Interstitial.timesPlayedMiniGames);
            }

            using var second = AdsRun.Start(dataRoot: data);
            second.Game.Step();
            var i = second.Interstitial;
            Assert.Equal((0, 0, 0, 0, 4), (i.timesPlayedMiniGames, i.timesClaimedTask, i.timesEditedScene, i.timesEditedCharacter, i.timesEditedCharacterToShowAd));
            // Had the two mini-games of the first run been carried over, a show would begin before
            // the third one here.
            second.FinishMiniGame(1);
            second.FinishMiniGame(2);
            Assert.False(second.SponsorCameUp());
            second.FinishMiniGame(3);
            Assert.True(second.SponsorCameUp());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
