/*
 * Holds one catalogue row at a time and keeps a tray card's looks and tap actions in step with it.
 * SetItemInfo gives the card its row, UpdateItemAmount decides whether it counts as unlocked, and
 * HandleLockedStatus then draws the padlock, price or badge and picks the extra tap action. A tap
 * runs OnClick and, on a locked card, also opens the coin or advertisement dialog, whose answer
 * returns through an event to Unlocked. DisableItem strips the card so that it can be given
 * another row. Icons arrive later than the row and go back to the loader when the card lets go of
 * them.
 */
using System.Globalization;
using System.Numerics;
using Zulos.Assets;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Shell.Dialogs;

namespace Zulos.House;

/// <summary>
/// One card of the tray: the row's icon, its price tag or video badge while locked, a padlock and a "new" ribbon.
/// A tap uses the row; a tap on a locked card also offers it for coins or an advertisement.
/// </summary>
public sealed class InventoryItem : Component
{
    public ItemInfo? itemInfo;
    public Image? itemImage;
    public GameObject? lockedWindow;
    public GameObject? lockedWindowPrice;
    public Text? lockedPriceText;

    /// <summary>The coin beside the price; away while the tag counts the portions owned ("×2").</summary>
    public GameObject? lockedPriceCoin;
    public GameObject? lockedWindowAD;
    public Button? button;
    public GameObject? tagNew;
    /// <summary>
    /// Within this class only DisableItem clears it, so an amount that falls back to 0 does not
    /// lock the card again.
    /// </summary>
    public bool isUnlocked;
    /// <summary>
    /// Must be set before SetItemInfo, which shows or hides the ribbon from it.
    /// </summary>
    public bool isNew;
    /// <summary>
    /// The loaded icon, held until ReleaseIcon gives it back; null until it arrives. The purchase
    /// and advertisement dialogs are handed it too.
    /// </summary>
    public Sprite? thisItemSprite;

    /// <summary>Whether the list's filter shows this card; the list switches it on only near the view.</summary>
    public bool shownByFilter = true;

    /// <summary>
    /// The extra listener of a locked card, remembered so that SetUnlockAction can take off that
    /// one and leave OnClick in place.
    /// </summary>
    private Action? unlockAction;

    // The icon is asked for when the card first shows, so a long list loads only what the view reaches.
    private bool iconAsked;

    // Where the price stands beside its coin (as built, taken before the tag first moves), and where a count of
    // portions stands alone.
    private float? priceX;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        ResetTapActions();
    }

    protected override void OnDestroyed() => ReleaseIcon();

    protected override void OnEnabled() => AskIcon();

    /// <summary>
    /// Throws on a null row; DisableItem is the way to empty a card. The amount is read last, when
    /// the free check has already had its say on isUnlocked.
    /// </summary>
    public void SetItemInfo(ItemInfo row)
    {
        ArgumentNullException.ThrowIfNull(row);
        itemInfo = row;
        if (IsItemFree())
        {
            isUnlocked = true;
        }

        tagNew.OrNull()?.SetActive(isNew);
        // The new row needs its own icon request. A card that is switched off leaves it to
        // OnEnabled, which runs when the list scrolls it into view.
        iconAsked = false;
        if (GameObject.ActiveInHierarchy)
        {
            AskIcon();
        }

        UpdateItemAmount();
    }

    public ItemInfo? GetItemInfo() => itemInfo;

    /// <summary>
    /// An advertisement row is not free even at price 0, so it stays locked until it has been
    /// watched for or is owned.
    /// </summary>
    public bool IsItemFree() => itemInfo is not null && itemInfo.price <= 0 && !itemInfo.isAds;

    public void UpdateItemAmount()
    {
        var row = itemInfo;
        if (row is null)
        {
            return;
        }

        // A free row counts as one owned: amount 0 gives 0 + 1 = 1 and unlocks, while a row priced
        // 50 with amount 0 gives 0 and keeps its present state.
        var owned = Owned(row).amount + (IsItemFree() ? 1 : 0);
        if (owned >= 1)
        {
            isUnlocked = true;
        }

        // Edible food has no lock because it is paid for by the portion at each tap; the tag shows
        // the price or the portions left.
        if (IsFood(row))
        {
            isUnlocked = true;
            lockedWindowPrice.OrNull()?.SetActive(true);
            ShowFoodTag(row);
        }

        HandleLockedStatus();
    }

    /// <summary>
    /// Redraws everything from the row and isUnlocked: both tags and the extra action are cleared
    /// first, so nothing stays behind from an earlier state.
    /// </summary>
    public void HandleLockedStatus()
    {
        var row = itemInfo;
        if (row is null)
        {
            return;
        }

        lockedWindowPrice.OrNull()?.SetActive(false);
        lockedWindowAD.OrNull()?.SetActive(false);
        SetUnlockAction(null);
        if (IsItemFree() || isUnlocked)
        {
            lockedWindow.OrNull()?.SetActive(false);
            if (IsFood(row))
            {
                lockedWindowPrice.OrNull()?.SetActive(true);
                ShowFoodTag(row);
            }

            return;
        }

        lockedWindow.OrNull()?.SetActive(true);
        // The advertisement flag is tested before the price, so a row with both is offered for an
        // advertisement only.
        if (row.isAds)
        {
            lockedWindowAD.OrNull()?.SetActive(true);
            SetUnlockAction(AskAdvertisement);
        }
        else if (row.price >= 1)
        {
            lockedWindowPrice.OrNull()?.SetActive(true);
            SetPrice(row.price);
            SetUnlockAction(AskCoins);
        }
    }

    /// <summary>
    /// Runs on every tap, locked or not. On a locked card the furniture and background calls do
    /// nothing because they check isUnlocked, and the separate unlock action opens the dialog.
    /// </summary>
    public void OnClick()
    {
        var row = itemInfo;
        if (row is null)
        {
            return;
        }

        var sounds = SfxHandler.Instance.OrNull();
        sounds?.PlaySfx(Sfxs.Click);
        switch (row.itemType)
        {
            case Inventory.ItemTypes.Food when row.subTypeConsumable == Inventory.ItemSubTypesConsumables.Food:
            {
                // A portion owned (cooked in the kitchen) is eaten before any coin is spent.
                var owned = Owned(row);
                var roster = TamagoHandler.instance.OrNull();
                if (owned.amount >= 1 && Inventory.instance.OrNull() is { } inventory)
                {
                    // Passing the type as well as the id finds the same row that Owned read. The
                    // call raises onInventoryChange, through which the tray redraws the tag: with
                    // 2 portions, the amount becomes 1 and the tag reads "×1".
                    inventory.SetItemAmmmount(owned.itemID, owned.itemType, owned.amount - 1);
                    InstantiateFood();
                }
                else if (roster is not null && roster.Money >= row.price)
                {
                    roster.Money -= row.price;
                    InstantiateFood();
                    sounds?.PlaySfx(Sfxs.Buy);
                }
                else
                {
                    sounds?.PlaySfx(Sfxs.Cancel);
                }

                break;
            }

            // Consumables of the other subtypes, such as soap, are placed without spending coins
            // or portions.
            case Inventory.ItemTypes.Food:
                InstantiateFood();
                break;
            case Inventory.ItemTypes.Furniture:
            case Inventory.ItemTypes.Deco:
                InstantiateFurniture();
                break;
            case Inventory.ItemTypes.Background:
                ChangeBackgroundImage();
                break;
        }

        if (isNew)
        {
            DisableTagNew();
        }
    }

    public void InstantiateFurniture()
    {
        if (isUnlocked && itemInfo is not null)
        {
            GameManager.Instance.OrNull()?.customizeHouse.OrNull()?.InstantiateItem(itemInfo);
        }
    }

    public void ChangeBackgroundImage()
    {
        if (isUnlocked && itemInfo is not null)
        {
            GameManager.Instance.OrNull()?.customizeHouse.OrNull()?.SetBackground(itemInfo);
        }
    }

    /// <summary>Drops the food (or a care tool) in the middle of the view.</summary>
    public void InstantiateFood()
    {
        var inventory = Inventory.instance;
        if (!isUnlocked || itemInfo is null || inventory is null || inventory.instantiatedFoodPrefab is null)
        {
            return;
        }

        var food = GameObject.Instantiate(inventory.instantiatedFoodPrefab, inventory.itemsPlaceWorld);
        // Only the camera's X and Y are used, so the food appears where the player is looking;
        // without a camera it lands at the origin.
        var view = Game.Drawing.MainCamera.OrNull()?.Transform.LocalPosition ?? Vector3.Zero;
        food.Transform.Position = new Vector3(view.X, view.Y, -900f);
        food.GetComponent<Food>()?.SetItemInfo(itemInfo);
    }

    /// <summary>Marks the card unlocked without touching the row: a developer's control.</summary>
    public void UnlockItem()
    {
        if (!Game.Developer)
        {
            Log.Warning("UnlockItem is a developer tool; start the game with --developer to use it.");
            return;
        }

        isUnlocked = true;
        HandleLockedStatus();
    }

    public void DisableItem()
    {
        // The row goes first: ResetTapActions below ends in HandleLockedStatus, which returns at
        // once without a row and so leaves the lock parts switched on. An icon still on its way
        // also sees the changed row and is returned to the loader.
        itemInfo = null;
        isUnlocked = false;
        isNew = false;
        lockedWindow.OrNull()?.SetActive(true);
        lockedWindowPrice.OrNull()?.SetActive(true);
        lockedWindowAD.OrNull()?.SetActive(true);
        tagNew.OrNull()?.SetActive(false);
        ResetTapActions();
        ReleaseIcon();
        iconAsked = false;
        if (itemImage.IsAlive())
        {
            itemImage.Sprite = null;
        }

        GameObject.SetActive(false);
    }

    public void DisableTagNew()
    {
        tagNew.OrNull()?.SetActive(false);
        isNew = false;
        if (itemInfo is not null)
        {
            // Removes the stored marker too, so the ribbon does not return when the list is next
            // filled.
            NewItems.instance.OrNull()?.RemoveFromNewItemsFurniture(itemInfo.itemID, itemInfo.itemType);
        }
    }

    /// <summary>
    /// Type and subtype must both match, since soap and other care tools share the Food type.
    /// </summary>
    private static bool IsFood(ItemInfo row) =>
        row.itemType == Inventory.ItemTypes.Food && row.subTypeConsumable == Inventory.ItemSubTypesConsumables.Food;

    // Ownership lives in the first row of the id and type, so both listings of a repeated row agree.
    private static ItemInfo Owned(ItemInfo row) => Inventory.instance?.GetItem(row.itemID, row.itemType) ?? row;

    // A food's tag: the portions owned ("×2") while there are any, else its price in coins.
    private void ShowFoodTag(ItemInfo row)
    {
        var portions = Owned(row).amount;
        if (portions < 1)
        {
            SetPrice(row.price);
            return;
        }

        lockedPriceCoin.OrNull()?.SetActive(false);
        // A count stands without its coin, so it is centred in the tag.
        SetTag("×" + portions.ToString(CultureInfo.InvariantCulture), besideCoin: false);
    }

    private void SetPrice(int price)
    {
        lockedPriceCoin.OrNull()?.SetActive(true);
        SetTag(price.ToString(CultureInfo.InvariantCulture), besideCoin: true);
    }

    private void SetTag(string text, bool besideCoin)
    {
        if (!lockedPriceText.IsAlive())
        {
            return;
        }

        lockedPriceText.Value = text;
        var rect = lockedPriceText.RectTransform;
        // Taken only once: later calls may find the text at the centre, which would otherwise be
        // mistaken for the place beside the coin.
        priceX ??= rect.AnchoredPosition.X;
        // Half the tag's width: a tag 120 wide puts the count at 60. Without the tag object this
        // is 0.
        var centre = (lockedWindowPrice.OrNull()?.RectTransform?.SizeDelta.X ?? 0f) / 2f;
        rect.AnchoredPosition = new Vector2(besideCoin ? priceX.Value : centre, rect.AnchoredPosition.Y);
    }

    /// <summary>
    /// Puts the button back to OnClick alone, dropping all other listeners, then lets
    /// HandleLockedStatus add the unlock action again if the card is still locked. The field is
    /// cleared first because its listener goes with the rest.
    /// </summary>
    private void ResetTapActions()
    {
        unlockAction = null;
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(OnClick);
        HandleLockedStatus();
    }

    /// <summary>
    /// Keeps at most one unlock action on the button; null just removes the present one.
    /// </summary>
    private void SetUnlockAction(Action? action)
    {
        if (unlockAction is not null)
        {
            button?.OnClick.RemoveListener(unlockAction);
        }

        unlockAction = action;
        if (action is not null)
        {
            button?.OnClick.AddListener(action);
        }
    }

    private void AskCoins()
    {
        var dialog = PurchaseScreen.Instance;
        if (!dialog.IsAlive() || itemInfo is null)
        {
            return;
        }

        // Removing before adding leaves a single subscription however often the card is tapped, so
        // one answer unlocks the row once.
        dialog.onPurchased -= Dialog_onPurchased;
        dialog.onPurchased += Dialog_onPurchased;
        dialog.AskPurchase(itemInfo.price, thisItemSprite, itemInfo.itemType);
    }

    private void AskAdvertisement()
    {
        var dialog = WatchAdsScreen.Instance;
        if (!dialog.IsAlive())
        {
            return;
        }

        dialog.onAdRewarded -= Dialog_onAdRewarded;
        dialog.onAdRewarded += Dialog_onAdRewarded;
        dialog.AskPurchase(thisItemSprite);
    }

    private void Dialog_onPurchased(object? sender, PurchaseScreen.Purchased e)
    {
        var dialog = PurchaseScreen.Instance;
        if (dialog.IsAlive())
        {
            // Unsubscribes on a refusal too, since the dialog is shared and the next answer may
            // concern another card.
            dialog.onPurchased -= Dialog_onPurchased;
        }

        if (e.purchased)
        {
            Unlocked();
        }
    }

    private void Dialog_onAdRewarded(object? sender, WatchAdsScreen.AdRewarded e)
    {
        var dialog = WatchAdsScreen.Instance;
        if (dialog.IsAlive())
        {
            dialog.onAdRewarded -= Dialog_onAdRewarded;
        }

        if (e.rewarded)
        {
            Unlocked();
        }
    }

    private void Unlocked()
    {
        if (itemInfo is null)
        {
            return;
        }

        // This overload looks for the very object, so it is given the catalogue row that holds the
        // ownership. It adds 1 without raising onInventoryChange, which is why the card unlocks
        // and redraws itself below.
        Inventory.instance?.AddItemAmmmount(Owned(itemInfo));
        isUnlocked = true;
        ResetTapActions();
    }

    private void AskIcon()
    {
        var row = itemInfo;
        var loader = AssetLoaderHelper.Instance;
        // Without a loader the flag stays false, so the next time the card is switched on it tries
        // again.
        if (iconAsked || row is null || !loader.IsAlive())
        {
            return;
        }

        iconAsked = true;
        // The callback keeps the row it was asked for, so that IconArrived can compare it with the
        // row the card holds by then.
        loader.RequestSprite(GameAddresses.Item(row.itemID, row.itemType.ToString(), icon: true), sprite => IconArrived(loader, row, sprite));
    }

    private void IconArrived(AssetLoaderHelper loader, ItemInfo row, Sprite sprite)
    {
        // A card pooled or given another row before its icon came gives the icon straight back.
        if (!this.IsAlive() || !ReferenceEquals(itemInfo, row))
        {
            loader.UnloadImage(sprite);
            return;
        }

        // A card given the same row again may receive two icons; the earlier one is returned
        // before the later takes its place.
        ReleaseIcon();
        thisItemSprite = sprite;
        if (itemImage.IsAlive())
        {
            itemImage.Sprite = sprite;
        }
    }

    /// <summary>
    /// Clearing the field makes a second call harmless, so pooling and destruction can both call
    /// it.
    /// </summary>
    private void ReleaseIcon()
    {
        if (thisItemSprite is not null)
        {
            AssetLoaderHelper.Instance.OrNull()?.UnloadImage(thisItemSprite);
            thisItemSprite = null;
        }
    }
}
