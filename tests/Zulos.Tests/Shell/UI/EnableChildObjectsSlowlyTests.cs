/*
 * Checks a row that switches its hidden children on one by one. Row builds three inactive children
 * with half a second between them, and Shown turns their states into a string such as "110", so a
 * test can compare the whole row at once after running frames.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Shell.UI;

namespace Zulos.Tests.Shell.UI;

public sealed class EnableChildObjectsSlowlyTests
{
    private static HeadlessGame Row(out EnableChildObjectsSlowly row)
    {
        EnableChildObjectsSlowly? made = null;
        var game = UiScene.Start(canvas =>
        {
            var go = UiScene.Element("Row", canvas);
            for (var i = 0; i < 3; i++)
            {
                UiScene.Element("Child" + i, go.Transform, active: false);
            }

            made = go.AddComponent<EnableChildObjectsSlowly>(e => e.timeBetween = 0.5f);
        });
        row = made!;
        return game;
    }

    private static string Shown(EnableChildObjectsSlowly row)
    {
        var t = row.Transform;
        // ActiveSelf is the child's own flag, so the string stays meaningful when the row object
        // itself is switched off.
        return string.Concat(Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).GameObject.ActiveSelf ? '1' : '0'));
    }

    [Fact]
    public void The_children_appear_one_after_another_a_wait_apart_in_real_time()
    {
        using var game = Row(out var row);
        // Game time stands still, so only real time can bring up the next child. The first shows
        // without a wait, the second on the 30th frame.
        game.Game.Time.TimeScale = 0f;
        Assert.Equal("100", Shown(row));
        game.RunFrames(29);
        Assert.Equal("100", Shown(row));
        game.Step();
        Assert.Equal("110", Shown(row));
        game.RunFor(0.5);
        Assert.Equal("111", Shown(row));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switched_off_half_way_every_child_hides_and_stays_hidden_and_switched_on_it_starts_from_the_first(bool wholeObject)
    {
        using var game = Row(out var row);
        game.RunFor(0.5);
        Assert.Equal("110", Shown(row));

        SwitchOn(row, false, wholeObject);
        Assert.Equal("000", Shown(row));
        // Two seconds would cover both remaining waits, so a sequence that survived the switch-off
        // would show up here.
        game.RunFor(2);
        Assert.Equal("000", Shown(row));

        SwitchOn(row, true, wholeObject);
        Assert.Equal("100", Shown(row));
        game.RunFor(0.5);
        Assert.Equal("110", Shown(row));
    }

    /// <summary>
    /// Switches either the whole object or just the component, since both ways must hide the
    /// children and restart the sequence.
    /// </summary>
    private static void SwitchOn(Component row, bool on, bool wholeObject)
    {
        if (wholeObject)
        {
            row.GameObject.SetActive(on);
        }
        else
        {
            row.Enabled = on;
        }
    }
}
