using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Engine.Storage;
using Zulos.Engine.UI;
using Zulos.MiniGames;
using Zulos.MiniGames.CakeRabbit;
using Zulos.Progression;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Shell.Ads;

namespace Zulos.Tests.MiniGames;

/// <summary>The real main scene, two seconds in (the tasks listen by then), with taps that move the pointer as a mouse does.</summary>
internal sealed class GamesRun : IDisposable
{
    private GamesRun(HeadlessGame headless)
    {
        Headless = headless;
        Headless.RunFor(2.0);
        var tasks = TasksHandler.instance!;
        tasks.onMiniGamesPlayed += (_, n) => Counts.Add($"MiniGamesPlayed {n}");
        tasks.onCakeRabbitPlayed += (_, n) => Counts.Add($"CakeRabbitPlayed {n}");
        tasks.onFoodTowerPlayed += (_, n) => Counts.Add($"FoodTowerPlayed {n}");
        tasks.onMemoryGamePlayed += (_, n) => Counts.Add($"MemoryGamePlayed {n}");
        tasks.onOutfitMatchPlayed += (_, n) => Counts.Add($"OutfitMatchPlayed {n}");
        tasks.onTileMatchPlayed += (_, n) => Counts.Add($"TileMatchPlayed {n}");
    }

    public HeadlessGame Headless { get; }

    /// <summary>The daily tasks' count events, in the order raised.</summary>
    public List<string> Counts { get; } = new();

    public static MiniGamesWindow Window => MiniGamesWindow.instance!;

    public static MiniGamePanel PanelOf(string key) => Window.cards.Single(c => c.GameObject.Name == key + "Card").panel!;

    public static CRMGHandler CakeRabbit => PanelOf("CakeRabbit").GameObject.GetComponent<CRMGHandler>()!;

    public static TamagoHandler Roster => TamagoHandler.instance!;

    public static GlobalObjects Hub => GlobalObjects.instance!;

    public AdNetwork Network => AdNetwork.For(Headless.Game);

    public static GamesRun Start(Action<SettingsStore>? settings = null, HeadlessGame? headless = null)
    {
        if (headless is not null)
        {
            return new GamesRun(headless);
        }

        var scenes = new SceneList()
            .Add(LogoScene.Definition)
            .Add(PlayScene.Definition)
            .Add(new SceneDefinition(MainScene.Name, g =>
            {
                settings?.Invoke(g.Settings);
                MainScene.Definition.Build(g);
            }));
        return new GamesRun(new HeadlessGame(scenes, startScene: MainScene.Name));
    }

    public Vector2 ScreenOf(GameObject target)
    {
        Headless.Game.MakeCurrent();
        return Headless.Game.Drawing.MainCamera!.WorldToScreen(target.Transform.Position);
    }

    /// <summary>Moves the pointer to the object over a few frames, a move every frame, then presses and releases.</summary>
    public void Tap(GameObject target) => Headless.Click(MoveOnto(target));

    /// <summary>Moves the pointer onto the object over a few frames, a move every frame; returns where it is.</summary>
    public Vector2 MoveOnto(GameObject target)
    {
        var to = ScreenOf(target);
        var from = Headless.Platform.Pointer;
        const int steps = 4;
        for (var i = 1; i <= steps; i++)
        {
            Headless.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Headless.Step();
        }

        return to;
    }

    public void Tap(Component target) => Tap(target.GameObject);

    public void Key(Key key)
    {
        Headless.KeyDown(key);
        Headless.Step();
    }

    /// <summary>The games button, then the game's card.</summary>
    public MiniGamePanel OpenPanel(string key)
    {
        Tap(Hub.downMenu!.Transform.Find("GamesButton")!.GameObject);
        Assert.True(Window.IsOpen);
        var card = Window.cards.Single(c => c.GameObject.Name == key + "Card");
        Tap(card);
        return card.panel!;
    }

    /// <summary>From the house to a game running: the games button, the card, Play and the countdown.</summary>
    public MiniGamePanel PlayFromHouse(string key)
    {
        var panel = OpenPanel(key);
        Tap(panel.startGameWindow!.Transform.Find("Card/PlayButton")!.GameObject);
        Headless.RunUntil(() => panel.rules!.IsPlaying, 200);
        return panel;
    }

    public Button ResultButton(MiniGamePanel panel, string name) =>
        panel.gameOverWindow!.Transform.Find("Card/" + name)!.GameObject.GetComponent<Button>()!;

    public static void SetHappiness(float value)
    {
        foreach (var t in Roster.tamagos)
        {
            t.Happy = value;
        }
    }

    /// <summary>Lets the rewarded advertisement load, so that the bonus can show one.</summary>
    public void RunPastRewardedLoad() => Headless.RunUntil(() => Network.IsRewardedLoaded, 300);

    /// <summary>Taps the bonus and watches the advertisement to its end.</summary>
    public void WatchBonus(MiniGamePanel panel)
    {
        RunPastRewardedLoad();
        Tap(ResultButton(panel, "DoubleRewardButton"));
        Headless.RunFor(Network.Options.RewardedSeconds + 0.5);
        Headless.Click(new Vector2(540f + 430f, 960f + 830f));
        Headless.RunFor(0.5);
    }

    public void Dispose() => Headless.Dispose();
}
