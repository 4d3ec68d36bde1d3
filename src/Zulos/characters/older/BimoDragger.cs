using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.Characters;

/// <summary>Flings its body by the length of a released drag, no harder than <see cref="maxForce"/>.</summary>
public sealed class BimoDragger : Component
{
    public Rigidbody2D? _rigibody;
    public DragAndReleaseEventHandler2D? _dragAndReleaseHandler;
    public float multiplier = 200f;
    public float maxForce = 400f;

    protected override void OnCreate()
    {
        if (!_rigibody.IsAlive())
        {
            _rigibody = GetComponent<Rigidbody2D>();
        }

        if (!_dragAndReleaseHandler.IsAlive())
        {
            _dragAndReleaseHandler = GetComponent<DragAndReleaseEventHandler2D>();
        }

        _dragAndReleaseHandler.OrNull()?.onDragReleased.AddListener(Released);
    }

    protected override void OnDestroyed() => _dragAndReleaseHandler.OrNull()?.onDragReleased.RemoveListener(Released);

    /// <summary>The force of a drag: its length times the multiplier, shortened to the greatest force.</summary>
    public Vector2 ForceOf(DragAndReleaseData2D drag)
    {
        var force = (drag.EndPosition - drag.StartPosition) * multiplier;
        var length = force.Length();
        return length > maxForce ? force / length * maxForce : force;
    }

    private void Released(DragAndReleaseData2D drag) => _rigibody.OrNull()?.AddForce(ForceOf(drag));
}
