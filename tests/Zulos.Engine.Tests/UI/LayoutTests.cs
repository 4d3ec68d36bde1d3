/*
 * Checks where grids, scroll views and fitted labels end up, by comparing hand-worked pixel
 * positions with the draw list or with the rectangles themselves. The tests build their objects
 * inside the callback given to TestScenes.Run, keep references to the ones they need, and call
 * Step before asserting, so that layout has run on the finished scene. Expected positions start
 * from Ui.Centre, (540, 960), with y growing upwards and a drawn box given by its lower left
 * corner.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The shifts are the free space the alignment leaves before the block of cells. Inside the
    /// padding there are 490 × 390 px, and three columns by two rows take 320 × 170, so centring
    /// moves the block right by (490 - 320) / 2 = 85 and down by (390 - 170) / 2 = 110. The start
    /// corner only changes the order of filling, so its shift stays 0.
    /// </summary>
    [Theory]
    [InlineData(Corner.UpperLeft, TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(Corner.UpperRight, TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(Corner.UpperLeft, TextAnchor.MiddleCenter, 85f, -110f)]
    public void A_grid_lays_its_active_children_out_row_by_row_from_its_corner(Corner corner, TextAnchor alignment, float shiftX, float shiftY)
    {
        // A 3-column grid of 100 × 80 cells, 10 apart, in a 500 × 400 rectangle with 5 px padding.
        var cells = new List<RectTransform>();
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var grid = Ui.Element("Grid", Ui.Canvas().Transform, Vector2.Zero, new Vector2(500f, 400f));
            grid.GameObject.AddComponent<GridLayoutGroup>(g =>
            {
                g.CellSize = new Vector2(100f, 80f);
                g.Spacing = new Vector2(10f, 10f);
                g.Padding = new RectPadding(5f, 5f, 5f, 5f);
                g.Constraint = GridConstraint.FixedColumnCount;
                g.ConstraintCount = 3;
                g.StartCorner = corner;
                g.ChildAlignment = alignment;
            });
            for (var i = 0; i < 6; i++)
            {
                // The 10 × 10 size differs from the cell size on purpose: the 100 × 80 asserted
                // below can then only come from the grid.
                cells.Add(Ui.Image("Cell" + i, grid.Transform, Vector2.Zero, new Vector2(10f, 10f)).RectTransform);
            }
        });
        // Switching off a cell in the middle shows that later cells close the gap: cell 2 moves
        // into the second column instead of leaving it empty.
        cells[1].GameObject.SetActive(false);
        game.Step();

        // Active cells 0, 2, 3, 4, 5 fill the first row and two of the second; from the grid's top-left corner.
        var left = Ui.Centre.X - 250f + 5f + shiftX;
        var top = Ui.Centre.Y + 200f - 5f + shiftY;
        int[] order = [0, 2, 3, 4, 5];
        for (var k = 0; k < order.Length; k++)
        {
            var col = k % 3;
            var row = k / 3;
            // From the right corner the columns are mirrored within the block, not within the
            // whole grid: the first cell goes to column 2, at 295 + 220 = 515.
            var x = left + ((corner == Corner.UpperRight ? 2 - col : col) * 110f);
            var drawn = game.Drawn("Cell" + order[k]).Single();
            // The 80 taken from the top turns a cell's upper edge into its lower one, and 90 is
            // cell height plus spacing. Cell 5 (k = 4) is in column 1 of row 1, so from the upper
            // left corner it is at x = 295 + 110 = 405 and y = 1155 - 80 - 90 = 985.
            Assert.Equal(new Vector4(x, top - 80f - (row * 90f), 100f, 80f), new Vector4(drawn.X, drawn.Y, drawn.Width, drawn.Height));
        }
    }

    [Fact]
    public void A_fitted_grid_in_a_scroll_view_scrolls_by_normalized_position_and_by_drag()
    {
        ScrollRect scroll = null!;
        RectTransform content = null!;
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            var view = Ui.Image("View", Ui.Canvas().Transform, Vector2.Zero, new Vector2(400f, 300f));
            view.GameObject.AddComponent<RectMask>();
            content = GameObject.CreateUI("Content", view.Transform).RectTransform!;
            // Both anchors lie on the view's top edge and the pivot is the content's own top, so
            // the width follows the view, the height is left to the fitter, and AnchoredPosition.Y
            // reads directly as the distance scrolled down.
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = Vector2.Zero;
            content.AnchoredPosition = Vector2.Zero;
            content.GameObject.AddComponent<GridLayoutGroup>(g =>
            {
                g.CellSize = new Vector2(100f, 100f);
                g.Constraint = GridConstraint.FixedColumnCount;
                g.ConstraintCount = 4;
            });
            content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
            for (var i = 0; i < 20; i++)
            {
                Ui.Image("Cell" + i, content.Transform, Vector2.Zero, new Vector2(10f, 10f));
            }

            scroll = view.GameObject.AddComponent<ScrollRect>(s =>
            {
                s.Content = content;
                s.Horizontal = false;
            });
        });
        game.Step();

        // 20 cells in 4 columns: 500 tall in a 300-tall window.
        Assert.Equal(500f, content.Rect.Height);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 0.001f);
        // Position 1 is the top and 0 the bottom, with 500 - 300 = 200 px of travel between them,
        // so 0.5 gives 100. The content moves as soon as the value is set, without a step.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(200f, content.AnchoredPosition.Y, 0.01f);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(100f, content.AnchoredPosition.Y, 0.01f);

        // Dragging up by 60 px moves the content up by 60; past the end it stops at the bottom.
        game.Drag(Ui.Centre, Ui.Centre + new Vector2(0f, 30f), Ui.Centre + new Vector2(0f, 60f));
        Assert.Equal(160f, content.AnchoredPosition.Y, 0.01f);
        // Starting at 160, a pull of 300 px would reach 460 but is held at 200. The 30 px sideways
        // leave x at 0 because Horizontal is off.
        game.Drag(Ui.Centre, Ui.Centre + new Vector2(30f, 300f));
        Assert.Equal(new Vector2(0f, 200f), content.AnchoredPosition);

        // The view clips its cells: a clip around the window, ended after the last cell.
        var commands = game.Game.Drawing.List.Commands;
        var clip = commands.Single(c => c.Kind == DrawCommandKind.PushClip);
        Assert.Equal(new Vector4(340f, 810f, 400f, 300f), new Vector4(clip.X, clip.Y, clip.Width, clip.Height));
        // The order of commands matters here: the clip must still be open when the last cell is
        // drawn, and closed before anything that might follow the view.
        Assert.Equal(DrawCommandKind.PopClip, commands[^1].Kind);
        Assert.Equal("Cell19", commands[^2].Source);
    }

    [Fact]
    public void A_fitted_label_takes_the_size_of_its_text()
    {
        RectTransform rect = null!;
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            rect = Ui.Element("Label", Ui.Canvas().Transform, Vector2.Zero, new Vector2(10f, 10f));
            rect.GameObject.AddComponent<Text>(t =>
            {
                t.Value = "perché";
                t.FontSize = 20f;
                // Without wrapping the text stays on one line although the element starts only 10
                // px wide, so one line height is expected.
                t.HorizontalOverflow = HorizontalWrapMode.Overflow;
            });
            rect.GameObject.AddComponent<ContentSizeFitter>(f =>
            {
                f.HorizontalFit = FitMode.PreferredSize;
                f.VerticalFit = FitMode.PreferredSize;
            });
        });
        game.Step();

        // Six characters of 0.55 × 20 = 11 px, the accented one counting once, by one line of 1.2
        // × 20 = 24 px.
        Assert.Equal(new Vector2(6 * 11f, 24f), new Vector2(rect.Rect.Width, rect.Rect.Height));
    }
}
