namespace Zulos.Engine.Assets;

/// <summary>A 3 × 5 pixel font of digits and a few marks, enough to write an id on a placeholder picture.</summary>
internal static class PixelDigits
{
    public const int Width = 3;
    public const int Height = 5;

    // Rows top first, three bits each, high bit on the left.
    private static readonly int[][] digits =
    [
        [7, 5, 5, 5, 7], [2, 6, 2, 2, 7], [7, 1, 7, 4, 7], [7, 1, 7, 1, 7], [5, 5, 7, 1, 1],
        [7, 4, 7, 1, 7], [7, 4, 7, 5, 7], [7, 1, 1, 1, 1], [7, 5, 7, 5, 7], [7, 5, 7, 1, 7],
    ];

    private static readonly int[] underscore = [0, 0, 0, 0, 7];
    private static readonly int[] dash = [0, 0, 7, 0, 0];
    private static readonly int[] other = [7, 5, 5, 5, 7];

    /// <summary>Whether the pixel at column x, row y (top first) of a character's glyph is set.</summary>
    public static bool IsSet(char c, int x, int y)
    {
        var rows = c switch
        {
            >= '0' and <= '9' => digits[c - '0'],
            '_' => underscore,
            '-' => dash,
            _ => other,
        };

        return ((rows[y] >> (Width - 1 - x)) & 1) != 0;
    }
}
