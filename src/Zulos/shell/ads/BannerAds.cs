using Zulos.Engine.Ads;
using Zulos.Engine.Core;

namespace Zulos.Shell.Ads;

/// <summary>The banner at the top centre of the screen, hidden while the store window is open.</summary>
public sealed class BannerAds : Component
{
    public AdBanner? bannerView;

    public void InitializeBanner()
    {
        SubscribeToStoreWindow();
        LoadBanner();
    }

    public void LoadBanner()
    {
        Game.Logger.Info("Load Banner");
        RequestBanner(BannerSize.SmartBanner);
        bannerView?.Load();
    }

    public void BannerState(bool show)
    {
        Game.Logger.Info(show ? "Show Banner" : "Hide Banner");
        if (show)
        {
            bannerView?.Show();
        }
        else
        {
            bannerView?.Hide();
        }
    }

    /// <summary>Makes a new banner of that size without loading it; the previous one is hidden and kept.</summary>
    public void SetBannerSize(BannerSize size) => RequestBanner(size);

    public void SetBannerPosition(AdPosition position) => bannerView?.SetPosition(position);

    /// <summary>The store window's open state; the banner shows only while it is closed.</summary>
    public void StoreWindowHandler_onWindowStateChanged(object? sender, bool e) => BannerState(!e);

    /// <summary>Follows the store window when it is in the game.</summary>
    public void SubscribeToStoreWindow()
    {
        var store = Zulos.Progression.StoreWindowHandler.instance.OrNull();
        if (store is null)
        {
            return;
        }

        store.onWindowStateChanged -= StoreWindowHandler_onWindowStateChanged;
        store.onWindowStateChanged += StoreWindowHandler_onWindowStateChanged;
    }

    private void RequestBanner(BannerSize size)
    {
        BannerState(false);
        var sdk = AdsSdkInitializer.Instance;
        if (!sdk.IsAlive())
        {
            return;
        }

        bannerView = sdk.Manager.CreateBanner(size.width, size.height);
        bannerView.SetPosition(AdPosition.TopCenter);
        BannerState(true);
    }
}
