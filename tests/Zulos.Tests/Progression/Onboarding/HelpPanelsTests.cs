/*
 * Checks when the rooms' help panels and the outfit editor's panel open, how closing them is
 * remembered and where the help button shows. Each test starts a FirstRun with preset settings:
 * FirstRunOver skips the first run but leaves the panels unseen, while AllDone marks the panels as
 * seen too. Room changes are made by direct calls, while closing goes through real taps.
 * Visibility is then read from the objects, and the seen marks from the settings.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Progression;
using Zulos.Shell;

namespace Zulos.Tests.Progression.Onboarding;

public sealed class HelpPanelsTests
{
    // Past the first run, the help panels still new.
    private static readonly IReadOnlyList<ReplaySetting> FirstRunOver = OnboardingKeys.AllDone.Where(s => s.Kind == ReplaySettingKind.Int).ToList();

    private static GameObject HelpButton => FirstRun.Help.careTutorialButton!;

    [Fact]
    public void EachRoomsPanelOpensOnItsFirstEntryAndOneCloseRecordsEveryPanelOpened()
    {
        using var run = new FirstRun(presets: FirstRunOver);
        // The living room's panel needs no room change, since the game starts there.
        run.Game.RunFor(2);
        var help = FirstRun.Help;
        Assert.True(help.livingTutorial!.ActiveInHierarchy);
        Assert.True(help.tutorialBackPanel!.ActiveInHierarchy);

        // Leaves the living room's panel unclosed on purpose. The kitchen's panel replaces it, and
        // the single close below must then record both rooms.
        FirstRun.Rooms.ChangeRoom(HouseRoomsHandler.HouseRooms.Kitchen);
        Assert.True(help.kitchenTutorial!.ActiveInHierarchy);
        Assert.False(help.livingTutorial.ActiveInHierarchy);

        // However often a panel opens, its close goes on the button once.
        var listeners = help.closeButton!.OnClick.ListenerCount;
        help.TutorialButtonKitchen();
        help.TutorialButtonKitchen();
        Assert.Equal(listeners, help.closeButton.OnClick.ListenerCount);

        run.Tap(help.closeButton.GameObject);
        Assert.Equal(OnboardingKeys.Seen, run.Game.Game.Settings.GetString(OnboardingKeys.sawLivingTutorial));
        Assert.Equal(OnboardingKeys.Seen, run.Game.Game.Settings.GetString(OnboardingKeys.sawKitchenTutorial));
        Assert.False(help.kitchenTutorial.ActiveInHierarchy);
        Assert.False(help.tutorialBackPanel.ActiveInHierarchy);

        // A room seen before opens nothing by itself; the help button still opens the room's own panel.
        FirstRun.Rooms.ChangeRoom(HouseRoomsHandler.HouseRooms.LivingRoom);
        Assert.False(help.tutorialBackPanel.ActiveInHierarchy);
        FirstRun.Rooms.ChangeRoom(HouseRoomsHandler.HouseRooms.Kitchen);
        Assert.False(help.tutorialBackPanel.ActiveInHierarchy);
        // The help button is updated as frames run, so one passes before it is tapped.
        run.Game.Step();
        run.Tap(HelpButton);
        Assert.True(help.kitchenTutorial.ActiveInHierarchy);
        Assert.False(help.livingTutorial.ActiveInHierarchy);
        // Several room changes have happened by now, yet the button holds one listener, so a tap
        // opens just the current room's panel.
        Assert.Equal(1, HelpButton.GetComponent<Button>()!.OnClick.ListenerCount);
    }

    [Theory]
    [InlineData(HouseRoomsHandler.HouseRooms.Bedroom, "BedroomTutorial", OnboardingKeys.sawBedroomTutorial)]
    [InlineData(HouseRoomsHandler.HouseRooms.Bathroom, "BathroomTutorial", OnboardingKeys.sawBathroomTutorial)]
    public void TheBedroomAndTheBathroomHaveTheirOwnPanels(HouseRoomsHandler.HouseRooms room, string panel, string key)
    {
        using var run = new FirstRun(presets: FirstRunOver);
        run.Game.RunFor(2);
        FirstRun.Rooms.ChangeRoom(room);
        var shown = run.Find("HelpPanels/" + panel);
        Assert.True(shown.ActiveInHierarchy);
        Assert.All(shown.GetComponentsInChildren<Text>(), t => Assert.NotEqual("", t.Value));
        run.Tap(FirstRun.Help.closeButton!.GameObject);
        Assert.Equal(OnboardingKeys.Seen, run.Game.Game.Settings.GetString(key));
        Assert.False(shown.ActiveInHierarchy);
    }

    [Fact]
    public void TheHelpButtonHidesInTheGardenAndInThePark()
    {
        // With the panels already seen, none opens by itself, so only the button's own rules are
        // tested.
        using var run = new FirstRun(presets: OnboardingKeys.AllDone);
        run.Game.RunFor(2);
        Assert.True(HelpButton.ActiveInHierarchy);
        FirstRun.Rooms.ChangeRoom(HouseRoomsHandler.HouseRooms.Garden);
        // The button reacts to the room on the next frame, not inside ChangeRoom.
        run.Game.Step();
        Assert.False(HelpButton.ActiveSelf);
        // A hidden button also gives up its listener, and gets shown again once a room with help
        // is entered.
        Assert.Equal(0, HelpButton.GetComponent<Button>()!.OnClick.ListenerCount);
        FirstRun.Rooms.ChangeRoom(HouseRoomsHandler.HouseRooms.Bathroom);
        run.Game.Step();
        Assert.True(HelpButton.ActiveSelf);

        // The room is still the bathroom, where the button was just visible, so it is the place
        // alone that hides it.
        GameManager.Instance!.placesHandler!.currentPlace = PlacesHandler.Places.Park;
        run.Game.Step();
        Assert.False(HelpButton.ActiveSelf);
    }

    [Fact]
    public void TheEditorsPanelShowsUntilClosedAndNeverAfter()
    {
        using var run = new FirstRun(presets: FirstRunOver);
        run.Game.RunFor(2);
        var back = GameManager.Instance!.setOutfit.outfitChangeWindow!.Find("DressTutorialBackPanel")!.GameObject;
        GlobalObjects.instance!.OutfitChange(FirstRun.First);
        // The editor opens some time after the request, so the test waits for the flag before
        // counting the seconds for the curtain.
        run.Game.RunUntil(() => GlobalObjects.instance.isOutfitChangeTime, 600);

        // Once the curtain has gone.
        run.Game.RunFor(5);
        Assert.True(back.ActiveInHierarchy);
        Assert.False(FirstRun.Help.GetComponentInParent<Canvas>()!.Enabled, "the rooms' help steps aside in the editor");
        // Closing is what stores the dress key; having shown the panel for five seconds does not
        // close it.
        run.Tap(FirstRun.DressClose());
        Assert.False(back.ActiveInHierarchy);
        Assert.Equal(OnboardingKeys.Seen, run.Game.Game.Settings.GetString(OnboardingKeys.sawDressTutorial));
    }

    [Fact]
    public void StoredKeysHideTheLivingAndTheEditorsPanels()
    {
        using var run = new FirstRun(presets: OnboardingKeys.AllDone);
        run.Game.Step();
        // Checked after very few frames, so the panels must be hidden from the start and not just
        // closed later.
        Assert.False(FirstRun.Help.livingTutorial!.ActiveSelf);
        Assert.False(FirstRun.Help.tutorialBackPanel!.ActiveSelf);
        run.Game.RunFor(2);
        GlobalObjects.instance!.OutfitChange(FirstRun.First);
        run.Game.RunUntil(() => GlobalObjects.instance.isOutfitChangeTime, 600);
        run.Game.Step();
        // The editor is open by now, so the stored key is what keeps its panel hidden.
        Assert.False(GameManager.Instance!.setOutfit.outfitChangeWindow!.Find("DressTutorialBackPanel")!.GameObject.ActiveSelf);
    }
}
