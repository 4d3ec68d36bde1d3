/*
 * Plays the recorded input of cooking.replay into a headless game started on the first day, and
 * looks at the game at fixed moments instead of steering it. After 15 seconds the filled pan is
 * checked, half a second later the dish, and five seconds after that the tray. The times follow
 * the script, so a change in its timing needs these runs changed with it. SaveRun supplies the
 * data root and is disposed with the test.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.House;
using Zulos.House.Kitchen;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Tests.Shell.Saving;
using static Zulos.Tests.Shell.Saving.SaveRun;

namespace Zulos.Tests.House.Kitchen;

/// <summary>Cooking as a player plays it, from the recorded replay script.</summary>
public sealed class CookingReplayTests : IDisposable
{
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_player_goes_to_the_kitchen_cooks_a_toastie_in_the_pan_carries_it_into_the_tray_and_the_food_card_counts_it()
    {
        var script = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "replays", "cooking.replay"));
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: run.DataRoot, start: FirstDay, replay: script);
        game.RunFor(15.0);
        Assert.Equal(HouseRoomsHandler.HouseRooms.Kitchen, Rooms.currentRoom);
        Assert.True(KitchenPanel.instance!.IsOpen);
        Assert.Equal("Pan", UtensilHandler.instance!.currentUtensil);
        Assert.Equal(["Bread", "Cheese"], UtensilHandler.instance.itemsInsideUtensil.Select(o => o.GetComponent<ItemFood>()!.itemName));

        game.RunFor(0.5);
        // The dish is kept in a variable because the carry into the tray destroys it, and IsAlive
        // is asked of this same object later.
        var dish = KitchenPanel.instance.panel!.Transform.Find("CraftingTable/FoodItemsPlace")!.GetChild(0).GameObject.GetComponent<ItemFood>()!;
        Assert.Equal("7", dish.itemName);
        Assert.Empty(UtensilHandler.instance.itemsInsideUtensil);

        // Read before the carry, so the equal amount at the end shows that filling the tray costs
        // nothing.
        var money = Zulos.Characters.TamagoHandler.instance!.Money;
        game.RunFor(5.0);
        Assert.False(dish.IsAlive());
        Assert.Equal(1, Inventory.instance!.GetItem(7, Inventory.ItemTypes.Food)!.amount);
        var card = GameManager.Instance!.inventoryUI.Listed.First(c => c.itemInfo!.itemID == 7);
        Assert.Equal("×1", card.lockedPriceText!.Value);
        Assert.Equal(money, Zulos.Characters.TamagoHandler.instance.Money);
        Assert.True(KitchenPanel.instance.IsOpen);
    }
}
