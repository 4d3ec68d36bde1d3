/*
 * Builds a sprite in memory from a name, a fill colour and a size. Paint first colours the pixels
 * inside the rounded square, choosing outline or fill by their distance from the edge, then writes
 * the name over them in the outline colour with the PixelDigits glyphs. Everything goes into one
 * byte array, four bytes a pixel and row by row, which becomes the sprite's texture.
 */
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Assets;

/// <summary>Paints a stand-in picture: a coloured rounded square with a dark outline and its name written on it.</summary>
public static class PlaceholderSprite
{
    public const int DefaultSize = 128;

    public static Sprite Paint(string name, Color fill, int size = DefaultSize)
    {
        ArgumentNullException.ThrowIfNull(name);
        // From 16 up, size / 16 is at least 1, which the clamp in WriteName needs: its upper bound
        // may not fall below its lower one.
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var pixels = new byte[size * size * 4];
        var outline = new Color(0.24f, 0.17f, 0.24f);
        var radius = size / 5f;
        var border = Math.Max(2f, size / 24f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measured at the pixel's centre, hence the half. Pixels at zero or below are left
                // as they are in the new array, fully transparent.
                var inside = DistanceInside(x + 0.5f, y + 0.5f, size, radius);
                if (inside > 0f)
                {
                    Put(pixels, size, x, y, inside < border ? outline : fill);
                }
            }
        }

        WriteName(pixels, size, name, outline);
        return new Sprite(name, new Texture(name, size, size, pixels));
    }

    /// <summary>How far a point lies inside the rounded square (negative outside).</summary>
    private static float DistanceInside(float x, float y, int size, float radius)
    {
        var cx = Math.Clamp(x, radius, size - radius);
        var cy = Math.Clamp(y, radius, size - radius);
        var edge = Math.Min(Math.Min(x, size - x), Math.Min(y, size - y));
        // Clamp returns a coordinate unchanged when it is in range, so equality means the point is
        // beside a straight edge, not in a corner square.
        if (cx == x || cy == y)
        {
            return edge;
        }

        var dx = x - cx;
        var dy = y - cy;
        // In a corner the distance runs from the arc's centre. With size 128 the radius is 25.6,
        // so the pixel centre (0.5, 0.5) is about 35.5 away and gives -9.9, outside.
        return radius - MathF.Sqrt((dx * dx) + (dy * dy));
    }

    private static void WriteName(byte[] pixels, int size, string name, Color ink)
    {
        if (name.Length == 0)
        {
            return;
        }

        var advance = PixelDigits.Width + 1;
        // Fits the text into three quarters of the width, without the gap after the last glyph. At
        // size 128, "12" gives 96 / 7 = 13, capped to 8, so the text is 56 wide and starts at 36.
        // A 40-letter name gives 0, raised to 1; its 159 pixels overrun both sides and are cut off
        // by FillBlock.
        var scale = Math.Clamp((size * 3 / 4) / ((name.Length * advance) - 1), 1, size / 16);
        var textWidth = ((name.Length * advance) - 1) * scale;
        var left = (size - textWidth) / 2;
        var top = (size - (PixelDigits.Height * scale)) / 2;
        for (var i = 0; i < name.Length; i++)
        {
            for (var gy = 0; gy < PixelDigits.Height; gy++)
            {
                for (var gx = 0; gx < PixelDigits.Width; gx++)
                {
                    // Characters other than digits, '_' and '-' share one glyph, so letters cannot
                    // be told apart.
                    if (PixelDigits.IsSet(name[i], gx, gy))
                    {
                        FillBlock(pixels, size, left + (((i * advance) + gx) * scale), top + (gy * scale), scale, ink);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Clips the block to the picture, because Put does not check its coordinates.
    /// </summary>
    private static void FillBlock(byte[] pixels, int size, int x0, int y0, int scale, Color color)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(size, y0 + scale); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(size, x0 + scale); x++)
            {
                Put(pixels, size, x, y, color);
            }
        }
    }

    private static void Put(byte[] pixels, int size, int x, int y, Color c)
    {
        var i = ((y * size) + x) * 4;
        pixels[i] = ToByte(c.R);
        pixels[i + 1] = ToByte(c.G);
        pixels[i + 2] = ToByte(c.B);
        pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>
    /// Rounds to the nearest step and clamps, so 0.24 becomes 61 and a channel above 1 becomes 255
    /// instead of wrapping.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
