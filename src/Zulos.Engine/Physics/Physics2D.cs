using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Engine.Physics;

/// <summary>The running game's physics settings and queries, in world units.</summary>
public static class Physics2D
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Gravity in world units/s², before each body's gravity scale.</summary>
    public static Vector2 Gravity => new(0f, PhysicsUnits.Gravity);

    /// <summary>Turns collisions and contacts between two layers off (or on again).</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Queries.Raycast(origin, direction, distance, layerMask);

    /// <summary>A collider at the point (the nearest, smallest z first), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.Queries.OverlapPoint(point, layerMask);

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        World.Queries.OverlapPointAll(point, layerMask, results);
        return results.ToArray();
    }

    /// <summary>Adds the colliders at the point to the list, nearest first, without allocating.</summary>
    public static void OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers) =>
        World.Queries.OverlapPointAll(point, layerMask, results);

    private static PhysicsWorld World => PhysicsWorld.For(Game.Current);
}
