/*
 * Replays a recorded visit to the rooms and checks that the help panels it met are stored as seen.
 * The script supplies all the input, and the game runs one second beyond it so that the last close
 * has taken effect.
 */
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.House;
using Zulos.Progression;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Progression.Onboarding;

public sealed class HelpPanelsReplayTests
{
    [Fact]
    public void TheRecordedVisitOfTheRoomsMeetsEachHelpPanelByThePointerAlone()
    {
        var script = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "replays", "help-panels.replay"));
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, replay: script, presets: FirstRunDone.Fresh);
        game.RunFor(script.Length + 1.0);
        game.Game.MakeCurrent();
        foreach (var key in new[] { OnboardingKeys.sawLivingTutorial, OnboardingKeys.sawKitchenTutorial, OnboardingKeys.sawBedroomTutorial, OnboardingKeys.sawBathroomTutorial })
        {
            // Compares the stored value and not just the key's presence, because Seen is what
            // closing a panel writes.
            Assert.Equal(OnboardingKeys.Seen, game.Game.Settings.GetString(key));
        }

        var rooms = GameManager.Instance!.houseRoomsHandler!;
        // The visit ends in the bathroom, with its panel closed again.
        Assert.Equal(HouseRoomsHandler.HouseRooms.Bathroom, rooms.currentRoom);
        Assert.False(rooms.checkIfAlreadySawTutorial!.tutorialBackPanel!.ActiveInHierarchy);
    }
}
