using System.Collections;
using Zulos.Engine.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Progression;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;

namespace Zulos.Shell.Ads;

/// <summary>
/// Paces the interstitials by the other parts' events and announces each with the sponsor window. The counters
/// live only in memory, so every start of the game begins from zero.
/// </summary>
public sealed class InterstitialAds : Component
{
    public const float TIME_CLOSE_SPONSOR_WINDOW = 2f;
    public const float FIRST_LOAD_DELAY = 3f;

    public GameObject? sponsorWindow;
    public Text? showAdTitleText;
    public Text? showAdDescriptionText;
    public int timesEditedCharacterToShowAd = 4;
    public int timesEditedCharacter;
    public int timesPlayedMiniGamesToShowAd = 3;
    public int timesPlayedMiniGames;
    public int timesEditedSceneToShowAd = 4;
    public int timesEditedScene;
    public int timesClaimedTasksToShowAd = 4;
    public int timesClaimedTask;

    public event EventHandler<bool>? onInterstitialSeen;

    public AdNetwork? manager;

    protected override void OnStart()
    {
        manager = AdsSdkInitializer.Instance.OrNull()?.Manager;
        var tasks = TasksHandler.instance;
        if (tasks.IsAlive())
        {
            tasks.onMiniGamesPlayed += TasksHandler_onMiniGamesPlayed;
            tasks.onTasksClaimed += TasksHandler_onTasksClaimed;
        }

        SubscribeToGlobalObjects();
        if (manager is not null)
        {
            manager.InterstitialClosed += Manager_InterstitialClosed;
        }
    }

    // The network outlives the main scene; a new scene's copy takes over its closings.
    protected override void OnDestroyed()
    {
        if (manager is not null)
        {
            manager.InterstitialClosed -= Manager_InterstitialClosed;
        }
    }

    /// <summary>
    /// Counts the inventory and editor closings once GlobalObjects is in the game: attach GlobalObjects_onInventory
    /// and GlobalObjects_onSetOutfitScreenClosed to GlobalObjects.instance's onInventory and onSetOutfitScreenClosed
    /// here, when that instance is alive.
    /// </summary>
    public void SubscribeToGlobalObjects()
    {
        var globalObjects = GlobalObjects.instance;
        if (globalObjects.IsAlive())
        {
            globalObjects.onInventory += GlobalObjects_onInventory;
            globalObjects.onSetOutfitScreenClosed += GlobalObjects_onSetOutfitScreenClosed;
        }
    }

    /// <summary>Shows the sponsor window, and the interstitial after it; each call runs on its own.</summary>
    public void ShowAd() => StartRoutine(ShowAdRoutine());

    public IEnumerator LoadFirstAdRoutine()
    {
        yield return new WaitForSecondsRealtime(FIRST_LOAD_DELAY);
        manager?.LoadInterstitial();
    }

    public void LoadFirstAd() => StartRoutine(LoadFirstAdRoutine());

    /// <summary>Only a closing counts; opening the inventory is ignored.</summary>
    public void GlobalObjects_onInventory(object? sender, bool e)
    {
        if (!e && Reached(ref timesEditedScene, timesEditedSceneToShowAd))
        {
            ShowAd();
        }
    }

    public void GlobalObjects_onSetOutfitScreenClosed(object? sender, EventArgs e)
    {
        if (Reached(ref timesEditedCharacter, timesEditedCharacterToShowAd))
        {
            timesEditedCharacterToShowAd = GameRandom.Range(4, 6);
            ShowAd();
        }
    }

    private static bool Reached(ref int counter, int threshold)
    {
        counter++;
        if (counter < threshold)
        {
            return false;
        }

        counter = 0;
        return true;
    }

    private void TasksHandler_onMiniGamesPlayed(object? sender, int e)
    {
        if (Reached(ref timesPlayedMiniGames, timesPlayedMiniGamesToShowAd))
        {
            ShowAd();
        }
    }

    private void TasksHandler_onTasksClaimed(object? sender, EventArgs e)
    {
        if (Reached(ref timesClaimedTask, timesClaimedTasksToShowAd))
        {
            ShowAd();
        }
    }

    private IEnumerator ShowAdRoutine()
    {
        if (sponsorWindow.IsAlive())
        {
            var texts = TranslationHandler.Instance.OrNull()?.gameText;
            if (texts is not null && showAdTitleText.IsAlive())
            {
                showAdTitleText.Value = texts.showAdTitleText;
            }

            if (texts is not null && showAdDescriptionText.IsAlive())
            {
                showAdDescriptionText.Value = texts.showAdDescriptionText;
            }

            sponsorWindow.SetActive(true);
        }

        yield return new WaitForSecondsRealtime(TIME_CLOSE_SPONSOR_WINDOW);
        manager?.ShowInterstitial();
        if (sponsorWindow.IsAlive())
        {
            sponsorWindow.SetActive(false);
        }
    }

    private void Manager_InterstitialClosed(object? sender, EventArgs e)
    {
        manager?.LoadInterstitial();

        // A player who muted the game keeps it muted after the advertisement.
        var music = MusicHandler.instance;
        if (music.IsAlive() && Game.Settings.GetInt(PrefsKeyNames.isGameMute) != 1)
        {
            music.MuteMusic(false);
        }

        onInterstitialSeen?.Invoke(this, true);
    }
}
