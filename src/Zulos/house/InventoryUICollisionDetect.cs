using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;
using Zulos.House.Kitchen;

namespace Zulos.House;

/// <summary>
/// The tray's drop area in the world, riding with the camera over the open tray. While the pointer is held it
/// notes whether the pointer is over it: the area itself, or nothing, so a stale value never takes a drop made
/// elsewhere and a dragged piece under the pointer never hides it. A kitchen dish let go over it goes into the
/// inventory.
/// </summary>
public sealed class InventoryUICollisionDetect : Component
{
    private BoxCollider2D? area;

    protected override void OnCreate() => area = GetComponent<BoxCollider2D>();

    protected override void OnDisabled()
    {
        var shared = MouseDrag.instance;
        if (shared.IsAlive() && shared.collidingObject == GameObject)
        {
            shared.collidingObject = null;
        }
    }

    protected override void OnUpdate()
    {
        var shared = MouseDrag.instance;
        var camera = Game.Drawing.MainCamera;
        if (!shared.IsAlive() || !camera.IsAlive() || !area.IsAlive())
        {
            return;
        }

        var input = Game.Input;
        if (input.PointerHeld)
        {
            var world = camera.ScreenToWorld(input.PointerPosition);
            shared.collidingObject = area.OverlapPoint(new Vector2(world.X, world.Y)) ? GameObject : null;
        }

        if (input.PointerReleased && shared.collidingObject == GameObject
            && shared.objectMouseIsDragging.OrNull()?.GetComponent<ItemFood>() is { isDragging: true } food)
        {
            food.AddToInventory();
            shared.collidingObject = null;
            shared.objectMouseIsDragging = null;
        }
    }
}
