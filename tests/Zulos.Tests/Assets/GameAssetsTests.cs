/*
 * Compares the item and outfit catalogues with the pictures the store offers. The first two tests
 * start the main scene, whose start-up fills the store, and ask whether each row's addresses exist
 * without loading them. The third registers by hand in an empty scene, to show that an earlier
 * registration wins over the bulk one. The exact row counts are part of the checks, so adding or
 * removing a catalogue row means changing them here.
 */
using Zulos.Art;
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.Scenes;
using Zulos.Shell;
using C = Zulos.Characters.OutfitsHandler.OutfitClasses;
using Sub = Zulos.House.Inventory.ItemSubTypesFurniture;

namespace Zulos.Tests.Assets;

public sealed class GameAssetsTests
{
    /// <summary>
    /// Starts the game directly in the main scene and returns it with its store. The caller owns
    /// the game and must dispose it.
    /// </summary>
    private static HeadlessGame StartMain(out AssetStore store)
    {
        var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        store = AssetStore.For(game.Game);
        return game;
    }

    [Fact]
    public void Every_item_row_has_a_picture_and_an_icon_and_only_beds_have_a_second_layer()
    {
        using var game = StartMain(out var store);
        var rows = GameAssets.CatalogueItems();
        Assert.Equal(602, rows.Count);
        foreach (var row in rows)
        {
            var type = row.itemType.ToString();
            Assert.True(store.Exists(GameAddresses.Item(row.itemID, type)), row.ToString());
            Assert.True(store.Exists(GameAddresses.Item(row.itemID, type, icon: true)), row.ToString());
            // Beds are furniture of the Sleep subtype. The comparison below works both ways, so a
            // second layer on any other item fails too.
            var isBed = row.itemType == Inventory.ItemTypes.Furniture && row.subTypeFurniture == Sub.Sleep;
            Assert.Equal(isBed, store.Exists(GameAddresses.Item(row.itemID, type, secondLayer: true)));
        }

        // Two rows repeat an id of their type, so they share their pictures.
        Assert.Equal(600, rows.Select(r => GameAddresses.Item(r.itemID, r.itemType.ToString())).Distinct().Count());
        // The beds are id 10 followed by 135 to 149, sixteen in all, and they must come in
        // catalogue order.
        var beds = rows.Where(r => r.itemType == Inventory.ItemTypes.Furniture && r.subTypeFurniture == Sub.Sleep).Select(r => r.itemID);
        Assert.Equal([10, .. Enumerable.Range(135, 15)], beds);

        // Nothing is painted until it is asked for.
        Assert.False(store.IsPainted(GameAddresses.Item(1, "Background")));
    }

    [Fact]
    public void Every_outfit_but_the_take_off_rows_has_a_layer_and_an_icon_and_its_slots_second_layer_is_found()
    {
        using var game = StartMain(out var store);
        var setOutfit = GameManager.Instance!.setOutfit;
        var rows = GameAssets.CatalogueOutfits();
        Assert.Equal(671, rows.Count);
        // Id 0 means taking the slot's outfit off, so there is nothing to paint. That leaves 671 -
        // 16 = 655 rows for the loop.
        Assert.Equal(16, rows.Count(r => r.id == 0));
        foreach (var row in rows.Where(r => r.id != 0))
        {
            var slot = row.category.ToString();
            // The path comes from the game's own setOutfit, so this also proves that its addresses
            // agree with those registered.
            Assert.True(store.Exists(setOutfit.GetImagePath(row.id, row.category)!), $"{slot} {row.id}");
            Assert.True(store.Exists(GameAddresses.Outfit(slot, row.id, icon: true)), $"{slot} {row.id} icon");
            var layered = row.category is C.Coat or C.Outfit or C.Eyes;
            // Slots without a second layer must give null, not an address that leads nowhere.
            Assert.Equal(layered, setOutfit.GetImageAlternativePath(row.id, row.category) is not null);
        }

        // Neither the take-off id nor an id without a catalogue row may have a picture; a lookup
        // must not invent one.
        Assert.False(store.Exists(GameAddresses.Outfit("Hair", 0)));
        Assert.False(store.Exists(GameAddresses.Outfit("Hair", 98)));

        // The default outfit, body and head included, can always be put on.
        (C Slot, int Id)[] defaults = [(C.Body, 1), (C.Head, 1), (C.Blush, 1), (C.Eyebrow, 1), (C.Eyes, 1), (C.Hair, 70),
            (C.Mouth, 1), (C.Pants, 87), (C.Shirt, 31), (C.Shoes, 55), (C.Socks, 24)];
        Assert.All(defaults, d => Assert.True(store.Exists(setOutfit.GetImagePath(d.Id, d.Slot)!), d.ToString()));
    }

    [Fact]
    public void A_picture_registered_before_keeps_its_painter_and_a_stand_in_is_named_after_its_file()
    {
        using var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Test", _ => { })));
        var store = AssetStore.For(game.Game);
        var own = GameAddresses.Item(12, "Food");
        // This has to come before RegisterAll, since the rule under test is that the first
        // registration of an address stays. The width of 16 marks the picture, so it can be
        // recognised after loading.
        store.Register(own, () => PlaceholderSprite.Paint("12", Palette.Coral, 16));
        GameAssets.RegisterAll(store);

        var mine = store.LoadAsync(own);
        var coat = store.LoadAsync(GameAddresses.Outfit("Coat", 130, secondLayer: true));
        game.RunUntil(() => mine.IsDone && coat.IsDone, 10);

        Assert.Equal(16, mine.Result!.Texture.Width);
        // The name follows the file, suffix included, although this coat was registered by the
        // bulk call.
        Assert.Equal("130_1", coat.Result!.Name);
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("[warning]", StringComparison.Ordinal));
    }
}
