/*
 * Drives a reusable grid cell through its whole life. Assigning OutfitData binds the child
 * objects, requests the icon and sets the tags; DisableItem undoes this before the cell is used
 * again. OnClick chooses between wearing the row, the advertisement dialog, the package notice and
 * the coin dialog. The icon loader and the dialogs are shared and answer through events, so the
 * cell checks that an answer belongs to its current row, and detaches afterwards. A completed
 * purchase unlocks the row, wears it and hides its price.
 */
using System.Globalization;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Shell.Dialogs;

namespace Zulos.Outfits;

/// <summary>
/// One icon cell of the editor's grid: shows a catalogue row with its icon, its price or advertisement tag, its
/// package badge and its new ribbon, and on a tap wears it or asks the coin or advertisement dialog for it.
/// </summary>
public sealed class OutfitPrefab : Component
{
    public static readonly Color AdsColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>
    /// Assign through OutfitData; writing the field directly skips the icon request and the tags.
    /// </summary>
    public OutfitData? oD;
    public SetOutfit? setOutfit;
    public Image? thisImage;
    public Transform? priceTag;
    public Sprite? adsSprite;
    public GameObject? premiumPackageIconHolder;
    public Image? premiumPackageIcon;
    public GameObject? tagNew;
    /// <summary>
    /// Has to be set before the row is assigned for the ribbon to show, because InitializeItem
    /// reads it inside that assignment.
    /// </summary>
    public bool isNew;

    // The tag's look as the template made it, put back on rows that are not advertisement rows.
    private Sprite? templateIcon;
    private Color templateFrameColor;
    private Color templateLabelColor;
    private bool bound;

    // At most one subscription of each kind, and an answer only for the row it was asked for.
    private bool listeningToIcon;
    private bool listeningToPurchase;
    private bool listeningToAd;
    /// <summary>
    /// The row a dialog was last opened for; null when no answer is awaited.
    /// </summary>
    private OutfitData? askedRow;

    /// <summary>
    /// Giving a row refreshes the whole cell. Bind comes first because the steps after it need the
    /// child references and the template's colours. With null both steps return at once and the
    /// cell keeps its last look.
    /// </summary>
    public OutfitData? OutfitData
    {
        get => oD;
        set
        {
            Bind();
            oD = value;
            LoadSprite();
            InitializeItem();
        }
    }

    /// <summary>
    /// The parent of the tag, which carries the whole price display; hiding it hides label, icon
    /// and background together.
    /// </summary>
    private Transform? PriceFrame => priceTag.OrNull()?.Parent;

    protected override void OnCreate() => Bind();

    protected override void OnDestroyed()
    {
        StopListeningToIcon();
        StopListeningToDialogs();
    }

    /// <summary>Requests the row's icon; the take-off cell shows the grid's picture instead.</summary>
    public void LoadSprite()
    {
        if (oD is null)
        {
            return;
        }

        // Id 0 is the take-off row: nothing is requested, and the picture already on the cell is
        // just shown untinted.
        if (oD.id == 0)
        {
            if (thisImage.IsAlive())
            {
                thisImage.Color = Color.White;
            }

            return;
        }

        var loader = AssetLoaderHelper.Instance.OrNull();
        if (loader is null)
        {
            return;
        }

        // Subscribes before the request goes out, so an icon delivered during the call itself is
        // not missed.
        if (!listeningToIcon)
        {
            loader.onOutfitLoaded += Instance_onOutfitLoaded;
            listeningToIcon = true;
        }

        loader.LoadOutfitImage(oD.id, oD.category);
    }

    /// <summary>A free row counts as owned as soon as it is shown; then the tags.</summary>
    public void InitializeItem()
    {
        if (oD is null)
        {
            return;
        }

        if (IsItemFree())
        {
            // Written to the shared row, so other holders of it see the item as owned too.
            oD.isBought = true;
        }

        // Has to follow the ownership step above, or a free row would show a price of 0.
        ChangePriceTag();
        if (oD.isPremiumPackage)
        {
            ChangePackageImage();
        }
        else
        {
            premiumPackageIconHolder.OrNull()?.SetActive(false);
        }

        // Only switches the ribbon on; DisableTagNew and DisableItem switch it off.
        if (isNew)
        {
            tagNew.OrNull()?.SetActive(true);
        }
    }

    /// <summary>
    /// A price of 0 is not enough: advertisement and package rows may also cost 0 coins but have to
    /// be obtained another way.
    /// </summary>
    public bool IsItemFree() => oD is not null && oD.price == 0 && !oD.isAds && !oD.isPremiumPackage;

    /// <summary>
    /// Fits the price display to the row. Owned rows hide it, advertisement rows get the yellow
    /// look, and the rest show their price in the template's look, which has to be restored because
    /// the cell may have shown an advertisement row before.
    /// </summary>
    public void ChangePriceTag()
    {
        if (!priceTag.IsAlive() || PriceFrame is not { } frame)
        {
            return;
        }

        if (oD is null || oD.isBought)
        {
            frame.GameObject.SetActive(false);
            return;
        }

        frame.GameObject.SetActive(true);
        var label = priceTag.GameObject.GetComponent<Text>();
        var background = ChildImage(priceTag, 0);
        var icon = ChildImage(priceTag, 1);
        var frameImage = frame.GameObject.GetComponent<Image>();
        if (oD.isAds)
        {
            SetLabel(label, "Ads");
            SetSprite(icon, adsSprite);
            SetColor(background, AdsColor);
            SetColor(frameImage, AdsColor);
        }
        else
        {
            SetLabel(label, oD.price.ToString(CultureInfo.InvariantCulture));
            SetSprite(icon, templateIcon);
            SetColor(background, templateLabelColor);
            SetColor(frameImage, templateFrameColor);
        }

        // Overrides the display prepared above: a package row is marked by its badge instead of a
        // price.
        if (oD.isPremiumPackage)
        {
            frame.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Shows the badge of the row's package; without a picture for that id the holder is hidden, so
    /// no badge from an earlier row remains.
    /// </summary>
    public void ChangePackageImage()
    {
        var sprite = oD is null ? null : GameManager.Instance.OrNull()?.storeHandler.OrNull()?.GetPackageSprite(oD.premiumPackageID);
        if (sprite is not null && premiumPackageIcon.IsAlive())
        {
            premiumPackageIcon.Sprite = sprite;
            premiumPackageIconHolder.OrNull()?.SetActive(true);
        }
        else
        {
            premiumPackageIconHolder.OrNull()?.SetActive(false);
        }
    }

    /// <summary>Shows the notice of the store pack this row comes with.</summary>
    public void HandlePremiumPackage()
    {
        if (oD is null)
        {
            return;
        }

        var window = GlobalObjects.instance.OrNull()?.premiumPackageWarningWindow.OrNull();
        var notice = window?.GetComponent<PremiumPackageWarning>().OrNull();
        if (notice is not null)
        {
            notice.Show(oD.premiumPackageID);
        }
        else
        {
            // A window without the notice component is opened as it is, with no pack id passed on.
            window?.SetActive(true);
        }
    }

    public void OnClick()
    {
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Click);
        if (oD is null)
        {
            return;
        }

        // Ownership is tested first, so a row bought earlier is worn whatever its other flags say.
        // After that advertisement comes before package, and coins are what remains.
        if (oD.isBought || IsItemFree())
        {
            EnableOutfit();
        }
        else if (oD.isAds)
        {
            HandleAdsPurchase();
        }
        else if (oD.isPremiumPackage)
        {
            HandlePremiumPackage();
        }
        else
        {
            HandlePurchase();
        }
    }

    /// <summary>
    /// Puts the row on the edited character. The load runs on the editor, not on this cell: a cell returned to
    /// the pool stops its routines, and the outfit bought must still arrive.
    /// </summary>
    public void EnableOutfit()
    {
        if (oD is null || !setOutfit.IsAlive())
        {
            return;
        }

        // The take-off row clears its category instead of loading a picture.
        if (oD.id == 0)
        {
            setOutfit.RemoveImage(oD.category, true);
            return;
        }

        setOutfit.StartRoutine(setOutfit.LoadImage(oD.id, oD.category, true));
        DisableTagNew();
    }

    /// <summary>
    /// Ends the new state in both places: on this cell, and in NewItems under the row's id and
    /// category.
    /// </summary>
    public void DisableTagNew()
    {
        tagNew.OrNull()?.SetActive(false);
        isNew = false;
        if (oD is not null)
        {
            NewItems.instance.OrNull()?.RemoveFromNewItemsOutfit(oD.id, oD.category);
        }
    }

    public void HandlePurchase()
    {
        var dialog = PurchaseScreen.Instance.OrNull();
        if (dialog is null || oD is null)
        {
            return;
        }

        // Noted before the dialog is asked, so that the answer can be compared with the row the
        // cell holds by then.
        askedRow = oD;
        if (!listeningToPurchase)
        {
            dialog.onPurchased += Instance_onPurchased;
            listeningToPurchase = true;
        }

        dialog.AskPurchase(oD.price, thisImage.OrNull()?.Sprite);
    }

    public void HandleAdsPurchase()
    {
        var dialog = WatchAdsScreen.Instance.OrNull();
        if (dialog is null || oD is null)
        {
            return;
        }

        askedRow = oD;
        if (!listeningToAd)
        {
            dialog.onAdRewarded += Instance_onAdRewarded;
            listeningToAd = true;
        }

        dialog.AskPurchase(thisImage.OrNull()?.Sprite);
    }

    public void Instance_onPurchased(object? sender, PurchaseScreen.Purchased e)
    {
        // Asked has to run before the listeners are dropped, because StopListeningToDialogs clears
        // askedRow and the answer would then count as foreign.
        var mine = Asked();
        StopListeningToDialogs();
        // A refusal, or an answer for a row the cell no longer holds, ends here with the listeners
        // already removed. If the cell asked for row 12 and now holds row 30, row 30 is not
        // unlocked.
        if (e.purchased && mine)
        {
            PurchasedItem();
        }
    }

    public void Instance_onAdRewarded(object? sender, WatchAdsScreen.AdRewarded e)
    {
        var mine = Asked();
        StopListeningToDialogs();
        if (e.rewarded && mine)
        {
            PurchasedItem();
        }
    }

    /// <summary>
    /// Completes a purchase: the editor unlocks the row, the shared row is marked as owned, and the
    /// outfit is worn. The mark has to precede ChangePriceTag, which hides the price on seeing it.
    /// </summary>
    public void PurchasedItem()
    {
        if (oD is null || !setOutfit.IsAlive())
        {
            return;
        }

        setOutfit.UnlockOutfit(oD);
        oD.isBought = true;
        EnableOutfit();
        ChangePriceTag();
    }

    public void Instance_onOutfitLoaded(object? sender, AssetLoaderHelper.OutfitLoaded e)
    {
        // The loader's event also reports icons other cells asked for. A different category or id
        // is passed over and the cell goes on listening for its own.
        if (oD is null || e.category != oD.category || e.id != oD.id)
        {
            return;
        }

        StopListeningToIcon();
        if (thisImage.IsAlive())
        {
            thisImage.Sprite = e.loadedSprite;
            // White leaves the sprite in its own colours, replacing any tint the empty cell had.
            thisImage.Color = Color.White;
        }
    }

    /// <summary>Resets the cell as it goes back to the pool; nothing asked for its old row reaches it afterwards.</summary>
    public void DisableItem()
    {
        Bind();
        StopListeningToIcon();
        StopListeningToDialogs();
        premiumPackageIconHolder.OrNull()?.SetActive(false);
        // ChangePriceTag may have hidden the frame for an owned or package row.
        PriceFrame.OrNull()?.GameObject.SetActive(true);
        tagNew.OrNull()?.SetActive(false);
        isNew = false;
        OutfitData = null;
    }

    /// <summary>
    /// Tells whether a dialog's answer concerns the row now in the cell, and uses up the request
    /// while doing so. Comparing references works because holders share one object per catalogue
    /// row.
    /// </summary>
    private bool Asked()
    {
        var asked = askedRow;
        askedRow = null;
        return asked is not null && ReferenceEquals(asked, oD);
    }

    private void StopListeningToIcon()
    {
        if (listeningToIcon)
        {
            var loader = AssetLoaderHelper.Instance.OrNull();
            if (loader is not null)
            {
                loader.onOutfitLoaded -= Instance_onOutfitLoaded;
            }
        }

        // Cleared even when the loader is gone, so that the next LoadSprite subscribes afresh.
        listeningToIcon = false;
    }

    /// <summary>
    /// Detaches from both dialogs and forgets the pending request, so an answer that arrives later
    /// finds nothing to act on.
    /// </summary>
    private void StopListeningToDialogs()
    {
        if (listeningToPurchase)
        {
            var dialog = PurchaseScreen.Instance.OrNull();
            if (dialog is not null)
            {
                dialog.onPurchased -= Instance_onPurchased;
            }
        }

        if (listeningToAd)
        {
            var dialog = WatchAdsScreen.Instance.OrNull();
            if (dialog is not null)
            {
                dialog.onAdRewarded -= Instance_onAdRewarded;
            }
        }

        listeningToPurchase = false;
        listeningToAd = false;
        askedRow = null;
    }

    // The cells rest in an inactive pool, so a row can be given before the creation hook has run.
    private void Bind()
    {
        if (bound)
        {
            return;
        }

        // One pass per cell: a second would attach OnClick again and could record an advertisement
        // row's look as the template's.
        bound = true;
        setOutfit = GameManager.Instance.OrNull()?.setOutfit;
        thisImage = GetComponent<Image>();
        GetComponent<Button>().OrNull()?.OnClick.AddListener(OnClick);
        var t = Transform;
        // The layout is fixed by child order: the first child is the price frame with the tag
        // inside it, the second the package badge holder, the third the new ribbon. A missing
        // child leaves its field as it was, and the methods using it check for that.
        if (t.ChildCount > 0 && t.GetChild(0).ChildCount > 0)
        {
            priceTag = t.GetChild(0).GetChild(0);
        }

        if (t.ChildCount > 1)
        {
            premiumPackageIconHolder = t.GetChild(1).GameObject;
            premiumPackageIcon = t.GetChild(1).ChildCount > 0 ? t.GetChild(1).GetChild(0).GameObject.GetComponent<Image>() : null;
        }

        if (t.ChildCount > 2)
        {
            tagNew = t.GetChild(2).GameObject;
        }

        // Read before a row can alter them, since the OutfitData setter binds first. The label
        // colour is that of the tag's background image, not of its text.
        templateIcon = ChildImage(priceTag, 1).OrNull()?.Sprite;
        templateLabelColor = ChildImage(priceTag, 0).OrNull()?.Color ?? Color.White;
        templateFrameColor = PriceFrame.OrNull()?.GameObject.GetComponent<Image>().OrNull()?.Color ?? Color.White;
    }

    /// <summary>
    /// Gives null when the parent is missing or has too few children; the setters below skip a null
    /// target, so an incomplete template loses a detail and does not fail.
    /// </summary>
    private static Image? ChildImage(Transform? parent, int index) =>
        parent.IsAlive() && parent.ChildCount > index ? parent.GetChild(index).GameObject.GetComponent<Image>() : null;

    private static void SetLabel(Text? label, string text)
    {
        if (label.IsAlive())
        {
            label.Value = text;
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image.IsAlive())
        {
            image.Sprite = sprite;
        }
    }

    private static void SetColor(Image? image, Color color)
    {
        if (image.IsAlive())
        {
            image.Color = color;
        }
    }
}
