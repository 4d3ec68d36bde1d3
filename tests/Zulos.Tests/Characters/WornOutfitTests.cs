/*
 * Checks what a character remembers about its clothes for each slot: an outfit id, two sprites and
 * the two renderers that show them. The tests start the house, take Lulu, and compare her getters
 * with the renderers that the hub's outfitsHandler returns for the same slot. Registering a part
 * through SetBodyPart, changing its sprites through SetOutfitSprite and painting through the
 * colour properties are separate steps, and the tests pin down which of them reach the renderers.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Characters;

public sealed class WornOutfitTests
{
    /// <summary>
    /// A one-pixel picture; the tests use only its name and its identity.
    /// </summary>
    private static Sprite Picture(string name) => new(name, new Texture(name, 1, 1, new byte[4]));

    private static SpriteRenderer Renderer(string name, Sprite? sprite) =>
        new GameObject(name).AddComponent<SpriteRenderer>(r => r.Sprite = sprite);

    /// <summary>
    /// The id is read from the sprite's name, so the name must be a number: "1" gives 1, while
    /// "boots" gives no id and only a warning.
    /// </summary>
    [Fact]
    public void A_body_part_records_its_outfit_id_from_its_sprite_name_once_per_slot()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var (eyes, iris) = House.Hub.outfitsHandler.GetBodyPartSpriteRenderer(Slot.Eyes, House.LuluId);

        // Eyes is already filled by the scene, so this call must be refused with a warning. Had it
        // replaced the part, the id below would be 12 instead of 1.
        lulu.SetBodyPart(Slot.Eyes, Renderer("Second eyes", Picture("12")), null);
        lulu.SetBodyPart(Slot.NONE, Renderer("Shoes", Picture("boots")), null);

        Assert.Equal(1, lulu.GetOutfitID(Slot.Eyes));
        Assert.Equal(("1", "1_1"), (lulu.GetOutfitSprites(Slot.Eyes).primary?.Name, lulu.GetOutfitSprites(Slot.Eyes).secondary?.Name));
        Assert.Same(eyes, lulu.GetBodyPart(Slot.Eyes));
        Assert.NotNull(iris);
        // Coat is registered but wears nothing, which reads as id 0 and a null sprite. The
        // unregistered NONE slot answers these two getters in the same way.
        Assert.Equal(0, lulu.GetOutfitID(Slot.Coat));
        Assert.Null(lulu.GetOutfitSprite(Slot.Coat));
        Assert.Equal(0, lulu.GetOutfitID(Slot.NONE));
        Assert.Null(lulu.GetOutfitSprite(Slot.NONE));
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] ", StringComparison.Ordinal) && l.Contains("already has a body part in slot Eyes", StringComparison.Ordinal));
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] ", StringComparison.Ordinal) && l.Contains("'boots'", StringComparison.Ordinal));
    }

    [Fact]
    public void Changing_an_outfit_keeps_the_renderers_and_shows_the_sprites_only_when_asked()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var (coat, coatLayer) = House.Hub.outfitsHandler.GetBodyPartSpriteRenderer(Slot.Coat, House.LuluId);
        var red = Picture("40");
        var redLayer = Picture("40_1");

        lulu.SetOutfitSprite(Slot.Coat, red, redLayer, 40);
        Assert.Equal(40, lulu.GetOutfitID(Slot.Coat));
        Assert.Same(redLayer, lulu.GetAlternativeOutfitSprite(Slot.Coat));
        // Without updateRender only the stored record changes, so the renderer still shows nothing
        // although the id is already 40.
        Assert.Null(coat!.Sprite);

        // Leaving out the id keeps the old one: the sprites become null while the id stays 40. An
        // id above zero is therefore no proof that a sprite is set.
        lulu.SetOutfitSprite(Slot.Coat, null, null);
        Assert.Equal(40, lulu.GetOutfitID(Slot.Coat));
        Assert.Null(lulu.GetOutfitSprite(Slot.Coat));

        lulu.SetOutfitSprite(Slot.Coat, red, redLayer, 40, updateRender: true);
        Assert.Same(red, coat.Sprite);
        Assert.Same(redLayer, coatLayer!.Sprite);
        // Changing clothes swaps sprites on the same renderer, so a reference taken earlier stays
        // valid.
        Assert.Same(coat, lulu.GetBodyPart(Slot.Coat));
        var shirt = Renderer("Shirt", red);
        var shirtLayer = Renderer("Shirt layer", null);
        Assert.Equal("ID: 40\nPrimarySprite: 40\nSecondarySprite: 40_1\nPrimary Body Part: Shirt\nSecondary Body Part: Shirt layer",
            new BodyPartSprites(40, red, redLayer, shirt, shirtLayer).ToString());
        // The default value has no sprites or renderers, and its text must leave those names blank
        // instead of throwing.
        Assert.Equal("ID: 0\nPrimarySprite: \nSecondarySprite: \nPrimary Body Part: \nSecondary Body Part: ", default(BodyPartSprites).ToString());
    }

    [Fact]
    public void A_slot_the_character_never_registered_is_left_alone_and_asking_for_its_sprites_is_an_error()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        // Tried with and without updateRender, as the renderer path must also cope with a slot
        // that has no renderers.
        lulu.SetOutfitSprite(Slot.NONE, Picture("24"), null, 24, updateRender: true);
        lulu.SetOutfitSprite(Slot.NONE, Picture("24"), null, 24);

        Assert.Equal(0, lulu.GetOutfitID(Slot.NONE));
        Assert.Null(lulu.GetOutfitSprite(Slot.NONE));
        Assert.Null(lulu.GetAlternativeOutfitSprite(Slot.NONE));
        // The single getters answer 0 or null for an unknown slot, but these two throw, so a
        // caller must be sure that the slot was registered.
        Assert.Throws<KeyNotFoundException>(() => lulu.GetOutfitSprites(Slot.NONE));
        Assert.Throws<KeyNotFoundException>(() => lulu.GetBodyPart(Slot.NONE));
    }

    [Fact]
    public void Colours_start_as_the_character_was_made_and_keep_what_the_editor_sets()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        // As its renderers were painted, so that a save written before any tint keeps them.
        Assert.Equal(Zulos.Art.Characters.RigColours.Skin(House.LuluId), lulu.SkinColor);
        Assert.Equal(Zulos.Art.Characters.RigColours.Hair(House.LuluId), lulu.HairColor);
        Assert.Equal(Zulos.Art.Characters.RigColours.Hair(House.LuluId), lulu.BackHairColor);
        Assert.Equal(Zulos.Art.Characters.RigColours.Eyebrow(House.LuluId), lulu.EyebrowColor);
        Assert.Equal(Zulos.Art.Characters.RigColours.Iris(House.LuluId), lulu.EyeColor);
        Assert.Equal(lulu.SkinColor, House.Hub.outfitsHandler.GetBodyPartSpriteRenderer(Slot.Head, House.LuluId).primary!.Color);

        var pink = new Color(1f, 0.7f, 0.8f, 1f);
        (lulu.SkinColor, lulu.HairColor, lulu.BackHairColor, lulu.EyebrowColor, lulu.EyeColor) = (pink, pink, pink, pink, pink);
        Assert.Equal([pink, pink, pink, pink, pink], new[] { lulu.SkinColor, lulu.HairColor, lulu.BackHairColor, lulu.EyebrowColor, lulu.EyeColor });
        var registry = House.Hub.outfitsHandler;
        // Setting a colour repaints at once, with no frame run. Skin reaches the head and also the
        // coat's second layer, eye colour reaches the second eyes renderer (the iris), and hair
        // colour reaches the hair's first renderer.
        Assert.Equal(pink, registry.GetBodyPartSpriteRenderer(Slot.Head, House.LuluId).primary!.Color);
        Assert.Equal(pink, registry.GetBodyPartSpriteRenderer(Slot.Coat, House.LuluId).secondary!.Color);
        Assert.Equal(pink, registry.GetBodyPartSpriteRenderer(Slot.Eyes, House.LuluId).secondary!.Color);
        Assert.Equal(pink, registry.GetBodyPartSpriteRenderer(Slot.Hair, House.LuluId).primary!.Color);
    }
}
