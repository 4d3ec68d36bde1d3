using System.Numerics;

namespace Zulos.Engine.Animation;

/// <summary>One live particle of an emitter, in world units.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float AngularSpeed;
    public int BornFrame;
}
