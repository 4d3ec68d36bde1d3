using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.House.Kitchen;
using Zulos.Shell;
using Zulos.Tests.House.Tray;
using static Zulos.Tests.Shell.Saving.SaveRun;

namespace Zulos.Tests.House.Kitchen;

/// <summary>The game's own kitchen reached as a player does: the rooms window, the kitchen card, the cook button.</summary>
internal static class KitchenRun
{
    public static KitchenPanel Panel => KitchenPanel.instance!;

    public static Transform PanelRoot => Panel.panel!.Transform;

    public static GameObject CookButton => GlobalObjects.instance!.sideMenu!.Transform.Find("CookButton")!.GameObject;

    public static Transform Find(string path) => PanelRoot.Find(path) ?? throw new InvalidOperationException("No " + path + " in the kitchen.");

    /// <summary>Goes to the kitchen with the pointer and opens the panel from the side menu.</summary>
    public static HeadlessGame Open(HeadlessGame game)
    {
        TrayTests.Ready(game);
        game.Tap(game.ScreenOf(GlobalObjects.instance!.sideMenu!.Transform.Find("RoomsButton")!.GameObject));
        game.RunFrames(6);
        game.Tap(game.ScreenOf(GameObject.Find("RoomSelectionWindow")!.Transform.Find("Card/KitchenButton")!.GameObject));
        game.RunFor(0.5);
        Assert.Equal(HouseRoomsHandler.HouseRooms.Kitchen, Rooms.currentRoom);
        game.Tap(game.ScreenOf(CookButton));
        game.RunFor(0.3);
        Assert.True(Panel.IsOpen);
        return game;
    }

    public static void TapAt(HeadlessGame game, string path)
    {
        game.Tap(game.ScreenOf(Find(path).GameObject));
        game.Step();
    }

    /// <summary>Puts a utensil on the table with a tap and waits for it to arrive.</summary>
    public static UtensilInteraction Choose(HeadlessGame game, string utensil)
    {
        TapAt(game, "CraftingTable/" + utensil);
        game.RunFor(0.6);
        return Find("CraftingTable/" + utensil).GameObject.GetComponent<UtensilInteraction>()!;
    }

    public static void ShowPage(HeadlessGame game, string tab) => TapAt(game, tab);

    /// <summary>The ingredient lying on its fridge spot now.</summary>
    public static ItemFood Stocked(string item)
    {
        foreach (var page in new[] { "DairyFridge", "FruitFridge" })
        {
            foreach (var shelf in new[] { "Shelf1", "Shelf2" })
            {
                var spot = PanelRoot.Find(page + "/" + shelf + "/" + item + "Spot");
                if (spot?.GameObject.GetComponent<KitchenSpot>() is { } s && s.current.IsAlive())
                {
                    return s.current;
                }
            }
        }

        throw new InvalidOperationException("No " + item + " lies in the fridges.");
    }

    /// <summary>Carries an ingredient from its fridge into the utensil on the table, and lets it fall and settle.</summary>
    public static ItemFood DropIntoUtensil(HeadlessGame game, string item)
    {
        ShowPage(game, DairyFridgeItems.Contains(item) ? "DairyTab" : "FruitTab");
        var food = Stocked(item);
        var over = Find("CraftingTable/TableUtensilPosition").Position + new Vector3(0f, 150f, 0f);
        game.Drag(game.ScreenOf(food.GameObject), game.ScreenOf(over), 24);
        game.RunFor(1.0);
        return food;
    }

    public static readonly string[] DairyFridgeItems = ["Flour", "Egg", "Milk", "Sugar", "Butter", "Chocolate"];

    public static List<ItemFood> Dishes() =>
        Find("CraftingTable/FoodItemsPlace").GameObject.GetComponentsInChildren<ItemFood>().Where(f => f.isCrafted).ToList();
}
