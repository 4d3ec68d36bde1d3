/*
 * Follows the dialog that offers a reward for watching an advertisement, from the question to the
 * answer raised through onAdRewarded. Ask opens it with two handlers attached, WaitForLoadedAd
 * runs frames until the ad network has something to show, and the tests then press Yes or No and
 * let game time pass. WatchElsewhere plays a further advertisement through the same rewardedAds
 * object, which exposes a dialog that is still listening after it was hidden.
 */
using Zulos.Engine.Assets;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Shell.Dialogs;

namespace Zulos.Tests.Shell.Dialogs;

public sealed class WatchAdsScreenTests
{
    private const string Panel = "WatchAdsScreen/ShowAdScreen";
    private const string Yes = Panel + "/Card/YesButton";
    private const string No = Panel + "/Card/NoButton";
    private const string Fired = "Rewarded Video Fired!";

    [Fact]
    public void A_completed_advertisement_answers_the_asker_and_the_permanent_listener_once_and_closes_the_dialog()
    {
        using var game = DialogsScene.Start();
        var answers = Ask(game);
        WaitForLoadedAd(game);

        game.ClickOn(Yes);
        Assert.True(game.Ads().IsShowing);
        game.RunFor(4);
        // Nothing is granted after 4 seconds, and the answer is there by 5.1, so the reward falls
        // between the two while the dialog stays open behind the advertisement.
        Assert.Empty(answers);
        Assert.True(game.Shown(Panel));
        game.RunFor(1.1);

        // The answer comes before the advertisement is closed; CloseAd only follows below.
        Assert.Equal(["listener True", "asker True"], answers);
        Assert.Equal(1, game.LogCount(Fired));
        Assert.False(game.Shown(Panel));
        game.CloseAd();
        Assert.False(game.Ads().IsShowing);

        // An advertisement watched later for something else does not answer through the dialog.
        WatchElsewhere(game);
        Assert.Equal(2, answers.Count);
        Assert.Equal(1, game.LogCount(Fired));
    }

    /// <summary>
    /// The cases are an advertisement closed early and one that never loads, both ended with No,
    /// and then an early close where code hides the dialog instead. No answers false to both
    /// handlers, while hiding answers nobody.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void An_advertisement_closed_early_or_never_loaded_grants_nothing_and_the_hidden_dialog_stops_waiting(bool closeEarly, bool failLoads, bool endWithNo)
    {
        using var game = DialogsScene.Start(o =>
        {
            o.CloseEarly = closeEarly;
            o.FailLoads = failLoads;
        });
        game.RunFor(1);
        var answers = Ask(game);

        game.ClickOn(Yes);
        // Longer than a full advertisement takes to grant its reward, so an empty list means none
        // is coming.
        game.RunFor(7);
        Assert.Empty(answers);
        Assert.False(game.Ads().IsShowing);
        Assert.True(game.Shown(Panel));

        if (endWithNo)
        {
            game.ClickOn(No);
            Assert.Equal(["listener False", "asker False"], answers);
            Assert.True(game.Plays("Cancel"));
        }
        else
        {
            WatchAdsScreen.Instance!.EnableADsScreen(false);
        }

        Assert.False(game.Shown(Panel));
        // Lets the next advertisement load and complete. A dialog still waiting would then add
        // answers or write the log line.
        game.Ads().Options.CloseEarly = false;
        game.Ads().Options.FailLoads = false;
        WatchElsewhere(game);
        Assert.Equal(endWithNo ? 2 : 0, answers.Count);
        Assert.Equal(0, game.LogCount(Fired));
    }

    [Fact]
    public void Yes_pressed_again_after_an_early_close_still_answers_once()
    {
        using var game = DialogsScene.Start();
        game.Ads().Options.CloseEarly = true;
        var answers = Ask(game);
        WaitForLoadedAd(game);
        game.ClickOn(Yes);
        game.RunUntil(() => !game.Ads().IsShowing, 200);
        game.Ads().Options.CloseEarly = false;
        WaitForLoadedAd(game);

        // The second Yes must not add a second wait on top of the first: that would give four
        // answers and two log lines instead of two and one.
        game.ClickOn(Yes);
        game.RunFor(5.1);
        game.CloseAd();

        Assert.False(game.Ads().IsShowing);
        Assert.Equal(["listener True", "asker True"], answers);
        Assert.Equal(1, game.LogCount(Fired));
    }

    // A one-shot asker that unsubscribes inside its handler, after a permanent listener.
    private static List<string> Ask(HeadlessGame game)
    {
        var screen = WatchAdsScreen.Instance!;
        var answers = new List<string>();
        screen.onAdRewarded += (_, e) => answers.Add($"listener {e.rewarded}");
        void Asker(object? sender, WatchAdsScreen.AdRewarded e)
        {
            screen.onAdRewarded -= Asker;
            answers.Add($"asker {e.rewarded}");
        }

        screen.onAdRewarded += Asker;
        screen.AskPurchase(PlaceholderSprite.Paint("outfit", Color.White, 64));
        game.Step();
        return answers;
    }

    private static void WaitForLoadedAd(HeadlessGame game) => game.RunUntil(() => game.Ads().IsRewardedLoaded, 200);

    private static void WatchElsewhere(HeadlessGame game)
    {
        var ads = WatchAdsScreen.Instance!.rewardedAds!;
        // Loads only when nothing is ready, as an advertisement may be left over from the steps
        // before.
        if (!game.Ads().IsRewardedLoaded)
        {
            ads.LoadAd();
            WaitForLoadedAd(game);
        }

        var rewarded = 0;
        // Its own handler tells when the reward has been granted, and only then is the
        // advertisement closed.
        ads.onAdRewarded += (_, _) => rewarded++;
        ads.ShowAd();
        game.RunUntil(() => rewarded > 0, 400);
        game.CloseAd();
    }
}
