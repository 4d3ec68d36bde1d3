using System.Drawing;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors (fractions of the parent's rectangle),
/// a pivot, an anchored position and a size. The local position stays the one truth, so tweens of the position
/// and of the anchored position both work; a change of a rectangle keeps its children's anchored positions.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);

    // Grows with every change that can move a rectangle anywhere (anchors, pivot, size, a new parent), so that each
    // rectangle and screen box can be kept while it stays the same; counted across threads, it never repeats.
    private static int layoutVersion;

    private RectangleF rect;
    private int rectVersion = -1;

    private ScreenBox box;
    private Camera? boxCamera;
    private int boxLayoutVersion = -1;
    private int boxWorldVersion;
    private int boxCameraVersion;
    private int boxCameraSettings;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(value, anchorMax, pivot, sizeDelta);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(anchorMin, value, pivot, sizeDelta);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(anchorMin, anchorMax, value, sizeDelta);
    }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(anchorMin, anchorMax, pivot, value);
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference(anchorMin, anchorMax, pivot);
        }

        set
        {
            var p = AnchorReference(anchorMin, anchorMax, pivot) + value;
            var local = LocalPosition;
            if (local.X != p.X || local.Y != p.Y)
            {
                LocalPosition = new Vector3(p, local.Z);
            }
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            var position = AnchoredPosition + (offset * (Vector2.One - pivot));
            Change(anchorMin, anchorMax, pivot, sizeDelta - offset);
            AnchoredPosition = position;
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            var position = AnchoredPosition + (offset * pivot);
            Change(anchorMin, anchorMax, pivot, sizeDelta + offset);
            AnchoredPosition = position;
        }
    }

    /// <summary>The rectangle in local space: the pivot is at the origin.</summary>
    public RectangleF Rect
    {
        get
        {
            var version = layoutVersion;
            if (rectVersion != version)
            {
                var size = SizeFor(anchorMin, anchorMax, sizeDelta);
                rect = new RectangleF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
                rectVersion = version;
            }

            return rect;
        }
    }

    /// <summary>Sets the size the rectangle ends with, whatever its anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentSize();
        Change(anchorMin, anchorMax, pivot, size - (parent * (anchorMax - anchorMin)));
    }

    /// <summary>Fills the array with the corners in the world: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.Left, r.Top, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.Left, r.Bottom, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.Right, r.Bottom, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.Right, r.Top, 0f), m);
    }

    /// <summary>
    /// Turns a screen point (virtual pixels) into this rectangle's local space; the camera is null for an
    /// overlay canvas, whose world is the screen.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, Camera? camera, out Vector2 local)
    {
        var world = camera is null ? new Vector3(screen, 0f) : camera.ScreenToWorld(screen);
        if (!Matrix4x4.Invert(LocalToWorld, out var inverse))
        {
            local = default;
            return false;
        }

        var p = Vector3.Transform(world with { Z = Position.Z }, inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public bool Contains(Vector2 screenPoint, Camera? camera)
    {
        if (!ScreenPointToLocalPoint(screenPoint, camera, out var local))
        {
            return false;
        }

        var r = Rect;
        return local.X >= r.Left && local.X <= r.Right && local.Y >= r.Top && local.Y <= r.Bottom;
    }

    protected internal override void CopyExtraTo(Transform copy)
    {
        if (copy is RectTransform r)
        {
            r.anchorMin = anchorMin;
            r.anchorMax = anchorMax;
            r.pivot = pivot;
            r.sizeDelta = sizeDelta;
            LayoutChanged();
        }
    }

    /// <summary>Some rectangle may have changed: every kept rectangle and box is worked out again when next asked.</summary>
    internal static void LayoutChanged() => Interlocked.Increment(ref layoutVersion);

    /// <summary>The rectangle's box on the screen through the camera (none for an overlay), kept while nothing it comes from changed.</summary>
    internal ScreenBox ScreenBoxFor(Camera? camera, Vector3[] corners)
    {
        var layout = layoutVersion;
        var world = WorldVersion;
        var cameraVersion = camera?.Transform.WorldVersion ?? 0;
        var cameraSettings = camera?.SettingsVersion ?? 0;
        if (boxLayoutVersion != layout || boxWorldVersion != world || boxCamera != camera || boxCameraVersion != cameraVersion || boxCameraSettings != cameraSettings)
        {
            box = CanvasDrawContext.BoxOf(this, camera, corners);
            boxLayoutVersion = layout;
            boxWorldVersion = world;
            boxCamera = camera;
            boxCameraVersion = cameraVersion;
            boxCameraSettings = cameraSettings;
        }

        return box;
    }

    private void Change(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta)
    {
        if (newAnchorMin == anchorMin && newAnchorMax == anchorMax && newPivot == pivot && newSizeDelta == sizeDelta)
        {
            return;
        }

        var position = AnchoredPosition;
        var before = Rect;
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        pivot = newPivot;
        sizeDelta = newSizeDelta;
        LayoutChanged();
        AnchoredPosition = position;
        RectChanged(before);
    }

    private void RectChanged(RectangleF before)
    {
        var after = Rect;
        if (before == after)
        {
            return;
        }

        var children = ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                child.ParentRectChanged(before, after);
            }
        }
    }

    // Keeps the anchored position (and a stretched size) when the parent's rectangle changes.
    private void ParentRectChanged(RectangleF before, RectangleF after)
    {
        var oldReference = Reference(before);
        var newReference = Reference(after);
        var local = LocalPosition;
        var shift = newReference - oldReference;
        if (shift != Vector2.Zero)
        {
            LocalPosition = new Vector3(local.X + shift.X, local.Y + shift.Y, local.Z);
        }

        var oldSize = (new Vector2(before.Width, before.Height) * (anchorMax - anchorMin)) + sizeDelta;
        var oldRect = new RectangleF(-pivot.X * oldSize.X, -pivot.Y * oldSize.Y, oldSize.X, oldSize.Y);
        RectChanged(oldRect);
    }

    private Vector2 Reference(RectangleF parent)
    {
        var t = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return new Vector2(parent.Left + (parent.Width * t.X), parent.Top + (parent.Height * t.Y));
    }

    private Vector2 AnchorReference(Vector2 min, Vector2 max, Vector2 p)
    {
        if (Parent is not RectTransform parent)
        {
            return Vector2.Zero;
        }

        var r = parent.Rect;
        var t = Vector2.Lerp(min, max, p);
        return new Vector2(r.Left + (r.Width * t.X), r.Top + (r.Height * t.Y));
    }

    private Vector2 SizeFor(Vector2 min, Vector2 max, Vector2 delta) => (ParentSize() * (max - min)) + delta;

    private Vector2 ParentSize()
    {
        if (Parent is not RectTransform parent)
        {
            return Vector2.Zero;
        }

        var r = parent.Rect;
        return new Vector2(r.Width, r.Height);
    }
}
