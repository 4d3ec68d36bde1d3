using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;

namespace Zulos.Scenes.Gallery;

/// <summary>
/// The physics card (x -525..-11, y -720..-200): jars dropped on a shelf at the start fall, land and rest, and a
/// crate can be picked up with the pointer and let fall again. The card's edges are walls, so nothing leaves it.
/// </summary>
public static class PhysicsSection
{
    public const float ShelfTop = ShelfY + (ShelfHeight / 2f);

    // Pixel-unit gravity is weak; this makes the drop take about half a second.
    private const float GravityScale = 250f;
    private const float ShelfY = -640f;
    private const float ShelfHeight = 28f;
    private const float Wall = 16f;
    private static readonly Vector2 Centre = new(-268f, -460f);
    private static readonly Vector2 Size = new(514f, 520f);
    private static readonly Vector2 CrateSize = new(76f, 76f);

    public static void Build(Game game)
    {
        var root = GalleryPanel.Build("Physics", "Physics", Centre, Size);
        var left = Centre.X - (Size.X / 2f);
        var right = Centre.X + (Size.X / 2f);
        var shelfWidth = Size.X - (2f * Wall);
        var shelf = SceneKit.Shape("Shelf", root, ShapeKind.RoundedRectangle, new Vector2(Centre.X, ShelfY), new Vector2(shelfWidth, ShelfHeight), Palette.Wood, order: 1, radius: 8f, outline: true);
        shelf.GameObject.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(shelfWidth, ShelfHeight));
        Side("Left Wall", root, left);
        Side("Right Wall", root, right);
        SceneKit.Label("Shelf Caption", root, "drag the crate, let it fall", new Vector2(Centre.X, ShelfY - 50f), 24f, Palette.Ink, order: 1);

        Jar("Jar1", root, new Vector2(-460f, -330f), new Vector2(80f, 80f), Palette.Mint);
        Jar("Jar2", root, new Vector2(-380f, -370f), new Vector2(60f, 100f), Palette.Rose);
        Jar("Jar3", root, new Vector2(-295f, -410f), new Vector2(90f, 64f), Palette.Sky);
        Jar("Jar4", root, new Vector2(-210f, -350f), new Vector2(70f, 70f), Palette.Butter);

        // Falls behind the third jar and comes to rest on it.
        Jar("Jar5", root, new Vector2(-295f, -300f), new Vector2(56f, 56f), Palette.Lilac);

        var crate = Jar("Crate", root, new Vector2(-100f, -300f), CrateSize, Palette.Coral);
        SceneKit.Label("Crate Label", crate.Transform, "drag", Vector2.Zero, 24f, Palette.White, order: 3);
        var half = CrateSize / 2f;
        crate.GameObject.AddComponent<DraggableBody>(d =>
        {
            d.BoundsMin = new Vector2(left + Wall + half.X, ShelfTop + half.Y);
            d.BoundsMax = new Vector2(right - Wall - half.X, Centre.Y + (Size.Y / 2f) - 70f - half.Y);
        });
    }

    private static ShapeRenderer Jar(string name, Transform root, Vector2 at, Vector2 size, Color color)
    {
        var jar = SceneKit.Shape(name, root, ShapeKind.RoundedRectangle, at, size, color, order: 2, radius: 14f, outline: true);
        jar.GameObject.AddComponent<BoxCollider2D>(b => b.Size = size);
        jar.GameObject.AddComponent<Rigidbody2D>(r =>
        {
            r.GravityScale = GravityScale;
            r.FreezeRotation = true;

            // A long first frame (pictures being painted) must not let a jar fall through the one below it.
            r.CollisionDetection = CollisionDetectionMode2D.Continuous;
        });
        return jar;
    }

    // An unseen wall along one side edge of the card.
    private static void Side(string name, Transform root, float x)
    {
        var wall = GameObject.Create(name, root);
        wall.Transform.LocalPosition = new Vector3(x, Centre.Y, 0f);
        wall.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(Wall * 2f, Size.Y));
    }
}
