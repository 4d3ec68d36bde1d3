/*
 * Scrolls by changing the content's anchored position, either from a drag or from a normalized
 * position. Bounds runs the content's layout and measures its edges in the viewport's local space;
 * the normalized getters and setters and Clamp all work from those edges. Shift turns a correction
 * in viewport units into the units of the content's parent. A drag needs a successful OnBeginDrag
 * first, since OnDrag offsets the content from the two start points recorded there.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.UI;

/// <summary>
/// A scroll view: dragging moves its content inside the viewport, kept within the content's edges. The
/// viewport clips with a <see cref="RectMask"/> on it. Normalized positions run 0..1 (left to right, bottom to top).
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Scratch space that Bounds refills on each measurement, which saves an allocation per call.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[4];
    /// <summary>
    /// In the viewport's local space, while contentStart is an anchored position under the
    /// content's parent.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when none is set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform? View => Viewport ?? GameObject.RectTransform;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Without content, a view or an invertible transform, dragging is not set and the OnDrag
        // calls that follow do nothing.
        if (Content is null || View is not { } view || !view.ScreenPointToLocalPoint(eventData.PressPosition, eventData.PressCamera, out pointerStart))
        {
            return;
        }

        // Measured from the press, so the content follows the finger exactly, threshold included.
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is not { } content || View is not { } view || !view.ScreenPointToLocalPoint(eventData.Position, eventData.PressCamera, out var local))
        {
            return;
        }

        // Taken from the start of the drag, not the last event, so clamping builds up no error: a
        // pointer 50 units past the limit must come back those 50 before the content moves again.
        var delta = local - pointerStart;
        var target = contentStart + new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        content.AnchoredPosition = target;
        Clamp();
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>
    /// A drag cut off by disabling does not resume; it takes a new OnBeginDrag.
    /// </summary>
    protected override void OnDisabled() => dragging = false;

    // The content's edges in the viewport's space, as min and max.
    private bool Bounds(out Vector2 contentMin, out Vector2 contentMax, out Vector2 viewMin, out Vector2 viewMax)
    {
        contentMin = contentMax = viewMin = viewMax = default;
        if (Content is not { } content || View is not { } view)
        {
            return false;
        }

        // Must come before the corners are read, or they could reflect a size from before the
        // latest layout change.
        LayoutRebuilder.Rebuild(content);
        content.GetWorldCorners(corners);
        // Opposite corners are enough for the extents; taking min and max keeps them ordered when
        // a negative scale flips the content.
        var a = view.InverseTransformPoint(corners[0]);
        var b = view.InverseTransformPoint(corners[2]);
        contentMin = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        contentMax = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var r = view.Rect;
        viewMin = new Vector2(r.X, r.Y);
        viewMax = new Vector2(r.X + r.Width, r.Y + r.Height);
        return true;
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var cMin, out var cMax, out var vMin, out var vMax))
        {
            return 0f;
        }

        var hidden = (cMax[axis] - cMin[axis]) - (vMax[axis] - vMin[axis]);
        // Nothing is hidden, so dividing would be meaningless or by zero; the answer is 1 or 0, by
        // whether the content's lower edge lies before the viewport's.
        if (hidden <= 0.001f)
        {
            return vMin[axis] > cMin[axis] ? 1f : 0f;
        }

        // With a viewport of 0..100 and content of -50..250, 200 units are hidden and the position
        // is 50 / 200 = 0.25.
        return Math.Clamp((vMin[axis] - cMin[axis]) / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content || !Bounds(out var cMin, out var cMax, out var vMin, out var vMax))
        {
            return;
        }

        var hidden = (cMax[axis] - cMin[axis]) - (vMax[axis] - vMin[axis]);
        // The inverse of GetNormalized: 0.25 with 200 hidden puts the content's lower edge 50
        // before the viewport's. Content that fits has nothing hidden, so its lower edge is lined
        // up with the viewport's whatever the value.
        var wantedMin = vMin[axis] - (Math.Clamp(value, 0f, 1f) * MathF.Max(0f, hidden));
        Shift(content, axis, wantedMin - cMin[axis]);
    }

    private void Clamp()
    {
        if (Content is not { } content || !Bounds(out var cMin, out var cMax, out var vMin, out var vMax))
        {
            return;
        }

        for (var axis = 0; axis < 2; axis++)
        {
            // An axis that does not scroll keeps the position it was given.
            if ((axis == 0 && !Horizontal) || (axis == 1 && !Vertical))
            {
                continue;
            }

            var size = cMax[axis] - cMin[axis];
            var view = vMax[axis] - vMin[axis];
            float shift;
            if (size <= view)
            {
                // Content smaller than the window stays at its start: the top, or the left.
                shift = axis == 1 ? vMax[axis] - cMax[axis] : vMin[axis] - cMin[axis];
            }
            else
            {
                // Closes a gap at either edge; larger content cannot leave both open. In a
                // viewport of 0..100, content at 20..320 shifts by -20 and content at -220..80 by
                // 20.
                shift = cMin[axis] > vMin[axis] ? vMin[axis] - cMin[axis] : cMax[axis] < vMax[axis] ? vMax[axis] - cMax[axis] : 0f;
            }

            Shift(content, axis, shift);
        }
    }

    private void Shift(RectTransform content, int axis, float viewUnits)
    {
        if (viewUnits == 0f)
        {
            return;
        }

        // The viewport's units and the content's parent's units differ when scaled between them.
        var parent = content.Parent;
        // View is not null here, as both callers have already passed Bounds.
        var viewScale = View!.LossyScale;
        var parentScale = parent?.LossyScale ?? Vector3.One;
        // With the viewport at scale 2 and the parent at 1, a shift of 10 becomes 20. A parent
        // scale of zero counts as 1 to avoid dividing by zero.
        var factor = axis == 0 ? viewScale.X / (parentScale.X == 0f ? 1f : parentScale.X) : viewScale.Y / (parentScale.Y == 0f ? 1f : parentScale.Y);
        var p = content.AnchoredPosition;
        p[axis] += viewUnits * factor;
        content.AnchoredPosition = p;
    }
}
