using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The title with a big round Play button that leads into the house.</summary>
public static class PlayScene
{
    public const string Name = "Play";

    /// <summary>The build index of the scene the Play button loads.</summary>
    public const int MainSceneIndex = 2;

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build(Game game)
    {
        SceneKit.MainCamera(Palette.Sky);
        SceneKit.Shape("Hill", null, ShapeKind.Ellipse, new Vector2(0f, -1100f), new Vector2(1800f, 1000f), Palette.Mint, order: -10);
        Mascot.Build(null, new Vector2(0f, 420f), 0.9f);
        SceneKit.Label("Title", null, "Zulos", new Vector2(0f, 80f), 150f, Palette.Ink, order: 10);

        var overlay = SceneKit.LoadingOverlay("LoadingScreen", "Loading...");

        var button = new GameObject("PlayButton");
        button.Transform.LocalPosition = new Vector3(0f, -380f, 0f);
        SceneKit.Shape("Face", button.Transform, ShapeKind.Ellipse, Vector2.Zero, new Vector2(420f, 420f), Palette.Coral, order: 20, outline: true);
        SceneKit.Shape("Gloss", button.Transform, ShapeKind.Ellipse, new Vector2(-70f, 100f), new Vector2(120f, 70f), Palette.Rose, order: 21);
        SceneKit.Label("Text", button.Transform, "Play", Vector2.Zero, 110f, Palette.White, order: 22);
        var playButton = button.AddComponent<PlayButton>(p => p.loadingScreen = overlay);
        var area = button.AddComponent<ClickArea>(a =>
        {
            a.Size = new Vector2(420f, 420f);
            a.Elliptic = true;
        });
        area.Clicked += (_, _) => playButton.ChanToScene(MainSceneIndex);
        PlaySceneLanguageButtons.Build();
    }
}
