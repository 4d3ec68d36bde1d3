/*
 * Pins down the outfit catalogue that SetOutfit builds: how many rows each category has, the order
 * of the categories, and which rows are free, marked for ads, priced or tied to a package. The
 * tests start a scene with one SetOutfit component, then read outfitsDictionary or look rows up by
 * category and id. A change to the catalogue data therefore needs matching changes to these
 * numbers.
 */
using Zulos.Characters;
using Zulos.Outfits;
using C = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Outfits;

public sealed class OutfitCatalogueTests
{
    /// <summary>
    /// Ownership plays no part here: a package row that has been unlocked still does not count as
    /// free.
    /// </summary>
    private static bool IsFree(OutfitData row) => row.price == 0 && !row.isAds && !row.isPremiumPackage;

    private static IEnumerable<OutfitData> AllRows(SetOutfit setOutfit) => setOutfit.outfitsDictionary.Values.SelectMany(rows => rows);

    /// <summary>
    /// The numbers are the row count, then the rows with ads, with a price and in a package. For
    /// Coat, 37 + 10 + 6 of 131 rows leave 78 free ones.
    /// </summary>
    [Theory]
    [InlineData(C.BackHair, 16, 0, 0, 0)]
    [InlineData(C.Blush, 14, 0, 0, 0)]
    [InlineData(C.Coat, 131, 37, 10, 6)]
    [InlineData(C.Eyes, 38, 0, 33, 0)]
    [InlineData(C.Eyebrow, 23, 0, 0, 0)]
    [InlineData(C.Earrings, 15, 0, 10, 0)]
    [InlineData(C.FaceProp, 13, 0, 0, 0)]
    [InlineData(C.Hair, 98, 22, 13, 0)]
    [InlineData(C.Mouth, 49, 0, 0, 0)]
    [InlineData(C.Outfit, 8, 2, 2, 0)]
    [InlineData(C.Pants, 100, 26, 7, 0)]
    [InlineData(C.PropHair, 31, 6, 3, 0)]
    [InlineData(C.PropNeck, 6, 0, 1, 0)]
    [InlineData(C.Shirt, 34, 8, 5, 0)]
    [InlineData(C.Shoes, 69, 16, 8, 0)]
    [InlineData(C.Socks, 26, 5, 1, 0)]
    public void Each_category_holds_ids_from_zero_with_its_ads_coin_and_package_rows(C category, int rows, int ads, int coins, int packages)
    {
        using var game = OneComponentScene.Start<SetOutfit>(out var setOutfit);
        var list = setOutfit.outfitsDictionary[category];

        // Compares the whole id sequence, so a gap, a duplicate or a swapped row fails even when
        // the count is right.
        Assert.Equal(Enumerable.Range(0, rows), list.Select(r => r.id));
        Assert.All(list, r => Assert.Equal(category, r.category));
        Assert.Equal(ads, list.Count(r => r.isAds));
        Assert.Equal(coins, list.Count(r => r.price > 0));
        Assert.Equal(packages, list.Count(r => r.isPremiumPackage));
        Assert.True(IsFree(list[0]));
    }

    [Fact]
    public void The_catalogue_is_built_at_creation_in_building_order_with_nothing_owned()
    {
        using var game = OneComponentScene.Start<SetOutfit>(out var setOutfit);
        C[] order =
        [
            C.BackHair, C.Blush, C.Coat, C.Eyes, C.Eyebrow, C.Earrings, C.FaceProp, C.Hair, C.Mouth, C.Outfit,
            C.Pants, C.PropHair, C.PropNeck, C.Shirt, C.Shoes, C.Socks,
        ];
        Assert.Equal(order, setOutfit.outfitsDictionary.Keys);

        var rows = AllRows(setOutfit).ToList();
        Assert.Equal(671, rows.Count);
        // The four groups do not overlap, as the checks below prove, so they add up: 450 + 122 +
        // 93 + 6 = 671. Moving a row between groups changes two of these numbers.
        Assert.Equal(450, rows.Count(IsFree));
        Assert.Equal(122, rows.Count(r => r.isAds));
        Assert.Equal(93, rows.Count(r => r.price > 0));
        Assert.Equal(6, rows.Count(r => r.isPremiumPackage));
        Assert.DoesNotContain(rows, r => r.isBought);
        Assert.DoesNotContain(rows, r => r.isAds && (r.price > 0 || r.isPremiumPackage));
        Assert.DoesNotContain(rows, r => r.isPremiumPackage && r.price > 0);
        Assert.DoesNotContain(rows, r => !r.isPremiumPackage && r.premiumPackageID != 0);

        Assert.Equal([100, 130, 150, 200, 250, 300, 330, 400, 500], rows.Where(r => r.price > 0).Select(r => r.price).Distinct().Order());
        // All three prices occur in the list above and just three rows carry them, so each belongs
        // to a single row. Order sorts the tuples by category value, then by id.
        Assert.Equal([(C.Pants, 39), (C.Pants, 74), (C.Socks, 9)], rows.Where(r => r.price is 130 or 330 or 500).Select(r => (r.category, r.id)).Order());
    }

    /// <summary>
    /// Neighbouring ids such as Eyes 10 and 11 or Hair 91 and 92 differ in price, so a catalogue
    /// shifted by one row fails here.
    /// </summary>
    [Theory]
    [InlineData(C.Eyes, 11, 200, false)]
    [InlineData(C.Eyes, 10, 100, false)]
    [InlineData(C.Eyes, 4, 0, false)]
    [InlineData(C.Pants, 74, 330, false)]
    [InlineData(C.Hair, 91, 400, false)]
    [InlineData(C.Hair, 92, 0, false)]
    [InlineData(C.Hair, 94, 0, true)]
    [InlineData(C.Coat, 128, 0, true)]
    [InlineData(C.Coat, 121, 300, false)]
    [InlineData(C.Shirt, 33, 150, false)]
    [InlineData(C.Outfit, 7, 0, false)]
    public void Rows_are_offered_as_the_catalogue_lists_them(C category, int id, int price, bool isAds)
    {
        using var game = OneComponentScene.Start<SetOutfit>(out var setOutfit);
        var row = setOutfit.GetOutfitFromDictionary(category, id);

        Assert.NotNull(row);
        Assert.Equal((id, category, price, isAds), (row.id, row.category, row.price, row.isAds));
    }

    /// <summary>
    /// Coat has ids 0 to 130, so 131 is the first past the end. Body, Head and NONE have no entry
    /// in the dictionary, and the lookup must return null for them, not throw.
    /// </summary>
    [Theory]
    [InlineData(C.Coat, 131)]
    [InlineData(C.Hair, -1)]
    [InlineData(C.Body, 0)]
    [InlineData(C.Head, 1)]
    [InlineData(C.NONE, 0)]
    public void A_lookup_outside_the_catalogue_finds_nothing(C category, int id)
    {
        using var game = OneComponentScene.Start<SetOutfit>(out var setOutfit);
        Assert.Null(setOutfit.GetOutfitFromDictionary(category, id));
        Assert.False(setOutfit.UnlockOutfit(new OutfitData { id = id, category = category }));
    }

    [Fact]
    public void Coat_100_to_105_stay_locked_until_their_package_is_granted()
    {
        using var game = OneComponentScene.Start<SetOutfit>(out var setOutfit);
        // These are the catalogue's own row objects, fetched once, so the unlocking further down
        // shows in them without a second lookup.
        var package = Enumerable.Range(100, 6).Select(id => setOutfit.GetOutfitFromDictionary(C.Coat, id)!).ToList();

        Assert.All(package, r => Assert.True(r.isPremiumPackage && r.premiumPackageID == 1 && !r.isBought && !r.isAds && r.price == 0));
        Assert.True(IsFree(setOutfit.GetOutfitFromDictionary(C.Coat, 106)!));
        Assert.False(setOutfit.GetOutfitFromDictionary(C.Coat, 99)!.isPremiumPackage);

        foreach (var id in Enumerable.Range(100, 6))
        {
            Assert.True(setOutfit.UnlockOutfit(new OutfitData { id = id, category = C.Coat }));
        }

        Assert.All(package, r => Assert.True(r.isBought));
        Assert.Equal(6, AllRows(setOutfit).Count(r => r.isBought));
    }
}
