/*
 * Builds the dialog that offers to unlock a play-time slot and wires it to its
 * NubiSlotUnlockWindow component. The card carries two blocks, one for enough hours and one for
 * too few, and both start inactive, as does the canvas around them. All texts are made empty, and
 * their labels, the buttons and the blocks are handed to the component through its fields. Last,
 * the component is stored on the hub, which must not be null, and returned.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The play-time dialog of the slots: one card with its can-unlock and its not-enough-hours block.</summary>
public static partial class SlotObjects
{
    /// <summary>
    /// Higher than the store window's 74, so the dialog sorts above the store.
    /// </summary>
    public const int UnlockWindowOrder = 77;

    /// <summary>Builds the dialog, hidden, and hands it to the hub.</summary>
    public static NubiSlotUnlockWindow UnlockWindow(GameManager hub)
    {
        ArgumentNullException.ThrowIfNull(hub);
        var canvas = UiKit.ScreenCanvas("NubiSlotUnlockWindow", UnlockWindowOrder);
        var shade = UiKit.Rect("Shade", canvas.Transform, Centre, new Vector2(1080f, 1920f), Vector2.Zero);
        shade.GameObject.AddComponent<Image>(i => i.Color = Palette.Shade.WithAlpha(0.45f));
        var card = UiKit.Plate("Card", canvas.Transform, Centre, new Vector2(860f, 800f), new Vector2(0f, -40f), Palette.Cream, 70f);
        var title = Label("Title", card, new Vector2(0f, 290f), new Vector2(640f, 100f), 34f, 60f);
        DialogKit.Picture("Clock", card, SlotArt.ClockBadge(), new Vector2(0f, 170f), new Vector2(130f, 130f));

        var can = DialogKit.Stretched("UnlockSlotBlock", card);
        var description = Label("Description", can, new Vector2(0f, 0f), new Vector2(720f, 160f), 26f, 42f);
        var unlock = DialogKit.BigButton("ConfirmUnlockButton", can, new Vector2(-190f, -260f), new Vector2(340f, 120f), Palette.Leaf);
        var cancel = DialogKit.BigButton("CancelUnlockButton", can, new Vector2(190f, -260f), new Vector2(340f, 120f), Palette.Coral);
        // Both blocks are stretched over the same card and would overlap if shown together. They
        // start off, and the component receives both objects to switch.
        can.GameObject.SetActive(false);

        var notEnough = DialogKit.Stretched("NotEnoughHoursBlock", card);
        var notEnoughText = Label("Description", notEnough, new Vector2(0f, 40f), new Vector2(720f, 130f), 24f, 38f);
        var needed = Label("HoursNeeded", notEnough, new Vector2(0f, -65f), new Vector2(640f, 64f), 24f, 40f);
        var have = Label("HoursHave", notEnough, new Vector2(0f, -130f), new Vector2(640f, 64f), 24f, 40f);
        have.Color = Palette.Ocean;
        var byAds = DialogKit.BigButton("ConfirmUnlockButtonAds", notEnough, new Vector2(-190f, -270f), new Vector2(340f, 120f), Palette.Berry);
        DialogKit.Picture("Video", byAds.Transform, HouseUiArt.VideoBadge(), new Vector2(-120f, 0f), new Vector2(76f, 56f));
        var byAdsCaption = Caption(byAds);
        // The caption moves right and narrows to leave room for the video badge: with both centred
        // on the button, the badge ends at -82 and the caption begins at -79.
        byAdsCaption.RectTransform.AnchoredPosition = new Vector2(36f, 0f);
        byAdsCaption.RectTransform.SizeDelta = new Vector2(230f, 100f);
        var cancelAds = DialogKit.BigButton("CancelUnlockButtonAds", notEnough, new Vector2(190f, -270f), new Vector2(340f, 120f), Palette.Coral);
        notEnough.GameObject.SetActive(false);

        // The component lives on its own object, not on the canvas, so it stays active while the
        // dialog is hidden.
        var window = new GameObject("NubiSlotUnlockWindowHandler").AddComponent<NubiSlotUnlockWindow>();
        // The button's own callback does nothing. It joins the two cancel buttons in
        // cancelUnlockButtons below, so all three are handled as one group.
        var close = UiKit.RoundButton("CloseButton", card, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), Vector2.One, new Vector2(-40f, -40f), static () => { }, 130f);
        window.unlockSlotWindow = canvas.GameObject;
        window.unlockSlotBlock = can.GameObject;
        window.notEnoughHoursBlock = notEnough.GameObject;
        window.confirmUnlockButton = unlock;
        window.confirmUnlockButtonAds = byAds;
        window.cancelUnlockButtons = [cancel, cancelAds, close];
        window.title = title;
        window.description = description;
        window.unlockButtonText = Caption(unlock);
        window.cancelButtonText = Caption(cancel);
        window.notEnoughHoursDescription = notEnoughText;
        window.descriptionHoursNeeded = needed;
        window.descriptionHoursHave = have;
        window.unlockByAdsText = byAdsCaption;
        window.cancelUnlockByAdsText = Caption(cancelAds);
        // Closing through the modal window runs the component's Cancel instead of just hiding the
        // canvas.
        canvas.GameObject.AddComponent<ModalWindow>(m => m.close = window.Cancel);
        canvas.GameObject.SetActive(false);
        hub.nubiSlotUnlockWindow = window;
        return window;
    }

    /// <summary>
    /// Expects the button's text to be its first child. Anything added to a button, such as the
    /// video badge, must come after that text, or the lookup finds no Text and the next line fails
    /// on null.
    /// </summary>
    private static Text Caption(Button button)
    {
        var caption = button.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        caption.ShrinkToFit(26f, 50f);
        return caption;
    }

    /// <summary>
    /// The label starts empty at its greatest size and may shrink to the least one when the text is
    /// long: the title goes from 60 down to 34.
    /// </summary>
    private static Text Label(string name, RectTransform parent, Vector2 position, Vector2 size, float least, float greatest)
    {
        var label = UiKit.Label(name, parent, "", Centre, size, position, greatest);
        label.ShrinkToFit(least, greatest);
        return label;
    }
}
