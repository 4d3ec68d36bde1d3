using System.Drawing;
using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.MiniGames;

/// <summary>
/// The grid of Memory and Tile Match: boards that grow a column, then a row, until they hold pairs; square pieces
/// as big as the board area allows, centred on it; and the deal of each pair's picture.
/// </summary>
public static class BoardGrid
{
    /// <summary>Grows the board, a column after a row and a row after a column, until it has an even number of places.</summary>
    public static void Grow(ref int columns, ref int rows, ref bool grewColumns, ref bool grewRows)
    {
        do
        {
            if (!grewColumns)
            {
                columns++;
                grewColumns = true;
                grewRows = false;
            }
            else
            {
                rows++;
                grewColumns = false;
                grewRows = true;
            }
        }
        while (columns * rows % 2 != 0);
    }

    /// <summary>The side of the square pieces: the largest that fits the area with the spacings between them.</summary>
    public static float Side(RectangleF area, int columns, int rows, float horizontal, float vertical) =>
        MathF.Min((area.Width - (horizontal * (columns - 1))) / columns, (area.Height - (vertical * (rows - 1))) / rows);

    /// <summary>The local position of column <paramref name="i"/>, row <paramref name="j"/> (row 0 lowest), the grid centred.</summary>
    public static Vector3 Position(float side, int i, int j, int columns, int rows, float horizontal, float vertical) => new(
        (side / 2f) + ((side + horizontal) * i) - (((horizontal * (columns - 1)) + (side * columns)) / 2f),
        (side / 2f) + ((side + vertical) * j) - (((vertical * (rows - 1)) + (side * rows)) / 2f),
        0f);

    /// <summary>Draws a picture for each pair (repeats allowed) and puts each in the deal twice.</summary>
    public static void Deal(List<int> deal, int pairs, int pictures)
    {
        deal.Clear();
        for (var i = 0; i < pairs; i++)
        {
            deal.Add(GameRandom.Range(0, pictures));
        }

        deal.AddRange(deal);
    }

    /// <summary>Takes a picture index out of the deal at a uniformly random place.</summary>
    public static int Take(List<int> deal)
    {
        var at = GameRandom.Range(0, deal.Count);
        var picture = deal[at];
        deal.RemoveAt(at);
        return picture;
    }
}
