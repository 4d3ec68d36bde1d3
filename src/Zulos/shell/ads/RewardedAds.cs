using Zulos.Shell.Dialogs;
using System.Collections;
using Zulos.Engine.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Shell.Ads;

/// <summary>
/// Rewarded advertisements: an asker subscribes once to <see cref="onAdRewarded"/>, calls <see cref="ShowAd"/> and
/// unsubscribes in its handler. The event is raised only for an advertisement watched to the end.
/// </summary>
public sealed class RewardedAds : Component, IRewardedAds
{
    public const float FIRST_LOAD_DELAY = 0.1f;

    public event EventHandler<bool>? onAdRewarded;

    public AdNetwork? manager;

    protected override void OnDestroyed()
    {
        if (manager is null)
        {
            return;
        }

        manager.RewardedLoaded -= Manager_RewardedLoaded;
        manager.RewardedLoadFailed -= Manager_RewardedLoadFailed;
        manager.RewardedCompleted -= Manager_RewardedCompleted;
        manager.RewardedClosed -= Manager_RewardedClosed;
    }

    public void ShowAd() => manager?.ShowRewarded();

    public void LoadAd() => manager?.LoadRewarded();

    public void RegisterEvents()
    {
        if (manager is null)
        {
            return;
        }

        manager.RewardedLoaded += Manager_RewardedLoaded;
        manager.RewardedLoadFailed += Manager_RewardedLoadFailed;
        manager.RewardedCompleted += Manager_RewardedCompleted;
        manager.RewardedClosed += Manager_RewardedClosed;
    }

    public IEnumerator LoadFirstRewardedAd()
    {
        yield return new WaitForSecondsRealtime(FIRST_LOAD_DELAY);
        LoadAd();
    }

    public void LoadFirstAd() => StartRoutine(LoadFirstRewardedAd());

    private void Manager_RewardedLoaded(object? sender, EventArgs e)
    {
    }

    // A failed load waits for the next closed advertisement to try again.
    private void Manager_RewardedLoadFailed(object? sender, string e)
    {
    }

    private void Manager_RewardedCompleted(object? sender, EventArgs e) => onAdRewarded?.Invoke(this, true);

    private void Manager_RewardedClosed(object? sender, EventArgs e) => LoadAd();
}
