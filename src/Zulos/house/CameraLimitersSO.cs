using System.Numerics;

namespace Zulos.House;

/// <summary>A place's camera pan limits, shared by whoever applies them.</summary>
public sealed class CameraLimitersSO
{
    /// <summary>x: the smallest, y: the largest camera x.</summary>
    public Vector2 MinMaxX;

    /// <summary>x: the smallest, y: the largest camera y.</summary>
    public Vector2 MinMaxY;

    public bool blockY;

    /// <summary>World units the camera moves per screen pixel of pointer movement.</summary>
    public float smoothness = 1f;
}
