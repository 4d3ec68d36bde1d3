using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Shell.UI;

/// <summary>Nudges a board into place for the screen sizes whose layout it does not fit by itself.</summary>
public sealed class ChangeToScreenSize : Component
{
    public int screenWidth;
    public int screenHeight;
    public GameObject boardManager = null!;

    // Upper bounds of the width bands (rows) and height bands (columns); the last band of each is open.
    private static readonly int[] widthBands = [480, 720, 768, 1080, 1440];
    private static readonly int[] heightBands = [800, 1280, 1600, 1920, 2160, 2400, 2560, 2960, 3200];

    private static readonly (int X, int Y)?[,] offsets =
    {
        { (35, -20), null, (-50, 70), null, (-35, 50), (-70, 90), null, (-20, 65), (-64, 90), null },
        { null, null, (-50, 70), null, (-35, 50), (-70, 90), null, (-20, 65), (-64, 90), null },
        { (-50, 70), (-50, 70), (-50, 70), null, (-35, 50), (-70, 90), null, (-20, 65), (-64, 90), null },
        { null, null, null, null, (-35, 50), (-70, 90), null, (-20, 65), (-64, 90), null },
        { null, null, null, null, null, null, null, (-20, 65), (-64, 90), null },
        { null, null, null, null, null, null, null, null, null, null },
    };

    protected override void OnStart()
    {
        screenHeight = (int)Camera.ScreenHeight;
        screenWidth = (int)Camera.ScreenWidth;
        if (boardManager.IsAlive())
        {
            MoveBoard(boardManager.Transform, screenWidth, screenHeight);
        }
    }

    /// <summary>The move for a screen of that size in pixels, or null where the board stays.</summary>
    public static Vector2? OffsetFor(int width, int height)
    {
        var offset = offsets[Band(widthBands, width), Band(heightBands, height)];
        return offset is { } o ? new Vector2(o.X, o.Y) : null;
    }

    /// <summary>Moves the board by the offset of the screen size; a move also brings its depth to 0.</summary>
    public static void MoveBoard(Transform board, int width, int height)
    {
        if (OffsetFor(width, height) is { } offset)
        {
            var p = board.LocalPosition;
            board.LocalPosition = new Vector3(p.X + offset.X, p.Y + offset.Y, 0f);
        }
    }

    private static int Band(int[] upperBounds, int value)
    {
        var i = 0;
        while (i < upperBounds.Length && value > upperBounds[i])
        {
            i++;
        }

        return i;
    }
}
