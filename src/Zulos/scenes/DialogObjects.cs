/*
 * Creates the dialogs' overlay canvas and fills it by calling one builder per dialog, in drawing
 * order. The coin and advertisement builders follow one pattern: a stretched holder that stays
 * active, a hidden dimmed panel with a card inside it, and a component on the holder that receives
 * the pieces it must fill or show. The canvas sorts below the curtain's, so a transition covers
 * any open dialog.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Dialogs;

namespace Zulos.Scenes;

/// <summary>
/// The shared dialogs on their own overlay canvas, above the game's menus and under the curtain: the coin and
/// advertisement dialogs, the rename window and the tutorial message box.
/// </summary>
public static partial class DialogObjects
{
    /// <summary>The canvas's order among the overlay canvases: over the menus, under the curtain.</summary>
    public const int CanvasOrder = 20000;

    /// <summary>
    /// Shared by the coin and advertisement cards; at 900 wide it leaves 90 free on each side of a
    /// 1080 wide layout.
    /// </summary>
    private static readonly Vector2 cardSize = new(900f, 1080f);
    /// <summary>
    /// With centres at -210 and 210, two buttons 360 wide leave 60 between them and 60 to each edge
    /// of the card.
    /// </summary>
    private static readonly Vector2 buttonSize = new(360f, 150f);

    /// <summary>
    /// Throws on a null game before anything is created, so a failed call leaves no half-built
    /// canvas behind.
    /// </summary>
    public static void Build(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var canvas = GameObject.CreateUI("Dialogs").AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceOverlay;
            c.SortingOrder = CanvasOrder;
        });

        // Later siblings draw over earlier ones: a coin price asked from the rename window's opener shows on top.
        Tutorial(canvas.Transform);
        Rename(canvas.Transform);
        WatchAds(canvas.Transform);
        Purchase(canvas.Transform);
        if (game.Developer)
        {
            // The preview keys sit on the canvas object rather than in a dialog, so they keep
            // being read while every dialog is hidden.
            canvas.GameObject.AddComponent<DialogPreview>();
        }
    }

    private static void Purchase(Transform parent)
    {
        var holder = DialogKit.Stretched("PurchaseScreen", parent);
        var panel = DialogKit.Cover("PurchaseScreenPanel", holder, DialogKit.Dim);
        var card = DialogKit.Card("Card", panel.Transform, new Vector2(0f, 60f), cardSize, Palette.Cream).Transform;
        var title = DialogKit.Label("Title", card, new Vector2(0f, 430f), new Vector2(820f, 110f), 72f, Palette.Ink);
        // Starts with no sprite and a fully transparent tint, so no blank square shows; a sprite
        // alone will not appear until the colour is changed too.
        var image = DialogKit.Picture("ItemImage", card, null, new Vector2(0f, 190f), new Vector2(320f, 320f), shown: false);
        DialogKit.Picture("Coin", card, DialogKit.Coin(), new Vector2(-80f, -20f), new Vector2(84f, 84f));
        // Left-aligned so that longer prices grow away from the coin: the label starts at 70 - 100
        // = -30, and the coin ends at -80 + 42 = -38.
        var price = DialogKit.Label("Price", card, new Vector2(70f, -20f), new Vector2(200f, 90f), 66f, Palette.Ink, TextAnchor.MiddleLeft);
        var description = DialogKit.Label("Description", card, new Vector2(0f, -165f), new Vector2(800f, 150f), 46f, Palette.Ink);
        var yes = DialogKit.BigButton("YesButton", card, new Vector2(-210f, -410f), buttonSize, Palette.Leaf);
        var no = DialogKit.BigButton("NoButton", card, new Vector2(210f, -410f), buttonSize, Palette.Coral);

        // A sibling of the panel, not a child, so either can be shown without the other. It comes
        // later and so lies on top, and its clear cover still takes touches meant for the purchase
        // buttons below, without dimming the screen a second time.
        var notEnough = DialogKit.Cover("NotEnoughScreen", holder, Color.Clear);
        var sorry = DialogKit.Card("Card", notEnough.Transform, new Vector2(0f, 60f), new Vector2(820f, 640f), Palette.Butter).Transform;
        var sorryTitle = DialogKit.Label("Title", sorry, new Vector2(0f, 210f), new Vector2(740f, 110f), 72f, Palette.Ink);
        var sorryText = DialogKit.Label("Text", sorry, new Vector2(0f, 30f), new Vector2(720f, 220f), 46f, Palette.Ink);
        var close = DialogKit.BigButton("CloseButton", sorry, new Vector2(0f, -210f), buttonSize, Palette.Ocean);

        var screen = holder.GameObject.AddComponent<PurchaseScreen>(p =>
        {
            p.purchaseScreen = panel;
            p.title = title;
            p.description = description;
            p.yesButton = yes;
            p.noButton = no;
            p.itemImage = image;
            p.notEnoughScreen = notEnough;
            p.purchaseNotEnoughMoneyTitleText = sorryTitle;
            p.purchaseNotEnoughMoneyText = sorryText;
            // Relies on BigButton moving its label to the front of the children; putting another
            // child before it would make this lookup miss the text.
            p.notEnoughMoneyCloseButtonText = close.Transform.GetChild(0).GameObject.GetComponent<Text>();
            p.itemPriceText = price;
        });

        // Closing the sorry window ends the exchange: the answer has already been given.
        close.OnClick.AddPersistentListener(() =>
        {
            // Both steps are needed: hiding the sorry window alone would leave the purchase panel,
            // which is not its parent, to be closed separately.
            notEnough.SetActive(false);
            screen.EnablePurchaseScreen(false);
        });
    }

    private static void WatchAds(Transform parent)
    {
        var holder = DialogKit.Stretched("WatchAdsScreen", parent);
        var panel = DialogKit.Cover("ShowAdScreen", holder, DialogKit.Dim);
        var card = DialogKit.Card("Card", panel.Transform, new Vector2(0f, 60f), cardSize, Palette.Sky).Transform;
        var title = DialogKit.Label("Title", card, new Vector2(0f, 430f), new Vector2(820f, 110f), 72f, Palette.Ink);
        // Transparent and without a sprite at first, as in the coin dialog, but larger and lower,
        // since no price row needs the space beneath it.
        var image = DialogKit.Picture("ItemImage", card, null, new Vector2(0f, 170f), new Vector2(340f, 340f), shown: false);
        var description = DialogKit.Label("Description", card, new Vector2(0f, -120f), new Vector2(800f, 180f), 48f, Palette.Ink);
        var yes = DialogKit.BigButton("YesButton", card, new Vector2(-210f, -410f), buttonSize, Palette.Leaf);
        var no = DialogKit.BigButton("NoButton", card, new Vector2(210f, -410f), buttonSize, Palette.Coral);
        // The component goes on the always active holder, while the ModalWindow added below goes
        // on the panel, so the latter is active only while the dialog shows. The reference is kept
        // because closing that modal calls this component's CancelPurchase.
        var watch = holder.GameObject.AddComponent<WatchAdsScreen>(w =>
        {
            w.showAdScreen = panel;
            w.title = title;
            w.description = description;
            w.yesButton = yes;
            w.noButton = no;
            w.itemImage = image;
        });

        // Over the store it is the topmost window: Escape declines it rather than closing the store beneath.
        panel.AddComponent<ModalWindow>(m => m.close = watch.CancelPurchase);
    }
}
