/*
 * Gives a character a sixteen-letter name and checks that it is drawn within both plates that show
 * it: the one over the character and the one in the outfit editor. Each check pairs the width of
 * the drawn text command with the font size the label ended up using.
 */
using Zulos.Characters;
using Zulos.Engine.Drawing;
using Zulos.Scenes;
using Zulos.Tests.Shell.Modes;

namespace Zulos.Tests.Scenes;

public sealed class NameFitTests
{
    private const string LongestName = "Wolfgangamadeusz";

    [Fact]
    public void A_sixteen_letter_name_shrinks_to_fit_on_the_plate_over_its_character_and_on_the_editors_plate()
    {
        Assert.Equal(16, LongestName.Length);
        using var scene = ModeScene.Start();
        var game = scene.Headless;
        var lulu = ModeScene.Lulu;
        lulu.TamagoName = LongestName;
        game.Step();

        // The plate over the character, once its menu is open.
        lulu.GetComponent<TamagoUIManager>()!.ChangeNubiMenuState();
        game.Step();
        var over = lulu.GetComponent<TamagoUIManager>()!.nameText!;
        // Last throws if the name was not drawn at all, so a missing text fails here and not at
        // the width.
        var drawn = game.Game.Drawing.List.Commands.Last(c => c.Kind == DrawCommandKind.Text && c.Text == LongestName);
        Assert.InRange(drawn.Width, 1f, over.RectTransform.Rect.Width);
        // The upper bound lies one below the normal size, so the text must really have shrunk, yet
        // not below the least size allowed.
        Assert.InRange(over.ShownFontSize, UiKit.LeastNameSize, CharacterMenuObjects.NameSize - 1f);
        lulu.GetComponent<TamagoUIManager>()!.ChangeNubiMenuState();

        ModeScene.Hub.OutfitChange(lulu);
        game.RunFor(0.5);
        Assert.True(ModeScene.Editor.outfitChangeWindow!.GameObject.ActiveSelf);
        var plate = ModeScene.Editor.nameHolderSceneEditor!.GetComponent<Zulos.Outfits.NameChangeButtonSceneEditor>()!.characterNamePlaceHolder!;
        Assert.True(plate.IsActiveAndEnabled);
        var onPlate = game.Game.Drawing.List.Commands.Last(c => c.Kind == DrawCommandKind.Text && c.Text == LongestName);
        Assert.InRange(onPlate.Width, 1f, plate.RectTransform.Rect.Width);
        Assert.InRange(plate.ShownFontSize, UiKit.LeastNameSize, 54f - 1f);
    }
}
