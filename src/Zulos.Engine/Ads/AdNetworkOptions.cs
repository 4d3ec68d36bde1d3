namespace Zulos.Engine.Ads;

/// <summary>How the stand-in ad network behaves; each switch can also be set by an int setting of 1.</summary>
public sealed class AdNetworkOptions
{
    /// <summary>Every load fails (setting "ads.failLoads").</summary>
    public bool FailLoads { get; set; }

    /// <summary>Every show fails (setting "ads.failShows").</summary>
    public bool FailShows { get; set; }

    /// <summary>A shown advertisement closes by itself before its countdown ends (setting "ads.closeEarly").</summary>
    public bool CloseEarly { get; set; }

    /// <summary>Real seconds from a load request to its answer.</summary>
    public double LoadDelaySeconds { get; set; } = 0.5;

    /// <summary>Real seconds a rewarded advertisement must be watched to earn its reward.</summary>
    public double RewardedSeconds { get; set; } = 5.0;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public double InterstitialCloseAfterSeconds { get; set; } = 3.0;

    /// <summary>Real seconds after which an advertisement closes by itself when <see cref="CloseEarly"/> is on.</summary>
    public double EarlyCloseSeconds { get; set; } = 1.0;
}
