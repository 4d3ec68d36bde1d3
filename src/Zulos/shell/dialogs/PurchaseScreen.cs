using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;

namespace Zulos.Shell.Dialogs;

/// <summary>
/// Asks whether to pay a price in coins for an item and answers the asker through <see cref="onPurchased"/>.
/// Its panel covers the whole screen, so nothing behind it can ask again while an answer is pending.
/// </summary>
public sealed class PurchaseScreen : Component
{
    public GameObject purchaseScreen = null!;
    public Text? title;
    public Text? description;
    public Button? yesButton;
    public Button? noButton;
    public Image? itemImage;
    public GameObject? notEnoughScreen;
    public Text? purchaseNotEnoughMoneyTitleText;
    public Text? purchaseNotEnoughMoneyText;
    public Text? notEnoughMoneyCloseButtonText;

    /// <summary>Shows the price next to a coin.</summary>
    public Text? itemPriceText;

    /// <summary>The price of the pending purchase, readable while <see cref="onPurchased"/> is handled.</summary>
    public int itemPrice;

    /// <summary>The kind of item of the pending purchase (NONE for rooms, outfits and slots), readable like the price.</summary>
    public Inventory.ItemTypes itemType = Inventory.ItemTypes.NONE;

    public event EventHandler<Purchased>? onPurchased;

    public static PurchaseScreen? Instance
    {
        get => Singleton<PurchaseScreen>.Get();
        set => Singleton<PurchaseScreen>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnStart()
    {
        DialogLanguage.Follow(TranslationHandler_onTranslationUpdated, UpdateTexts);

        yesButton?.OnClick.AddListener(Purchase);
        noButton?.OnClick.AddListener(CancelPurchase);
    }

    protected override void OnDestroyed()
    {
        DialogLanguage.Unfollow(TranslationHandler_onTranslationUpdated);
    }

    /// <summary>Shows the dialog for an item; the answer comes later through <see cref="onPurchased"/>.</summary>
    public void AskPurchase(int price, Sprite? itemSprite, Inventory.ItemTypes itemType = Inventory.ItemTypes.NONE)
    {
        itemPrice = price;
        this.itemType = itemType;
        DialogPicture.SetLabel(itemPriceText, price.ToString(CultureInfo.InvariantCulture));
        DialogPicture.Show(itemImage, itemSprite);
        EnablePurchaseScreen(true);
    }

    /// <summary>Yes: pays when the coins suffice, otherwise shows the not-enough-coins window over the dialog.</summary>
    public void Purchase()
    {
        var handler = GameManager.Instance.OrNull()?.tamagoHandler;
        var ok = handler.IsAlive() && handler.UseMoney(itemPrice);
        onPurchased?.Invoke(this, new Purchased { purchased = ok });
        DialogLanguage.PlaySfx(Sfxs.Confirm);
        if (ok)
        {
            EnablePurchaseScreen(false);
        }
        else if (notEnoughScreen.IsAlive())
        {
            notEnoughScreen.SetActive(true);
        }
    }

    public void CancelPurchase()
    {
        onPurchased?.Invoke(this, new Purchased { purchased = false });
        DialogLanguage.PlaySfx(Sfxs.Cancel);
        EnablePurchaseScreen(false);
    }

    public void EnablePurchaseScreen(bool enable) => purchaseScreen.SetActive(enable);

    private void TranslationHandler_onTranslationUpdated(object? sender, TranslationHandler.Translations e) =>
        UpdateTexts(TranslationHandler.Instance);

    private void UpdateTexts(TranslationHandler? translations)
    {
        if (!translations.IsAlive())
        {
            return;
        }

        var text = translations.gameText;
        DialogPicture.SetLabel(title, text.purchaseTextTitle);
        DialogPicture.SetLabel(description, text.purchaseTextDescription);
        DialogPicture.SetButtonLabel(yesButton, text.purchaseText);
        DialogPicture.SetButtonLabel(noButton, text.cancelText);
        DialogPicture.SetLabel(purchaseNotEnoughMoneyTitleText, text.sorryText);
        DialogPicture.SetLabel(purchaseNotEnoughMoneyText, text.purchaseNotEnoughMoneyText);
        DialogPicture.SetLabel(notEnoughMoneyCloseButtonText, text.closeText);
    }

    /// <summary>The answer: whether the price was paid.</summary>
    public sealed class Purchased : EventArgs
    {
        public bool purchased;
    }
}
