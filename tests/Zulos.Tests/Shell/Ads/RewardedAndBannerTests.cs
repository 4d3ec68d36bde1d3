/*
 * Checks the rewarded advertisement and the banner against the test network. A rewarded run goes
 * through first load, show, playing time, close and next load, and the reward event fires only
 * after a full viewing. The component drives this chain, so destroying it must end both the
 * rewards and the reloading. The banner test follows one view from creation through loading to
 * hiding.
 */
using Zulos.Engine.Ads;
using Zulos.Engine.Drawing;
using Zulos.Shell.Ads;

namespace Zulos.Tests.Shell.Ads;

public sealed class RewardedAndBannerTests
{
    public enum Outcome
    {
        Watched,
        ClosedEarly,
        FailedToLoad,
    }

    [Theory]
    [InlineData(Outcome.Watched, 1, true)]
    [InlineData(Outcome.ClosedEarly, 0, true)]
    [InlineData(Outcome.FailedToLoad, 0, false)]
    public void A_rewarded_advertisement_rewards_only_when_watched_to_the_end_and_its_closing_loads_the_next(Outcome outcome, int rewards, bool nextLoaded)
    {
        using var run = AdsRun.Start(options: o =>
        {
            o.CloseEarly = outcome == Outcome.ClosedEarly;
            o.FailLoads = outcome == Outcome.FailedToLoad;
        });
        // The first load must have finished, or have failed, before ShowAd is called.
        run.Game.RunFor(RewardedAdsFirstLoad(run));
        Assert.Equal(outcome != Outcome.FailedToLoad, run.Network.IsRewardedLoaded);

        var received = new List<bool>();
        void OnRewarded(object? sender, bool e)
        {
            // The handler removes itself on its first call, so received holds at most one entry.
            run.Rewarded.onAdRewarded -= OnRewarded;
            Assert.Same(run.Rewarded, sender);
            received.Add(e);
        }

        run.Rewarded.onAdRewarded += OnRewarded;
        run.Rewarded.ShowAd();
        run.Game.RunFor(run.Network.Options.RewardedSeconds + 0.1);
        // After a failed load nothing is on screen, so there is no close button to click.
        if (run.Network.IsShowing)
        {
            run.Game.Click(AdsRun.CloseButton);
        }

        Assert.False(run.Network.IsShowing);
        // Repeat gives an empty sequence for zero rewards, so this one line also proves that no
        // event came.
        Assert.Equal(Enumerable.Repeat(true, rewards), received);
        run.Game.RunFor(run.Network.Options.LoadDelaySeconds + 0.1);
        // FailLoads stays set for the whole run, so in that case the later load fails as well.
        Assert.Equal(nextLoaded, run.Network.IsRewardedLoaded);
    }

    [Fact]
    public void A_destroyed_rewarded_component_hears_nothing_more_from_the_network()
    {
        using var run = AdsRun.Start();
        run.Game.RunFor(RewardedAdsFirstLoad(run));
        var rewards = 0;
        run.Rewarded.onAdRewarded += (_, _) => rewards++;
        run.Game.Game.Destroy(run.Rewarded);
        run.Game.Step();

        // Calls the network directly, because the destroyed component can no longer be the one to
        // ask.
        run.Network.ShowRewarded();
        run.Game.RunFor(run.Network.Options.RewardedSeconds + 0.1);
        run.Game.Click(AdsRun.CloseButton);
        run.Game.RunFor(run.Network.Options.LoadDelaySeconds + 0.1);
        Assert.Equal(0, rewards);
        // Loading again after a close is the component's work, so with it gone nothing is loaded.
        Assert.False(run.Network.IsRewardedLoaded);
    }

    [Fact]
    public void The_banner_is_made_shown_and_loaded_at_the_top_centre_and_hides_on_request()
    {
        using var run = AdsRun.Start();
        run.Game.Step();
        // Keeps the banner component's own lines, drops those of the network and cuts the "[info]
        // " prefix, so the order of the three calls is compared as well.
        Assert.Equal(["Load Banner", "Hide Banner", "Show Banner"], run.Game.LogLines.Where(l => l.Contains(" Banner", StringComparison.Ordinal) && !l.Contains("Ad network", StringComparison.Ordinal)).Select(l => l["[info] ".Length..]));
        var banner = run.Banner.bannerView!;
        Assert.Equal(AdPosition.TopCenter, banner.Position);
        // Show has already been called, yet the banner stays invisible until its load completes.
        Assert.False(banner.IsVisible);

        run.Game.RunFor(run.Network.Options.LoadDelaySeconds + 0.1);
        Assert.True(banner.IsVisible);
        var drawn = run.Game.Find("Banner Ad")!;
        var onScreen = run.Game.Game.Drawing.MainCamera!.WorldToScreen(drawn.Transform.Position);
        Assert.Equal(Camera.ScreenWidth / 2f, onScreen.X, 1);
        // The centre lies half the banner's height below the top edge, so a banner 100 high is
        // centred 50 below it and touches the edge.
        Assert.Equal(Camera.ScreenHeight - (banner.Height / 2f), onScreen.Y, 1);
        Assert.Equal(Camera.ScreenWidth, banner.Width);

        run.Banner.BannerState(false);
        Assert.False(banner.IsVisible);
        Assert.Null(run.Game.Find("Banner Ad"));
    }

    /// <summary>
    /// Time from the start until the first rewarded load is done: the component's own delay, the
    /// network's load delay and a 0.1 margin.
    /// </summary>
    private static double RewardedAdsFirstLoad(AdsRun run) => RewardedAds.FIRST_LOAD_DELAY + run.Network.Options.LoadDelaySeconds + 0.1;
}
