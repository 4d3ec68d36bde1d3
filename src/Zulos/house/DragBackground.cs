using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;

namespace Zulos.House;

/// <summary>The drag surface of a place: applies the place's limits to the camera and pans it while dragged.</summary>
public sealed class DragBackground : Component, IDragHandler, IPointerDownHandler
{
    public CameraLimitersSO? cameraLimiterSO;
    public CameraLimiter? cameraLimiter;

    protected override void OnEnabled() => ApplyLimits();

    public void SetCameraLimits(CameraLimitersSO? cameraLimiter)
    {
        cameraLimiterSO = cameraLimiter;
        ApplyLimits();
    }

    public void OnDrag(PointerEventData eventData) => cameraLimiter.OrNull()?.MoveCamera(eventData);

    /// <summary>While the house is being furnished, a press on the floor is the room background's press.</summary>
    public void OnPointerDown(PointerEventData eventData) =>
        Shell.GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.CurrentBackgroundObject.OrNull()?.Pressed();

    private void ApplyLimits()
    {
        var limits = cameraLimiterSO;
        if (limits is null)
        {
            return;
        }

        cameraLimiter = Game.Drawing.MainCamera.OrNull()?.GetComponent<CameraLimiter>();
        if (!cameraLimiter.IsAlive())
        {
            return;
        }

        cameraLimiter.SetLimiters(limits.MinMaxX.Y, limits.MinMaxX.X, limits.MinMaxY.Y, limits.MinMaxY.X);
        cameraLimiter.SetLockers(false, limits.blockY);
        cameraLimiter.smoothness = limits.smoothness;
    }
}
