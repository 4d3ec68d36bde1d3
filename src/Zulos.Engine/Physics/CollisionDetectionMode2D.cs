namespace Zulos.Engine.Physics;

public enum CollisionDetectionMode2D
{
    /// <summary>Swept against static and kinematic bodies only.</summary>
    Discrete,

    /// <summary>Swept against every body, dynamic ones included, so a fast body never passes through.</summary>
    Continuous,
}
