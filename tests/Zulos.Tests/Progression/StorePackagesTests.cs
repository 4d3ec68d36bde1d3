/*
 * Checks the store's package table and what unlocking a package gives: outfits marked as bought,
 * inventory items and coins. A purchase method on StorePurchaseables leads to the unlocking of one
 * package id, and the store then raises onPackageUnlocked with that id. The tests attach their
 * handlers before the purchase and compare the recorded events with the state of the roster, the
 * outfit editor and the inventory.
 */
using Zulos.Characters;
using Zulos.House;
using Zulos.Progression;
using Zulos.Shell;
using Zulos.Tests.Shell.Modes;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Progression;

public sealed class StorePackagesTests
{
    private static StoreHandler Store => GameManager.Instance!.storeHandler;

    [Fact]
    public void The_store_holds_five_packages_of_87_entries_with_their_painted_icons()
    {
        using var scene = ModeScene.Start();
        var store = Store;

        Assert.Same(store.GetComponent<StorePurchaseables>(), store.StorePurchaseables);
        Assert.Equal([1, 2, 3, 4, 5], store.items.Select(p => p.id));
        Assert.Equal(["Summer Party", "Princess Pack", "Kpop Pack", "Spring Picnic", "BBQ set"], store.items.Select(p => p.packageName));
        // 6 + 23 + 21 + 10 + 27 = 87 entries. The order follows the ids, so the package with id 5
        // is at index 4.
        Assert.Equal([6, 23, 21, 10, 27], store.items.Select(p => p.items.Count));
        Assert.Equal([true, false, false, true, false], store.items.Select(p => p.isAdsLocked));
        Assert.Equal([5, 0, 0, 5, 0], store.items.Select(p => p.adsAmount));
        Assert.All(store.items, p => Assert.Equal(p.packageIconName, p.PackageIcon?.Name));
        Assert.Equal("BBQset", store.GetPackageSprite(5)?.Name);
        // Ids start at 1, so 0 and 6 are the nearest values outside the table; both give null and
        // not an exception.
        Assert.Null(store.GetPackageSprite(0));
        Assert.Null(store.GetPackageSprite(6));

        var bbq = store.items[4].items;
        // The number 229 occurs once as furniture and once as a decoration, so an entry is
        // identified by its type and id together.
        Assert.Contains(bbq, e => !e.isOutfit && e.itemType == Inventory.ItemTypes.Furniture && e.itemID == 229);
        Assert.Contains(bbq, e => !e.isOutfit && e.itemType == Inventory.ItemTypes.Deco && e.itemID == 229);
        // Outfit entries also carry an item type, the same one throughout this package, so code
        // that reads an entry has to look at isOutfit before itemType.
        Assert.All(store.items[1].items, e => Assert.True(e.isOutfit && e.itemType == Inventory.ItemTypes.Food));
        Assert.All(bbq, e => Assert.Equal(Slot.BackHair, e.outfitClasses));
    }

    [Fact]
    public void The_summer_grant_adds_100_coins_in_one_change_and_owns_its_coats_each_time()
    {
        using var scene = ModeScene.Start();
        var store = Store;
        var roster = TamagoHandler.instance!;
        var editor = ModeScene.Editor;
        roster.Money = 1000;
        var money = new List<int>();
        var unlocked = new List<int>();
        var purchases = 0;
        roster.onMoneyChanged += (_, m) => money.Add(m);
        store.onPackageUnlocked += (sender, id) =>
        {
            Assert.Same(store, sender);
            unlocked.Add(id);
        };
        editor.onOutfitPurchased += (_, _) => purchases++;

        store.StorePurchaseables!.PurchaseSummerPack();

        // A single entry of 1100 shows that the 100 coins arrive in one change and that the coats
        // cost nothing.
        Assert.Equal([1100], money);
        Assert.Equal([1], unlocked);
        Assert.Equal(6, purchases);
        Assert.All(Enumerable.Range(100, 6), id => Assert.True(editor.GetOutfitFromDictionary(Slot.Coat, id)!.isBought));
        // The coats granted are 100 to 105; 106 is the first id past them and must stay unbought.
        Assert.False(editor.GetOutfitFromDictionary(Slot.Coat, 106)!.isBought);
        Assert.False(scene.Headless.Game.Settings.HasKey("summer"));

        // Nothing in the grant remembers an earlier one, so unlocking the same package again pays
        // another 100 coins.
        store.UnlockPackage(1);
        Assert.Equal([1100, 1200], money);
    }

    [Fact]
    public void The_picnic_grant_adds_one_of_each_decoration_and_no_coins_and_an_unknown_package_grants_nothing()
    {
        using var scene = ModeScene.Start();
        var store = Store;
        var inventory = Inventory.instance!;
        // Decorations 244 to 253. Their amounts are noted first because this grant adds one to
        // what is owned, whatever that was.
        var before = Enumerable.Range(244, 10).Select(id => inventory.GetItem(id, Inventory.ItemTypes.Deco)!.amount).ToList();
        var moneyChanges = 0;
        var unlocked = new List<int>();
        TamagoHandler.instance!.onMoneyChanged += (_, _) => moneyChanges++;
        store.onPackageUnlocked += (_, id) => unlocked.Add(id);

        store.StorePurchaseables!.PurchasePicnic();
        // No package has the id 9, so the call must neither throw nor raise the event; the only id
        // recorded is 4, from the picnic purchase.
        store.UnlockPackage(9);

        Assert.Equal(before.Select(a => a + 1), Enumerable.Range(244, 10).Select(id => inventory.GetItem(id, Inventory.ItemTypes.Deco)!.amount));
        Assert.Equal(0, moneyChanges);
        Assert.Equal([4], unlocked);
        Assert.False(scene.Headless.Game.Settings.HasKey("picnicset"));
    }
}
