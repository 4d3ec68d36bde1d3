/*
 * Checks how far the board is moved for a given screen size. OffsetFor is tested as a pure lookup
 * from width and height to an offset, and the second test applies such offsets to a real transform
 * through MoveBoard.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Shell.UI;

namespace Zulos.Tests.Shell.UI;

public sealed class ChangeToScreenSizeTests
{
    [Theory]
    [InlineData(720, 1280, null, null)]
    [InlineData(720, 1600, -50, 70)]
    [InlineData(1080, 2400, -70, 90)]
    [InlineData(1440, 3200, -64, 90)]
    [InlineData(480, 800, 35, -20)]
    // Band edges: each bound belongs to the band below it.
    [InlineData(481, 800, null, null)]
    [InlineData(768, 801, -50, 70)]
    [InlineData(769, 1280, null, null)]
    [InlineData(1080, 1921, -35, 50)]
    [InlineData(1081, 2400, null, null)]
    [InlineData(1440, 2561, -20, 65)]
    [InlineData(1441, 3200, null, null)]
    [InlineData(480, 3201, null, null)]
    [InlineData(1080, 1920, null, null)]
    public void The_board_moves_by_the_offset_of_the_screen_size(int width, int height, int? dx, int? dy)
    {
        // A null offset means no move, which differs from a move by zero because a move also
        // resets the depth. Rows give both numbers or neither, so dy can be read whenever dx is
        // set.
        Vector2? expected = dx is null ? null : new Vector2(dx.Value, dy!.Value);
        Assert.Equal(expected, ChangeToScreenSize.OffsetFor(width, height));
    }

    [Fact]
    public void A_move_shifts_the_board_and_brings_its_depth_to_zero_and_no_move_leaves_it_untouched()
    {
        GameObject? board = null;
        ChangeToScreenSize? sizer = null;
        using var game = UiScene.Start(_ =>
        {
            board = new GameObject("Board");
            board.Transform.LocalPosition = new Vector3(10f, 20f, 5f);
            sizer = new GameObject("Sizer").AddComponent<ChangeToScreenSize>(c => c.boardManager = board);
        });
        game.Step();

        // Our screen is the 1080 × 1920 layout itself, which needs no move.
        Assert.Equal((1080, 1920), (sizer!.screenWidth, sizer.screenHeight));
        Assert.Equal(new Vector3(10f, 20f, 5f), board!.Transform.LocalPosition);

        // The headless screen has one size, so other sizes are passed to MoveBoard directly. The
        // first has no offset and leaves even the depth of 5 alone; the second adds (-50, 70) to
        // (10, 20) and sets the depth to 0.
        ChangeToScreenSize.MoveBoard(board.Transform, 720, 1280);
        Assert.Equal(new Vector3(10f, 20f, 5f), board.Transform.LocalPosition);
        ChangeToScreenSize.MoveBoard(board.Transform, 720, 1600);
        Assert.Equal(new Vector3(-40f, 90f, 0f), board.Transform.LocalPosition);
    }
}
