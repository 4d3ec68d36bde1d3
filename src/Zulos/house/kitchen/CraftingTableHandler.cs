using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;

namespace Zulos.House.Kitchen;

/// <summary>
/// The crafting table: every dish made gives the things on it a little push up. A thing resting on the table
/// (kinematic) is let fall for the push and rests again once it has landed, so a still table costs the solver nothing.
/// </summary>
public sealed class CraftingTableHandler : Component
{
    /// <summary>How long a pushed thing is left to itself before it may rest again.</summary>
    public const float HOP_SECONDS = 0.25f;
    public const float LANDED_SPEED = 5f;

    public CraftRecipes? craftRecipes;
    public List<Rigidbody2D> collidingObjects = new();
    public Button? craftButton;
    public float forceToApply = 150f;

    private readonly List<(Rigidbody2D body, float since)> hopping = new();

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

    protected override void OnUpdate()
    {
        for (var i = hopping.Count - 1; i >= 0; i--)
        {
            var (body, since) = hopping[i];
            if (!body.IsAlive())
            {
                hopping.RemoveAt(i);
                continue;
            }

            since += Time.DeltaTime;
            hopping[i] = (body, since);
            if (since >= HOP_SECONDS && body.Velocity.Length() < LANDED_SPEED)
            {
                body.BodyType = RigidbodyType2D.Kinematic;
                body.Velocity = Vector2.Zero;
                hopping.RemoveAt(i);
            }
        }
    }

    // A hop in progress is cut short when the kitchen closes: each thing lands where it is next time.
    protected override void OnDisabled()
    {
        foreach (var (body, _) in hopping)
        {
            if (body.IsAlive())
            {
                body.BodyType = RigidbodyType2D.Dynamic;
            }
        }

        hopping.Clear();
    }

    private void CraftRecipes_onItemCraft(object? sender, CraftRecipes.ItemCraft e)
    {
        foreach (var body in collidingObjects)
        {
            if (!body.IsAlive())
            {
                continue;
            }

            body.BodyType = RigidbodyType2D.Dynamic;
            body.AddForce(new Vector2(0f, forceToApply));
            hopping.RemoveAll(h => h.body == body);
            hopping.Add((body, 0f));
        }
    }
}
