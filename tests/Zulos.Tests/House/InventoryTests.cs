/*
 * Checks how the inventory finds rows, changes amounts and announces changes. The overloads differ
 * in how they pick a row: by id alone, by id and type, or by the row object itself. Ids repeat
 * across types and sometimes within one, so which row comes first in the catalogue decides many
 * results here. The tests also pin down which changes raise onInventoryChange and which stay
 * silent. Each starts its own scene, so amounts begin at zero.
 */
using Zulos.House;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.House;

public sealed class InventoryTests
{
    [Fact]
    public void The_first_inventory_registers_and_each_builds_its_own_catalogue_at_creation()
    {
        using var game = OneComponentScene.Start<Inventory>(2, out var inventories);

        Assert.Same(inventories[0], Inventory.instance);
        Assert.Equal(602, inventories[1].items.Count);
        // Rows are not shared between inventories, so an amount changed in one does not show in
        // the other.
        Assert.NotSame(inventories[0].items[0], inventories[1].items[0]);
        Assert.Equal(T.Food, Inventory.instance!.currentInventoryType);
    }

    /// <summary>
    /// Rows lie in the order background, furniture, food, decoration. Id 5 therefore gives a
    /// background, 11 the first type after the ten backgrounds, and 211 and 260 a decoration
    /// because furniture has neither.
    /// </summary>
    [Theory]
    [InlineData(1, T.Background)]
    [InlineData(5, T.Background)]
    [InlineData(10, T.Background)]
    [InlineData(11, T.Furniture)]
    [InlineData(40, T.Furniture)]
    [InlineData(258, T.Furniture)]
    [InlineData(211, T.Deco)]
    [InlineData(260, T.Deco)]
    public void A_lookup_by_id_alone_takes_the_first_row_of_any_type(int id, T type)
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);
        var row = inventory.GetItem(id);

        Assert.NotNull(row);
        Assert.Same(inventory.GetItem(id, type), row);
        Assert.Null(inventory.GetItem(283));
    }

    [Fact]
    public void Lookups_by_list_category_and_reference()
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);

        var found = inventory.GetItems([232, 999], T.Furniture);
        Assert.Equal(2, found.Count);
        Assert.Same(inventory.GetItem(232, T.Furniture), found[0]);
        // An unknown id leaves a null in its slot, so the results line up with the ids asked for.
        Assert.Null(found[1]);

        Assert.Equal(54, inventory.GetItemsInCategory(T.Food).Count);
        Assert.Empty(inventory.GetItemsInCategory(T.Nubi));
        Assert.Empty(inventory.GetItemsInCategory(T.NONE));

        var row = inventory.GetItem(7, T.Deco)!;
        Assert.Same(row, inventory.GetItem(row));
        // This lookup wants the catalogue's own object; a new one with the same id and type is not
        // found.
        Assert.Null(inventory.GetItem(new ItemInfo(7, T.Deco, 0, 0, 0, 0, false)));
        Assert.True(inventory.CheckIfItemTypeMatches(T.Deco, row));
        Assert.False(inventory.CheckIfItemTypeMatches(T.Furniture, row));

        // Prices go by id alone: 2 is a background, 20 a piece of furniture, and an unknown id
        // costs 0.
        Assert.Equal(1000, inventory.GetItemPrice(2));
        Assert.Equal(500, inventory.GetItemPrice(20));
        Assert.Equal(0, inventory.GetItemPrice(999));
    }

    [Fact]
    public void Setting_an_amount_reaches_the_first_matching_row_and_always_announces_it()
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);
        var changes = new List<ItemInfo?>();
        inventory.onInventoryChange += (_, e) => changes.Add(e.itemInfo);

        inventory.SetItemAmmmount(212, T.Furniture, 1);
        inventory.SetItemAmmmount(212, T.Furniture, 1);
        inventory.SetItemAmmmount(49, T.Food, 1);
        // No furniture has id 211, so no amount changes, yet the event is still raised, with a
        // null item.
        inventory.SetItemAmmmount(211, T.Furniture, 1);

        var furniture212 = inventory.GetItemsInCategory(T.Furniture).Where(i => i.itemID == 212).ToList();
        var food49 = inventory.GetItemsInCategory(T.Food).Where(i => i.itemID == 49).ToList();
        // Furniture 212 and food 49 each have two rows, and only the first of each takes the
        // amount.
        Assert.Equal([1, 0], furniture212.Select(i => i.amount));
        Assert.Equal([1, 0], food49.Select(i => i.amount));
        Assert.Equal([furniture212[0], furniture212[0], food49[0], null], changes);
        Assert.Equal(2, inventory.items.Count(i => i.amount > 0));

        // Without a type, id 3 means the background, and the food with the same id stays at 0.
        inventory.SetItemAmmmount(3, 1);
        Assert.Equal(1, inventory.GetItem(3, T.Background)!.amount);
        Assert.Equal(0, inventory.GetItem(3, T.Food)!.amount);
    }

    [Fact]
    public void Adding_to_an_amount()
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);
        var changes = 0;
        inventory.onInventoryChange += (_, _) => changes++;

        var row = inventory.GetItem(240, T.Furniture)!;
        // Adding by row object raises the amount by one and raises no event, unlike adding by id
        // below.
        inventory.AddItemAmmmount(row);
        inventory.AddItemAmmmount(row);
        Assert.Equal(2, row.amount);
        Assert.Equal(0, changes);

        // An object from outside the catalogue and a null are both passed over without failing.
        inventory.AddItemAmmmount(new ItemInfo(240, T.Furniture, 0, 0, 0, 0, false));
        inventory.AddItemAmmmount(null);
        Assert.Equal(2, row.amount);

        inventory.AddItemAmmmount(40, 3);
        Assert.Equal(3, inventory.GetItem(40, T.Furniture)!.amount);
        Assert.Equal(1, changes);

        // Adding to an unknown id raises no event, whereas setting an amount announces even a
        // miss.
        inventory.AddItemAmmmount(999, 1);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Unlocking_every_advertisement_item_adds_one_to_each_without_an_event()
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory, developer: true);
        var changes = 0;
        inventory.onInventoryChange += (_, _) => changes++;
        // Starting this row at 1 shows that the unlock adds to the amount and does not set it: it
        // ends at 2.
        inventory.GetItem(3, T.Background)!.amount = 1;

        inventory.UnlockAllAdsItems();

        // The 96 are the advertisement rows of the types together: 2 backgrounds, 53 furniture and
        // 41 decorations.
        Assert.Equal(96, inventory.items.Count(i => i.amount > 0));
        Assert.All(inventory.items, i => Assert.Equal(i.isAds, i.amount > 0));
        Assert.Equal(2, inventory.GetItem(3, T.Background)!.amount);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void The_free_unlock_does_nothing_without_the_developer_option()
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);

        inventory.UnlockAllAdsItems();

        Assert.All(inventory.items, i => Assert.Equal(0, i.amount));
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] UnlockAllAdsItems", StringComparison.Ordinal));
    }

    [Fact]
    public void A_typed_add_finds_its_own_row_where_the_id_alone_finds_another_type()
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);

        // Furniture has no 211: the id alone finds a decoration row.
        inventory.AddItemAmmmount(211, T.Deco, 2);
        inventory.AddItemAmmmount(12, T.Food, 1);
        inventory.AddItemAmmmount(211, T.Furniture, 5);

        Assert.Equal(2, inventory.GetItem(211, T.Deco)!.amount);
        Assert.Equal(1, inventory.GetItem(12, T.Food)!.amount);
        Assert.Equal(0, inventory.GetItem(12, T.Furniture)!.amount);
        // The sum is 2 + 1: the 5 meant for furniture 211 found no row and went to no other type.
        Assert.Equal(3, inventory.items.Sum(i => i.amount));
    }
}
