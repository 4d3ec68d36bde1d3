using System.Collections;
using System.Numerics;
using System.Text.Json;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.House.Kitchen;

/// <summary>
/// The kitchen's recipe book and the cooking: the ingredients in the utensil on the table make at most one dish a
/// press, placed above the crafting place, and the ingredients it used leave the utensil.
/// </summary>
public sealed class CraftRecipes : Component
{
    public const string RECIPES_KEY = "recipies";
    public const float DISH_HEIGHT = 250f;
    public const float DISH_DEPTH = 100f;

    public Dictionary<string, CraftRecipiesData> craftRecipes = new();
    public UtensilHandler? utensilHandler;
    public Transform? foodItemsPlace;
    public Template? foodItem;
    public string recipesJson = "";
    public Button? craftButton;

    public EventHandler<ItemCraft>? onItemCraft;

    public static CraftRecipes? instance
    {
        get => Singleton<CraftRecipes>.Get();
        set => Singleton<CraftRecipes>.Set(value);
    }

    /// <summary>Whether the book has been read (successfully or not).</summary>
    public bool IsLoaded { get; private set; }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }

        craftRecipes = new Dictionary<string, CraftRecipiesData>();
    }

    protected override void OnStart()
    {
        craftButton.OrNull()?.OnClick.AddListener(CraftButtonHandler);
        StartRoutine(LoadRecipes());
    }

    public void CraftButtonHandler()
    {
        var handler = utensilHandler.OrNull() ?? UtensilHandler.instance;
        if (handler is null)
        {
            return;
        }

        var items = new List<string>();
        foreach (var item in handler.GetItemsInUtensil())
        {
            if (item.IsAlive() && item.GetComponent<ItemFood>() is { } food)
            {
                items.Add(food.itemName);
            }
        }

        Craft(items, handler.currentUtensil);
    }

    /// <summary>Makes the dish of the first recipe proposed by the ingredients whose entries all have an object here.</summary>
    public void Craft(List<string> items, string? utensil)
    {
        ArgumentNullException.ThrowIfNull(items);
        var candidates = new List<string>();
        foreach (var name in items)
        {
            var recipe = GetRecipeWithIngredient(name, utensil);
            if (recipe is not null && !candidates.Contains(recipe))
            {
                candidates.Add(recipe);
            }
        }

        foreach (var candidate in candidates)
        {
            var (met, matched) = HasIngredients(candidate, items);
            if (!met)
            {
                continue;
            }

            // Without a dish nothing is used up.
            if (MakeDish(candidate))
            {
                onItemCraft?.Invoke(this, new ItemCraft { itemsUsed = matched });
            }

            return;
        }
    }

    /// <summary>The first recipe, in the book's order, that uses the ingredient with this utensil (none and none are equal).</summary>
    public string? GetRecipeWithIngredient(string itemName, string? utensil)
    {
        foreach (var (name, recipe) in craftRecipes)
        {
            if (recipe.items.Contains(itemName) && string.Equals(Normal(recipe.utensil), Normal(utensil), StringComparison.Ordinal))
            {
                return name;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether every entry of the recipe has an object of its own among the items: two Flour do not stand in for
    /// Flour and Sugar. The matched list is the recipe's entries, one object used for each.
    /// </summary>
    public (bool met, List<string> matched) HasIngredients(string itemToCraft, List<string> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var matched = new List<string>();
        if (!craftRecipes.TryGetValue(itemToCraft, out var recipe))
        {
            return (false, matched);
        }

        var used = new bool[items.Count];
        foreach (var entry in recipe.items)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (!used[i] && items[i] == entry)
                {
                    used[i] = true;
                    matched.Add(entry);
                    break;
                }
            }
        }

        return (matched.Count == recipe.items.Count && recipe.items.Count > 0, matched);
    }

    /// <summary>Reads a recipe text into the book; a fault ends the reading there, keeping the recipes before it.</summary>
    public void LoadFrom(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json ?? "");
        }
        catch (JsonException e)
        {
            Log.Error($"The recipe book is not JSON ({e.Message}); no recipe is loaded.");
            return;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"The recipe book is not a JSON object but {root.ValueKind}; no recipe is loaded.");
                return;
            }

            if (!root.TryGetProperty(RECIPES_KEY, out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Warning($"The recipe book has no \"{RECIPES_KEY}\" list; no recipe is loaded.");
                return;
            }

            var position = 0;
            foreach (var element in list.EnumerateArray())
            {
                if (!AddRecipe(element, position))
                {
                    break;
                }

                position++;
            }
        }
    }

    private IEnumerator LoadRecipes()
    {
        LoadFrom(recipesJson);
        IsLoaded = true;
        Log.Info($"Recipes loaded: {craftRecipes.Count}");
        yield return null;
    }

    private bool AddRecipe(JsonElement element, int position)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"Recipe {position + 1} is not a JSON object; the recipes from it on are not loaded.");
            return false;
        }

        if (!element.TryGetProperty("items", out var itemsElement) || itemsElement.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"Recipe {position + 1} has no \"items\" list; the recipes from it on are not loaded.");
            return false;
        }

        if (!element.TryGetProperty("name", out var nameElement) || nameElement.ValueKind != JsonValueKind.String || nameElement.GetString() is not { Length: > 0 } name)
        {
            Log.Error($"Recipe {position + 1} has no text \"name\"; the recipes from it on are not loaded.");
            return false;
        }

        var items = new List<string>();
        foreach (var item in itemsElement.EnumerateArray())
        {
            items.Add(item.ValueKind == JsonValueKind.String ? item.GetString()! : item.GetRawText());
        }

        string? utensil = null;
        if (element.TryGetProperty("utensil", out var utensilElement) && utensilElement.ValueKind != JsonValueKind.Null)
        {
            utensil = utensilElement.ValueKind == JsonValueKind.String ? utensilElement.GetString() : utensilElement.GetRawText();
        }

        if (craftRecipes.ContainsKey(name))
        {
            Log.Error($"Recipe {position + 1} repeats the name \"{name}\"; the recipes from it on are not loaded.");
            return false;
        }

        craftRecipes.Add(name, new CraftRecipiesData { items = items, utensil = utensil });
        return true;
    }

    private bool MakeDish(string name)
    {
        var template = foodItem;
        var place = foodItemsPlace.OrNull();
        if (template is null || place is null)
        {
            Log.Warning($"The kitchen has no dish template or place, so \"{name}\" is not made.");
            return false;
        }

        var dish = GameObject.Instantiate(template, place);
        var at = place.Position;
        dish.Transform.Position = new Vector3(at.X, at.Y + DISH_HEIGHT, DISH_DEPTH);
        dish.Transform.EulerAngles = Vector3.Zero;
        if (dish.GetComponent<ItemFood>() is { } food)
        {
            food.itemName = name;
            food.isCrafted = true;
            food.itemInfo = DishRow(name);
            food.TryToChangeImage(name);
        }

        return true;
    }

    // A dish is named by its food's id, so its own catalogue row goes into the tray; another name has none.
    private static ItemInfo? DishRow(string name) =>
        int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id)
            ? Inventory.instance.OrNull()?.GetItem(id, Inventory.ItemTypes.Food)
            : null;

    private static string? Normal(string? utensil) => string.IsNullOrEmpty(utensil) ? null : utensil;

    /// <summary>What a dish used: the entries of its recipe.</summary>
    public sealed class ItemCraft
    {
        public List<string> itemsUsed = new();
    }
}
