using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Outfits;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Shell.Modes;

/// <summary>The real main scene, one second in, with the curtain instant unless asked, and a log of the mode events in the order raised.</summary>
internal sealed class ModeScene : IDisposable
{
    private ModeScene(bool instantCurtain, bool developer, string? dataRoot)
    {
        Headless = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: dataRoot, developer: developer);
        // Past the start-up hair load, so that only what a test does is logged.
        Headless.RunFor(1.0);
        ScreenTransition.Instance!.testing = instantCurtain;
        Hub.onOutfitChangeTime += (_, e) => Events.Add($"OutfitChangeTime {e.changeTime} {e.tamago?.TamagoName ?? "none"}");
        Hub.onSetOutfitScreenClosed += (_, _) => Events.Add("SetOutfitScreenClosed");
        Hub.onInventory += (_, open) => Events.Add($"Inventory {open}");
        Hub.onClosedHouseCustomization += (_, _) => Events.Add("ClosedHouseCustomization");
        GameManager.Instance!.onGameStateChanged += (_, state) => Events.Add($"GameState {state}");
        Editor.onSetOutfitClosed += (_, _) => Events.Add("SetOutfitClosed");
        Editor.onOutfitChanged += (_, _) => Events.Add("OutfitChanged");
    }

    public HeadlessGame Headless { get; }

    public List<string> Events { get; } = new();

    public static GlobalObjects Hub => GlobalObjects.instance!;

    public static SetOutfit Editor => GameManager.Instance!.setOutfit;

    public static GameManager.GameState State => GameManager.Instance!.currentGameState;

    public static Tamago Tamago(int id) => TamagoHandler.instance!.GetTamago(id)!;

    public static Tamago Lulu => Tamago(CharacterObjects.FIRST_TAMAGO_ID);

    /// <summary>Starts the scene; in <paramref name="dataRoot"/> when given (kept afterwards), else in a fresh folder.</summary>
    public static ModeScene Start(bool instantCurtain = true, bool developer = false, string? dataRoot = null) => new(instantCurtain, developer, dataRoot);

    public void Dispose() => Headless.Dispose();
}
