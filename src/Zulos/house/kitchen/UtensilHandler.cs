/*
 * Keeps a live list of the ingredient objects in the utensil and, when a dish is crafted, destroys
 * the ones it used. UtensilInteraction adds and removes entries on trigger contact, while the
 * craft event of CraftRecipes starts the spending. The subscription made at start is undone on
 * destruction.
 */
using Zulos.Engine.Core;

namespace Zulos.House.Kitchen;

/// <summary>The utensil on the table and the ingredient objects lying in it, in the order they came in.</summary>
public sealed class UtensilHandler : Component
{
    public string? currentUtensil;
    public Transform? tableUtensilPosition;
    public List<GameObject> itemsInsideUtensil = new();
    public CraftRecipes? craftRecipes;

    public static UtensilHandler? instance
    {
        get => Singleton<UtensilHandler>.Get();
        set => Singleton<UtensilHandler>.Set(value);
    }

    protected override void OnCreate()
    {
        // While a registered handler is alive, a second one does not replace it.
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    protected override void OnStart()
    {
        itemsInsideUtensil = new List<GameObject>();
        craftRecipes = CraftRecipes.instance;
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

    public void AddItemToList(GameObject item) => itemsInsideUtensil.Add(item);

    public void RemoveItemOfList(GameObject item) => itemsInsideUtensil.Remove(item);

    /// <summary>
    /// Hands out the list itself, so a caller's edits change what crafting finds.
    /// </summary>
    public List<GameObject> GetItemsInUtensil() => itemsInsideUtensil;

    // One object goes for each entry the dish used: a recipe of two Flour takes two.
    private void CraftRecipes_onItemCraft(object? sender, CraftRecipes.ItemCraft e)
    {
        // With Flour A, Egg B, Flour C in the list and two Flour used, the first pass takes A; the
        // second skips A, already in taken, and reaches C. A name without a match takes nothing.
        var taken = new List<GameObject>();
        foreach (var name in e.itemsUsed)
        {
            foreach (var item in itemsInsideUtensil)
            {
                if (item.IsAlive() && !taken.Contains(item) && item.GetComponent<ItemFood>() is { } food && food.itemName == name)
                {
                    taken.Add(item);
                    Destroy(item);
                    break;
                }
            }
        }
    }
}
