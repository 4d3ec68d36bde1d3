using Zulos.Engine.Core;

namespace Zulos.Engine.Ads;

/// <summary>
/// The stand-in ad network, one per game: ready at once, it loads interstitial and rewarded advertisements
/// after a short delay of real time, shows them as a drawn full-screen advertisement, and makes banners. Every
/// callback and event runs on the game thread, in a later frame than the call that caused it (a close in the
/// frame of the click). It never opens a connection.
/// </summary>
public sealed class AdNetwork
{
    public const string FailLoadsKey = "ads.failLoads";
    public const string FailShowsKey = "ads.failShows";
    public const string CloseEarlyKey = "ads.closeEarly";
    private const double Epsilon = 1e-9;

    private readonly Game game;
    private readonly List<Timed> timed = new();
    private readonly List<Timed> due = new();
    private readonly List<AdBanner> banners = new();
    private AdOverlay? showing;
    private int nextProduct;

    internal AdNetwork(Game game)
    {
        this.game = game;
    }

    /// <summary>An interstitial has been closed.</summary>
    public event EventHandler? InterstitialClosed;

    public event EventHandler? RewardedLoaded;

    /// <summary>A rewarded advertisement failed to load; the argument is the error.</summary>
    public event EventHandler<string>? RewardedLoadFailed;

    /// <summary>A rewarded advertisement has been watched to the end: the reward is earned.</summary>
    public event EventHandler? RewardedCompleted;

    /// <summary>A rewarded advertisement has gone, watched or not.</summary>
    public event EventHandler? RewardedClosed;

    public AdNetworkOptions Options { get; } = new();

    public bool IsInitialized { get; private set; }

    public bool IsInterstitialLoaded { get; private set; }

    public bool IsRewardedLoaded { get; private set; }

    public bool IsShowing => showing is not null;

    public static AdNetwork For(Game game) => game.Ads;

    /// <summary>Ready at once; <paramref name="onReady"/> runs in the next frame.</summary>
    public void Initialize(Action? onReady = null)
    {
        IsInitialized = true;
        Schedule(0.0, onReady);
    }

    public void LoadInterstitial(Action? onLoaded = null, Action<string>? onFailed = null) =>
        RequestLoad(
            "interstitial",
            () =>
            {
                IsInterstitialLoaded = true;
                onLoaded?.Invoke();
            },
            onFailed);

    public void LoadRewarded(Action? onLoaded = null, Action<string>? onFailed = null) =>
        RequestLoad(
            "rewarded",
            () =>
            {
                IsRewardedLoaded = true;
                onLoaded?.Invoke();
                RewardedLoaded?.Invoke(this, EventArgs.Empty);
            },
            error =>
            {
                onFailed?.Invoke(error);
                RewardedLoadFailed?.Invoke(this, error);
            });

    /// <summary>Shows the loaded interstitial; without one (or when shows fail) only <paramref name="onFailed"/> follows.</summary>
    public void ShowInterstitial(Action? onClosed = null, Action<string>? onFailed = null)
    {
        if (CanShow("interstitial", IsInterstitialLoaded, onFailed))
        {
            IsInterstitialLoaded = false;
            showing = new AdOverlay(this, game, rewarded: false, NextProduct(), onWatched: null, onClosed);
        }
    }

    /// <summary>
    /// Shows the loaded rewarded advertisement: <paramref name="onWatched"/> runs when its countdown ends,
    /// <paramref name="onClosed"/> when it has gone; closed early, only the latter.
    /// </summary>
    public void ShowRewarded(Action? onWatched = null, Action? onClosed = null, Action<string>? onFailed = null)
    {
        if (CanShow("rewarded", IsRewardedLoaded, onFailed))
        {
            IsRewardedLoaded = false;
            showing = new AdOverlay(this, game, rewarded: true, NextProduct(), onWatched, onClosed);
        }
    }

    /// <summary>Makes a banner view of a size in virtual pixels, placed top centre, hidden until loaded and shown.</summary>
    public AdBanner CreateBanner(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var banner = new AdBanner(this, width, height, NextProduct());
        banners.Add(banner);
        return banner;
    }

    internal void Step()
    {
        if (timed.Count > 0)
        {
            RunDue();
        }

        if (showing is not null && showing.Tick(game))
        {
            Close(showing);
        }

        for (var i = 0; i < banners.Count; i++)
        {
            banners[i].Place();
        }
    }

    internal bool Effective(bool option, string key) => option || game.Settings.GetInt(key) == 1;

    internal void RequestLoad(string kind, Action onLoaded, Action<string>? onFailed)
    {
        var fail = Effective(Options.FailLoads, FailLoadsKey);
        Schedule(Options.LoadDelaySeconds, () =>
        {
            if (fail)
            {
                game.Logger.Info($"Ad network: the {kind} advertisement failed to load.");
                onFailed?.Invoke($"No {kind} advertisement to load.");
            }
            else
            {
                onLoaded();
            }
        });
    }

    internal void Watched(AdOverlay overlay) => Guard(() =>
    {
        overlay.OnWatched?.Invoke();
        RewardedCompleted?.Invoke(this, EventArgs.Empty);
    });

    internal void Close(AdOverlay overlay)
    {
        if (showing != overlay)
        {
            return;
        }

        showing = null;
        overlay.Remove();
        Guard(() =>
        {
            overlay.OnClosed?.Invoke();
            (overlay.Rewarded ? RewardedClosed : InterstitialClosed)?.Invoke(this, EventArgs.Empty);
        });
    }

    private bool CanShow(string kind, bool loaded, Action<string>? onFailed)
    {
        var error = showing is not null ? "another advertisement is showing"
            : Effective(Options.FailShows, FailShowsKey) ? "shows are set to fail"
            : !loaded ? $"no {kind} advertisement is loaded"
            : null;
        if (error is null)
        {
            return true;
        }

        game.Logger.Warning($"Ad network: the {kind} advertisement could not be shown: {error}.");
        Schedule(0.0, onFailed is null ? null : () => onFailed(error));
        return false;
    }

    private AdProduct NextProduct() => AdProduct.All[nextProduct++ % AdProduct.All.Length];

    private void Schedule(double delaySeconds, Action? action)
    {
        if (action is not null)
        {
            timed.Add(new Timed(game.Time.RealElapsed + delaySeconds, game.Time.FrameCount, action));
        }
    }

    private void RunDue()
    {
        var now = game.Time.RealElapsed;
        var frame = game.Time.FrameCount;
        var kept = 0;
        for (var i = 0; i < timed.Count; i++)
        {
            var t = timed[i];
            if (t.Frame < frame && now + Epsilon >= t.At)
            {
                due.Add(t);
            }
            else
            {
                timed[kept++] = t;
            }
        }

        timed.RemoveRange(kept, timed.Count - kept);
        for (var i = 0; i < due.Count; i++)
        {
            Guard(due[i].Action);
        }

        due.Clear();
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not FrameException)
        {
            game.ReportException(e, null);
        }
    }

    private readonly record struct Timed(double At, int Frame, Action Action);
}
