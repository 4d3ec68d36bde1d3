/*
 * Presses developer keys in a scene started in developer mode and compares the windows that open
 * with the expected ones. Open turns the state of the game into a short text, so a single
 * comparison catches both a missing window and one that should not have appeared. Game time has to
 * run after a key press before that text is read.
 */
using Zulos.Engine.Input;
using Zulos.Shell;
using Zulos.Shell.Ads;
using Zulos.Shell.Dialogs;
using Zulos.Tests.Shell.Modes;

namespace Zulos.Tests.Shell.Keys;

public sealed class DeveloperKeyTests
{
    /// <summary>Which of the windows a developer key can open are showing.</summary>
    private static string Open(ModeScene scene)
    {
        // Names are joined in the fixed order of the checks below: editor and rename together give
        // "editor,rename", and nothing open gives an empty string.
        var open = new List<string>();
        if (GlobalObjects.instance!.isOutfitChangeTime)
        {
            open.Add("editor");
        }

        if (AdsInitializer.Instance!.interstitialAds!.sponsorWindow!.ActiveSelf)
        {
            open.Add("interstitial");
        }

        if (PurchaseScreen.Instance!.purchaseScreen.ActiveSelf)
        {
            open.Add("coins");
        }

        if (WatchAdsScreen.Instance!.showAdScreen.ActiveSelf)
        {
            open.Add("advertisement");
        }

        if (scene.Headless.Game.Scenes.Find("ChangeName")!.GetComponent<ChangeName>()!.changeNameWindow.ActiveSelf)
        {
            open.Add("rename");
        }

        if (TutorialDialogue.instance!.tutorialDialogueWindow.ActiveSelf)
        {
            open.Add("tutorial");
        }

        return string.Join(",", open);
    }

    /// <summary>
    /// F8, F9 and F10 all lead to the tutorial box. The last five rows expect nothing, either
    /// because Ctrl is missing or because Shift is held as well, so an extra modifier must block a
    /// key too.
    /// </summary>
    [Theory]
    [InlineData(Key.E, KeyModifiers.Ctrl, "editor")]
    [InlineData(Key.I, KeyModifiers.Ctrl, "interstitial")]
    [InlineData(Key.F5, KeyModifiers.Ctrl, "coins")]
    [InlineData(Key.F6, KeyModifiers.Ctrl, "advertisement")]
    [InlineData(Key.F7, KeyModifiers.Ctrl, "rename")]
    [InlineData(Key.F8, KeyModifiers.Ctrl, "tutorial")]
    [InlineData(Key.F9, KeyModifiers.Ctrl, "tutorial")]
    [InlineData(Key.F10, KeyModifiers.Ctrl, "tutorial")]
    [InlineData(Key.F5, KeyModifiers.None, "")]
    [InlineData(Key.F6, KeyModifiers.None, "")]
    [InlineData(Key.F8, KeyModifiers.None, "")]
    [InlineData(Key.E, KeyModifiers.None, "")]
    [InlineData(Key.I, KeyModifiers.Ctrl | KeyModifiers.Shift, "")]
    public void Every_developer_action_has_its_own_key_with_its_exact_modifiers(Key key, KeyModifiers modifiers, string opens)
    {
        using var scene = ModeScene.Start(developer: true);
        scene.Headless.RunFor(2.5);
        // Rules out a window that opened by itself during the start, which would be mistaken for
        // the effect of the key.
        Assert.Equal("", Open(scene));

        scene.Headless.KeyDown(key, modifiers);
        scene.Headless.RunFor(0.5);
        Assert.Equal(opens, Open(scene));
    }

    [Fact]
    public void No_developer_key_acts_while_the_player_types_in_a_text_field()
    {
        using var scene = ModeScene.Start(developer: true);
        scene.Headless.RunFor(2.5);
        scene.Headless.KeyDown(Key.F7, KeyModifiers.Ctrl);
        scene.Headless.RunFor(0.5);
        var field = scene.Headless.Game.Scenes.Find("ChangeName")!.GetComponent<ChangeName>()!.inputField!;
        field.ActivateInputField();
        scene.Headless.Step();

        scene.Headless.KeyDown(Key.E, KeyModifiers.Ctrl);
        scene.Headless.RunFor(0.5);
        // Ctrl+E had half a second to act, so only the rename window in the list means the focused
        // field held it back.
        Assert.Equal("rename", Open(scene));

        // Repeats the same key without focus, showing that the field was the reason and not the
        // open window.
        field.DeactivateInputField();
        scene.Headless.KeyDown(Key.E, KeyModifiers.Ctrl);
        scene.Headless.RunFor(0.5);
        // Looks for the editor only, as the rename window may still be listed beside it.
        Assert.Contains("editor", Open(scene), StringComparison.Ordinal);
    }
}
