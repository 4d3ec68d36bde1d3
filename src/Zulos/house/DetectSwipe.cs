/*
 * When a drag ends, subtracts the press position from the release position, classifies the result
 * as one of four directions and raises onDragged with it; GetDragDirection can also be called
 * directly.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;

namespace Zulos.House;

/// <summary>Tells which way a drag over its element went, once the drag ends.</summary>
public sealed class DetectSwipe : Component, IEndDragHandler
{
    public event EventHandler<DraggedDirection>? onDragged;

    public void OnEndDrag(PointerEventData eventData)
    {
        var moved = eventData.Position - eventData.PressPosition;
        onDragged?.Invoke(this, GetDragDirection(new Vector3(moved, 0f)));
    }

    public DraggedDirection GetDragDirection(Vector3 dragVector)
    {
        var v = dragVector.Length() > 0.00001f ? Vector3.Normalize(dragVector) : Vector3.Zero;
        // Ties go to the vertical axis and a zero Y counts as Down, so a drag without movement
        // reports Down.
        if (MathF.Abs(v.X) > MathF.Abs(v.Y))
        {
            return v.X > 0f ? DraggedDirection.Right : DraggedDirection.Left;
        }

        return v.Y > 0f ? DraggedDirection.Up : DraggedDirection.Down;
    }

    public enum DraggedDirection
    {
        Up = 0,
        Down = 1,
        Right = 2,
        Left = 3,
    }
}
