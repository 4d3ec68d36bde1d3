/*
 * Holds a body's settings and forwards them to a solver body that exists only while the component
 * is registered with a PhysicsWorld. Setters store the value and, if there is a body, apply it at
 * once; CreateBody applies the stored values to a new one. Around each solver step the world calls
 * BeforeStep, which turns gravity, pending moves and frozen axes into forces and velocities, and
 * then AfterStep, which corrects the resulting position. World units and degrees are converted to
 * solver units and radians at this border.
 */
using nkast.Aether.Physics2D.Dynamics;
using Zulos.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Zulos.Engine.Physics;

/// <summary>
/// A 2D body for the colliders on its object. Figures are in world units: velocity in units/s, forces in
/// mass × units/s², gravity −9.81 units/s² times <see cref="GravityScale"/> (weak for pixel units, so bodies
/// that should fall visibly set their own scale), angular velocity in degrees/s.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private RigidbodyConstraints2D constraints;
    private bool simulated = true;
    private RigidbodySleepMode2D sleepMode = RigidbodySleepMode2D.NeverSleep;
    private CollisionDetectionMode2D collisionDetection = CollisionDetectionMode2D.Discrete;
    private bool movePending;
    private Vector2 moveTarget;
    /// <summary>
    /// The velocity from before a pending move, held from BeforeStep to AfterStep so that the
    /// move's sweep speed does not outlast its step.
    /// </summary>
    private AVector2 keptVelocity;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Body is not null)
            {
                Body.BodyType = ToSolver(value);
                // Only a dynamic body carries the set mass, so one that has just become dynamic
                // must receive it here.
                ApplyMass();
            }
        }
    }

    public Vector2 Velocity
    {
        // With a body the solver's live value is returned; the field keeps the last value set,
        // which is what CreateBody gives a new body.
        get => Body is null ? velocity : PhysicsUnits.ToWorld(Body.LinearVelocity);
        set
        {
            velocity = value;
            if (Body is not null)
            {
                Body.LinearVelocity = PhysicsUnits.ToSolver(value);
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity / PhysicsUnits.DegreesToRadians;
        set
        {
            angularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = value * PhysicsUnits.DegreesToRadians;
            }
        }
    }

    public float GravityScale { get; set; } = 1f;

    public float Mass
    {
        get => mass;
        set
        {
            // Zero, negative and NaN values all fail the comparison and throw before the field
            // changes.
            mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "A body's mass must be positive.");
            ApplyMass();
        }
    }

    /// <summary>Linear damping: the share of velocity lost per second, roughly.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = value;
            if (Body is not null)
            {
                Body.LinearDamping = value;
            }
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            if (Body is not null)
            {
                Body.AngularDamping = value;
            }
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is not null)
            {
                // Only the rotation freeze maps to a solver flag; the position axes are held by
                // BeforeStep and AfterStep. ApplyMass follows because inertia depends on whether
                // the body may turn.
                Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
                ApplyMass();
            }
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        // Goes through Constraints so that the solver's flag and the mass follow, while the
        // position bits stay as they are.
        set => Constraints = value ? constraints | RigidbodyConstraints2D.FreezeRotation : constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Off: the body and its colliders leave the simulation, the queries and every contact (ended at once).</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value)
            {
                return;
            }

            simulated = value;
            if (Body is not null)
            {
                if (!value)
                {
                    // Contacts are ended before the body is disabled, because PhysicsWorld.Step
                    // skips disabled bodies but does not itself end what they touched.
                    World!.EndContactsOf(this);
                }

                Body.Enabled = value;
            }
        }
    }

    public RigidbodySleepMode2D SleepMode
    {
        get => sleepMode;
        set
        {
            sleepMode = value;
            if (Body is not null)
            {
                Body.SleepingAllowed = value != RigidbodySleepMode2D.NeverSleep;
                // Wakes a body that may already be asleep, so the new mode starts from an awake
                // one.
                Body.Awake = true;
            }
        }
    }

    public CollisionDetectionMode2D CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (Body is not null)
            {
                Body.IsBullet = value == CollisionDetectionMode2D.Continuous;
            }
        }
    }

    /// <summary>The position in world units, as the body sees it.</summary>
    public Vector2 Position => Body is null ? new Vector2(Transform.Position.X, Transform.Position.Y) : PhysicsUnits.ToWorld(Body.Position);

    // Engine state; reset on copies.
    internal PhysicsWorld? World { get; set; }

    /// <summary>
    /// Null until PhysicsWorld.AddBody creates it and again after RemoveBody; setters then only
    /// store their values.
    /// </summary>
    internal Body? Body { get; set; }

    /// <summary>
    /// World units, taken before gravity, a pending move or frozen axes change the velocity for the
    /// step.
    /// </summary>
    internal Vector2 PreStepVelocity { get; private set; }

    /// <summary>The transform's world version at the last look before a step (-1: never looked).</summary>
    internal int SyncedVersion { get; set; } = -1;

    /// <summary>
    /// With FollowedAngle (degrees), the last pose exchanged between transform and body. A
    /// transform that differs from it was moved from outside; a body that differs has been moved by
    /// the solver.
    /// </summary>
    internal Vector2 FollowedPosition { get; set; }

    internal float FollowedAngle { get; set; }

    /// <summary>Pushes the body: a force over the next step, or an impulse at once. Only dynamic bodies respond.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        // Without a body, or on one that is not dynamic, the push is dropped, not kept for later.
        if (Body is null || bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        var f = PhysicsUnits.ToSolver(force);
        if (mode == ForceMode2D.Impulse)
        {
            Body.ApplyLinearImpulse(f);
        }
        else
        {
            Body.ApplyForce(f);
        }
    }

    /// <summary>Moves the body to the point during the next step, sweeping it so that it pushes what it meets.</summary>
    public void MovePosition(Vector2 position)
    {
        // Only stored here; a second call before the step replaces the first. Nothing moves until
        // a step with time in it runs.
        movePending = true;
        moveTarget = position;
    }

    internal override void EngineEnabled() => PhysicsWorld.For(Game).AddBody(this);

    internal override void EngineDisabled() => World?.RemoveBody(this);

    internal override void AfterCopy()
    {
        World = null;
        // AddBody returns early when Body is set, so a copy still holding one would never get a
        // body of its own.
        Body = null;
        movePending = false;
        SyncedVersion = -1;
    }

    internal void CreateBody(World world, Vector2 position, float angleDegrees)
    {
        var body = world.CreateBody(PhysicsUnits.ToSolver(position), angleDegrees * PhysicsUnits.DegreesToRadians, ToSolver(bodyType));
        body.Tag = this;
        // BeforeStep applies gravity itself, scaled per body.
        body.IgnoreGravity = true;
        body.SleepingAllowed = sleepMode != RigidbodySleepMode2D.NeverSleep;
        body.FixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.IsBullet = collisionDetection == CollisionDetectionMode2D.Continuous;
        body.LinearVelocity = PhysicsUnits.ToSolver(velocity);
        body.AngularVelocity = angularVelocity * PhysicsUnits.DegreesToRadians;
        body.Enabled = simulated;
        Body = body;
        // Starting from the creation pose, the first sync finds no move to apply.
        FollowedPosition = position;
        FollowedAngle = angleDegrees;
        // Needs Body assigned above, as ApplyMass returns without one.
        ApplyMass();
    }

    /// <summary>Keeps the set mass whatever the shapes' areas, scaling the turning inertia with it.</summary>
    internal void ApplyMass()
    {
        if (Body is null || Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
        {
            return;
        }

        // Recomputes mass and inertia from the shapes. Both are read before Mass is overwritten,
        // since the scaling below needs the pair that belongs together.
        Body.ResetMassData();
        var shapeMass = Body.Mass;
        var inertia = Body.Inertia;
        Body.Mass = mass;
        if (shapeMass > 0f && inertia > 0f && !Body.FixedRotation)
        {
            // Inertia grows in proportion to mass for the same shape: shapes giving mass 4 and
            // inertia 8, with a set mass of 1, yield 8 × 1 / 4 = 2. The checks above avoid a
            // division by zero and leave a body that cannot turn alone.
            Body.Inertia = inertia * mass / shapeMass;
        }
    }

    internal void BeforeStep(float dt)
    {
        var body = Body!;
        PreStepVelocity = PhysicsUnits.ToWorld(body.LinearVelocity);
        if (bodyType == RigidbodyType2D.Dynamic && GravityScale != 0f)
        {
            // Multiplying by the mass cancels the solver's division by it, so heavy and light
            // bodies fall alike. Dividing by UnitsPerMetre brings the figure from world to solver
            // units.
            body.ApplyForce(new AVector2(0f, body.Mass * PhysicsUnits.Gravity / PhysicsUnits.UnitsPerMetre * GravityScale));
        }

        var v = body.LinearVelocity;
        if (movePending)
        {
            keptVelocity = v;
            var target = PhysicsUnits.ToSolver(moveTarget);
            // The velocity that covers the distance in exactly one step: 6 solver units to go with
            // dt 0.02 gives 300. The solver thus sweeps the body instead of teleporting it.
            v = (target - body.Position) / dt;
        }

        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
        {
            // Applied after the move's velocity, so a frozen axis also holds against MovePosition.
            v.X = 0f;
        }

        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
        {
            v.Y = 0f;
        }

        body.LinearVelocity = v;
    }

    internal void AfterStep()
    {
        var body = Body!;
        var position = body.Position;
        if (movePending)
        {
            movePending = false;
            // The body ends on the target even if contacts held it back during the sweep, and gets
            // its earlier velocity back.
            position = PhysicsUnits.ToSolver(moveTarget);
            body.LinearVelocity = keptVelocity;
        }

        // Contacts may still nudge a frozen axis; put it back.
        var frozen = PhysicsUnits.ToSolver(FollowedPosition);
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
        {
            // WriteBack has not run yet, so the followed position is still the one from before the
            // step; it also overrides the move's target on this axis.
            position.X = frozen.X;
        }

        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
        {
            position.Y = frozen.Y;
        }

        // SetTransform is called only when a move or a frozen axis changed the solver's result;
        // rotation is passed through as solved.
        if (position != body.Position)
        {
            body.SetTransform(position, body.Rotation);
        }
    }

    /// <summary>
    /// A value outside the enum's names falls to the last arm and becomes dynamic.
    /// </summary>
    private static BodyType ToSolver(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
