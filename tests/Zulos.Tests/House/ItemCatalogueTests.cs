/*
 * Pins down the item catalogue that an inventory builds when it is created: the order of its rows,
 * the counts in each group, chosen rows value by value, and the text and JSON forms. The counts
 * support each other, since the rows of each type add up to the same total in every test that
 * splits them. Order matters as much as content, because lookups take the first match. A change to
 * the catalogue therefore usually means changing several expectations here together.
 */
using Zulos.Engine.Json;
using Zulos.House;
using Deco = Zulos.House.Inventory.ItemSubTypesDecoration;
using Furn = Zulos.House.Inventory.ItemSubTypesFurniture;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.House;

public sealed class ItemCatalogueTests
{
    /// <summary>
    /// Collapses neighbours of equal type into one entry with a length: Food, Food, Deco gives
    /// (Food, 2), (Deco, 1). A type that came back later would start a second entry, so the result
    /// shows that each type lies in one block, which plain grouping would hide.
    /// </summary>
    private static List<(T type, int length)> Runs(IEnumerable<T> types)
    {
        var runs = new List<(T type, int length)>();
        foreach (var type in types)
        {
            if (runs.Count > 0 && runs[^1].type == type)
            {
                // Tuples in a list are values, so the last entry is replaced by a longer one
                // rather than changed in place.
                runs[^1] = (type, runs[^1].length + 1);
            }
            else
            {
                runs.Add((type, 1));
            }
        }

        return runs;
    }

    [Fact]
    public void The_catalogue_holds_backgrounds_furniture_foods_and_decorations_in_that_order_with_ascending_ids()
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);
        var items = inventory.items;

        Assert.Equal(602, items.Count);
        // The four lengths add up to the whole: 10 + 256 + 54 + 282 = 602.
        Assert.Equal(
            [(T.Background, 10), (T.Furniture, 256), (T.Food, 54), (T.Deco, 282)],
            Runs(items.Select(i => i.itemType)));
        foreach (var type in new[] { T.Background, T.Furniture, T.Food, T.Deco })
        {
            var ids = inventory.GetItemsInCategory(type).Select(i => i.itemID).ToList();
            // Equal neighbours pass this check, as they must, because furniture 212 and food 49
            // each occur twice.
            Assert.Equal(ids.Order(), ids);
        }

        Assert.All(items, i => Assert.True(i.amount == 0 && !i.stackable && i.maxXPosition == default && i.maxYPosition == default));
        // An advertisement row has price 0, so no row can count both as an advertisement and as a
        // coin row.
        Assert.DoesNotContain(items, i => i.isAds && i.price != 0);
        Assert.All(inventory.GetItemsInCategory(T.Food), i => Assert.Equal(Inventory.ItemSubTypesConsumables.Food, i.subTypeConsumable));
        Assert.All(items.Where(i => i.itemType != T.Food), i => Assert.True(i.subTypeConsumable == 0 && i.hungerFM == 0 && i.energyFM == 0 && i.happinessFM == 0));
        Assert.All(items.Where(i => i.itemType != T.Furniture), i => Assert.Equal(Furn.NONE, i.subTypeFurniture));
        Assert.All(items.Where(i => i.itemType != T.Deco), i => Assert.Equal(Deco.NONE, i.subTypesDecoration));
    }

    /// <summary>
    /// Each line splits a type's rows in three parts that add up to all of them, as in 53 + 32 +
    /// 171 = 256 for furniture.
    /// </summary>
    [Theory]
    [InlineData(T.Background, 2, 6, 2)]
    [InlineData(T.Furniture, 53, 32, 171)]
    [InlineData(T.Food, 0, 54, 0)]
    [InlineData(T.Deco, 41, 39, 202)]
    public void Each_type_has_its_advertisement_coin_and_free_rows(T type, int ads, int coins, int free)
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);
        var rows = inventory.GetItemsInCategory(type);

        Assert.Equal(ads, rows.Count(i => i.isAds));
        Assert.Equal(coins, rows.Count(i => i.price > 0));
        Assert.Equal(free, rows.Count(i => i.price <= 0 && !i.isAds));
    }

    [Fact]
    public void Furniture_and_decorations_fall_into_their_filter_groups()
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);

        // Groups are sorted by the number of their enum member, so the expected list follows that
        // order and not the catalogue's. The counts add up to the 256 furniture rows.
        Assert.Equal(
            [(Furn.Surface, 59), (Furn.Seat, 46), (Furn.Sleep, 16), (Furn.Eletronic, 24), (Furn.Garden, 22), (Furn.General, 38), (Furn.Construction, 36), (Furn.Bathroom, 15)],
            inventory.GetItemsInCategory(T.Furniture).CountBy(i => i.subTypeFurniture).OrderBy(g => g.Key).Select(g => (g.Key, g.Value)));
        // These six counts likewise add up to the 282 decoration rows, so none is left in the NONE
        // group.
        Assert.Equal(
            [(Deco.Light, 46), (Deco.Garden, 37), (Deco.General, 67), (Deco.Walls, 35), (Deco.Food, 64), (Deco.Eletronic, 33)],
            inventory.GetItemsInCategory(T.Deco).CountBy(i => i.subTypesDecoration).OrderBy(g => g.Key).Select(g => (g.Key, g.Value)));
    }

    /// <summary>
    /// The sub-type travels as a plain number because furniture and decorations use different
    /// enums; backgrounds and foods pass 0.
    /// </summary>
    [Theory]
    [InlineData(T.Background, 1, 0, 0, false, 0, 0, 0)]
    [InlineData(T.Background, 2, 0, 1000, false, 0, 0, 0)]
    [InlineData(T.Background, 4, 0, 0, true, 0, 0, 0)]
    [InlineData(T.Background, 10, 0, 8000, false, 0, 0, 0)]
    [InlineData(T.Furniture, 1, (int)Furn.Seat, 0, false, 0, 0, 0)]
    [InlineData(T.Furniture, 10, (int)Furn.Sleep, 0, false, 0, 0, 0)]
    [InlineData(T.Furniture, 149, (int)Furn.Sleep, 800, false, 0, 0, 0)]
    [InlineData(T.Furniture, 208, (int)Furn.Construction, 0, true, 0, 0, 0)]
    [InlineData(T.Furniture, 246, (int)Furn.Eletronic, 0, true, 0, 0, 0)]
    [InlineData(T.Furniture, 258, (int)Furn.General, 0, false, 0, 0, 0)]
    [InlineData(T.Food, 1, 0, 40, false, 10, 3, 0)]
    [InlineData(T.Food, 13, 0, 70, false, 10, 10, 0)]
    [InlineData(T.Food, 23, 0, 100, false, 20, 20, 3)]
    [InlineData(T.Food, 39, 0, 100, false, 25, 0, 10)]
    [InlineData(T.Food, 53, 0, 80, false, 25, 0, 3)]
    [InlineData(T.Deco, 1, (int)Deco.Light, 0, false, 0, 0, 0)]
    [InlineData(T.Deco, 219, (int)Deco.Eletronic, 300, false, 0, 0, 0)]
    [InlineData(T.Deco, 230, (int)Deco.Walls, 0, false, 0, 0, 0)]
    [InlineData(T.Deco, 276, (int)Deco.General, 0, true, 0, 0, 0)]
    [InlineData(T.Deco, 282, (int)Deco.Food, 100, false, 0, 0, 0)]
    public void Spot_checked_rows_carry_their_values(T type, int id, int subType, int price, bool isAds, int hunger, int energy, int happiness)
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);
        var row = inventory.GetItem(id, type);

        Assert.NotNull(row);
        // Reads the sub-type from the field that belongs to the row's type, to compare it with the
        // number given.
        var sub = type switch
        {
            T.Furniture => (int)row.subTypeFurniture,
            T.Deco => (int)row.subTypesDecoration,
            _ => 0,
        };
        Assert.Equal((subType, price, isAds, hunger, energy, happiness), (sub, row.price, row.isAds, row.hungerFM, row.energyFM, row.happinessFM));
    }

    [Fact]
    public void Missing_and_doubled_ids_of_furniture_and_food()
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);

        // These gaps are why a lookup of 211 by id alone goes on to the decorations.
        Assert.All(new[] { 211, 230, 231 }, id => Assert.Null(inventory.GetItem(id, T.Furniture)));
        foreach (var (id, type, price) in new[] { (212, T.Furniture, 2000), (49, T.Food, 80) })
        {
            var twins = inventory.items.Select((item, index) => (item, index)).Where(p => p.item.itemID == id && p.item.itemType == type).ToList();
            Assert.Equal(2, twins.Count);
            // The doubled rows are neighbours. A lookup gives the first, so the second is reached
            // only through the list, and its price is read there.
            Assert.Equal(twins[0].index + 1, twins[1].index);
            Assert.Same(twins[0].item, inventory.GetItem(id, type));
            Assert.Equal(price, twins[1].item.price);
        }
    }

    [Fact]
    public void A_row_reads_as_text_and_as_json_by_its_field_names()
    {
        using var game = OneComponentScene.Start<Inventory>(out var inventory);

        Assert.Equal("Item ID: 2, Item Type: Background, Hunger: 0, Energy: 0, Happiness: 0, Price: 1000", inventory.GetItem(2, T.Background)!.ToString());
        Assert.Equal("Item ID: 23, Item Type: Food, Hunger: 20, Energy: 20, Happiness: 3, Price: 100", inventory.GetItem(23, T.Food)!.ToString());

        var json = JsonRecords.Serialize(inventory.GetItem(149, T.Furniture));
        string[] fields =
        [
            "itemID", "itemType", "subTypeFurniture", "subTypeConsumable", "subTypesDecoration", "hungerFM", "energyFM",
            "happinessFM", "price", "isAds", "amount", "stackable", "maxYPosition", "maxXPosition",
        ];
        // The quotes around each name keep it from matching inside a longer one. A name that is
        // absent gives -1.
        var positions = fields.Select(f => json.IndexOf($"\"{f}\"", StringComparison.Ordinal)).ToList();
        // The order check alone could miss an absent first field, since -1 sorts to the front.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);

        // Reading the text back shows that the enum values survive the trip as well as the
        // numbers.
        var back = JsonRecords.Deserialize<ItemInfo>(json);
        Assert.Equal((149, T.Furniture, Furn.Sleep, 800), (back.itemID, back.itemType, back.subTypeFurniture, back.price));
    }
}
