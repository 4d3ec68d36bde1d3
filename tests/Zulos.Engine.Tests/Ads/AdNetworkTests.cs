/*
 * Drives the simulated advertisement network through rewarded, interstitial and banner flows in a
 * headless game. Run builds the game, AdNetwork.For gives its network, and Record turns the
 * network's events into a list of words. The tests add their own callbacks to that same list, so
 * one comparison checks both what happened and in which order. Time moves only when a test steps
 * or runs the game, which lets the countdowns be checked on either side of their ends.
 */
using System.Numerics;
using Zulos.Engine.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;

namespace Zulos.Engine.Tests.Ads;

public sealed class AdNetworkTests
{
    // The close button sits at the top right of the full-screen advertisement.
    private static readonly Vector2 closeButton = new(970f, 1790f);

    [Fact]
    public void A_rewarded_ad_earns_its_reward_only_when_its_countdown_ends_and_closes_when_the_player_closes_it()
    {
        using var game = Run();
        var ads = AdNetwork.For(game.Game);
        var events = Record(ads);
        var ready = false;
        ads.Initialize(() => ready = true);
        Assert.True(ads.IsInitialized);
        // IsInitialized is true at once, but the callback waits until the game runs.
        Assert.False(ready);

        ads.LoadRewarded(() => events.Add("onLoaded"));
        game.RunFor(0.4);
        Assert.True(ready);
        // The load is still pending after 0.4 seconds and done by 0.6, which is why the other
        // tests run 0.6 before showing.
        Assert.False(ads.IsRewardedLoaded);
        game.RunFor(0.2);
        // The callback passed to the call comes before the network's event; the same order holds
        // for the watched and closed pairs below.
        Assert.Equal(["onLoaded", "loaded"], events);

        ads.ShowRewarded(() => events.Add("onWatched"), () => events.Add("onClosed"));
        game.Step();
        Assert.Contains("Reward in 5", game.DrawnTexts());
        Assert.Contains("Bubble Pop Soda", game.DrawnTexts());
        // One step plus 4.9 seconds stays just short of the five-second countdown; the next 0.2
        // seconds carries it past the end.
        game.RunFor(4.9);
        Assert.DoesNotContain("completed", events);

        game.RunFor(0.2);
        Assert.Equal(["onLoaded", "loaded", "onWatched", "completed"], events);
        game.Click(closeButton);
        Assert.Equal(["onLoaded", "loaded", "onWatched", "completed", "onClosed", "closed"], events);
        game.Step();
        Assert.False(ads.IsShowing);
        Assert.DoesNotContain("Bubble Pop Soda", game.DrawnTexts());
    }

    [Fact]
    public void A_rewarded_ad_closed_early_raises_closed_without_the_reward_and_survives_a_scene_load()
    {
        using var game = Run();
        var ads = AdNetwork.For(game.Game);
        var events = Record(ads);
        ads.LoadRewarded();
        game.RunFor(0.6);
        ads.ShowRewarded();
        game.RunFor(1);
        game.Game.Scenes.LoadScene("Other");
        game.RunFor(1);
        // Two of the five seconds have passed, one on each side of the scene load, so 3 shows that
        // the countdown neither restarted nor stopped.
        Assert.Contains("Reward in 3", game.DrawnTexts());

        game.Click(closeButton);
        // Runs past the three seconds that were left, so a reward still pending after the close
        // would show up in the list.
        game.RunFor(5);
        Assert.Equal(["loaded", "closed"], events);
    }

    /// <summary>
    /// Expected words in order: a failed load calls its callback, raises the event, and leaves
    /// nothing to show; a failed show comes after a good load; an early close ends without a click
    /// and without "completed".
    /// </summary>
    [Theory]
    [InlineData(AdNetwork.FailLoadsKey, "?,failed,show failed")]
    [InlineData(AdNetwork.FailShowsKey, "loaded,show failed")]
    [InlineData(AdNetwork.CloseEarlyKey, "loaded,closed")]
    public void Each_setting_leads_to_its_path(string key, string expected)
    {
        using var game = Run();
        game.Game.Settings.SetInt(key, 1);
        var ads = AdNetwork.For(game.Game);
        var events = Record(ads);
        ads.LoadRewarded(onFailed: _ => events.Add("?"));
        game.RunFor(0.6);
        ads.ShowRewarded(onFailed: _ => events.Add("show failed"));
        game.RunFor(6);

        Assert.Equal(expected, string.Join(",", events));
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_countdown_and_showing_none_fails_with_a_log_line()
    {
        using var game = Run();
        var ads = AdNetwork.For(game.Game);
        var events = Record(ads);
        string? failure = null;
        ads.ShowInterstitial(onFailed: e => failure = e);
        game.Step();
        Assert.Equal("no interstitial advertisement is loaded", failure);
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] Ad network: the interstitial", StringComparison.Ordinal));

        ads.LoadInterstitial();
        game.RunFor(0.6);
        ads.ShowInterstitial(() => events.Add("onClosed"));
        game.RunFor(1);
        // One second in, two remain, so the click below comes too early and must leave the list
        // empty; after two more seconds the same click closes it.
        Assert.Contains("Close in 2", game.DrawnTexts());
        game.Click(closeButton);
        Assert.Empty(events);

        game.RunFor(2);
        game.Click(closeButton);
        Assert.Equal(["onClosed", "interstitial closed"], events);
        Assert.False(ads.IsInterstitialLoaded);
    }

    [Fact]
    public void A_banner_is_drawn_top_centre_once_loaded_and_shown_and_hides_on_request()
    {
        using var game = Run();
        var ads = AdNetwork.For(game.Game);
        var banner = ads.CreateBanner(1080, 150);
        var loaded = false;
        // Show comes before Load here: the request is kept, and the strip appears once the load
        // completes.
        banner.Show();
        banner.Load(() => loaded = true);
        game.Step();
        Assert.Null(Strip(game));

        game.RunFor(0.6);
        Assert.True(loaded);
        var strip = Strip(game)!.Value;
        // Y is the lower edge and grows upwards, so Y plus height meets the screen's top at 1920;
        // 540 is half the width of 1080.
        Assert.Equal(1920f, strip.Y + strip.Height, 2);
        Assert.Equal(540f, strip.X + (strip.Width / 2f), 2);

        banner.Hide();
        game.Step();
        Assert.Null(Strip(game));
    }

    private static HeadlessGame Run() => TestScenes.Run(
        new SceneDefinition("Main", _ => new GameObject("Camera").AddComponent<Camera>()),
        new SceneDefinition("Other", _ => new GameObject("Camera").AddComponent<Camera>()));

    /// <summary>
    /// Returns null when no strip was drawn. DrawCommand is a value type, so FirstOrDefault would
    /// give an empty command instead of null.
    /// </summary>
    private static DrawCommand? Strip(HeadlessGame game)
    {
        foreach (var c in game.Game.Drawing.List.Commands)
        {
            if (c.Source == "Strip")
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// Call this before the load or show under test, since events raised earlier are not recorded.
    /// </summary>
    private static List<string> Record(AdNetwork ads)
    {
        var events = new List<string>();
        ads.RewardedLoaded += (_, _) => events.Add("loaded");
        ads.RewardedLoadFailed += (_, _) => events.Add("failed");
        ads.RewardedCompleted += (_, _) => events.Add("completed");
        ads.RewardedClosed += (_, _) => events.Add("closed");
        ads.InterstitialClosed += (_, _) => events.Add("interstitial closed");
        return events;
    }
}
