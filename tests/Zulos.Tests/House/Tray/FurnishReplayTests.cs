/*
 * Plays a recorded script of pointer input against the main scene and checks the one piece it
 * leaves in the living room. The first game runs the script and saves; the second starts from the
 * same data without a script and must show the same piece. Both share the save run's data folder,
 * so the first must be disposed before the second starts.
 */
using System.Numerics;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Tests.Shell.Saving;
using static Zulos.Tests.Shell.Saving.SaveRun;
using R = Zulos.House.HouseRoomsHandler.HouseRooms;

namespace Zulos.Tests.House.Tray;

/// <summary>The furnishing flow as a player plays it, from the recorded replay script.</summary>
public sealed class FurnishReplayTests : IDisposable
{
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_player_opens_the_tray_places_drags_steps_and_mirrors_a_piece_and_the_next_start_finds_it()
    {
        var script = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "replays", "furnish.replay"));
        using (var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: run.DataRoot, start: FirstDay, replay: script))
        {
            // The script plays as game time passes, so this run must be long enough for its last
            // action. The checks after it expect both the tray and the room window to be closed.
            game.RunFor(12.5);
            Assert.False(GlobalObjects.instance!.isInventoryOpen);
            Assert.False(GameManager.Instance!.houseRoomsHandler.GetComponent<Zulos.House.HouseRoomsHandlerUI>()!.roomSelecionWindow!.ActiveSelf);
            var piece = Assert.Single(Rooms.GetRoom(R.LivingRoom).items);
            // Only the flat position is compared; the depth is left out.
            Assert.Equal((232, new Vector2(200f, -100f), true, -801), (piece.itemID, new Vector2(piece.position.X, piece.position.Y), piece.isFlipped, piece.sortingOrder));
            RunToNextSave(game);
            RunToNextSave(game);
        }

        using (var game = run.Start())
        {
            RunToReady(game);
            game.RunFor(1.0);
            // Reads the live piece in the new scene, so the test covers the loading and not just
            // the stored record.
            var placed = Assert.Single(GameManager.Instance!.customizeHouse.itemsInScene);
            Assert.Equal((200f, -100f, true, -801), (placed.Transform.Position.X, placed.Transform.Position.Y, placed.isFlipped, placed.sortingOrderValue));
        }
    }
}
