/*
 * Covers what SetOutfit does with its catalogue: marking outfits as owned, announcing purchases
 * and building image addresses. Each test works on a fresh one-component game, so owned rows and
 * event counts start from nothing.
 */
using Zulos.Outfits;
using C = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Outfits;

public sealed class SetOutfitTests
{
    private static List<(C, int)> Owned(SetOutfit setOutfit) =>
        setOutfit.outfitsDictionary.Values.SelectMany(rows => rows).Where(r => r.isBought).Select(r => (r.category, r.id)).ToList();

    [Fact]
    public void Unlocking_marks_the_catalogue_row_and_walking_finds_it_in_catalogue_order()
    {
        using var game = OneComponentScene.Start<SetOutfit>(out var setOutfit);
        var purchases = 0;
        setOutfit.onOutfitPurchased += (_, _) => purchases++;
        var key = new OutfitData { id = 14, category = C.Hair };

        Assert.True(setOutfit.UnlockOutfit(key));
        Assert.Equal([(C.Hair, 14)], Owned(setOutfit));
        // The key just names a row by id and category. The flag is set on the catalogue's own row,
        // and the key neither changes nor enters the catalogue.
        Assert.False(key.isBought);
        Assert.Equal(1, purchases);

        // Socks come last and BackHair first in the catalogue, whatever the order of unlocking.
        setOutfit.UnlockOutfit(new OutfitData { id = 3, category = C.Socks });
        setOutfit.UnlockOutfit(new OutfitData { id = 2, category = C.FaceProp });
        setOutfit.UnlockOutfit(new OutfitData(5, C.BackHair, 0, false));
        Assert.Equal([(C.BackHair, 5), (C.FaceProp, 2), (C.Hair, 14), (C.Socks, 3)], Owned(setOutfit));
        Assert.Equal(671, setOutfit.outfitsDictionary.Values.Sum(rows => rows.Count));
        Assert.DoesNotContain(setOutfit.outfitsDictionary[C.Hair], r => ReferenceEquals(r, key));
    }

    [Fact]
    public void Every_unlock_that_finds_its_row_is_announced_and_the_silent_form_announces_nothing()
    {
        using var game = OneComponentScene.Start<SetOutfit>(out var setOutfit);
        var purchases = 0;
        setOutfit.onOutfitPurchased += (_, _) => purchases++;
        var row = setOutfit.GetOutfitFromDictionary(C.Shoes, 40)!;

        Assert.True(setOutfit.UnlockOutfit(row));
        // The event counts successful calls, not new purchases: the row is already owned here, yet
        // the call returns true and brings the count to 2.
        Assert.True(setOutfit.UnlockOutfit(row));
        Assert.Equal(2, purchases);

        Assert.True(setOutfit.UnlockOutfit(new OutfitData { id = 41, category = C.Shoes }, notify: false));
        Assert.True(setOutfit.GetOutfitFromDictionary(C.Shoes, 41)!.isBought);
        // Shoes ends at id 68, so 69 finds no row: the call returns false and the count stays at
        // 2.
        Assert.False(setOutfit.UnlockOutfit(new OutfitData { id = 69, category = C.Shoes }));
        Assert.Equal(2, purchases);
    }

    [Fact]
    public void Image_addresses_follow_the_slot_names_and_the_second_layer_needs_a_known_address()
    {
        using var game = OneComponentScene.Start<SetOutfit>(out var setOutfit);

        Assert.Equal("Assets/Sprites/Clothes/Hair/70.png", setOutfit.GetImagePath(70, C.Hair));
        Assert.Equal("Assets/Sprites/Clothes/PropNeck/3.png", setOutfit.GetImagePath(3, C.PropNeck));
        // Id 0 means nothing worn, so it has no address. The second layer gives null as well while
        // AddressExists has not been set.
        Assert.Null(setOutfit.GetImagePath(0, C.Hair));
        Assert.Null(setOutfit.GetImageAlternativePath(70, C.Hair));

        var asked = new List<string>();
        setOutfit.AddressExists = address =>
        {
            asked.Add(address);
            return address == "Assets/Sprites/Clothes/Coat/12_1.png";
        };
        Assert.Equal("Assets/Sprites/Clothes/Coat/12_1.png", setOutfit.GetImageAlternativePath(12, C.Coat));
        Assert.Null(setOutfit.GetImageAlternativePath(13, C.Coat));
        Assert.Null(setOutfit.GetImageAlternativePath(0, C.Coat));
        // Ids 12 and 13 were each looked up once, while id 0 is turned down before the lookup.
        Assert.Equal(["Assets/Sprites/Clothes/Coat/12_1.png", "Assets/Sprites/Clothes/Coat/13_1.png"], asked);

        // A lookup that throws counts as no second layer: the exception must not reach the caller.
        setOutfit.AddressExists = _ => throw new IOException("catalogue unavailable");
        Assert.Null(setOutfit.GetImageAlternativePath(12, C.Coat));

        // The prefix is read when an address is built, so a new value applies to the next call.
        setOutfit.defaultPath = "Art/";
        Assert.Equal("Art/Eyes/5.png", setOutfit.GetImagePath(5, C.Eyes));
    }
}
