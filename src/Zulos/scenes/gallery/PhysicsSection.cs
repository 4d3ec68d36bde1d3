using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;

namespace Zulos.Scenes.Gallery;

/// <summary>A shelf with a few jars dropped on it at the start: they fall, land and rest (y -700..-300).</summary>
public static class PhysicsSection
{
    // Pixel-unit gravity is weak; this makes the drop take about half a second.
    private const float GravityScale = 250f;

    public static void Build(Game game)
    {
        SceneKit.Label("PhysicsHeading", null, "Physics", new Vector2(-400f, -330f), 32f, Palette.Ink, order: 10);
        var shelf = SceneKit.Shape("Shelf", null, ShapeKind.RoundedRectangle, new Vector2(0f, -660f), new Vector2(900f, 30f), Palette.Wood, order: 1, radius: 8f, outline: true);
        shelf.GameObject.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(900f, 30f));

        Jar("Jar1", new Vector2(-300f, -380f), new Vector2(90f, 90f), Palette.Mint);
        Jar("Jar2", new Vector2(-120f, -420f), new Vector2(70f, 110f), Palette.Rose);
        Jar("Jar3", new Vector2(60f, -460f), new Vector2(100f, 70f), Palette.Sky);
        Jar("Jar4", new Vector2(240f, -400f), new Vector2(80f, 80f), Palette.Butter);

        // Falls behind the third jar and comes to rest on it.
        Jar("Jar5", new Vector2(60f, -340f), new Vector2(60f, 60f), Palette.Lilac);
    }

    private static void Jar(string name, Vector2 at, Vector2 size, Color color)
    {
        var jar = SceneKit.Shape(name, null, ShapeKind.RoundedRectangle, at, size, color, order: 2, radius: 14f, outline: true);
        jar.GameObject.AddComponent<BoxCollider2D>(b => b.Size = size);
        jar.GameObject.AddComponent<Rigidbody2D>(r =>
        {
            r.GravityScale = GravityScale;
            r.FreezeRotation = true;
        });
    }
}
