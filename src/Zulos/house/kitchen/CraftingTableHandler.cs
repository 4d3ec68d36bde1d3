using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;

namespace Zulos.House.Kitchen;

/// <summary>The crafting table: every dish made gives the things on it a little push up.</summary>
public sealed class CraftingTableHandler : Component
{
    public CraftRecipes? craftRecipes;
    public List<Rigidbody2D> collidingObjects = new();
    public Button? craftButton;
    public float forceToApply = 150f;

    protected override void OnStart()
    {
        craftRecipes ??= CraftRecipes.instance;
        if (craftRecipes.IsAlive())
        {
            craftRecipes.onItemCraft += CraftRecipes_onItemCraft;
        }
    }

    protected override void OnDestroyed()
    {
        if (craftRecipes.IsAlive())
        {
            craftRecipes.onItemCraft -= CraftRecipes_onItemCraft;
        }
    }

    private void CraftRecipes_onItemCraft(object? sender, CraftRecipes.ItemCraft e)
    {
        foreach (var body in collidingObjects)
        {
            body.OrNull()?.AddForce(new Vector2(0f, forceToApply));
        }
    }
}
