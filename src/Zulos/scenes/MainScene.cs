using System.Numerics;
using Zulos.Art;
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Outfits;
using Zulos.Shell;
using Zulos.Shell.Localisation;

namespace Zulos.Scenes;

/// <summary>The house, where the game is played; the hub is created before everything else.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build(Game game)
    {
        var hub = new GameObject("GameManager");
        var gameManager = hub.AddComponent<GameManager>();
        new GameObject("TranslationHandler").AddComponent<TranslationHandler>(t => t.textAssets = TranslationTables.Load());
        var saveHandler = new GameObject("SaveHandler").AddComponent<SaveHandler>();
        gameManager.saveHandler = saveHandler;
        var setOutfit = new GameObject("SetOutfit").AddComponent<SetOutfit>();
        gameManager.setOutfit = setOutfit;
        SaveObjects.Build(gameManager, saveHandler);
        new GameObject("AssetLoaderHelper").AddComponent<AssetLoaderHelper>();
        var assets = AssetStore.For(game);
        GameAssets.RegisterAll(assets);
        setOutfit.AddressExists = assets.Exists;
        new GameObject("TargetFrames").AddComponent<TargetFrames>();
        SoundObjects.Build();
        AdObjects.Build();

        SceneKit.MainCamera(Palette.Peach);
        PlaceObjects.Build(gameManager);

        var overlay = SceneKit.LoadingOverlay("LoadingScreen", "Loading...");
        new GameObject("LoadingScreenHandler").AddComponent<LoadingScreen>(l =>
        {
            l.loadingScreen = overlay;
            l.caption = overlay.Transform.Find("Caption")?.GameObject.GetComponent<TextRenderer>();
        });
    }

    private static void BuildRoom()
    {
        var room = new GameObject("Room").Transform;
        SceneKit.Picture("Wall", room, RoomArt.Wall(), new Vector2(0f, 300f), order: -100);
        SceneKit.Picture("Floor", room, RoomArt.Floor(), new Vector2(0f, -660f), order: -100);
        SceneKit.Picture("Window", room, RoomArt.Window(), new Vector2(-220f, 330f), order: -90);
        SceneKit.Picture("Painting", room, RoomArt.Painting(), new Vector2(280f, 420f), order: -90);
        SceneKit.Picture("Rug", room, RoomArt.Rug(), new Vector2(0f, -640f), order: -80);
        SceneKit.Picture("Lamp", room, RoomArt.Lamp(), new Vector2(-400f, -430f), order: -72);
        SceneKit.Picture("Plant", room, RoomArt.Plant(), new Vector2(380f, -420f), order: -70);
        Mascot.Build(room, new Vector2(0f, -480f), 0.55f, order: -60);
    }
}
