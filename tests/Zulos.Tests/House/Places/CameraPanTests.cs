/*
 * Checks the limiter that moves the camera, first by calling it directly and then through real
 * drags in the house and the park. A target is held within the limits, put at depth -1000 and
 * reached by a short ease, so each test lets frames run before it reads CameraAt. The drag tests
 * build on Swipe, which is made of DragTo steps that each wait for the ease to end.
 */
using System.Numerics;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input.Pointer;
using Zulos.House;

namespace Zulos.Tests.House.Places;

public sealed class CameraPanTests
{
    // House limits x -1150..900, y -325..145.
    [Theory]
    [InlineData(-5000f, 0f, -1150f, 0f)]
    [InlineData(5000f, 0f, 900f, 0f)]
    [InlineData(100f, -5000f, 100f, -325f)]
    [InlineData(100f, 5000f, 100f, 145f)]
    [InlineData(-2000f, 9000f, -1150f, 145f)]
    [InlineData(-300f, 50f, -300f, 50f)]
    public void A_move_beyond_an_edge_eases_to_the_edge_in_a_tenth_of_a_second_at_depth_minus_1000(float x, float y, float endX, float endY)
    {
        using var scene = new PlacesScene();
        scene.Limiter.MoveCamera(new Vector3(x, y, 55f));
        // At 60 frames a second the tenth of a second is six frames: after three the camera is
        // still under way, after six it is exactly there. The depth of 55 passed in is ignored.
        scene.Game.RunFrames(3);
        Assert.NotEqual(new Vector3(endX, endY, -1000f), scene.CameraAt);
        scene.Game.RunFrames(3);
        Assert.Equal(new Vector3(endX, endY, -1000f), scene.CameraAt);
    }

    [Theory]
    [InlineData(1.5f, 2f)]
    [InlineData(3f, 1f)]
    public void Crossed_limits_give_the_lower_one_below_it_and_the_upper_one_otherwise(float x, float endX)
    {
        using var scene = new PlacesScene();
        // The lower limit, 2, is above the upper one, 1, and the lower is tested first. So 1.5 is
        // below 2 and gives 2, while 3 passes that test, exceeds 1 and gives 1.
        scene.Limiter.SetLimiters(maxX: 1f, minimumX: 2f, maxY: 0f, minY: 0f);
        scene.Limiter.MoveCamera(new Vector3(x, 0f, 0f));
        scene.Game.RunFor(0.2);
        Assert.Equal(endX, scene.CameraAt.X);
    }

    [Fact]
    public void A_new_move_takes_over_from_the_running_one_and_no_move_happens_while_panning_is_off()
    {
        using var scene = new PlacesScene();
        scene.Limiter.MoveCamera(new Vector3(800f, 0f, 0f));
        // Two frames in, the first ease is still running; if it were not replaced, it would go on
        // pulling the camera towards 800.
        scene.Game.RunFrames(2);
        scene.Limiter.MoveCamera(new Vector3(-400f, 0f, 0f));
        scene.Game.RunFor(0.2);
        Assert.Equal(new Vector3(-400f, 0f, -1000f), scene.CameraAt);

        scene.Limiter.SetCanMove(false);
        scene.Limiter.MoveCamera(new Vector3(300f, 0f, 0f));
        scene.Game.RunFor(0.2);
        Assert.Equal(-400f, scene.CameraAt.X);
    }

    [Fact]
    public void A_pointer_pan_moves_against_the_pointer_by_the_pan_factor_and_drives_a_locked_axis_to_zero()
    {
        using var scene = new PlacesScene();
        scene.Limiter.SetLimiters(new Vector4(-1000f, 1000f, -300f, 300f));
        scene.Limiter.SetSmoothness(2f);
        scene.Limiter.SetLockers(false, true);
        scene.Camera.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        // Sideways the pan gives 0 - 2 × 30 = -60. Vertically it would give 200 + 2 × 40 = 280,
        // which is within the limits, so the 0 comes from the lock alone.
        scene.Limiter.MoveCamera(new PointerEventData { Delta = new Vector2(30f, -40f) });
        scene.Game.RunFor(0.2);
        Assert.Equal(new Vector3(-60f, 0f, -1000f), scene.CameraAt);

        // Locked, and zero lies outside the vertical limits: the lower limit.
        scene.Limiter.SetLimiters(new Vector4(-1000f, 1000f, 50f, 300f));
        scene.Limiter.SetLockers(true, false);
        // The locks are now swapped: x is driven from -60 to 0, and the free y goes from 0 to 2 ×
        // 40 = 80, inside 50..300.
        scene.Limiter.MoveCamera(new PointerEventData { Delta = new Vector2(30f, -40f) });
        scene.Game.RunFor(0.2);
        Assert.Equal(new Vector3(0f, 80f, -1000f), scene.CameraAt);
    }

    [Fact]
    public void Dragging_the_room_pans_by_the_pointer_and_stops_at_its_edges()
    {
        using var scene = new PlacesScene();
        var game = scene.Game;
        // High on the wall, where no character stands to take the press.
        game.Press(new Vector2(540f, 1500f));
        game.Step();

        // Past the drag threshold in the first step, then 100 px left at each step: the view moves right.
        DragTo(game, new Vector2(520f, 1500f));
        Assert.Equal(new Vector3(20f, 0f, -1000f), scene.CameraAt);
        for (var i = 1; i <= 4; i++)
        {
            // The pointer ends at x 120, 400 px left of 520, which takes the view from 20 to 420.
            // The drop from 1500 to 960 must leave y at 0.
            DragTo(game, new Vector2(520f - (100f * i), 960f));
        }

        Assert.Equal(new Vector3(420f, 0f, -1000f), scene.CameraAt);

        // Swipe after swipe far past the right edge, then past the left one; vertical stays locked in the house.
        game.Release();
        game.Step();
        for (var i = 0; i < 4; i++)
        {
            Swipe(game, new Vector2(1000f, 500f), new Vector2(100f, 1500f));
        }

        Assert.Equal(new Vector3(900f, 0f, -1000f), scene.CameraAt);
        for (var i = 0; i < 4; i++)
        {
            // A swipe covers 900 px and the way from 900 to -1150 is 2050, so three swipes reach
            // the edge and the fourth pushes against it.
            Swipe(game, new Vector2(100f, 960f), new Vector2(1000f, 960f));
        }

        Assert.Equal(new Vector3(-1150f, 0f, -1000f), scene.CameraAt);
    }

    [Fact]
    public void Dragging_in_the_park_pans_both_ways_within_the_park()
    {
        using var scene = new PlacesScene();
        scene.Changer.ChangePlace(PlacesHandler.Places.Park);
        var game = scene.Game;
        game.Press(new Vector2(540f, 960f));
        game.Step();
        DragTo(game, new Vector2(590f, 1000f));
        Assert.Equal(new Vector3(6000f - 50f, -40f, -1000f), scene.CameraAt);
        game.Release();
        game.Step();
        for (var i = 0; i < 4; i++)
        {
            // Moves 460 px right and 1400 px up. The view goes the other way on both axes and
            // stops 1080 and 240 from the park's centre at x 6000.
            Swipe(game, new Vector2(540f, 400f), new Vector2(1000f, 1800f));
        }

        Assert.Equal(new Vector3(6000f - 1080f, -240f, -1000f), scene.CameraAt);
        for (var i = 0; i < 4; i++)
        {
            Swipe(game, new Vector2(1000f, 1800f), new Vector2(100f, 100f));
        }

        Assert.Equal(new Vector3(6000f + 1080f, 240f, -1000f), scene.CameraAt);
    }

    // A press, a drag in three steps and a release.
    private static void Swipe(HeadlessGame game, Vector2 from, Vector2 to)
    {
        game.Press(from);
        game.Step();
        for (var k = 1; k <= 3; k++)
        {
            // The fractions are 1/3, 2/3 and 1, so the last step lands on the end point itself.
            DragTo(game, Vector2.Lerp(from, to, k / 3f));
        }

        game.Release();
        game.Step();
    }

    // One drag step, then time for its ease to finish.
    private static void DragTo(HeadlessGame game, Vector2 screen)
    {
        game.MoveTo(screen);
        game.Step();
        // Twice the length of the ease, so the next step starts from a camera at rest.
        game.RunFor(0.2);
    }
}
