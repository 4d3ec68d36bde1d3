/*
 * Tests the registry that maps each character and outfit slot to the sprite renderers that draw
 * it. Body parts enter themselves in their character's row, and lookups, sorting and the outfit
 * reset then work through those rows. Some tests start a lone OutfitsHandler to see it empty;
 * others start the house, where real characters have registered. The helpers at the end build
 * extra parts and replace image loading with a recorder.
 */
using System.Collections;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Tests.Characters;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Characters.BodyParts;

public sealed class RegistryTests
{
    /// <summary>
    /// The outfit a new or reset character wears, where id 0 means that nothing is worn in the
    /// slot. The order counts as well: it is compared with the registry's own table and with the
    /// order of loads in a reset.
    /// </summary>
    private static readonly (Slot, int)[] defaults =
    [
        (Slot.BackHair, 0), (Slot.Blush, 1), (Slot.Body, 1), (Slot.Coat, 0), (Slot.Eyebrow, 1), (Slot.Eyes, 1),
        (Slot.FaceProp, 0), (Slot.Earrings, 0), (Slot.Hair, 70), (Slot.Head, 1), (Slot.Mouth, 1), (Slot.Outfit, 0),
        (Slot.Pants, 87), (Slot.PropHair, 0), (Slot.PropNeck, 0), (Slot.Shirt, 31), (Slot.Shoes, 55), (Slot.Socks, 24),
    ];

    [Fact]
    public void A_new_registry_has_25_empty_rows_and_the_default_table_and_ignores_ids_without_a_row()
    {
        using var game = OneComponentScene.Start<OutfitsHandler>(out var registry);
        Assert.Equal(Enumerable.Range(0, 25), registry.tamagoBodyParts.Select(r => r.tamagoID));
        Assert.All(registry.tamagoBodyParts, r => Assert.Empty(r.bodyParts));
        Assert.Equal(defaults, registry.defaultOutfitIds);

        var part = new GameObject("Loose").AddComponent<BodyPart>();
        // Rows run from 0 to 24, so 25 and -1 lie just outside either end. Both must be dropped
        // without an exception and without reaching another row.
        registry.AddBodyPart(25, part);
        registry.AddBodyPart(-1, part);
        Assert.All(registry.tamagoBodyParts, r => Assert.Empty(r.bodyParts));
        // A lookup for an id without a row gives a pair of nulls, so callers need to handle a
        // missing renderer.
        Assert.Equal((null, null), registry.GetBodyPartSpriteRenderer(Slot.Hair, 25));
    }

    [Fact]
    public void Every_character_registers_one_part_per_slot_with_second_layers_only_where_its_slot_has_one()
    {
        using var game = House.Start();
        var registry = House.Hub.outfitsHandler;
        // Eighteen parts match the eighteen slots of the default table.
        Assert.All(registry.tamagoBodyParts, r => Assert.Equal(18, r.bodyParts.Count));
        var lulu = registry.tamagoBodyParts[House.LuluId].bodyParts;
        Assert.All(lulu, p => Assert.Same(House.Lulu, p.tamago));
        // The expected list is in registration order, so reordering the parts of the body would
        // fail here too.
        Assert.Equal([Slot.Outfit, Slot.Coat, Slot.Eyes], lulu.Where(p => p.hasAlternativeSprite).Select(p => p.category));
        Assert.All(lulu, p => Assert.InRange((int)MathF.Truncate(p.positionZ), 0, 13));

        // The worn outfit reads the default ids from the sprite names.
        Assert.All(defaults, d => Assert.Equal(d.Item2, House.Lulu.GetOutfitID(d.Item1)));
        Assert.Equal("70", registry.GetBodyPartSpriteRenderer(Slot.Hair, House.LuluId).primary!.Sprite!.Name);
        // The eyes wear id 1, and their second layer bears the same id with the "_1" suffix.
        Assert.Equal("1_1", registry.GetBodyPartSpriteRenderer(Slot.Eyes, House.LuluId).secondary!.Sprite!.Name);
        Assert.Equal((null, null), registry.GetBodyPartSpriteRenderer(Slot.NONE, House.LuluId));
    }

    /// <summary>
    /// Both values are cut towards zero before subtracting: 5.9 and 2.5 give 5 - 2 = 3, and 5.9 and
    /// -2.5 give 5 + 2 = 7. Rounding down would turn -2.5 into -3 and give 8. A character lower on
    /// the screen gets a higher order and is drawn in front.
    /// </summary>
    [Theory]
    [InlineData(5.9f, 2.5f, 3)]
    [InlineData(5.9f, -2.5f, 7)]
    [InlineData(0.5f, 100.6f, -100)]
    [InlineData(13.6f, -300.2f, 313)]
    public void The_sorting_order_is_the_truncated_depth_less_the_truncated_height(float positionZ, float y, int order)
    {
        Assert.Equal(order, BodyPart.SortingOrderAt(positionZ, y));
    }

    [Fact]
    public void Moving_a_character_resorts_its_parts_behind_its_dirt_and_in_front_of_its_shadow()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var (coat, hands) = House.Hub.outfitsHandler.GetBodyPartSpriteRenderer(Slot.Coat, House.LuluId);
        lulu.Transform.Position = new Vector3(10f, 2.5f, 2.5f);
        // The event is fired by hand after the move, so the new orders can be read at once without
        // stepping a frame.
        lulu.FirePositionChanged();
        // Height 2.5 is cut to 2, so orders 6 and 7 mean depths 8 and 9 for the coat and its
        // hands. At -2.5 the same depths give 10 and 11 below.
        Assert.Equal((6, 7), (coat!.SortingOrder, hands!.SortingOrder));

        lulu.Transform.Position = new Vector3(10f, -2.5f, -2.5f);
        lulu.FirePositionChanged();
        Assert.Equal((10, 11), (coat.SortingOrder, hands.SortingOrder));

        // Every part lies between the shadow's order (-trunc(y) - 1 = 1) and the dirt's (trunc(-y) + 15 = 17).
        var orders = House.Hub.outfitsHandler.tamagoBodyParts[House.LuluId].bodyParts
            .SelectMany(p => new[] { p.thisSpriteRenderer.SortingOrder, p.alternativeSprite?.SortingOrder ?? 2 }).ToList();
        // A part without a second layer is counted as 2, the lowest order allowed, so it cannot
        // fail the check. The range leaves out 1 for the shadow and 17 for the dirt.
        Assert.All(orders, o => Assert.InRange(o, 2, 16));

        // The sleep bubble stays over them all.
        var bubble = lulu.TamagoBody.Transform.Find("SleepingAnimation(Clone)")!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(16, bubble.SortingOrder);
    }

    [Fact]
    public void Later_parts_of_a_slot_win_the_lookup_and_body_and_head_never_take_a_second_layer()
    {
        using var game = House.Start();
        var registry = House.Hub.outfitsHandler;
        var body = House.Lulu.TamagoBody.Transform;
        // The original iris layer is kept for comparison before a second eyes part is added.
        var (_, iris) = registry.GetBodyPartSpriteRenderer(Slot.Eyes, House.LuluId);

        // Three extra parts join the same character: one without a child layer, one for a slot
        // that refuses it and one that takes it.
        var eyes = Part(body, Slot.Eyes, withChild: false);
        var head = Part(body, Slot.Head, withChild: true);
        var shirt = Part(body, Slot.Shirt, withChild: true);

        // The two renderers are looked up separately: the newer part supplies the main one, but as
        // it has no second layer, the older iris stays in use.
        Assert.Equal((eyes.thisSpriteRenderer, iris), registry.GetBodyPartSpriteRenderer(Slot.Eyes, House.LuluId));
        Assert.False(head.hasAlternativeSprite);
        Assert.Null(head.alternativeSprite);
        Assert.True(shirt.hasAlternativeSprite);
        Assert.Equal((shirt.thisSpriteRenderer, shirt.alternativeSprite), registry.GetBodyPartSpriteRenderer(Slot.Shirt, House.LuluId));

        // A part outside any character registers nowhere.
        var loose = Part(null, Slot.Hair, withChild: false);
        Assert.Null(loose.tamago);
        Assert.DoesNotContain(registry.tamagoBodyParts, r => r.bodyParts.Contains(loose));
    }

    [Fact]
    public void The_reset_asks_for_an_interstitial_first_and_then_loads_the_eighteen_defaults()
    {
        using var game = House.Start();
        var registry = House.Hub.outfitsHandler;
        var calls = new List<string>();
        // Both calls to the outside are replaced by recorders, so their order can be checked
        // without showing an ad or loading a picture.
        registry.showInterstitial = () => calls.Add("ad");
        registry.loadImage = (id, slot, flag) => Record(calls, $"{slot} {id} {flag}");
        registry.ResetCharacterOutfits();

        // The ad comes first, then one load for each slot in table order. Slots with id 0 are
        // included, since the reset must also take off what is worn there.
        Assert.Equal(["ad", .. defaults.Select(d => $"{d.Item1} {d.Item2} True")], calls);
    }

    [Fact]
    public void The_reset_puts_the_default_outfit_on_the_character_being_edited()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var registry = House.Hub.outfitsHandler;
        // A single transparent pixel is enough, because the test looks at ids and at whether a
        // sprite is there, not at the picture.
        var coat = new Sprite("5", new Texture("5", 1, 1, new byte[4]));
        lulu.SetOutfitSprite(Slot.Coat, coat, null, 5, updateRender: true);
        lulu.SetOutfitSprite(Slot.Hair, null, null, 12, updateRender: true);
        // The reset works on the character named here, so it must be set before the call.
        House.Hub.setOutfit.currentTamagoChanging = lulu;

        registry.ResetCharacterOutfits();
        // The loads finish over several frames; 120 frames give them time before the ids are read.
        game.RunFrames(120);

        Assert.All(defaults, d => Assert.Equal(d.Item2, lulu.GetOutfitID(d.Item1)));
        var (coatRenderer, hands) = registry.GetBodyPartSpriteRenderer(Slot.Coat, House.LuluId);
        // The coat's default is 0, so both of its layers have to be emptied. Clearing just the
        // main one would leave the hands of the old coat behind.
        Assert.Null(coatRenderer!.Sprite);
        Assert.Null(hands!.Sprite);
        Assert.Equal("70", registry.GetBodyPartSpriteRenderer(Slot.Hair, House.LuluId).primary!.Sprite!.Name);
    }

    /// <summary>
    /// An iterator's body does not run until it is advanced, so a call is listed only once its
    /// coroutine has really been started, not when it is merely created.
    /// </summary>
    private static IEnumerator Record(List<string> calls, string call)
    {
        calls.Add(call);
        yield break;
    }

    /// <summary>
    /// Builds a part in the order it needs: parent, renderer and optional child layer come first,
    /// and BodyPart is added last with its category set in the callback. The part can then find its
    /// character and layers as it is added. A null parent gives a part that belongs to no
    /// character.
    /// </summary>
    private static BodyPart Part(Transform? parent, Slot slot, bool withChild)
    {
        var go = new GameObject("Extra " + slot);
        go.Transform.SetParent(parent, false);
        go.AddComponent<SpriteRenderer>();
        if (withChild)
        {
            GameObject.Create("Layer", go.Transform).AddComponent<SpriteRenderer>();
        }

        return go.AddComponent<BodyPart>(p => p.category = slot);
    }
}
