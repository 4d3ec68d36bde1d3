/*
 * Exercises the outfit editor in a running headless game: opening and closing it around a
 * character, the image loads that dress a slot, and taking an item off. Several tests give a
 * character worn parts with Wear, set currentTamagoChanging and start LoadImage as a routine, then
 * run game time so that the load can arrive. Where arrival order matters, the asset store holds
 * the loads and the test releases them. Results are read from the character's ids and sprites and
 * from the recorded change events.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Outfits;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Tests.Shell.Modes;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Outfits.Editor;

public sealed class OutfitEditorTests
{
    /// <summary>
    /// Puts the renderer on an object of its own, with a 1 by 1 sprite that carries the given name.
    /// A null name leaves it without a sprite, which is how Wear makes an empty second layer.
    /// </summary>
    private static SpriteRenderer Renderer(string name, string? sprite) =>
        new GameObject(name).AddComponent<SpriteRenderer>(r => r.Sprite = sprite is null ? null : new Sprite(sprite, new Texture(sprite, 1, 1, new byte[4])));

    /// <summary>Gives the character worn entries for the slots, as its body parts will when they register.</summary>
    private static void Wear(Tamago tamago, params (Slot slot, string sprite)[] parts)
    {
        foreach (var (slot, sprite) in parts)
        {
            // The main sprite's name doubles as the worn id: a character given "31" here later
            // reports shirt id 31 without any load.
            tamago.SetBodyPart(slot, Renderer(slot.ToString(), sprite), Renderer(slot + " layer", null));
        }
    }

    [Fact]
    public void Opening_pins_the_character_at_the_dressing_spot_and_closing_puts_it_back_idle()
    {
        using var scene = ModeScene.Start();
        var lulu = ModeScene.Lulu;
        var editor = ModeScene.Editor;
        // The depth tells the stored copies apart: -120 goes in, OldPosition keeps the place with
        // z 0 and TamagoPosition with z -10, and closing leaves the character at z 0.
        lulu.Transform.LocalPosition = new Vector3(-240f, -120f, -120f);

        ModeScene.Hub.OutfitChange(lulu);
        scene.Headless.Step();

        Assert.Equal(new Vector2(ModeObjects.DressingPlace.X, ModeObjects.DressingPlace.Y), editor.positionToDress);
        Assert.Equal(new Vector3(editor.positionToDress, 0f), lulu.Transform.Position);
        Assert.Equal(new Vector3(-240f, -120f, 0f), lulu.OldPosition);
        Assert.Equal(new Vector3(-240f, -120f, -10f), lulu.TamagoPosition);
        Assert.True(lulu.isBeingEdited);
        Assert.Equal(Tamago.TamagoState.HardStop, lulu.CurrentState);
        Assert.True(editor.outfitChangeWindow!.GameObject.ActiveSelf);
        Assert.Same(lulu, editor.currentTamagoChanging);
        Assert.Equal("Lulu", editor.nameHolderSceneEditor!.GetComponent<NameChangeButtonSceneEditor>()!.characterNamePlaceHolder!.Value);

        // Pushes the character away while the editor is open. One step later it is back at the
        // spot, so pinning has to be repeated as frames run, not done once on opening.
        lulu.Transform.Position = new Vector3(500f, 500f, 3f);
        scene.Headless.Step();
        Assert.Equal(new Vector3(editor.positionToDress, 0f), lulu.Transform.Position);

        ModeScene.Hub.OutfitChange();
        scene.Headless.Step();

        Assert.Equal(new Vector3(-240f, -120f, 0f), lulu.Transform.LocalPosition);
        Assert.False(lulu.isBeingEdited);
        Assert.Equal(Tamago.TamagoState.Idle, lulu.CurrentState);
        Assert.False(editor.outfitChangeWindow.GameObject.ActiveSelf);
        Assert.False(editor.changingOutfit);
        Assert.Null(editor.currentTamagoChanging);
    }

    [Fact]
    public void The_editor_makes_its_pool_of_cells_at_start_and_the_grid_starts_empty()
    {
        using var scene = ModeScene.Start();
        var editor = ModeScene.Editor;

        Assert.Equal(SetOutfit.ICON_POOL_SIZE, editor.outfitsIconsHolder!.ChildCount);
        Assert.Equal(0, editor.iconsPlace!.ChildCount);
        Assert.Equal("OutfitIcon(Clone)", editor.outfitsIconsHolder.GetChild(0).GameObject.Name);
        Assert.NotNull(editor.outfitsIconsHolder.GetChild(0).GameObject.GetComponent<Engine.UI.Image>());
    }

    [Fact]
    public void Loads_put_on_both_layers_take_off_with_id_zero_and_a_missing_sprite_changes_nothing()
    {
        using var scene = ModeScene.Start();
        var lulu = ModeScene.Lulu;
        var editor = ModeScene.Editor;
        Wear(lulu, (Slot.Coat, "70"), (Slot.Shirt, "31"));
        editor.currentTamagoChanging = lulu;

        // The two requests run side by side for different slots, so neither may cancel the other.
        // Coat 12 has a second-layer picture and gets "12_1"; shirt 5 has none and its second
        // layer stays null.
        editor.StartRoutine(editor.LoadImage(12, Slot.Coat, true));
        editor.StartRoutine(editor.LoadImage(5, Slot.Shirt, true));
        scene.Headless.RunFor(0.2);
        Assert.Equal((12, "12", "12_1"), (lulu.GetOutfitID(Slot.Coat), lulu.GetOutfitSprite(Slot.Coat)?.Name, lulu.GetAlternativeOutfitSprite(Slot.Coat)?.Name));
        Assert.Equal((5, "5", null), (lulu.GetOutfitID(Slot.Shirt), lulu.GetOutfitSprite(Slot.Shirt)?.Name, lulu.GetAlternativeOutfitSprite(Slot.Shirt)?.Name));
        Assert.Same(lulu.GetOutfitSprite(Slot.Coat), lulu.GetBodyPart(Slot.Coat)!.Sprite);
        Assert.Equal(["OutfitChanged", "OutfitChanged"], scene.Events);

        scene.Events.Clear();
        // Id 998 has no picture, so the shirt must stay at 5 and the failure is logged. Id 0 needs
        // no load: the coat is already bare in the next assertion, before any game time has run.
        // Neither request raises OutfitChanged.
        editor.StartRoutine(editor.LoadImage(998, Slot.Shirt, true));
        editor.StartRoutine(editor.LoadImage(0, Slot.Coat, true));
        Assert.Equal((0, null, null), (lulu.GetOutfitID(Slot.Coat), lulu.GetOutfitSprite(Slot.Coat), lulu.GetAlternativeOutfitSprite(Slot.Coat)));
        scene.Headless.RunFor(0.2);

        Assert.Equal(5, lulu.GetOutfitID(Slot.Shirt));
        Assert.Empty(scene.Events);
        Assert.Contains(scene.Headless.LogLines, l => l.Contains("Shirt/998.png", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_two_loads_for_one_slot_the_later_request_wins_whichever_arrives_last(bool laterArrivesFirst)
    {
        using var scene = ModeScene.Start();
        var lulu = ModeScene.Lulu;
        var editor = ModeScene.Editor;
        Wear(lulu, (Slot.Shirt, "31"));
        var store = AssetStore.For(scene.Headless.Game);
        // Holds the loads until the test completes them by address, so the arrival order is chosen
        // here and does not depend on timing.
        store.HoldLoads = true;
        editor.currentTamagoChanging = lulu;

        editor.StartRoutine(editor.LoadImage(4, Slot.Shirt, true));
        editor.StartRoutine(editor.LoadImage(6, Slot.Shirt, true));
        string[] order = laterArrivesFirst ? ["Shirt/6.png", "Shirt/4.png"] : ["Shirt/4.png", "Shirt/6.png"];
        foreach (var address in order)
        {
            Assert.True(store.CompleteNext(editor.defaultPath + address));
            scene.Headless.RunFor(0.1);
        }

        Assert.Equal(6, lulu.GetOutfitID(Slot.Shirt));
        Assert.Equal("6", lulu.GetBodyPart(Slot.Shirt)!.Sprite!.Name);
        // When 6 arrives first, the late 4 is dropped and one change is announced. When 4 arrives
        // first it still counts as a change before 6 replaces it, which makes two.
        Assert.Equal(laterArrivesFirst ? ["OutfitChanged"] : ["OutfitChanged", "OutfitChanged"], scene.Events);
    }

    [Fact]
    public void A_load_that_arrives_after_the_save_restore_dressed_the_slot_is_dropped()
    {
        using var scene = ModeScene.Start();
        var lulu = ModeScene.Lulu;
        var editor = ModeScene.Editor;
        Wear(lulu, (Slot.Shirt, "31"));
        var store = AssetStore.For(scene.Headless.Game);
        store.HoldLoads = true;
        editor.currentTamagoChanging = lulu;

        editor.StartRoutine(editor.LoadImage(4, Slot.Shirt, true));
        // Dresses the slot directly while load 4 is still held. That request is now older than the
        // slot's content, so id 9 must survive its arrival and no change is announced.
        lulu.SetOutfitSprite(Slot.Shirt, null, null, 9, true);
        store.CompleteAll();
        scene.Headless.RunFor(0.1);

        Assert.Equal(9, lulu.GetOutfitID(Slot.Shirt));
        Assert.Empty(scene.Events);
    }

    [Fact]
    public void A_load_dresses_the_character_it_was_started_for_even_when_another_is_edited_when_it_arrives()
    {
        using var scene = ModeScene.Start();
        var lulu = ModeScene.Lulu;
        var bolo = ModeScene.Tamago(0);
        var editor = ModeScene.Editor;
        Wear(lulu, (Slot.Shirt, "31"));
        Wear(bolo, (Slot.Shirt, "31"));

        // LoadImage fixes its target when the routine starts: after the switch to bolo, shirt 7
        // still goes to lulu, and bolo keeps the 31 it wore.
        editor.currentTamagoChanging = lulu;
        editor.StartRoutine(editor.LoadImage(7, Slot.Shirt, true));
        editor.currentTamagoChanging = bolo;
        scene.Headless.RunFor(0.2);

        Assert.Equal((7, 31), (lulu.GetOutfitID(Slot.Shirt), bolo.GetOutfitID(Slot.Shirt)));

        // With nobody being edited, taking off puts nothing on anyone.
        editor.currentTamagoChanging = null;
        editor.StartRoutine(editor.LoadImage(0, Slot.Shirt, true));
        Assert.Equal((7, 31), (lulu.GetOutfitID(Slot.Shirt), bolo.GetOutfitID(Slot.Shirt)));
    }

    [Fact]
    public void The_start_up_hair_load_dresses_character_one_unless_its_hair_was_asked_for_since()
    {
        using (var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name))
        {
            // The first step brings the scene's characters into being, so the hair slot can be
            // filled before the start-up load arrives with hair 70.
            game.Step();
            Wear(ModeScene.Lulu, (Slot.Hair, "12"));
            var changed = 0;
            ModeScene.Editor.onOutfitChanged += (_, _) => changed++;
            game.RunFor(1.0);
            Assert.Equal((70, 1), (ModeScene.Lulu.GetOutfitID(Slot.Hair), changed));
        }

        using (var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name))
        {
            game.Step();
            Wear(ModeScene.Lulu, (Slot.Hair, "12"));
            var editor = ModeScene.Editor;
            // The take-off applies to the character being edited at that moment, so the test waits
            // until there is one. It is newer than the start-up load, so hair 70 must not replace
            // the 0 within the next second.
            game.RunUntil(() => editor.currentTamagoChanging.IsAlive(), maxFrames: 60);
            editor.StartRoutine(editor.LoadImage(0, Slot.Hair, true));
            game.RunFor(1.0);
            Assert.Equal(0, ModeScene.Lulu.GetOutfitID(Slot.Hair));
        }
    }

    [Fact]
    public void Remove_image_shows_the_take_off_picture_on_both_layers_and_records_id_zero()
    {
        using var scene = ModeScene.Start();
        var lulu = ModeScene.Lulu;
        var editor = ModeScene.Editor;
        Wear(lulu, (Slot.Hair, "70"));
        editor.currentTamagoChanging = lulu;
        // LoadImage with id 0 leaves both sprites null, whereas RemoveImage puts this picture on
        // both layers. No step is run, so the result must be there when the call returns.
        editor.removeItemImage = new Sprite("remove", new Texture("remove", 1, 1, new byte[4]));

        editor.RemoveImage(Slot.Hair, true);

        Assert.Equal((0, "remove", "remove"), (lulu.GetOutfitID(Slot.Hair), lulu.GetOutfitSprite(Slot.Hair)?.Name, lulu.GetAlternativeOutfitSprite(Slot.Hair)?.Name));
        Assert.Empty(scene.Events);
    }

    [Fact]
    public void Counting_a_category_takes_one_for_id_zero_and_one_per_known_sprite()
    {
        using var scene = ModeScene.Start();
        var editor = ModeScene.Editor;
        // Row 0 is left out here and added back as the one for taking off: 34 shirt rows give 33
        // sprites and a count of 34. A category without rows still counts 1.
        var shirts = editor.outfitsDictionary[Slot.Shirt].Count(r => r.id != 0);

        Assert.Equal(shirts + 1, editor.GetOutfitCategoryAmmount(Slot.Shirt));
        Assert.Equal(1, editor.GetOutfitCategoryAmmount(Slot.NONE));
    }
}
