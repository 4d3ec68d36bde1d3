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
        game.RunFrames(2);
        Assert.False(Panel.IsOpen);
        Assert.False(CookButton.ActiveSelf);
    }

    [Fact]
    public void A_dish_cooked_from_its_ingredients_appears_above_the_place_the_jars_hop_and_the_used_ingredients_go()
    {
        using var game = Open(run.Start());
        var pan = Choose(game, "Pan");
        Assert.Equal("Pan", UtensilHandler.instance!.currentUtensil);
        var bread = DropIntoUtensil(game, "Bread");
        var cheese = DropIntoUtensil(game, "Cheese");
        Assert.Equal([bread.GameObject, cheese.GameObject], UtensilHandler.instance.itemsInsideUtensil);

        var jar = Find("CraftingTable/Jar1");
        var jarY = jar.Position.Y;
        var highest = jarY;
        TapAt(game, "CraftingTable/CraftButton");
        var dish = Assert.Single(Dishes());
        var place = Find("CraftingTable/FoodItemsPlace");
        Assert.Equal("7", dish.itemName);
        Assert.Same(place, dish.Transform.Parent);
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
        Assert.Equal(jarY, jar.Position.Y, 0);
        Assert.Equal(1f, dish.canvasGroup!.Alpha);
        Assert.Equal("7", dish.image!.Sprite!.Name);
        _ = pan;
    }
}
