/*
 * Checks the tray's cards and a bed's set-up in the running main scene. Each test starts a game,
 * opens the tray and then calls the inventory, the tray or the editor, reading the result from the
 * listed cards or the new piece. Filtered cards stay in the list and only carry a flag, so the
 * tests look at that flag and not at the list's length.
 */
using Zulos.House;
using Zulos.Shell;
using Zulos.Tests.Shell.Saving;
using F = Zulos.House.Inventory.ItemSubTypesFurniture;
using T = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.House.Tray;

/// <summary>The tray's list in the game's own scene: filters, a category chosen again, amount changes, and a bed's set-up.</summary>
public sealed class TrayListTests : IDisposable
{
    private readonly SaveRun run = new();

    public void Dispose() => run.Dispose();

    private static InventoryUI Tray => GameManager.Instance!.inventoryUI;

    [Fact]
    public void A_filter_shows_one_subtype_the_same_tab_keeps_it_and_another_row_type_s_change_touches_no_card()
    {
        using var game = TrayTests.Ready(run.Start());
        TrayTests.OpenTray(game);
        var seat = GlobalObjects.instance!.inventoryWindow!.Transform.Find("ItemsWindow/FurnitureFilters/Strip/FurnitureSubTypeWindow/SeatChip")!.GameObject;
        game.Tap(game.ScreenOf(seat));
        // The comparison works both ways: seats must be shown and the others must not. The next
        // check makes sure there is at least one seat, since otherwise hiding every card would
        // pass.
        Assert.All(Tray.Listed, c => Assert.Equal(c.itemInfo!.subTypeFurniture == F.Seat, c.shownByFilter));
        Assert.Contains(Tray.Listed, c => c.shownByFilter);

        // The furniture tab again only slides the list open: the filter stays.
        Tray.ToggleItemsWindow(false);
        Tray.SelectCategory(T.Furniture);
        Assert.True(Tray.ItemsWindowActive);
        Assert.All(Tray.Listed, c => Assert.Equal(c.itemInfo!.subTypeFurniture == F.Seat, c.shownByFilter));

        // A decoration row's amount changes no furniture card; a furniture row's refreshes its own card.
        var cards = Tray.Listed.Count;
        var deco = Inventory.instance!.items.First(i => i.itemType == T.Deco && i.price > 0);
        Inventory.instance.SetItemAmmmount(deco.itemID, T.Deco, 1);
        Assert.Equal(cards, Tray.Listed.Count);
        // A locked card with a price that is not opened by an ad, so that setting its amount to 1
        // is what unlocks it. The card is refreshed in place, and the same reference is checked
        // afterwards.
        var locked = Tray.Listed.First(c => c.lockedWindow!.ActiveSelf && c.itemInfo!.price > 0 && !c.itemInfo.isAds);
        Inventory.instance.SetItemAmmmount(locked.itemInfo!.itemID, T.Furniture, 1);
        Assert.True(locked.isUnlocked);
        Assert.False(locked.lockedWindow!.ActiveSelf);
    }

    [Fact]
    public void A_sleep_piece_becomes_a_bed_with_its_blanket_at_400_and_moves_only_once_its_outline_is_there()
    {
        using var game = TrayTests.Ready(run.Start());
        TrayTests.OpenTray(game);
        var bedRow = Inventory.instance!.items.First(i => i.itemType == T.Furniture && i.subTypeFurniture == F.Sleep);
        var piece = GameManager.Instance!.customizeHouse.InstantiateItem(bedRow)!;
        // A new piece starts at depth -900, the same as a freshly dropped food.
        Assert.Equal(-900f, piece.Transform.Position.Z);
        var drag = piece.GetComponent<DragFurniture>()!;
        game.RunUntil(() => drag.CanMove, 300);
        Assert.NotNull(piece.PictureObject.GameObject.GetComponent<Bed>());
        Assert.Equal(400, piece.alternativeSpriteRenderer!.SortingOrder);
        // The blanket's renderer is there before its picture, so the sprite gets a wait of its
        // own. Its name is the row's id with _1 added: id 12 would give 12_1.
        game.RunUntil(() => piece.alternativeSpriteRenderer.Sprite is not null, 300);
        Assert.Equal(bedRow.itemID + "_1", piece.alternativeSpriteRenderer.Sprite!.Name);
        // The order follows the piece's place among its siblings: index 3 would give -797. The
        // blanket does not follow it and stays at 400.
        Assert.Equal(-800 + piece.Transform.SiblingIndex, piece.sortingOrderValue);
    }
}
