using Zulos.Engine.Core;
using Zulos.Shell;
using Zulos.Shell.Ads;

namespace Zulos.Progression;

/// <summary>On the store window: the banner hides and the three menus give way while it shows.</summary>
public sealed class StoreWindowStateChange : Component
{
    protected override void OnEnabled()
    {
        Banner()?.BannerState(false);
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(false);
    }

    protected override void OnDisabled()
    {
        Banner()?.BannerState(true);
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(true);
    }

    private static BannerAds? Banner() => AdsInitializer.Instance.OrNull()?.bannerAds.OrNull();
}
