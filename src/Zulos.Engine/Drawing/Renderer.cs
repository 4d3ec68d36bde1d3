using Zulos.Engine.Core;

namespace Zulos.Engine.Drawing;

/// <summary>A component that draws; renderers are drawn by sorting layer, then order, then depth (far first).</summary>
public abstract class Renderer : Component
{
    // The draw order's key, kept while the layer, order and the transform's world stay the same.
    private int keyVersion = -1;
    private int keyLayer;
    private int keyOrder;
    private long keyMajor;
    private long keyDepth;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The sorting layer by name ("Default", "WorldUI", "UI").</summary>
    public virtual string SortingLayerName
    {
        get => SortingLayers.NameOf(SortingLayer);
        set => SortingLayer = SortingLayers.IndexOf(value);
    }

    /// <summary>
    /// Whether the renderer is part of the world, which cameras filming into textures also see; interface drawn
    /// over the screen says no.
    /// </summary>
    public virtual bool DrawsInWorld => true;

    internal int DrawSlot { get; set; } = -1;

    /// <summary>
    /// The world rectangle the renderer draws within, when it knows one: a camera that does not see it skips the
    /// renderer. One that does not know (false) is always drawn.
    /// </summary>
    protected internal virtual bool TryGetWorldBounds(out Bounds bounds)
    {
        bounds = default;
        return false;
    }

    /// <summary>Adds this renderer's commands, given the camera that films it.</summary>
    public abstract void Draw(DrawList list, Camera camera);

    internal override void EngineEnabled() => Game.Drawing.Register(this);

    internal override void EngineDisabled() => Game.Drawing.Unregister(this);

    internal override void AfterCopy()
    {
        DrawSlot = -1;
        keyVersion = -1;
    }

    /// <summary>The renderer's place in the draw order, from its slot in the list of renderers.</summary>
    internal DrawOrder.Entry OrderKey(int slot)
    {
        var t = Transform;
        var version = t.WorldVersion;
        if (version != keyVersion || keyLayer != SortingLayer || keyOrder != SortingOrder)
        {
            keyMajor = DrawOrder.MajorOf(SortingLayer, SortingOrder);
            keyDepth = DrawOrder.DepthOf(t.Position.Z);
            keyVersion = version;
            keyLayer = SortingLayer;
            keyOrder = SortingOrder;
        }

        return DrawOrder.Key(keyMajor, keyDepth, slot);
    }
}
