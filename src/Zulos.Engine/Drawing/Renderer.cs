using Zulos.Engine.Core;

namespace Zulos.Engine.Drawing;

/// <summary>A component that draws; renderers are drawn by sorting layer, then order, then depth (far first).</summary>
public abstract class Renderer : Component
{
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

    internal override void AfterCopy() => DrawSlot = -1;
}
