using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.House.Kitchen;

/// <summary>A kitchen ingredient or a cooked dish: draggable from the start, resting where it lands on a shelf.</summary>
public sealed class InstantiatedFood : ItemFood
{
    protected override void OnStart() => StartAsShown(this);

    protected override void OnFoodEnabled() => FitColliderToRect();

    // Button and body are left as they are: a resting one stays put while it is carried.
    protected override void OnDragBegin() => MarkDragged();

    protected override void OnContact(Collider2D other)
    {
        if (other.GameObject.Tag == SHELF_TAG && !canGravity)
        {
            Rest();
        }
    }

    /// <summary>What a shown piece does at start: the camera taken, draggable, its button without taps or feedback.</summary>
    internal static void StartAsShown(ItemFood food)
    {
        food.mainCamera = food.Game.Drawing.MainCamera;
        food.canGravity = false;
        var button = food.button.OrNull();
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.TintTransition = false;
        }
    }
}
