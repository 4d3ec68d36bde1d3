/*
 * Drives the outfit editor and the inventory in the real main scene and checks the three things
 * they change together: the game state, the windows and menus shown, and the events raised. Each
 * test starts a ModeScene, acts through the shared hub or by a simulated tap, and compares the
 * scene's event log with an exact ordered list. The log grows for the whole test, so a test clears
 * it wherever it wants to judge only what comes next. Hub, editor and state are read from static
 * instances, so the scene has to be started first.
 */
using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.Tests.Shell.Modes;

public sealed class ModeSwitchTests
{
    private static bool Shown(GameObject? o) => o!.ActiveSelf;

    [Fact]
    public void Opening_the_editor_over_the_open_inventory_closes_it_silently_and_hides_the_menus_five_frames_later()
    {
        using var scene = ModeScene.Start();
        var hub = ModeScene.Hub;
        hub.ChangeInventoryState(true);
        scene.Events.Clear();

        // The inventory is still open here. The expected log has no Inventory entry, which is what
        // makes this closing a silent one.
        hub.OutfitChange(ModeScene.Lulu);

        Assert.Equal(["OutfitChangeTime True Lulu", "GameState ChangingOutfit", "ClosedHouseCustomization"], scene.Events);
        Assert.Equal(GameManager.GameState.ChangingOutfit, ModeScene.State);
        Assert.False(hub.isInventoryOpen);
        Assert.False(Shown(hub.inventoryWindow));
        Assert.True(Shown(hub.inventoryButton));
        // The state and the events change at once, but the menus lag: they are still shown after
        // steps 1 to 4 and hidden after step 5.
        for (var frame = 0; frame < 4; frame++)
        {
            scene.Headless.Step();
            Assert.True(Shown(hub.sideMenu) && Shown(hub.downMenu) && Shown(hub.upperMenu), $"frame {frame}");
        }

        scene.Headless.Step();
        Assert.False(Shown(hub.sideMenu) || Shown(hub.downMenu) || Shown(hub.upperMenu));

        scene.Events.Clear();
        hub.OutfitChange();

        // The editor listens from its start, before anyone else, and closes first.
        Assert.Equal(["SetOutfitClosed", "OutfitChangeTime False none", "GameState Idle", "SetOutfitScreenClosed"], scene.Events);
        Assert.True(Shown(hub.sideMenu) && Shown(hub.downMenu) && Shown(hub.upperMenu));
        Assert.False(hub.IsOutfitChangeTime);
        Assert.Null(hub.tamago);
    }

    [Fact]
    public void The_real_curtain_switches_at_its_covered_moment_once_however_often_it_is_asked()
    {
        using var scene = ModeScene.Start(instantCurtain: false);
        var hub = ModeScene.Hub;

        hub.OutfitChange(ModeScene.Lulu);
        // The second request arrives while the curtain is still moving. Were it queued, the log
        // below would hold its three entries twice.
        hub.OutfitChange(ModeScene.Lulu);
        scene.Headless.RunFor(1.0);
        Assert.Empty(scene.Events);
        Assert.False(hub.IsOutfitChangeTime);

        scene.Headless.RunUntil(() => hub.IsOutfitChangeTime, maxFrames: 300);
        // Six more seconds give a late second switch time to show itself before the log is
        // compared.
        scene.Headless.RunFor(6.0);
        Assert.Equal(["OutfitChangeTime True Lulu", "GameState ChangingOutfit", "ClosedHouseCustomization"], scene.Events);
        Assert.True(ModeScene.Editor.changingOutfit);
    }

    [Fact]
    public void The_inventory_writes_the_state_directly_and_tells_only_when_asked()
    {
        using var scene = ModeScene.Start();
        var hub = ModeScene.Hub;

        // The state becomes Furniture, yet the log below has no GameState entry, because this path
        // does not raise the state event.
        hub.ChangeInventoryState(true);
        Assert.Equal(GameManager.GameState.Furniture, ModeScene.State);
        Assert.True(Shown(hub.inventoryWindow));
        Assert.False(Shown(hub.sideMenu) || Shown(hub.downMenu) || Shown(hub.inventoryButton));
        Assert.True(Shown(hub.upperMenu));

        // Passing true again closes the open window, so true acts as a switch and not as a wish
        // for the open state.
        hub.ChangeInventoryState(true);
        Assert.Equal(GameManager.GameState.Idle, ModeScene.State);
        Assert.False(Shown(hub.inventoryWindow));
        Assert.True(Shown(hub.sideMenu) && Shown(hub.downMenu) && Shown(hub.inventoryButton));

        // The window is closed already. This call adds nothing to the log, while the next one,
        // with notify set, adds the last pair.
        hub.ChangeInventoryState(false);
        hub.ChangeInventoryState(open: false, notify: true);

        // The tray, told first, chooses its category as it opens, which sets the house customization afresh.
        Assert.Equal(["ClosedHouseCustomization", "Inventory True", "ClosedHouseCustomization", "Inventory False", "ClosedHouseCustomization", "Inventory False"], scene.Events);
        Assert.False(hub.isInventoryOpen);
    }

    [Fact]
    public void The_inventory_button_and_the_card_close_button_switch_the_window_by_touch()
    {
        using var scene = ModeScene.Start();
        var hub = ModeScene.Hub;
        scene.Headless.RunFor(2.0);

        scene.Headless.ClickWorld(hub.inventoryButton!.Transform.Position);
        scene.Headless.Step();
        Assert.True(hub.isInventoryOpen);

        scene.Headless.ClickWorld(hub.inventoryWindow!.Transform.Find("Bar/CloseButton")!.Position);
        scene.Headless.Step();
        Assert.False(hub.isInventoryOpen);
        // Closing by the card leaves one more ClosedHouseCustomization after Inventory False,
        // which opening by the button does not.
        Assert.Equal(["ClosedHouseCustomization", "Inventory True", "ClosedHouseCustomization", "Inventory False", "ClosedHouseCustomization"], scene.Events);
    }

    [Fact]
    public void Without_a_character_the_editor_does_not_open()
    {
        using var scene = ModeScene.Start();

        // With the editor open this same call closes it. With it closed and no character given,
        // only a log line results.
        ModeScene.Hub.OutfitChange();

        Assert.Empty(scene.Events);
        Assert.False(ModeScene.Hub.IsOutfitChangeTime);
        Assert.Equal(GameManager.GameState.Idle, ModeScene.State);
        Assert.Contains(scene.Headless.LogLines, l => l.Contains("cannot open without a character", StringComparison.Ordinal));
    }
}
