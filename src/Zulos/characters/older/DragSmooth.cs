using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Characters;

/// <summary>
/// Keeps its grab offset on a press and then eases toward the pointer by so small a share of the distance that it
/// keeps its place: an older drag that was never finished.
/// </summary>
public sealed class DragSmooth : Component, IPointerDownHandler, IDragHandler
{
    public const float EASE_SHARE = 1e-8f;

    public Vector3 screenPoint;
    public Vector3 offset;

    public void OnPointerDown(PointerEventData eventData)
    {
        offset = Transform.Position - PointerWorld(eventData.Position);
        Log.Info($"Drag offset: {offset}");
    }

    public void OnDrag(PointerEventData eventData)
    {
        var target = PointerWorld(eventData.Position) + offset;
        Transform.Position = Vector3.Lerp(Transform.Position, target, EASE_SHARE);
    }

    // Taken at the depth of screenPoint, which stays 0.
    private Vector3 PointerWorld(Vector2 screen)
    {
        var camera = Game.Drawing.MainCamera;
        if (!camera.IsAlive())
        {
            return new Vector3(screen, screenPoint.Z);
        }

        var p = camera.ScreenToWorld(screen);
        return new Vector3(p.X, p.Y, screenPoint.Z);
    }
}
