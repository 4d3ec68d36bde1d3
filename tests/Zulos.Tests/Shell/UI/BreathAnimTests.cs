/*
 * Checks BreathAnim, which squeezes the heights of a row's children. Breathing builds the row,
 * sets a fixed frame length and runs one frame; the tests then call Breath by hand and compare
 * heights and timeElapsed. A single call walks the children in order and adds one frame's time per
 * child, so the whole wave appears without further frames being run.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Shell.UI;

namespace Zulos.Tests.Shell.UI;

public sealed class BreathAnimTests
{
    private static HeadlessGame Breathing(int children, out BreathAnim breath, out GameObject father, double frame = 0.02)
    {
        BreathAnim? made = null;
        GameObject? row = null;
        var game = UiScene.Start(_ =>
        {
            row = new GameObject("Row");
            for (var i = 0; i < children; i++)
            {
                GameObject.Create("Child" + i, row.Transform);
            }

            made = new GameObject("Breath").AddComponent<BreathAnim>(b => b.fatherObject = row);
        });
        // The clock is set before the step so that the frame time Breath reads is this value and
        // not the default.
        game.Clock.Step = frame;
        game.Step();
        breath = made!;
        father = row!;
        return game;
    }

    private static float Height(GameObject father, int child) => father.Transform.GetChild(child).LocalScale.Y;

    [Fact]
    public void One_call_runs_the_breath_down_the_row_a_frame_later_per_child()
    {
        using var game = Breathing(24, out var breath, out var father);
        breath.Breath();

        Assert.Equal(1f, Height(father, 0), 4);
        // Child i is set at time i × 0.02, so child 23 gets 0.46 and a height of 1 - 0.9 × 0.46 =
        // 0.586. The time after it is added too, which makes 24 × 0.02 = 0.48.
        Assert.Equal(1f - (0.9f * 0.46f), Height(father, 23), 4);
        Assert.Equal(0.586f, Height(father, 23), 3);
        Assert.Equal(0.48f, breath.timeElapsed, 4);
        Assert.Equal(1f, father.Transform.GetChild(23).LocalScale.X);
    }

    [Fact]
    public void The_breath_plays_once_in_the_components_life_and_stops_part_way_down_the_row()
    {
        // Frames of 1/32 s add up exactly: the second call reaches the end of the breath after eight children.
        using var game = Breathing(24, out var breath, out var father, frame: 1.0 / 32.0);
        breath.Breath();
        breath.Breath();

        // The first call ends at 24/32 = 0.75. The second goes on from there and reaches 1 after
        // eight more children, so child 7 is set at 31/32 while child 8 keeps its 8/32 from the
        // first call.
        Assert.Equal(1f, breath.timeElapsed);
        Assert.Equal(1f - (0.9f * (0.75f + (7f / 32f))), Height(father, 7), 4);
        Assert.Equal(1f - (0.9f * (8f / 32f)), Height(father, 8), 4);
        var before = Enumerable.Range(0, 24).Select(i => Height(father, i)).ToArray();

        game.Step();
        breath.Breath();
        Assert.Equal(before, Enumerable.Range(0, 24).Select(i => Height(father, i)));
        Assert.Equal(1f, breath.timeElapsed);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(30, 24)]
    public void A_row_breathes_with_the_children_it_has_up_to_twenty_four(int children, int animated)
    {
        using var game = Breathing(children, out var breath, out var father);
        breath.Breath();

        Assert.Equal(animated, breath.childrenObjects.Length);
        Assert.Equal(animated * 0.02f, breath.timeElapsed, 4);
        for (var i = animated; i < children; i++)
        {
            Assert.Equal(1f, Height(father, i));
        }

        // Child 0 is set at time 0 and keeps height 1, so child 1 is the first to show the
        // squeeze.
        if (animated > 1)
        {
            Assert.Equal(1f - (0.9f * 0.02f), Height(father, 1), 4);
        }
    }
}
