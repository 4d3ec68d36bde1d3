using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Animation;

/// <summary>
/// Plays the states of a controller: bool and trigger parameters pick the transitions, each state plays its clip
/// on this object and its children, and clip events call named methods on this object's components. Switched
/// off (or its object deactivated) it stops where it is; switched on it plays the default state from the start.
/// Parameters keep their values meanwhile. Steps after the late per-frame hooks, in scaled time by default.
/// </summary>
public sealed class Animator : Component
{
    private const double Epsilon = 1e-9;

    // Not read-only: a copy of the object gets its own (see AfterCopy).
    private Dictionary<string, bool> bools = new();
    private Dictionary<string, bool> triggers = new();
    private Dictionary<AnimationClip, object?[]> bindings = new();
    private AnimatorController? controller;
    private AnimatorState? state;
    private double enteredScaled;
    private double enteredReal;
    private double lastTime;
    private int entries;
    private HashSet<string>? reportedMissing;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            bindings.Clear();
            if (EffectivelyEnabled)
            {
                EnterDefault();
            }
        }
    }

    /// <summary>Real time ignores the time scale; scaled time (the default) follows it.</summary>
    public bool UseUnscaledTime { get; set; }

    public string? CurrentStateName => state?.Name;

    /// <summary>Seconds the current state has played (held while the animator is switched off).</summary>
    public float CurrentStateTime => state is null ? 0f : (float)Math.Max(0.0, EffectivelyEnabled ? Now() - Entered() : lastTime);

    internal int Slot { get; set; } = -1;

    public bool IsInState(string name) => state is not null && state.Name == name;

    /// <summary>The length in seconds of the controller's clip of that name (or of the state of that name).</summary>
    public float GetClipLength(string name)
    {
        var length = controller?.GetClipLength(name);
        if (length is null)
        {
            Game.Logger.WarnOnce($"animator-clip:{name}", $"The animator on '{Name}' has no clip named '{name}'.");
            return 0f;
        }

        return length.Value;
    }

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Sets a trigger; it stays set until a transition uses it up or it is reset.</summary>
    public void SetTrigger(string name) => triggers[name] = true;

    public void ResetTrigger(string name) => triggers[name] = false;

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool GetTrigger(string name) => triggers.TryGetValue(name, out var v) && v;

    internal override void EngineEnabled()
    {
        AnimatorSystem.For(Game).Add(this);
        bindings.Clear();
        EnterDefault();
    }

    internal override void EngineDisabled() => AnimatorSystem.For(Game).Remove(this);

    internal override void AfterCopy()
    {
        Slot = -1;
        bools = new Dictionary<string, bool>(bools);
        triggers = new Dictionary<string, bool>(triggers);
        bindings = new Dictionary<AnimationClip, object?[]>();
        reportedMissing = null;
        state = null;
    }

    internal void Step()
    {
        if (state is null)
        {
            return;
        }

        var entry = entries;
        var previous = lastTime;
        var time = Math.Max(0.0, Now() - Entered());
        if (!Run(time) || entry != entries)
        {
            return;
        }

        var next = Choose(previous, time);
        if (next is not null)
        {
            Enter(next);
            Run(0.0);
        }
    }

    private void EnterDefault()
    {
        var name = controller?.DefaultState;
        var s = name is null ? null : controller!.Find(name);
        if (s is null)
        {
            state = null;
            return;
        }

        Enter(s);
    }

    private void Enter(AnimatorState s)
    {
        state = s;
        entries++;
        enteredScaled = Time.Elapsed;
        enteredReal = Time.RealElapsed;
        // Below zero, so that events at the very start fire in the first step.
        lastTime = -1.0;
    }

    /// <summary>Shows the state's clip at a time and fires the events passed; false when an event switched it off.</summary>
    private bool Run(double time)
    {
        var clip = state!.Clip;
        var previous = lastTime;
        lastTime = time;
        Apply(clip, SampleTime(clip, time));
        return FireEvents(clip, previous, time);
    }

    private AnimatorState? Choose(double previous, double time)
    {
        // Index loops: a foreach over the read-only list would allocate an enumerator every frame.
        var any = controller!.FromAnyState;
        for (var i = 0; i < any.Count; i++)
        {
            if (any[i].To != state && Holds(any[i], previous, time))
            {
                return Take(any[i]);
            }
        }

        var own = state!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Holds(own[i], previous, time))
            {
                return Take(own[i]);
            }
        }

        return null;
    }

    private bool Holds(AnimatorTransition t, double previous, double time)
    {
        if (t.ExitTime && !Ended(state!.Clip, previous, time))
        {
            return false;
        }

        var c = t.Condition;
        if (c.Parameter is null)
        {
            return true;
        }

        return c.IsTrigger
            ? triggers.TryGetValue(c.Parameter, out var set) && set
            : GetBool(c.Parameter) == c.Value;
    }

    private AnimatorState Take(AnimatorTransition t)
    {
        if (t.Condition.IsTrigger)
        {
            triggers[t.Condition.Parameter!] = false;
        }

        return t.To;
    }

    /// <summary>A clip has ended once it reached its length; a looping one ends each time it passes a round's end.</summary>
    private static bool Ended(AnimationClip clip, double previous, double time)
    {
        if (!clip.Loop)
        {
            return time + Epsilon >= clip.Seconds;
        }

        var before = previous < 0.0 ? 0L : (long)Math.Floor((previous + Epsilon) / clip.Seconds);
        return (long)Math.Floor((time + Epsilon) / clip.Seconds) > before;
    }

    private static float SampleTime(AnimationClip clip, double time)
    {
        if (!clip.Loop)
        {
            return (float)Math.Min(time, clip.Seconds);
        }

        var local = time % clip.Seconds;
        return local + Epsilon >= clip.Seconds ? 0f : (float)local;
    }

    private bool FireEvents(AnimationClip clip, double previous, double time)
    {
        var events = clip.Events;
        if (events.Count == 0 || time <= previous)
        {
            return true;
        }

        var entry = entries;
        var length = clip.Seconds;
        var first = clip.Loop && previous > 0.0 ? (long)Math.Floor(previous / length) : 0L;
        var last = clip.Loop ? (long)Math.Floor((time + Epsilon) / length) : 0L;
        for (var round = first; round <= last; round++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = (round * length) + events[i].At;
                if (at > previous + Epsilon && at <= time + Epsilon)
                {
                    Fire(clip, events[i]);
                    if (entry != entries || !IsActiveAndEnabled)
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    private void Fire(AnimationClip clip, ClipEvent e)
    {
        var components = GameObject.ComponentList;
        var count = components.Count;
        var found = false;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            try
            {
                found |= EventMethods.Invoke(c, e);
            }
            catch (Exception ex) when (ex is not FrameException)
            {
                found = true;
                Game.ReportException(ex, c);
            }
        }

        if (!found && (reportedMissing ??= new HashSet<string>()).Add(EventMethods.Signature(e)))
        {
            Game.Logger.Error($"The event of clip '{clip.Name}' on '{Name}' calls {EventMethods.Signature(e)}, which no component of the object has as a public method.");
        }
    }

    private void Apply(AnimationClip clip, float time)
    {
        var tracks = clip.Tracks;
        if (tracks.Count == 0)
        {
            return;
        }

        if (!bindings.TryGetValue(clip, out var targets))
        {
            targets = ClipTracks.Bind(this, clip);
            bindings[clip] = targets;
        }

        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = targets[i];
            if (target is null || (target is Component owner && !owner.IsLive))
            {
                continue;
            }

            ClipTracks.Write(track, target, time);
        }
    }

    private double Now() => UseUnscaledTime ? Time.RealElapsed : Time.Elapsed;

    private double Entered() => UseUnscaledTime ? enteredReal : enteredScaled;
}
