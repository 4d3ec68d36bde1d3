using Zulos.Engine.Timing;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tweening;

/// <summary>
/// A running change of one value over time, and the handle to shape it: options chain and may be set in the
/// frame the tween is made. Its clock starts when it is made; the start value is taken when its delay is over.
/// </summary>
public sealed class Tween
{
    private const double Epsilon = 1e-9;

    private readonly Game game;
    private readonly TweenProperty property;
    private readonly object subject;
    private readonly int axis;
    private double scaledStart;
    private double realStart;
    private readonly bool fromGiven;
    private Vector4 from;
    private Vector4 to;
    private double seconds;
    private double delay;
    private int loops = 1;
    private LoopType loopType;
    private bool realTime;
    private bool started;
    private bool finishing;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;

    internal Tween(Game game, TweenProperty property, object subject, Vector4 to, float seconds, int axis = 0, Vector4? from = null)
    {
        this.game = game;
        this.property = property;
        this.subject = subject;
        this.to = to;
        this.axis = axis;
        Duration = Math.Max(0f, seconds);
        this.seconds = ExactSeconds.Of(Duration);
        if (from is { } f)
        {
            this.from = f;
            fromGiven = true;
        }

        scaledStart = game.Time.Elapsed;
        realStart = game.Time.RealElapsed;
        Target = property is TweenProperty.Float or TweenProperty.Vector2 or TweenProperty.Vector3 ? null : subject;
        Ease = TweenSystem.For(game).DefaultEase;
    }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween has reached its end (on its own or by a completing kill).</summary>
    public bool IsComplete { get; private set; }

    public float Duration { get; private set; }

    /// <summary>Whether the tween is in its system's running list (a killed one stays there until the list is compacted).</summary>
    internal bool Listed { get; set; }

    public Ease Ease { get; private set; }

    /// <summary>What <see cref="Tweens.Kill"/> finds the tween by; an engine object here stops it when destroyed.</summary>
    public object? Target { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>
    /// Counts the tween's clock from the start of this frame, as if it had been made before the frame's time advanced:
    /// one made in a physics or per-frame hook then already moves in this frame's tween step, so a move restarted
    /// every step still makes headway.
    /// </summary>
    public Tween CountFromFrameStart()
    {
        scaledStart = game.Time.Elapsed - game.Time.DeltaTime;
        realStart = game.Time.RealElapsed - game.Time.UnscaledDeltaTime;
        return this;
    }

    /// <summary>Seconds to wait, on the tween's own clock, before it takes its start value and begins.</summary>
    public Tween SetDelay(float seconds)
    {
        delay = ExactSeconds.Of(Math.Max(0f, seconds));
        return this;
    }

    /// <summary>How many rounds to run (-1 for no end) and how each round begins.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Real time ignores the time scale; scaled time (the default) follows it.</summary>
    public Tween SetUpdate(bool realTime)
    {
        this.realTime = realTime;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        onStart += callback;
        return this;
    }

    /// <summary>Called after every step that wrote a value, the last one included.</summary>
    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to its end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || finishing)
        {
            return;
        }

        if (complete && SubjectAlive())
        {
            if (!started)
            {
                started = true;
                from = fromGiven ? from : Read();
            }

            Finish();
            return;
        }

        IsActive = false;
    }

    /// <summary>
    /// Runs a position tween again from now toward <paramref name="target"/>, its options and callbacks kept, so
    /// something that moves often reuses one tween instead of making one per move.
    /// </summary>
    public Tween Restart(Vector3 target, float seconds)
    {
        if (property is not (TweenProperty.Position or TweenProperty.LocalPosition or TweenProperty.Scale or TweenProperty.Rotation or TweenProperty.LocalRotation or TweenProperty.Vector3))
        {
            throw new InvalidOperationException($"Only a tween of three values restarts toward a point, not one of {property}.");
        }

        to = new Vector4(target, 0f);
        Duration = Math.Max(0f, seconds);
        this.seconds = ExactSeconds.Of(Duration);
        scaledStart = game.Time.Elapsed;
        realStart = game.Time.RealElapsed;
        started = false;
        finishing = false;
        IsComplete = false;
        IsActive = true;
        if (!Listed)
        {
            TweenSystem.For(game).Add(this);
        }

        return this;
    }

    internal bool Matches(object target)
    {
        if (ReferenceEquals(Target, target))
        {
            return true;
        }

        return target is GameObject go && Target is Component c && c.IsLive && c.GameObject == go;
    }

    /// <summary>Advances the tween to the current time.</summary>
    internal void Step()
    {
        if (!SubjectAlive() || (Target is EngineObject e && !Alive(e)))
        {
            IsActive = false;
            return;
        }

        var time = game.Time;
        var p = realTime ? time.RealElapsed - realStart : time.Elapsed - scaledStart;
        p -= delay;
        if (p < -Epsilon)
        {
            return;
        }

        if (!started)
        {
            started = true;
            if (!fromGiven)
            {
                from = Read();
            }

            if (!Call(onStart) || !IsActive)
            {
                return;
            }
        }

        var d = seconds;
        var rounds = d <= 0.0 ? 1 : loops;
        if (rounds > 0 && p + Epsilon >= d * rounds)
        {
            Finish();
            return;
        }

        var round = (long)Math.Floor((Math.Max(p, 0.0) + Epsilon) / d);
        var t = (float)Math.Clamp((p - (round * d)) / d, 0.0, 1.0);
        if (loopType == LoopType.Yoyo && (round & 1) == 1)
        {
            t = 1f - t;
        }

        Write(Vector4.Lerp(from, to, Easing.Evaluate(Ease, t)));
        Call(onUpdate);
    }

    private void Finish()
    {
        finishing = true;
        var backAtStart = loopType == LoopType.Yoyo && loops > 0 && Duration > 0f && loops % 2 == 0;
        Write(backAtStart ? from : to);
        if (!Call(onUpdate) || !IsActive)
        {
            return;
        }

        IsActive = false;
        IsComplete = true;
        Call(onComplete);
    }

    private bool Call(Action? callback)
    {
        if (callback is null)
        {
            return true;
        }

        try
        {
            callback();
            return true;
        }
        catch (Exception e) when (e is not FrameException)
        {
            IsActive = false;
            game.ReportException(e, subject as Component ?? Target as Component);
            return false;
        }
    }

    private bool SubjectAlive() => subject is not EngineObject e || Alive(e);

    private static bool Alive(EngineObject e) => e is Component c ? c.IsLive : e.IsAlive();

    private Vector4 Read() => property switch
    {
        TweenProperty.Position => new Vector4(AsTransform.Position, 0f),
        TweenProperty.LocalPosition => new Vector4(AsTransform.LocalPosition, 0f),
        TweenProperty.PositionAxis => new Vector4(Axis(AsTransform.Position), 0f, 0f, 0f),
        TweenProperty.LocalPositionAxis => new Vector4(Axis(AsTransform.LocalPosition), 0f, 0f, 0f),
        TweenProperty.AnchoredPosition => new Vector4(AsRect.AnchoredPosition, 0f, 0f),
        TweenProperty.AnchoredAxis => new Vector4(Axis(new Vector3(AsRect.AnchoredPosition, 0f)), 0f, 0f, 0f),
        TweenProperty.Scale => new Vector4(AsTransform.LocalScale, 0f),
        TweenProperty.Rotation => new Vector4(AsTransform.EulerAngles, 0f),
        TweenProperty.LocalRotation => new Vector4(AsTransform.LocalEulerAngles, 0f),
        TweenProperty.Color => ToVector(((IColored)subject).Color),
        TweenProperty.ColorAlpha => new Vector4(((IColored)subject).Color.A, 0f, 0f, 0f),
        TweenProperty.FadableAlpha => new Vector4(((IFadable)subject).Alpha, 0f, 0f, 0f),
        _ => from,
    };

    private void Write(Vector4 v)
    {
        switch (property)
        {
            case TweenProperty.Position:
                AsTransform.Position = Xyz(v);
                break;
            case TweenProperty.LocalPosition:
                AsTransform.LocalPosition = Xyz(v);
                break;
            case TweenProperty.PositionAxis:
                AsTransform.Position = WithAxis(AsTransform.Position, v.X);
                break;
            case TweenProperty.LocalPositionAxis:
                AsTransform.LocalPosition = WithAxis(AsTransform.LocalPosition, v.X);
                break;
            case TweenProperty.AnchoredPosition:
                AsRect.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenProperty.AnchoredAxis:
                var a = WithAxis(new Vector3(AsRect.AnchoredPosition, 0f), v.X);
                AsRect.AnchoredPosition = new Vector2(a.X, a.Y);
                break;
            case TweenProperty.Scale:
                AsTransform.LocalScale = Xyz(v);
                break;
            case TweenProperty.Rotation:
                AsTransform.EulerAngles = Xyz(v);
                break;
            case TweenProperty.LocalRotation:
                AsTransform.LocalEulerAngles = Xyz(v);
                break;
            case TweenProperty.Color:
                ((IColored)subject).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenProperty.ColorAlpha:
                var colored = (IColored)subject;
                colored.Color = colored.Color.WithAlpha(v.X);
                break;
            case TweenProperty.FadableAlpha:
                ((IFadable)subject).Alpha = v.X;
                break;
            case TweenProperty.Float:
                ((Action<float>)subject)(v.X);
                break;
            case TweenProperty.Vector2:
                ((Action<Vector2>)subject)(new Vector2(v.X, v.Y));
                break;
            case TweenProperty.Vector3:
                ((Action<Vector3>)subject)(Xyz(v));
                break;
        }
    }

    private Transform AsTransform => (Transform)subject;

    private RectTransform AsRect => (RectTransform)subject;

    private float Axis(Vector3 v) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private Vector3 WithAxis(Vector3 v, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
