/*
 * Checks how OpenMap switches rooms, help panels and building mode, and how SleepOnBed opens a bed
 * view that reports back to the map. Build fills a started game with plain objects, so results are
 * read as ActiveSelf values, listener counts and animator triggers. The room flags are static on
 * OpenMap and belong to no instance, while the record of which help was seen lives in the game's
 * settings. Tests therefore set those keys or flags after Build and before the call they examine.
 */
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Progression;
using Home = Zulos.Tests.Characters.House;

namespace Zulos.Tests.House;

/// <summary>The older room navigation and the older bed view, on plain objects in the main scene.</summary>
public sealed class OpenMapTests
{
    /// <summary>
    /// What Build hands to a test. The indexer looks an object up by its name in Names, and an
    /// unknown name throws KeyNotFoundException.
    /// </summary>
    private sealed class Rooms
    {
        public required OpenMap Map { get; init; }
        public required CheckIfAlreadySawTutorial Help { get; init; }
        public required Button HelpButton { get; init; }
        public required Dictionary<string, GameObject> Objects { get; init; }

        public GameObject this[string name] => Objects[name];
    }

    /// <summary>
    /// Must hold the exact name of each public GameObject field of OpenMap, because Build looks the
    /// objects up by field name. A new field without an entry here makes Build throw, and so stops
    /// the tests that call it.
    /// </summary>
    private static readonly string[] Names =
    [
        "map", "bimoBody", "livingRoom", "bathRoom", "bedRoom", "kitchen", "soap", "shower", "bubbleSpawn", "bedZoom", "blanket",
        "turnLightsButton", "lights", "bedButton", "wardrobe", "wardrobe2", "wardrobeUI", "craftUI", "freezerUI", "craftingButton",
        "freezerButton1", "freezerButton2", "plate", "buildUI", "UI", "enableBuildButton", "disableBuildButton",
        "LivingRoomCategoryPlace", "KitchenCategoryPlace", "BathroomCategoryPlace", "BedroomCategoryPlace",
    ];

    /// <summary>
    /// Creates the help component first, since the map refers to it, then the map, and lets one
    /// frame pass. Afterwards the living room is current and the help button has one listener,
    /// which the tests use as their starting count.
    /// </summary>
    private static Rooms Build(HeadlessGame game)
    {
        // The objects below are created without naming a game, so this one has to be the current
        // one first.
        game.Game.MakeCurrent();
        var objects = Names.ToDictionary(n => n, n => new GameObject("Older " + n));
        // The map's body needs an Animator for the test that watches its triggers being reset.
        objects["bimoBody"].AddComponent<Animator>();
        var panels = new[] { "Living", "Kitchen", "Bathroom", "Bedroom" }.ToDictionary(n => n, n => new GameObject(n + "Panel"));
        var back = new GameObject("BackPanel");
        var close = GameObject.CreateUI("Close", back.Transform).AddComponent<Button>();
        var helpObject = GameObject.CreateUI("Help");
        var helpButton = helpObject.AddComponent<Button>();
        var help = new GameObject("OlderHelp").AddComponent<CheckIfAlreadySawTutorial>(c =>
        {
            c.livingTutorial = panels["Living"];
            c.kitchenTutorial = panels["Kitchen"];
            c.bathroomTutorial = panels["Bathroom"];
            c.bedroomTutorial = panels["Bedroom"];
            c.tutorialBackPanel = back;
            c.closeButton = close;
            c.careTutorialButton = helpObject;
        });
        var map = new GameObject("OpenMap").AddComponent<OpenMap>(m =>
        {
            m.checkIfAlreadySawTutorial = help;
            // Reflection fills the GameObject fields, so they need no list of assignments. The
            // type must match exactly, which is why the help component is assigned separately
            // above.
            foreach (var field in typeof(OpenMap).GetFields().Where(f => f.FieldType == typeof(GameObject)))
            {
                field.SetValue(m, objects[field.Name]);
            }
        });
        game.Step();
        // Hidden only after the step, whatever start-up did to them. A panel found showing later
        // was therefore opened by the call under test.
        foreach (var p in panels.Values)
        {
            p.SetActive(false);
        }

        back.SetActive(false);
        return new Rooms { Map = map, Help = help, HelpButton = helpButton, Objects = objects };
    }

    [Fact]
    public void The_kitchen_opens_its_help_panel_only_until_it_was_seen_and_each_visit_rebinds_the_help_button()
    {
        using var game = Home.Start();
        // Without the key the kitchen counts as not yet seen, so the first visit must open its
        // panel.
        game.Game.Settings.DeleteKey(OpenMap.KitchenKey);
        var rooms = Build(game);
        Assert.True(OpenMap.isLivingRoom);
        Assert.Equal(1, rooms.HelpButton.OnClick.ListenerCount);

        rooms.Map.ChangeToKitchen();
        Assert.True(rooms.Help.kitchenTutorial!.ActiveSelf);
        Assert.True(OpenMap.isKitchen);
        Assert.False(OpenMap.isLivingRoom);
        Assert.True(rooms["kitchen"].ActiveSelf);
        Assert.True(rooms["craftingButton"].ActiveSelf);
        Assert.False(rooms["map"].ActiveSelf);
        // Each visit adds a listener and removes none: one from start-up, two after this visit,
        // three after the next, even though that one enters the same room and opens no panel.
        Assert.Equal(2, rooms.HelpButton.OnClick.ListenerCount);

        // Closed by hand, so that the second visit would have to open it again to fail the check
        // below.
        rooms.Help.kitchenTutorial.SetActive(false);
        game.Game.Settings.SetString(OpenMap.KitchenKey, "yes");
        rooms.Map.ChangeToKitchen();
        Assert.False(rooms.Help.kitchenTutorial.ActiveSelf);
        Assert.Equal(3, rooms.HelpButton.OnClick.ListenerCount);
    }

    [Fact]
    public void After_the_living_room_and_the_bedroom_the_help_button_runs_its_three_bindings_in_order()
    {
        using var game = Home.Start();
        var rooms = Build(game);
        // With both rooms marked as seen, the visits open no panel. The bedroom panel that shows
        // later can then only come from the button.
        game.Game.Settings.SetString(OpenMap.LivingKey, "yes");
        game.Game.Settings.SetString(OpenMap.BedroomKey, "yes");
        rooms.Map.ChangeToLivingRoom();
        rooms.Map.ChangeToBedRoom();
        // One binding from start-up, which is for the living room, and one from each of the two
        // visits.
        Assert.Equal(3, rooms.HelpButton.OnClick.ListenerCount);
        Assert.False(rooms.Help.bedroomTutorial!.ActiveSelf);

        // Living, living, bedroom: each opening hides the other panels, so the bedroom's is the one left showing.
        rooms.HelpButton.OnClick.Invoke();
        Assert.True(rooms.Help.bedroomTutorial.ActiveSelf);
        Assert.False(rooms.Help.livingTutorial!.ActiveSelf);
        Assert.True(rooms.Help.tutorialBackPanel!.ActiveSelf);
        // The help button opens panels only; the bedroom stays the current room with its objects
        // showing.
        Assert.True(OpenMap.isBedRoom);
        Assert.True(rooms["wardrobe2"].ActiveSelf);
    }

    [Fact]
    public void Leaving_every_room_removes_only_the_bubbles_and_resets_the_body_triggers_after_a_moment()
    {
        using var game = Home.Start();
        var rooms = Build(game);
        var spawn = rooms["bubbleSpawn"].Transform;
        // Both spellings of the bubble's name must go, while a child with another name stays.
        GameObject.Create("Bubbles(Clone)", spawn);
        GameObject.Create("Bubbles", spawn);
        GameObject.Create("Drop", spawn);
        var animator = rooms["bimoBody"].GetComponent<Animator>()!;

        rooms.Map.DisableAllRooms();
        // The children are counted after a step, which gives the removals time to take effect.
        game.Step();
        Assert.Equal(["Drop"], Enumerable.Range(0, spawn.ChildCount).Select(i => spawn.GetChild(i).GameObject.Name));
        Assert.False(OpenMap.isLivingRoom || OpenMap.isKitchen || OpenMap.isBathRoom || OpenMap.isBedRoom || OpenMap.isOnBed);
        Assert.False(rooms["bedZoom"].ActiveSelf);
        Assert.False(rooms["LivingRoomCategoryPlace"].ActiveSelf);

        // Set after DisableAllRooms has returned, so a reset done inside that call would have
        // missed it. Finding it clear 0.35 s later shows that the reset comes with a delay.
        animator.SetTrigger("ReturnBimo");
        game.RunFor(0.35);
        Assert.False(animator.GetTrigger("ReturnBimo"));
    }

    [Fact]
    public void Bed_time_hides_the_rooms_but_leaves_the_bed_view_as_it_was()
    {
        using var game = Home.Start();
        var rooms = Build(game);
        // One object is switched on and the other off, so a call that forced both to the same
        // state would be caught on one of them. DisableAllRooms, by contrast, does close bedZoom.
        rooms["bedZoom"].SetActive(true);
        rooms["lights"].SetActive(false);
        rooms.Map.DisableAllRoomsSleepTime();
        Assert.True(OpenMap.isOnBed);
        Assert.False(OpenMap.isLivingRoom);
        Assert.True(rooms["bedZoom"].ActiveSelf);
        Assert.True(rooms["blanket"].ActiveSelf);
        Assert.True(rooms["turnLightsButton"].ActiveSelf);
        Assert.False(rooms["lights"].ActiveSelf);
        Assert.False(rooms["bedRoom"].ActiveSelf);
        Assert.False(rooms["wardrobeUI"].ActiveSelf);
    }

    [Theory]
    [InlineData("kitchen", "KitchenCategoryPlace", "craftingButton")]
    [InlineData("bathroom", "BathroomCategoryPlace", "soap")]
    [InlineData("bedroom", "BedroomCategoryPlace", "bedButton")]
    [InlineData("living", "LivingRoomCategoryPlace", null)]
    public void Building_mode_shows_the_room_categories_and_sets_its_controls_aside_until_it_ends(string room, string category, string? control)
    {
        using var game = Home.Start();
        var rooms = Build(game);
        // Build leaves the living room flag set. Building mode picks its category by these static
        // flags, so exactly one may be set; setting it directly also avoids the object changes
        // that a real room visit makes.
        OpenMap.ClearFlags();
        switch (room)
        {
            case "kitchen": OpenMap.isKitchen = true; break;
            case "bathroom": OpenMap.isBathRoom = true; break;
            case "bedroom": OpenMap.isBedRoom = true; break;
            default: OpenMap.isLivingRoom = true; break;
        }

        rooms.Map.EnableBuildingMode();
        Assert.True(rooms.Map.IsBuildingMode);
        Assert.True(rooms[category].ActiveSelf);
        // Counts over the four category names, so a second category left showing fails even though
        // the expected one is there.
        Assert.Equal(1, Names.Where(n => n.EndsWith("CategoryPlace", StringComparison.Ordinal)).Count(n => rooms[n].ActiveSelf));
        Assert.False(rooms["bimoBody"].ActiveSelf);
        Assert.True(rooms["buildUI"].ActiveSelf);
        Assert.False(rooms["enableBuildButton"].ActiveSelf);
        // The living room case passes null because it has no control to check.
        if (control is not null)
        {
            Assert.False(rooms[control].ActiveSelf);
        }

        rooms.Map.DisableBuildingMode();
        Assert.False(rooms.Map.IsBuildingMode);
        Assert.True(rooms["bimoBody"].ActiveSelf);
        Assert.False(rooms["buildUI"].ActiveSelf);
        // Ending the mode brings back the body and the room's control, but the category objects
        // stay visible.
        Assert.True(rooms[category].ActiveSelf);
        if (control is not null)
        {
            Assert.True(rooms[control].ActiveSelf);
        }
    }

    [Fact]
    public void The_bed_view_lays_the_character_down_switches_the_lights_and_steps_its_controls_aside()
    {
        using var game = Home.Start();
        var rooms = Build(game);
        var lulu = Home.Lulu;
        var bed = new Dictionary<string, GameObject>();
        // These are the names of public fields of SleepOnBed. The loop below finds each field by
        // name, so a renamed field gives a null lookup and the test throws.
        foreach (var name in new[] { "bedZoom", "blanket", "BedSleepOverUI", "returnButton", "screenOverlay", "lowerUiButtons", "bedButton", "wardrobeButton", "plate" })
        {
            bed[name] = new GameObject("Bed " + name);
        }

        var lightsButton = new GameObject("LightsButton");
        // Given to no field of the view, so the view has to find the text through the lights
        // button that is its parent.
        var label = GameObject.Create("Label", lightsButton.Transform).AddComponent<TextRenderer>();
        var controls = GameObject.CreateUI("Controls").AddComponent<CanvasGroup>();
        // A body apart from the map's bimoBody, so the trigger checked below is the one sent
        // through the view's own field.
        var body = new GameObject("BedBody");
        var bodyAnimator = body.AddComponent<Animator>();
        var view = new GameObject("BedView").AddComponent<SleepOnBed>(s =>
        {
            foreach (var (name, go) in bed)
            {
                typeof(SleepOnBed).GetField(name)!.SetValue(s, go);
            }

            s.turnLightsButton = lightsButton;
            s.tamagoBody = body;
            s.tamago = lulu;
            s.canvasGroup = controls;
            s.openMap = rooms.Map;
        });
        game.Step();

        view.OpenBedZoom();
        Assert.True(bed["bedZoom"].ActiveSelf && bed["blanket"].ActiveSelf && bed["returnButton"].ActiveSelf);
        Assert.False(bed["screenOverlay"].ActiveSelf || bed["lowerUiButtons"].ActiveSelf || bed["plate"].ActiveSelf);
        Assert.True(bodyAnimator.GetTrigger("MoveBimoUp"));
        Assert.True(OpenMap.isOnBed);
        // The label names what the next press will do, not the present state: it offers lights off
        // while the character is awake and lights on while it sleeps.
        Assert.Equal(SleepOnBed.LightsOffText, label.Text);

        view.TurnLights();
        Assert.True(lulu.IsSleepTime);
        Assert.Equal(SleepOnBed.LightsOnText, label.Text);
        Assert.True(bed["screenOverlay"].ActiveSelf);
        // The controls are made invisible and dead through their CanvasGroup, yet the return
        // button stays active, so the bed can still be left in the dark.
        Assert.Equal(0f, controls.Alpha);
        Assert.False(controls.Interactable);
        Assert.True(bed["returnButton"].ActiveSelf);

        view.TurnLights();
        Assert.False(lulu.IsSleepTime);
        Assert.Equal(SleepOnBed.LightsOffText, label.Text);
        Assert.False(bed["screenOverlay"].ActiveSelf);
        Assert.Equal(1f, controls.Alpha);

        view.CloseBedZoom();
        Assert.False(bed["bedZoom"].ActiveSelf);
        Assert.True(bed["lowerUiButtons"].ActiveSelf);
        Assert.False(OpenMap.isOnBed);
        // Closing goes through the map given as openMap, which makes the bedroom current and shows
        // its object again.
        Assert.True(OpenMap.isBedRoom);
        Assert.True(rooms["bedRoom"].ActiveSelf);

        // A view with no fields set: both calls must come back without throwing and leave a
        // warning that begins with the object's name.
        var bare = new GameObject("BareBedView").AddComponent<SleepOnBed>();
        game.Step();
        bare.OpenBedZoom();
        bare.TurnLights();
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] BareBedView: OpenBedZoom needs", StringComparison.Ordinal));
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] BareBedView: no character", StringComparison.Ordinal));
    }
}
