using System.Collections;
using Zulos.Engine.Timing;

namespace Zulos.Engine.Core;

/// <summary>
/// A piece of behaviour on a game object. The engine calls the hooks in this order: creation (once, when the
/// object is first active), enable, start (once, before the first per-frame hook), per-frame, late per-frame,
/// disable and destroy.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? NotAttached();

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => gameObject?.Name ?? "";
        set => GameObject.Name = value;
    }

    public Game Game => GameObject.Game;

    public GameTime Time => GameObject.Game.Time;

    /// <summary>Whether the component itself is switched on; disabling it stops its hooks but not its routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            gameObject?.Game.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && IsLive && GameObject.ActiveInHierarchy;

    internal bool IsLive => gameObject is not null && !IsDestroyed && !gameObject.IsDestroyed;

    // Lifecycle state kept by the engine.
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EffectivelyEnabled { get; set; }
    internal bool StartQueued { get; set; }
    internal bool CreateQueued { get; set; }
    internal int UpdateSlot { get; set; } = -1;
    internal int LateUpdateSlot { get; set; } = -1;
    internal List<Routine>? Routines { get; set; }

    /// <summary>The contact hooks the component's type has, found once (-1 until then).</summary>
    internal int ContactHooks { get; set; } = -1;

    internal void Attach(GameObject owner) => gameObject = owner;

    // Thrown from apart, so that the getter stays small enough to be inlined.
    private static GameObject NotAttached() => throw new InvalidOperationException("The component is not attached.");

    internal void ResetEngineState()
    {
        gameObject = null;
        Created = false;
        Started = false;
        EffectivelyEnabled = false;
        StartQueued = false;
        CreateQueued = false;
        UpdateSlot = -1;
        LateUpdateSlot = -1;
        Routines = null;
        IsDestroyed = false;
        DestroyPending = false;
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    /// <summary>Engine components that keep their own registries (renderers, colliders) join them here.</summary>
    internal virtual void EngineEnabled()
    {
    }

    internal virtual void EngineDisabled()
    {
    }

    /// <summary>Lets an engine component drop state that a copy must not share.</summary>
    internal virtual void AfterCopy()
    {
    }

    internal void CallCreate() => OnCreate();
    internal void CallEnabled() => OnEnabled();
    internal void CallStart() => OnStart();
    internal void CallUpdate() => OnUpdate();
    internal void CallLateUpdate() => OnLateUpdate();
    internal void CallDisabled() => OnDisabled();
    internal void CallDestroyed() => OnDestroyed();

    /// <summary>Called once when the object is first active, after the scene or template has set its values.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Called once before the first per-frame hook, after every creation hook of the scene.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.Game.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            GameObject.Game.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => GameObject.Game.Routines.StopAll(this);

    /// <summary>Destroys an object at the end of the frame (or after a delay of scaled seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => Game.Current.Destroy(obj, delay);
}
