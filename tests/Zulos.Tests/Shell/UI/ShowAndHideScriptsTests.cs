/*
 * Checks the small scripts that show, hide or relabel interface objects. Most tests build a tiny
 * scene in the callback of UiScene.Start, keep the objects in locals declared outside it, run a
 * frame so the scripts can start, then call the button methods directly and read which objects are
 * active. Because no frame has run when the scene is handed back, a test can still set the clock
 * or the platform before the scripts first act.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Device;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell.UI;

namespace Zulos.Tests.Shell.UI;

public sealed class ShowAndHideScriptsTests
{
    /// <summary>
    /// The time before a frame counts, not the time after it. With 0.25 s frames that time is 0,
    /// 0.25, 0.5, 0.75, so a wait of 0.5 ends in frame 3 and one of 0.6 in frame 4; a wait of 0
    /// ends in frame 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.0 / 60.0, 1)]
    [InlineData(0.5f, 0.25, 3)]
    [InlineData(0.6f, 0.25, 4)]
    public void An_object_shows_on_the_first_frame_whose_time_before_it_reaches_the_wait(float time, double frame, int shownInFrame)
    {
        GameObject? hidden = null;
        ShowObjectAfterTime? show = null;
        using var game = UiScene.Start(canvas =>
        {
            hidden = UiScene.Element("Later", canvas, active: false);
            show = new GameObject("Timer").AddComponent<ShowObjectAfterTime>(s =>
            {
                s.objectToShowAfterTime = hidden;
                s.time = time;
            });
        });
        game.Clock.Step = frame;
        // For a wait of 0 this runs no frame at all, and the next check then shows that the object
        // starts hidden.
        game.RunFrames(shownInFrame - 1);
        Assert.False(hidden!.ActiveSelf);
        game.Step();
        Assert.True(hidden.ActiveSelf);
        // The script switches itself off once it has shown its object.
        Assert.False(show!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_flag_buttons_do_the_same_on_every_call(bool active)
    {
        LockedScreen? locked = null;
        NewsInTheGameCloseTab? news = null;
        HideUi? hideUi = null;
        var objects = new List<GameObject>();
        using var game = UiScene.Start(canvas =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Panels 0 and 2 start shown and panel 1 hidden, so the later calls have to change
                // at least one of them whichever flag is used.
                objects.Add(UiScene.Element("Panel" + i, canvas, active: i % 2 == 0));
            }

            locked = new GameObject("Locked").AddComponent<LockedScreen>(l =>
            {
                l.objectToHide = objects[0];
                l.active = active;
            });
            news = new GameObject("News").AddComponent<NewsInTheGameCloseTab>(n =>
            {
                n.objectToHide = [objects[1], objects[2]];
                n.active = active;
            });
            hideUi = new GameObject("Hide").AddComponent<HideUi>(h =>
            {
                h.objectToHide = objects[0];
                h.blockBackground = objects[1];
            });
        });
        game.Step();

        hideUi!.HideAllUi();
        // Despite the names, panel 0, given as the object to hide, ends shown, and panel 1, the
        // block background, ends hidden.
        Assert.Equal([true, false, true], objects.Select(o => o.ActiveSelf));
        // Repeated calls tell setting from toggling: every call must leave all panels at the
        // opposite of the flag, and the flag itself must not flip.
        for (var call = 0; call < 3; call++)
        {
            locked!.ShowAllUi();
            news!.ShowHidePreview();
            Assert.All(objects, o => Assert.Equal(!active, o.ActiveSelf));
            Assert.Equal(active, locked.active);
            Assert.Equal(active, news.active);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_news_screen_stays_away_once_the_player_asked_for_it(bool askedBefore)
    {
        GameObject? newsScreen = null;
        DontShowAgain? dontShow = null;
        using var game = new Zulos.Engine.Hosting.HeadlessGame(new SceneList().Add(new SceneDefinition("Main", g =>
        {
            // The answer has to be stored before the component is added, because the news screen's
            // state is checked without running a frame. That is why the scene is built by hand
            // here.
            if (askedBefore)
            {
                g.Settings.SetInt(DontShowAgain.DontShowAgainKey, 1);
            }

            newsScreen = new GameObject("News");
            dontShow = new GameObject("DontShow").AddComponent<DontShowAgain>(d => d.newsScreen = newsScreen);
        })));
        Assert.Equal(!askedBefore, newsScreen!.ActiveSelf);

        // Shown again by force, so that the call below has something to hide in both cases.
        newsScreen.SetActive(true);
        dontShow!.DontShowNewsAgain();
        Assert.False(newsScreen.ActiveSelf);
        // The key is spelled out instead of using the constant, so a change to the stored name,
        // which would forget players' choices, fails here.
        Assert.Equal(1, game.Game.Settings.GetInt("dontshowagain"));
    }

    [Theory]
    [InlineData(MobilePlatform.None, true, true)]
    [InlineData(MobilePlatform.Android, false, true)]
    [InlineData(MobilePlatform.IOS, true, false)]
    public void Platform_objects_hide_at_start_on_their_own_platform(MobilePlatform platform, bool androidShown, bool iosShown)
    {
        GameObject? android = null;
        GameObject? ios = null;
        using var game = UiScene.Start(canvas =>
        {
            android = UiScene.Element("RateOnStore", canvas);
            android.AddComponent<HideInAndroid>();
            ios = UiScene.Element("RestorePurchases", canvas);
            ios.AddComponent<HideInIos>();
        });
        // Set after the scene is built but before its first frame, which is when the two scripts
        // look at the platform.
        DeviceServices.For(game.Game).Platform = platform;
        game.Step();
        Assert.Equal((androidShown, iosShown), (android!.ActiveSelf, ios!.ActiveSelf));
    }

    [Fact]
    public void The_swap_button_shows_one_panel_then_hides_the_other_and_the_close_button_hides_its_box()
    {
        GameObject? a = null;
        GameObject? b = null;
        CloseUIShowUI? swap = null;
        CloseConfirmationBox? close = null;
        using var game = UiScene.Start(canvas =>
        {
            a = UiScene.Element("Shop", canvas, active: false);
            b = UiScene.Element("Menu", canvas);
            // The script sits on the very panel it hides, so the other panel is shown first and
            // its own goes last.
            swap = b.AddComponent<CloseUIShowUI>(s =>
            {
                s.uiToShow = a;
                s.uiToHide = b;
            });
            close = a.AddComponent<CloseConfirmationBox>(c => c.objectToHide = a);
        });
        game.Step();

        swap!.ShowHide();
        Assert.Equal((true, false), (a!.ActiveSelf, b!.ActiveSelf));
        close!.HideConfirmationBox();
        Assert.False(a.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_button_toggles_its_window_and_its_picture_follows_when_asked(bool shouldButtonChange)
    {
        var closed = UiScene.Picture("BagClosed");
        var open = UiScene.Picture("BagOpen");
        GameObject? window = null;
        ChangeWindowEnabledState? button = null;
        Image? image = null;
        using var game = UiScene.Start(canvas =>
        {
            window = UiScene.Element("Bag", canvas, active: false);
            var go = UiScene.Element("BagButton", canvas);
            image = go.AddComponent<Image>(i => i.Sprite = closed);
            button = go.AddComponent<ChangeWindowEnabledState>(c =>
            {
                c.shouldButtonChange = shouldButtonChange;
                c.changedImage = open;
                c.windowToChangeState = window;
            });
        });
        game.Step();
        // By the end of the first frame the script has taken the image's sprite as the one to
        // return to when the window closes.
        Assert.Same(closed, button!.originalImage);

        button.ChangeWindowsState();
        Assert.True(window!.ActiveSelf);
        Assert.True(button.isWindowEnabled);
        // The window toggles in both cases; only the picture depends on the flag.
        Assert.Same(shouldButtonChange ? open : closed, image!.Sprite);

        button.ChangeWindowsState();
        Assert.False(window.ActiveSelf);
        Assert.False(button.isWindowEnabled);
        Assert.Same(closed, image.Sprite);
    }

    [Fact]
    public void Labels_are_set_only_when_they_are_there()
    {
        GameObject? withLabel = null;
        GameObject? withoutLabel = null;
        using var game = UiScene.Start(canvas =>
        {
            withLabel = UiScene.Element("Coins", canvas);
            withLabel.AddComponent<Text>(t => t.Value = "0");
            withoutLabel = UiScene.Element("Icon", canvas);
        });
        game.Step();
        var label = withLabel!.GetComponent<Text>()!;

        UpdateLabelText.UpdateText(withLabel, "120");
        Assert.Equal("120", label.Value);
        UpdateLabelText.UpdateText(label, "130");
        Assert.Equal("130", label.Value);

        // None of these has a label to write to, and each must pass without an exception. The
        // casts choose the overload, as a bare null would fit both.
        UpdateLabelText.UpdateText(withoutLabel, "140");
        UpdateLabelText.UpdateText((GameObject?)null, "140");
        UpdateLabelText.UpdateText((Text?)null, "140");
        // After the step the objects are destroyed although the C# references are not null, so a
        // plain null check would not be enough; the text must stay "130".
        Component.Destroy(withLabel);
        game.Step();
        UpdateLabelText.UpdateText(label, "150");
        UpdateLabelText.UpdateText(withLabel, "150");
        Assert.Equal("130", label.Value);
        Assert.Null(withoutLabel!.GetComponent<Text>());
    }
}
