using System.Numerics;
using Zulos.Engine.Drawing;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>Draws text commands in the font book's font, measured the same way the metrics measure it.</summary>
internal sealed class TextPainter
{
    private readonly FontBook fonts;

    public TextPainter(FontBook fonts)
    {
        this.fonts = fonts;
    }

    public unsafe void Draw(in DrawCommand c, in ScreenFit fit)
    {
        var text = c.Text;
        if (string.IsNullOrEmpty(text) || !(c.FontSize > 0f))
        {
            return;
        }

        var font = fonts.Font;
        var size = c.FontSize * fit.Scale;
        var spacing = fonts.Spacing(size);
        var bytes = fonts.Encode(text, out var count);
        if (count == 0)
        {
            return;
        }

        fixed (byte* b = bytes)
        {
            var s = (sbyte*)b;
            var width = MeasureTextEx(font, s, size, spacing).X;

            // Aligned within the command's box (a zero-wide box makes X the anchor); centred in its height.
            var left = c.Alignment switch
            {
                TextAlignment.Left => fit.WindowX(c.X),
                TextAlignment.Right => fit.WindowX(c.X + c.Width) - width,
                _ => fit.WindowX(c.X + (c.Width / 2f)) - (width / 2f),
            };
            var top = fit.WindowY(c.Y + c.Height) + (((c.Height * fit.Scale) - size) / 2f);
            DrawTextEx(font, s, new Vector2(left, top), size, spacing, fonts.Premultiplied ? ColorBytes.Premultiplied(c.Color) : ColorBytes.From(c.Color));
        }
    }
}
