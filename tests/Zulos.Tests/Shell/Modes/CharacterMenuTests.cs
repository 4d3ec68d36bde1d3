/*
 * Exercises the menu that a tap on a character opens in the house. TwoOut starts the scene and
 * places two still characters; the Tap helpers turn a character or a button into a screen point,
 * and TapAt moves the pointer there over several frames before clicking. Checks then compare two
 * levels of state: the menu each character owns, reached through Menu, and the single handler with
 * the shared action and needs windows, reached through Menus. Since the handlers are static
 * instances, a scene must be started before they are read and is disposed when the test ends.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Shell;
using Zulos.Shell.Localisation;
using Zulos.Talk;
using Zulos.Tests.Characters.Care;
using Zulos.Tests.Shell.Dialogs;
using Band = Zulos.Characters.TamagoUIManager.StatusesIntensities;

namespace Zulos.Tests.Shell.Modes;

public sealed class CharacterMenuTests
{
    private static TamagoUIManager Menu(Tamago tamago) => tamago.GetComponent<TamagoUIManager>()!;

    /// <summary>
    /// Read anew at each use, so it gives the handler of the scene now running instead of one held
    /// from an earlier test.
    /// </summary>
    private static TamagoHandlerUI Menus => TamagoHandlerUI.instance!;

    /// <summary>
    /// A missing window counts as hidden, and so does one that is active itself but sits under an
    /// inactive parent.
    /// </summary>
    private static bool Shown(GameObject? window) => window is not null && window.ActiveInHierarchy;

    /// <summary>Lulu and Bolo out in the house, apart, still and with needs that do not fall.</summary>
    private static (ModeScene Scene, Tamago Lulu, Tamago Bolo) TwoOut()
    {
        var scene = ModeScene.Start();
        var lulu = ModeScene.Lulu;
        var bolo = ModeScene.Tamago(0);
        TamagoHandler.instance!.EnableTamago(bolo, false);
        // The two stand 500 apart across and 200 in height, so a tap on one does not land on the
        // other and their sorting orders differ.
        Place(lulu, new Vector3(-250f, -350f, -350f));
        Place(bolo, new Vector3(250f, -150f, -150f));
        scene.Headless.Step();
        return (scene, lulu, bolo);
    }

    private static void Place(Tamago tamago, Vector3 at)
    {
        // Tests set exact need values and compare them frames later, which only works if nothing
        // decays in between.
        tamago.decaySpeed = 0f;
        tamago.Transform.Position = at;
        tamago.CurrentState = Tamago.TamagoState.Idle;
        // The position was written directly, so the change is announced by hand for whatever
        // follows the character's place.
        tamago.FirePositionChanged();
    }

    /// <summary>Moves the pointer there a step every frame, as a mouse does, then taps.</summary>
    private static void TapAt(HeadlessGame game, Vector2 to)
    {
        var from = game.Platform.Pointer;
        for (var i = 1; i <= 5; i++)
        {
            // Covers a fifth of the way per frame: 20, 40, 60, 80 and 100 percent. The last step
            // ends on the target, so the click comes with the pointer already there.
            game.MoveTo(Vector2.Lerp(from, to, i / 5f));
            game.Step();
        }

        game.Click(to);
    }

    private static void Tap(HeadlessGame game, Tamago tamago)
    {
        // Characters wander between taps; one that stands still is found where it stands.
        tamago.CurrentState = Tamago.TamagoState.Idle;
        // The point is worked out once, before the five frames of pointer travel, so a character
        // that walked on meanwhile would be missed.
        TapAt(game, game.OnScreen(tamago));
    }

    /// <summary>
    /// The button's box is in world units, so its centre goes through the main camera to become a
    /// screen point.
    /// </summary>
    private static void Tap(HeadlessGame game, Button button) =>
        TapAt(game, game.Game.Drawing.MainCamera!.WorldToScreen(new Vector3(DialogsScene.Box(button.GameObject.RectTransform!).Centre, 0f)));

    [Fact]
    public void A_tap_opens_the_menu_over_that_character_and_closes_the_others_and_a_second_tap_closes_it()
    {
        var (scene, lulu, bolo) = TwoOut();
        using var _ = scene;
        var game = scene.Headless;
        var raised = new List<bool>();
        // Subscribed after the scene has started, so the list holds only what the taps cause.
        Menus.onWindowStateChanged += (_, open) => raised.Add(open);

        Tap(game, lulu);
        Assert.Same(lulu, Menus.CurrentTamagoUI);
        var canvas = Menu(lulu).characterMenu!;
        Assert.True(canvas.ActiveSelf && Menu(lulu).menuOpen);
        // The local position is just the vertical offset, so the canvas hangs from its character
        // and moves along with it.
        Assert.Equal(new Vector3(0f, Menu(lulu).characterCanvasVerticalOffset, 0f), canvas.Transform.LocalPosition);
        Assert.Equal(lulu.Transform.Position.X, canvas.Transform.Position.X, 0.01f);
        Assert.True(Shown(Menus.interactablesWindow) && Shown(Menus.statsWindow));
        Assert.Contains(game.DrawnTexts(), t => t == "Lulu");

        Tap(game, bolo);
        Assert.Same(bolo, Menus.CurrentTamagoUI);
        Assert.False(canvas.ActiveSelf || Menu(lulu).menuOpen);
        Assert.True(Menu(bolo).characterMenu!.ActiveSelf);
        // Switching characters raises two events, a close for Lulu and then an open for Bolo,
        // which is why three entries follow from two taps.
        Assert.Equal([true, false, true], raised);

        Tap(game, bolo);
        Assert.Null(Menus.CurrentTamagoUI);
        Assert.False(Menu(bolo).characterMenu!.ActiveSelf);
        Assert.False(Shown(Menus.interactablesWindow) || Shown(Menus.statsWindow));
        Assert.Equal([true, false, true, false], raised);
    }

    [Fact]
    public void The_canvases_sort_by_their_characters_height_under_every_screen_window_and_take_no_touches()
    {
        var (scene, lulu, bolo) = TwoOut();
        using var _ = scene;
        var game = scene.Headless;
        Tap(game, lulu);
        var canvas = Menu(lulu).characterMenuCanvas!;
        Assert.Equal(SortingLayers.WorldUI, canvas.SortingLayer);
        // A lower character gets a higher order and is drawn in front: Lulu at height -350 gives
        // 150 + 350 = 500, and Bolo at -150 gives 300.
        Assert.Equal(150 - (int)MathF.Truncate(lulu.Transform.Position.Y), canvas.SortingOrder);
        Assert.Equal(150 - (int)MathF.Truncate(bolo.Transform.Position.Y), Menu(bolo).characterMenuCanvas!.SortingOrder);

        // Every screen window's canvas draws on a layer above it.
        var house = game.Game.Scenes.ActiveScene;
        // Inactive canvases are included, so windows that are closed at this moment are checked
        // too; nested canvases and those in world space are left out.
        foreach (var screen in Enumerable.Range(0, house.RootCount)
                     .SelectMany(i => house.GetRoot(i).GetComponentsInChildren<Canvas>(includeInactive: true))
                     .Where(c => c.IsRootCanvas && c.RenderMode != RenderMode.WorldSpace))
        {
            Assert.True(screen.SortingLayer > canvas.SortingLayer, screen.Name);
        }

        // A tap on the name plate goes through to the house: Bolo, moved under it, is the one that opens.
        var plate = DialogsScene.Box(Menu(lulu).nameText!.RectTransform).Centre;
        Place(bolo, new Vector3(plate.X, plate.Y - 100f, lulu.Transform.Position.Z + 10f));
        // If the plate took the touch, Lulu's menu would stay the open one.
        TapAt(game, game.Game.Drawing.MainCamera!.WorldToScreen(new Vector3(plate, 0f)));
        Assert.Same(bolo, Menus.CurrentTamagoUI);
    }

    [Fact]
    public void The_need_icons_follow_the_bands_and_a_value_just_over_fifty_keeps_the_last_tint()
    {
        var (scene, lulu, _) = TwoOut();
        using var __ = scene;
        var game = scene.Headless;
        var status = lulu.GetComponent<StatusHandler>()!;
        var reports = new List<(TamagoUIManager.Statuses, Band)>();
        Menu(lulu).onStatusNeeded += (_, e) => reports.Add(e);
        lulu.Hunger = 60f;
        lulu.Energy = 50f;
        lulu.Hygiene = 10f;
        // The smallest value that still counts as satisfied. The other three needs cover plain
        // satisfaction at 60, a mild need at 50 and a huge need at 10.
        lulu.Happy = 50.01f;

        Tap(game, lulu);
        // The icons the status handler tints must be the very ones on this character's canvas, or
        // the colours checked below would show nowhere.
        Assert.Same(status.hungerImage, Menu(lulu).characterMenu!.GetComponent<NubiCanvas>()!.hungerImage);
        Assert.Equal(Color.White, status.hungerImage!.Color);
        Assert.Equal(status.mildNeed, status.energyImage!.Color);
        Assert.Equal(status.hugeNeed, status.hygieneImage!.Color);
        Assert.Equal(Color.White, status.happyImage!.Color);
        Assert.Equal(new Color(1f, 191f / 255f, 0f), status.mildNeed);
        Assert.Equal(new Color(210f / 255f, 43f / 255f, 43f / 255f), status.hugeNeed);
        // Opening reports every need once, including the two that are satisfied.
        Assert.Equal(4, reports.Count);

        // Each change of band is told once; between 50 and 50.01 a need keeps the band it had.
        (float Value, Color Expected)[] steps =
        [
            (50f, status.mildNeed), (50.005f, status.mildNeed), (30f, status.mildNeed), (10f, status.hugeNeed),
            (50.005f, status.hugeNeed), (50.01f, Color.White), (50.005f, Color.White), (9f, status.hugeNeed),
        ];
        foreach (var (value, expected) in steps)
        {
            lulu.Hunger = value;
            game.Step();
            Assert.Equal(expected, status.hungerImage.Color);
        }

        // Of the eight steps only four change the band: 50 to mild, 10 to huge, 50.01 back to
        // satisfied and 9 to huge again. The three visits to 50.005 each keep the tint before
        // them: mild, huge and white.
        Assert.Equal(4 + 4, reports.Count);

        // Closing and opening again tells all four once more.
        Tap(game, lulu);
        Tap(game, lulu);
        // The first tap closes and reports nothing; the four new reports come from the second.
        Assert.Equal(4 + 4 + 4, reports.Count);
    }

    [Fact]
    public void The_stats_the_buttons_and_the_talk_button_follow_the_open_character_only()
    {
        var (scene, lulu, bolo) = TwoOut();
        using var _ = scene;
        var game = scene.Headless;
        lulu.Hunger = 80f;
        bolo.Hunger = 20f;
        // This bar belongs to the shared needs window, so the same object has to show 80 for Lulu
        // and 20 for Bolo after the switch.
        var hunger = Menus.HungerStat!.GetComponent<NeedStat>()!;

        Tap(game, lulu);
        Assert.Equal(80f, hunger.Shown);
        Assert.Equal(lulu.TamagoID, Menus.TalkButton!.GetComponent<DialogueTalkButton>()!.tamagoID);
        // Needs run on a scale of 100, so a hunger of 80 fills 0.8 of the bar's width.
        Assert.Equal(Zulos.Scenes.CharacterMenuObjects.BarWidth * 0.8f, hunger.fill!.SizeDelta.X, 0.01f);

        Tap(game, bolo);
        Assert.Equal(20f, hunger.Shown);
        Assert.Equal(bolo.TamagoID, Menus.TalkButton.GetComponent<DialogueTalkButton>()!.tamagoID);

        // Dance leaves the menu open and dances Bolo alone.
        Tap(game, Menus.DanceButton!);
        Assert.True(bolo.GetComponent<TamagoAnimation>()!.IsDancing);
        Assert.False(lulu.GetComponent<TamagoAnimation>()!.IsDancing);
        Assert.Same(bolo, Menus.CurrentTamagoUI);

        // Dress closes it first and opens the editor for Bolo.
        Tap(game, Menus.SetOutfitButton!);
        Assert.Null(Menus.CurrentTamagoUI);
        Assert.False(Menu(bolo).menuOpen);
        Assert.True(ModeScene.Hub.IsOutfitChangeTime);
        Assert.Same(bolo, ModeScene.Editor.currentTamagoChanging);
        Assert.Equal(GameManager.GameState.ChangingOutfit, ModeScene.State);
    }

    [Fact]
    public void The_tub_closes_the_menu_and_bathes_the_open_character()
    {
        var (scene, lulu, bolo) = TwoOut();
        using var _ = scene;
        var game = scene.Headless;
        var bath = BathHandler.instance!;

        // Lulu's menu is opened first so that a tub still tied to an earlier character would be
        // caught bathing the wrong one.
        Tap(game, lulu);
        Tap(game, bolo);
        Tap(game, Menus.ShowerButton!);
        Assert.Null(Menus.CurrentTamagoUI);
        Assert.False(Menu(bolo).menuOpen || Menu(bolo).characterMenu!.ActiveSelf);
        // The menu is closed as soon as the tap is done, while the bath gets a moment to open
        // before it is checked.
        game.RunFor(0.2);
        Assert.True(bath.IsOpen);
        Assert.Same(bolo, bath.currentTamago);
    }

    [Fact]
    public void Taking_the_character_out_or_opening_the_inventory_closes_its_menu_and_a_room_switch_hides_only_the_shared_windows()
    {
        var (scene, lulu, bolo) = TwoOut();
        using var _ = scene;
        var game = scene.Headless;

        Tap(game, lulu);
        // Taking out a character whose menu is not open must leave the open menu alone.
        TamagoHandler.instance!.DisableTamago(bolo);
        Assert.Same(lulu, Menus.CurrentTamagoUI);
        TamagoHandler.instance.DisableTamago(lulu);
        Assert.Null(Menus.CurrentTamagoUI);
        Assert.False(Menu(lulu).characterMenu!.ActiveSelf);

        TamagoHandler.instance.EnableTamago(lulu, false);
        // Lulu has just come back out, so she is placed again to give the next tap a known, still
        // target.
        Place(lulu, new Vector3(-250f, -350f, -350f));
        Tap(game, lulu);
        var rooms = GameManager.Instance!.houseRoomsHandler.GetComponent<Zulos.House.HouseRoomsHandlerUI>()!;
        rooms.ChangeRoom(Zulos.House.HouseRoomsHandler.HouseRooms.LivingRoom, null!);
        // The room switch keeps the character's own menu and the handler's current character, and
        // only the shared windows go.
        Assert.Same(lulu, Menus.CurrentTamagoUI);
        Assert.True(Menu(lulu).characterMenu!.ActiveSelf);
        Assert.False(Shown(Menus.interactablesWindow) || Shown(Menus.statsWindow));
        game.RunFor(1.0);

        // The menu still counts as open after the switch, so the first tap closes it and the
        // second opens it afresh.
        Tap(game, lulu);
        Tap(game, lulu);
        Assert.Same(lulu, Menus.CurrentTamagoUI);
        TapAt(game, game.Game.Drawing.MainCamera!.WorldToScreen(ModeScene.Hub.inventoryButton!.Transform.Position));
        Assert.True(ModeScene.Hub.isInventoryOpen);
        Assert.Null(Menus.CurrentTamagoUI);
        Assert.False(Menu(lulu).menuOpen);
    }

    [Fact]
    public void The_windows_titles_follow_the_language_and_their_controls_show_and_hide_them()
    {
        var (scene, lulu, _) = TwoOut();
        using var __ = scene;
        var game = scene.Headless;
        // Fails with a null reference if the window or its TitleTab/Title child is missing, so the
        // path is checked along with the text.
        Text Title(GameObject? window) => window!.Transform.Find("TitleTab/Title")!.GameObject.GetComponent<Text>()!;

        Tap(game, lulu);
        Assert.Equal(("Actions", "Needs"), (Title(Menus.interactablesWindow).Value, Title(Menus.statsWindow).Value));
        TranslationHandler.Instance!.SetCurrentLanguage(TranslationHandler.Translations.Portuguese);
        // Ten frames leave room for the language announcement, which comes five frames after the
        // change.
        game.RunFrames(10);
        // Closes the menu and opens it again, so the titles are read from windows shown after the
        // change.
        Tap(game, lulu);
        Tap(game, lulu);
        Assert.Equal(("Ações", "Necessidades"), (Title(Menus.interactablesWindow).Value, Title(Menus.statsWindow).Value));

        // The toggles judge by what shows; the bool forms set it.
        Menus.ChangeInteractablesWindowState();
        Menus.ChangeStatsWindowState();
        Assert.False(Shown(Menus.interactablesWindow) || Shown(Menus.statsWindow));
        Menus.ChangeInteractablesWindowState();
        Menus.ChangeStatsWindowState(true);
        Assert.True(Shown(Menus.interactablesWindow) && Shown(Menus.statsWindow));
        Menus.ChangeStatsWindowState(false);
        Assert.False(Shown(Menus.statsWindow));
        // Hiding the shared windows through these controls does not end the menu: Lulu stays the
        // current character.
        Assert.Same(lulu, Menus.CurrentTamagoUI);
    }

    [Fact]
    public void The_developer_panel_is_in_the_editor_only_with_the_developer_option()
    {
        // The block disposes this scene before the next one starts, because both are reached
        // through the same static properties.
        using (var scene = ModeScene.Start())
        {
            Assert.Null(ModeScene.Editor.outfitChangeWindow!.Find("DressingFrame/DeveloperPanel"));
            Assert.Null(ModeScene.Editor.outfitChangeWindow!.Find("DressingFrame/DeveloperToggle"));
            Assert.Null(ModeScene.Hub.GetComponent<DeveloperEditorKey>());
        }

        using (var scene = ModeScene.Start(developer: true))
        {
            var lulu = ModeScene.Lulu;
            ModeScene.Hub.OutfitChange(lulu);
            scene.Headless.Step();
            var panel = ModeScene.Editor.outfitChangeWindow!.Find("DressingFrame/DeveloperPanel")!;
            // Even with the option on, the panel starts hidden and appears only through its
            // toggle.
            Assert.False(panel.GameObject.ActiveSelf);
            scene.Headless.ClickWorld(ModeScene.Editor.outfitChangeWindow.Find("DressingFrame/DeveloperToggle")!.Position);
            scene.Headless.Step();
            Assert.True(panel.GameObject.ActiveSelf);
            var dev = panel.GameObject.GetComponent<OutfitDeveloperPanel>()!;

            dev.NextOutfit();
            scene.Headless.RunFor(0.2);

            // Starting from the first slot, one call to NextOutfit moves from its row 0 to row 1,
            // so the labels must show that slot's name and the id at index 1.
            var firstRows = ModeScene.Editor.outfitsDictionary.GetAt(0);
            Assert.Equal(firstRows.Key.ToString(), dev.slotLabel!.Value);
            Assert.Equal(firstRows.Value[1].id.ToString(System.Globalization.CultureInfo.InvariantCulture), dev.idLabel!.Value);
            // Stepping through outfits must also raise the change event, not merely update the
            // labels.
            Assert.Contains("OutfitChanged", scene.Events);
        }
    }
}
