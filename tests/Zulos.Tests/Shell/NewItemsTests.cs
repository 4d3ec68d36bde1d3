/*
 * Checks the table that marks outfits and furniture as new: its contents at start, the lookups and
 * text built from it, and the removal of single markers. A marker is an id together with a
 * category, and both tests lean on ids that occur in more than one category. The component is
 * stepped one frame before its table is read.
 */
using Zulos.Shell;
using C = Zulos.Characters.OutfitsHandler.OutfitClasses;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.Shell;

public sealed class NewItemsTests
{
    [Fact]
    public void At_start_the_running_versions_table_of_102_markers_is_in_force()
    {
        // Two components are started, and the first of them must be the shared instance.
        using var game = OneComponentScene.Start<NewItems>(2, out var all);
        var newItems = all[0];
        Assert.Same(newItems, NewItems.instance);
        game.Step();

        var markers = newItems.newItemsStrcut;
        Assert.Equal(game.Game.Version, markers.version);
        Assert.Equal(48, markers.newOutfits.Count);
        Assert.Equal(54, markers.newFurniture.Count);
        // The pairs come in the order in which each category first appears, so this fixes the
        // order of the groups as well as their sizes, which add up to 48.
        Assert.Equal(
            [(C.Hair, 15), (C.Coat, 13), (C.Outfit, 2), (C.PropHair, 3), (C.Pants, 7), (C.Shirt, 2), (C.Shoes, 6)],
            markers.newOutfits.CountBy(m => m.category).Select(g => (g.Key, g.Value)));
        Assert.Equal([(T.Furniture, 27), (T.Deco, 27)], markers.newFurniture.CountBy(m => m.category).Select(g => (g.Key, g.Value)));
        Assert.Equal([64, 65, 66, 67, 68, 25], markers.newOutfits.Where(m => m.category == C.Shoes).Select(m => m.id));
        Assert.Equal(Enumerable.Range(232, 27), markers.newFurniture.Where(m => m.category == T.Furniture).Select(m => m.id));
        // Furniture runs from 232 to 258 and Deco from 256 to 282, so 256, 257 and 258 are in both
        // and an id alone does not name a marker.
        Assert.Equal(Enumerable.Range(256, 27), markers.newFurniture.Where(m => m.category == T.Deco).Select(m => m.id));

        Assert.True(newItems.IsItemNewOutfit(83, C.Hair));
        Assert.False(newItems.IsItemNewOutfit(82, C.Hair));
        Assert.True(newItems.IsItemNewFurniture(258, T.Furniture));
        Assert.False(newItems.IsItemNewFurniture(258, T.Food));
        var text = newItems.GetItemsString();
        Assert.StartsWith("232 Furniture /// 233 Furniture /// ", text, StringComparison.Ordinal);
        Assert.Contains("258 Furniture /// 256 Deco /// ", text, StringComparison.Ordinal);
        Assert.EndsWith("281 Deco /// 282 Deco /// ", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Removing_a_marker_takes_only_its_own_id_and_category()
    {
        using var game = OneComponentScene.Start<NewItems>(out var newItems);
        game.Step();
        var copy = newItems.GetNewItems();

        newItems.RemoveFromNewItemsFurniture(240, T.Furniture);
        newItems.RemoveFromNewItemsFurniture(256, T.Deco);
        // Removing the same marker a second time changes nothing: 54 less two different markers
        // leaves the 52 counted below.
        newItems.RemoveFromNewItemsFurniture(240, T.Furniture);
        Assert.False(newItems.IsItemNewFurniture(240, T.Furniture));
        Assert.False(newItems.IsItemNewFurniture(256, T.Deco));
        Assert.True(newItems.IsItemNewFurniture(256, T.Furniture));
        // The count was 54 when the copy was taken, so the copy shares its furniture list with the
        // live table and sees removals made later.
        Assert.Equal(52, copy.newFurniture.Count);

        // With NONE for both categories nothing is removed, although id 93 is marked under both
        // Hair and Pants.
        newItems.RemoveFromNewItems(93, C.NONE, T.NONE);
        Assert.Equal(48, newItems.newItemsStrcut.newOutfits.Count);
        newItems.RemoveFromNewItems(93, C.Pants, T.Furniture);
        Assert.False(newItems.IsItemNewOutfit(93, C.Pants));
        Assert.True(newItems.IsItemNewOutfit(93, C.Hair));
        newItems.RemoveFromNewItems(257, C.NONE, T.Deco);
        Assert.Equal((47, 51), (newItems.newItemsStrcut.newOutfits.Count, newItems.newItemsStrcut.newFurniture.Count));

        newItems.SetNewItems();
        Assert.Equal((48, 54), (newItems.newItemsStrcut.newOutfits.Count, newItems.newItemsStrcut.newFurniture.Count));
        // The reset puts a new list in place and does not refill the old one, so the earlier copy
        // stays at 51 while the live table is back at 54.
        Assert.Equal(51, copy.newFurniture.Count);
    }
}
