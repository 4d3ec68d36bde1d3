using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Zulos.Engine.Core;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using Vector2 = System.Numerics.Vector2;

namespace Zulos.Engine.Physics;

/// <summary>
/// Finds which colliders touch after each step with the solver's tree and shape tests, for every pair of body
/// types (the solver itself ignores pairs without a dynamic body), and sends begin, stay and end hooks.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Game game;
    private readonly World world;
    private readonly List<Collider2D> colliders;
    private readonly PhysicsWorld physics;
    private readonly Dictionary<long, ContactPair> byKey = new();
    private readonly List<ContactPair> live = new();
    private readonly Stack<ContactPair> spare = new();

    // Pairs whose shapes' boxes met but that did not touch, with the search that found them apart.
    private readonly Dictionary<long, int> apart = new();
    private readonly BroadPhaseQueryCallback report;
    private Collider2D? current;
    private Fixture? currentFixture;
    private int stamp;
    private bool anyEnded;

    public ContactTracker(Game game, World world, List<Collider2D> colliders, PhysicsWorld physics)
    {
        this.game = game;
        this.world = world;
        this.colliders = colliders;
        this.physics = physics;
        report = ReportProxy;
    }

    public void Detect()
    {
        Compact();
        stamp++;
        NoteWhoStoodStill();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Static colliders never look for each other; their pairs are found from the moving side.
            if (!c.TakesPart || c.IsStaticSide)
            {
                continue;
            }

            current = c;
            c.Body!.GetTransform(out ATransform xf);
            foreach (var f in c.Fixtures!)
            {
                // The fixture's own box can lag behind the body; the shape's box at the body's pose cannot.
                currentFixture = f;
                f.Shape.ComputeAABB(out var box, ref xf, 0);
                world.ContactManager.BroadPhase.Query(report, ref box);
            }
        }

        current = null;
        currentFixture = null;
    }

    public void Dispatch()
    {
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var p = live[i];
            if (p.Ended)
            {
                continue;
            }

            if (p.Stamp != stamp)
            {
                End(p);
            }
            else if (!p.Began)
            {
                p.Began = true;
                Send(p, ContactHook.Enter);
            }
            else
            {
                Send(p, ContactHook.Stay);
            }
        }

        Compact();
    }

    /// <summary>Ends every contact of a collider at once (it is being disabled, deactivated or destroyed).</summary>
    public void EndAll(Collider2D c)
    {
        for (var i = 0; i < live.Count; i++)
        {
            var p = live[i];
            if (!p.Ended && (p.A == c || p.B == c))
            {
                End(p);
            }
        }
    }

    private void NoteWhoStoodStill()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.TakesPart)
            {
                c.StoodStill = false;
                c.SearchedStamp = -1;
                continue;
            }

            c.Body!.GetTransform(out ATransform pose);
            var before = c.SearchedPose;
            c.StoodStill = c.SearchedStamp == stamp - 1 && c.SearchedBody == c.Body && c.SearchedShape == c.ShapeVersion
                && pose.p == before.p && pose.q.R == before.q.R && pose.q.i == before.q.i;
            c.SearchedStamp = stamp;
            c.SearchedBody = c.Body;
            c.SearchedShape = c.ShapeVersion;
            c.SearchedPose = pose;
        }

        // Now and then the pairs found apart long ago are let go, so that the table keeps to the pairs about.
        if ((stamp & 63) == 0)
        {
            foreach (var (key, seen) in apart)
            {
                if (seen < stamp - 1)
                {
                    apart.Remove(key);
                }
            }
        }
    }

    // The tree is asked directly: the world's own query wraps each call in a new closure.
    private bool ReportProxy(int proxyId) => Report(world.ContactManager.BroadPhase.GetProxy(proxyId).Fixture);

    private bool Report(Fixture other)
    {
        var self = current!;
        if (other.Tag is not Collider2D d || d == self || d.Body == self.Body || !d.TakesPart)
        {
            return true;
        }

        // Two moving colliders meet twice in the loop; the lower id speaks for the pair.
        if (!d.IsStaticSide && d.Id < self.Id)
        {
            return true;
        }

        if (!physics.LayersCollide(self.GameObject.Layer, d.GameObject.Layer))
        {
            return true;
        }

        var key = ContactPair.KeyOf(self, d);
        byKey.TryGetValue(key, out var pair);
        if (pair is not null && pair.Stamp == stamp)
        {
            return true;
        }

        // Two that both stood still touch or miss as they did: a touching pair of triggers goes on (a solid pair is
        // measured again), a pair found apart stays apart.
        var still = self.StoodStill && d.StoodStill;
        if (still && pair is { Trigger: true } && pair.Stamp == stamp - 1)
        {
            pair.Stamp = stamp;
            return true;
        }

        if (still && pair is null && apart.TryGetValue(key, out var seen) && seen == stamp - 1)
        {
            apart[key] = stamp;
            return true;
        }

        self.Body!.GetTransform(out ATransform xfA);
        d.Body!.GetTransform(out ATransform xfB);
        if (!PolygonOverlap.Touch((PolygonShape)currentFixture!.Shape, ref xfA, (PolygonShape)other.Shape, ref xfB))
        {
            apart[key] = stamp;
            return true;
        }

        apart.Remove(key);

        if (pair is null)
        {
            // The older collider is side A, so both sides hear of the pair in a fixed order.
            pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
            pair.A = self.Id < d.Id ? self : d;
            pair.B = self.Id < d.Id ? d : self;
            pair.Key = key;
            pair.Trigger = self.IsTrigger || d.IsTrigger;
            pair.Began = false;
            pair.ToldA = false;
            pair.ToldB = false;
            pair.Ended = false;
            byKey.Add(key, pair);
            live.Add(pair);
        }

        pair.Stamp = stamp;
        if (!pair.Trigger)
        {
            Measure(pair, self, currentFixture, other, ref xfA, ref xfB);
        }

        return true;
    }

    private static void Measure(ContactPair pair, Collider2D self, Fixture fa, Fixture fb, ref ATransform xfA, ref ATransform xfB)
    {
        var other = (Collider2D)fb.Tag;
        var manifold = default(Manifold);
        Collision.CollidePolygons(ref manifold, (PolygonShape)fa.Shape, ref xfA, (PolygonShape)fb.Shape, ref xfB);
        AVector2 normal;
        AVector2 point;
        if (manifold.PointCount > 0)
        {
            var faceA = manifold.Type == ManifoldType.FaceA;
            ref var xfRef = ref faceA ? ref xfA : ref xfB;
            ref var xfClip = ref faceA ? ref xfB : ref xfA;
            normal = nkast.Aether.Physics2D.Common.Complex.Multiply(ref manifold.LocalNormal, ref xfRef.q);
            if (!faceA)
            {
                normal = -normal;
            }

            point = AVector2.Zero;
            for (var i = 0; i < manifold.PointCount; i++)
            {
                point += ATransform.Multiply(manifold.Points[i].LocalPoint, ref xfClip);
            }

            point /= manifold.PointCount;
        }
        else
        {
            var ca = fa.Body.WorldCenter;
            var cb = fb.Body.WorldCenter;
            normal = cb - ca;
            if (normal.LengthSquared() > 0f)
            {
                normal.Normalize();
            }

            point = (ca + cb) / 2f;
        }

        var va = self.Rigidbody?.PreStepVelocity ?? Vector2.Zero;
        var vb = other.Rigidbody?.PreStepVelocity ?? Vector2.Zero;
        var sameWay = pair.A == self;
        var n = new Vector2(normal.X, normal.Y);
        pair.Point = PhysicsUnits.ToWorld(point);
        pair.Normal = sameWay ? n : -n;
        pair.RelativeVelocity = sameWay ? va - vb : vb - va;
    }

    private void End(ContactPair p)
    {
        p.Ended = true;
        anyEnded = true;
        byKey.Remove(p.Key);
        if (p.ToldA)
        {
            SendTo(p, sideA: true, ContactHook.Exit);
        }

        if (p.ToldB)
        {
            SendTo(p, sideA: false, ContactHook.Exit);
        }
    }

    private void Send(ContactPair p, ContactHook hook)
    {
        // A hook on the first side may end the pair; the second side then hears nothing of it.
        p.ToldA |= hook == ContactHook.Enter;
        SendTo(p, sideA: true, hook);
        if (p.Ended)
        {
            return;
        }

        p.ToldB |= hook == ContactHook.Enter;
        SendTo(p, sideA: false, hook);
    }

    private void SendTo(ContactPair p, bool sideA, ContactHook hook)
    {
        var self = sideA ? p.A : p.B;
        var other = sideA ? p.B : p.A;
        if (p.Trigger)
        {
            Deliver(self.GameObject, hook, other, default, trigger: true);
        }
        else
        {
            // Each side's normal points from the other collider towards itself.
            var normal = sideA ? -p.Normal : p.Normal;
            var relative = sideA ? p.RelativeVelocity : -p.RelativeVelocity;
            Deliver(self.GameObject, hook, other, new Collision2D(other, self, p.Point, normal, relative), trigger: false);
        }
    }

    private void Deliver(GameObject target, ContactHook hook, Collider2D other, Collision2D collision, bool trigger)
    {
        var wanted = 1 << ((int)hook + (trigger ? 0 : 3));
        var list = target.ComponentList;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed || (HooksOf(c) & wanted) == 0)
            {
                continue;
            }

            try
            {
                if (trigger)
                {
                    Call(c, hook, other);
                }
                else
                {
                    Call(c, hook, collision);
                }
            }
            catch (Exception e) when (e is not FrameException)
            {
                game.ReportException(e, c);
            }
        }
    }

    /// <summary>Which contact hooks the component has, a bit each in the order of <see cref="ContactHook"/>, triggers first.</summary>
    private static int HooksOf(Component c)
    {
        var hooks = c.ContactHooks;
        if (hooks < 0)
        {
            hooks = (c is ITriggerEnter ? 1 : 0) | (c is ITriggerStay ? 2 : 0) | (c is ITriggerExit ? 4 : 0)
                | (c is ICollisionEnter ? 8 : 0) | (c is ICollisionStay ? 16 : 0) | (c is ICollisionExit ? 32 : 0);
            c.ContactHooks = hooks;
        }

        return hooks;
    }

    private static void Call(Component c, ContactHook hook, Collider2D other)
    {
        switch (hook)
        {
            case ContactHook.Enter when c is ITriggerEnter h:
                h.OnTriggerEnter(other);
                break;
            case ContactHook.Stay when c is ITriggerStay h:
                h.OnTriggerStay(other);
                break;
            case ContactHook.Exit when c is ITriggerExit h:
                h.OnTriggerExit(other);
                break;
        }
    }

    private static void Call(Component c, ContactHook hook, Collision2D collision)
    {
        switch (hook)
        {
            case ContactHook.Enter when c is ICollisionEnter h:
                h.OnCollisionEnter(collision);
                break;
            case ContactHook.Stay when c is ICollisionStay h:
                h.OnCollisionStay(collision);
                break;
            case ContactHook.Exit when c is ICollisionExit h:
                h.OnCollisionExit(collision);
                break;
        }
    }

    private void Compact()
    {
        if (!anyEnded)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < live.Count; read++)
        {
            var p = live[read];
            if (p.Ended)
            {
                p.A = null!;
                p.B = null!;
                spare.Push(p);
                continue;
            }

            live[write++] = p;
        }

        live.RemoveRange(write, live.Count - write);
        anyEnded = false;
    }

    private enum ContactHook
    {
        Enter,
        Stay,
        Exit,
    }
}
