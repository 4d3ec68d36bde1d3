/*
 * Turns pointer events on this object into three drag events in world points that other components
 * subscribe to. A press stores initialPosition, and each later move or release pairs that stored
 * start with the current point, so the press has to come first. A press and release without
 * movement still raises onDragBegin and onDragReleased, with no onDragMoved between.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.UI;

namespace Zulos.Characters;

/// <summary>Reports a drag on its collider in world points: its beginning, each step and its release.</summary>
public sealed class DragAndReleaseEventHandler2D : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Camera? _camera;
    public readonly UIEvent<Vector2> onDragBegin = new();
    public readonly UIEvent<DragAndReleaseData2D> onDragMoved = new();
    public readonly UIEvent<DragAndReleaseData2D> onDragReleased = new();
    public Vector2 initialPosition;

    protected override void OnCreate()
    {
        if (!_camera.IsAlive())
        {
            _camera = Game.Drawing.MainCamera;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        initialPosition = WorldPoint(eventData.Position);
        onDragBegin.Invoke(initialPosition);
    }

    public void OnDrag(PointerEventData eventData) =>
        onDragMoved.Invoke(new DragAndReleaseData2D(initialPosition, WorldPoint(eventData.Position)));

    public void OnPointerUp(PointerEventData eventData) =>
        onDragReleased.Invoke(new DragAndReleaseData2D(initialPosition, WorldPoint(eventData.Position)));

    /// <summary>
    /// Looks for the main camera again when the stored one is gone; with no camera at all, the
    /// screen point is passed on unconverted.
    /// </summary>
    private Vector2 WorldPoint(Vector2 screen)
    {
        var camera = _camera.IsAlive() ? _camera : Game.Drawing.MainCamera;
        if (!camera.IsAlive())
        {
            return screen;
        }

        var p = camera.ScreenToWorld(screen);
        return new Vector2(p.X, p.Y);
    }
}
