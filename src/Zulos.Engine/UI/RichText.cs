/*
 * Turns marked-up text into plain text plus colour runs in one pass. Parse copies characters
 * across, skips the tags it recognises and keeps the open colours on a stack, while Flush closes
 * the current run just before that stack changes, so a run has a single colour. Run positions
 * index the plain text, not the source, and the runs cover it in order without gaps. The caller
 * owns both buffers, and their earlier contents are discarded.
 */
using System.Globalization;
using System.Text;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.UI;

/// <summary>
/// Reads colour tags out of a label's text: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or a colour's name,
/// closed by &lt;/color&gt;; bold and italic tags are dropped. Anything else that looks like a tag is text.
/// </summary>
internal static class RichText
{
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromHex("00FFFF"),
        ["black"] = Color.FromHex("000000"),
        ["blue"] = Color.FromHex("0000FF"),
        ["brown"] = Color.FromHex("A52A2A"),
        ["cyan"] = Color.FromHex("00FFFF"),
        ["darkblue"] = Color.FromHex("0000A0"),
        ["fuchsia"] = Color.FromHex("FF00FF"),
        ["green"] = Color.FromHex("008000"),
        ["grey"] = Color.FromHex("808080"),
        ["gray"] = Color.FromHex("808080"),
        ["lightblue"] = Color.FromHex("ADD8E6"),
        ["lime"] = Color.FromHex("00FF00"),
        ["magenta"] = Color.FromHex("FF00FF"),
        ["maroon"] = Color.FromHex("800000"),
        ["navy"] = Color.FromHex("000080"),
        ["olive"] = Color.FromHex("808000"),
        ["orange"] = Color.FromHex("FFA500"),
        ["purple"] = Color.FromHex("800080"),
        ["red"] = Color.FromHex("FF0000"),
        ["silver"] = Color.FromHex("C0C0C0"),
        ["teal"] = Color.FromHex("008080"),
        ["white"] = Color.FromHex("FFFFFF"),
        ["yellow"] = Color.FromHex("FFFF00"),
    };

    /// <summary>Fills the plain text (zero-width spaces left out) and its colour runs.</summary>
    public static void Parse(string source, bool rich, StringBuilder plain, List<RichTextRun> runs)
    {
        plain.Clear();
        runs.Clear();
        // Colours nest: a closing tag returns to the colour that was open outside it.
        var stack = new List<Color>();
        var runStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (rich && c == '<')
            {
                // The nearest '>' ends the tag. In "<<b>" the first '<' yields the unknown tag
                // "<b" and is kept as text, then "<b>" is dropped. With no '>' ahead the result is
                // -1 and the '<' is kept.
                var close = source.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = source.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..], out var color))
                    {
                        // Flushed before the push, so the text so far keeps its old colour:
                        // "a<color=red>b</color>c" gives "abc" with runs (0, 1, none), (1, 1, red)
                        // and (2, 1, none).
                        Flush(plain, runs, ref runStart, stack);
                        stack.Add(color);
                        i = close + 1;
                        continue;
                    }

                    // With no colour open, the closing tag falls through and stays as text.
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && stack.Count > 0)
                    {
                        Flush(plain, runs, ref runStart, stack);
                        stack.RemoveAt(stack.Count - 1);
                        i = close + 1;
                        continue;
                    }

                    // No flush here, since the colour does not change: "a<b>b" remains one run of
                    // length 2.
                    if (IsStyle(tag))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }

            if (c != '\u200B')
            {
                plain.Append(c);
            }

            i++;
        }

        // Closes the last run; a colour that was never closed lasts to the end of the text.
        Flush(plain, runs, ref runStart, stack);
        // Callers get at least one run, even for empty text.
        if (runs.Count == 0)
        {
            runs.Add(new RichTextRun(0, 0, null));
        }
    }

    /// <summary>
    /// Adds the text since runStart in the innermost open colour, or none. Adjacent tags have no
    /// text between them and so add no run.
    /// </summary>
    private static void Flush(StringBuilder plain, List<RichTextRun> runs, ref int runStart, List<Color> stack)
    {
        if (plain.Length > runStart)
        {
            runs.Add(new RichTextRun(runStart, plain.Length - runStart, stack.Count > 0 ? stack[^1] : null));
        }

        runStart = plain.Length;
    }

    private static bool IsStyle(ReadOnlySpan<char> tag) =>
        tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase)
        || tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase);

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        // Quotes around the value are accepted, as in color="red".
        value = value.Trim().Trim('"').Trim('\'');
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            // The length is tested as well because a short value such as "FFF" would parse as a
            // number. A refused value leaves the whole tag in the text.
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
            {
                return false;
            }

            color = Color.FromHex(hex.ToString());
            return true;
        }

        return named.TryGetValue(value.ToString(), out color);
    }
}
