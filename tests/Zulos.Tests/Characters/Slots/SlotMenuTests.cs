/*
 * Opens a character's menu with a click, then takes the character out and brings it back through
 * its slot card, checking each time that the menu is closed. The shared menu handler and the
 * character's own menu are both checked, since each keeps its own record of what is open.
 */
using Zulos.Characters;
using Zulos.Scenes;
using Zulos.Tests.Characters.Care;

namespace Zulos.Tests.Characters.Slots;

public sealed class SlotMenuTests : IDisposable
{
    private readonly SlotsRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Taking_a_character_out_by_its_slot_leaves_its_menu_closed()
    {
        var game = run.Start();
        var lulu = SlotsRun.Roster.GetTamago(CharacterObjects.FIRST_TAMAGO_ID)!;
        var menu = lulu.GetComponent<TamagoUIManager>()!;
        var menus = TamagoHandlerUI.instance!;
        lulu.CurrentState = Tamago.TamagoState.Idle;
        var at = game.OnScreen(lulu);
        // Leads the pointer to the character over four frames, so the click does not come from a
        // jump.
        for (var i = 1; i <= 4; i++)
        {
            game.MoveTo(System.Numerics.Vector2.Lerp(game.Platform.Pointer, at, i / 4f));
            game.Step();
        }

        game.Click(at);
        Assert.Same(lulu, menus.CurrentTamagoUI);

        run.OpenCharactersPage();
        run.Tap(SlotsRun.Slot(lulu.TamagoID).slotButton!);
        Assert.False(lulu.IsActive);
        Assert.Null(menus.CurrentTamagoUI);
        Assert.False(menu.menuOpen || menu.characterMenu!.ActiveSelf);

        // Brought in again, it comes without its menu.
        run.Tap(SlotsRun.Slot(lulu.TamagoID).slotButton!);
        // Half a second more would reveal a menu that reopens late.
        game.RunFor(0.5);
        Assert.True(lulu.IsActive);
        Assert.False(menu.menuOpen || menu.characterMenu!.ActiveSelf);
    }
}
