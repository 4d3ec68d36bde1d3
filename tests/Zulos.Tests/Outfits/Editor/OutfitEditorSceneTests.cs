/*
 * Checks the timing of the scripted editor scene: the test runs a headless game and reads the
 * editor's state shortly before and after the moments when it should change, counted in seconds
 * from the game-loaded signal.
 */
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Outfits.Editor;

public sealed class OutfitEditorSceneTests
{
    [Fact]
    public void The_check_scene_opens_the_editor_then_shows_hair_and_then_coat_on_real_time_from_the_ready_signal()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: OutfitEditorScene.Name);
        game.Step();
        var ready = false;
        GameManager.Instance!.saveHandler.onGameLoadedEvent += (_, _) => ready = true;
        game.RunUntil(() => ready, maxFrames: 600);
        var editor = GameManager.Instance.setOutfit;

        game.RunFor(0.9);
        Assert.False(GlobalObjects.instance!.isOutfitChangeTime);
        game.RunFor(0.2);
        Assert.True(GlobalObjects.instance.isOutfitChangeTime);
        Assert.Equal(1, editor.currentTamagoChanging!.TamagoID);
        Assert.False(editor.CategoryChosen);

        game.RunFor(1.0);
        Assert.Equal(Slot.Hair, editor.CurrentCategory);
        // By here 5.9 seconds have passed since the signal and hair still shows; 0.3 more makes
        // 6.2, so the change to coat must fall between the two.
        game.RunFor(3.8);
        Assert.Equal(Slot.Hair, editor.CurrentCategory);
        game.RunFor(0.3);
        Assert.Equal(Slot.Coat, editor.CurrentCategory);
        Assert.Equal(131, editor.iconsPlace!.ChildCount);
    }
}
