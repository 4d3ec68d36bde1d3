using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Tweening;

namespace Zulos.House;

/// <summary>On the main camera: keeps every pan inside the current place's limits and eases the camera there.</summary>
public sealed class CameraLimiter : Component
{
    public const float MOVE_TIME = 0.1f;
    public const float CAMERA_DEPTH = -1000f;

    public float maxX;
    public float minX;
    public float maxY;
    public float minY;
    public bool lockX;
    public bool lockY;
    public float smoothness = 1f;
    public bool canMove;
    public DragBackground? dragBackground;

    protected override void OnStart() => canMove = true;

    /// <summary>
    /// Pans against the pointer's movement, following the finger one to one within the limits (an ease restarted at
    /// every step would only ever cover the last one); a locked axis is driven to 0.
    /// </summary>
    public void MoveCamera(PointerEventData eventData)
    {
        if (!canMove)
        {
            return;
        }

        // An ease still under way gives way to the finger, from where the view is now.
        Tweens.Kill(GameObject);
        var here = Transform.LocalPosition;
        var x = lockX ? 0f : here.X - (smoothness * eventData.Delta.X);
        var y = lockY ? 0f : here.Y - (smoothness * eventData.Delta.Y);
        Transform.LocalPosition = new Vector3(Clamp(x, minX, maxX), Clamp(y, minY, maxY), CAMERA_DEPTH);
    }

    /// <summary>Eases the camera to the position clamped to the limits, at the camera's working depth.</summary>
    public void MoveCamera(Vector3 position) => MoveCamera(position, fromFrameStart: false);

    /// <summary>
    /// The same ease; <paramref name="fromFrameStart"/> counts it from the start of the frame, for a move asked again
    /// at every physics step (a carried character at a wall), which would otherwise be replaced before it moved.
    /// </summary>
    public void MoveCamera(Vector3 position, bool fromFrameStart)
    {
        if (!canMove)
        {
            return;
        }

        Tweens.Kill(GameObject);
        var x = Clamp(position.X, minX, maxX);
        var y = Clamp(position.Y, minY, maxY);
        var move = Transform.TweenLocalPosition(new Vector3(x, y, CAMERA_DEPTH), MOVE_TIME).SetEase(Ease.OutQuad);
        if (fromFrameStart)
        {
            move.CountFromFrameStart();
        }
    }

    public void SetLimiters(float maxX, float minimumX, float maxY, float minY)
    {
        this.maxX = maxX;
        minX = minimumX;
        this.maxY = maxY;
        this.minY = minY;
    }

    /// <summary>x and y: the smallest and largest x; z and w: the smallest and largest y.</summary>
    public void SetLimiters(Vector4 limiters)
    {
        minX = limiters.X;
        maxX = limiters.Y;
        minY = limiters.Z;
        maxY = limiters.W;
    }

    public void SetLockers(bool lockX, bool lockY)
    {
        this.lockX = lockX;
        this.lockY = lockY;
    }

    public void SetSmoothness(float smoothValue) => smoothness = smoothValue;

    public void SetCanMove(bool value) => canMove = value;

    public void ResetLimits() => SetLimiters(0f, 0f, 0f, 0f);

    // The lower limit wins when the limits cross.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
