/*
 * Plays the kitchen in the complete house. KitchenRun.Open walks from the rooms window to the
 * kitchen and returns with the panel open, and every test starts from there. The tests tap and
 * drag by paths under the panel's root and read the outcome from the handlers' static instances,
 * so those helpers work only while a game is running. Cooking follows a fixed order: choose a
 * utensil, drop the ingredients into it, then tap the craft button. SaveRun starts each game and
 * is disposed after the test.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;
using Zulos.House;
using Zulos.House.Kitchen;
using Zulos.Shell;
using Zulos.Tests.House.Tray;
using Zulos.Tests.Shell.Saving;
using static Zulos.Tests.House.Kitchen.KitchenRun;
using static Zulos.Tests.Shell.Saving.SaveRun;

namespace Zulos.Tests.House.Kitchen;

/// <summary>The kitchen panel in the game's own house, cooked in with the pointer.</summary>
public sealed class KitchenPanelTests : IDisposable
{
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_cook_button_shows_only_in_the_kitchen_after_the_rooms_button_and_the_panel_closes_on_leaving()
    {
        using var game = Open(run.Start());
        var side = GlobalObjects.instance!.sideMenu!.Transform;
        Assert.Equal(side.Find("RoomsButton")!.SiblingIndex + 1, CookButton.Transform.SiblingIndex);
        Assert.True(CookButton.ActiveSelf);
        Assert.Contains("[info] Recipes loaded: 14", game.LogLines);

        // The close button shuts it; the cook button opens it again.
        TapAt(game, "CloseButton");
        Assert.False(Panel.IsOpen);
        game.Tap(game.ScreenOf(CookButton));
        game.Step();
        Assert.True(Panel.IsOpen);

        // Leaving the room closes it and takes the button away.
        Rooms.ChangeRoom(HouseRoomsHandler.HouseRooms.LivingRoom);
        // The frames give the panel and the button time to react to the new room before they are
        // checked.
        game.RunFrames(2);
        Assert.False(Panel.IsOpen);
        Assert.False(CookButton.ActiveSelf);
    }

    [Fact]
    public void A_dish_cooked_from_its_ingredients_appears_above_the_place_the_jars_hop_and_the_used_ingredients_go()
    {
        using var game = Open(run.Start());
        // The utensil comes first, because DropIntoUtensil lets the food go 150 above the
        // utensil's place on the table and relies on something standing there to catch it.
        var pan = Choose(game, "Pan");
        Assert.Equal("Pan", UtensilHandler.instance!.currentUtensil);
        var bread = DropIntoUtensil(game, "Bread");
        var cheese = DropIntoUtensil(game, "Cheese");
        // The list keeps the order in which the ingredients fell in, and holds their game objects,
        // not their names.
        Assert.Equal([bread.GameObject, cheese.GameObject], UtensilHandler.instance.itemsInsideUtensil);

        var jar = Find("CraftingTable/Jar1");
        // The hop is over in a moment, so the resting height is noted before the tap and the
        // highest point is gathered over 30 steps. A single look afterwards could miss it.
        var jarY = jar.Position.Y;
        var highest = jarY;
        TapAt(game, "CraftingTable/CraftButton");
        var dish = Assert.Single(Dishes());
        var place = Find("CraftingTable/FoodItemsPlace");
        Assert.Equal("7", dish.itemName);
        Assert.Same(place, dish.Transform.Parent);
        // Checked right after the tap, while the dish is still at its starting height of 250 above
        // the place and has not fallen.
        Assert.Equal(place.Position.Y + 250f, dish.Transform.Position.Y, 1);
        Assert.Equal(100f, dish.Transform.Position.Z, 1);
        Assert.Equal((7, Inventory.ItemTypes.Food), (dish.itemInfo!.itemID, dish.itemInfo.itemType));
        for (var i = 0; i < 30; i++)
        {
            game.Step();
            highest = MathF.Max(highest, jar.Position.Y);
        }

        Assert.True(highest > jarY + 20f, $"The jar rose only to {highest - jarY}.");
        Assert.False(bread.IsAlive());
        Assert.False(cheese.IsAlive());
        Assert.Empty(UtensilHandler.instance.itemsInsideUtensil);
        game.RunFor(1.0);
        // After another second the jar is back at its first height, to the nearest whole unit, and
        // kinematic again, so the hop leaves it ready for the next dish.
        Assert.Equal(jarY, jar.Position.Y, 0);
        Assert.Equal(RigidbodyType2D.Kinematic, jar.GameObject.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.Equal(1f, dish.canvasGroup!.Alpha);
        Assert.Equal("7", dish.image!.Sprite!.Name);
        _ = pan;
    }

    [Fact]
    public void Going_to_the_park_closes_the_panel_and_hides_the_cook_button_until_the_kitchen_shows_again()
    {
        using var game = Open(run.Start());
        var buttons = GameObject.Find("PlaceButtons")!.Transform;
        game.Tap(game.ScreenOf(buttons.Find("ParkButton")!.GameObject));
        game.RunFor(0.5);
        Assert.Equal(PlacesHandler.Places.Park, GameManager.Instance!.placesHandler.currentPlace);
        Assert.False(Panel.IsOpen);
        Assert.False(CookButton.ActiveSelf);

        game.Tap(game.ScreenOf(buttons.Find("HouseButton")!.GameObject));
        game.RunFor(0.5);
        Assert.True(CookButton.ActiveSelf);
        // Coming back restores the button only; the panel has to be opened again by the player.
        Assert.False(Panel.IsOpen);
    }

    [Fact]
    public void A_drag_over_the_open_panel_does_not_pan_the_room_which_a_drag_there_pans_with_the_panel_closed()
    {
        using var game = Open(run.Start());
        var camera = game.Game.Drawing.MainCamera!.Transform;
        // Worked out once while the panel is open and used for both drags, so the two differ only
        // in whether the panel is open.
        var from = game.ScreenOf(Find("CraftingTable/TableUtensilPosition").Position + new Vector3(0f, 120f, 0f));
        var x = camera.Position.X;
        game.Drag(from, from + new Vector2(-300f, 0f), 20);
        game.RunFor(0.3);
        Assert.Equal(x, camera.Position.X);

        TapAt(game, "CloseButton");
        game.Drag(from, from + new Vector2(-300f, 0f), 20);
        game.RunFor(0.3);
        Assert.NotEqual(x, camera.Position.X);
    }

    [Fact]
    public void A_fridge_spot_puts_a_fresh_ingredient_in_its_place_a_second_after_its_own_is_picked_up()
    {
        using var game = Open(run.Start());
        var spot = Find("DairyFridge/Shelf1/FlourSpot").GameObject.GetComponent<KitchenSpot>()!;
        var flour = spot.current!;
        var home = flour.Transform.Position;
        // Picked up in the drag's first frames, a second before the fresh one comes.
        game.Drag(game.ScreenOf(flour.GameObject), game.ScreenOf(Find("CraftingTable/TableTop").Position + new Vector3(-150f, 80f, 0f)), 10);
        // The spot counts as empty as soon as its ingredient is picked up, not when it is let go.
        Assert.Null(spot.current);
        // The drag has already used part of the second. Another 0.65 stays within it and 0.2 more
        // goes past it, so changing the drag's 10 frames shifts both checks.
        game.RunFor(0.65);
        Assert.Null(spot.current);
        game.RunFor(0.2);
        var fresh = spot.current!;
        Assert.NotSame(flour, fresh);
        Assert.Equal(("Flour", home.X, home.Y), (fresh.itemName, fresh.Transform.Position.X, fresh.Transform.Position.Y));

        // The first one lies on the table, out of the fridge, and stays there whichever page shows.
        Assert.Same(Find("CraftingTable/TableTop"), flour.Transform.Parent);
        ShowPage(game, "BookTab");
        game.RunFor(0.5);
        Assert.True(flour.GameObject.ActiveInHierarchy);
        // The flour should lie 57 above the table top's own position, give or take 3, even while
        // the fridge page it came from is hidden.
        Assert.InRange(flour.Transform.Position.Y - (Find("CraftingTable/TableTop").Position.Y + 7f + 50f), -3f, 3f);
    }

    [Fact]
    public void The_recipe_book_shows_a_spread_a_utensil_with_a_row_a_recipe_of_its_pictures()
    {
        using var game = Open(run.Start());
        ShowPage(game, "BookTab");
        game.RunFor(0.3);
        var book = Find("RecipeBook").GameObject.GetComponent<RecipeBook>()!;
        Assert.False(Find("DairyFridge").GameObject.ActiveSelf);
        Assert.Equal((KitchenPanel.CHOSEN_TAB_SCALE, 1f), (Find("BookTab").LocalScale.X, Find("DairyTab").LocalScale.X));
        // One page for each utensil that has recipes.
        Assert.Equal(4, book.PageCount);
        var rows = Find("RecipeBook/Rows");
        // Reads the page shown at the moment of the call, in hierarchy order, leaving out images
        // that are disabled or have no sprite. On the first page the picture at the front is
        // skipped, and the next four are the three ingredients of the first recipe and then its
        // dish, "2".
        string[] Shown() => [.. rows.GetChild(book.page).GameObject.GetComponentsInChildren<Zulos.Engine.UI.Image>().Where(i => i.Enabled && i.Sprite is not null).Select(i => i.Sprite!.Name)];
        Assert.Equal("1 / 4", book.pageText!.Value);
        Assert.Equal(["Flour", "Egg", "Sugar", "2"], Shown().Skip(1).Take(4));
        TapAt(game, "RecipeBook/NextPage");
        game.RunFor(0.2);
        // The sprite's name is a path, so only its last part is compared.
        Assert.Equal(("2 / 4", "Pan"), (book.pageText.Value, book.utensilImage!.Sprite!.Name.Split('/')[^1]));
        // The pan has three recipes, the dishes 4, 7 and 11, and so three rows.
        Assert.Equal(3, rows.GetChild(1).ChildCount);
        // From page 2 the first tap goes to page 1 and the second wraps round to page 4.
        TapAt(game, "RecipeBook/PreviousPage");
        TapAt(game, "RecipeBook/PreviousPage");
        Assert.Equal("4 / 4", book.pageText.Value);
    }

    [Theory]
    [InlineData(Zulos.Shell.Localisation.TranslationHandler.Translations.Portuguese, "Cozinha", "Cozinhar!")]
    [InlineData(Zulos.Shell.Localisation.TranslationHandler.Translations.Spanish, "Cocina", "¡Cocinar!")]
    [InlineData(Zulos.Shell.Localisation.TranslationHandler.Translations.Italian, "Cucina", "Cucina!")]
    public void The_title_and_the_craft_button_speak_the_chosen_language(Zulos.Shell.Localisation.TranslationHandler.Translations language, string title, string cook)
    {
        using var game = Open(run.Start());
        Assert.Equal(("Kitchen", "Cook!"), (Label("Title"), Label("CraftingTable/CraftButton/Label")));
        // The language changes while the panel is open, and the frames let the labels already
        // shown take up the new text.
        Zulos.Shell.Localisation.TranslationHandler.Instance!.SetCurrentLanguage(language);
        game.RunFrames(10);
        Assert.Equal((title, cook), (Label("Title"), Label("CraftingTable/CraftButton/Label")));
    }

    private static string Label(string path) => Find(path).GameObject.GetComponent<Zulos.Engine.UI.Text>()!.Value;
}
