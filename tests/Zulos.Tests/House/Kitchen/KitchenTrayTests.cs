using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.House.Kitchen;
using Zulos.Shell;
using Zulos.Tests.House.Tray;
using Zulos.Tests.Shell.Saving;
using static Zulos.Tests.House.Kitchen.KitchenRun;
using static Zulos.Tests.Shell.Saving.SaveRun;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.House.Kitchen;

/// <summary>Cooked dishes carried into the open tray, and the portions they give used from the food cards.</summary>
public sealed class KitchenTrayTests : IDisposable
{
    private static readonly Vector2 OnTray = new(400f, 300f);
    private static readonly Vector2 BesideTray = new(985f, 760f);

    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    private static InventoryUI Tray => GameManager.Instance!.inventoryUI;

    private static ItemInfo Row(int id) => Inventory.instance!.GetItem(id, T.Food)!;

    // Cooks carrot sticks: a carrot on the board.
    private static ItemFood Cook(HeadlessGame game)
    {
        if (UtensilHandler.instance!.currentUtensil != "Board")
        {
            Choose(game, "Board");
        }

        DropIntoUtensil(game, "Carrot");
        var before = Dishes().Count;
        TapAt(game, "CraftingTable/CraftButton");
        Assert.Equal(before + 1, Dishes().Count);
        game.RunFor(0.3);
        return Dishes()[^1];
    }

    private static void OpenTray(HeadlessGame game)
    {
        TrayTests.OpenTray(game);
        Assert.True(Panel.IsOpen);
    }

    [Fact]
    public void A_dish_let_go_on_the_open_tray_adds_one_of_its_food_and_a_drop_beside_it_or_a_raw_ingredient_adds_nothing()
    {
        using var game = Open(run.Start());
        var changes = new List<ItemInfo?>();
        Inventory.instance!.onInventoryChange += (_, e) => changes.Add(e.itemInfo);
        var first = Cook(game);
        OpenTray(game);

        // Carried over the tray the dish is drawn above it; let go there it goes in.
        game.Drag(game.ScreenOf(first.GameObject), OnTray, 30, release: false);
        Assert.Equal(KitchenPanel.CARRIED_ORDER, Panel.canvas!.SortingOrder);
        game.Release();
        game.Step();
        Assert.Equal(1, Row(22).amount);
        Assert.Same(Row(22), Assert.Single(changes));
        game.Step();
        Assert.False(first.IsAlive());
        Assert.Equal(KitchenPanel.PANEL_ORDER, Panel.canvas.SortingOrder);

        // Beside the tray nothing goes in: the dish falls off the panel and is gone.
        var second = Cook(game);
        game.Drag(game.ScreenOf(second.GameObject), BesideTray, 30);
        game.RunFor(1.5);
        Assert.Equal(1, Row(22).amount);
        Assert.False(second.IsAlive());

        // A raw ingredient has no row of its own: refused, it too falls away, and the fridge has a fresh one.
        ShowPage(game, "FruitTab");
        var apple = Stocked("Apple");
        game.Drag(game.ScreenOf(apple.GameObject), OnTray, 30);
        Assert.True(apple.IsAlive());
        game.RunFor(1.5);
        Assert.False(apple.IsAlive());
        Assert.NotSame(apple, Stocked("Apple"));
        Assert.Single(changes);
    }

    [Fact]
    public void A_food_card_counts_its_portions_which_are_eaten_before_coins_and_one_is_left_after_a_restart()
    {
        using (var game = Open(run.Start()))
        {
            OpenTray(game);
            PutTwoInTray(game);

            Assert.Equal(2, Row(22).amount);
            game.Tap(game.ScreenOf(Tray.itemsWindow!.Transform.Parent!.Find("Bar/FoodTab")!.GameObject));
            var card = Tray.Listed.First(c => c.itemInfo!.itemID == 22);
            Assert.Equal("×2", card.lockedPriceText!.Value);
            Assert.False(card.lockedPriceCoin!.ActiveSelf);

            // Two taps eat the two portions, without a coin; the third is paid.
            var money = TamagoHandler.instance!.Money;
            var dropped = Inventory.instance!.itemsPlaceWorld!.ChildCount;
            Tap(game, card);
            Assert.Equal((1, money, "×1"), (Row(22).amount, TamagoHandler.instance.Money, card.lockedPriceText.Value));
            Tap(game, card);
            Assert.Equal((0, money, "70"), (Row(22).amount, TamagoHandler.instance.Money, card.lockedPriceText.Value));
            Assert.True(card.lockedPriceCoin.ActiveSelf);

            // The price stands beside its coin again, as on every card.
            var built = Tray.itemPrefab!.Transform.Find("Price/PriceText")!.GameObject.RectTransform!.AnchoredPosition;
            Assert.Equal(built, card.lockedPriceText.RectTransform.AnchoredPosition);
            Assert.All(Tray.Listed, c => Assert.Equal(built, c.lockedPriceText!.RectTransform.AnchoredPosition));
            Tap(game, card);
            Assert.Equal((0, money - 70), (Row(22).amount, TamagoHandler.instance.Money));
            Assert.Equal(dropped + 3, Inventory.instance.itemsPlaceWorld.ChildCount);

            // Two portions more, kept by the next save.
            PutTwoInTray(game);

            Assert.Equal(2, Row(22).amount);
            RunToNextSave(game);
        }

        using var again = TrayTests.Ready(run.Start());
        Assert.Equal(1, Row(22).amount);
    }

    private static void PutTwoInTray(HeadlessGame game)
    {
        for (var i = 0; i < 2; i++)
        {
            var dish = Cook(game);
            game.Drag(game.ScreenOf(dish.GameObject), OnTray, 30);
            game.RunFor(0.2);
        }
    }

    private static void Tap(HeadlessGame game, InventoryItem card)
    {
        var content = Tray.itemsPlace!.GameObject.RectTransform!;
        content.AnchoredPosition = new Vector2(-(card.GameObject.RectTransform!.AnchoredPosition.X - 520f), 0f);
        game.Step();
        game.Tap(game.ScreenOf(card.GameObject));
        game.Step();
    }
}
