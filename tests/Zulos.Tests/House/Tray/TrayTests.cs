/*
 * Plays the inventory tray and the house editor with simulated pointer input in a headless run of
 * the main scene, and checks the interface together with the room records and saves behind it.
 * Each test starts a game from the shared SaveRun, passes it through Ready and, where the tray is
 * needed, through OpenTray. Cards are found by Card and scrolled into view by Show before they are
 * tapped. The Tray and Editor accessors follow the running game, so they work only once one has
 * started.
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

namespace Zulos.Tests.House.Tray;

/// <summary>The inventory tray and the editor in the game's own main scene, played with the pointer.</summary>
public sealed class TrayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests do not share this run.
    /// Within one test, two Start calls on it do share the saved data, which the purchase test
    /// relies on.
    /// </summary>
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Read afresh from the singleton on each use, because the purchase test runs two games in turn
    /// and a stored reference would still point into the first.
    /// </summary>
    private static InventoryUI Tray => GameManager.Instance!.inventoryUI;

    private static CustomizeHouse Editor => GameManager.Instance!.customizeHouse;

    internal static HeadlessGame Ready(HeadlessGame game)
    {
        RunToReady(game);
        game.RunFor(1.5);
        ScreenTransition.Instance!.testing = true;
        return game;
    }

    /// <summary>
    /// Waits 1.1 s after the tap, the time the swipe check also allows before it expects the list
    /// at its exact end position; a shorter wait could read card positions in mid-slide.
    /// </summary>
    internal static void OpenTray(HeadlessGame game)
    {
        game.Tap(game.ScreenOf(GlobalObjects.instance!.inventoryButton!));
        game.RunFor(1.1);
    }

    /// <summary>
    /// Searches only the cards of the tab now shown, since each tab refills the list. First throws
    /// when no card matches, so the right tab must be open.
    /// </summary>
    private static InventoryItem Card(T type, int id) => Tray.Listed.First(c => c.itemInfo!.itemType == type && c.itemInfo.itemID == id);

    // Scrolls the list so the card stands in the middle of the view, as a player would by dragging it there.
    private static Vector2 Show(HeadlessGame game, InventoryItem card)
    {
        var content = Tray.itemsPlace!.GameObject.RectTransform!;
        var x = card.GameObject.RectTransform!.AnchoredPosition.X;
        // A card at 1520 moves the content to -(1520 - 520) = -1000, which brings the card to 520.
        // The frame that follows lets the new position take effect before the screen point is
        // read.
        content.AnchoredPosition = new Vector2(-(x - 520f), content.AnchoredPosition.Y);
        game.Step();
        return game.ScreenOf(card.GameObject);
    }

    [Fact]
    public void The_tray_opens_on_the_furniture_newest_first_and_each_tab_fills_it_afresh()
    {
        using var game = Ready(run.Start());
        OpenTray(game);
        Assert.True(GlobalObjects.instance!.inventoryWindow!.ActiveInHierarchy);
        Assert.Equal(T.Furniture, Tray.currentInventoryType);
        Assert.Equal(GameManager.GameState.Furniture, GameManager.Instance!.currentGameState);
        Assert.Equal(256, Tray.Listed.Count);
        // The range 232 to 258 holds 27 ids, as many as the cards taken, so the newest block leads
        // the list; the order inside that block is not checked.
        Assert.All(Tray.Listed.Take(27), c => Assert.InRange(c.itemInfo!.itemID, 232, 258));
        Assert.True(Tray.Listed[0].tagNew!.ActiveSelf);
        // Character 1 is hidden while furniture is shown and must be back on the food tab below,
        // so this check and the later one belong together.
        Assert.False(TamagoHandler.instance!.GetTamago(1)!.GameObject.ActiveSelf);
        Assert.False(Tray.placeButtons!.ActiveSelf);

        game.Tap(game.ScreenOf(Tray.itemsWindow!.Transform.Parent!.Find("Bar/DecoTab")!.GameObject));
        Assert.Equal(282, Tray.Listed.Count);
        Assert.Equal(T.Deco, Inventory.instance!.currentInventoryType);
        game.Tap(game.ScreenOf(Tray.itemsWindow!.Transform.Parent!.Find("Bar/FoodTab")!.GameObject));
        Assert.All(Tray.Listed, c => Assert.Equal(T.Food, c.itemInfo!.itemType));
        Assert.All(Tray.Listed, c => Assert.False(c.lockedWindow!.ActiveSelf));
        Assert.True(TamagoHandler.instance!.GetTamago(1)!.GameObject.ActiveSelf);

        // A swipe down slides the list behind the bar; the close button empties it.
        var middle = game.ScreenOf(Tray.itemsPlace!.GameObject) + new Vector2(300f, 0f);
        // The drag makes the window inactive at once, but the position is expected at CLOSED_Y
        // only after the slide, hence the wait between the two checks.
        game.Drag(middle, middle - new Vector2(0f, 120f), 10);
        Assert.False(Tray.ItemsWindowActive);
        game.RunFor(1.1);
        Assert.Equal(InventoryUI.CLOSED_Y, Tray.itemsWindow.AnchoredPosition.Y);
        game.Tap(game.ScreenOf(Tray.itemsWindow.Transform.Parent!.Find("Bar/CloseButton")!.GameObject));
        Assert.Empty(Tray.Listed);
        Assert.False(GlobalObjects.instance.isInventoryOpen);
        game.Step();
        Assert.True(Tray.placeButtons.ActiveSelf);
    }

    [Fact]
    public void A_200_coin_piece_and_an_advertisement_piece_are_bought_with_a_tap_placed_with_the_next_and_stay_bought()
    {
        ItemInfo coinRow, adRow;
        using (var game = Ready(run.Start()))
        {
            OpenTray(game);
            coinRow = Tray.Listed.Select(c => c.itemInfo!).First(r => r.price == 200 && !r.isAds);
            adRow = Tray.Listed.Select(c => c.itemInfo!).First(r => r.isAds);
            var card = Card(T.Furniture, coinRow.itemID);
            Assert.True(card.lockedWindow!.ActiveSelf && card.lockedWindowPrice!.ActiveSelf);
            Assert.Equal("200", card.lockedPriceText!.Value);

            game.Tap(Show(game, card));
            Assert.True(PurchaseScreen.Instance!.purchaseScreen.ActiveInHierarchy);
            Assert.Equal(200, PurchaseScreen.Instance.itemPrice);
            game.RunFor(0.5);
            var yes = PurchaseScreen.Instance.yesButton!.Transform.Position;
            game.Tap(new Vector2(yes.X, yes.Y));
            Assert.Equal(TamagoHandler.NEW_GAME_MONEY - 200, TamagoHandler.instance!.Money);
            Assert.Equal(1, coinRow.amount);
            Assert.False(card.lockedWindow.ActiveSelf);
            Assert.Empty(Editor.itemsInScene);
            game.RunFor(0.5);
            game.Tap(Show(game, card));
            Assert.Equal(coinRow, Assert.Single(Editor.itemsInScene).ItemInfo);

            var adCard = Card(T.Furniture, adRow.itemID);
            Assert.True(adCard.lockedWindowAD!.ActiveSelf);
            game.Tap(Show(game, adCard));
            game.RunFor(0.5);
            var watch = WatchAdsScreen.Instance!.yesButton!.Transform.Position;
            game.Tap(new Vector2(watch.X, watch.Y));
            game.RunFor(6.0);
            Assert.Equal(1, adRow.amount);
            Assert.False(adCard.lockedWindow!.ActiveSelf);

            // A save built before the reward may still be on its way to the disk; the one after it has the reward.
            RunToNextSave(game);
            RunToNextSave(game);
        }

        // The first game is disposed before this one starts on the same SaveRun, so the unlocked
        // cards can only come from what was saved.
        using (var game = Ready(run.Start()))
        {
            OpenTray(game);
            Assert.False(Card(T.Furniture, coinRow.itemID).lockedWindow!.ActiveSelf);
            Assert.False(Card(T.Furniture, adRow.itemID).lockedWindow!.ActiveSelf);
        }
    }

    [Fact]
    public void A_piece_is_dragged_sized_turned_and_stepped_with_the_pointer_and_each_change_is_in_the_room_at_once()
    {
        using var game = Ready(run.Start());
        OpenTray(game);
        // A card without its lock window is placed by one tap; a locked one would open a purchase
        // dialog instead.
        var free = Tray.Listed.First(c => c.isUnlocked && !c.lockedWindow!.ActiveSelf);
        game.Tap(Show(game, free));
        var piece = Assert.Single(Editor.itemsInScene);
        var drag = piece.GetComponent<DragFurniture>()!;
        game.RunUntil(() => drag.CanMove, 300);

        // Drag it 200 to the right and 100 up: the adjustment window shows, the list slides away.
        var from = game.ScreenOf(piece.Transform.Position);
        game.Drag(from, from + new Vector2(200f, 100f));
        Assert.True(Editor.adjustmentsWindow!.ActiveInHierarchy);
        Assert.False(Tray.ItemsWindowActive);
        var record = Assert.Single(Rooms.GetRoom(R.LivingRoom).items);
        Assert.Equal(piece.Transform.LocalPosition, record.position);
        // Depth follows height: a piece at Y = -100 has Z = -100. The last test sets its positions
        // by the same rule.
        Assert.Equal(piece.Transform.Position.Y, piece.Transform.Position.Z, 3);

        // The size slider dragged to its right end, the send-back button, the over toggle.
        game.RunFor(1.1);
        var bar = Editor.furnitureSizeSlider!.GameObject;
        var left = game.ScreenOf(bar);
        game.Drag(left, left + new Vector2(400f, 0f), 10);
        Assert.Equal(2.5f, Assert.Single(Rooms.GetRoom(R.LivingRoom).items).size);

        // The turn slider dragged a quarter of its length to the left: about -90, kept as about 270.
        var turn = game.ScreenOf(Editor.furnitureRotationSlider!.GameObject);
        game.Drag(turn, turn - new Vector2(85f, 0f), 10);
        var turned = Assert.Single(Rooms.GetRoom(R.LivingRoom).items).rotation;
        Assert.InRange(turned, 260f, 280f);
        // The transform may give the same turn as a negative angle, so -90 is raised by 360 to 270
        // before it is compared with the record.
        Assert.Equal(turned, piece.Transform.EulerAngles.Z < 0f ? piece.Transform.EulerAngles.Z + 360f : piece.Transform.EulerAngles.Z, 2);
        var order = piece.sortingOrderValue;
        // The button behind layerItemUp lowers the order by one, for example from 5 to 4, whatever
        // its name suggests.
        game.Tap(game.ScreenOf(Editor.layerItemUp!.GameObject));
        Assert.Equal(order - 1, Assert.Single(Rooms.GetRoom(R.LivingRoom).items).sortingOrder);
        game.Tap(game.ScreenOf(Editor.setOverCharacterToggle!.GameObject));
        Assert.Equal((true, 800), (Assert.Single(Rooms.GetRoom(R.LivingRoom).items).isOverCharacter, piece.sortingOrderValue));

        // Done closes the window; delete removes the piece and the room's record follows.
        game.Tap(game.ScreenOf(Editor.doneButton!.GameObject));
        Assert.False(Editor.adjustmentsWindow.ActiveInHierarchy);
        game.Tap(game.ScreenOf(piece.Transform.Position));
        Assert.True(Editor.adjustmentsWindow.ActiveInHierarchy);
        game.Tap(game.ScreenOf(Editor.deleteItem!.GameObject));
        Assert.Empty(Editor.itemsInScene);
        // The editor's list is checked at once, but the room's record is allowed some frames to
        // follow.
        game.RunFrames(14);
        Assert.Empty(Rooms.GetRoom(R.LivingRoom).items);
    }

    [Fact]
    public void With_the_tray_closed_a_resting_piece_lets_the_pointer_through_to_the_floor_and_to_a_character()
    {
        using var game = Ready(run.Start());
        var lulu = TamagoHandler.instance!.GetTamago(1)!;
        lulu.decaySpeed = 0f;
        lulu.Transform.Position = new Vector3(0f, -200f, -200f);
        lulu.CurrentState = Tamago.TamagoState.HardStop;
        var piece = Editor.InstantiateItem(Inventory.instance!.GetItem(40, T.Furniture)!)!;
        piece.Transform.Position = new Vector3(0f, -100f, -100f);
        piece.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1f);
        piece.SetIsOverBimo(true);
        // Until the collider exists nothing could block the pointer, and the test would pass
        // without proving that the piece lets it through.
        game.RunUntil(() => piece.GetComponent<DragFurniture>()!.currentCollider is not null, 300);

        // A tap on the character under the piece reaches it.
        var taps = 0;
        lulu.GetComponent<DragNubi>()!.onTapped += (_, _) => taps++;
        // The point is (0, -100), 100 above the character's position and exactly at the position
        // of the piece, so both lie under the pointer.
        var on = game.ScreenOf(lulu.Transform.Position + new Vector3(0f, 100f, 0f));
        game.MoveTo(on);
        game.Step();
        game.Press(on);
        game.RunFrames(6);
        game.Release();
        game.Step();
        Assert.Equal(1, taps);
        lulu.GetComponent<TamagoUIManager>()!.ChangeNubiMenuState();

        // With the character gone elsewhere, a drag over the piece pans the view; the piece stays.
        lulu.Transform.Position = new Vector3(-900f, -250f, -250f);
        game.Step();
        var camera = game.Game.Drawing.MainCamera!.Transform;
        var before = (camera.Position.X, piece.Transform.Position);
        var over = game.ScreenOf(piece.Transform.Position);
        game.Drag(over, over - new Vector2(300f, 0f), 6);
        game.RunFor(0.3);
        // Dragging 300 to the left moves the view to the right, so the camera's X must grow; the
        // margin of 20 rules out a mere twitch. The piece is compared exactly.
        Assert.True(camera.Position.X > before.Item1 + 20f, $"The view stayed at {camera.Position.X}.");
        Assert.Equal(before.Item2, piece.Transform.Position);
    }
}
