namespace Zulos.Shell.Dialogs;

/// <summary>The rewarded advertisement as the advertisement dialog uses it.</summary>
public interface IRewardedAds
{
    /// <summary>Raised with true when an advertisement has been watched to the end; never with false.</summary>
    event EventHandler<bool>? onAdRewarded;

    void ShowAd();

    void LoadAd();
}
