using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;

namespace Zulos.Scenes.Gallery;

/// <summary>
/// A scene outside the build list that shows every engine facility at once, so the look can be checked
/// (reached with --scene Gallery). Each facility builds its own card on the one 1080 × 1920 screen (world units,
/// origin at the centre): drawing on top (y 342..882), the interface window below it (y -190..330), then physics
/// on the left (x -525..-11) beside assets and ads over sound on the right (x 11..525), both y -720..-200, and
/// the tweens and animator strip along the bottom (y -954..-730).
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build(Game game)
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Label("Heading", null, "Gallery", new Vector2(0f, 921f), 48f, Palette.Ink, order: 10);
        GalleryAssetsSection.Build(game);
        SoundSection.Build();
        AnimationSection.Build();
        PhysicsSection.Build(game);
        InterfaceSection.Build();
        DrawingSection.Build(game);
    }
}
