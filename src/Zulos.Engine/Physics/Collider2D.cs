using nkast.Aether.Physics2D.Dynamics;
using Zulos.Engine.Core;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using Vector2 = System.Numerics.Vector2;

namespace Zulos.Engine.Physics;

/// <summary>
/// A 2D shape on an object, solid or a trigger, scaled by the object's lossy scale. It belongs to the
/// <see cref="Rigidbody2D"/> on the same object, or, without one, to a static body that follows the transform.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly List<Vector2[]> pieces = new();
    private Vector2 offset;
    private bool isTrigger;
    private bool piecesDirty = true;

    /// <summary>The shape's centre relative to the object, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeDirty = true;
        }
    }

    /// <summary>A trigger reports overlaps and is passed through; a solid collider is pushed back.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (Fixtures is not null)
            {
                foreach (var f in Fixtures)
                {
                    f.IsSensor = value;
                }
            }
        }
    }

    /// <summary>
    /// Whether the pointer finds this collider's object. One that is not a target still touches and is still found
    /// by the physics queries, so that a resting piece keeps its contacts while presses reach what lies under it.
    /// </summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The body this collider belongs to, or null when it stands on its own.</summary>
    public Rigidbody2D? AttachedRigidbody => Rigidbody;

    // Engine state; reset on copies.
    internal PhysicsWorld? World { get; set; }

    /// <summary>Given at the first registration and kept, so that contact order follows the colliders' age.</summary>
    internal int Id { get; set; }

    internal Body? Body { get; set; }

    internal Rigidbody2D? Rigidbody { get; set; }

    internal List<Fixture>? Fixtures { get; set; }

    internal bool ShapeDirty { get; set; } = true;

    internal Vector2 BuiltScale { get; set; }

    internal int BuiltLayer { get; set; } = -1;

    /// <summary>Grows each time the solver's shapes are made again or taken away.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>
    /// Whether the collider stands where it stood, with the same shapes, at the contact search of the step before, in
    /// which it took part: whatever it touched or missed then, it touches or misses again against another such one.
    /// </summary>
    internal bool StoodStill { get; set; }

    internal int SearchedStamp { get; set; } = -1;

    internal nkast.Aether.Physics2D.Common.Transform SearchedPose { get; set; }

    internal Body? SearchedBody { get; set; }

    internal int SearchedShape { get; set; }

    /// <summary>The transform's world version at the last look before a step (-1: never looked).</summary>
    internal int SyncedVersion { get; set; } = -1;

    internal Vector2 FollowedPosition { get; set; }

    internal float FollowedAngle { get; set; }

    /// <summary>Takes part in contacts and queries now.</summary>
    internal bool TakesPart => Body is not null && Body.Enabled && Fixtures is { Count: > 0 };

    internal bool IsStaticSide => Body is null || Body.BodyType == BodyType.Static;

    /// <summary>Whether the point (in world units) lies inside this collider, from the current transforms.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (World is null)
        {
            return false;
        }

        World.SyncTransforms();
        return ContainsPoint(point);
    }

    internal bool ContainsPoint(Vector2 point)
    {
        if (!TakesPart)
        {
            return false;
        }

        var p = PhysicsUnits.ToSolver(point);
        foreach (var f in Fixtures!)
        {
            if (f.TestPoint(ref p))
            {
                return true;
            }
        }

        return false;
    }

    internal override void EngineEnabled() => PhysicsWorld.For(Game).AddCollider(this);

    internal override void EngineDisabled() => World?.RemoveCollider(this);

    internal override void AfterCopy()
    {
        World = null;
        Id = 0;
        Body = null;
        Rigidbody = null;
        Fixtures = null;
        ShapeDirty = true;
        BuiltLayer = -1;
        piecesDirty = true;
        SyncedVersion = -1;
    }

    /// <summary>Lets a collider follow what it is sized by (a rectangle) before the shape is checked.</summary>
    internal virtual void BeforeSync()
    {
    }

    /// <summary>Adds the shape's convex pieces, counter-clockwise, in local units without offset or scale.</summary>
    internal abstract void BuildPieces(List<Vector2[]> into);

    /// <summary>Called by subclasses when the shape's own values change.</summary>
    internal void MarkPiecesDirty()
    {
        piecesDirty = true;
        ShapeDirty = true;
    }

    /// <summary>Rebuilds the solver's fixtures on the body for the given world scale (mirror included).</summary>
    internal void RebuildFixtures(Vector2 scale, int layer, Category collidesWith)
    {
        ShapeVersion++;
        if (piecesDirty)
        {
            pieces.Clear();
            BuildPieces(pieces);
            piecesDirty = false;
        }

        Fixtures ??= new List<Fixture>(1);
        foreach (var f in Fixtures)
        {
            Body!.Remove(f);
        }

        Fixtures.Clear();
        var flip = scale.X * scale.Y < 0f;
        foreach (var piece in pieces)
        {
            var vertices = new AVertices(piece.Length);
            for (var i = 0; i < piece.Length; i++)
            {
                var p = piece[flip ? piece.Length - 1 - i : i];
                vertices.Add(PhysicsUnits.ToSolver((p.X + offset.X) * scale.X, (p.Y + offset.Y) * scale.Y));
            }

            if (!IsUsable(vertices))
            {
                continue;
            }

            var fixture = Body!.CreateFixture(new PolygonShape(vertices, 1f));
            fixture.Tag = this;
            fixture.IsSensor = isTrigger;
            fixture.CollisionCategories = PhysicsWorld.CategoryOf(layer);
            fixture.CollidesWith = collidesWith;
            Fixtures.Add(fixture);
        }

        BuiltScale = scale;
        BuiltLayer = layer;
        ShapeDirty = false;
    }

    internal void RemoveFixtures()
    {
        ShapeVersion++;
        if (Fixtures is null || Body is null)
        {
            return;
        }

        foreach (var f in Fixtures)
        {
            Body.Remove(f);
        }

        Fixtures.Clear();
    }

    // The solver rejects slivers; a collider scaled to nothing simply has no shape.
    private static bool IsUsable(AVertices vertices)
    {
        if (vertices.Count < 3)
        {
            return false;
        }

        var area = MathF.Abs(vertices.GetSignedArea());
        return area > 1e-8f && !float.IsNaN(area);
    }
}
