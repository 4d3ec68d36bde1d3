/*
 * Turns key text such as "ctrl+KEY_F5" into a key and its modifiers, as ReplayScript needs for its
 * key events. TryParse peels modifier prefixes off the left, then looks the upper-cased rest up in
 * a table that Build fills once from the Key enum. Letter case does not matter; an unknown name
 * returns false, while null throws.
 */
namespace Zulos.Engine.Input;

/// <summary>Key names as the window library writes them ("KEY_F5", "F5", "KEY_ZERO", "enter"), with "ctrl+", "shift+" and "alt+" before them.</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> named = Build();

    public static bool TryParse(string text, out Key key, out KeyModifiers modifiers)
    {
        ArgumentNullException.ThrowIfNull(text);
        modifiers = KeyModifiers.None;
        var rest = text.Trim();
        while (true)
        {
            var plus = rest.IndexOf('+', StringComparison.Ordinal);
            // A plus at the very start or end is no separator, so "+" or "ctrl+" is looked up
            // whole as a name.
            if (plus <= 0 || plus == rest.Length - 1)
            {
                break;
            }

            var modifier = rest[..plus].ToLowerInvariant() switch
            {
                "ctrl" or "control" => KeyModifiers.Ctrl,
                "shift" => KeyModifiers.Shift,
                "alt" => KeyModifiers.Alt,
                _ => KeyModifiers.None,
            };
            if (modifier == KeyModifiers.None)
            {
                key = Key.None;
                return false;
            }

            // Prefixes combine in either order, and a repeated one changes nothing.
            modifiers |= modifier;
            rest = rest[(plus + 1)..];
        }

        var name = rest.ToUpperInvariant();
        if (name.StartsWith("KEY_", StringComparison.Ordinal))
        {
            name = name[4..];
        }

        return named.TryGetValue(name, out key);
    }

    private static Dictionary<string, Key> Build()
    {
        var table = new Dictionary<string, Key>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
            {
                table[key.ToString().ToUpperInvariant()] = key;
            }
        }

        string[] digits = ["ZERO", "ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE"];
        for (var d = 0; d < 10; d++)
        {
            // Relies on Digit0 to Digit9 being consecutive in Key: "SEVEN" and "7" both map to
            // Digit0 + 7.
            table[digits[d]] = Key.Digit0 + d;
            table[d.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Digit0 + d;
        }

        return table;
    }
}
