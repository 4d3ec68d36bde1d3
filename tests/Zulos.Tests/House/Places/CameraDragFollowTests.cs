using System.Numerics;

namespace Zulos.Tests.House.Places;

public sealed class CameraDragFollowTests
{
    // The mouse's rate: a move every frame, every other frame, or in bursts with pauses between.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(1, 5)]
    public void The_view_follows_a_smooth_drag_one_to_one_and_holds_after_the_release(int framesPerMove, int pauseEvery)
    {
        using var scene = new PlacesScene();
        var game = scene.Game;
        game.RunFor(3.0);
        var start = scene.CameraAt;

        // High on the wall, where no character stands; 300 px to the left in 10 px steps.
        var at = new Vector2(700f, 1500f);
        game.MoveTo(at);
        game.Step();
        game.Press(at);
        game.Step();
        for (var step = 1; step <= 30; step++)
        {
            at.X -= 10f;
            game.MoveTo(at);
            game.RunFrames(framesPerMove);
            if (pauseEvery > 0 && step % pauseEvery == 0)
            {
                game.RunFrames(6);
            }

            // Within the limits the view is where the finger put it, at every step.
            Assert.Equal(start.X + (10f * step), scene.CameraAt.X, 2);
        }

        game.Release();
        game.RunFor(0.5);
        Assert.Equal(new Vector3(start.X + 300f, start.Y, -1000f), scene.CameraAt);
    }

    [Fact]
    public void A_drag_past_an_edge_stops_the_view_at_the_edge()
    {
        using var scene = new PlacesScene();
        var game = scene.Game;
        game.RunFor(3.0);
        scene.Limiter.MoveCamera(new Vector3(scene.Limits.MinX + 100f, 0f, 0f));
        game.RunFor(0.3);

        var at = new Vector2(200f, 1500f);
        game.MoveTo(at);
        game.Step();
        game.Press(at);
        game.Step();
        for (var step = 0; step < 30; step++)
        {
            at.X += 10f;
            game.MoveTo(at);
            game.Step();
        }

        Assert.Equal(scene.Limits.MinX, scene.CameraAt.X);
        game.Release();
        game.RunFor(0.5);
        Assert.Equal(scene.Limits.MinX, scene.CameraAt.X);
    }
}
