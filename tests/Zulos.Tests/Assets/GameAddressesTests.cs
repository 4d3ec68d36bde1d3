/*
 * Pins down the address strings under which pictures are registered and requested. Both sides
 * build them through GameAddresses, so a changed form would break any address written out
 * elsewhere. The first two tests compare plain strings, and the last one loads placeholders
 * through a store to check that sprites carry the names their requesters expect.
 */
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;

namespace Zulos.Tests.Assets;

public sealed class GameAddressesTests
{
    /// <summary>
    /// Food and the house types have folders of their own, and icons go into an Icons folder whose
    /// place differs: after Food, but before Furniture. Types without a folder, such as Nubi and
    /// NONE, use their bare name with Icons in front. The second layer adds "_1" to the id, so 240
    /// becomes 240_1.png.
    /// </summary>
    [Theory]
    [InlineData(12, "Food", false, false, "Assets/Sprites/Food/12.png")]
    [InlineData(12, "Food", true, false, "Assets/Sprites/Food/Icons/12.png")]
    [InlineData(240, "Furniture", false, false, "Assets/Sprites/House/Furniture/240.png")]
    [InlineData(240, "Furniture", true, false, "Assets/Sprites/House/Icons/Furniture/240.png")]
    [InlineData(240, "Furniture", false, true, "Assets/Sprites/House/Furniture/240_1.png")]
    [InlineData(240, "Furniture", true, true, "Assets/Sprites/House/Icons/Furniture/240_1.png")]
    [InlineData(7, "Deco", false, false, "Assets/Sprites/House/Deco/7.png")]
    [InlineData(2, "Background", false, false, "Assets/Sprites/House/Background/2.png")]
    [InlineData(3, "Nubi", false, false, "Nubi/3.png")]
    [InlineData(3, "Nubi", true, false, "Icons/Nubi/3.png")]
    [InlineData(4, "NONE", true, true, "Icons/NONE/4_1.png")]
    public void An_item_address_is_built_from_its_type_and_flags(int id, string type, bool icon, bool secondLayer, string expected) =>
        Assert.Equal(expected, GameAddresses.Item(id, type, icon, secondLayer));

    [Fact]
    public void Outfits_and_ingredients_have_their_own_forms_and_an_unknown_type_is_refused()
    {
        Assert.Equal("Assets/Sprites/Clothes/Hair/85.png", GameAddresses.Outfit("Hair", 85));
        Assert.Equal("Assets/Sprites/Clothes/Icons/Hair/85.png", GameAddresses.Outfit("Hair", 85, icon: true));
        Assert.Equal("Assets/Sprites/Clothes/Coat/7_1.png", GameAddresses.Outfit("Coat", 7, secondLayer: true));
        // A custom clothes path replaces the whole prefix up to the slot and must bring its own
        // trailing slash.
        Assert.Equal("Custom/Icons/Hair/85.png", GameAddresses.Outfit("Hair", 85, icon: true, clothesPath: "Custom/"));
        Assert.Equal("Assets/Sprites/Food/Tomato.png", GameAddresses.Ingredient("Tomato"));
        // Type names are matched by case: "Food" is known, "food" is refused.
        Assert.Throws<ArgumentException>(() => GameAddresses.Item(1, "food"));
    }

    [Fact]
    public void The_placeholder_pictures_load_named_as_the_requesters_expect()
    {
        using var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Test", _ => { })));
        var store = AssetStore.For(game.Game);
        GamePlaceholders.Register(store);
        var bed = store.LoadAsync(GameAddresses.Item(240, "Furniture", secondLayer: true));
        var icon = store.LoadAsync(GameAddresses.Outfit("Hair", 85, icon: true));
        var food = store.LoadAsync(GameAddresses.Item(12, "Food"));

        // Loads finish as frames pass, so the game is run until the three are done, for ten frames
        // at most.
        game.RunUntil(() => bed.IsDone && icon.IsDone && food.IsDone, 10);

        // The name is the file name without folder or extension. An icon is therefore called "85"
        // just like its full picture, while a second layer keeps its suffix.
        Assert.Equal(["240_1", "85", "12"], new[] { bed, icon, food }.Select(h => h.Result!.Name));
        Assert.Equal(128, food.Result!.Texture.Width);
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("[warning]", StringComparison.Ordinal));
    }
}
