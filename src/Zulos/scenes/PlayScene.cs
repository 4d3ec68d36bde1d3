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

    /// <summary>The title's pictures that the logo does not show, painted and put up ahead while the logo shows.</summary>
    internal static readonly Func<Sprite>[] PicturesAhead = [BackgroundArt.Meadow, InterfaceArt.PlayButton];

    private static void Build(Game game)
    {
        SceneKit.MainCamera(Palette.Sky);
        SceneKit.Picture("Background", null, BackgroundArt.Meadow(), Vector2.Zero, order: -100);
        Mascot.Build(null, new Vector2(0f, 440f), 0.9f);
        SceneKit.Picture("TitlePlate", null, InterfaceArt.TitlePlate(), new Vector2(0f, 60f), order: 8, scale: 0.85f);
        SceneKit.ShadowedLabel("Title", null, "Zulos", new Vector2(0f, 60f), 130f, Palette.Coral, order: 10);

        var overlay = SceneKit.LoadingOverlay("LoadingScreen", "Loading...");

        var button = new GameObject("PlayButton");
        button.Transform.LocalPosition = new Vector3(0f, -380f, 0f);
        SceneKit.Picture("Face", button.Transform, InterfaceArt.PlayButton(), Vector2.Zero, order: 20);
        var play = SceneKit.ShadowedLabel("Text", button.Transform, "Play", new Vector2(0f, -6f), 110f, Palette.White, order: 22);
        var playButton = button.AddComponent<PlayButton>(p => p.loadingScreen = overlay);
        var area = button.AddComponent<ClickArea>(a =>
        {
            a.Size = new Vector2(420f, 420f);
            a.Elliptic = true;
        });
        area.Clicked += (_, _) => playButton.ChanToScene(MainSceneIndex);
        var caption = overlay.Transform.Find("Caption")!.GameObject.GetComponent<TextRenderer>()!;
        PlaySceneLanguageButtons.Build([play, button.Transform.Find("TextShadow")!.GameObject.GetComponent<TextRenderer>()!], caption);
    }
}
