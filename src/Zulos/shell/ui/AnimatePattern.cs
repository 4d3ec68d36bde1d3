using System.Drawing;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Shell.UI;

/// <summary>Scrolls the pattern of a raw image for ever, sideways and/or up and down.</summary>
public sealed class AnimatePattern : Component
{
    // A whole number of tiles, so the jump back to 0 does not show.
    private const float Wrap = 360f;

    public float speed;
    public bool scrollX;
    public bool scrollY;
    public xDirection horizontalDirection;
    public yDirection verticalDirection;

    private RawImage? rawImage;

    protected override void OnStart() => rawImage = GetComponent<RawImage>();

    protected override void OnUpdate()
    {
        if (!rawImage.IsAlive())
        {
            return;
        }

        var rect = rawImage.UvRect;
        var x = rect.X;
        var y = rect.Y;
        var step = speed * Time.DeltaTime;
        if (scrollX)
        {
            x += horizontalDirection == xDirection.Right ? -step : step;
        }

        if (scrollY)
        {
            y += verticalDirection == yDirection.Down ? -step : step;
        }

        rawImage.UvRect = new RectangleF(Wrapped(x), Wrapped(y), rect.Width, rect.Height);
    }

    private static float Wrapped(float value) => value >= Wrap || value <= -Wrap ? 0f : value;

    public enum xDirection
    {
        Left = 0,
        Right = 1,
    }

    public enum yDirection
    {
        Up = 0,
        Down = 1,
    }
}
