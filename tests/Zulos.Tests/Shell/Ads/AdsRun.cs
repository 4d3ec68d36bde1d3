using System.Numerics;
using System.Reflection;
using Zulos.Engine.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Storage;
using Zulos.Progression;
using Zulos.Scenes;
using Zulos.Shell.Ads;

namespace Zulos.Tests.Shell.Ads;

/// <summary>The real main scene started straight away, with the logo scene's kept object, and its advertising at hand.</summary>
internal sealed class AdsRun : IDisposable
{
    /// <summary>Where the drawn advertisement's close button sits on the screen.</summary>
    public static readonly Vector2 CloseButton = new(540f + 430f, 960f + 830f);

    private static readonly FieldInfo miniGamesPlayed = typeof(TasksHandler).GetField("onMiniGamesPlayed", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("TasksHandler keeps its mini-game listeners elsewhere.");

    private AdsRun(HeadlessGame game)
    {
        Game = game;
        Network = AdNetwork.For(game.Game);
        var ads = AdsInitializer.Instance!;
        Interstitial = ads.interstitialAds!;
        Rewarded = ads.rewardedAds!;
        Banner = ads.bannerAds!;
        Sponsor = Interstitial.sponsorWindow!;
    }

    public HeadlessGame Game { get; }

    public AdNetwork Network { get; }

    public InterstitialAds Interstitial { get; }

    public RewardedAds Rewarded { get; }

    public BannerAds Banner { get; }

    public GameObject Sponsor { get; }

    public static AdsRun Start(Action<SettingsStore>? settings = null, string? dataRoot = null, Action<AdNetworkOptions>? options = null, bool developer = false)
    {
        var scenes = new SceneList()
            .Add(LogoScene.Definition)
            .Add(PlayScene.Definition)
            .Add(new SceneDefinition(MainScene.Name, g =>
            {
                settings?.Invoke(g.Settings);
                options?.Invoke(AdNetwork.For(g).Options);
                MainScene.Definition.Build(g);
            }));
        return new AdsRun(new HeadlessGame(scenes, startScene: MainScene.Name, dataRoot: dataRoot, developer: developer));
    }

    /// <summary>Runs past the first interstitial's load, so that one can be shown.</summary>
    public void RunPastFirstLoads()
    {
        Game.RunFor(InterstitialAds.FIRST_LOAD_DELAY + Network.Options.LoadDelaySeconds + 0.1);
        Assert.True(Network.IsInterstitialLoaded);
    }

    public void FinishMiniGame(int total)
    {
        var tasks = TasksHandler.instance!;
        ((EventHandler<int>?)miniGamesPlayed.GetValue(tasks))?.Invoke(tasks, total);
    }

    /// <summary>Whether a show began since the last question: the sponsor window came up (it is put away again).</summary>
    public bool SponsorCameUp()
    {
        if (!Sponsor.ActiveSelf)
        {
            return false;
        }

        Sponsor.SetActive(false);
        return true;
    }

    public void Dispose() => Game.Dispose();
}
