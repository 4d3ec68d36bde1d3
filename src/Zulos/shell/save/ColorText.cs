using Zulos.Engine.Drawing;

namespace Zulos.Shell;

/// <summary>A character's colour as saved: 8 upper-case hexadecimal digits, red, green, blue, alpha.</summary>
public static class ColorText
{
    private const string HexDigits = "0123456789ABCDEF";

    public static string ToText(Color color) =>
        string.Create(8, (ToByte(color.R) << 24) | (ToByte(color.G) << 16) | (ToByte(color.B) << 8) | ToByte(color.A), static (text, rgba) =>
        {
            // Written digit by digit: an autosave writes five of these a character, on the game thread.
            for (var i = 0; i < text.Length; i++)
            {
                text[i] = HexDigits[(rgba >>> (28 - (4 * i))) & 0xF];
            }
        });

    /// <summary>Reads a colour text (with or without alpha); a text that does not read gives (0, 0, 0, 0).</summary>
    public static Color FromText(string? text)
    {
        if (text is null || (text.Length != 6 && text.Length != 8) || !text.All(char.IsAsciiHexDigit))
        {
            return Color.Clear;
        }
        return Color.FromHex(text);
    }

    // Clamped first so a start colour above 1 is written FF; halves round to the even neighbour (0.5 gives 80).
    private static int ToByte(float component)
    {
        float clamped = float.IsNaN(component) ? 0f : Math.Clamp(component, 0f, 1f);
        return (int)Math.Round(clamped * 255f, MidpointRounding.ToEven);
    }
}
