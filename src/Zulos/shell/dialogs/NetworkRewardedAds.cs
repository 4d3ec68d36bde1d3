using Zulos.Engine.Ads;
using Zulos.Engine.Core;

namespace Zulos.Shell.Dialogs;

/// <summary>
/// Rewarded advertisements straight from the game's ad network: one is loaded at once and another after each
/// one has gone, and a completed one is announced with true.
/// </summary>
public sealed class NetworkRewardedAds : IRewardedAds
{
    private readonly AdNetwork network;

    public NetworkRewardedAds(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        network = AdNetwork.For(game);
        if (!network.IsInitialized)
        {
            network.Initialize();
        }

        network.RewardedCompleted += Network_RewardedCompleted;
        network.RewardedClosed += Network_RewardedClosed;
        LoadAd();
    }

    public event EventHandler<bool>? onAdRewarded;

    public void ShowAd() => network.ShowRewarded();

    public void LoadAd() => network.LoadRewarded();

    private void Network_RewardedCompleted(object? sender, EventArgs e) => onAdRewarded?.Invoke(this, true);

    private void Network_RewardedClosed(object? sender, EventArgs e) => LoadAd();
}
