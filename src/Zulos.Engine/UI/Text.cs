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
    private readonly TextLayout layout = new();
    private string text = "";
    private bool richText = true;
    private bool parsed;
    private LayoutKey arranged;
    private MeasureKey measured;
    private Vector2 measuredSize;
    private int parseCount;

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

    /// <summary>The width of the widest line without wrapping.</summary>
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
        var size = FontSize * box.ScaleY;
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
        var key = new MeasureKey(Metrics, FontSize, LineSpacing, wrapWidth, parseCount);
        if (key != measured)
        {
            measuredSize = layout.Measure(Metrics, FontSize, LineSpacing, wrapWidth);
            measured = key;
        }

        return measuredSize;
    }

    private void Arrange(ITextMetrics metrics)
    {
        EnsureParsed();
        var rect = RectTransform.Rect;
        var key = new LayoutKey(metrics, FontSize, LineSpacing, rect, Alignment, HorizontalOverflow, VerticalOverflow);
        if (key != arranged)
        {
            layout.Arrange(metrics, FontSize, LineSpacing, rect, Alignment, HorizontalOverflow == HorizontalWrapMode.Wrap, VerticalOverflow == VerticalWrapMode.Truncate);
            arranged = key;
        }
    }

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
