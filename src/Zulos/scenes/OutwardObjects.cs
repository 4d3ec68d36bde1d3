/*
 * Creates the rating prompt and the settings card as hidden windows and puts the buttons that open
 * them into the side and upper menus. Build makes each window before its button, because the
 * button's action calls the component behind the window. The windows, including the note card made
 * for the news link, start in Modal, which returns the canvas and passes out the card to fill.
 * Many labels are left empty and handed to RateUs or ConfigurationWindow, while Translated gives
 * others their texts on the spot. If a menu is missing, its window is still built but gets no
 * button.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Progression;
using Zulos.Shell;
using Zulos.Shell.Localisation;
using Zulos.Shell.UI;

namespace Zulos.Scenes;

/// <summary>
/// The ways out of the game: the rating prompt with the side menu's star button, and the settings gear with the
/// settings card's row of links (website, privacy policy, news with its note card for iOS).
/// </summary>
public static class OutwardObjects
{
    /// <summary>
    /// The three orders must keep rising: the note is opened from the settings card and has to lie
    /// above it, and the rating window lies between them.
    /// </summary>
    public const int SettingsOrder = 74;
    public const int RateOrder = 76;
    public const int NoteOrder = 78;
    public const string WebsiteUrl = "https://zulos.example/";
    public const string PrivacyUrl = "https://zulos.example/privacy";
    public const string NewsUrl = "https://zulos.example/news";
    public const float LinkButtonSize = 150f;
    public const float SettingsWidth = 940f;
    /// <summary>
    /// Most places on the settings card are measured from its centre, so its top and bottom edges
    /// are at 750 and -750. The title at 640 reaches up to 695; a smaller height means moving the
    /// rows too.
    /// </summary>
    public const float SettingsHeight = 1500f;

    /// <summary>
    /// Anchors are fractions of the parent, with y growing upwards: Centre is its middle and Top
    /// the middle of its upper edge.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Build(GlobalObjects global)
    {
        // Made first, so it exists before Modal adds the first ModalWindow.
        new GameObject("ModalWindows").AddComponent<ModalWindows>();
        var rate = RateWindow();
        if (global.sideMenu.OrNull()?.RectTransform is { } side)
        {
            // The button is also stored on the component, so RateUs can reach the star that opens
            // it.
            rate.rateUsScreenButton = ModeObjects.SideMenuButton(side, "RateUsButton", TaskArt.RateButton(), rate.OpenRateUsWindow).GameObject;
        }

        var settings = SettingsWindow();
        // The window is built even without an upper menu, but then no gear is made to open it.
        if (global.upperMenu.IsAlive())
        {
            global.configButton = UiKit.RoundButton("ConfigButton", global.upperMenu.Transform, ModeArt.Round("Settings", Palette.Plum, ArtIcon.Gear), new Vector2(0f, 0.5f), new Vector2(950f, 0f), () => settings.EnableWindow(true), 120f).GameObject;
        }
    }

    /// <summary>The rating window: five stars, the title, the question, the rate button and a close button.</summary>
    private static RateUs RateWindow()
    {
        var canvas = Modal("RateUsWindow", RateOrder, new Vector2(860f, 920f), out var card);
        // One picture serves all five stars.
        var star = Pictures.Get("Art/Rate/Star", 130f, 130f, a => a.Star(65f, 65f, 58f, Palette.Gold));
        for (var i = 0; i < 5; i++)
        {
            // The middle star stands a little higher, an arc of five.
            var x = (i - 2) * 140f;
            // From left to right the stars stand at (-280, 260), (-140, 275), (0, 290), (140, 275)
            // and (280, 260). Steps of 140 with a width of 130 leave a gap of 10 across.
            DialogKit.Picture("Star" + (i + 1), card, star, new Vector2(x, 260f + (i == 2 ? 30f : i is 1 or 3 ? 15f : 0f)), new Vector2(130f, 130f));
        }
        var title = Label("Title", card, new Vector2(0f, 80f), new Vector2(740f, 110f), 34f, 60f);
        var description = Label("Description", card, new Vector2(0f, -70f), new Vector2(740f, 170f), 26f, 42f);
        var confirm = DialogKit.BigButton("RateButton", card, new Vector2(0f, -300f), new Vector2(440f, 130f), Palette.Leaf);
        // Relies on the button's label being its first child. If BigButton ever puts something
        // before it, the lookup no longer finds the text.
        var caption = confirm.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        caption.ShrinkToFit(28f, 54f);
        // RateUs lives on an object of its own, not on the canvas, so it stays active while the
        // window is hidden.
        var rate = new GameObject("RateUs").AddComponent<RateUs>(r =>
        {
            r.rateUsWindow = canvas;
            r.rateUsButton = confirm;
            r.title = title;
            r.description = description;
            r.confirmButtonText = caption;
        });
        CloseButton(card, rate.CloseRateUsWindow);
        // The close button and the modal's own close run the same method, so RateUs hears of the
        // closing either way.
        canvas.GetComponent<ModalWindow>()!.close = rate.CloseRateUsWindow;
        return rate;
    }

    /// <summary>
    /// The settings card: its title, the three volume rows, the mute button, the language buttons, the link row at its
    /// bottom and a close button.
    /// </summary>
    private static ConfigurationWindow SettingsWindow()
    {
        var canvas = Modal("ConfigurationWindow", SettingsOrder, new Vector2(SettingsWidth, SettingsHeight), out var card);
        var title = Label("Title", card, new Vector2(0f, 640f), new Vector2(640f, 110f), 36f, 64f);
        // Kept apart from the canvas, so the settings and link components stay active while the
        // window is hidden.
        var handler = new GameObject("ConfigurationWindowHandler");
        var links = handler.AddComponent<SocialMedia>();
        // The volume rows are 140 apart and 120 high, which leaves 20 between them.
        var (music, musicLabel) = VolumeRow("Music", card, 480f, ArtIcon.Note, Palette.Ocean);
        var (effects, effectsLabel) = VolumeRow("Effects", card, 340f, ArtIcon.Sparkle, Palette.Gold);
        var (voices, voicesLabel) = VolumeRow("Voices", card, 200f, ArtIcon.Bubble, Palette.Berry);
        var soundOn = ModeArt.Round("SoundOn", Palette.Leaf, ArtIcon.Speaker);
        var soundOff = ModeArt.Round("SoundOff", Palette.Coral, ArtIcon.SpeakerOff);
        // The mute button needs an action before the window component exists, and that component
        // in turn needs the button's image. The lambda captures this variable, which is filled in
        // further down; until then a press does nothing.
        ConfigurationWindow? built = null;
        var mute = UiKit.RoundButton("MuteButton", card, soundOn, Centre, new Vector2(-230f, 50f), () => built?.ChangeMuteStateButton(), 130f);
        var muteLabel = UiKit.Label("MuteText", card, "", Centre, new Vector2(440f, 90f), new Vector2(110f, 50f), 44f, TextAnchor.MiddleLeft);
        muteLabel.ShrinkToFit(24f, 44f);
        var languageLabel = Label("LanguageText", card, new Vector2(0f, -90f), new Vector2(700f, 80f), 26f, 44f);
        var marks = LanguageButtons(card, -230f);
        var window = handler.AddComponent<ConfigurationWindow>(w =>
        {
            w.window = canvas;
            w.configurationWindowTitleText = title;
            w.musicVolumeSlider = music;
            w.sfxVolumeSlider = effects;
            w.voicesVolumeSlider = voices;
            w.cWMusicVolumeText = musicLabel;
            w.cWSFXVolumeText = effectsLabel;
            w.cWVoicesVolumeText = voicesLabel;
            w.cWMuteAudioText = muteLabel;
            w.cWChangeLanguageText = languageLabel;
            // The window gets the button's image together with both sprites, so it can swap the
            // picture when the mute state changes. The button is created with the sound-on one.
            w.muteIcon = mute.GameObject.GetComponent<Image>();
            w.soundOnSprite = soundOn;
            w.soundOffSprite = soundOff;
            // The marks keep the order of the language buttons: English, Portuguese, Spanish,
            // Italian.
            w.languageMarks = marks;
        });
        built = window;
        // Closing goes through EnableWindow, the same method the gear opens with, rather than
        // switching the canvas off directly.
        CloseButton(card, () => window.EnableWindow(false));
        canvas.GetComponent<ModalWindow>()!.close = () => window.EnableWindow(false);

        // Anchored by its lower edge, 40 above the card's bottom, so it spans -710 to -450 from
        // the card's centre and stays clear of the language row, which ends at -330.
        var row = UiKit.Rect("Links", card, new Vector2(0.5f, 0f), new Vector2(820f, 260f), new Vector2(0f, 40f), new Vector2(0.5f, 0f));
        var (website, websiteCaption) = LinkButton("Website", row, -270f, TaskArt.Website());
        website.OnClick.AddPersistentListener(() => links.OpenWebsite(WebsiteUrl));
        Translated(websiteCaption, "Website", "Site", "Sitio web", "Sito web");
        var (privacy, privacyCaption) = LinkButton("Privacy", row, 0f, TaskArt.Privacy());
        privacy.OnClick.AddPersistentListener(() => links.OpenPolitics(PrivacyUrl));
        // This caption gets no Translated call, unlike its neighbours; its text is left to the
        // window component.
        window.privacyPolicyText = privacyCaption;
        var (news, newsCaption) = LinkButton("News", row, 270f, TaskArt.News());
        Translated(newsCaption, "News", "Novidades", "Novedades", "Novità");
        news.GameObject.AddComponent<OpenUrl>(o => o.url = NewsUrl);
        // The news button has no click listener of its own here; the two components carry the
        // address and the note. NoteCard runs on every platform, so the hidden card exists even
        // where it is not shown.
        news.GameObject.AddComponent<IOSNoOpenURL>(i => i.objectToOpen = NoteCard(NewsUrl));
        return window;
    }

    /// <summary>One volume row: its icon, its label and a 0-1 slider with a knob.</summary>
    private static (Slider slider, Text label) VolumeRow(string name, RectTransform card, float y, ArtIcon icon, Color colour)
    {
        var row = UiKit.Rect(name + "Row", card, Centre, new Vector2(SettingsWidth - 80f, 120f), new Vector2(0f, y));
        DialogKit.Picture("Icon", row, ModeArt.Round("Volume" + name, colour, icon), new Vector2(-360f, 0f), new Vector2(100f, 100f));
        // Across the row, the icon ends at -310, the label runs from -295 to -45 and the slider
        // from 10 to 390, so a wider label would run into the slider.
        var label = UiKit.Label("Label", row, "", Centre, new Vector2(250f, 90f), new Vector2(-170f, 0f), 40f, TextAnchor.MiddleLeft);
        label.ShrinkToFit(22f, 40f);
        var slider = UiKit.KnobSlider("Slider", row, new Vector2(380f, 36f), new Vector2(200f, 0f), colour, 0f, 1f, 1f);
        return (slider, label);
    }

    /// <summary>The four round language buttons in the flags' colours, each with its language's own name under it.</summary>
    private static GameObject[] LanguageButtons(RectTransform card, float y)
    {
        var row = UiKit.Rect("LanguageButtons", card, Centre, new Vector2(SettingsWidth - 80f, 200f), new Vector2(0f, y));
        (TranslationHandler.Translations language, string name, string outer, string inner)[] buttons =
        [
            (TranslationHandler.Translations.English, "English", "1F3A93", "CF142B"),
            (TranslationHandler.Translations.Portuguese, "Português", "046A38", "FFD500"),
            (TranslationHandler.Translations.Spanish, "Español", "AA151B", "F1BF00"),
            (TranslationHandler.Translations.Italian, "Italiano", "009246", "CE2B37"),
        ];
        var marks = new GameObject[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (language, name, outer, inner) = buttons[i];
            // The centres fall at -300, -100, 100 and 300. The 1.5 is half of the last index, 3,
            // so a fifth language needs a new value here, and tighter spacing to fit the row's
            // 860.
            var x = (i - 1.5f) * 200f;

            // A warm halo round the current language's button.
            var mark = UiKit.Rect(language + "Chosen", row, Centre, new Vector2(150f, 150f), new Vector2(x, 25f));
            // A radius of half the size makes the square a circle. It is 150 wide under a button
            // of 120, so a ring of 15 shows around it.
            mark.GameObject.AddComponent<Image>(img =>
            {
                img.Color = Palette.Gold;
                img.CornerRadius = 75f;
                img.RaycastTarget = false;
            });
            // Every mark starts hidden; ConfigurationWindow receives them and decides which to
            // show.
            mark.GameObject.SetActive(false);
            marks[i] = mark.GameObject;
            var rect = UiKit.Rect(language + "Button", row, Centre, new Vector2(120f, 120f), new Vector2(x, 25f));
            rect.GameObject.AddComponent<Image>(img =>
            {
                // The language is part of the picture's name, so the four flags do not share one
                // picture.
                img.Sprite = Pictures.Get("Art/Settings/Flag" + language, 120f, 120f, a =>
                {
                    a.Body(ArtShapes.Circle(60f, 60f, 54f), Color.FromHex(outer));
                    a.Fill(ArtShapes.Circle(60f, 60f, 36f), Palette.White);
                    a.Fill(ArtShapes.Circle(60f, 60f, 21f), Color.FromHex(inner));
                });
                img.PreserveAspect = true;
            });
            rect.GameObject.AddComponent<Button>();
            // No click listener is added here; this component is what knows which language the
            // button stands for.
            rect.GameObject.AddComponent<ChangeLanguageButton>(b => b.language = language);
            var caption = UiKit.Label("Name", row, name, Centre, new Vector2(190f, 50f), new Vector2(x, -65f), 32f);
            caption.ShrinkToFit(20f, 32f);
        }

        return marks;
    }

    /// <summary>What iOS shows instead of leaving the game: ask a grown-up, with the address.</summary>
    private static GameObject NoteCard(string url)
    {
        var canvas = Modal("GrownUpNote", NoteOrder, new Vector2(820f, 560f), out var card);
        var ask = Label("Ask", card, new Vector2(0f, 110f), new Vector2(680f, 150f), 26f, 46f);
        Translated(ask, "Ask a grown-up to open this page:", "Peça a um adulto para abrir esta página:", "Pide a un adulto que abra esta página:", "Chiedi a un adulto di aprire questa pagina:");
        var address = Label("Address", card, new Vector2(0f, -40f), new Vector2(680f, 90f), 22f, 40f);
        // Set directly rather than through Translated, since the address reads the same in every
        // language.
        address.Value = url;
        address.Color = Palette.Ocean;
        CloseButton(card, () => canvas.SetActive(false));
        return canvas;
    }

    /// <summary>A hidden modal canvas with its shade and a card; it registers as open while it shows.</summary>
    private static GameObject Modal(string name, int order, Vector2 size, out RectTransform card)
    {
        var canvas = UiKit.ScreenCanvas(name, order);
        var shade = UiKit.Rect("Shade", canvas.Transform, Centre, new Vector2(1080f, 1920f), Vector2.Zero);
        shade.GameObject.AddComponent<Image>(i => i.Color = Palette.Shade.WithAlpha(0.45f));
        card = UiKit.Plate("Card", canvas.Transform, Centre, size, new Vector2(0f, -40f), Palette.Cream, 70f);
        canvas.GameObject.AddComponent<ModalWindow>();
        // Hidden last, once the canvas is complete. Callers can still fetch its ModalWindow and
        // set close while it is inactive.
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// Anchored to the card's upper right corner and moved in by 40. With half its size being 65,
    /// the button sticks out 25 past both edges.
    /// </summary>
    private static void CloseButton(RectTransform card, Action close) =>
        UiKit.RoundButton("CloseButton", card, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), Vector2.One, new Vector2(-40f, -40f), close, 130f);

    /// <summary>A round link button, bound by the caller, with its caption under it.</summary>
    private static (Button button, Text caption) LinkButton(string name, RectTransform row, float x, Sprite face)
    {
        // In the row of 260 the button covers 100 to 250 from the bottom and the caption 5 to 75,
        // leaving 25 between them. At 270 apart, captions 250 wide keep a gap of 20.
        var rect = UiKit.Rect(name + "Button", row, Top, new Vector2(LinkButtonSize, LinkButtonSize), new Vector2(x, -85f));
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = face;
            i.PreserveAspect = true;
        });
        var button = rect.GameObject.AddComponent<Button>();
        var caption = UiKit.Label(name + "Caption", row, "", new Vector2(0.5f, 0f), new Vector2(250f, 70f), new Vector2(x, 40f), 40f);
        caption.ShrinkToFit(22f, 40f);
        return (button, caption);
    }

    /// <summary>
    /// The text starts empty, so the caller must fill it or pass the label to a component that
    /// does. The greatest size is also the starting size, and least must not exceed it.
    /// </summary>
    private static Text Label(string name, RectTransform card, Vector2 position, Vector2 size, float least, float greatest)
    {
        var label = UiKit.Label(name, card, "", Centre, size, position, greatest);
        label.ShrinkToFit(least, greatest);
        return label;
    }

    /// <summary>
    /// The texts are passed by position, so their order matters: a swap would compile and show the
    /// wrong language. UiTextLabel goes on before the translation component, as in the key-based
    /// helper of the onboarding objects.
    /// </summary>
    private static void Translated(Text label, string english, string portuguese, string spanish, string italian)
    {
        label.GameObject.AddComponent<UiTextLabel>();
        label.GameObject.AddComponent<LocalTranslation>(t =>
        {
            t.english = english;
            t.portuguese = portuguese;
            t.spanish = spanish;
            t.italian = italian;
        });
    }
}
