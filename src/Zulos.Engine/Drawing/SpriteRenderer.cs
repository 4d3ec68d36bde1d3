using System.Numerics;

namespace Zulos.Engine.Drawing;

/// <summary>
/// Draws a sprite placed by its pivot at the object's position, scaled, rotated about z and mirrored by a half
/// turn about y (or a negative x scale, or <see cref="FlipX"/>: every mirror turns about the pivot).
/// </summary>
public sealed class SpriteRenderer : Renderer, IColored, ISpriteHolder
{
    // What was worked out from the transform and the sprite, kept while neither changes (most sprites stand still).
    private Placement placement;
    private Bounds placedBounds;
    private int placedVersion = -1;
    private Sprite? placedSprite;
    private bool placedFlipX;
    private bool placedFlipY;

    // The last command drawn and what it was made from, used again while nothing of it changed.
    private DrawCommand drawn;
    private Camera? drawnBy;
    private int drawnCameraVersion = -1;
    private int drawnCameraSettings = -1;
    private Color drawnColor;
    private int drawnLayer;
    private int drawnOrder;
    private bool drawnValid;

    public Sprite? Sprite { get; set; }

    /// <summary>The tint the sprite's pixels are multiplied by.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>The drawn quad's extent in world units; empty at the position without a sprite.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Sprite is null)
            {
                var p = Transform.Position;
                return new Bounds(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
            }

            Place();
            return placedBounds;
        }
    }

    protected internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        if (Sprite is null)
        {
            bounds = default;
            return false;
        }

        Place();
        bounds = placedBounds;
        return true;
    }

    public override void Draw(DrawList list, Camera camera)
    {
        var sprite = Sprite;
        if (sprite is null)
        {
            return;
        }

        Place();
        if (!drawnValid || drawnBy != camera || drawnCameraVersion != camera.Transform.WorldVersion || drawnCameraSettings != camera.SettingsVersion
            || drawnColor != Color || drawnLayer != SortingLayer || drawnOrder != SortingOrder)
        {
            drawn = Command(sprite, camera);
            drawnBy = camera;
            drawnCameraVersion = camera.Transform.WorldVersion;
            drawnCameraSettings = camera.SettingsVersion;
            drawnColor = Color;
            drawnLayer = SortingLayer;
            drawnOrder = SortingOrder;
            drawnValid = true;
        }

        list.Add(in drawn);
    }

    internal override void AfterCopy()
    {
        // A copy stands on a transform of its own, whose changes are counted apart.
        base.AfterCopy();
        placedVersion = -1;
        drawnValid = false;
        drawnBy = null;
    }

    private DrawCommand Command(Sprite sprite, Camera camera)
    {
        var q = placement;
        var zoom = camera.Zoom;
        var w = q.Width * zoom;
        var h = q.Height * zoom;
        var at = camera.WorldToScreen(Transform.Position);
        return DrawCommand.ForSprite(sprite, at.X - (q.PivotX * w), at.Y - (q.PivotY * h), w, h, Color) with
        {
            PivotX = q.PivotX,
            PivotY = q.PivotY,
            Rotation = q.Degrees,
            FlipX = q.MirrorX,
            FlipY = q.MirrorY,
            Layer = SortingLayer,
            Order = SortingOrder,
        };
    }

    /// <summary>Works the placement and bounds out again if the transform, sprite or flips changed (and so the command).</summary>
    private void Place()
    {
        var t = Transform;
        var sprite = Sprite;
        if (placedVersion == t.WorldVersion && placedSprite == sprite && placedFlipX == FlipX && placedFlipY == FlipY)
        {
            return;
        }

        placement = Quad();
        placedBounds = BoundsOf(placement, t.Position);
        placedVersion = t.WorldVersion;
        placedSprite = sprite;
        placedFlipX = FlipX;
        placedFlipY = FlipY;
        drawnValid = false;
    }

    private static Bounds BoundsOf(in Placement q, Vector3 position)
    {
        var centre = new Vector2(position.X, position.Y);
        var left = -q.PivotX * q.Width;
        var right = (1f - q.PivotX) * q.Width;
        var bottom = -q.PivotY * q.Height;
        var top = (1f - q.PivotY) * q.Height;
        if (q.Degrees == 0f)
        {
            return new Bounds(centre + new Vector2(left, bottom), centre + new Vector2(right, top));
        }

        var (sin, cos) = MathF.SinCos(q.Degrees * (MathF.PI / 180f));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var x = (i & 1) == 0 ? left : right;
            var y = (i & 2) == 0 ? bottom : top;
            var corner = centre + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }

        return new Bounds(min, max);
    }

    /// <summary>The quad's world size, its pivot after the mirrors and its rotation.</summary>
    private Placement Quad()
    {
        var sprite = Sprite!;
        var scale = Transform.LossyScale;
        var angles = Transform.EulerAngles;
        var turned = MathF.Cos(angles.Y * (MathF.PI / 180f)) < 0f;
        var mirrorX = FlipX ^ (scale.X < 0f) ^ turned;
        var mirrorY = FlipY ^ (scale.Y < 0f);

        // The turn about y comes after the turn about z, so a mirrored object turns the other way.
        var degrees = turned ? -angles.Z : angles.Z;
        var size = sprite.Size;
        return new Placement(
            size.X * MathF.Abs(scale.X),
            size.Y * MathF.Abs(scale.Y),
            mirrorX ? 1f - sprite.Pivot.X : sprite.Pivot.X,
            mirrorY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y,
            degrees,
            mirrorX,
            mirrorY);
    }

    private readonly record struct Placement(float Width, float Height, float PivotX, float PivotY, float Degrees, bool MirrorX, bool MirrorY);
}
