/*
 * Covers rare paths of the furniture editor and the tray in the running main scene. The first two
 * tests drive the editor through taps, the global hub and the rooms handler, then read the state
 * of the editor, the tray and the room records. The last one builds the older food component by
 * hand and calls its drag and consume steps directly. Each test starts its own game from the save
 * run.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;
using Zulos.House;
using Zulos.Shell;
using Zulos.Tests.Shell.Saving;
using static Zulos.Tests.Shell.Saving.SaveRun;
using R = Zulos.House.HouseRoomsHandler.HouseRooms;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.House.Tray;

/// <summary>The editor's edges in the game's own scene: the floor's press, the hub closing the tray, a wallpaper without a row, the old interface food.</summary>
public sealed class EditorEdgeTests : IDisposable
{
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    private static CustomizeHouse Editor => GameManager.Instance!.customizeHouse;

    private static InventoryUI Tray => GameManager.Instance!.inventoryUI;

    [Fact]
    public void A_press_on_the_floor_while_furnishing_brings_the_list_back_and_the_outfit_editor_stops_the_pieces()
    {
        using var game = TrayTests.Ready(run.Start());
        TrayTests.OpenTray(game);
        var piece = Editor.InstantiateItem(Inventory.instance!.GetItem(40, T.Furniture)!)!;
        var drag = piece.GetComponent<DragFurniture>()!;
        // A new piece cannot be moved at once, so the test waits for that before tapping it.
        game.RunUntil(() => drag.CanMove, 300);
        game.Tap(game.ScreenOf(piece.Transform.Position));
        Assert.True(Editor.adjustmentsWindow!.ActiveInHierarchy);
        Assert.False(Tray.ItemsWindowActive);

        // A point on the floor away from the piece. The tap has to swap the two windows back: list
        // open, adjustments closed.
        game.Tap(game.ScreenOf(new Vector3(-500f, 500f, 0f)));
        Assert.True(Tray.ItemsWindowActive);
        Assert.False(Editor.adjustmentsWindow.ActiveInHierarchy);

        // The hub closes the tray for the outfit editor: the list keeps its category, the pieces stop, nothing stays selected.
        Editor.SetCurrentSelectedFurniture(piece.GameObject);
        GlobalObjects.instance!.OutfitChange(TamagoHandler.instance!.GetTamago(1));
        game.RunFrames(3);
        Assert.True(GlobalObjects.instance.isOutfitChangeTime);
        Assert.Equal(T.Furniture, Tray.currentInventoryType);
        Assert.False(drag.CanMove);
        // The piece was selected again just before the hub was called, so the null here is the
        // hub's doing and not left over from the floor press.
        Assert.Null(Editor.currentSelectedFurniture);
        // With its outline deaf to the pointer, the piece cannot be picked up while an outfit is
        // being chosen.
        Assert.False(piece.PictureObject.GameObject.GetComponent<PolygonCollider2D>()!.RaycastTarget);
    }

    [Fact]
    public void A_wallpaper_without_a_row_shows_the_first_one_and_the_room_keeps_its_own_id()
    {
        using var game = TrayTests.Ready(run.Start());
        var kitchen = Rooms.rooms.FindIndex(r => r.room == R.Kitchen);
        // The expression makes a changed copy, which must be put back into the list to take
        // effect. No wallpaper row has the id 999.
        Rooms.rooms[kitchen] = Rooms.rooms[kitchen] with { backgroundId = 999 };
        var told = new List<int>();
        Editor.onBackgroundChanged += (_, id) => told.Add(id);

        Rooms.ChangeRoom(R.Kitchen);
        game.RunUntil(() => Tray.CurrentBackgroundObject!.backgroundSpriteRenderer!.Sprite!.Name == "1", 120);
        // The fallback is for display only: with no change announced, nothing overwrites the
        // stored 999, and the warning below is the only trace.
        Assert.Empty(told);
        Assert.Equal(999, Rooms.GetRoom(R.Kitchen).backgroundId);
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] ", StringComparison.Ordinal) && l.Contains("999", StringComparison.Ordinal));

        // Background 0 shows 1 and the record then holds 1.
        Rooms.rooms[kitchen] = Rooms.rooms[kitchen] with { backgroundId = 0 };
        // The kitchen is already the current room; changing to it again still applies the
        // wallpaper. Unlike 999, the id 0 is replaced for good, and the change is announced once.
        Rooms.ChangeRoom(R.Kitchen);
        Assert.Equal([1], told);
        Assert.Equal(1, Rooms.GetRoom(R.Kitchen).backgroundId);
    }

    [Fact]
    public void The_old_interface_food_feeds_its_one_character_within_the_limits_and_tells_nobody()
    {
        using var game = TrayTests.Ready(run.Start());
        var lulu = TamagoHandler.instance!.GetTamago(1)!;
        // Without decay the needs move only through the food, so the sums below can be exact.
        lulu.decaySpeed = 0f;
        (lulu.Hunger, lulu.Energy, lulu.Happy) = (95f, 10f, 50f);
        var fed = 0;
        TamagoHandler.instance.onTamagoFed += (_, _) => fed++;
        var mouth = GameObject.Create("Mouth");
        var box = mouth.AddComponent<BoxCollider2D>(b => b.Enabled = false);
        var food = GameObject.CreateUI("OldFood", GlobalObjects.instance!.upperMenu!.Transform).AddComponent<ConsumeFood>(c =>
        {
            c.tamago = lulu;
            c.hungryAmmount = 20;
            c.energyAmmount = 5;
            c.happyAmmount = -60;
            c.mouthCollider = mouth;
        });

        food.OnBeginDrag(new Zulos.Engine.Input.Pointer.PointerEventData());
        // The mouth's collider was added switched off. The start of the drag turns it on, and
        // eating turns it off again.
        Assert.True(box.Enabled);
        food.Consume();
        game.Step();
        // The sums are held within 0 and 100: 95 + 20 stops at 100, 10 + 5 gives 15, and 50 - 60
        // stops at 0.
        Assert.Equal((100f, 15f, 0f), (lulu.Hunger, lulu.Energy, lulu.Happy));
        Assert.False(box.Enabled);
        Assert.False(food.IsAlive());
        // This food changes the needs without raising the handler's fed event, so listeners to
        // that event do not hear of it.
        Assert.Equal(0, fed);
    }
}
