/*
 * Checks that ScreenTransitionEnabler flips the active state of a panel when the curtain has
 * covered the screen, not when it is asked to. Each test builds its panels and the enabler under
 * CurtainScene.Start, calls EnableScreen, which starts a curtain run, and moves on by frame number
 * to look at the panels.
 */
using Zulos.Engine.Core;
using Zulos.Shell;
using static Zulos.Tests.Shell.Curtain.CurtainScene;

namespace Zulos.Tests.Shell.Curtain;

public sealed class ScreenTransitionEnablerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_is_switched_over_at_the_covered_moment(bool shown)
    {
        GameObject panel = null!;
        ScreenTransitionEnabler enabler = null!;
        using var game = Start(out _, () =>
        {
            panel = new GameObject("Panel");
            panel.SetActive(shown);
            enabler = new GameObject("Enabler").AddComponent<ScreenTransitionEnabler>();
        });

        var start = game.Frame;
        enabler.EnableScreen(panel);
        // FramesOf(2.2) is 132, so the panel must be unchanged at frame 131 of the run and
        // switched at frame 132.
        game.RunTo(start + FramesOf(2.2) - 1);
        Assert.Equal(shown, panel.ActiveSelf);
        game.Step();
        Assert.Equal(!shown, panel.ActiveSelf);
        // The reference is cleared once the panel has been switched.
        Assert.Null(enabler.objectToEnable);
    }

    [Fact]
    public void A_second_panel_asked_for_before_the_covered_moment_replaces_the_first_and_the_spare_call_does_nothing()
    {
        GameObject first = null!;
        GameObject second = null!;
        ScreenTransitionEnabler enabler = null!;
        using var game = Start(out var curtain, () =>
        {
            first = new GameObject("First");
            second = new GameObject("Second");
            first.SetActive(false);
            second.SetActive(false);
            enabler = new GameObject("Enabler").AddComponent<ScreenTransitionEnabler>();
        });

        var start = game.Frame;
        enabler.EnableScreen(first);
        // Half a second is well before the covered moment at 2.2 s, so the second request falls
        // into the same run.
        game.RunFor(0.5);
        enabler.EnableScreen(second);
        game.RunTo(start + FramesOf(6));
        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);

        // Both subscriptions were spent: a later run switches nothing.
        curtain.EnableScreenTransition();
        game.RunFor(6);
        Assert.True(second.ActiveSelf);
    }
}
