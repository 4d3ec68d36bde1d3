using System.Numerics;
using System.Text;
using Zulos.Engine.Drawing;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>
/// Draws text commands in raylib's default font. Each text is encoded once into a reused, zero-terminated
/// UTF-8 buffer shared by the measuring and the drawing call, so a frame of text allocates nothing.
/// </summary>
internal sealed class TextPainter
{
    private byte[] utf8 = new byte[256];

    public unsafe void Draw(in DrawCommand c, in ScreenFit fit)
    {
        var text = c.Text;
        if (string.IsNullOrEmpty(text) || !(c.FontSize > 0f))
        {
            return;
        }

        var byteCount = Encoding.UTF8.GetByteCount(text);
        if (utf8.Length < byteCount + 1)
        {
            utf8 = new byte[Math.Max(byteCount + 1, utf8.Length * 2)];
        }

        Encoding.UTF8.GetBytes(text, utf8);
        utf8[byteCount] = 0;

        var font = GetFontDefault();
        var size = c.FontSize * fit.Scale;
        var spacing = size / 10f;
        fixed (byte* bytes = utf8)
        {
            var s = (sbyte*)bytes;
            var width = MeasureTextEx(font, s, size, spacing).X;

            // Aligned within the command's box (a zero-wide box makes X the anchor); centred in its height.
            var left = c.Alignment switch
            {
                TextAlignment.Left => fit.WindowX(c.X),
                TextAlignment.Right => fit.WindowX(c.X + c.Width) - width,
                _ => fit.WindowX(c.X + (c.Width / 2f)) - (width / 2f),
            };
            var top = fit.WindowY(c.Y + c.Height) + (((c.Height * fit.Scale) - size) / 2f);
            DrawTextEx(font, s, new Vector2(left, top), size, spacing, ColorBytes.From(c.Color));
        }
    }
}
