using System.Collections;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;

namespace Zulos.House;

/// <summary>
/// Works out the house's bounds from its background picture and the camera's view, gives them to the camera
/// limiter, and tells the characters a moment later, once the new picture has settled.
/// </summary>
public sealed class LocationMovementLimiter : Component
{
    public const float TIME_TO_WAIT = 0.5f;

    public Transform? background;

    /// <summary>x, y: the smallest and largest camera x; z, w: the smallest and largest vertical value.</summary>
    public Vector4 currentLocationValues;

    public event EventHandler<Vector4>? onLocationValuesChanged;

    public static LocationMovementLimiter? Instance
    {
        get => Singleton<LocationMovementLimiter>.Get();
        set => Singleton<LocationMovementLimiter>.Set(value);
    }

    public Vector4 CurrentLocalValues
    {
        get => currentLocationValues;
        set
        {
            currentLocationValues = value;
            onLocationValuesChanged?.Invoke(this, value);
        }
    }

    protected override void OnCreate() => Singleton<LocationMovementLimiter>.TryRegister(this);

    protected override void OnStart() => UpdateBackgroundBounds();

    public void UpdateBackgroundBounds()
    {
        var picture = background.OrNull()?.GetComponent<SpriteRenderer>();
        var camera = Game.Drawing.MainCamera;
        if (!picture.IsAlive() || !camera.IsAlive())
        {
            return;
        }

        var half = picture.Bounds.Size / 2f;
        var h = camera.OrthographicSize;
        var w = h * camera.Aspect;
        var p = background!.Position;

        // Sideways the view stays inside the picture; the vertical pair is twice that, as the walkers expect.
        currentLocationValues = new Vector4(
            p.X - half.X + w,
            p.X + half.X - w,
            2f * (p.Y - half.Y + h),
            2f * (p.Y + half.Y - h));
        camera.GetComponent<CameraLimiter>().OrNull()?.SetLimiters(currentLocationValues);
        StartRoutine(Announce());
    }

    private IEnumerator Announce()
    {
        yield return new WaitForSecondsRealtime(TIME_TO_WAIT);
        onLocationValuesChanged?.Invoke(this, currentLocationValues);
    }
}
