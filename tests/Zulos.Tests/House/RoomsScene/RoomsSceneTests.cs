/*
 * Runs the rooms through the real main scene, both by clicking the room window and by calling the
 * rooms handler directly. Each test starts its game from a shared save run, so a second start
 * within a test reads what the first one saved. The tests compare three views of a room: the live
 * pieces in the editor, the room's record in the handler, and the record in the save. The last
 * test gives the handler a broken room list and checks what it keeps, mends and logs.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.Shell;
using Zulos.Shell.Dialogs;
using Zulos.Tests.Shell.Saving;
using static Zulos.Tests.Shell.Saving.SaveRun;
using R = Zulos.House.HouseRoomsHandler.HouseRooms;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.House.RoomsScene;

/// <summary>The five rooms in the game's own main scene: the room window, buying, switching, and what each room keeps.</summary>
public sealed class RoomsSceneTests : IDisposable
{
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looked up on each use, because a test may dispose one game and start another, and a kept
    /// reference would point into the old one.
    /// </summary>
    private static HouseRoomsHandlerUI Window => Rooms.GetComponent<HouseRoomsHandlerUI>()!;

    private static CustomizeHouse Editor => GameManager.Instance!.customizeHouse;

    private static HeadlessGame Ready(HeadlessGame game) => Tray.TrayTests.Ready(game);

    /// <summary>
    /// The path is relative to the window's root, and the result is a world position, which is what
    /// ClickWorld takes.
    /// </summary>
    private static Vector3 At(string path) => GameObject.Find("RoomSelectionWindow")!.Transform.Find(path)!.Position;

    [Fact]
    public void The_rooms_button_opens_the_window_a_locked_room_is_bought_not_entered_and_an_open_one_is_entered_with_its_residents()
    {
        using var game = Ready(run.Start());
        var lulu = TamagoHandler.instance!.GetTamago(1)!;

        // The fresh game's character lives in the living room.
        Rooms.AddTamagoToRoom(1);
        // The pattern accepts both a window that cannot be found and one that is found but
        // inactive.
        Assert.False(GameObject.Find("RoomSelectionWindow") is { ActiveInHierarchy: true });

        game.ClickWorld(GlobalObjects.instance!.sideMenu!.Transform.Find("RoomsButton")!.Position);
        game.RunFrames(6);
        Assert.True(Window.roomSelecionWindow!.ActiveInHierarchy);
        Assert.False(GlobalObjects.instance!.sideMenu!.ActiveSelf);
        // Held on to here so that the same padlock can be checked again after the purchase.
        var bathroomLock = Window.roomSelecionWindow.Transform.Find("Card/BathroomButton/LockedWindow")!.GameObject;
        Assert.True(bathroomLock.ActiveSelf);
        Assert.False(Window.roomSelecionWindow.Transform.Find("Card/KitchenButton/LockedWindow")!.GameObject.ActiveSelf);

        // A locked room: the coin dialog at 500; paid, the room opens and the padlock goes, but the house stays put.
        game.ClickWorld(At("Card/BathroomButton"));
        game.Step();
        Assert.Equal(500, PurchaseScreen.Instance!.itemPrice);
        // The button's position is read only after half a second of play, so the click lands where
        // the button stands by then.
        game.RunFor(0.5);
        var yes = PurchaseScreen.Instance.yesButton!.Transform.Position;
        game.Click(new Vector2(yes.X, yes.Y));
        game.Step();
        Assert.Equal(TamagoHandler.NEW_GAME_MONEY - 500, TamagoHandler.instance!.Money);
        Assert.True(Rooms.GetRoom(R.Bathroom).isUnlocked);
        Assert.False(bathroomLock.ActiveSelf);
        // Buying and entering are separate steps: the bathroom is open now, yet the current room
        // has not changed and the window is still up for the next choice.
        Assert.Equal(R.LivingRoom, Rooms.currentRoom);
        Assert.True(Window.roomSelecionWindow.ActiveSelf);

        // The kitchen: entered behind the curtain, its wallpaper shown; Lulu stays a living-room resident, parked.
        game.ClickWorld(At("Card/KitchenButton"));
        game.RunFrames(3);
        Assert.Equal(R.Kitchen, Rooms.currentRoom);
        Assert.False(Window.roomSelecionWindow.ActiveSelf);
        // Being a resident and being active are two things. Lulu is switched off while another
        // room is shown, but her number 1 stays in the living room's list, which is how she can
        // come back later.
        Assert.False(lulu.IsActive);
        Assert.Equal([1], Rooms.GetRoom(R.LivingRoom).tamagosInRoom);
        // The wallpaper's sprite is named after its id, and it may arrive some frames after the
        // room has changed, so the test waits for the name instead of checking at once.
        game.RunUntil(() => GameManager.Instance!.inventoryUI.CurrentBackgroundObject!.backgroundSpriteRenderer!.Sprite!.Name == "2", 60);

        // Escape closes the window as it closes every modal one; back to the living room, Lulu comes back in.
        Window.OpenWindow();
        game.RunFrames(6);
        Assert.True(ModalWindows.AnyOpen);
        game.KeyDown(Zulos.Engine.Input.Key.Escape);
        game.RunFrames(6);
        Assert.False(Window.roomSelecionWindow.ActiveSelf);
        Assert.True(GlobalObjects.instance!.sideMenu!.ActiveSelf);
        Window.OpenWindow();
        game.RunFrames(6);
        game.ClickWorld(At("Card/LivingRoomButton"));
        game.RunFrames(3);
        Assert.True(lulu.IsActive);
        Assert.Equal([1], Rooms.GetRoom(R.LivingRoom).tamagosInRoom);
        // Passing through the kitchen must not have made Lulu a resident there.
        Assert.Empty(Rooms.GetRoom(R.Kitchen).tamagosInRoom);
    }

    [Fact]
    public void Every_change_to_a_piece_reaches_its_room_at_once_and_survives_a_switch_and_a_restart()
    {
        var sofa = new HouseItemsStruct();
        using (var game = Ready(run.Start()))
        {
            var row = Inventory.instance!.GetItem(40, T.Furniture)!;
            var piece = Editor.InstantiateItem(row)!;
            game.RunFrames(14);
            Assert.Single(Rooms.GetRoom(R.LivingRoom).items);

            // The controls below act on the selected piece, so the selection has to come first.
            Editor.SetCurrentSelectedFurniture(piece.GameObject);
            piece.Transform.Position = new Vector3(200f, -150f, -150f);
            Editor.FurnitureAdjusted();
            Editor.furnitureSizeSlider!.Value = 1.75f;
            // The slider takes -90, while the record holds the same angle as 270.
            Editor.FurnitureRotationSlider!.Value = -90f;
            // Set to the opposite of its present value, so that the toggle really changes. The
            // record then says flipped, so the piece began unflipped.
            Editor.flipFurniture!.IsOn = !Editor.flipFurniture.IsOn;
            Editor.setOverCharacterToggle!.IsOn = true;
            Editor.LayerUpCurrentSelectedFurniture();
            // No save has been asked for since the edits: the record must already hold them. The
            // order 801 is the result of both the over-character toggle and the single layer step.
            sofa = Assert.Single(Rooms.GetRoom(R.LivingRoom).items);
            Assert.Equal((40, new Vector3(200f, -150f, -150f), 270f, 1.75f, true, true, 801),
                (sofa.itemID, sofa.position, sofa.rotation, sofa.size, sofa.isFlipped, sofa.isOverCharacter, sofa.sortingOrder));

            // Leave and come back: the piece stands as it was left, selected no more.
            Rooms.ChangeRoom(R.Kitchen);
            // Leaving the room must drop the selection, or the editor would still point at a piece
            // of the room just left.
            Assert.Null(Editor.currentSelectedFurniture);
            Rooms.ChangeRoom(R.LivingRoom);
            game.RunFrames(10);
            // The depth is the one field that does not survive the switch: -150 from the move
            // becomes 0 once the piece is placed again. The rest of the record has to match.
            Assert.Equal(sofa with { position = sofa.position with { Z = 0f } }, Assert.Single(Rooms.GetRoom(R.LivingRoom).items));
            // The second game knows only what was saved, so a save must happen before this one is
            // disposed.
            RunToNextSave(game);
        }

        using (var game = Ready(run.Start()))
        {
            game.RunFrames(10);
            // This time the live piece is checked, not the record, to show that the saved values
            // are really applied to the scene.
            var placed = Assert.Single(Editor.itemsInScene);
            Assert.Equal((new Vector3(200f, -150f, 0f), 270f, 1.75f, true, true, 801),
                (placed.Transform.Position, placed.Transform.EulerAngles.Z, placed.Transform.LocalScale.X, placed.isFlipped, placed.isOverBimo, placed.spriteRenderer!.SortingOrder));
            // The mirroring sits on the picture's own scale, apart from the piece's scale, which
            // carries the size 1.75. That way the two do not disturb each other.
            Assert.Equal(new Vector3(-1f, 1f, 1f), placed.PictureObject.LocalScale);
        }
    }

    [Fact]
    public void A_room_of_150_pieces_is_saved_whole_while_it_is_still_being_placed()
    {
        // Ids run from 1 to 150, positions from (0, 0) to (149, -149) and orders from -800 to
        // -651, so a lost or swapped piece shows up in the comparisons below.
        var pieces = Enumerable.Range(0, 150).Select(i => new HouseItemsStruct { itemID = 1 + (i % 200), itemType = T.Furniture, position = new Vector3(i, -i, 0f), size = 1f, sortingOrder = -800 + i }).ToList();
        run.Leave(new Zulos.Shell.Save
        {
            isSaveUpdatedToRooms = true,
            roomsItems = [new RoomItems { room = R.LivingRoom, isUnlocked = true, backgroundId = 1, items = pieces, tamagosInRoom = [1] }],
        });

        using var game = run.Start();
        RunToReady(game);
        RunToNextSave(game);
        Assert.True(Rooms.IsPlacing);
        // Proves that the save fell in the middle of the placing: at least one piece stands, but
        // not all 150. Without this the next check could pass on a finished room.
        Assert.InRange(Editor.itemsInScene.Count, 1, 149);
        var saved = run.Saved()!.roomsItems.Single(r => r.room == R.LivingRoom);
        // Had the save been taken from the pieces standing so far, it would be short. It must hold
        // the full list in its old order.
        Assert.Equal(pieces.Select(p => (p.itemID, p.position)), saved.items.Select(p => (p.itemID, p.position)));

        // Once every piece stands, the room's record is captured from them: all 150, in order.
        game.RunUntil(() => !Rooms.IsPlacing, 150 * 6);
        Assert.Equal(pieces.Select(p => (p.itemID, p.position, p.sortingOrder)), Rooms.GetRoom(R.LivingRoom).items.Select(p => (p.itemID, p.position, p.sortingOrder)));
    }

    [Fact]
    public void A_hostile_room_list_is_repaired_with_a_warning_for_each_value()
    {
        using var game = Ready(run.Start());
        // A valid piece; the broken ones below are copies of it with one value changed, so each
        // shows the effect of that value alone.
        var good = new HouseItemsStruct { itemID = 40, itemType = T.Furniture, size = 2f };
        var repaired = Rooms.CheckRestoredRooms(
        [
            new RoomItems { room = (R)42, tamagosInRoom = [3] },
            new RoomItems
            {
                room = R.Kitchen,
                backgroundId = 2,
                items = [good, good with { itemType = T.Food }, good with { itemID = 99999 }, good with { size = float.NaN }, good with { size = -1f }],
                tamagosInRoom = [3, 25, -1, 3, 4],
            },
            new RoomItems { room = R.Kitchen, tamagosInRoom = [7] },
            new RoomItems { room = R.Bedroom, items = null!, tamagosInRoom = [4, 5] },
        ]);

        // Room 42 is dropped and the second Kitchen entry gives way to the first. Rooms that were
        // given keep their order, and the missing ones are added after them.
        Assert.Equal([R.Kitchen, R.Bedroom, R.LivingRoom, R.Bathroom, R.Garden], repaired.Select(r => r.room));
        // Five pieces become three: the food type and the unknown id 99999 are removed, while the
        // sizes NaN and -1 are replaced by 1.
        Assert.Equal([2f, 1f, 1f], repaired[0].items.Select(i => i.size));
        // From 3, 25, -1, 3, 4 the two numbers out of range and the repeated 3 go. The 3 listed in
        // room 42 does not count as taken, since that room was dropped.
        Assert.Equal([3, 4], repaired[0].tamagosInRoom);
        // A null list of pieces comes back as an empty one.
        Assert.Empty(repaired[1].items);
        // Character 4 already lives in the kitchen, and the earlier room keeps a resident claimed
        // twice, so the bedroom is left with 5.
        Assert.Equal([5], repaired[1].tamagosInRoom);
        // The added living room is open and has wallpaper 1, so there is a room to stand in.
        Assert.Equal((true, 1), (repaired[2].isUnlocked, repaired[2].backgroundId));
        // Each fragment must occur in some warning line. The loop does not ask for a separate line
        // per fragment.
        foreach (var value in new[] { "numbered 42", "Kitchen twice", "type 0", "99999", "size NaN", "size -1", "resident 25", "resident -1", "resident 3", "resident 4", "no room LivingRoom" })
        {
            Assert.Contains(game.LogLines, l => l.StartsWith("[warning] ", StringComparison.Ordinal) && l.Contains(value, StringComparison.Ordinal));
        }
    }
}
