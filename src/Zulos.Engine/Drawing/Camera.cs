using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Engine.Drawing;

/// <summary>An orthographic camera; with a half-height of 960 one world unit is one virtual pixel.</summary>
public sealed class Camera : Component
{
    public const float ScreenWidth = 1080f;
    public const float ScreenHeight = 1920f;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = ScreenHeight / 2f;

    public float Aspect => ScreenWidth / ScreenHeight;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Pixels per world unit.</summary>
    public float Zoom => ScreenHeight / 2f / OrthographicSize;

    public Vector2 WorldToScreen(Vector3 world)
    {
        var eye = Transform.Position;
        return new Vector2(((world.X - eye.X) * Zoom) + (ScreenWidth / 2f), ((world.Y - eye.Y) * Zoom) + (ScreenHeight / 2f));
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var eye = Transform.Position;
        return new Vector3(((screen.X - (ScreenWidth / 2f)) / Zoom) + eye.X, ((screen.Y - (ScreenHeight / 2f)) / Zoom) + eye.Y, 0f);
    }

    internal override void EngineEnabled() => Game.Drawing.AddCamera(this);

    internal override void EngineDisabled() => Game.Drawing.RemoveCamera(this);
}
