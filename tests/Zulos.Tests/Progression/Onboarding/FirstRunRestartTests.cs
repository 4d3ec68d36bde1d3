/*
 * Starts the game twice on one data folder to see which parts of the first run come back. The
 * first start is played to a chosen point, given time to save and disposed, and only then does the
 * second start read the same files. FirstRun's static members look up objects in the current game,
 * so values needed for comparison are copied out before the first game ends.
 */
using Zulos.Engine.Core;
using Zulos.Progression;
using Zulos.Shell;

namespace Zulos.Tests.Progression.Onboarding;

/// <summary>What a later start on the same data folder offers, after a whole, a cut-short or a half-lost first run.</summary>
public sealed class FirstRunRestartTests : IDisposable
{
    /// <summary>
    /// A fresh folder name for each test instance keeps runs from seeing one another's saves.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "zulos-firstrun-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Clean-up must not fail a test, so an IOException is swallowed. That includes the case where
    /// the folder was never created.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void AfterTheWholeFirstRunASecondStartOffersNoneOfIt()
    {
        string name;
        int pieces;
        using (var first = new FirstRun(data))
        {
            first.ChooseRoom(2);
            // Closing the help panel records it as seen, which is why the second start must not
            // show it again.
            first.Tap(FirstRun.Help.closeButton!.GameObject);
            first.Tap(GameObject.Find("GiftBox50k")!.GetComponent<GiftBox50k>()!.GiftBox!);
            first.Tap(GameObject.Find("StartingGiftBox")!.GetComponent<StartingGiftBox>()!.box!);
            // WaitForSaves waits only for a write that is already under way, so the game first
            // runs on long enough for the latest state to be saved.
            first.Game.RunFor(6);
            first.WaitForSaves();
            name = FirstRun.First.TamagoName;
            pieces = FirstRun.House.itemsInScene.Count;
        }

        using var second = new FirstRun(data);
        var ended = 0;
        // Counts endings from here on. A second start that has nothing to introduce must not
        // announce one.
        FirstRun.Intro.onTutorialEnded += (_, _) => ended++;
        second.Game.RunFor(4);
        Assert.False(FirstRun.Rename.changeNameWindow.ActiveInHierarchy);
        Assert.Null(GameObject.Find("SelectRoomWindow"));
        Assert.Null(GameObject.Find("StartingGiftBox"));
        // The GiftBox50k object itself exists on every start; an opened box shows as a null
        // GiftBox inside it.
        Assert.Null(GameObject.Find("GiftBox50k")!.GetComponent<GiftBox50k>()!.GiftBox);
        Assert.False(FirstRun.Help.tutorialBackPanel!.ActiveInHierarchy);
        Assert.Equal(0, ended);

        // The friend and the furnished room are there again.
        Assert.Equal(name, FirstRun.First.TamagoName);
        Assert.True(FirstRun.First.isActive);
        // Furniture is put back over several frames, so the count is compared only once placing
        // has finished.
        second.Game.RunUntil(() => !FirstRun.Rooms.IsPlacing, 1200);
        Assert.Equal(pieces, FirstRun.House.itemsInScene.Count);
    }

    [Fact]
    public void AFirstRunCutShortBeginsAgainFromTheNaming()
    {
        using (var first = new FirstRun(data))
        {
            first.UntilRenameShows();
            // Confirms the name but leaves the dress panel and the editor open, so the first run
            // has not ended although a save is written.
            first.Tap(FirstRun.Rename.confirmButton!.GameObject);
            first.Game.RunFor(6);
            first.WaitForSaves();
            Assert.True(File.Exists(Path.Combine(data, "SaveGame", "savegame.save")));
        }

        using var second = new FirstRun(data);
        second.UntilRenameShows();
        Assert.Contains(second.Game.LogLines, l => l.Contains("Introduction: naming character 1", StringComparison.Ordinal));
        // The name key is stored only when the first run ends. While it is missing, the naming
        // starts over, even with a saved game present.
        Assert.False(second.Stored(OnboardingKeys.showNameTutorial));
    }

    [Fact]
    public void ASaveRestoredWithoutItsSettingsCountsTheFirstRunAsDone()
    {
        using (var first = new FirstRun(data))
        {
            first.ChooseRoom(1);
            first.Game.RunFor(6);
            first.WaitForSaves();
        }

        // The settings file is damaged: the game moves it aside and starts with none.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ not json");
        using var second = new FirstRun(data);
        var ended = 0;
        FirstRun.Intro.onTutorialEnded += (_, _) => ended++;
        second.Game.RunFor(4);
        Assert.Contains(second.Game.LogLines, l => l.Contains("Introduction: skipped, a saved game was restored without its settings", StringComparison.Ordinal));
        Assert.False(FirstRun.Rename.changeNameWindow.ActiveInHierarchy);
        Assert.Equal(0, ended);
        // Skipping also writes these keys again, so the parts of the first run stay closed even
        // though the old settings are gone.
        foreach (var key in new[] { OnboardingKeys.showNameTutorial, OnboardingKeys.showBoxTutorial, OnboardingKeys.selectedRoom, OnboardingKeys.celebrationBox50k })
        {
            Assert.True(second.Stored(key), key);
        }

        Assert.Null(GameObject.Find("StartingGiftBox"));
        Assert.Null(GameObject.Find("GiftBox50k")!.GetComponent<GiftBox50k>()!.GiftBox);
        // Passes whether the window is absent or merely inactive.
        Assert.False(GameObject.Find("SelectRoomWindow")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void AnUnopenedCelebrationBoxComesBackAfterTheFirstRun()
    {
        using (var first = new FirstRun(data))
        {
            // Chooses a room but taps neither gift box, so both are still unopened when the game
            // is saved.
            first.ChooseRoom(1);
            first.Game.RunFor(1);
            first.WaitForSaves();
        }

        using var second = new FirstRun(data);
        Assert.True(GameObject.Find("GiftBox50k")!.GetComponent<GiftBox50k>()!.GiftBox.IsAlive());

        // The first gift box, never opened, is offered at the ready signal: no first run begins.
        second.Game.RunFor(2);
        Assert.True(GameObject.Find("StartingGiftBox")!.GetComponent<StartingGiftBox>()!.IsOffered);
    }
}
