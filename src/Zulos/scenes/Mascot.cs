using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Scenes;

/// <summary>The round friendly face that stands for the game on its first screens.</summary>
public static class Mascot
{
    public static GameObject Build(Transform? parent, Vector2 position, float scale)
    {
        var root = GameObject.Create("Mascot", parent);
        root.Transform.LocalPosition = new Vector3(position, 0f);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var t = root.Transform;
        SceneKit.Shape("Body", t, ShapeKind.Ellipse, Vector2.Zero, new Vector2(460f, 420f), Palette.Mint, order: 1, outline: true);
        SceneKit.Shape("Belly", t, ShapeKind.Ellipse, new Vector2(0f, -70f), new Vector2(260f, 180f), Palette.Cream, order: 2);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneKit.Shape("Eye", t, ShapeKind.Ellipse, new Vector2(side * 90f, 60f), new Vector2(70f, 96f), Palette.Ink, order: 3);
            SceneKit.Shape("Shine", t, ShapeKind.Ellipse, new Vector2((side * 90f) + 14f, 82f), new Vector2(24f, 28f), Palette.White, order: 4);
            SceneKit.Shape("Cheek", t, ShapeKind.Ellipse, new Vector2(side * 150f, -5f), new Vector2(70f, 40f), Palette.Rose, order: 3);
        }

        SceneKit.Shape("Mouth", t, ShapeKind.Ellipse, new Vector2(0f, -10f), new Vector2(60f, 34f), Palette.Coral, order: 3);
        return root;
    }
}
