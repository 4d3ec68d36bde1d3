using System.Numerics;

namespace Zulos.Engine.Physics;

/// <summary>What a ray cast hit: nothing (<see cref="Collider"/> null), or a collider with the point, normal and distance in world units.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool Hit => Collider is not null;
}
