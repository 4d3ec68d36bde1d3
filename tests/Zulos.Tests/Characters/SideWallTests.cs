/*
 * Drives a press, a carry and a hold with the pointer and watches how far the camera moves.
 * PickUpAndCarry leaves the pointer pressed and returns the end point, HoldAt keeps it there frame
 * by frame, and CameraAt takes the positions that are compared. The walls are on only during a
 * carry, so a test has to pick the character up before it can expect a pan, and release to end it.
 * The last test calls OnTriggerStay itself, which lets it check one wall at a time without moving
 * the character into it.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Physics;
using Zulos.Scenes;

namespace Zulos.Tests.Characters;

/// <summary>The side walls of the main scene: a carried character held at a screen edge pans the room.</summary>
public sealed class SideWallTests
{
    /// <summary>
    /// Vector3 is a value type, so a stored result is a snapshot that later camera moves do not
    /// change.
    /// </summary>
    private static Vector3 CameraAt(HeadlessGame game) => game.Game.Drawing.MainCamera!.Transform.LocalPosition;

    private static WallColisionDelimiter Wall(HeadlessGame game, string name) => game.Find(name)!.GetComponent<WallColisionDelimiter>()!;

    /// <summary>Presses on Lulu, holds until she is picked up and carries her to the screen point, a move every frame.</summary>
    private static Vector2 PickUpAndCarry(HeadlessGame game, Vector2 to)
    {
        var camera = game.Game.Drawing.MainCamera!;
        // Aims 100 units above the character's origin, converted to the screen point the pointer
        // needs.
        var from = camera.WorldToScreen(House.Lulu.Transform.Position + new Vector3(0f, 100f, 0f));
        game.MoveTo(from);
        game.Step();
        game.Press(from);
        game.Step();
        // Twelve frames of holding in which x switches between 1 and 0 beside the start: there is
        // a move each frame, yet the pointer stays where it pressed.
        for (var i = 1; i <= 12; i++)
        {
            game.MoveTo(from + new Vector2(i % 2, 0f));
            game.Step();
        }

        // Goes from 1/20 to 20/20 of the way, so the last move lands exactly on the target.
        for (var i = 1; i <= 20; i++)
        {
            game.MoveTo(Vector2.Lerp(from, to, i / 20f));
            game.Step();
        }

        return to;
    }

    /// <summary>
    /// Moves the pointer up and down by one pixel so that each frame has a move, while x, which
    /// decides the side wall, stays fixed. The button is neither pressed nor released here.
    /// </summary>
    private static void HoldAt(HeadlessGame game, Vector2 at, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.MoveTo(at + new Vector2(0f, i % 2));
            game.Step();
        }
    }

    [Fact]
    public void The_walls_ride_with_the_camera_at_the_screen_edges_and_are_off_until_a_character_is_carried()
    {
        using var game = House.Start();
        game.RunFrames(5);
        var left = Wall(game, "LeftWall");
        var right = Wall(game, "RightWall");

        Assert.Same(game.Game.Drawing.MainCamera!.Transform, left.Transform.Parent);
        Assert.Same(game.Game.Drawing.MainCamera!.Transform, right.Transform.Parent);
        Assert.Equal(new Vector2(60f, 1920f), left.rectTransform!.SizeDelta);
        // Centred 510 from the camera's middle and 60 wide, a wall reaches from 480 to 540 on its
        // side.
        Assert.Equal(-510f, left.Transform.LocalPosition.X);
        Assert.Equal(510f, right.Transform.LocalPosition.X);
        Assert.True(left.isLeftWall);
        Assert.True(right.IsRightWall);
        Assert.False(left.thisCollider2D!.Enabled);
        Assert.False(right.thisCollider2D!.Enabled);

        // The walls' layer meets the characters only.
        Assert.False(Physics2D.GetIgnoreLayerCollision(WallObjects.WALL_LAYER, CharacterObjects.TAMAGO_LAYER));
        Assert.True(Physics2D.GetIgnoreLayerCollision(WallObjects.WALL_LAYER, 0));
        Assert.True(Physics2D.GetIgnoreLayerCollision(WallObjects.WALL_LAYER, Tamago.FOOD_LAYER));

        var camera = CameraAt(game);
        // Mid-screen and far from both walls: carrying alone switches the walls on, but must not
        // pan.
        PickUpAndCarry(game, new Vector2(540f, 700f));
        Assert.True(left.thisCollider2D.Enabled);
        Assert.True(left.IsDragging);
        HoldAt(game, new Vector2(540f, 700f), 20);
        Assert.Equal(camera, CameraAt(game));

        game.Release();
        game.RunFrames(3);
        Assert.False(left.thisCollider2D.Enabled);
        Assert.False(right.thisCollider2D.Enabled);
    }

    [Theory]
    [InlineData(15f, -1f)]
    [InlineData(1065f, 1f)]
    public void A_carried_character_held_at_a_side_edge_pans_the_room_that_way_and_stays_under_the_pointer(float edgeX, float direction)
    {
        using var game = House.Start();
        game.RunFrames(5);
        var lulu = House.Lulu;
        var start = CameraAt(game);
        var edge = PickUpAndCarry(game, new Vector2(edgeX, 700f));
        // The first ten held frames are left out of the measurement; only the next ten are
        // compared.
        HoldAt(game, edge, 10);
        var afterTen = CameraAt(game);
        HoldAt(game, edge, 10);
        var afterTwenty = CameraAt(game);

        // About 12 units a frame through the eased move, while the height stays.
        var perFrame = (afterTwenty.X - afterTen.X) / 10f * direction;
        // Multiplying by the direction makes a pan to either side positive: 120 units to the left
        // in ten frames is -12 a frame, times -1 gives 12.
        Assert.InRange(perFrame, 9f, 15f);
        Assert.Equal(start.Y, afterTwenty.Y);

        // The character is carried along with the view: still under the pointer, not left behind.
        var onScreen = game.Game.Drawing.MainCamera!.WorldToScreen(lulu.Transform.Position);
        Assert.InRange(onScreen.X, edgeX - 60f, edgeX + 60f);

        game.Release();
        // Gives the eased move time to run out; after that, 30 more frames must not shift the
        // camera at all.
        game.RunFrames(12);
        var rest = CameraAt(game);
        game.RunFrames(30);
        Assert.Equal(rest, CameraAt(game));
    }

    [Fact]
    public void The_camera_stops_at_the_house_limit()
    {
        using var game = House.Start();
        game.RunFrames(5);
        var edge = PickUpAndCarry(game, new Vector2(15f, 700f));
        // At about 12 units a frame, 300 frames would cover some 3600 units, so it is the limit
        // and not the time that ends the pan.
        HoldAt(game, edge, 300);
        Assert.Equal(-1150f, CameraAt(game).X, 3);
    }

    [Fact]
    public void The_ground_holds_a_carried_character_at_its_edge_and_neither_ground_nor_ceiling_pans_nor_does_anything_uncarried()
    {
        using var game = House.Start();
        game.RunFrames(5);
        var lulu = House.Lulu;
        var collider = lulu.GetComponent<BoxCollider2D>()!;

        // Ground and ceiling are made by the test, and both get a camera speed, so that a pan
        // would show if they caused one.
        var ground = new GameObject("Ground").AddComponent<WallColisionDelimiter>(w =>
        {
            w.isGround = true;
            w.groundCeillingCollisionCorrection = 0.1f;
            w.cameraSpeedOnBimoDrag = 40f;
        });
        ground.Transform.Position = new Vector3(0f, -400f, 0f);
        var ceiling = new GameObject("Ceiling").AddComponent<WallColisionDelimiter>(w =>
        {
            w.isCeilling = true;
            w.cameraSpeedOnBimoDrag = 40f;
        });
        var left = Wall(game, "LeftWall");
        // Lets the new walls start before the carry begins; the check on IsDragging below shows
        // that they hear of it.
        game.Step();
        var camera = CameraAt(game);

        // Not carried: a side wall does nothing with it.
        left.OnTriggerStay(collider);
        game.RunFrames(10);
        Assert.Equal(camera, CameraAt(game));

        PickUpAndCarry(game, new Vector2(540f, 500f));
        Assert.True(ground.IsDragging);
        ground.OnTriggerStay(collider);
        // The character is put 40 units above the ground's own height of -400.
        Assert.Equal(-360f, lulu.Transform.LocalPosition.Y, 3);
        ceiling.OnTriggerStay(collider);
        game.RunFrames(10);
        Assert.Equal(camera, CameraAt(game));
        game.Release();
        game.Step();
    }
}
