using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Engine.Physics;

/// <summary>
/// A touch between two solid colliders, as seen from one side: the other collider, its object and body, where
/// they touch, the normal pointing from the other collider towards this one, and this side's velocity minus
/// the other's (taken before the step, in world units/s).
/// </summary>
public readonly struct Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
{
    /// <summary>The other side's collider.</summary>
    public Collider2D Collider { get; } = collider;

    /// <summary>This side's collider.</summary>
    public Collider2D OtherCollider { get; } = otherCollider;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other side's body, or null for a collider without one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The contact point in world units (the middle of the touching points).</summary>
    public Vector2 Point { get; } = point;

    public Vector2 Normal { get; } = normal;

    public Vector2 RelativeVelocity { get; } = relativeVelocity;
}
