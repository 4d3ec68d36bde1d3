/*
 * Panel builds the layers from back to front: backdrop, field, start window, result window and
 * countdown plates, so that each lies over the ones before. It switches the root off and returns
 * the pieces as MiniGamePanelParts. A game's builder then fills the field, adds its rules and
 * screen, and calls Bind, which gives both to the panel and connects the play buttons. Leaving is
 * connected in Panel already, through MiniGamePanel.Leave.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.MiniGames;
using Zulos.Art.Sound;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.MiniGames;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;

namespace Zulos.Scenes.MiniGames;

/// <summary>
/// Builds what every game's panel has: the full-screen canvas over a backdrop, the start window, the result window
/// with its bonus, and the ready and go countdown. A game's builder then puts its rules and play field on it.
/// </summary>
public static class MiniGameKit
{
    /// <summary>Over the menus and the games window, under the shared dialogs.</summary>
    public const int PanelOrder = 95;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The text a label shows in each of the four languages.</summary>
    public readonly record struct Words(string English, string Portuguese, string Spanish, string Italian);

    /// <summary>A game's panel, switched off, with the card name, picture and how-to line of its start window.</summary>
    public static MiniGamePanelParts Panel(string name, string shownName, Sprite picture, Sprite backdrop, Words howTo, MiniGamesWindow gamesWindow)
    {
        ArgumentNullException.ThrowIfNull(gamesWindow);
        var canvas = UiKit.ScreenCanvas(name, PanelOrder);
        var root = canvas.GameObject;

        // The backdrop takes every touch the game's own controls leave, so nothing reaches the house.
        var back = DialogKit.Stretched("Backdrop", canvas.Transform);
        back.GameObject.AddComponent<Image>(i => i.Sprite = backdrop);
        // Made after the backdrop and before the windows, so whatever a game puts in it is drawn
        // over the one and under the others.
        var field = DialogKit.Stretched("Field", canvas.Transform);

        // Added before the windows are built because the start window's return button needs its
        // Leave method.
        var panel = root.AddComponent<MiniGamePanel>();
        var start = StartWindow(canvas.Transform, shownName, picture, howTo, panel.Leave, out var startButton, out var returnButton);
        var result = ResultWindow(canvas.Transform, shownName, out var parts);
        // The plates are made last and therefore appear over both windows. Each is created
        // switched off.
        var countdown = root.AddComponent<StartMiniGame>(s =>
        {
            s.readyWindow = CountdownPlate(canvas.Transform, go: false);
            s.goWindow = CountdownPlate(canvas.Transform, go: true);
            s.popSound = BoardGameKit.Sound(root, "CountdownPop", SoundBank.CountdownPop);
        });
        panel.gamesWindow = gamesWindow;
        // Closing the modal window runs the same Leave as the return and back buttons, so these
        // ways out cannot drift apart.
        root.AddComponent<ModalWindow>(m => m.close = panel.Leave);
        panel.startGameWindow = start;
        panel.gameOverWindow = result.GameObject;
        panel.changeSong = root.AddComponent<ChangeSong>();
        // ResultWindow hands its buttons back without listeners. Back is connected here since it
        // is the same for all games; play again waits for Bind, because its action differs from
        // game to game.
        parts.back.OnClick.AddPersistentListener(panel.Leave);
        // The root goes off before the game's builder adds its own components, so those are added
        // to an inactive object.
        root.SetActive(false);
        return new MiniGamePanelParts
        {
            Root = root,
            Field = field,
            Panel = panel,
            Countdown = countdown,
            StartWindow = start,
            StartButton = startButton,
            ReturnButton = returnButton,
            ResultWindow = result.GameObject,
            Result = result,
            Amount = parts.amount,
            Comment = parts.comment,
            PlayAgainButton = parts.again,
            PlayAgainLabel = Caption(parts.again),
            BackButton = parts.back,
            BackLabel = Caption(parts.back),
            BonusButton = parts.bonus,
            BonusLabel = Caption(parts.bonus),
        };
    }

    /// <summary>Binds the rules and screen: Play starts the countdown and hides the buttons, play again starts at once.</summary>
    public static void Bind(MiniGamePanelParts parts, MiniGameRules rules, IMiniGameScreen screen, Action playAgain)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(screen);
        // Call this once for a panel. The listeners are added and not replaced, so a second call
        // would make one tap on Play run InitializeGame twice.
        parts.Panel.rules = rules;
        parts.Panel.screen = screen;
        parts.StartButton.OnClick.AddPersistentListener(rules.InitializeGame);
        parts.StartButton.OnClick.AddPersistentListener(() => screen.HideButtons(false));
        // The action is passed in because the rules' common type is not asked for it; Food Tower,
        // for example, passes its own StartGame.
        parts.PlayAgainButton.OnClick.AddPersistentListener(playAgain);
    }

    /// <summary>A label that shows its own words in the current language.</summary>
    public static Text Translated(Text label, Words words)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.GameObject.AddComponent<UiTextLabel>();
        // The four texts are stored on the component and the label's own value is not touched
        // here, so what the label shows is left to these components.
        label.GameObject.AddComponent<LocalTranslation>(l =>
        {
            l.english = words.English;
            l.portuguese = words.Portuguese;
            l.spanish = words.Spanish;
            l.italian = words.Italian;
        });
        return label;
    }

    /// <summary>
    /// Relies on the button's text being its first child. Anything added to a button must come
    /// after the caption, as the video sign on the bonus button does; otherwise the lookup finds
    /// the wrong object.
    /// </summary>
    private static Text Caption(Button button) => button.Transform.GetChild(0).GameObject.GetComponent<Text>()!;

    private static GameObject StartWindow(Transform parent, string shownName, Sprite picture, Words howTo, Action onLeave, out Button play, out Button leave)
    {
        var cover = DialogKit.Stretched("StartGameWindow", parent);
        // Copies the shared dim colour with only the alpha changed, to 0.35, so the game's field
        // shows through behind the card.
        cover.GameObject.AddComponent<Image>(i => i.Color = DialogKit.Dim with { A = 0.35f });
        var card = DialogKit.Card("Card", cover, new Vector2(0f, -40f), new Vector2(900f, 1180f), Palette.Cream).Transform;
        DialogKit.Label("Name", card, new Vector2(0f, 480f), new Vector2(800f, 120f), 84f, Palette.Berry).Value = shownName;
        DialogKit.Picture("Picture", card, picture, new Vector2(0f, 200f), new Vector2(380f, 380f));
        var line = DialogKit.Label("HowToPlay", card, new Vector2(0f, -120f), new Vector2(780f, 250f), 46f, Palette.Ink);
        Translated(line, howTo);
        play = DialogKit.BigButton("PlayButton", card, new Vector2(0f, -410f), new Vector2(460f, 170f), Palette.Leaf);
        Translated(Caption(play), new Words("Play", "Jogar", "Jugar", "Gioca"));
        Caption(play).FontSize = 70f;
        // Placed from the card's upper left corner, 85 in and 85 down, and connected at once to
        // the leave action.
        leave = UiKit.RoundButton("ReturnButton", card, ModeArt.Back("GamesBack", Palette.Coral), new Vector2(0f, 1f), new Vector2(85f, -85f), onLeave, 130f);
        // Left switched on, unlike the result window, so it is the window on show when the root is
        // first switched on.
        return cover.GameObject;
    }

    /// <summary>
    /// Builds the result window and returns its component, with the labels and buttons the caller
    /// still has to fill or connect in the tuple.
    /// </summary>
    private static MiniGameResult ResultWindow(Transform parent, string shownName, out (Text amount, Text comment, Button again, Button back, Button bonus) parts)
    {
        var cover = DialogKit.Stretched("GameOverWindow", parent);
        cover.GameObject.AddComponent<Image>(i => i.Color = DialogKit.Dim);
        var card = DialogKit.Card("Card", cover, new Vector2(0f, -60f), new Vector2(900f, 1100f), Palette.Cream).Transform;
        var ribbon = DialogKit.Picture("Ribbon", card, MiniGameArt.ResultRibbon(), new Vector2(0f, 540f), new Vector2(780f, 190f));
        DialogKit.Label("Name", ribbon.Transform, new Vector2(0f, 12f), new Vector2(440f, 100f), 66f, Palette.White).Value = shownName;
        DialogKit.Picture("Coin", card, DialogKit.Coin(), new Vector2(-120f, 280f), new Vector2(150f, 150f));
        // Left-aligned so that a longer number grows away from the coin. The label spans x 40 to
        // 340 and the coin ends at -45, so the gap between them stays the same for any amount.
        var amount = DialogKit.Label("Amount", card, new Vector2(190f, 280f), new Vector2(300f, 160f), 120f, Palette.Ink, TextAnchor.MiddleLeft);
        var comment = DialogKit.Label("Comment", card, new Vector2(0f, 60f), new Vector2(800f, 200f), 52f, Palette.Ink);
        var bonus = DialogKit.BigButton("DoubleRewardButton", card, new Vector2(0f, -150f), new Vector2(720f, 160f), Palette.Ocean);
        // Moves the text 50 to the right to make room for the video sign, which covers x -325 to
        // -235 on a button whose left edge is at -360.
        Caption(bonus).Transform.LocalPosition = new Vector3(50f, 0f, 0f);
        DialogKit.Picture("VideoSign", bonus.Transform, MiniGameArt.VideoSign(), new Vector2(-280f, 0f), new Vector2(90f, 80f));
        var again = DialogKit.BigButton("PlayAgainButton", card, new Vector2(-200f, -370f), new Vector2(360f, 160f), Palette.Leaf);
        var back = DialogKit.BigButton("BackButton", card, new Vector2(200f, -370f), new Vector2(360f, 160f), Palette.Coral);
        parts = (amount, comment, again, back, bonus);
        var result = cover.GameObject.AddComponent<MiniGameResult>(r =>
        {
            r.doubleRewardButton = bonus;
            r.fanfareSound = BoardGameKit.Sound(cover.GameObject, "Fanfare", SoundBank.Fanfare);
            r.coinSound = BoardGameKit.Sound(cover.GameObject, "CoinSound", SoundBank.Coin);
        });
        // Switched off after the component and its sounds are in place; the panel holds this
        // object as gameOverWindow.
        cover.GameObject.SetActive(false);
        return result;
    }

    /// <summary>
    /// One builder for both plates: the flag picks the object's name, the picture and the word's
    /// colour. The text itself is not set here; CountdownWord gets the flag instead.
    /// </summary>
    private static GameObject CountdownPlate(Transform parent, bool go)
    {
        var plate = DialogKit.Picture(go ? "GoWindow" : "ReadyWindow", parent, MiniGameArt.CountdownPlate(go), new Vector2(0f, 100f), new Vector2(640f, 400f));
        var word = DialogKit.Label("Text", plate.Transform, new Vector2(0f, 4f), new Vector2(540f, 160f), 110f, go ? Palette.Leaf : Palette.GoldDeep);
        word.GameObject.AddComponent<CountdownWord>(w => w.go = go);
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }
}
