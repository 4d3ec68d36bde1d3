using Zulos.Engine.Drawing;

namespace Zulos.Tests.Progression.Onboarding;

/// <summary>From the top down: the loading cover, the rename window, the tutorial window, the room choice, the help panels, the house's interface, the world.</summary>
public sealed class OnboardingDrawOrderTests
{
    [Fact]
    public void TheFirstRunsWindowsDrawInTheirOrder()
    {
        using var run = new FirstRun();
        run.UntilRenameShows();
        run.Game.Step();
        Assert.True(Index(run, "Art/Background/Loading") > Index(run, "Give your new friend a name!"), "the loading cover over the rename window");
        Assert.True(Index(run, "Give your new friend a name!") > Index(run, "Living room"), "the rename window over the help");

        run.Tap(FirstRun.Rename.confirmButton!.GameObject);
        run.Tap(FirstRun.DressClose());
        run.Tap(FirstRun.EditorClose());
        run.Game.Step();
        var tutorial = Index(run, "Nice!");
        var choice = Index(run, "Choose your first room!");
        var help = Index(run, "Living room");
        var coins = Index(run, "Coin");
        var world = Index(run, "Art/Onboarding/CelebrationBox");
        Assert.True(tutorial > choice && choice > help && help > coins && coins > world, $"tutorial {tutorial}, room choice {choice}, help {help}, interface {coins}, world {world}");
    }

    // The first command that draws that text, that world picture or that interface element in the last frame.
    private static int Index(FirstRun run, string what)
    {
        var commands = run.Game.Game.Drawing.List.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if ((c.Kind == DrawCommandKind.Sprite && c.Source == what) || (c.Kind == DrawCommandKind.Text && c.Text == what))
            {
                return i;
            }
        }

        Assert.Fail($"Nothing drew '{what}': " + string.Join(", ", commands.Where(c => c.Kind == DrawCommandKind.Sprite).Select(c => c.Source).Distinct()));
        return -1;
    }
}
