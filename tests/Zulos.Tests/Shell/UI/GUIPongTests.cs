/*
 * Checks the endless pulse of GUIPong, which swells an object to 1.1 times its scale and back.
 * Pulsing builds a button of scale 2 and runs the first frame, where the pulse starts. The tests
 * then read the scale after set numbers of frames, and the shared Tweens.Count to see that no
 * pulse is left over or doubled.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Tweening;
using Zulos.Shell.UI;

namespace Zulos.Tests.Shell.UI;

public sealed class GUIPongTests
{
    private static HeadlessGame Pulsing(out GUIPong pong, bool animate = true)
    {
        GUIPong? made = null;
        var game = UiScene.Start(canvas =>
        {
            var go = UiScene.Element("Button", canvas);
            go.Transform.LocalScale = new Vector3(2f);
            made = go.AddComponent<GUIPong>(p => p.animate = animate);
        });
        game.Step();
        pong = made!;
        return game;
    }

    private static float Scale(GUIPong pong) => pong.Transform.LocalScale.X;

    [Fact]
    public void The_pulse_swells_to_the_maximum_size_and_back_without_end()
    {
        // The pulse began at the first frame's start hook.
        using var game = Pulsing(out var pong);
        Assert.Equal(new Vector3(2f), pong.objectScale);
        // One way takes 0.7 s or 42 frames, from 2 to 2.2, with 2.1 at the halfway point. A full
        // round is 84 frames.
        game.RunFrames(21);
        Assert.Equal(2.1f, Scale(pong), 3);
        game.RunFrames(21);
        Assert.Equal(2.2f, Scale(pong), 3);
        game.RunFrames(42);
        Assert.Equal(2f, Scale(pong), 3);
        game.RunFrames(84);
        Assert.Equal(2f, Scale(pong), 3);
    }

    [Fact]
    public void Switching_it_off_puts_the_scale_back_and_on_again_runs_one_pulse_however_often_it_is_asked()
    {
        using var game = Pulsing(out var pong);
        game.RunFrames(20);
        pong.Animate = false;
        Assert.Equal(2f, Scale(pong));
        Assert.Equal(0, Tweens.Count);
        game.RunFor(1);
        Assert.Equal(2f, Scale(pong));

        // The second assignment must not start another tween, hence the count of 1.
        pong.Animate = true;
        pong.Animate = true;
        Assert.Equal(1, Tweens.Count);
        game.RunFrames(42);
        Assert.Equal(2.2f, Scale(pong), 3);

        // Clearing the field alone stops the pulse at its next step.
        pong.animate = false;
        // The field bypasses the property, so the running tween notices the change only when it
        // next steps, and then restores the scale and ends.
        game.Step();
        Assert.Equal(2f, Scale(pong));
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void Switched_before_its_start_it_keeps_the_objects_scale_and_starts_as_it_was_told()
    {
        using var game = Pulsing(out _, animate: false);
        // Added to a running game, this object has not had its start hook yet when Animate is set.
        // The first pong is off, so the tween count concerns this one alone.
        var go = UiScene.Element("Hand", game.Live("Canvas").Transform);
        go.Transform.LocalScale = new Vector3(3f);
        var pong = go.AddComponent<GUIPong>();
        pong.Animate = false;
        Assert.Equal(3f, Scale(pong));

        game.RunFor(0.5);
        Assert.Equal(3f, Scale(pong));
        Assert.Equal(0, Tweens.Count);
        pong.Animate = true;
        game.RunFor(0.7);
        Assert.Equal(3.3f, Scale(pong), 3);
    }
}
