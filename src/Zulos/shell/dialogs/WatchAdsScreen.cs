using Zulos.Shell.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;

namespace Zulos.Shell.Dialogs;

/// <summary>
/// Asks whether to watch a rewarded advertisement for an item and answers through <see cref="onAdRewarded"/>.
/// It listens to the advertisement only while its panel is shown, and only once, so an advertisement watched
/// for something else later never answers for it.
/// </summary>
public sealed class WatchAdsScreen : Component
{
    public GameObject showAdScreen = null!;
    public Text? title;
    public Text? description;
    public Button? yesButton;
    public Button? noButton;
    public Image? itemImage;

    /// <summary>The rewarded advertisement played for the dialog; the ad network's own when none is set.</summary>
    public IRewardedAds? rewardedAds;

    public event EventHandler<AdRewarded>? onAdRewarded;

    private bool listeningToAd;

    public static WatchAdsScreen? Instance
    {
        get => Singleton<WatchAdsScreen>.Get();
        set => Singleton<WatchAdsScreen>.Set(value);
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
        rewardedAds ??= AdsInitializer.Instance.OrNull()?.rewardedAds.OrNull();
        DialogLanguage.Follow(TranslationHandler_onTranslationUpdated, UpdateTexts);

        yesButton?.OnClick.AddListener(Purchase);
        noButton?.OnClick.AddListener(CancelPurchase);
    }

    protected override void OnDestroyed()
    {
        StopListeningToAd();
        DialogLanguage.Unfollow(TranslationHandler_onTranslationUpdated);
    }

    /// <summary>Shows the dialog for an item; the answer comes later through <see cref="onAdRewarded"/>.</summary>
    public void AskPurchase(Sprite? itemSprite)
    {
        DialogPicture.Show(itemImage, itemSprite);
        EnableADsScreen(true);
    }

    /// <summary>Yes: plays an advertisement; the dialog stays shown until one is watched to the end.</summary>
    public void Purchase()
    {
        var ads = rewardedAds;
        if (ads is null)
        {
            return;
        }

        if (!listeningToAd)
        {
            ads.onAdRewarded += RewardedAds_onAdRewarded;
            listeningToAd = true;
        }

        ads.ShowAd();
    }

    public void CancelPurchase()
    {
        onAdRewarded?.Invoke(this, new AdRewarded { rewarded = false });
        DialogLanguage.PlaySfx(Sfxs.Cancel);
        EnableADsScreen(false);
    }

    /// <summary>Shows or hides the panel; a hidden dialog no longer waits for an advertisement.</summary>
    public void EnableADsScreen(bool enable)
    {
        if (!enable)
        {
            StopListeningToAd();
        }

        showAdScreen.SetActive(enable);
    }

    private void RewardedAds_onAdRewarded(object? sender, bool rewarded)
    {
        StopListeningToAd();
        Log.Info("Rewarded Video Fired!");
        if (rewarded)
        {
            onAdRewarded?.Invoke(this, new AdRewarded { rewarded = true });
            EnableADsScreen(false);
        }
    }

    private void StopListeningToAd()
    {
        if (listeningToAd && rewardedAds is not null)
        {
            rewardedAds.onAdRewarded -= RewardedAds_onAdRewarded;
        }

        listeningToAd = false;
    }

    private void TranslationHandler_onTranslationUpdated(object? sender, TranslationHandler.Translations e) =>
        UpdateTexts(TranslationHandler.Instance);

    private void UpdateTexts(TranslationHandler? translations)
    {
        if (!translations.IsAlive())
        {
            return;
        }

        var text = translations.gameText;
        DialogPicture.SetLabel(title, text.watchADsTextTitle);
        DialogPicture.SetLabel(description, text.watchADsTextDescription);
        DialogPicture.SetButtonLabel(yesButton, text.watchADsTextButton);
        DialogPicture.SetButtonLabel(noButton, text.cancelText);
    }

    /// <summary>The answer: whether the advertisement was watched to the end.</summary>
    public sealed class AdRewarded : EventArgs
    {
        public bool rewarded;
    }
}
