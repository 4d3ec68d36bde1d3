/*
 * Checks how a text component turns its string into drawn runs: colour tags, wrapping, alignment,
 * truncation, shrinking to fit and copying. Most tests go through the Label helper, which builds
 * one centred label, steps once and hands back the running game, owned by the caller. A test that
 * changes the label afterwards must step again before reading the draw commands. Character width
 * is fixed in headless mode, so positions can be worked out by counting letters.
 */
using System.Numerics;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.UI;

public sealed class TextTests
{
    private const float Font = 20f;

    // Headless, a character is 0.55 of the font size wide: 11 px at 20.
    private const float Char = Font * HeadlessTextMetrics.CharacterWidth;

    /// <summary>
    /// Expected runs are written as text|RRGGBBAA and joined by semicolons, with a dash for the
    /// label's own colour. A closing tag returns to the enclosing colour, so z is blue again after
    /// the red y. Bold and italic tags vanish without starting a run, and an unclosed colour lasts
    /// to the end. When an opening tag is not understood, its closing tag stays visible too.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("a <color=#FF0000>red</color> b", "a |-;red|FF0000FF; b|-")]
    [InlineData("<color=#00FF0080>half</color>", "half|00FF0080")]
    [InlineData("<color=blue>x<color=red>y</color>z</color>", "x|0000FFFF;y|FF0000FF;z|0000FFFF")]
    [InlineData("<b>bold</b> <i>it</i>", "bold it|-")]
    [InlineData("<color=#GG0000>bad</color>", "<color=#GG0000>bad</color>|-")]
    [InlineData("<color=nocolour>x", "<color=nocolour>x|-")]
    [InlineData("1 < 2 </color> <size=3>", "1 < 2 </color> <size=3>|-")]
    [InlineData("zero\u200Bwidth", "zerowidth|-")]
    [InlineData("<color=red>open", "open|FF0000FF")]
    public void Colour_tags_split_a_line_into_runs_and_a_bad_tag_is_drawn_as_text(string source, string expected)
    {
        // 1000 px hold 90 characters, more than the longest case, so a new run here always comes
        // from a colour and never from wrapping.
        using var game = Label(source, new Vector2(1000f, 100f), TextAnchor.UpperLeft, out _);

        var runs = new List<string>();
        foreach (var c in game.Drawn("Label"))
        {
            var colour = c.Color == Color.Black ? "-" : Hex(c.Color);
            runs.Add($"{c.Text}|{colour}");
        }

        Assert.Equal(expected, string.Join(";", runs));
    }

    [Fact]
    public void Runs_sit_side_by_side_and_lines_wrap_at_spaces_inside_the_width()
    {
        // 10 characters fit in 110 px.
        using var game = Label("one <color=red>two</color> three four", new Vector2(10 * Char, 200f), TextAnchor.UpperLeft, out var label);

        var drawn = game.Drawn("Label").ToList();
        // "one two three" would need 13 characters, so the line breaks after "two" and the space
        // at the break is not drawn. "three four" is exactly 10 characters and still fits.
        Assert.Equal(["one ", "two", "three four"], drawn.Select(c => c.Text));
        var left = Ui.Centre.X - (5 * Char);
        Assert.Equal(left, drawn[0].X, 0.01f);
        Assert.Equal(left + (4 * Char), drawn[1].X, 0.01f);
        Assert.Equal(3 * Char, drawn[1].Width, 0.01f);
        Assert.Equal(left, drawn[2].X, 0.01f);

        // Lines step down by the line height (1.2 × font size), the first under the top edge.
        var top = Ui.Centre.Y + 100f;
        // The drawn box is as high as the font and centred in its 24 px line, so its lower edge is
        // 1060 - 12 - 10 = 1038.
        Assert.Equal(top - (Font * 1.2f / 2f) - (Font / 2f), drawn[0].Y, 0.01f);
        Assert.Equal(drawn[0].Y - (Font * 1.2f), drawn[2].Y, 0.01f);
        // The preferred height counts the two wrapped lines, 48 px, while the preferred width is
        // that of the whole text on one line: 18 characters without the tags, 198 px.
        Assert.Equal(2 * Font * 1.2f, label.PreferredHeight, 0.01f);
        Assert.Equal(18 * Char, label.PreferredWidth, 0.01f);
    }

    /// <summary>
    /// The two fractions are the shares of free space left of the block and below it, so an upper
    /// anchor has fy = 1. Centred, the 44 × 24 block starts at x = 440 + 78 = 518, and the text box
    /// at y = 910 + 38 + 2 = 950.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor alignment, float fx, float fy)
    {
        using var game = Label("Olá!", new Vector2(200f, 100f), alignment, out _);

        var c = game.Drawn("Label").Single();
        var width = 4 * Char;
        var lineHeight = Font * 1.2f;
        Assert.Equal(Ui.Centre.X - 100f + ((200f - width) * fx), c.X, 0.01f);
        Assert.Equal(Ui.Centre.Y - 50f + ((100f - lineHeight) * fy) + ((lineHeight - Font) / 2f), c.Y, 0.01f);
    }

    [Fact]
    public void A_word_longer_than_the_width_breaks_and_truncation_keeps_the_lines_that_fit()
    {
        using var game = Label("abcdefghij", new Vector2(4 * Char, Font * 1.2f * 2f), TextAnchor.UpperLeft, out var label);
        label.VerticalOverflow = VerticalWrapMode.Truncate;
        game.Step();

        // Four characters fit in a line and two lines in the height, so the third line, "ij", is
        // dropped whole.
        Assert.Equal(["abcd", "efgh"], game.DrawnTexts());
    }

    /// <summary>
    /// A width of exactly 220 counts as fitting: 10 letters × 0.55 × 40 = 220. In the wrapped case,
    /// size 26 would need 2 × 31.2 = 62.4 px of height. The last text needs 346.5 px even at size
    /// 10, and is shown at that size all the same.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", false, 40f)] // fits at the greatest size
    [InlineData("abcdefghijklmnop", false, 25f)] // 16 letters: 8.8 × size across 220
    [InlineData("aaaa bbbb cccc dddd", true, 25f)] // wraps to two lines, which fill the 60 px height at 25
    [InlineData("a very long name that will never fit in so small a plate at all", false, 10f)] // the least size
    public void Shrink_to_fit_takes_the_largest_whole_size_that_fits_between_the_least_and_the_greatest(string text, bool wrap, float expected)
    {
        using var game = Label(text, new Vector2(220f, 60f), TextAnchor.MiddleCenter, out var label);
        label.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        label.ShrinkToFit(10f, 40f);
        game.Step();

        Assert.Equal(expected, label.ShownFontSize);
        Assert.All(game.Drawn("Label"), c => Assert.Equal(expected, c.FontSize, 3));

        // A shorter text grows back, up to the greatest size.
        label.Value = "ab";
        game.Step();
        // The label's own FontSize is 20, yet 40 is shown: while shrinking to fit is on, the given
        // bounds decide the size.
        Assert.Equal(40f, label.ShownFontSize);
    }

    private static HeadlessGame Label(string text, Vector2 size, TextAnchor alignment, out Text label)
    {
        // A lambda cannot capture an out parameter, so the component is kept in a local and copied
        // out after the scene has been built.
        Text made = null!;
        var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            made = Ui.Element("Label", Ui.Canvas().Transform, Vector2.Zero, size).GameObject.AddComponent<Text>(t =>
            {
                t.Value = text;
                t.FontSize = Font;
                t.Color = Color.Black;
                t.Alignment = alignment;
            });
        });
        game.Step();
        label = made;
        return game;
    }

    /// <summary>
    /// Rounding before the cast keeps a channel parsed from two hex digits intact, where truncation
    /// could turn 128 into 127.
    /// </summary>
    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}";

    [Fact]
    public void Copies_of_a_label_each_draw_their_own_text()
    {
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var canvas = Ui.Canvas();
            var original = Ui.Element("Pill", canvas.Transform, Vector2.Zero, new Vector2(400f, 60f)).GameObject.AddComponent<Text>(t => t.Value = "original");
            original.GameObject.SetActive(false);
            var first = Engine.Core.GameObject.Instantiate(original.GameObject, canvas.Transform);
            var second = Engine.Core.GameObject.Instantiate(original.GameObject, canvas.Transform);
            first.SetActive(true);
            second.SetActive(true);
            first.GetComponent<Text>()!.Value = "first";
            second.GetComponent<Text>()!.Value = "second";
        });
        game.Step();
        game.Step();

        // Both copies carry the same source name, so one query finds them both. Sorting keeps the
        // check independent of which is drawn first.
        Assert.Equal(["first", "second"], game.Drawn("Pill(Clone)").Select(c => c.Text).Order(StringComparer.Ordinal));
    }
}
