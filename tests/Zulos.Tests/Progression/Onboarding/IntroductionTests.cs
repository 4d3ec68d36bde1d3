/*
 * Plays a new player's first run in a started game, from the rename window through the outfit
 * editor to the call that ends it, and also the starts on which that run must not begin. Each test
 * builds its own FirstRun, drives it with taps and simulated time, then reads the scene's objects,
 * the log lines and the stored keys. Order matters: the rename window has to show before its
 * confirm button is tapped, and handlers are attached before the tap whose effects they record.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.UI;
using Zulos.Progression;
using Zulos.Shell;

namespace Zulos.Tests.Progression.Onboarding;

public sealed class IntroductionTests
{
    [Fact]
    public void ANewPlayerNamesAndDressesTheFirstFriendWhichThenComesInDirty()
    {
        using var run = new FirstRun();
        run.UntilRenameShows();

        // At the ready signal: the rename window with character 1's name, over the solid background, titled.
        Assert.Contains(run.Game.LogLines, l => l.Contains("Introduction: naming character 1", StringComparison.Ordinal));
        Assert.Equal(FirstRun.First.TamagoName, FirstRun.Rename.inputField.Text);
        Assert.True(FirstRun.Rename.solidBackground!.ActiveInHierarchy);
        Assert.True(FirstRun.Intro.nameTitle!.ActiveInHierarchy);
        Assert.Equal("Give your new friend a name!", FirstRun.Intro.nameTitle.GetComponent<Text>()!.Value);
        Assert.Equal(100f, FirstRun.First.Hygiene);

        var ended = 0;
        // Every starting value is the opposite of what the test expects, or out of range (-1 for
        // hygiene), so a handler that never ran fails the checks below instead of passing by
        // default.
        var seenInTheCall = (room: false, box: false, window: true, resident: false, hygiene: -1f);
        FirstRun.Intro.onTutorialEnded += (_, value) =>
        {
            Assert.True(value);
            ended++;
            // The state is copied inside the handler because it changes again before the tap
            // returns: the tutorial window is still hidden here, yet active once the tap is over.
            seenInTheCall = (
                GameObject.Find("SelectRoomWindow")?.ActiveInHierarchy ?? false,
                GameObject.Find("GiftBox50k")!.GetComponent<GiftBox50k>()!.GiftBox.IsAlive(),
                FirstRun.Intro.tutorialWindow!.ActiveInHierarchy,
                FirstRun.Rooms.GetRoom(FirstRun.Rooms.currentRoom).tamagosInRoom!.Contains(1),
                FirstRun.First.Hygiene);
        };

        // Confirming opens the editor within the click's frame, without the curtain.
        run.Tap(FirstRun.Rename.confirmButton!.GameObject);
        Assert.True(GlobalObjects.instance!.isOutfitChangeTime);
        Assert.False(FirstRun.Rename.changeNameWindow.ActiveInHierarchy);
        Assert.True(FirstRun.Intro.isTutorialRunning);
        Assert.True(FirstRun.Intro.outfitsTitle!.ActiveInHierarchy);
        Assert.Equal("Now let's pick an outfit!", FirstRun.Intro.outfitsTitle.GetComponentInChildren<Text>()!.Value);

        // Held still every frame of the dressing, whatever else moves it.
        for (var i = 0; i < 30; i++)
        {
            // Set to Moving before each step, so the check passes only if that very step puts
            // HardStop back; a hold applied once when the editor opens would fail on the first
            // pass.
            FirstRun.First.CurrentState = Tamago.TamagoState.Moving;
            run.Game.Step();
            Assert.Equal(Tamago.TamagoState.HardStop, FirstRun.First.CurrentState);
        }

        // The key must not be stored while dressing is still going on, because its presence alone
        // makes a later start skip the naming.
        Assert.False(run.Stored(OnboardingKeys.showNameTutorial));
        // Two closes are needed, first the dressing view and then the editor. The end is counted
        // once over both, so neither close may raise it a second time.
        run.Tap(FirstRun.DressClose());
        run.Tap(FirstRun.EditorClose());

        Assert.Equal(1, ended);
        Assert.True(seenInTheCall.room, "the room choice shows within the call");
        Assert.True(seenInTheCall.box, "the celebration box comes within the call");
        Assert.False(seenInTheCall.window, "the tutorial window comes after the call");
        Assert.True(seenInTheCall.resident, "character 1 is a resident of the current room");
        Assert.Equal(0f, seenInTheCall.hygiene);
        Assert.True(FirstRun.Intro.tutorialWindow!.ActiveInHierarchy);
        Assert.False(GlobalObjects.instance.isOutfitChangeTime);
        Assert.False(FirstRun.Intro.isTutorialRunning);
        Assert.False(FirstRun.Intro.outfitsTitle.ActiveInHierarchy);
        Assert.True(FirstRun.First.isActive);
        Assert.True(run.Stored(OnboardingKeys.showNameTutorial));
        Assert.Contains(run.Game.LogLines, l => l.Contains("Introduction: ended", StringComparison.Ordinal));

        // Later editor switches use the curtain again and never end the first run twice.
        Assert.False(ScreenTransition.Instance!.testing);
        // The call with a character opens the editor and the one without closes it; eight seconds
        // after each leave time for the curtain, since nothing here shortens it.
        GlobalObjects.instance.OutfitChange(FirstRun.First);
        run.Game.RunFor(8);
        GlobalObjects.instance.OutfitChange();
        run.Game.RunFor(8);
        Assert.Equal(1, ended);

        // The tutorial window's button puts it away.
        run.Tap(run.Find("TutorialWindow/Card/NiceButton"));
        Assert.False(FirstRun.Intro.tutorialWindow.ActiveInHierarchy);
    }

    [Fact]
    public void AnEmptyNameStillOpensTheEditor()
    {
        using var run = new FirstRun();
        run.UntilRenameShows();
        // Only the field is changed, without its change callback, so the name checked at the end
        // has to pass through the confirm tap.
        FirstRun.Rename.inputField.SetTextWithoutNotify("");
        run.Tap(FirstRun.Rename.confirmButton!.GameObject);
        Assert.True(GlobalObjects.instance!.isOutfitChangeTime);
        Assert.Equal("", FirstRun.First.TamagoName);
    }

    /// <summary>
    /// Either key is enough by itself, since the theory runs once for each row. The stored value is
    /// "0" in both runs, which shows that the key's presence decides and not its value.
    /// </summary>
    public static TheoryData<string, ReplaySettingKind> SkippingKeys => new()
    {
        { "tutorial", ReplaySettingKind.Int },
        { OnboardingKeys.showNameTutorial, ReplaySettingKind.Int },
    };

    [Theory]
    [MemberData(nameof(SkippingKeys))]
    public void AStoredKeySkipsTheNaming(string key, ReplaySettingKind kind)
    {
        using var run = new FirstRun(presets: [new ReplaySetting(kind, key, "0")]);
        var ended = 0;
        // Attached before the four seconds run, so an end raised in that time would be counted
        // although no naming ever showed.
        FirstRun.Intro.onTutorialEnded += (_, _) => ended++;
        run.Game.RunFor(4);
        Assert.False(FirstRun.Rename.changeNameWindow.ActiveInHierarchy);
        Assert.False(GlobalObjects.instance!.isOutfitChangeTime);
        Assert.False(FirstRun.Intro.tutorialWindow!.ActiveInHierarchy);
        Assert.DoesNotContain(run.Game.LogLines, l => l.Contains("Introduction: naming", StringComparison.Ordinal));
        Assert.Equal(0, ended);

        // No first run begins, so the first gift box is offered at once.
        Assert.True(GameObject.Find("StartingGiftBox")!.GetComponent<StartingGiftBox>()!.IsOffered);
    }

    [Fact]
    public void WithoutCharacterOneNothingIsOfferedOrStored()
    {
        using var run = new FirstRun();
        // Character 1 goes right after the start, before the introduction looks for it; the
        // skipped line in the log shows that the check comes later than this.
        Component.Destroy(FirstRun.First.GameObject);
        run.Game.RunFor(3);
        Assert.Contains(run.Game.LogLines, l => l.Contains("Introduction: skipped, there is no character 1", StringComparison.Ordinal));
        Assert.False(FirstRun.Rename.changeNameWindow.ActiveInHierarchy);
        // A skipped introduction must leave no trace in the settings: a stored name key, for one,
        // would suppress the naming on later starts.
        foreach (var key in new[] { OnboardingKeys.showNameTutorial, OnboardingKeys.showBoxTutorial, OnboardingKeys.selectedRoom, OnboardingKeys.celebrationBox50k })
        {
            Assert.False(run.Stored(key), key);
        }
    }
}
