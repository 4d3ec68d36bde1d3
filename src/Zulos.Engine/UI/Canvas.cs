using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.UI;

/// <summary>
/// The root of an interface: draws its elements in hierarchy order (children after parents) and sorts with the
/// world's renderers by sorting layer and order. A screen-space canvas covers the 1080 × 1920 screen; an overlay
/// canvas draws after everything else, a world-space canvas is placed in the world like any object.
/// </summary>
public sealed class Canvas : Renderer
{
    /// <summary>The sorting layer overlay canvases draw on, above every named layer.</summary>
    public const int OverlayLayer = 1 << 20;

    private RenderMode renderMode;
    private int layer = SortingLayers.UI;
    private CanvasDrawContext? context;

    public RenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            ApplyLayer();
            PlaceRoot();
        }
    }

    /// <summary>The camera of a camera or world canvas; the main camera when none is set.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>The distance in front of the camera of a camera canvas.</summary>
    public float PlaneDistance { get; set; } = 100f;

    public override string SortingLayerName
    {
        get => SortingLayers.NameOf(layer);
        set
        {
            layer = SortingLayers.IndexOf(value);
            ApplyLayer();
        }
    }

    /// <summary>Cameras filming into a texture see world and world-space canvases, not what lies over the screen.</summary>
    public override bool DrawsInWorld => renderMode == RenderMode.WorldSpace;

    public RectTransform RectTransform => GameObject.RectTransform ?? throw new InvalidOperationException("A canvas needs a rectangle transform.");

    /// <summary>The outermost enabled canvas above this one (or this one), whose space the elements live in.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    public bool IsRootCanvas => RootCanvas == this;

    /// <summary>The camera that sees the canvas's elements, or null for an overlay (whose world is the screen).</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root.renderMode == RenderMode.ScreenSpaceOverlay ? null : root.WorldCamera.OrNull() ?? Game.Drawing.MainCamera;
        }
    }

    public override void Draw(DrawList list, Camera camera)
    {
        var root = RootCanvas;
        ApplyLayer(root);
        if (root == this)
        {
            PlaceRoot();
        }

        var eye = root.renderMode == RenderMode.ScreenSpaceOverlay ? null : root.WorldCamera.OrNull() ?? camera;
        context ??= new CanvasDrawContext();
        context.Begin(list, eye, SortingLayer, SortingOrder, Game.Platform.Text, Time.RealElapsed);
        CanvasWalker.Draw(Transform, context, this);
    }

    protected override void OnCreate() => PlaceRoot();

    protected override void OnEnabled()
    {
        ApplyLayer();
        PlaceRoot();
        UIRaycaster.For(Game).Add(this);
    }

    protected override void OnDisabled() => UIRaycaster.For(Game).Remove(this);

    /// <summary>Puts a screen-space root where it covers the screen (or the camera's view).</summary>
    internal void PlaceRoot()
    {
        if (!IsLive || renderMode == RenderMode.WorldSpace || GameObject.RectTransform is not { } rect || rect.Parent is not null)
        {
            return;
        }

        var screen = new Vector2(Camera.ScreenWidth, Camera.ScreenHeight);
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = screen;
        Vector3 position;
        Vector3 scale;
        if (renderMode == RenderMode.ScreenSpaceOverlay)
        {
            position = new Vector3(screen / 2f, 0f);
            scale = Vector3.One;
        }
        else
        {
            var eye = WorldCamera.OrNull() ?? Game.Drawing.MainCamera;
            if (eye is null)
            {
                return;
            }

            var p = eye.Transform.Position;
            position = new Vector3(p.X, p.Y, p.Z + PlaneDistance);
            scale = new Vector3(1f / eye.Zoom, 1f / eye.Zoom, 1f);
        }

        if (rect.LocalPosition != position)
        {
            rect.LocalPosition = position;
        }

        if (rect.LocalScale != scale)
        {
            rect.LocalScale = scale;
        }
    }

    private void ApplyLayer() => ApplyLayer(IsLive ? RootCanvas : this);

    // An overlay root lifts every canvas under it above the named layers.
    private void ApplyLayer(Canvas root) => SortingLayer = root.renderMode == RenderMode.ScreenSpaceOverlay ? OverlayLayer : layer;
}
