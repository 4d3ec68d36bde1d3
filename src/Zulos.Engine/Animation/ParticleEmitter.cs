using System.Numerics;
using Zulos.Engine.Drawing;
using Zulos.Engine.Randomness;

namespace Zulos.Engine.Animation;

/// <summary>
/// A small particle effect (stars, bubbles, sparkles): particles leave the object's position in world space
/// with a random direction, speed, lifetime and spin, fall with gravity, and grow or shrink and change colour
/// over their life. A burst on <see cref="Play"/> and a steady rate. The buffer is made once; nothing is
/// allocated while it runs. Draws the sprite when one is given, otherwise the shape.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const float Degrees = MathF.PI / 180f;

    private Particle[] particles = new Particle[64];
    private int alive;
    private float carry;
    private RandomGenerator? random;

    public Sprite? Sprite { get; set; }

    public ShapeKind Shape { get; set; } = ShapeKind.Ellipse;

    /// <summary>How many particles can live at once; changing it clears the live ones.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            particles = new Particle[value];
            alive = 0;
        }
    }

    /// <summary>Particles a second while emitting; 0 for bursts only.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; } = 10;

    /// <summary>Plays whenever the component is switched on.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public float MinLifetime { get; set; } = 1f;

    public float MaxLifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 100f;

    public float MaxSpeed { get; set; } = 200f;

    /// <summary>The middle of the directions particles leave in, in degrees counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The width in degrees of the cone of directions; 360 is every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float EmitRadius { get; set; }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 24f;

    public float EndSize { get; set; } = 24f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The largest spin in degrees a second, either way.</summary>
    public float MaxAngularSpeed { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>
    /// The seed of the emitter's own draws, so effects never disturb the game's random sequence; 0 takes one
    /// from the object's name and the frame of the first emission.
    /// </summary>
    public int Seed { get; set; }

    public int AliveCount => alive;

    /// <summary>True between <see cref="Play"/> and <see cref="Stop"/> when there is a rate to emit at.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still showing.</summary>
    public bool IsPlaying => IsEmitting || alive > 0;

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var frame = Time.FrameCount;
        var i = 0;
        while (i < alive)
        {
            ref var p = ref particles[i];
            if (p.BornFrame != frame)
            {
                p.Age += dt;
                if (p.Age + 1e-6f >= p.Lifetime)
                {
                    particles[i] = particles[--alive];
                    continue;
                }

                p.Velocity += Gravity * dt;
                p.Position += p.Velocity * dt;
                p.Rotation += p.AngularSpeed * dt;
            }

            i++;
        }

        if (IsEmitting && Rate > 0f)
        {
            carry += Rate * dt;
            var count = (int)carry;
            carry -= count;
            Emit(count);
        }
    }

    protected override void OnDisabled() => Stop(clear: true);

    /// <summary>Emits the burst and starts emitting at the rate.</summary>
    public void Play()
    {
        IsEmitting = Rate > 0f;
        carry = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their life unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            alive = 0;
        }
    }

    /// <summary>Emits particles now, as many as the buffer has room for.</summary>
    public void Emit(int count)
    {
        random ??= new RandomGenerator(Seed != 0 ? Seed : DerivedSeed());
        var origin = Transform.Position;
        var frame = Time.FrameCount;
        for (var n = 0; n < count && alive < particles.Length; n++)
        {
            var angle = (Direction + random.Range(-Spread / 2f, Spread / 2f)) * Degrees;
            var speed = random.Range(MinSpeed, MaxSpeed);
            var offsetAngle = random.Range(0f, 2f * MathF.PI);
            var offset = EmitRadius > 0f ? random.Range(0f, EmitRadius) : 0f;
            particles[alive++] = new Particle
            {
                Position = new Vector2(origin.X + (MathF.Cos(offsetAngle) * offset), origin.Y + (MathF.Sin(offsetAngle) * offset)),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(random.Range(MinLifetime, MaxLifetime), 1e-3f),
                Rotation = random.Range(0f, 360f),
                AngularSpeed = random.Range(-MaxAngularSpeed, MaxAngularSpeed),
                BornFrame = frame,
            };
        }
    }

    protected internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        if (alive == 0)
        {
            bounds = default;
            return false;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < alive; i++)
        {
            min = Vector2.Min(min, particles[i].Position);
            max = Vector2.Max(max, particles[i].Position);
        }

        // Room for the largest particle turned any way.
        var aspect = Sprite is null || Sprite.Size.X <= 0f ? 1f : Sprite.Size.Y / Sprite.Size.X;
        var pad = new Vector2(MathF.Max(MathF.Abs(StartSize), MathF.Abs(EndSize)) * MathF.Max(1f, aspect) * 1.5f);
        bounds = new Bounds(min - pad, max + pad);
        return true;
    }

    public override void Draw(DrawList list, Camera camera)
    {
        var zoom = camera.Zoom;
        var z = Transform.Position.Z;
        var sprite = Sprite;
        var aspect = sprite is null || sprite.Size.X <= 0f ? 1f : sprite.Size.Y / sprite.Size.X;
        for (var i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.Age / p.Lifetime;
            var w = (StartSize + ((EndSize - StartSize) * t)) * zoom;
            var h = w * aspect;
            var colour = Color.Lerp(StartColor, EndColor, t);
            var centre = camera.WorldToScreen(new Vector3(p.Position, z));
            var command = sprite is null
                ? DrawCommand.ForShape(Shape, centre.X - (w / 2f), centre.Y - (h / 2f), w, h, colour) with { PivotX = 0.5f, PivotY = 0.5f }
                : DrawCommand.ForSprite(sprite, centre.X - (w * sprite.Pivot.X), centre.Y - (h * sprite.Pivot.Y), w, h, colour);
            list.Add(command with { Rotation = p.Rotation, Source = Name, Layer = SortingLayer, Order = SortingOrder });
        }
    }

    private int DerivedSeed()
    {
        // A stable hash (string hashes change from run to run), so a run replays the same effects.
        var hash = 2166136261u;
        foreach (var ch in Name)
        {
            hash = unchecked((hash ^ ch) * 16777619u);
        }

        return unchecked((int)hash ^ (Time.FrameCount * 397));
    }

    internal override void AfterCopy()
    {
        base.AfterCopy();
        particles = new Particle[particles.Length];
        alive = 0;
        random = null;
    }
}
