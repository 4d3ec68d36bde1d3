using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.House.Kitchen;

/// <summary>A place on a fridge shelf: it holds one ingredient and puts a fresh one there a second after it is picked up.</summary>
public sealed class KitchenSpot : Component
{
    public const float RESTOCK_SECONDS = 1f;

    public string itemName = "";
    public Template? ingredient;
    public ItemFood? current;

    private Routine? restocking;

    protected override void OnStart()
    {
        if (!current.IsAlive())
        {
            Restock();
        }
        else if (current.image.OrNull()?.Sprite is null)
        {
            current.TryToChangeImage(itemName);
        }
    }

    protected override void OnUpdate()
    {
        if (restocking is not null || (current.IsAlive() && !current.isDragging))
        {
            return;
        }

        current = null;
        restocking = StartRoutine(RestockLater());
    }

    // A closed kitchen stops the wait; the spot fills again when the kitchen opens.
    protected override void OnDisabled() => restocking = null;

    private IEnumerator RestockLater()
    {
        yield return new WaitForSeconds(RESTOCK_SECONDS);
        restocking = null;
        Restock();
    }

    private void Restock()
    {
        if (ingredient is null || Transform.Parent is not { } shelf)
        {
            return;
        }

        var go = GameObject.Instantiate(ingredient, shelf);
        go.Transform.Position = Transform.Position;
        current = go.GetComponent<ItemFood>();
        if (current is not null)
        {
            current.itemName = itemName;
            current.TryToChangeImage(itemName);
        }
    }
}
