using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Dialogs;
using Zulos.Shell.Localisation;
using Zulos.Shell.UI;

namespace Zulos.Progression;

/// <summary>
/// The rating prompt: every ten minutes of play, until the player agrees to rate the game, it asks for a
/// rating; the confirmation gives 1000 coins and the rating character slot, once.
/// </summary>
public sealed class RateUs : Component
{
    public const string RATE_US_KEY = "rateUS";
    public const float SECONDS_BETWEEN_PROMPTS = 600f;
    public const int RATE_US_COINS = 1000;

    /// <summary>The game's page in the application store, opened after the player confirms.</summary>
    public const string STORE_PAGE = "https://zulos.example/rate";

    public GameObject? rateUsWindow;
    public GameObject? rateUsScreenButton;
    public Button? rateUsButton;
    public Text? title;
    public Text? description;
    public Text? confirmButtonText;

    public bool hasRatedUs;

    /// <summary>Seconds of play since the prompt last opened, or since the start.</summary>
    public float timer;

    public static RateUs? instance
    {
        get => Singleton<RateUs>.Get();
        set => Singleton<RateUs>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }

        hasRatedUs = Game.Settings.HasKey(RATE_US_KEY);
    }

    protected override void OnStart()
    {
        if (Game.Settings.HasKey(RATE_US_KEY))
        {
            rateUsScreenButton.OrNull()?.SetActive(false);
            return;
        }

        rateUsButton.OrNull()?.OnClick.AddListener(ConfirmRating);
    }

    // Past the ten minutes the prompt waits for the house view, so it never covers a game or the editor.
    protected override void OnUpdate()
    {
        if (hasRatedUs)
        {
            Enabled = false;
            return;
        }

        timer += Game.Time.DeltaTime;
        if (timer >= SECONDS_BETWEEN_PROMPTS && HouseViewShows())
        {
            OpenRateUsWindow();
            timer = 0f;
        }
    }

    public void OpenRateUsWindow()
    {
        var text = TranslationHandler.Instance.OrNull()?.gameText;
        if (text is not null)
        {
            UpdateLabelText.UpdateText(title, text.rateUsTitleText);
            UpdateLabelText.UpdateText(description, text.rateUsDescriptionText);
            UpdateLabelText.UpdateText(confirmButtonText, text.rateUsConfirmButtonText);
        }

        if (rateUsWindow.IsAlive())
        {
            rateUsWindow.SetActive(true);
        }

        Log.Info("Rating prompt opened");
    }

    /// <summary>The window's own close button.</summary>
    public void CloseRateUsWindow()
    {
        if (rateUsWindow.IsAlive())
        {
            rateUsWindow.SetActive(false);
        }
    }

    /// <summary>
    /// The confirm button, bound once: the slot, the coins in one change, the stored flag and the store page.
    /// The window stays open and the star button stays until the next start.
    /// </summary>
    public void ConfirmRating()
    {
        var roster = TamagoHandler.instance.OrNull();
        if (roster is not null)
        {
            roster.UnlockRateUsCharacterSlot();
            roster.Money += RATE_US_COINS;
        }

        Game.Settings.SetInt(RATE_US_KEY, 1);
        hasRatedUs = true;

        // The slot and the coins must not wait for the next autosave: a quit before it would take them away.
        GameManager.Instance.OrNull()?.saveHandler.OrNull()?.SaveGame();
        SocialMedia.Open(STORE_PAGE);
        rateUsButton.OrNull()?.OnClick.RemoveAllListeners();
    }

    private static bool HouseViewShows()
    {
        var hub = GlobalObjects.instance.OrNull();
        if (hub is null || !hub.downMenu.IsAlive() || !hub.downMenu.ActiveInHierarchy)
        {
            return false;
        }

        var coins = PurchaseScreen.Instance.OrNull();
        var ads = WatchAdsScreen.Instance.OrNull();
        var coinDialog = coins is not null && coins.purchaseScreen.IsAlive() && coins.purchaseScreen.ActiveInHierarchy;
        var adDialog = ads is not null && ads.showAdScreen.IsAlive() && ads.showAdScreen.ActiveInHierarchy;
        return !coinDialog && !adDialog && !ModalWindows.AnyOpen;
    }
}
