namespace Zulos.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>A force acting over the next step (mass × world units/s²).</summary>
    Force,

    /// <summary>An instant change of momentum (mass × world units/s).</summary>
    Impulse,
}
