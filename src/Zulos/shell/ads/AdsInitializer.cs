/*
 * Starts the ads of one scene object in a single pass at creation: it takes the shared SDK
 * initializer and the ad components beside it, then sets each going, skipping any that is absent.
 */
using Zulos.Engine.Core;

namespace Zulos.Shell.Ads;

/// <summary>The main scene's advertising: holds the banner, interstitial and rewarded components of its object and starts them.</summary>
public sealed class AdsInitializer : Component
{
    public AdsSdkInitializer? adsSdkInitializer;
    public RewardedAds? rewardedAds;
    public InterstitialAds? interstitialAds;
    public BannerAds? bannerAds;

    public static AdsInitializer? Instance
    {
        get => Singleton<AdsInitializer>.Get();
        set => Singleton<AdsInitializer>.Set(value);
    }

    protected override void OnCreate()
    {
        // A later copy leaves a live instance in place, yet still starts the ads of its own
        // object.
        if (!Instance.IsAlive())
        {
            Instance = this;
        }

        adsSdkInitializer = AdsSdkInitializer.Instance;
        interstitialAds = GetComponent<InterstitialAds>();
        rewardedAds = GetComponent<RewardedAds>();
        bannerAds = GetComponent<BannerAds>();

        bannerAds.OrNull()?.InitializeBanner();
        if (interstitialAds.IsAlive())
        {
            interstitialAds.StartRoutine(interstitialAds.LoadFirstAdRoutine());
        }

        if (rewardedAds.IsAlive())
        {
            // Set before events are registered and loading starts; without a live SDK initializer
            // at this moment it becomes null, and nothing here sets it later.
            rewardedAds.manager = adsSdkInitializer.OrNull()?.Manager;
            rewardedAds.RegisterEvents();
            rewardedAds.StartRoutine(rewardedAds.LoadFirstRewardedAd());
        }
    }
}
