using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.House.Kitchen;

/// <summary>
/// A piece from a food machine: its button pushes it out once, and it can be carried only after it has landed on
/// the object named "Base"; at rest on a shelf it joins the park's food.
/// </summary>
public sealed class MachineFood : ItemFood
{
    public const int MACHINE_LAYER = 8;
    public const string BASE_NAME = "Base";
    public static readonly Vector2 PushForce = new(0f, -10f);

    protected override void OnStart()
    {
        button.OrNull()?.OnClick.AddListener(AddForce);
        Physics2D.IgnoreLayerCollision(MACHINE_LAYER, MACHINE_LAYER, true);
        mainCamera = Game.Drawing.MainCamera;
    }

    protected override void OnFoodEnabled() => FitColliderToRect();

    /// <summary>Pushes the piece once; afterwards its button does nothing and shows no press.</summary>
    public void AddForce()
    {
        rigidbody2D.OrNull()?.AddForce(PushForce);
        if (button.IsAlive())
        {
            button.OnClick.RemoveAllListeners();
            button.TintTransition = false;
        }
    }

    protected override void OnContact(Collider2D other)
    {
        if (other.GameObject.Tag != SHELF_TAG || canGravity)
        {
            return;
        }

        Rest();
        var holder = ParkHandler.instance.OrNull()?.foodItemsInParkTransform.OrNull();
        if (holder is not null && Transform.Parent != holder)
        {
            Transform.SetParent(holder, worldPositionStays: true);
        }
    }

    protected override void OnCollisionBegin(Collision2D collision)
    {
        if (collision.GameObject.Name == BASE_NAME)
        {
            canGravity = false;
        }
    }
}
