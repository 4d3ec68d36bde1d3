using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Dialogs;

namespace Zulos.Progression;

/// <summary>
/// An advertisement pack's button: five completed advertisements earn the pack, once for good. The count is kept
/// under its stored key and read back at start, so a restart goes on from it and a granted pack stays granted.
/// </summary>
public sealed class StoreAdRewardedButton : Component
{
    public const string SUMMER_KEY = "summer";
    public const string PICNIC_KEY = "picnicset";

    public StoreHandler.AdsPacks pack;
    public Image? packageIcon;
    public Text? currentTimesText;
    public Button? rewardButton;
    public int currentTimes;
    public int timesNeeded = 5;

    private WatchAdsScreen? listeningTo;

    public string Key => pack == StoreHandler.AdsPacks.Summer ? SUMMER_KEY : PICNIC_KEY;

    public bool Granted => currentTimes >= timesNeeded;

    protected override void OnStart()
    {
        rewardButton = GetComponent<Button>();
        rewardButton?.OnClick.AddListener(AskForAd);
        ReadStoredTimes();
    }

    protected override void OnUpdate()
    {
        // The dialog went away without an answer (Escape): the next answer belongs to another asker.
        if (listeningTo.IsAlive() && !listeningTo.showAdScreen.ActiveInHierarchy)
        {
            StopListening();
        }
    }

    protected override void OnDestroyed() => StopListening();

    /// <summary>Sets the count from the stored key: 1 to 4 go on counting, 5 or more is granted, a negative value is 0.</summary>
    public void ReadStoredTimes()
    {
        currentTimes = Math.Max(0, Game.Settings.GetInt(Key));
        Refresh();
    }

    public void AskForAd()
    {
        var dialog = WatchAdsScreen.Instance.OrNull();
        if (dialog is null || Granted)
        {
            return;
        }

        StopListening();
        dialog.onAdRewarded += Instance_onAdRewarded;
        listeningTo = dialog;
        dialog.AskPurchase(packageIcon.OrNull()?.Sprite);
    }

    public void Instance_onAdRewarded(object? sender, WatchAdsScreen.AdRewarded e)
    {
        StopListening();
        if (!e.rewarded || Granted)
        {
            return;
        }

        currentTimes++;
        Game.Settings.SetInt(Key, currentTimes);
        Refresh();
        if (!Granted)
        {
            return;
        }

        var grants = GameManager.Instance.OrNull()?.storeHandler.OrNull()?.StorePurchaseables.OrNull();
        if (pack == StoreHandler.AdsPacks.Summer)
        {
            grants?.PurchaseSummerPack();
        }
        else
        {
            grants?.PurchasePicnic();
        }

        // The key says the pack is given: the things it gave are saved with it at once.
        GameManager.Instance.OrNull()?.saveHandler.OrNull()?.SaveGame();
    }

    private void Refresh()
    {
        if (currentTimesText.IsAlive())
        {
            currentTimesText.Value = Math.Min(currentTimes, timesNeeded).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (rewardButton.IsAlive())
        {
            rewardButton.Interactable = !Granted;
        }
    }

    private void StopListening()
    {
        if (listeningTo.IsAlive())
        {
            listeningTo.onAdRewarded -= Instance_onAdRewarded;
        }

        listeningTo = null;
    }
}
