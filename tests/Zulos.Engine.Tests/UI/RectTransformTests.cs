/*
 * Checks the arithmetic that ties anchors, offsets, size and pivot to world positions, in both
 * directions. The rectangles hang under a plain parent without a canvas, centred on the origin, so
 * the expected values follow from the parent's half size alone. Results are read straight after a
 * property is set, with no step in between, so a change must show at once.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.UI;

public sealed class RectTransformTests
{
    [Fact]
    public void Anchors_offsets_and_sizes_place_the_rectangle_in_its_parent()
    {
        using var game = TestScenes.Run(_ => Ui.Camera());
        var parent = GameObject.CreateUI("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = Ui.Stretch("Child", parent);
        child.OffsetMin = new Vector2(10f, 20f);
        child.OffsetMax = new Vector2(-30f, -40f);

        // SizeDelta is the upper offset minus the lower one: -30 - 10 = -40 and -40 - 20 = -60,
        // which makes the child 360 × 140 in a 400 × 200 parent.
        Assert.Equal(new Vector2(-40f, -60f), child.SizeDelta);
        Assert.Equal(new System.Drawing.RectangleF(-180f, -70f, 360f, 140f), child.Rect);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Corners run from lower left to upper left, upper right and lower right. The left edge is
        // -200 + 10 = -190 and the top is 100 - 40 = 60.
        Assert.Equal([new(-190f, -80f, 0f), new(-190f, 60f, 0f), new(170f, 60f, 0f), new(170f, -80f, 0f)], corners);

        // The parent grows from its pivot; the stretched child keeps its offsets, a corner-anchored one its place.
        var pinned = Ui.Element("Pinned", parent, new Vector2(5f, 5f), new Vector2(10f, 10f));
        pinned.AnchorMin = Vector2.Zero;
        pinned.AnchorMax = Vector2.Zero;
        // Set after the anchors, because it is measured from them: 5 px in from the parent's lower
        // left corner.
        pinned.AnchoredPosition = new Vector2(5f, 5f);
        parent.SizeDelta = new Vector2(600f, 200f);
        child.GetWorldCorners(corners);
        // At 600 px wide the parent's left edge moves from -200 to -300, so the offsets of 10 and
        // 5 give -290 and -295.
        Assert.Equal(new Vector3(-290f, -80f, 0f), corners[0]);
        Assert.Equal(new Vector3(-295f, -95f, 0f), pinned.Position);
        Assert.Equal(new Vector2(5f, 5f), pinned.AnchoredPosition);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_back()
    {
        using var game = TestScenes.Run(_ => Ui.Camera());
        var parent = GameObject.CreateUI("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = Ui.Element("Child", parent, Vector2.Zero, new Vector2(50f, 50f));
        child.AnchorMin = new Vector2(1f, 1f);
        child.AnchorMax = new Vector2(1f, 1f);
        child.AnchoredPosition = new Vector2(-25f, -25f);
        // The anchor is the parent's upper right corner, (200, 100), less 25 on each axis.
        Assert.Equal(new Vector3(175f, 75f, 0f), child.Position);

        // A tween writes the position; another writes the anchored position: both read the same place.
        child.Position = new Vector3(0f, 0f, 0f);
        Assert.Equal(new Vector2(-200f, -100f), child.AnchoredPosition);
        child.AnchoredPosition = new Vector2(-4000f, 0f);
        Assert.Equal(-3800f, child.Position.X);

        parent.LocalScale = new Vector3(2f, 2f, 1f);
        // Doubling the parent's scale doubles the child's world centre from (-3800, 100) to
        // (-7600, 200). A point 20 right of it and 10 above is then only (10, 5) in the child's
        // own units.
        Assert.True(child.Contains(new Vector2(-7600f, 200f), null));
        Assert.True(child.ScreenPointToLocalPoint(new Vector2(-7600f + 20f, 210f), null, out var local));
        Assert.Equal(new Vector2(10f, 5f), local);
    }
}
