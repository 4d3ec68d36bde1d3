using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.Input;

/// <summary>
/// A rectangle (or ellipse) in the world, centred on the object, that reports a click: a press and a release
/// both on it. It takes the pointer through the event system like any world object, so the interface above it
/// comes first; where areas overlap, the one with the highest order takes the press.
/// </summary>
public sealed class ClickArea : Component, IPointerClickHandler
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    public bool Elliptic { get; set; }

    public int Order { get; set; }

    public bool Interactable { get; set; } = true;

    public event EventHandler? Clicked;

    public bool Contains(Vector2 screenPoint, Camera camera)
    {
        var world = camera.ScreenToWorld(screenPoint);
        var centre = Transform.Position;
        var scale = Transform.LossyScale;
        var halfW = Size.X * MathF.Abs(scale.X) / 2f;
        var halfH = Size.Y * MathF.Abs(scale.Y) / 2f;
        if (halfW <= 0f || halfH <= 0f)
        {
            return false;
        }

        var dx = (world.X - centre.X) / halfW;
        var dy = (world.Y - centre.Y) / halfH;
        return Elliptic ? (dx * dx) + (dy * dy) <= 1f : MathF.Abs(dx) <= 1f && MathF.Abs(dy) <= 1f;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
        {
            Clicked?.Invoke(this, EventArgs.Empty);
        }
    }

    internal override void EngineEnabled() => ClickAreaRaycaster.For(Game).Add(this);

    internal override void EngineDisabled() => ClickAreaRaycaster.For(Game).Remove(this);
}
