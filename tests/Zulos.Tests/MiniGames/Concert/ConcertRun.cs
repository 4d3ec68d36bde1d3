using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Storage;
using Zulos.MiniGames.Concert;
using Zulos.Scenes;
using Zulos.Tests.MiniGames;

namespace Zulos.Tests.MiniGames.Concert;

/// <summary>The real main scene with the concert reached as a player reaches it: the lower bar's microphone, the slots, the choice.</summary>
internal sealed class ConcertRun : IDisposable
{
    private ConcertRun(GamesRun run)
    {
        Run = run;
    }

    public GamesRun Run { get; }

    public HeadlessGame Headless => Run.Headless;

    public static ConcertJobUI Window => ConcertJobUI.Instance!;

    public static ConcertJobHandler Job => Window.concertJobHandler!;

    public static Tamago Lulu => TamagoHandler.instance!.GetTamago(CharacterObjects.FIRST_TAMAGO_ID)!;

    public static ConcertRun Start(Action<SettingsStore>? settings = null, bool developer = false) =>
        new(developer
            ? GamesRun.Start(headless: new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, developer: true))
            : GamesRun.Start(settings));

    /// <summary>The microphone in the lower bar; the window is open at once, the menus go five frames later.</summary>
    public void Open()
    {
        Run.Tap(GamesRun.Hub.downMenu!.Transform.Find("ConcertButton")!.GameObject);
        Assert.True(Window.IsOpen);
        Headless.RunFrames(6);
    }

    public void Close() => Run.Tap(Window.jobUI!.Transform.Find("CloseButton")!.GameObject);

    /// <summary>A slot's plus sign, then the character's entry once it takes taps (two frames after it first shows).</summary>
    public void Stage(int slot, int characterID)
    {
        Run.Tap(Window.jobSlots[slot]);
        Assert.True(Window.characterSelectionWindow!.ActiveSelf);
        Headless.RunFrames(3);
        Run.Tap(Entry(characterID));
        Assert.False(Window.characterSelectionWindow.ActiveSelf);
    }

    public static ConcertJobCharacterSlot Entry(int characterID) => Window.characterSlots.Single(e => e.TamagoIndex == characterID);

    public void StartShow() => Run.Tap(Window.startButton!);

    public static List<ConcertJobFloatingCoin> Coins() =>
        Window.spawnedCoins.Where(c => c.IsAlive() && c.ActiveSelf).Select(c => c.GetComponent<ConcertJobFloatingCoin>()!).ToList();

    /// <summary>Drags across the middle of the screen, a move every frame.</summary>
    public void DragAcross()
    {
        var from = new Vector2(300f, 1400f);
        Headless.MoveTo(from);
        Headless.Step();
        Headless.Press(from);
        Headless.Step();
        for (var i = 1; i <= 20; i++)
        {
            Headless.MoveTo(from + new Vector2(i * 25f, i * -20f));
            Headless.Step();
        }

        Headless.Release();
        Headless.Step();
    }

    public void Dispose() => Run.Dispose();
}
