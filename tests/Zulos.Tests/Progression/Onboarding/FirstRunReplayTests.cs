/*
 * Replays a recorded first run from start to finish in the main scene and checks the state it
 * leaves behind. All input comes from the script, and the test only lets time pass before it reads
 * the settings, the log and the house.
 */
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.House;
using Zulos.Progression;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Progression.Onboarding;

public sealed class FirstRunReplayTests
{
    [Fact]
    public void TheRecordedFirstRunPlaysThroughByThePointerAlone()
    {
        var script = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "replays", "first-run.replay"));
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, replay: script, presets: FirstRunDone.Fresh);
        // Runs one second past the end of the script, so that the effects of the last input are
        // finished before anything is checked.
        game.RunFor(script.Length + 1.0);
        game.Game.MakeCurrent();
        var settings = game.Game.Settings;
        // Only the presence of each key is checked, and the key is passed as the message so that a
        // failure names the missing one.
        foreach (var key in new[] { OnboardingKeys.showNameTutorial, OnboardingKeys.selectedRoom, OnboardingKeys.celebrationBox50k, OnboardingKeys.showBoxTutorial, OnboardingKeys.sawDressTutorial, OnboardingKeys.sawLivingTutorial })
        {
            Assert.True(settings.HasKey(key), key);
        }

        Assert.Contains(game.LogLines, l => l.Contains("Introduction: ended", StringComparison.Ordinal));

        // Room 1's twenty pieces, the celebration box's eighteen and the gift box's two.
        Assert.Equal(40, GameManager.Instance!.customizeHouse!.itemsInScene.Count);
        // The run must end with the outfit editor closed and character 1 in the living room.
        Assert.False(GlobalObjects.instance!.isOutfitChangeTime);
        Assert.Contains(1, GameManager.Instance.houseRoomsHandler!.GetRoom(HouseRoomsHandler.HouseRooms.LivingRoom).tamagosInRoom!);
    }
}
