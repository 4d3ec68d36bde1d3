/*
 * Checks the parts of the outfit editor beside the grid: colour swatches, skin swatches, voice
 * toggles and the name plate. Tests tap the real controls through EditorScene and compare what
 * they show with the character's own properties. The save test instead runs the game twice on one
 * SaveRun, to see that starting colours survive saving and loading. Editor, roster and sound
 * objects are static instances of the running game, so they are looked up after the scene has
 * opened.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Shell.Audio;
using Zulos.Shell.Dialogs;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Outfits.Editor;

public sealed class EditorLooksTests
{
    private static Transform Swatch(int i) => EditorScene.Window.Find("ColorsPanel/Swatch" + i)!;

    private static Color SwatchColour(int i) => Swatch(i).GameObject.GetComponent<Image>()!.Color;

    [Fact]
    public void The_colour_row_tints_what_the_tab_shows_and_a_skin_swatch_tints_the_skin()
    {
        using var scene = EditorScene.Open();
        var lulu = EditorScene.Lulu;
        var colours = EditorScene.Window.Find("ColorsPanel")!.GameObject;
        Assert.False(colours.ActiveSelf);
        (Slot tab, Func<Color> read)[] cases =
        [
            (Slot.Hair, () => lulu.HairColor), (Slot.BackHair, () => lulu.BackHairColor),
            (Slot.Eyebrow, () => lulu.EyebrowColor), (Slot.Eyes, () => lulu.EyeColor),
        ];
        // Each tab gets its own swatch: Hair 3, BackHair 5, Eyebrow 7 and Eyes 9. The last number
        // matters again below.
        var swatch = 3;
        foreach (var (tab, read) in cases)
        {
            scene.TapTab(tab);
            Assert.True(colours.ActiveSelf);
            scene.Tap(Swatch(swatch));
            Assert.Equal(SwatchColour(swatch), read());
            // Lets the one-second tab lock run out before the next tab is tapped.
            scene.Game.RunFor(1.0);
            swatch += 2;
        }

        // A call from code with nothing of the panel selected changes nothing.
        Engine.Input.Pointer.EventSystem.For(scene.Game.Game).SetSelected(null);
        var hair = lulu.HairColor;
        colours.GetComponent<Colors>()!.SetColor();
        // Swatch 9 was the last one tapped, on the Eyes tab, so the eyes must still have its
        // colour.
        Assert.Equal(lulu.EyeColor, SwatchColour(9));
        Assert.Equal(hair, lulu.HairColor);

        scene.TapTab(Slot.Body);
        Assert.False(colours.ActiveSelf);
        var skins = EditorScene.Editor.bodyColorsPlace!;
        Assert.Equal(12, skins.ChildCount);
        var skin = skins.GetChild(5);
        scene.Tap(skin);
        // The tint shown is on the swatch's first child, not on the swatch element that takes the
        // tap.
        Assert.Equal(skin.GetChild(0).GameObject.GetComponent<Image>()!.Color, lulu.SkinColor);
        Assert.Equal(lulu.SkinColor, lulu.GetBodyPart(Slot.Body)!.Color);
    }

    [Fact]
    public void The_skin_swatches_hold_every_skin_a_character_starts_with()
    {
        using var scene = EditorScene.Open();
        var skins = EditorScene.Editor.bodyColorsPlace!;
        var offered = Enumerable.Range(0, skins.ChildCount).Select(i => skins.GetChild(i).GetChild(0).GameObject.GetComponent<Image>()!.Color).ToList();
        // The skins of ids 0 to 24 must all be among the swatches offered; otherwise a player who
        // changed a skin could not return to the starting one.
        Assert.All(Enumerable.Range(0, 25), id => Assert.Contains(Zulos.Art.Characters.RigColours.Skin(id), offered));
    }

    [Fact]
    public void A_save_written_before_any_tint_keeps_the_colours_the_characters_start_with()
    {
        using var run = new Shell.Saving.SaveRun();
        // The first game is disposed at the end of this block, before the second one starts on the
        // same save.
        using (var game = run.Start())
        {
            Shell.Saving.SaveRun.RunToNextSave(game);
        }

        var lulu = run.Saved()!.tamagos.Single(t => t.tamagoID == 1);
        // Colours are saved as text, so the text must convert back to exactly the starting colour.
        // An untouched character must not be saved with a blank or default tint.
        Assert.Equal(Zulos.Art.Characters.RigColours.Skin(1), Zulos.Shell.ColorText.FromText(lulu.skinColor));
        Assert.Equal(Zulos.Art.Characters.RigColours.Iris(1), Zulos.Shell.ColorText.FromText(lulu.eyeColor));

        using var again = run.Start();
        again.RunFor(3.0);
        // Reads the body part instead of the stored property, which shows that the loaded colour
        // was really applied to the figure.
        Assert.Equal(Zulos.Art.Characters.RigColours.Skin(1), TamagoHandler.instance!.GetTamago(1)!.GetBodyPart(Slot.Body)!.Color);
    }

    [Fact]
    public void The_voice_toggles_follow_the_character_keep_one_on_and_play_one_sample_of_the_new_voice()
    {
        using var scene = EditorScene.Open();
        var lulu = EditorScene.Lulu;
        var voices = EditorScene.Window.Find("Voices")!;
        var voice1 = voices.Find("Voice1Toggle")!.GameObject.GetComponent<Toggle>()!;
        var voice2 = voices.Find("Voice2Toggle")!.GameObject.GetComponent<Toggle>()!;
        var generic = SfxHandler.Instance!.generic!;
        var bank = TamagoVoicesHandler.instance!;
        Assert.Equal(lulu.VoicesType == TamagoVoicesHandler.VoicesType.Voice1, voice1.IsOn);
        Assert.NotEqual(voice1.IsOn, voice2.IsOn);

        // Picks whichever toggle is off, so the test does not depend on the voice Lulu starts
        // with.
        var other = voice1.IsOn ? voice2 : voice1;
        var otherVoice = voice1.IsOn ? TamagoVoicesHandler.VoicesType.Voice2 : TamagoVoicesHandler.VoicesType.Voice1;
        // Silences the source first, so that IsPlaying below can only come from the tap.
        generic.Stop();
        scene.Tap(other.Transform);
        Assert.Equal(otherVoice, lulu.VoicesType);
        Assert.True(other.IsOn);
        Assert.False((other == voice1 ? voice2 : voice1).IsOn);
        Assert.True(generic.IsPlaying);
        Assert.Contains(generic.Clip, otherVoice == TamagoVoicesHandler.VoicesType.Voice1 ? bank.voices1Clip : bank.voices2Clip);

        // The toggle that is on stays on when clicked.
        scene.Game.RunFor(3.0);
        scene.Tap(other.Transform);
        Assert.True(other.IsOn);
        // A second tap on the active toggle neither switches it off nor changes the voice, so one
        // voice is always chosen.
        Assert.Equal(otherVoice, lulu.VoicesType);

        // Another character of the first voice: the toggles follow it at the next opening.
        ModeScene().OutfitChange();
        scene.Game.RunFor(0.5);
        var bolo = TamagoHandler.instance!.GetTamago(0)!;
        // Bolo gets the voice opposite to the one just chosen for Lulu. Toggles left as they were
        // would therefore show the wrong voice and fail.
        bolo.VoicesType = otherVoice == TamagoVoicesHandler.VoicesType.Voice1 ? TamagoVoicesHandler.VoicesType.Voice2 : TamagoVoicesHandler.VoicesType.Voice1;
        ModeScene().OutfitChange(bolo);
        scene.Game.RunFor(0.5);
        Assert.False(other.IsOn);
        Assert.Equal(bolo.VoicesType == TamagoVoicesHandler.VoicesType.Voice1, voice1.IsOn);
        Assert.Equal(bolo.VoicesType == TamagoVoicesHandler.VoicesType.Voice2, voice2.IsOn);
    }

    [Fact]
    public void The_name_plate_opens_the_rename_window_and_shows_the_new_name()
    {
        using var scene = EditorScene.Open();
        var plate = EditorScene.Editor.nameHolderSceneEditor!.Transform;
        var window = Rename();
        scene.Tap(plate);
        scene.Tap(plate);
        Assert.True(window.changeNameWindow.ActiveInHierarchy);
        Assert.Equal("Lulu", window.inputField.Text);

        scene.Tap(window.inputField.Transform);
        // Four Backspaces, one a frame, remove the four letters of "Lulu", so the typed name
        // replaces the old one instead of being added to it.
        for (var i = 0; i < 4; i++)
        {
            scene.Game.KeyDown(Key.Backspace);
            scene.Game.Step();
        }

        scene.Game.Type("Pompom");
        scene.Game.Step();
        scene.Tap(window.confirmButton!.Transform);

        Assert.False(window.changeNameWindow.ActiveInHierarchy);
        Assert.Equal("Pompom", EditorScene.Lulu.TamagoName);
        // The plate must update as soon as the name is confirmed, without the editor being
        // reopened.
        Assert.Equal("Pompom", plate.Find("Name")!.GameObject.GetComponent<Text>()!.Value);
    }

    private static Zulos.Shell.GlobalObjects ModeScene() => Zulos.Shell.GlobalObjects.instance!;

    private static ChangeName Rename() => Engine.Core.GameObject.Find("ChangeName")!.GetComponent<ChangeName>()!;
}
