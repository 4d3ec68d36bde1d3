using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;

namespace Zulos.Scenes.Gallery;

/// <summary>
/// Lets the pointer carry a body: held, it turns kinematic and follows the pointer through the main camera;
/// let go, it turns dynamic again and falls. It stays inside its bounds so it cannot be lost off its card.
/// </summary>
public sealed class DraggableBody : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IEndDragHandler
{
    private Rigidbody2D? body;
    private Vector2 grabbedAt;

    /// <summary>Where the body's centre may be carried, in world units (min and max corners).</summary>
    public Vector2 BoundsMin { get; set; } = new(float.MinValue, float.MinValue);

    public Vector2 BoundsMax { get; set; } = new(float.MaxValue, float.MaxValue);

    public bool IsHeld { get; private set; }

    protected override void OnCreate() => body = GetComponent<Rigidbody2D>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!body.IsAlive())
        {
            return;
        }

        IsHeld = true;
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = Vector2.Zero;
        grabbedAt = body.Position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var camera = Game.Drawing.MainCamera;
        if (!IsHeld || !body.IsAlive() || camera is null)
        {
            return;
        }

        // The whole way from the press, so the few pixels before the drag began are not lost.
        var moved = camera.ScreenToWorld(eventData.Position) - camera.ScreenToWorld(eventData.PressPosition);
        body.MovePosition(Vector2.Clamp(grabbedAt + new Vector2(moved.X, moved.Y), BoundsMin, BoundsMax));
    }

    // A press let go without a drag ends the hold as well.
    public void OnPointerUp(PointerEventData eventData) => Drop();

    public void OnEndDrag(PointerEventData eventData) => Drop();

    private void Drop()
    {
        if (!IsHeld || !body.IsAlive())
        {
            return;
        }

        IsHeld = false;
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Velocity = Vector2.Zero;
    }
}
