/*
 * Holds one label's text and turns it into placed pieces that can be drawn. SetText comes first
 * and fills the plain text and the colour runs, whose positions index into that plain text.
 * Measure and Arrange both break the text through BreakLines into the shared line list, so each
 * call replaces the lines of the one before. Only Arrange rebuilds Pieces and End, so they stay as
 * they were after SetText or Measure until it runs again.
 */
using System.Drawing;
using System.Numerics;
using System.Text;
using Zulos.Engine.Platform;

namespace Zulos.Engine.UI;

/// <summary>Breaks a label's plain text into lines and places its colour runs, measured by the platform's metrics.</summary>
internal sealed class TextLayout
{
    private readonly StringBuilder plainBuilder = new();
    private readonly List<RichTextRun> runs = new();
    private readonly List<(int Start, int End)> lines = new();
    private string plain = "";

    public List<TextSpan> Pieces { get; } = new();

    /// <summary>Where a caret after the text goes: the end of the last line, at the middle of its box.</summary>
    public Vector2 End { get; private set; }

    public string Plain => plain;

    public void SetText(string source, bool rich)
    {
        RichText.Parse(source, rich, plainBuilder, runs);
        plain = plainBuilder.ToString();
    }

    /// <summary>The widest line's width and the height of all lines, wrapped at the width when given.</summary>
    public Vector2 Measure(ITextMetrics metrics, float fontSize, float lineSpacing, float? wrapWidth)
    {
        BreakLines(metrics, fontSize, wrapWidth);
        var widest = 0f;
        foreach (var (start, end) in lines)
        {
            widest = MathF.Max(widest, Width(metrics, start, end, fontSize));
        }

        return new Vector2(widest, lines.Count * metrics.LineHeight(fontSize) * lineSpacing);
    }

    public void Arrange(ITextMetrics metrics, float fontSize, float lineSpacing, RectangleF rect, TextAnchor alignment, bool wrap, bool truncate)
    {
        Pieces.Clear();
        BreakLines(metrics, fontSize, wrap ? rect.Width : null);
        var lineHeight = metrics.LineHeight(fontSize) * lineSpacing;
        var count = lines.Count;
        if (truncate && lineHeight > 0f)
        {
            // With a line height of 40, a rectangle 100 high keeps 2 lines and one 30 high still
            // keeps 1. BreakLines yields at least one line, so the upper bound is never below 1,
            // which Clamp would reject by throwing.
            count = Math.Clamp((int)MathF.Floor((rect.Height + 0.01f) / lineHeight), 1, count);
        }

        // The anchor's number is read as a row-by-row grid of three columns: 5 gives column 2
        // (right) and row 1 (middle). Reordering the enum would break this.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var block = count * lineHeight;
        // Y grows upward, so this is the block's upper edge. With Y 0, height 100 and a block of
        // 40 it is 100, 70 or 40.
        var top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height / 2f) + (block / 2f),
            _ => rect.Y + block,
        };
        End = new Vector2(column switch { 0 => rect.X, 1 => rect.X + (rect.Width / 2f), _ => rect.X + rect.Width }, top - (lineHeight / 2f));
        for (var l = 0; l < count; l++)
        {
            var (start, end) = lines[l];
            var lineWidth = Width(metrics, start, end, fontSize);
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - lineWidth) / 2f),
                _ => rect.X + rect.Width - lineWidth,
            };
            var centre = top - (l * lineHeight) - (lineHeight / 2f);
            // The font-size box is centred in its line: top 100, line height 48 and size 40 give
            // centre 76 and bottom 56.
            var y = centre - (fontSize / 2f);
            End = new Vector2(x + lineWidth, centre);
            foreach (var run in runs)
            {
                // The run is cut to the line, so a run that spans a line break leaves a piece on
                // each line.
                var from = Math.Max(start, run.Start);
                var to = Math.Min(end, run.Start + run.Length);
                if (to <= from)
                {
                    continue;
                }

                var offset = Width(metrics, start, from, fontSize);
                var width = Width(metrics, from, to, fontSize);
                Pieces.Add(new TextSpan(plain[from..to], x + offset, y, width, run.Color));
            }
        }
    }

    private float Width(ITextMetrics metrics, int start, int end, float fontSize) =>
        end > start ? metrics.Measure(plain.AsSpan(start, end - start), fontSize).X : 0f;

    /// <summary>
    /// Without a wrap width only newlines break. Empty text gives one empty line, and a closing
    /// newline adds one.
    /// </summary>
    private void BreakLines(ITextMetrics metrics, float fontSize, float? wrapWidth)
    {
        lines.Clear();
        var lineStart = 0;
        var lastSpace = -1;
        var i = 0;
        while (i < plain.Length)
        {
            var c = plain[i];
            if (c == '\n')
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                lastSpace = -1;
                i++;
                continue;
            }

            // A space never forces a break, since AddLine trims it at the line's end. Requiring i
            // past lineStart leaves at least one character on each wrapped line, so the loop ends
            // even at zero width.
            if (wrapWidth is { } limit && c != ' ' && i > lineStart && Width(metrics, lineStart, i + 1, fontSize) > limit + 0.01f)
            {
                if (lastSpace > lineStart)
                {
                    AddLine(lineStart, lastSpace);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    // A word wider than the rectangle breaks where it must.
                    AddLine(lineStart, i);
                    lineStart = i;
                }

                lastSpace = -1;
                // i stays put, so the same character is measured again on the new line.
                continue;
            }

            if (c == ' ')
            {
                lastSpace = i;
            }

            i++;
        }

        AddLine(lineStart, plain.Length);
    }

    private void AddLine(int start, int end)
    {
        // Spaces at a line's end take no room in its alignment.
        while (end > start && plain[end - 1] == ' ')
        {
            end--;
        }

        lines.Add((start, end));
    }
}
