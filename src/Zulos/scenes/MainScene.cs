using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Shell;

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
        var saveHandler = new GameObject("SaveHandler").AddComponent<SaveHandler>();
        gameManager.saveHandler = saveHandler;
        new GameObject("TargetFrames").AddComponent<TargetFrames>();
        SoundObjects.Build();

        SceneKit.MainCamera(Palette.Peach);
        BuildRoom();

        var overlay = SceneKit.LoadingOverlay("LoadingScreen", "Loading...");
        new GameObject("LoadingScreenHandler").AddComponent<LoadingScreen>(l => l.loadingScreen = overlay);
    }

    private static void BuildRoom()
    {
        var room = new GameObject("Room").Transform;
        SceneKit.Shape("Wall", room, ShapeKind.Rectangle, new Vector2(0f, 300f), new Vector2(1080f, 1320f), Palette.Butter, order: -100);
        SceneKit.Shape("Stripe", room, ShapeKind.Rectangle, new Vector2(0f, -330f), new Vector2(1080f, 60f), Palette.WoodDark, order: -99);
        SceneKit.Shape("Floor", room, ShapeKind.Rectangle, new Vector2(0f, -660f), new Vector2(1080f, 600f), Palette.Wood, order: -100);
        SceneKit.Shape("Window", room, ShapeKind.RoundedRectangle, new Vector2(-220f, 320f), new Vector2(360f, 420f), Palette.Sky, order: -90, radius: 40f, outline: true);
        SceneKit.Shape("WindowBar", room, ShapeKind.Rectangle, new Vector2(-220f, 320f), new Vector2(12f, 420f), Palette.Outline, order: -89);
        SceneKit.Shape("Painting", room, ShapeKind.RoundedRectangle, new Vector2(280f, 380f), new Vector2(240f, 180f), Palette.Lilac, order: -90, radius: 20f, outline: true);
        SceneKit.Shape("Rug", room, ShapeKind.Ellipse, new Vector2(0f, -640f), new Vector2(760f, 240f), Palette.Rose, order: -80, outline: true);
        SceneKit.Shape("PlantPot", room, ShapeKind.RoundedRectangle, new Vector2(380f, -300f), new Vector2(120f, 140f), Palette.Coral, order: -70, radius: 20f, outline: true);
        SceneKit.Shape("Plant", room, ShapeKind.Ellipse, new Vector2(380f, -170f), new Vector2(200f, 200f), Palette.Leaf, order: -71, outline: true);
        Mascot.Build(room, new Vector2(0f, -480f), 0.55f);
    }
}
