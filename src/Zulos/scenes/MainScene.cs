/*
 * Assembles the house scene as one straight run of builder calls, each adding its objects to the
 * scene being loaded. The order matters because results are handed forward: the hub comes first,
 * its save and outfit handlers are attached next, and ModeObjects.Build then returns the interface
 * hub that many later builders take. The world, with its camera, rooms and characters, follows the
 * managers and menus, and the loading overlay comes last.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Outfits;
using Zulos.Scenes.House;
using Zulos.Scenes.MiniGames;
using Zulos.Shell;
using Zulos.Shell.Localisation;

namespace Zulos.Scenes;

/// <summary>The house, where the game is played; the hub is created before everything else.</summary>
public static class MainScene
{
    public const string Name = "Main";

    /// <summary>
    /// Each read makes a new definition that only holds Build as a delegate, so reading it creates
    /// no objects.
    /// </summary>
    public static SceneDefinition Definition => new(Name, Build);

    /// <summary>Builds the main scene into the scene being loaded; the check scenes build on it.</summary>
    internal static void Build(Game game)
    {
        var hub = new GameObject("GameManager");
        var gameManager = hub.AddComponent<GameManager>();
        new GameObject("TranslationHandler").AddComponent<TranslationHandler>(t => t.textAssets = TranslationTables.Load());
        CurtainObjects.Build();
        DialogObjects.Build(game);
        CharacterObjects.Managers(gameManager);
        var saveHandler = new GameObject("SaveHandler").AddComponent<SaveHandler>();
        gameManager.saveHandler = saveHandler;
        var setOutfit = new GameObject("SetOutfit").AddComponent<SetOutfit>();
        // Must be set before ModeObjects.Build, which passes hub.setOutfit to the outfit editor
        // and writes the window, grid and camera references into it.
        gameManager.setOutfit = setOutfit;
        StoreObjects.Build(gameManager);
        var global = ModeObjects.Build(game, gameManager);
        TalkObjects.Chat(game);
        var tasks = SaveObjects.Build(gameManager, saveHandler);
        MiniGameObjects.Build(global, tasks);
        ConcertObjects.Build(global);
        StoreObjects.Window(global);
        new GameObject("AssetLoaderHelper").AddComponent<AssetLoaderHelper>();
        var assets = AssetStore.For(game);
        GameAssets.RegisterAll(assets);
        // Hands over the store's own lookup as a delegate, so a later call asks the store as it is
        // at that moment.
        setOutfit.AddressExists = assets.Exists;
        new GameObject("TargetFrames").AddComponent<TargetFrames>();
        SoundObjects.Build();
        AdObjects.Build();

        var camera = SceneKit.MainCamera(Palette.Peach);
        PlaceObjects.Build(gameManager);
        DirtObjects.Build();
        RoomWindowObjects.Build(gameManager);
        EditorObjects.Build(gameManager, global);
        TrayObjects.Build(game, gameManager, global);
        BathObjects.Build();
        KitchenObjects.Build(game, gameManager, global);
        CharacterObjects.Build();
        WallObjects.Build(camera);
        SlotObjects.Build(gameManager.tamagoHandler);
        if (game.Developer)
        {
            StudioObjects.Build();
        }
        SlotObjects.UnlockWindow(gameManager);
        OnboardingObjects.Build(gameManager, global);

        var overlay = SceneKit.LoadingOverlay("LoadingScreen", "Loading...");
        new GameObject("LoadingScreenHandler").AddComponent<LoadingScreen>(l =>
        {
            l.loadingScreen = overlay;
            // A missing Caption child leaves the caption null instead of stopping the build.
            l.caption = overlay.Transform.Find("Caption")?.GameObject.GetComponent<TextRenderer>();
        });
    }
}
