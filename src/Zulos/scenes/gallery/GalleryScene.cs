using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;

namespace Zulos.Scenes.Gallery;

/// <summary>
/// A scene outside the build list that shows every engine facility at once, so the look can be checked
/// (reached with --scene Gallery). Each facility builds its own section.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build(Game game)
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Label("Heading", null, "Gallery", new Vector2(0f, 900f), 56f, Palette.Ink, order: 10);
        GalleryAssetsSection.Build(game);
        SoundSection.Build(new Vector2(0f, -700f));
        AnimationSection.Build();
        PhysicsSection.Build(game);
        InterfaceSection.Build();
        DrawingSection.Build(game);
    }
}
