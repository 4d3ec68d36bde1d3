using System.Numerics;
using Zulos.Engine.Drawing;
using Zulos.Engine.Platform;

namespace Zulos.Engine.UI;

/// <summary>What the elements of one canvas draw with this frame: the list, the camera, the sort and the faded alpha.</summary>
internal sealed class CanvasDrawContext
{
    private readonly Vector3[] corners = new Vector3[4];
    private DrawList? list;

    /// <summary>Null for an overlay canvas, whose world is the screen.</summary>
    public Camera? Camera { get; private set; }

    public int Layer { get; private set; }

    public int Order { get; private set; }

    /// <summary>The product of the canvas groups' alphas above the element being drawn.</summary>
    public float Alpha { get; set; } = 1f;

    public ITextMetrics Metrics { get; private set; } = null!;

    /// <summary>The screen box of the innermost rectangle mask above the element being drawn, if any.</summary>
    public ScreenBox? Clip { get; set; }

    public double RealTime { get; private set; }

    public void Begin(DrawList drawList, Camera? camera, int layer, int order, ITextMetrics metrics, double realTime)
    {
        list = drawList;
        Camera = camera;
        Layer = layer;
        Order = order;
        Metrics = metrics;
        RealTime = realTime;
        Alpha = 1f;
        Clip = null;
    }

    public void Add(in DrawCommand command) => list!.Add(command with { Layer = Layer, Order = Order });

    /// <summary>The element's rectangle on the screen, as the bounds of its corners.</summary>
    public ScreenBox Box(RectTransform rect) => rect.ScreenBoxFor(Camera, corners);

    public static ScreenBox BoxOf(RectTransform rect, Camera? camera, Vector3[] corners)
    {
        rect.GetWorldCorners(corners);
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var p = camera is null ? new Vector2(corners[i].X, corners[i].Y) : camera.WorldToScreen(corners[i]);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        var r = rect.Rect;
        var zoom = camera?.Zoom ?? 1f;
        var scale = rect.LossyScale;
        var sx = r.Width > 0f ? (maxX - minX) / r.Width : MathF.Abs(scale.X) * zoom;
        var sy = r.Height > 0f ? (maxY - minY) / r.Height : MathF.Abs(scale.Y) * zoom;
        return new ScreenBox(minX, minY, maxX - minX, maxY - minY, sx, sy);
    }
}
