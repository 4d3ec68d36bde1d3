using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Outfits;
using Zulos.Shell;

namespace Zulos.Tests.Shell.Modes;

public sealed class CharacterMenuTests
{
    private static TamagoUIManager Menu(Tamago tamago) => tamago.GetComponent<TamagoUIManager>()!;

    private static Transform Button(Tamago tamago, string name) => Menu(tamago).characterMenu!.Transform.Find(name)!;

    [Fact]
    public void One_menu_is_open_at_a_time_and_tapping_its_character_again_closes_it()
    {
        using var scene = ModeScene.Start();
        var lulu = ModeScene.Lulu;
        var bolo = ModeScene.Tamago(0);
        var menus = GameManager.Instance!.tamagoHandlerUI;
        var raised = new List<bool>();
        menus.onWindowStateChanged += (_, open) => raised.Add(open);

        Menu(lulu).ChangeNubiMenuState();
        Assert.True(Menu(lulu).menuOpen && Menu(lulu).characterMenu!.ActiveSelf);
        Menu(bolo).ChangeNubiMenuState();
        Assert.False(Menu(lulu).characterMenu!.ActiveSelf);
        Assert.Same(bolo, menus.CurrentTamagoUI);
        Menu(bolo).ChangeNubiMenuState();

        Assert.Null(menus.CurrentTamagoUI);
        Assert.False(Menu(bolo).menuOpen);
        Assert.Equal([true, false, true, false], raised);
    }

    [Fact]
    public void The_bubble_dances_and_dresses_its_character_by_touch()
    {
        using var scene = ModeScene.Start();
        var lulu = ModeScene.Lulu;
        lulu.CurrentState = Tamago.TamagoState.Idle;
        Menu(lulu).ChangeNubiMenuState();
        scene.Headless.Step();

        scene.Headless.ClickWorld(Button(lulu, "DanceButton").Position);
        scene.Headless.Step();
        Assert.True(lulu.GetComponent<TamagoAnimation>()!.IsDancing);

        scene.Headless.ClickWorld(Button(lulu, "DressButton").Position);
        scene.Headless.Step();

        Assert.False(Menu(lulu).menuOpen);
        Assert.True(ModeScene.Hub.IsOutfitChangeTime);
        Assert.Same(lulu, ModeScene.Editor.currentTamagoChanging);
        Assert.Equal(GameManager.GameState.ChangingOutfit, ModeScene.State);

        scene.Headless.ClickWorld(ModeScene.Editor.outfitChangeWindow!.Find("CloseButton")!.Position);
        scene.Headless.Step();
        Assert.False(ModeScene.Hub.IsOutfitChangeTime);
    }

    [Fact]
    public void The_developer_panel_is_in_the_editor_only_with_the_developer_option()
    {
        using (var scene = ModeScene.Start())
        {
            Assert.Null(ModeScene.Editor.outfitChangeWindow!.Find("DressingFrame/DeveloperPanel"));
            Assert.Null(ModeScene.Editor.outfitChangeWindow!.Find("DressingFrame/DeveloperToggle"));
            Assert.Null(ModeScene.Hub.GetComponent<DeveloperEditorKey>());
        }

        using (var scene = ModeScene.Start(developer: true))
        {
            var lulu = ModeScene.Lulu;
            ModeScene.Hub.OutfitChange(lulu);
            scene.Headless.Step();
            var panel = ModeScene.Editor.outfitChangeWindow!.Find("DressingFrame/DeveloperPanel")!;
            Assert.False(panel.GameObject.ActiveSelf);
            scene.Headless.ClickWorld(ModeScene.Editor.outfitChangeWindow.Find("DressingFrame/DeveloperToggle")!.Position);
            scene.Headless.Step();
            Assert.True(panel.GameObject.ActiveSelf);
            var dev = panel.GameObject.GetComponent<OutfitDeveloperPanel>()!;

            dev.NextOutfit();
            scene.Headless.RunFor(0.2);

            var firstRows = ModeScene.Editor.outfitsDictionary.GetAt(0);
            Assert.Equal(firstRows.Key.ToString(), dev.slotLabel!.Value);
            Assert.Equal(firstRows.Value[1].id.ToString(System.Globalization.CultureInfo.InvariantCulture), dev.idLabel!.Value);
            Assert.Contains("OutfitChanged", scene.Events);
        }
    }
}
