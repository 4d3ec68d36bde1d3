using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;

namespace Zulos.Scenes;

/// <summary>The two side walls that let a carried character pan the room; they ride with the main camera.</summary>
public static class WallObjects
{
    /// <summary>The walls' own physics layer: it meets the characters' layer only.</summary>
    public const int WALL_LAYER = 21;

    public const float WALL_WIDTH = 60f;

    /// <summary>About 12 units a frame through the camera's eased move.</summary>
    public const float CAMERA_SPEED_ON_DRAG = 40f;

    /// <summary>Built after the characters, so each wall finds them all registered when it starts.</summary>
    public static void Build(Camera camera)
    {
        for (var layer = 0; layer < 32; layer++)
        {
            Physics2D.IgnoreLayerCollision(WALL_LAYER, layer, layer != CharacterObjects.TAMAGO_LAYER);
        }

        Wall("LeftWall", camera.Transform, left: true);
        Wall("RightWall", camera.Transform, left: false);
    }

    private static void Wall(string name, Transform camera, bool left)
    {
        var go = GameObject.CreateUI(name, camera);
        go.Layer = WALL_LAYER;
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(WALL_WIDTH, Camera.ScreenHeight);
        var x = (Camera.ScreenWidth / 2f) - (WALL_WIDTH / 2f);
        go.Transform.LocalPosition = new Vector3(left ? -x : x, 0f, 0f);
        go.AddComponent<BoxCollider2D>(c =>
        {
            c.IsTrigger = true;
            c.AutoSizeFromRect = true;
            c.Size = rect.SizeDelta;
            c.RaycastTarget = false;
        });
        go.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        go.AddComponent<WallColisionDelimiter>(w =>
        {
            w.isLeftWall = left;
            w.cameraSpeedOnBimoDrag = CAMERA_SPEED_ON_DRAG;
        });
    }
}
