using System.Numerics;
using Zulos.Engine.Physics;

namespace Zulos.House.Kitchen;

/// <summary>A piece on a stand: carried like a kitchen ingredient, and let go it only shrinks back.</summary>
public sealed class ShowcaseFood : ItemFood
{
    protected override void OnStart() => InstantiatedFood.StartAsShown(this);

    protected override void OnFoodEnabled() => FitColliderToRect();

    protected override void OnDragBegin() => MarkDragged();

    // Its body, collider and button stay as the press left them.
    protected override void OnPointerRelease()
    {
        Transform.LocalScale = Vector3.One;
        EndDraggingSoon();
    }

    protected override void OnContact(Collider2D other)
    {
        if (other.GameObject.Tag == SHELF_TAG && !canGravity)
        {
            Rest();
        }
    }
}
