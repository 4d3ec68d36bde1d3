using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>A studio prop: pressed, it becomes the one the sliders and move buttons act on; dragged, it stays inside the studio's window.</summary>
public sealed class StudioObjectDrag : Component, IPointerDownHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? parentRectTransform;
    public RectTransform? rectTransform;
    public Vector2 originalLocalPointerPosition;
    public Vector3 originalLocalPosition;

    private readonly Vector3[] windowCorners = new Vector3[4];
    private readonly Vector3[] propCorners = new Vector3[4];

    protected override void OnStart()
    {
        parentRectTransform = StudioHandler.Instance.OrNull()?.itemsWindow;
        rectTransform = GameObject.RectTransform;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var studio = StudioHandler.Instance.OrNull();
        if (studio is not null)
        {
            studio.currentObjectSelected = GameObject;
        }

        // The presets tool's sliders and move buttons act on the prop pressed last.
        var presets = SavePresets.Instance.OrNull();
        if (presets is not null)
        {
            presets.currentClickedObject = GameObject;
        }

        if (!parentRectTransform.IsAlive() || !parentRectTransform.ScreenPointToLocalPoint(eventData.Position, eventData.PressCamera, out var local))
        {
            return;
        }

        originalLocalPointerPosition = local;
        originalLocalPosition = Transform.LocalPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!parentRectTransform.IsAlive() || !parentRectTransform.ScreenPointToLocalPoint(eventData.Position, eventData.PressCamera, out var local))
        {
            return;
        }

        var target = new Vector3(
            local.X - originalLocalPointerPosition.X + originalLocalPosition.X,
            local.Y - originalLocalPointerPosition.Y + originalLocalPosition.Y,
            originalLocalPosition.Z);
        Transform.LocalPosition = ClampToParent(target);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    /// <summary>Keeps the prop's rectangle inside the window; a prop larger than the window ends at its lower bound.</summary>
    public Vector3 ClampToParent(Vector3 localPosition)
    {
        if (!parentRectTransform.IsAlive() || !rectTransform.IsAlive())
        {
            return localPosition;
        }

        parentRectTransform.GetWorldCorners(windowCorners);
        rectTransform.GetWorldCorners(propCorners);
        for (var i = 0; i < 4; i++)
        {
            windowCorners[i] = parentRectTransform.Transform.InverseTransformPoint(windowCorners[i]);
            propCorners[i] = parentRectTransform.Transform.InverseTransformPoint(propCorners[i]);
        }

        var halfWidth = (propCorners[2].X - propCorners[0].X) / 2f;
        var halfHeight = (propCorners[1].Y - propCorners[0].Y) / 2f;
        var minX = windowCorners[0].X + halfWidth;
        var maxX = windowCorners[3].X - halfWidth;
        var minY = windowCorners[0].Y + halfHeight;
        var maxY = windowCorners[1].Y - halfHeight;
        // The lower bound is applied last, so it wins when the prop is the larger.
        var x = MathF.Max(minX, MathF.Min(localPosition.X, maxX));
        var y = MathF.Max(minY, MathF.Min(localPosition.Y, maxY));
        return new Vector3(x, y, localPosition.Z);
    }
}
