/*
 * Drives the main scene through TasksRun to check when the rating prompt opens, what confirming it
 * grants, which links leave the game, and how the windows involved open, close and fit their
 * texts. Start prepares the stored settings, starts the game and replaces its link launcher with
 * one that only records, so the tests can compare the addresses in opened. Tests then set timers
 * or click at screen points, step frames, and read the windows' state. A second start on the same
 * run sees what the first one stored, which is how rated games and other platforms are set up.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Device;
using Zulos.Engine.UI;
using Zulos.Progression;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Shell.UI;
using Zulos.Tests.Shell.Dialogs;

namespace Zulos.Tests.Progression;

/// <summary>The rating prompt, the settings card's links and the iOS note, in the real main scene.</summary>
public sealed class OutwardTests : IDisposable
{
    private readonly TasksRun run = new();
    /// <summary>
    /// Filled by the replaced launcher in the order of opening; a link that was refused leaves no
    /// entry.
    /// </summary>
    private readonly List<string> opened = new();

    public void Dispose() => run.Dispose();

    private static RateUs Rate => RateUs.instance!;

    private static bool Open => Rate.rateUsWindow!.ActiveSelf;

    /// <summary>
    /// Starts the game about 1.6 seconds in. For a rated game or another platform it first makes a
    /// short start, writes the settings into it and starts again, since values such as the rated
    /// flag have to be there when the scene comes up.
    /// </summary>
    private Zulos.Engine.Hosting.HeadlessGame Start(bool rated = false, string? platform = null)
    {
        run.StoreDay(1);
        if (rated || platform is not null)
        {
            // A start after one that stored these.
            var game = run.Start(seconds: 0.1);
            if (rated)
            {
                game.Game.Settings.SetInt(RateUs.RATE_US_KEY, 1);
            }

            if (platform is not null)
            {
                game.Game.Settings.SetString(DeviceServices.PlatformSettingKey, platform);
            }
        }

        var started = run.Start(seconds: 1.6);
        // The launcher belongs to one game, so it is replaced on the last one started; doing it on
        // the short earlier start would not carry over.
        DeviceServices.For(started.Game).UrlLauncher = uri => opened.Add(uri.AbsoluteUri);
        return started;
    }

    /// <summary>
    /// Gives the screen point to click for an interface element. Without an event camera on its
    /// canvas the box's centre is already a screen point; otherwise the camera converts it.
    /// </summary>
    private static Vector2 CentreOf(GameObject go)
    {
        var rect = go.RectTransform!;
        var centre = DialogsScene.Box(rect).Centre;
        var camera = go.GetComponentInParent<Canvas>()?.EventCamera;
        return camera is null ? centre : camera.WorldToScreen(new Vector3(centre, 0f));
    }

    [Fact]
    public void The_prompt_opens_every_ten_minutes_of_play_and_not_while_time_stands_still()
    {
        var game = Start();
        // A step lasts 1/60 second, so this one ends at 599.9, short of the limit of 600. The next
        // try starts at 599.99 and ends near 600.007, which opens the prompt.
        Rate.timer = 599.9f - (1f / 60f);
        game.Step();
        Assert.False(Open);
        Rate.timer = 599.99f;
        game.Step();
        Assert.True(Open);
        Assert.Equal(0f, Rate.timer, 0.05f);
        Assert.Equal(1, game.LogCount("Rating prompt opened"));
        Assert.Equal(Zulos.Shell.Localisation.TranslationHandler.Instance!.gameText.rateUsTitleText, Rate.title!.Value);
        Assert.NotEqual("", Rate.title.Value);

        // Left open, it opens again ten minutes later; the open window is not in the house view's way.
        Rate.CloseRateUsWindow();
        // With the time scale at zero, 30 frames add nothing to 599.99. The first step at normal
        // scale then crosses 600, so the timer counts scaled game time.
        game.Game.Time.TimeScale = 0f;
        Rate.timer = 599.99f;
        game.RunFrames(30);
        Assert.False(Open);
        game.Game.Time.TimeScale = 1f;
        game.Step();
        Assert.True(Open);
    }

    [Fact]
    public void Past_ten_minutes_the_prompt_waits_for_the_house_view_then_opens_and_counts_again_from_zero()
    {
        var game = Start();
        var hub = GlobalObjects.instance!;
        // With the lower menu hidden the house view does not count as showing. The timer runs on
        // past 600 meanwhile, and the prompt comes on the first step after the menu returns.
        hub.downMenu!.SetActive(false);
        Rate.timer = 600.5f;
        game.RunFrames(20);
        Assert.False(Open);
        Assert.True(Rate.timer > 600.5f);
        hub.downMenu.SetActive(true);
        game.Step();
        Assert.True(Open);
        // The wait is not carried over: the count restarts from zero at the opening, not from the
        // half second and more by which it had passed 600.
        Assert.True(Rate.timer < 0.1f);

        // Behind an open window (the task list) it waits too.
        Rate.CloseRateUsWindow();
        GlobalObjects.instance!.shortTaskWindow!.GetComponent<TaskItemShort>()!.OpenTasks();
        Rate.timer = 600.5f;
        game.Step();
        Assert.False(Open);
    }

    [Fact]
    public void The_star_button_opens_the_window_and_confirming_pays_once_unlocks_the_first_rating_slot_and_opens_the_store_page()
    {
        var game = Start();
        var roster = TasksRun.Roster;
        var slots = roster.nubiSlots;
        // The scene's rating slot is slot 0; a second one further on stays locked.
        slots[5].nubiSlot.isRateUs = true;
        var changes = new List<int>();
        roster.onMoneyChanged += (_, m) => changes.Add(m);
        var money = roster.Money;

        game.Click(CentreOf(Rate.rateUsScreenButton!));
        Assert.True(Open);
        game.Click(CentreOf(Rate.rateUsButton!.GameObject));
        // The second click on the same button must change nothing: the single entries in changes
        // and opened, and the single log line, prove that it neither paid nor opened the page
        // again.
        game.Click(CentreOf(Rate.rateUsButton.GameObject));

        Assert.Equal([money + RateUs.RATE_US_COINS], changes);
        Assert.Equal((false, true), (slots[0].IsLocked, slots[5].IsLocked));
        Assert.True(game.Game.Settings.HasKey(RateUs.RATE_US_KEY));
        Assert.True(Rate.hasRatedUs);
        Assert.Equal([RateUs.STORE_PAGE], opened);
        // Confirming closes nothing. The window and the star button stay for this session; the
        // button is hidden only on a start that finds the rating stored.
        Assert.True(Open);
        Assert.True(Rate.rateUsScreenButton!.ActiveSelf);
        Assert.Equal(1, game.LogCount("Opening link: " + RateUs.STORE_PAGE));
    }

    [Fact]
    public void A_rated_game_hides_the_star_button_never_prompts_and_its_confirm_does_nothing()
    {
        var game = Start(rated: true);
        Assert.False(Rate.rateUsScreenButton!.ActiveSelf);
        // A rated start attaches no listener to the confirm button, so even a click that reached
        // it would do nothing.
        Assert.Equal(0, Rate.rateUsButton!.OnClick.ListenerCount);
        Rate.timer = 700f;
        game.RunFrames(5);
        Assert.False(Open);
    }

    [Fact]
    public void The_gear_opens_the_settings_card_whose_links_open_https_pages_only()
    {
        var game = Start();
        var hub = GlobalObjects.instance!;
        game.Click(CentreOf(hub.configButton!));
        var window = game.Find("ConfigurationWindowHandler")!.GetComponent<ConfigurationWindow>()!;
        Assert.True(window.window!.ActiveSelf);
        Assert.True(ModalWindows.AnyOpen);
        // The upper menu gives way to the open card a few frames later, not at once; the same six
        // frames are allowed for its return after closing.
        game.RunFrames(6);
        Assert.False(hub.upperMenu!.ActiveSelf);

        foreach (var name in new[] { "WebsiteButton", "PrivacyButton", "NewsButton" })
        {
            game.Click(CentreOf(window.window.Transform.Find("Card/Links/" + name)!.GameObject));
        }

        Assert.Equal([OutwardObjects.WebsiteUrl, OutwardObjects.PrivacyUrl, OutwardObjects.NewsUrl], opened);
        Assert.Equal(1, game.LogCount("Opening link: " + OutwardObjects.NewsUrl));

        // Only https, through the device and never a shell.
        foreach (var bad in new[] { "http://zulos.example/", "javascript:alert(1)", "file:///etc/passwd", "https://zulos.example/a b", "" })
        {
            Assert.False(SocialMedia.Open(bad));
        }

        // Still the three links from the buttons, so none of the refused addresses reached the
        // launcher, in addition to Open returning false.
        Assert.Equal(3, opened.Count);
        window.EnableWindow(false);
        game.RunFrames(6);
        Assert.True(hub.upperMenu.ActiveSelf);
        Assert.False(ModalWindows.AnyOpen);
    }

    [Theory]
    [InlineData("IOS", true)]
    [InlineData("Android", false)]
    public void On_iOS_the_news_button_shows_the_note_card_from_one_second_in(string platform, bool swaps)
    {
        run.StoreDay(1);
        var before = run.Start(seconds: 0.1);
        before.Game.Settings.SetString(DeviceServices.PlatformSettingKey, platform);
        var game = run.Start(seconds: 0.5);
        DeviceServices.For(game.Game).UrlLauncher = uri => opened.Add(uri.AbsoluteUri);
        // The settings card is still closed at this point, so the search has to include inactive
        // objects.
        var news = game.Game.Scenes.ActiveScene.Find("ConfigurationWindow", includeInactive: true)!.Transform.Find("Card/Links/NewsButton")!.GameObject;
        var note = news.GetComponent<IOSNoOpenURL>()!.objectToOpen!;

        // The button starts with the settings card's first showing; before its first second is up a tap still opens the page.
        game.Find("ConfigurationWindowHandler")!.GetComponent<ConfigurationWindow>()!.EnableWindow(true);
        // This first frame with the card showing starts the news button's one-second count; time
        // spent in the game before that does not matter.
        game.Step();
        news.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Single(opened);
        game.RunFor(1.0);
        news.GetComponent<Button>()!.OnClick.Invoke();
        // On iOS the second tap shows the note and the count stays at 1; on Android it opens the
        // page again, which makes 2, and the note stays hidden.
        Assert.Equal(swaps ? 1 : 2, opened.Count);
        Assert.Equal(swaps, note.ActiveSelf);
        if (swaps)
        {
            Assert.Equal(OutwardObjects.NewsUrl, note.Transform.Find("Card/Address")!.GameObject.GetComponent<Text>()!.Value);
        }
    }

    [Fact]
    public void Ctrl_8_opens_the_task_list_for_developers_only_never_over_another_window_and_closes_it_again()
    {
        var game = run.Start(seconds: 0.6, developer: true);
        var list = GlobalObjects.instance!.shortTaskWindow!.GetComponent<TaskItemShort>()!.tasksUI!.GameObject;
        // Captures the variable and not its value, so after game is assigned again below, the same
        // function sends its key to the new game.
        void Press(Zulos.Engine.Input.KeyModifiers modifiers)
        {
            game.KeyDown(Zulos.Engine.Input.Key.Digit8, modifiers);
            game.Step();
        }

        Press(Zulos.Engine.Input.KeyModifiers.None);
        Assert.False(list.ActiveSelf);
        Press(Zulos.Engine.Input.KeyModifiers.Ctrl);
        Assert.True(list.ActiveSelf);
        Press(Zulos.Engine.Input.KeyModifiers.Ctrl);
        Assert.False(list.ActiveSelf);

        // The shortcut is refused in two separate cases: while another window is open, and, once
        // that is closed, while the lower menu is hidden.
        RateUs.instance!.OpenRateUsWindow();
        Press(Zulos.Engine.Input.KeyModifiers.Ctrl);
        Assert.False(list.ActiveSelf);
        RateUs.instance.CloseRateUsWindow();
        GlobalObjects.instance!.downMenu!.SetActive(false);
        Press(Zulos.Engine.Input.KeyModifiers.Ctrl);
        Assert.False(list.ActiveSelf);

        // This start has no developer flag. The list has to be looked up anew, because the one
        // held above belongs to the earlier game.
        game = run.Start(seconds: 0.6);
        Press(Zulos.Engine.Input.KeyModifiers.Ctrl);
        Assert.False(GlobalObjects.instance!.shortTaskWindow!.GetComponent<TaskItemShort>()!.tasksUI!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_window_opened_last_first()
    {
        var game = Start();
        var settings = game.Find("ConfigurationWindowHandler")!.GetComponent<ConfigurationWindow>()!;
        settings.EnableWindow(true);
        game.Step();
        var note = game.Game.Scenes.ActiveScene.Find("GrownUpNote", includeInactive: true)!;
        // The note opens a step after the settings card, which fixes the order of opening. Each
        // Escape must then close just one window, the note before the card.
        note.SetActive(true);
        game.Step();

        game.KeyDown(Zulos.Engine.Input.Key.Escape);
        game.Step();
        Assert.Equal((false, true), (note.ActiveSelf, settings.window!.ActiveSelf));
        game.KeyDown(Zulos.Engine.Input.Key.Escape);
        game.Step();
        Assert.False(settings.window.ActiveSelf);
        game.RunFrames(6);
        Assert.True(GlobalObjects.instance!.upperMenu!.ActiveSelf);

        var banner = GlobalObjects.instance.shortTaskWindow!.GetComponent<TaskItemShort>()!;
        banner.OpenTasks();
        game.Step();
        game.KeyDown(Zulos.Engine.Input.Key.Escape);
        game.Step();
        Assert.False(banner.tasksUI!.GameObject.ActiveSelf);
        Assert.False(ModalWindows.AnyOpen);
    }

    [Fact]
    public void The_rating_window_the_link_captions_and_the_note_fit_their_boxes_in_all_four_languages()
    {
        var game = Start();
        var settings = game.Find("ConfigurationWindowHandler")!.GetComponent<ConfigurationWindow>()!;
        var note = game.Game.Scenes.ActiveScene.Find("GrownUpNote", includeInactive: true)!;
        Rate.OpenRateUsWindow();
        settings.EnableWindow(true);
        note.SetActive(true);
        game.Step();
        // All the labels are gathered once and measured again in each language. The note's request
        // is appended last, and the final check relies on that place.
        var labels = new[] { Rate.title!, Rate.description!, Rate.confirmButtonText!, settings.configurationWindowTitleText!, settings.privacyPolicyText! }
            .Concat(new[] { "Card/Links/WebsiteCaption", "Card/Links/NewsCaption" }.Select(p => settings.window!.Transform.Find(p)!.GameObject.GetComponent<Text>()!))
            .Append(note.Transform.Find("Card/Ask")!.GameObject.GetComponent<Text>()!)
            .ToList();
        foreach (var language in Enum.GetValues<Zulos.Shell.Localisation.TranslationHandler.Translations>())
        {
            Zulos.Shell.Localisation.TranslationHandler.Instance!.SetCurrentLanguage(language);
            game.RunFrames(6);
            // Opened again after each switch, so that the texts measured are those of a window
            // opened in the current language.
            Rate.OpenRateUsWindow();
            foreach (var label in labels)
            {
                Assert.NotEqual("", label.Value);
                // The comparison is strict: a label that has shrunk all the way to its minimum
                // size counts as not fitting, even if the text might just find room there.
                Assert.True(label.ShownFontSize > label.MinFontSize, $"{language}: \"{label.Value}\" does not fit {label.Name}");
            }
        }

        // Enum.GetValues returns the languages by ascending value, so the loop leaves the game in
        // the last one, here Italian. A language added after it would change the text expected
        // here.
        Assert.Equal("Chiedi a un adulto di aprire questa pagina:", labels[^1].Value);
    }
}
