using System.Numerics;

namespace Zulos.House;

/// <summary>A place, its camera limits and where the camera stands on entering it.</summary>
public sealed class PlaceInfoSOBuilder
{
    public PlacesHandler.Places place;
    public CameraLimitersSO? cameraLimitersSO;

    /// <summary>The camera's local x and y on entering the place.</summary>
    public Vector2 entrancePosition;
}
