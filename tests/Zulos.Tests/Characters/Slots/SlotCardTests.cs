/*
 * Builds the characters' page through SlotsRun and compares each card with the character it stands
 * for. A test calls run.Start() first, then opens the page where it needs the real cards, and
 * steps some frames before it looks at a portrait, since the layers are filled over several
 * frames. The checks cover the route badge and lock, the portrait's outfit and colours before and
 * after a change, and cards or portraits placed outside the page.
 */
using Zulos.Art.Outfits;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Scenes;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Characters.Slots;

/// <summary>The slot cards of the characters' page, as the scene builds them and as a player sees them.</summary>
public sealed class SlotCardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees the slots or saves
    /// of another; Dispose ends the run.
    /// </summary>
    private readonly SlotsRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Every_card_has_its_route_badge_and_only_the_first_friend_is_open()
    {
        run.Start();
        run.OpenCharactersPage();
        for (var id = 0; id < TamagoHandler.maxTamagoCount; id++)
        {
            var slot = SlotsRun.Slot(id);
            var values = slot.NubiSlotStruct;
            var route = (values.isRateUs, values.isAdsLocked, values.isTimeLocked, values.timeToUnlock);
            // The expected way to open each slot: rating for 0, none for 1, which starts open, a
            // video for 2 to 12, and play time for 13 to 24. The hours are id - 12, so slot 13
            // needs 1 and slot 24 needs 12.
            var expected = id switch
            {
                0 => (true, false, false, 0f),
                1 => (false, false, false, 0f),
                < 13 => (false, true, false, 0f),
                _ => (false, false, true, id - 12f),
            };
            Assert.Equal(expected, route);
            Assert.Equal(id != 1, slot.IsLocked);
            Assert.Equal(id != 1, slot.lockedWindow!.ActiveSelf);

            // The badge is found by its place as second child of the locked window, so the order
            // of children there matters.
            var badge = slot.lockedWindow.Transform.GetChild(1);
            var sprite = badge.GameObject.GetComponent<Image>()!.Sprite?.Name;
            Assert.Equal(id switch { 0 => "Art/Slots/Star", 1 => null, < 13 => "Art/House/Video", _ => "Art/Slots/Clock" }, sprite);
            if (id >= 13)
            {
                Assert.Equal((id - 12) + " h", badge.Find("Hours")!.GameObject.GetComponent<Text>()!.Value);
            }

            Assert.Equal(SlotsRun.Roster.GetTamago(id)!.TamagoName, slot.nubiNameSlot!.Value);
        }

        // The first friend is out in the house, and its card says so.
        Assert.True(SlotsRun.Slot(1).alreadyActiveWindow!.ActiveSelf);
        Assert.False(SlotsRun.Slot(2).alreadyActiveWindow!.ActiveSelf);
    }

    [Fact]
    public void A_shown_card_wears_the_characters_outfit_colours_and_name_and_follows_changes()
    {
        run.Start();
        run.OpenCharactersPage();
        // The portrait is not complete in the frame that opens the page.
        run.Headless.RunFrames(6);
        var slot = SlotsRun.Slot(1);
        var lulu = SlotsRun.Roster.GetTamago(1)!;
        var portrait = slot.Transform.GetChild(0);
        Assert.Equal("TeenBodyImages(Clone)", portrait.GameObject.Name);
        Assert.Equal(18, slot.bodyparts.Count);
        Assert.True(slot.isBodyPartsSet);

        // Single throws when a layer is missing or present twice, so each use also checks that
        // there is exactly one.
        Image Layer(Slot s) => slot.bodyparts.Single(p => p.outfitClass == s).ThisImage!;
        // The hair sprite is named after its outfit id, which ties the picture to what the
        // character wears.
        Assert.Equal(lulu.GetOutfitID(Slot.Hair).ToString(System.Globalization.CultureInfo.InvariantCulture), Layer(Slot.Hair).Sprite!.Name);
        Assert.Equal(lulu.HairColor, Layer(Slot.Hair).Color);
        Assert.Equal(lulu.SkinColor, Layer(Slot.Head).Color);
        Assert.Equal(lulu.EyeColor, slot.bodyparts.Single(p => p.outfitClass == Slot.Eyes).AlternativeImage!.Color);
        // No coat is worn yet, so its layer is fully transparent rather than missing. The shirt
        // below is white, which leaves its art untinted.
        Assert.Equal(0f, Layer(Slot.Coat).Color.A);
        Assert.Equal(Color.White, Layer(Slot.Shirt).Color);

        // Dressed and coloured meanwhile, the portrait follows the next time the page shows.
        var coat = OutfitArt.Worn(Slot.Coat, 3);
        lulu.SetOutfitSprite(Slot.Coat, coat, OutfitArt.Worn(Slot.Coat, 3, secondLayer: true), 3, true);
        var red = Color.FromHex("C65D5D");
        lulu.HairColor = red;
        lulu.TamagoName = "Lulubelle";
        // The page is hidden for a whole frame and shown again, because showing it is what makes
        // the cards read their characters anew.
        SlotsRun.Hub.inventoryWindow!.SetActive(false);
        run.Headless.Step();
        SlotsRun.Hub.inventoryWindow.SetActive(true);
        // Two frames bring the new coat and name; the hair colour is only checked after six more.
        run.Headless.RunFrames(2);
        Assert.Same(coat, Layer(Slot.Coat).Sprite);
        Assert.Equal("Lulubelle", slot.nubiNameSlot!.Value);
        Assert.Equal(Color.White, Layer(Slot.Coat).Color);
        run.Headless.RunFrames(6);
        Assert.Equal(red, Layer(Slot.Hair).Color);
        // The coat's second image takes the skin colour, while its main image stays white.
        Assert.Equal(lulu.SkinColor, slot.bodyparts.Single(p => p.outfitClass == Slot.Coat).AlternativeImage!.Color);
    }

    [Fact]
    public void A_card_copied_for_another_grid_is_dressed_but_takes_no_taps_and_a_lone_portrait_stays_empty()
    {
        run.Start();
        var holder = Zulos.Engine.Core.GameObject.CreateUI("OtherGrid", SlotsRun.Hub.inventoryWindow!.Transform.Parent);
        // With shouldUpdate false the card gets its portrait and clothes but neither a listener
        // nor a slotButton, so a click on it does nothing.
        var copy = SlotObjects.Card(holder.Transform, SlotObjects.Route(1), shouldUpdate: false);
        var lone = Zulos.Engine.Core.GameObject.Instantiate(SlotObjects.Portrait, holder.Transform);
        run.Headless.RunFrames(8);

        Assert.Equal("TeenBodyImages(Clone)", copy.Transform.GetChild(0).GameObject.Name);
        Assert.Equal(18, copy.bodyparts.Count);
        Assert.NotNull(copy.bodyparts.Single(p => p.outfitClass == Slot.Hair).ThisImage!.Sprite);
        Assert.Equal(0, copy.GetComponent<Button>()!.OnClick.ListenerCount);
        Assert.Null(copy.slotButton);

        // Outside any card a portrait registers nowhere and shows nothing.
        var parts = lone.GetComponentsInChildren<NubiSlotBodypart>();
        Assert.Equal(18, parts.Length);
        // The portrait still gathers its own 18 parts, though no part finds a slot handler;
        // without one the layers stay transparent.
        Assert.Equal(parts, lone.GetComponent<CharacterSlotsHolder>()!.bodyparts);
        Assert.All(parts, p => Assert.False(p.slotHandler.IsAlive()));
        Assert.All(parts, p => Assert.Equal(0f, p.ThisImage!.Color.A));
    }
}
