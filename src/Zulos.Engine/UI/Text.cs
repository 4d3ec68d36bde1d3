using System.Numerics;
using Zulos.Engine.Drawing;
using Zulos.Engine.Platform;

namespace Zulos.Engine.UI;

/// <summary>
/// A text label: wrapped and aligned in its rectangle with the platform's text metrics (so a headless run and
/// the window agree), with colour tags; it draws one plain text command per coloured run of each line.
/// </summary>
public sealed class Text : Graphic, ILayoutSize
{
    private TextLayout layout = new();
    private string text = "";
    private bool richText = true;
    private bool parsed;
    private LayoutKey arranged;
    private MeasureKey measured;
    private Vector2 measuredSize;
    private int parseCount;
    private FitKey fitted;
    private float fittedSize;

    public string Value
    {
        get => text;
        set
        {
            value ??= "";
            if (value != text)
            {
                text = value;
                parsed = false;
            }
        }
    }

    public float FontSize { get; set; } = 40f;

    /// <summary>
    /// Shrink to fit: the text is drawn at the largest whole size from <see cref="MinFontSize"/> to
    /// <see cref="MaxFontSize"/> at which it fits its rectangle (the least size when none does), and
    /// <see cref="FontSize"/> is not used.
    /// </summary>
    public bool BestFit { get; set; }

    /// <summary>The least size of <see cref="BestFit"/>.</summary>
    public float MinFontSize { get; set; } = 10f;

    /// <summary>The greatest size of <see cref="BestFit"/>.</summary>
    public float MaxFontSize { get; set; } = 40f;

    /// <summary>The size the text is drawn at: the fitted size with <see cref="BestFit"/>, else <see cref="FontSize"/>.</summary>
    public float ShownFontSize => SizeFor(Metrics);

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>A factor on the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether colour tags are read; otherwise they show as typed.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (value != richText)
            {
                richText = value;
                parsed = false;
            }
        }
    }

    /// <summary>Turns on <see cref="BestFit"/> between a least and a greatest size.</summary>
    public Text ShrinkToFit(float least, float greatest)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(least, 1f);
        ArgumentOutOfRangeException.ThrowIfLessThan(greatest, least);
        BestFit = true;
        MinFontSize = least;
        MaxFontSize = greatest;
        return this;
    }

    /// <summary>The width of the widest line without wrapping (at the greatest size with best fit).</summary>
    public float PreferredWidth => MeasureWith(null).X;

    /// <summary>The height of all lines, wrapped at the current width when wrapping.</summary>
    public float PreferredHeight =>
        MeasureWith(HorizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : null).Y;

    Vector2 ILayoutSize.PreferredSize => new(PreferredWidth, PreferredHeight);

    /// <summary>The text without its tags and zero-width spaces, as it is drawn.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return layout.Plain;
        }
    }

    /// <summary>The end of the last drawn line in local space (for a caret), after the last draw.</summary>
    internal Vector2 EndOfText
    {
        get
        {
            Arrange(Metrics);
            return layout.End;
        }
    }

    private ITextMetrics Metrics => Game.Platform.Text;

    /// <summary>A copy lays its own text out: sharing the original's layout would draw one text for both.</summary>
    internal override void AfterCopy()
    {
        base.AfterCopy();
        layout = new TextLayout();
        parsed = false;
        arranged = default;
        measured = default;
        fitted = default;
    }

    internal override void Draw(CanvasDrawContext context)
    {
        var rect = RectTransform.Rect;
        Arrange(context.Metrics);
        if (layout.Pieces.Count == 0)
        {
            return;
        }

        var box = context.Box(RectTransform);
        var outline = Outline.On(GameObject);
        if (outline is not null)
        {
            var d = outline.Width * box.ScaleX;
            var oc = DrawColor(context, outline.Color);
            DrawPieces(context, rect, box, -d, -d, oc, true);
            DrawPieces(context, rect, box, d, -d, oc, true);
            DrawPieces(context, rect, box, -d, d, oc, true);
            DrawPieces(context, rect, box, d, d, oc, true);
        }

        DrawPieces(context, rect, box, 0f, 0f, Color, false);
    }

    private void DrawPieces(CanvasDrawContext context, System.Drawing.RectangleF rect, ScreenBox box, float dx, float dy, Color color, bool plain)
    {
        var size = SizeFor(context.Metrics) * box.ScaleY;
        foreach (var p in layout.Pieces)
        {
            var c = plain ? color : DrawColor(context, p.Color is { } tag ? tag with { A = tag.A * Color.A } : color);
            var x = box.X + ((p.X - rect.X) * box.ScaleX) + dx;
            var y = box.Y + ((p.Y - rect.Y) * box.ScaleY) + dy;
            context.Add(DrawCommand.ForText(p.Text, x, y, p.Width * box.ScaleX, size, c) with { Source = Name });
        }
    }

    private void EnsureParsed()
    {
        if (!parsed)
        {
            layout.SetText(text, richText);
            parsed = true;
            parseCount++;
            arranged = default;
        }
    }

    private Vector2 MeasureWith(float? wrapWidth)
    {
        EnsureParsed();
        var size = BestFit ? MaxFontSize : FontSize;
        var key = new MeasureKey(Metrics, size, LineSpacing, wrapWidth, parseCount);
        if (key != measured)
        {
            measuredSize = layout.Measure(Metrics, size, LineSpacing, wrapWidth);
            measured = key;
        }

        return measuredSize;
    }

    private void Arrange(ITextMetrics metrics)
    {
        EnsureParsed();
        var rect = RectTransform.Rect;
        var size = SizeFor(metrics);
        var key = new LayoutKey(metrics, size, LineSpacing, rect, Alignment, HorizontalOverflow, VerticalOverflow);
        if (key != arranged)
        {
            layout.Arrange(metrics, size, LineSpacing, rect, Alignment, HorizontalOverflow == HorizontalWrapMode.Wrap, VerticalOverflow == VerticalWrapMode.Truncate);
            arranged = key;
        }
    }

    private float SizeFor(ITextMetrics metrics)
    {
        if (!BestFit)
        {
            return FontSize;
        }

        EnsureParsed();
        var rect = RectTransform.Rect;
        var wrap = HorizontalOverflow == HorizontalWrapMode.Wrap;
        var key = new FitKey(metrics, MinFontSize, MaxFontSize, LineSpacing, rect.Size, wrap, parseCount);
        if (key == fitted)
        {
            return fittedSize;
        }

        // Whole sizes, largest first by halving the range: the largest that fits wins.
        var least = (int)MathF.Ceiling(MinFontSize);
        var greatest = Math.Max(least, (int)MathF.Floor(MaxFontSize));
        var best = least;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            best = greatest;
        }
        else
        {
            var low = least;
            var high = greatest;
            while (low <= high)
            {
                var mid = (low + high) / 2;
                var used = layout.Measure(metrics, mid, LineSpacing, wrap ? rect.Width : null);
                if (used.X <= rect.Width + 0.01f && used.Y <= rect.Height + 0.01f)
                {
                    best = mid;
                    low = mid + 1;
                }
                else
                {
                    high = mid - 1;
                }
            }
        }

        fitted = key;
        fittedSize = best;
        return best;
    }

    private readonly record struct FitKey(ITextMetrics? Metrics, float Least, float Greatest, float LineSpacing, System.Drawing.SizeF Rect, bool Wrap, int Parse);

    private readonly record struct MeasureKey(ITextMetrics? Metrics, float FontSize, float LineSpacing, float? WrapWidth, int Parse);

    private readonly record struct LayoutKey(
        ITextMetrics? Metrics,
        float FontSize,
        float LineSpacing,
        System.Drawing.RectangleF Rect,
        TextAnchor Alignment,
        HorizontalWrapMode Horizontal,
        VerticalWrapMode Vertical);
}
