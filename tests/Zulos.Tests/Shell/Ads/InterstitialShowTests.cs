/*
 * Checks how an interstitial goes from request to close, running the real component against the
 * test network held by AdsRun. ShowAd opens the sponsor window, a real-time wait follows, and only
 * then is the network asked to show. Closing raises the seen event, restores the music and starts
 * the next load. Tests first run past the initial loads, because showing needs a loaded
 * advertisement.
 */
using Zulos.Engine.UI;
using Zulos.Shell.Ads;
using Zulos.Shell.Audio;

namespace Zulos.Tests.Shell.Ads;

public sealed class InterstitialShowTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sponsor_window_shows_for_two_seconds_of_real_time_then_the_interstitial_is_asked_for(bool withWindow)
    {
        using var run = AdsRun.Start();
        run.RunPastFirstLoads();
        // With game time stopped, the countdown can finish only if it runs on real time.
        run.Game.Game.Time.TimeScale = 0f;
        if (!withWindow)
        {
            run.Interstitial.sponsorWindow = null;
        }

        run.Interstitial.ShowAd();
        Assert.Equal(withWindow, run.Sponsor.ActiveSelf);
        run.Game.Step();
        if (withWindow)
        {
            Assert.Contains("Short break", run.Game.DrawnTexts());
            Assert.Contains("An ad starts in a moment.", run.Game.DrawnTexts());
            Assert.Equal("An ad starts in a moment. Thanks for helping the Zulos!", run.Interstitial.showAdDescriptionText!.Value);
            Assert.Equal(RenderMode.ScreenSpaceOverlay, run.Sponsor.Transform.Parent!.GameObject.GetComponent<Canvas>()!.RenderMode);
        }

        // One step has already run, so these 118 frames make 119 and the next step is the 120th.
        // The advertisement must appear exactly there, which makes two seconds at sixty frames a
        // second.
        run.Game.RunFrames(118);
        Assert.False(run.Network.IsShowing);
        Assert.Equal(withWindow, run.Sponsor.ActiveSelf);
        run.Game.Step();
        Assert.True(run.Network.IsShowing);
        Assert.False(run.Sponsor.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_interstitial_loads_the_next_raises_seen_and_gives_the_music_back_only_when_the_game_is_not_muted(bool gameMuted)
    {
        using var run = AdsRun.Start(s => s.SetInt("isGameMute", gameMuted ? 1 : 0));
        run.RunPastFirstLoads();
        var music = MusicAudioSource.MusicSource!;
        Assert.Equal(gameMuted, music.Mute);

        // As a real advertisement silences the game while it plays.
        MusicHandler.instance!.MuteMusic(true);
        var seen = new List<(object? Sender, bool Seen)>();
        run.Interstitial.onInterstitialSeen += (s, e) => seen.Add((s, e));
        run.Interstitial.ShowAd();
        // Waits out the sponsor window and then the time until the close button can be used. The
        // extra 0.1 keeps the check clear of the exact boundary.
        run.Game.RunFor(InterstitialAds.TIME_CLOSE_SPONSOR_WINDOW + run.Network.Options.InterstitialCloseAfterSeconds + 0.1);
        Assert.True(run.Network.IsShowing);
        // Showing uses up the loaded interstitial, and no new one is requested until this one
        // closes.
        Assert.False(run.Network.IsInterstitialLoaded);
        Assert.Empty(seen);

        run.Game.Click(AdsRun.CloseButton);
        Assert.False(run.Network.IsShowing);
        Assert.Equal([(run.Interstitial, true)], seen);
        // MuteMusic(true) silenced the music in both cases, so an unmuted game must get it back
        // while a muted game must stay silent.
        Assert.Equal(gameMuted, music.Mute);
        run.Game.RunFor(run.Network.Options.LoadDelaySeconds + 0.1);
        Assert.True(run.Network.IsInterstitialLoaded);
    }

    [Fact]
    public void An_interstitial_that_cannot_be_shown_touches_nothing()
    {
        using var run = AdsRun.Start(options: o => o.FailShows = true);
        run.RunPastFirstLoads();
        MusicHandler.instance!.MuteMusic(true);
        var seen = 0;
        run.Interstitial.onInterstitialSeen += (_, _) => seen++;
        run.Interstitial.ShowAd();
        run.Game.RunFor(6);
        Assert.False(run.Network.IsShowing);
        // The mute set above has to survive, since only a closed advertisement may give the music
        // back.
        Assert.True(MusicAudioSource.MusicSource!.Mute);
        Assert.Equal(0, seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_developer_key_shows_an_interstitial_only_in_developer_mode(bool developer)
    {
        using var run = AdsRun.Start(developer: developer);
        run.Game.Step();
        run.Game.KeyDown(InterstitialDeveloperKey.key, InterstitialDeveloperKey.modifiers);
        run.Game.Step();
        Assert.Equal(developer, run.Sponsor.ActiveSelf);
        // The developer key must not count as a played game, a claimed task or an edit.
        Assert.Equal(0, run.Interstitial.timesPlayedMiniGames + run.Interstitial.timesClaimedTask + run.Interstitial.timesEditedScene + run.Interstitial.timesEditedCharacter);
    }
}
