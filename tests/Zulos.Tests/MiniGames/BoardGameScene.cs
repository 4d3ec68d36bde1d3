/*
 * Opens one board game in the headless main scene and gives tests its panel, handlers and input.
 * The constructor starts a GamesRun, opens the panel named after the Kind and picks that game's
 * screen component from the panel's object. PressPlay must come next when a test needs running
 * rules. Pointer input goes through MoveTo and Tap, which step frames as they go, so game time
 * passes during each of them.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Engine.UI;
using Zulos.MiniGames.Memory;
using Zulos.MiniGames.OutfitMatch;
using Zulos.MiniGames.TileMatch;
using Zulos.Scenes;
using Zulos.MiniGames;
using Zulos.Tests.Shell.Saving;

namespace Zulos.Tests.MiniGames;

/// <summary>The real main scene with one board game's panel open from its card, driven by a pointer that moves as a mouse does.</summary>
internal sealed class BoardGameScene : IDisposable
{
    /// <summary>
    /// The member names are also the panel names handed to OpenPanel, and tests parse them from
    /// strings, so a rename here breaks both.
    /// </summary>
    public enum Kind
    {
        Memory,
        OutfitMatch,
        TileMatch,
    }

    private BoardGameScene(Kind kind, bool developer, SaveRun? save)
    {
        // Without a SaveRun the data root is null. A SaveRun passed in stays the caller's to
        // dispose, as Dispose ends only Run.
        Run = GamesRun.Start(headless: new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: save?.DataRoot, developer: developer));
        Headless = Run.Headless;
        Panel = Run.OpenPanel(kind.ToString());
        Host = Panel.GameObject;
        Screen = kind switch
        {
            Kind.Memory => Host.GetComponent<MemoryMGUI>()!,
            Kind.OutfitMatch => Host.GetComponent<OutfitMatchMGUIHandler>()!,
            _ => Host.GetComponent<TileMatchUI>()!,
        };
    }

    public GamesRun Run { get; }

    public MiniGamePanel Panel { get; }

    public HeadlessGame Headless { get; }

    public GameObject Host { get; }

    public Component Screen { get; }

    public MemoryMGHandler Memory => Host.GetComponent<MemoryMGHandler>()!;

    public OutfitMatchMGHandler OutfitMatch => Host.GetComponent<OutfitMatchMGHandler>()!;

    public OutfitMatchMGUIHandler OutfitMatchScreen => Host.GetComponent<OutfitMatchMGUIHandler>()!;

    public TileMatchMGHandler TileMatch => Host.GetComponent<TileMatchMGHandler>()!;

    public static BoardGameScene Start(Kind kind, bool developer = false, SaveRun? save = null) => new(kind, developer, save);

    public int Sounds(string clip) => ((SilentAudioDevice)Headless.Platform.Audio).TimesStarted(clip);

    public void Step() => Headless.Step();

    public void RunFor(double seconds) => Headless.RunFor(seconds);

    public void RunUntil(Func<bool> condition, int maxFrames = 600) => Headless.RunUntil(condition, maxFrames);

    /// <summary>The centre of an interface element on the screen.</summary>
    public Vector2 OnScreen(Component element)
    {
        var corners = new Vector3[4];
        element.GameObject.RectTransform!.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so half their sum is the centre: (100, 40) and
        // (300, 80) give (200, 60).
        var middle = (corners[0] + corners[2]) / 2f;
        return Headless.Game.Drawing.MainCamera!.WorldToScreen(middle);
    }

    /// <summary>Glides the pointer to a point, a move every frame, then presses and releases there.</summary>
    public void Tap(Vector2 at)
    {
        MoveTo(at);
        Headless.Press(at);
        // This frame keeps press and release apart, so the game sees both.
        Headless.Step();
        Headless.Release();
        Headless.Step();
    }

    public void Tap(Component element) => Tap(OnScreen(element));

    public void MoveTo(Vector2 at, int frames = 4)
    {
        var from = Headless.Platform.Pointer;
        for (var i = 1; i <= frames; i++)
        {
            // With the default 4 frames the pointer stops at 1/4, 1/2, 3/4 and the full way; the
            // float cast prevents integer division, which would give 0 until the last step.
            Headless.MoveTo(Vector2.Lerp(from, at, i / (float)frames));
            Headless.Step();
        }
    }

    public void Key(Key key)
    {
        Headless.KeyDown(key);
        Headless.Step();
    }

    /// <summary>Play on the start window, then the ready and go countdown.</summary>
    public void PressPlay()
    {
        Tap(Panel.startGameWindow!.Transform.Find("Card/PlayButton")!.GameObject.GetComponent<Button>()!);
        RunUntil(() => Panel.rules!.IsPlaying, 200);
    }

    public void Dispose() => Run.Dispose();
}
