/*
 * Builds the concert's window on a canvas of its own and hands its parts to ConcertJobUI, which
 * drives them. Window runs once, from Build, and makes the slots, coin area, start button, clock
 * and close button, then the end window and the character choice. Later children are drawn over
 * earlier ones, so those two come last to cover the rest. Both start hidden, as does the window
 * itself. Most places are points of the 1080 × 1920 screen counted from its bottom left, which
 * FromCentre turns into offsets from the centre.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.MiniGames;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;
using Zulos.MiniGames.Concert;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;

namespace Zulos.Scenes.MiniGames;

/// <summary>The concert's window: slots, coin area, start button, clock, close button, manager, choice and end window.</summary>
public static partial class ConcertObjects
{
    /// <summary>
    /// Names the canvas; the object that is shown and hidden is its child "JobUI".
    /// </summary>
    public const string WINDOW_NAME = "ConcertJobWindow";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Needs the ui component to exist already, since it fills its fields and binds its methods to
    /// the buttons. The films texture is the one that all the stage cameras draw into.
    /// </summary>
    private static void Window(ConcertJobUI ui, Texture films)
    {
        var canvas = UiKit.ScreenCanvas(WINDOW_NAME, WindowOrder);

        // Clear over the painted stage, it still takes every press: nothing reaches the house while it shows.
        var window = DialogKit.Stretched("JobUI", canvas.Transform);
        window.GameObject.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0f));
        // Closing through the modal window does the same as the close button, but without the
        // cancel sound.
        window.GameObject.AddComponent<ModalWindow>(m => m.close = ui.DisableJobWindow);
        ui.jobUI = window.GameObject;

        DialogKit.Picture("Manager", window, ConcertArt.Manager(), FromCentre(new Vector2(150f, 250f)), new Vector2(ConcertArt.ManagerWidth, ConcertArt.ManagerHeight));
        var bubble = DialogKit.Picture("ManagerBubble", window, ConcertArt.Bubble(), FromCentre(new Vector2(620f, 580f)), new Vector2(660f, 230f));
        ui.managerSaysText = DialogKit.Label("ManagerSays", bubble.Transform, new Vector2(0f, 18f), new Vector2(580f, 150f), 42f, Palette.Ink);
        // The upper limit is the label's own size, so short lines keep 42 and only long ones
        // shrink, down to 26.
        ui.managerSaysText.ShrinkToFit(26f, 42f);

        // The index k ties a slot to its place, its slotId and its seventh of the film, so
        // SlotPlaces must have as many entries as Places has cameras.
        for (var k = 0; k < SlotPlaces.Length; k++)
        {
            ui.jobSlots.Add(Slot(window, ui, k, films));
        }

        // Made after the slots, so coins put in it are drawn over them. It spans 90 to 990 across
        // and 650 to 1350 up the screen.
        var coins = DialogKit.Placed("RandomCoinPlace", window, FromCentre(CoinAreaPlace), CoinAreaSize);
        ui.randomCoinPlace = coins;
        ui.coinPrefab = new Template("ConcertCoin", Coin, ui: true);

        var start = DialogKit.BigButton("StartButton", window, FromCentre(StartPlace), new Vector2(460f, 150f), Palette.Leaf);
        ui.startButton = start;
        // Relies on the label being the button's first child. If that child has no Text, the field
        // stays null and the shrinking below is skipped.
        ui.startJobText = start.Transform.GetChild(0).GameObject.GetComponent<Text>();
        ui.startJobText?.ShrinkToFit(30f, 58f);

        var clock = DialogKit.Picture("Clock", window, ConcertArt.ClockPlate(), FromCentre(ClockPlace), new Vector2(320f, 120f));
        ui.timerText = DialogKit.Label("TimerText", clock.Transform, new Vector2(30f, 0f), new Vector2(220f, 100f), 62f, Palette.Ink);
        ui.timerText.Value = "00:30";

        // Held to the top right corner, so on a 1080 × 1920 screen it sits at (1000, 1670).
        UiKit.RoundButton("CloseButton", window, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), new Vector2(1f, 1f), new Vector2(-80f, -250f), () =>
        {
            // With no sound handler present the sound is skipped and the window still closes.
            SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Cancel);
            ui.DisableJobWindow();
        }, 130f);

        ui.endGameWindow = EndWindow(window, ui);
        ui.characterSelectionWindow = Choice(window, ui);
        // Hidden only once everything is in place; the lower bar's button opens it through
        // EnableJobWindow.
        window.GameObject.SetActive(false);
    }

    // A slot: its own picture, then the plus sign, the camera's picture and the minus sign, in that order.
    private static ConcertJobSlot Slot(RectTransform window, ConcertJobUI ui, int k, Texture film)
    {
        var size = new Vector2(ConcertArt.SlotWidth, ConcertArt.SlotHeight);
        var face = DialogKit.Placed("JobSlot" + k, window, FromCentre(SlotPlaces[k]), size);
        var image = face.GameObject.AddComponent<Image>(i => i.Sprite = ConcertArt.EmptySlot());
        // The button's graphic is the slot's own picture, so a press anywhere on the slot's face
        // counts, whether it is empty or filled.
        face.GameObject.AddComponent<Button>(b => b.TargetGraphic = image);
        DialogKit.Picture("PlusSign", face, ConcertArt.PlusSign(), Vector2.Zero, new Vector2(110f, 110f));
        var picture = DialogKit.Placed("RenderObject", face, Vector2.Zero, size);
        picture.GameObject.AddComponent<RawImage>(r =>
        {
            r.Texture = film;
            // Cuts this slot's share out of the common texture: for k = 2 it starts 2/7 across, is
            // 1/7 wide and runs from 0.44 to 0.94 of the height.
            r.UvRect = FilmShown(k);
            // Lets presses through to the slot's button beneath.
            r.RaycastTarget = false;
        });
        // A child of the film picture, not of the slot, so it shows and hides with the film and
        // does not shift the slot's child indexes.
        DialogKit.Picture("Frame", picture, ConcertArt.PictureFrame(), Vector2.Zero, size);
        DialogKit.Picture("MinusSign", face, ConcertArt.MinusSign(), new Vector2(72f, 102f), new Vector2(80f, 80f));
        var slot = face.GameObject.AddComponent<ConcertJobSlot>(s =>
        {
            s.concertJobUI = ui;
            s.slotId = k;
            s.isSlotEmpty = true;
        });
        // An empty slot shows just the plus sign, so the film and the minus sign start hidden.
        picture.GameObject.SetActive(false);
        // Index 2 is the minus sign, after the plus sign (0) and the film (1). A child added
        // before it would make this hide the wrong one.
        face.Transform.GetChild(2).GameObject.SetActive(false);
        return slot;
    }

    // A coin that bobs where it appears until it is tapped.
    private static void Coin(GameObject go)
    {
        // The rect transform is there because the coin's template is made with ui: true.
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(120f, 120f);
        var face = go.AddComponent<Image>(i => i.Sprite = DialogKit.Coin());
        go.AddComponent<Button>(b => b.TargetGraphic = face);
        go.AddComponent<ConcertJobFloatingCoin>();
        go.AddComponent<CoinBob>();
    }

    private static GameObject EndWindow(RectTransform window, ConcertJobUI ui)
    {
        var cover = DialogKit.Stretched("EndGameWindow", window);
        cover.GameObject.AddComponent<Image>(i => i.Color = DialogKit.Dim);
        cover.GameObject.AddComponent<ModalWindow>(m => m.close = ui.CloseEndWindow);
        // The card spans 615 to 1515 up the screen. The ribbon's centre is 430 above the card's,
        // so it stands out 75 over the top edge.
        var card = DialogKit.Card("Card", cover, FromCentre(new Vector2(540f, 1065f)), new Vector2(820f, 900f), Palette.Cream).Transform;
        var ribbon = DialogKit.Picture("Ribbon", card, MiniGameArt.ResultRibbon(), new Vector2(0f, 430f), new Vector2(780f, 190f));
        DialogKit.Picture("Microphone", ribbon.Transform, ConcertArt.MicrophoneBadge(), new Vector2(0f, 14f), new Vector2(120f, 120f));
        ui.congratulationsText = DialogKit.Label("Congratulations", card, new Vector2(0f, 235f), new Vector2(740f, 170f), 56f, Palette.Berry);
        ui.congratulationsText.ShrinkToFit(32f, 56f);
        DialogKit.Picture("Coin", card, DialogKit.Coin(), new Vector2(-110f, 40f), new Vector2(150f, 150f));
        ui.rewardAmountText = DialogKit.Label("RewardAmount", card, new Vector2(110f, 40f), new Vector2(260f, 150f), 110f, Palette.Ink, TextAnchor.MiddleLeft);
        // A child of the cover, placed in screen points like the card. It reaches from 625 to 775,
        // just inside the card's lower edge, and is drawn over it because it comes later.
        var nice = DialogKit.BigButton("NiceButton", cover, FromCentre(NicePlace), new Vector2(380f, 150f), Palette.Leaf);
        // The key comes from nameof, so renaming the GameText member without this line fails to
        // compile. The label must be the button's first child.
        TranslatedKey(nice.Transform.GetChild(0).GameObject.GetComponent<Text>()!, nameof(GameText.niceText));
        nice.OnClick.AddPersistentListener(() =>
        {
            SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Confirm);
            ui.CloseEndWindow();
        });
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    // The character choice: a scrolling grid of the roster's slots in slot order.
    private static GameObject Choice(RectTransform window, ConcertJobUI ui)
    {
        var cover = DialogKit.Stretched("CharacterSelectionWindow", window);
        cover.GameObject.AddComponent<Image>(i => i.Color = DialogKit.Dim);
        // Its close action is set at the end of the method.
        var modal = cover.GameObject.AddComponent<ModalWindow>();
        var card = DialogKit.Card("Card", cover, FromCentre(new Vector2(540f, 935f)), new Vector2(1000f, 1570f), Palette.Cream).Transform;
        ui.selectZulosText = DialogKit.Label("Title", card, new Vector2(-50f, 705f), new Vector2(760f, 110f), 60f, Palette.Berry);
        ui.selectZulosText.ShrinkToFit(32f, 60f);
        UiKit.RoundButton("CloseButton", card, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), new Vector2(1f, 1f), new Vector2(-70f, -70f), () =>
        {
            SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Cancel);
            cover.GameObject.SetActive(false);
        }, 120f);

        // The grid's first cell is centred at (210, 1450) of the screen: the view starts at its top-left corner.
        var view = UiKit.Rect("CharactersView", cover, new Vector2(0f, 0f), new Vector2(880f, 1390f), new Vector2(100f, 1590f), new Vector2(0f, 1f));
        // Fully clear, but it still takes presses, so a drag that begins between the cards also
        // reaches the scrolling view.
        view.GameObject.AddComponent<Image>(i => i.Color = Palette.Cream.WithAlpha(0f));
        var place = UiKit.ScrollGrid("CharactersPlace", view, static g =>
        {
            // Four columns of 220 fill the view's width of 880 exactly; a wider cell or a fifth
            // column would need a wider view. Its height of 1390 shows almost five rows of 280.
            g.CellSize = new Vector2(220f, 280f);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 4;
            g.ChildAlignment = TextAnchor.UpperLeft;
        });

        // Entries are added in id order, so the list and the grid follow the roster.
        for (var id = 0; id < TamagoHandler.maxTamagoCount; id++)
        {
            ui.characterSlots.Add(ChoiceEntry(place, id, cover.GameObject));
        }

        // Hides only the choice; the concert window under it stays open.
        modal.close = () => cover.GameObject.SetActive(false);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    // A copy of the character's slot card for the choice, its lock cover off: locked slots are not offered at all.
    private static ConcertJobCharacterSlot ChoiceEntry(RectTransform place, int id, GameObject choice)
    {
        var card = SlotObjects.Card(place, SlotObjects.Route(id), shouldUpdate: false);
        card.GameObject.Name = "ConcertCharacterSlot " + id;
        // A card may come without a lock cover, and then there is nothing to hide.
        card.lockedWindow.OrNull()?.SetActive(false);
        // The entry is given the choice window it stands in, the same object that Window stores as
        // characterSelectionWindow.
        return card.GameObject.AddComponent<ConcertJobCharacterSlot>(c => c.charactersWindow = choice);
    }
}
