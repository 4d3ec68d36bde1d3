/*
 * Answers point and ray queries by asking the solver and translating between world units and
 * metres. Each query puts its input in fields, runs a callback that filters fixtures through
 * Accepts, and reads the result back from fields. Raycast begins with a point query, which also
 * brings the solver's transforms up to date before the ray is cast. Because the fields are shared,
 * one query must finish before another starts on the same instance.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Zulos.Engine.Physics;

/// <summary>Ray casts and point overlaps over enabled colliders of the asked layers, triggers included.</summary>
internal sealed class PhysicsQueries
{
    /// <summary>How far an endless ray reaches, in world units.</summary>
    private const float LongestRay = 1_000_000f;

    private readonly PhysicsWorld physics;
    private readonly World world;
    /// <summary>
    /// Both delegates are made once in the constructor, so a query need not allocate new ones.
    /// </summary>
    private readonly BroadPhaseQueryCallback pointReport;
    private readonly RayCastReportFixtureDelegate rayReport;
    private readonly List<Collider2D> found = new();
    private AVector2 queryPoint;
    private int queryMask;
    private RaycastHit2D best;
    private float rayLength;

    public PhysicsQueries(PhysicsWorld physics, World world)
    {
        this.physics = physics;
        this.world = world;
        pointReport = ReportPointProxy;
        rayReport = ReportRay;
    }

    /// <summary>Fills the list with the colliders at the point, nearest (smallest z) first.</summary>
    public void OverlapPointAll(Vector2 point, int layerMask, List<Collider2D> results)
    {
        Collect(point, layerMask);
        // Appends to whatever the list already holds; the shared buffer is then emptied so it
        // keeps no colliders referenced.
        results.AddRange(found);
        found.Clear();
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Collect(point, layerMask);
        var first = found.Count > 0 ? found[0] : null;
        found.Clear();
        return first;
    }

    /// <summary>The first collider along the ray; one that holds the origin is hit at distance 0.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        // A ray without direction or with a negative or NaN length is a miss, returned as the
        // default hit.
        if (direction.LengthSquared() <= 0f || distance < 0f || float.IsNaN(distance))
        {
            return default;
        }

        var dir = Vector2.Normalize(direction);
        var inside = OverlapPoint(origin, layerMask);
        if (inside is not null)
        {
            // With no surface crossed, the normal is simply the reversed ray direction.
            return new RaycastHit2D(inside, origin, -dir, 0f);
        }

        if (distance == 0f)
        {
            return default;
        }

        // Finite lengths are capped too. ReportRay needs this length to turn a fraction into a
        // distance: 0.25 of 400 units is 100.
        rayLength = float.IsPositiveInfinity(distance) ? LongestRay : Math.Min(distance, LongestRay);
        queryMask = layerMask;
        best = default;
        world.RayCast(rayReport, PhysicsUnits.ToSolver(origin), PhysicsUnits.ToSolver(origin + (dir * rayLength)));
        var hit = best;
        best = default;
        return hit;
    }

    private void Collect(Vector2 point, int layerMask)
    {
        // Must come before the search, or objects moved since the last sync would be found at
        // their old place.
        physics.SyncTransforms();
        found.Clear();
        queryPoint = PhysicsUnits.ToSolver(point);
        queryMask = layerMask;
        // The tree takes a box, so the point is widened by 0.0001 m (0.01 world units) each way;
        // ReportPoint then tests the exact point.
        var box = new AABB(queryPoint - new AVector2(1e-4f), queryPoint + new AVector2(1e-4f));
        world.ContactManager.BroadPhase.Query(pointReport, ref box);
        found.Sort(NearestFirst);
    }

    /// <summary>
    /// Equal z falls back to the lower id, which keeps the order fixed although List.Sort is not
    /// stable.
    /// </summary>
    private static int NearestFirst(Collider2D a, Collider2D b)
    {
        var c = a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);
        return c != 0 ? c : a.Id.CompareTo(b.Id);
    }

    /// <summary>
    /// Layer n is tested against bit n of the mask, so layer 3 needs bit value 8.
    /// </summary>
    private bool Accepts(Fixture f, out Collider2D collider)
    {
        collider = (f.Tag as Collider2D)!;
        return collider is not null && collider.TakesPart && (queryMask & (1 << (collider.GameObject.Layer & 31))) != 0;
    }

    // The tree is asked directly: the world's own query wraps each call in a new closure.
    private bool ReportPointProxy(int proxyId) => ReportPoint(world.ContactManager.BroadPhase.GetProxy(proxyId).Fixture);

    private bool ReportPoint(Fixture f)
    {
        // A collider may own several fixtures, so one already found is not added again.
        if (Accepts(f, out var c) && !found.Contains(c) && f.TestPoint(ref queryPoint))
        {
            found.Add(c);
        }

        return true;
    }

    private float ReportRay(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(f, out var c))
        {
            // Minus one tells the solver to ignore this fixture and carry on with the ray
            // unchanged.
            return -1f;
        }

        best = new RaycastHit2D(c, PhysicsUnits.ToWorld(point), new Vector2(normal.X, normal.Y), fraction * rayLength);
        // Returning the fraction cuts the ray at this hit, so later reports can only be as near or
        // nearer and the last one stored is the closest.
        return fraction;
    }
}
