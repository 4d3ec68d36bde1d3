/*
 * Checks CraftRecipes by itself, without the kitchen around it. Book starts a one-component scene,
 * gives the component a dish template and a place for dishes, and loads either the embedded
 * recipes.json or a text from the test. Make then runs one craft and reports the dish and the
 * entries it used. The tests compare the complete book with a table, try the matching rules on a
 * small made-up book, and feed the loader broken texts.
 */
using Zulos.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.House.Kitchen;
using Zulos.Scenes.House;

namespace Zulos.Tests.House.Kitchen;

/// <summary>The recipe book: what it loads, and which dish a utensil's content makes.</summary>
public sealed class RecipeBookTests
{
    /// <summary>
    /// Must name each utensil used in the table below, since the test tries every recipe with the
    /// others from this list.
    /// </summary>
    private static readonly string[] Utensils = ["BakingTray", "Pan", "Blender", "Board"];

    // The game's own table, in its order: dish, utensil, items.
    private static readonly (string dish, string utensil, string[] items)[] Table =
    [
        ("2", "BakingTray", ["Flour", "Egg", "Sugar"]),
        ("3", "BakingTray", ["Flour", "Egg", "Chocolate"]),
        ("8", "BakingTray", ["Flour", "Tomato", "Cheese"]),
        ("9", "BakingTray", ["Flour", "Butter", "Sugar"]),
        ("4", "Pan", ["Flour", "Milk", "Sugar"]),
        ("7", "Pan", ["Bread", "Cheese"]),
        ("11", "Pan", ["Carrot", "Butter"]),
        ("6", "Blender", ["Milk", "Strawberry"]),
        ("17", "Blender", ["Milk", "Banana"]),
        ("16", "Blender", ["Milk", "Sugar", "Chocolate"]),
        ("28", "Blender", ["Apple", "Carrot"]),
        ("18", "Board", ["Bread", "Cheese", "Tomato"]),
        ("1", "Board", ["Apple", "Banana", "Strawberry"]),
        ("22", "Board", ["Carrot"]),
    ];

    private static HeadlessGame Book(out CraftRecipes book, string? json = null) => Book(out book, out _, json);

    private static HeadlessGame Book(out CraftRecipes book, out int logFrom, string? json = null)
    {
        var game = OneComponentScene.Start(out book);
        game.Step();
        // Counted after the first step, so that a test can skip the lines logged while the scene
        // started.
        logFrom = game.LogLines.Count;
        book.foodItem = KitchenObjects.Ingredient("FoodItem", dish: true);
        book.foodItemsPlace = GameObject.CreateUI("FoodItemsPlace").Transform;
        // Emptied first, so that the names compared by the tests come only from the text loaded
        // next.
        book.craftRecipes.Clear();
        book.LoadFrom(json ?? EmbeddedText.Read("recipes.json"));
        return game;
    }

    // The dish made from the content, or none, and the entries it used ("A,B").
    private static (string? dish, string? used) Make(CraftRecipes book, string? utensil, params string[] items)
    {
        string? used = null;
        void Heard(object? sender, CraftRecipes.ItemCraft e) => used = string.Join(",", e.itemsUsed);
        book.onItemCraft += Heard;
        // Dishes from earlier calls stay under the place, so a new one is recognised by the higher
        // child count and read from the last child. When nothing is made, both results stay null.
        var before = book.foodItemsPlace!.ChildCount;
        book.Craft([.. items], utensil);
        // Taken off again because one book serves many calls, and the old handlers would otherwise
        // pile up on it.
        book.onItemCraft -= Heard;
        var made = book.foodItemsPlace.ChildCount > before ? book.foodItemsPlace.GetChild(book.foodItemsPlace.ChildCount - 1).GameObject.GetComponent<ItemFood>()!.itemName : null;
        return (made, used);
    }

    /// <summary>
    /// Puts each item first in turn, followed by every order of the rest: [A, B] gives A,B and B,A,
    /// and three items give six orders. Items are left out by index, not by value, so equal ones
    /// are not lost.
    /// </summary>
    private static IEnumerable<string[]> Orders(string[] items) => items.Length <= 1
        ? [items]
        : items.SelectMany((first, i) => Orders([.. items.Where((_, k) => k != i)]).Select(rest => (string[])[first, .. rest]));

    [Fact]
    public void The_game_s_book_holds_the_fourteen_recipes_in_order_and_each_is_made_from_exactly_its_items_in_any_order_with_its_utensil_only()
    {
        using var game = Book(out var book);
        Assert.Equal(Table.Select(r => r.dish), book.craftRecipes.Keys);
        foreach (var (dish, utensil, items) in Table)
        {
            var recipe = book.craftRecipes[dish];
            Assert.Equal(items, recipe.items);
            Assert.Equal(utensil, recipe.utensil);
            foreach (var order in Orders(items))
            {
                // The used entries come back in the recipe's order, whatever order the items were
                // given in.
                Assert.Equal((dish, string.Join(",", items)), Make(book, utensil, order));
            }

            // The added null stands for no utensil at all. The check asks for a different dish,
            // not for none, because extra items do not stop a recipe: Bread, Cheese and Tomato in
            // the Pan also hold all that dish 7 needs.
            foreach (var other in Utensils.Where(u => u != utensil).Append(null))
            {
                Assert.NotEqual(dish, Make(book, other, items).dish);
            }

            // One item short makes nothing.
            if (items.Length > 1)
            {
                Assert.Null(Make(book, utensil, items[1..]).dish);
            }
        }

        Assert.Equal("Utensil is: Board\nIngredients are: Apple, Banana, Strawberry, ", book.craftRecipes["1"].ToString());
    }

    [Fact]
    public void A_recipe_is_met_only_when_each_entry_has_its_own_object_and_only_the_first_recipe_an_ingredient_uses_is_proposed()
    {
        const string json = """
            {"recipies": [
              {"name": "AB", "items": ["A", "B"], "utensil": "U"},
              {"name": "A", "items": ["A"], "utensil": "U"},
              {"name": "CC", "items": ["C", "C"], "utensil": "U"},
              {"name": "D", "items": ["D"]},
              {"name": "EF", "items": ["E", "F"], "utensil": "V"}
            ]}
            """;
        using var game = Book(out var book, json);
        // A alone makes nothing although recipe A would fit, because AB comes earlier in the book
        // and uses A, so only AB is considered. A second A does not help, as it cannot stand in
        // for B.
        Assert.Equal((null, null), Make(book, "U", "A"));
        Assert.Equal((null, null), Make(book, "U", "A", "A"));
        Assert.Equal(("AB", "A,B"), Make(book, "U", "B", "A"));
        // No recipe uses G, so it neither prevents the dish nor appears among the used entries.
        Assert.Equal(("AB", "A,B"), Make(book, "U", "A", "B", "G"));
        // One C cannot fill both entries of CC; two separate objects are needed.
        Assert.Equal((null, null), Make(book, "U", "C"));
        Assert.Equal(("CC", "C,C"), Make(book, "U", "C", "C"));
        // D names no utensil, so it is made only when none is given, and using U rules it out.
        Assert.Equal(("D", "D"), Make(book, null, "D"));
        Assert.Equal((null, null), Make(book, "U", "D"));
        Assert.Equal((null, null), Make(book, "U", "E", "F"));
        Assert.Equal((null, null), Make(book, "V"));
        Assert.Equal(("EF", "E,F"), Make(book, "V", "F", "E"));
    }

    /// <summary>
    /// The loader looks for the key exactly as spelled here, "recipies". Recipes are numbered from
    /// one in the messages, so "Recipe 3" is the third entry. In the case with the repeated name, 1
    /// and 2 are kept, while the valid fourth recipe is not reached.
    /// </summary>
    [Theory]
    [InlineData("""{"recipies": [{"name": "1", "items": ["A"]}, {"items": ["B"]}, {"name": "3", "items": ["C"]}]}""", "1", "Recipe 2 has no text \"name\"")]
    [InlineData("""{"recipies": [{"name": "1", "items": ["A"]}, {"name": 2, "items": ["B"]}]}""", "1", "Recipe 2 has no text \"name\"")]
    [InlineData("""{"recipies": [{"name": "1", "items": ["A"]}, {"name": "2", "items": "B"}, {"name": "3", "items": ["C"]}]}""", "1", "Recipe 2 has no \"items\" list")]
    [InlineData("""{"recipies": [{"name": "1", "items": ["A"]}, {"name": "2", "items": ["B"]}, {"name": "1", "items": ["C"]}, {"name": "4", "items": ["D"]}]}""", "1,2", "Recipe 3 repeats the name \"1\"")]
    [InlineData("""["recipies"]""", "", "is not a JSON object")]
    [InlineData("""{"recipies": [""", "", "is not JSON")]
    [InlineData("""{"other": []}""", "", "has no \"recipies\" list")]
    public void A_fault_in_the_text_ends_the_loading_there_with_one_line_and_keeps_the_recipes_before_it(string json, string kept, string line)
    {
        using var game = Book(out var book, out var logFrom, json);
        // An empty kept text splits into no names at all, which means that no recipe was loaded.
        Assert.Equal(kept.Split(',', StringSplitOptions.RemoveEmptyEntries), book.craftRecipes.Keys);
        // Only lines logged since the loading began are searched, and exactly one of them may
        // contain the message.
        Assert.Single(game.LogLines.Skip(logFrom), l => l.Contains(line, StringComparison.Ordinal));
    }
}
