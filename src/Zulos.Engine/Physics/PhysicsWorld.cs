/*
 * Steps the solver once per frame and keeps solver bodies and game transforms in agreement. Step
 * copies transforms into the solver, prepares the bodies, runs the solver, writes poses back and
 * only then detects and dispatches contacts, so the hooks run after the transforms have moved.
 * Rigidbodies and colliders register through AddBody and AddCollider; a collider uses its object's
 * rigidbody body if there is one, otherwise a static body of its own, and moves between the two as
 * rigidbodies come and go. The followed pose stored on each rigidbody or lone collider lets the
 * sync tell an outside move from the solver's own.
 */
using nkast.Aether.Physics2D.Dynamics;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Zulos.Engine.Physics;

/// <summary>
/// The game's 2D physics: one solver step per frame with the frame's scaled time (none while time stands
/// still), then the contact hooks. Bodies that do not move by themselves follow their transforms; moving
/// bodies write their x, y and turn back to theirs. Queries answer from the current transforms.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// In world units per axis; AngleTolerance below is in degrees. Moves are measured from the
    /// last followed pose, not the last frame, so slow drift still arrives: at 0.0004 a frame, the
    /// third frame reaches 0.0012 and is followed.
    /// </summary>
    private const float PositionTolerance = 1e-3f;
    private const float AngleTolerance = 1e-3f;

    private readonly Game game;
    private readonly World world = new(AVector2.Zero);
    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> bodies = new();
    /// <summary>
    /// Entry a has bit b set when layers a and b ignore each other. IgnoreLayerCollision writes
    /// both directions, so the table stays symmetric and a lookup may use either order.
    /// </summary>
    private readonly int[] ignoredLayers = new int[32];
    private readonly ContactTracker contacts;
    private readonly PhysicsQueries queries;
    private int nextId;
    private PhysicsRaycaster? raycaster;

    internal PhysicsWorld(Game game)
    {
        this.game = game;

        // Everything runs on the game's thread, contact hooks included.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        contacts = new ContactTracker(game, world, colliders, this);
        queries = new PhysicsQueries(this, world);
    }

    internal PhysicsQueries Queries => queries;

    internal Game Game => game;

    internal PhysicsRaycaster Raycaster => raycaster ??= new PhysicsRaycaster(game);

    /// <summary>The game's physics (<see cref="Game.Physics"/>).</summary>
    public static PhysicsWorld For(Game game) => game.Physics;

    /// <summary>One solver step with the frame's scaled time; the frame calls it, benchmarks may too.</summary>
    public void Step()
    {
        var dt = game.Time.DeltaTime;
        // With no time passed, contacts are neither detected nor dispatched and a pending
        // MovePosition waits; BeforeStep also divides by dt, which therefore must be above zero.
        if (dt <= 0f)
        {
            return;
        }

        SyncTransforms();
        var anyMoves = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body!;
            if (body.Enabled)
            {
                bodies[i].BeforeStep(dt);
                // Read after BeforeStep, which may have just given a kinematic body the velocity
                // of a pending move or zeroed it on frozen axes.
                anyMoves |= body.BodyType == BodyType.Dynamic || body.LinearVelocity != AVector2.Zero || body.AngularVelocity != 0f;
            }
        }

        // Bodies that only follow their transforms, standing still in the solver, have nothing to solve: the solver's
        // step would move nothing and make no contact (it makes them only with a moving body).
        if (anyMoves)
        {
            world.Step(dt);
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Body!.Enabled)
            {
                // AfterStep settles the final position first, using the pose followed before the
                // step for frozen axes; WriteBack then replaces that pose, so the two cannot be
                // swapped.
                rb.AfterStep();
                WriteBack(rb);
            }
        }

        contacts.Detect();
        contacts.Dispatch();
    }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            // Ignoring layers 3 and 5 sets bit 5 (32) in entry 3 and bit 3 (8) in entry 5.
            ignoredLayers[layerA] |= 1 << layerB;
            ignoredLayers[layerB] |= 1 << layerA;
        }
        else
        {
            ignoredLayers[layerA] &= ~(1 << layerB);
            ignoredLayers[layerB] &= ~(1 << layerA);
        }

        // Existing fixtures carry their own copy of the mask, so a change in the table reaches
        // them only by being written again.
        foreach (var c in colliders)
        {
            ApplyFilter(c);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        // Compared with zero rather than tested as positive, because bit 31 makes the int
        // negative.
        return (ignoredLayers[layerA] & (1 << layerB)) != 0;
    }

    /// <summary>
    /// One category bit per layer: layer 0 gives 1, layer 5 gives 32. Masking with 31 wraps an
    /// out-of-range layer (33 becomes 1) where the public methods throw.
    /// </summary>
    internal static Category CategoryOf(int layer) => (Category)(1 << (layer & 31));

    internal bool LayersCollide(int layerA, int layerB) => (ignoredLayers[layerA & 31] & (1 << (layerB & 31))) == 0;

    /// <summary>Brings every body and shape up to date with the transforms (teleports, sizes, scales, layers).</summary>
    internal void SyncTransforms()
    {
        // A transform that did not change since the last look has nothing new for its body or shape: what the body
        // follows only changes together with it.
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var version = rb.Transform.WorldVersion;
            if (version == rb.SyncedVersion)
            {
                continue;
            }

            rb.SyncedVersion = version;
            var (position, angle) = Pose(rb.Transform);
            // After WriteBack the version differs although the body itself caused the change;
            // comparing poses stops that from being sent back to the solver as a teleport.
            if (Moved(position, angle, rb.FollowedPosition, rb.FollowedAngle))
            {
                rb.Body!.SetTransform(PhysicsUnits.ToSolver(position), angle * PhysicsUnits.DegreesToRadians);
                rb.FollowedPosition = position;
                rb.FollowedAngle = angle;
            }
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Runs before ShapeDirty is read, so a change it makes there counts in this same pass.
            c.BeforeSync();
            var version = c.Transform.WorldVersion;
            if (version == c.SyncedVersion && !c.ShapeDirty)
            {
                // The layer is compared separately because an unchanged transform version says
                // nothing about it.
                if (c.GameObject.Layer != c.BuiltLayer)
                {
                    ApplyFilter(c);
                }

                continue;
            }

            c.SyncedVersion = version;
            var scale = WorldScale(c.Transform);
            if (c.ShapeDirty || scale != c.BuiltScale)
            {
                // The rebuild is handed the current layer and mask, so ApplyFilter is needed only
                // in the other branch. New shapes bring new inertia, hence ApplyMass afterwards.
                c.RebuildFixtures(scale, c.GameObject.Layer, CollidesWith(c.GameObject.Layer));
                c.Rigidbody?.ApplyMass();
            }
            else if (c.GameObject.Layer != c.BuiltLayer)
            {
                ApplyFilter(c);
            }

            // A collider on a rigidbody shares a body that the first loop has already placed; only
            // a lone collider moves its own.
            if (c.Rigidbody is null)
            {
                var (position, angle) = Pose(c.Transform);
                if (Moved(position, angle, c.FollowedPosition, c.FollowedAngle))
                {
                    c.Body!.SetTransform(PhysicsUnits.ToSolver(position), angle * PhysicsUnits.DegreesToRadians);
                    c.FollowedPosition = position;
                    c.FollowedAngle = angle;
                }
            }
        }
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.Body is not null)
        {
            return;
        }

        var (position, angle) = Pose(rb.Transform);
        rb.World = this;
        // The body must exist before the loop below, since AddCollider attaches to a rigidbody
        // only when its Body is set.
        rb.CreateBody(world, position, angle);
        bodies.Add(rb);

        // Colliders that stood on their own until now move onto the body.
        var list = rb.GameObject.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Collider2D { World: not null, Rigidbody: null } c)
            {
                // Removal ends the collider's contacts and drops its static body; adding it again
                // builds its fixtures on the rigidbody's body.
                RemoveCollider(c);
                AddCollider(c);
            }
        }
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (rb.Body is null)
        {
            return;
        }

        // RemoveCollider clears the link to the rigidbody, so the affected colliders are
        // remembered here. They are added back only after rb.Body is null, or AddCollider would
        // attach them to the removed body.
        var moved = new List<Collider2D>();
        var list = rb.GameObject.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Collider2D c && c.Rigidbody == rb)
            {
                RemoveCollider(c);
                moved.Add(c);
            }
        }

        world.Remove(rb.Body);
        rb.Body = null;
        rb.World = null;
        bodies.Remove(rb);

        // A collider that stays on without its body stands on its own again.
        foreach (var c in moved)
        {
            // When the whole object is being switched off or destroyed, its colliders must not
            // return to the world.
            if (c.Enabled && c.GameObject.ActiveInHierarchy && !c.IsDestroyed && !c.DestroyPending)
            {
                AddCollider(c);
            }
        }
    }

    internal void AddCollider(Collider2D c)
    {
        if (c.World is not null)
        {
            return;
        }

        c.World = this;
        // Ids start at 1, with 0 meaning none yet. A collider keeps its id when it moves between
        // bodies.
        if (c.Id == 0)
        {
            c.Id = ++nextId;
        }
        var rb = c.GameObject.GetComponent<Rigidbody2D>();
        // A rigidbody that has no body yet is treated as absent; the collider stands alone until
        // AddBody moves it over.
        if (rb is not null && rb.Body is not null)
        {
            c.Rigidbody = rb;
            c.Body = rb.Body;
        }
        else
        {
            var (position, angle) = Pose(c.Transform);
            c.Body = world.CreateBody(PhysicsUnits.ToSolver(position), angle * PhysicsUnits.DegreesToRadians, BodyType.Static);
            // The tag is the collider for a lone body but the Rigidbody2D for a rigidbody's body,
            // so readers of Tag have to expect both.
            c.Body.Tag = c;
            c.FollowedPosition = position;
            c.FollowedAngle = angle;
        }

        c.BeforeSync();
        c.RebuildFixtures(WorldScale(c.Transform), c.GameObject.Layer, CollidesWith(c.GameObject.Layer));
        c.Rigidbody?.ApplyMass();
        colliders.Add(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (c.World != this)
        {
            return;
        }

        // Contacts end first, while the collider still has its body, rigidbody and world.
        contacts.EndAll(c);
        if (c.Rigidbody is null)
        {
            // The static body belongs to this collider alone and takes its fixtures with it. A
            // rigidbody's body stays, so there only the collider's fixtures go and the mass is set
            // again.
            world.Remove(c.Body!);
        }
        else
        {
            c.RemoveFixtures();
            c.Rigidbody.ApplyMass();
        }

        c.Fixtures?.Clear();
        c.Body = null;
        c.Rigidbody = null;
        c.World = null;
        colliders.Remove(c);
    }

    internal void EndContactsOf(Rigidbody2D rb)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            // The colliders stay registered; only their contacts end, as Simulated needs when it
            // switches a body off.
            if (colliders[i].Rigidbody == rb)
            {
                contacts.EndAll(colliders[i]);
            }
        }
    }

    internal List<Collider2D> Colliders => colliders;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "Layers are numbered 0 to 31.");
        }
    }

    private static (Vector2 Position, float Angle) Pose(Transform t)
    {
        // Depth and turns about x and y are dropped: the solver sees x, y and the z angle in
        // degrees.
        var p = t.Position;
        return (new Vector2(p.X, p.Y), t.EulerAngles.Z);
    }

    private static bool Moved(Vector2 position, float angle, Vector2 followed, float followedAngle) =>
        MathF.Abs(position.X - followed.X) > PositionTolerance
        || MathF.Abs(position.Y - followed.Y) > PositionTolerance
        || MathF.Abs(angle - followedAngle) > AngleTolerance;

    /// <summary>The lossy scale in the plane, negated on an axis that a half turn about x or y mirrors.</summary>
    private static Vector2 WorldScale(Transform t)
    {
        // A half turn about y flips x: scale (2, 1) with a y angle of 180 has cosine -1 and gives
        // (-2, 1). The z angle is left to the body's rotation.
        var s = t.LossyScale;
        var angles = t.EulerAngles;
        var x = MathF.Cos(angles.Y * PhysicsUnits.DegreesToRadians) < 0f ? -s.X : s.X;
        var y = MathF.Cos(angles.X * PhysicsUnits.DegreesToRadians) < 0f ? -s.Y : s.Y;
        return new Vector2(x, y);
    }

    private static void WriteBack(Rigidbody2D rb)
    {
        var body = rb.Body!;
        var position = PhysicsUnits.ToWorld(body.Position);
        var angle = body.Rotation / PhysicsUnits.DegreesToRadians;
        // A resting body leaves its transform untouched, which spares it a new version and the
        // next sync a second look.
        if (!Moved(position, angle, rb.FollowedPosition, rb.FollowedAngle))
        {
            return;
        }

        var t = rb.Transform;
        // The solver has no depth, so the transform keeps its own z.
        t.Position = new System.Numerics.Vector3(position.X, position.Y, t.Position.Z);
        if (MathF.Abs(angle - rb.FollowedAngle) > AngleTolerance)
        {
            var e = t.EulerAngles;
            t.EulerAngles = new System.Numerics.Vector3(e.X, e.Y, angle);
        }

        // The next SyncTransforms compares the transform's position with this one and so finds no
        // outside move.
        rb.FollowedPosition = position;
        rb.FollowedAngle = angle;
    }

    /// <summary>
    /// The inverse of the ignore mask: with only layer 5 ignored, each bit but 32 is set.
    /// </summary>
    private Category CollidesWith(int layer) => (Category)~ignoredLayers[layer & 31];

    private void ApplyFilter(Collider2D c)
    {
        var layer = c.GameObject.Layer;
        var collidesWith = CollidesWith(layer);
        if (c.Fixtures is not null)
        {
            foreach (var f in c.Fixtures)
            {
                f.CollisionCategories = CategoryOf(layer);
                f.CollidesWith = collidesWith;
            }
        }

        // Recorded even without fixtures, so the sync does not come back here each frame for the
        // same layer.
        c.BuiltLayer = layer;
    }
}
