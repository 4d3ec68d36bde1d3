/*
 * Arranges child rectangles in a grid, and reports the size such a grid would like so that a
 * fitter can size the object. Layout derives the column count from the current width or the
 * constraint, aligns the whole block inside the padding, then turns each child's running index
 * into a column and row. PreferredSize does its own count without looking at the width. Both rely
 * on CountChildren, whose filter must match the one in Layout's loop.
 */
using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Engine.UI;

/// <summary>
/// Lays its active children out in cells of one size, in sibling order, row by row from the start corner;
/// it lays out every late frame, so added, removed, shown or reordered children find their place.
/// </summary>
public sealed class GridLayoutGroup : Component, ILayoutSize
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public RectPadding Padding { get; set; }

    public Corner StartCorner { get; set; } = Corner.UpperLeft;

    /// <summary>Where the block of cells sits when it is smaller than the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount { get; set; } = 2;

    public Vector2 PreferredSize
    {
        get
        {
            var count = CountChildren();
            // Flexible aims at a near square: 5 children give 3 columns and, rounding up, 2 rows.
            var columns = Constraint == GridConstraint.FixedColumnCount ? Math.Max(1, ConstraintCount) : Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));
            // Columns that would stay empty are not asked for: a fixed 4 with 2 children counts as
            // 2. With no children one column remains, so the width is still one cell plus padding.
            columns = Math.Clamp(columns, 1, Math.Max(1, count));
            var rows = count == 0 ? 0 : (count + columns - 1) / columns;
            return new Vector2(Span(columns, CellSize.X, Spacing.X) + Padding.Left + Padding.Right, Span(rows, CellSize.Y, Spacing.Y) + Padding.Top + Padding.Bottom);
        }
    }

    protected override void OnLateUpdate() => Layout();

    /// <summary>Places the children now.</summary>
    public void Layout()
    {
        if (GameObject.RectTransform is not { } rect)
        {
            return;
        }

        var count = CountChildren();
        if (count == 0)
        {
            return;
        }

        var r = rect.Rect;
        var columns = Columns(r.Width);
        // A single short row is aligned and mirrored by the columns it fills, not by those that
        // would fit.
        var usedColumns = Math.Min(columns, count);
        var rows = (count + columns - 1) / columns;
        var block = new Vector2(Span(usedColumns, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
        var inner = new Vector2(r.Width - Padding.Left - Padding.Right, r.Height - Padding.Top - Padding.Bottom);
        // Reads the anchor as a 3 × 3 table stored row by row: value 4 gives column 1 and row 1,
        // and halving them gives the share of free space put before the block, here 0.5 each way.
        var column = (int)ChildAlignment % 3;
        var row = (int)ChildAlignment / 3;
        var startX = Padding.Left + ((inner.X - block.X) * (column / 2f));
        var startY = Padding.Top + ((inner.Y - block.Y) * (row / 2f));
        var right = StartCorner is Corner.UpperRight or Corner.LowerRight;
        var lower = StartCorner is Corner.LowerLeft or Corner.LowerRight;
        var index = 0;
        var children = rect.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.GameObject.ActiveSelf || child.GameObject.IsDestroyed)
            {
                continue;
            }

            var cx = index % columns;
            var cy = index / columns;
            if (right)
            {
                // Mirroring keeps the sibling order but starts at the right: with 3 used columns,
                // 0 becomes 2.
                cx = usedColumns - 1 - cx;
            }

            if (lower)
            {
                cy = rows - 1 - cy;
            }

            // Anchoring to the parent's top left corner makes positions independent of its size; Y
            // is then negative going down.
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = CellSize;
            var pivot = child.Pivot;
            // The position is that of the pivot, not of the cell's corner. With 100 wide cells,
            // spacing 10, start 0 and pivot 0.5, column 1 lands at 110 + 50 = 160.
            child.AnchoredPosition = new Vector2(
                startX + (cx * (CellSize.X + Spacing.X)) + (pivot.X * CellSize.X),
                -(startY + (cy * (CellSize.Y + Spacing.Y)) + ((1f - pivot.Y) * CellSize.Y)));
            index++;
        }
    }

    private int Columns(float width)
    {
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            return Math.Max(1, ConstraintCount);
        }

        // One extra spacing makes n cells take exactly n steps: width 320 with cells of 100 and
        // spacing 10 gives 330 / 110 = 3. The small addition below keeps rounding from losing a
        // column that just fits.
        var free = width - Padding.Left - Padding.Right + Spacing.X;
        var step = CellSize.X + Spacing.X;
        return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((free + 0.001f) / step));
    }

    private int CountChildren()
    {
        var count = 0;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform && children[i].GameObject.ActiveSelf && !children[i].GameObject.IsDestroyed)
            {
                count++;
            }
        }

        return count;
    }

    private static float Span(int n, float cell, float spacing) => n <= 0 ? 0f : (n * cell) + ((n - 1) * spacing);
}
