using System.Drawing;
using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Engine.Drawing;

/// <summary>
/// An orthographic camera; with a half-height of 960 one world unit is one virtual pixel. A camera with a
/// <see cref="TargetTexture"/> films into that texture instead of the screen, and its "screen" is the texture's
/// pixels (origin bottom-left).
/// </summary>
public sealed class Camera : Component
{
    public const float ScreenWidth = 1080f;
    public const float ScreenHeight = 1920f;

    private float orthographicSize = ScreenHeight / 2f;
    private Texture? targetTexture;
    private RectangleF viewport = new(0f, 0f, 1f, 1f);

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            orthographicSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The half-height must be positive.");
            SettingsVersion++;
        }
    }

    /// <summary>The render target the camera films into, or null for the screen.</summary>
    public Texture? TargetTexture
    {
        get => targetTexture;
        set
        {
            targetTexture = value is null || value.IsRenderTarget ? value : throw new ArgumentException($"'{value.Name}' is a picture, not a render target.", nameof(value));
            SettingsVersion++;
        }
    }

    /// <summary>
    /// The part of its target texture the camera films into, in fractions of the texture from its bottom-left corner;
    /// the whole texture by default. Cameras that share one texture, each in its own part, are filmed in one go.
    /// </summary>
    public RectangleF Viewport
    {
        get => viewport;
        set
        {
            viewport = value.Width > 0f && value.Height > 0f && value.X >= 0f && value.Y >= 0f && value.Right <= 1f + 1e-6f && value.Bottom <= 1f + 1e-6f
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), "A viewport is a part of its texture, of positive size.");
            SettingsVersion++;
        }
    }

    /// <summary>Grows with every change of the half-height, target or viewport: what maps the world onto the camera's pixels.</summary>
    internal int SettingsVersion { get; private set; }

    /// <summary>The width of what the camera draws into, in its pixels.</summary>
    public float PixelWidth => targetTexture is null ? ScreenWidth : targetTexture.Width * viewport.Width;

    public float PixelHeight => targetTexture is null ? ScreenHeight : targetTexture.Height * viewport.Height;

    /// <summary>Where the camera's part of its texture starts, in the texture's pixels from its bottom-left corner.</summary>
    public Vector2 PixelOrigin => targetTexture is null ? Vector2.Zero : new Vector2(targetTexture.Width * viewport.X, targetTexture.Height * viewport.Y);

    /// <summary>Whether the camera films only a part of its texture.</summary>
    public bool FilmsPart => targetTexture is not null && (viewport.X > 0f || viewport.Y > 0f || viewport.Width < 1f || viewport.Height < 1f);

    /// <summary>Width over height of the view.</summary>
    public float Aspect => PixelWidth / PixelHeight;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>
    /// While set, a camera that films the screen draws only the canvases over the screen and what draws above them
    /// (the advertisements), not the world: for a window that covers the whole view, so the hidden world costs
    /// nothing to draw.
    /// </summary>
    public bool ScreenOnly { get; set; }

    /// <summary>Pixels per world unit.</summary>
    public float Zoom => PixelHeight / 2f / orthographicSize;

    /// <summary>What the camera sees, in world units.</summary>
    public Bounds ViewBounds
    {
        get
        {
            var eye = Transform.Position;
            var half = new Vector2(PixelWidth / 2f, PixelHeight / 2f) / Zoom;
            var centre = new Vector2(eye.X, eye.Y);
            return new Bounds(centre - half, centre + half);
        }
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var eye = Transform.Position;
        var zoom = Zoom;
        var origin = PixelOrigin;
        return new Vector2(((world.X - eye.X) * zoom) + (PixelWidth / 2f) + origin.X, ((world.Y - eye.Y) * zoom) + (PixelHeight / 2f) + origin.Y);
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var eye = Transform.Position;
        var zoom = Zoom;
        var origin = PixelOrigin;
        return new Vector3(((screen.X - origin.X - (PixelWidth / 2f)) / zoom) + eye.X, ((screen.Y - origin.Y - (PixelHeight / 2f)) / zoom) + eye.Y, 0f);
    }

    internal override void EngineEnabled() => Game.Drawing.AddCamera(this);

    internal override void EngineDisabled() => Game.Drawing.RemoveCamera(this);
}
