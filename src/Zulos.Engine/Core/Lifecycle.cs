/*
 * Moves components through creation, enabling, starting, updating and destruction, using flags
 * kept on the components so that a repeated request does nothing. ComponentAdded, EndBatch and
 * RefreshActivation lead to Activate and Enable, which queue a first start or rejoin the update
 * lists. RunStarts drains that queue and registers components for RunUpdates and RunLateUpdates,
 * while Destroy only queues work for ProcessDestroys. Flags change before the hooks for creation,
 * start, enabling and disabling, and are read again after those that can alter them, because a
 * hook may disable or destroy its own component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zulos.Engine.Core;

/// <summary>
/// Calls the components' hooks: creation and enable as objects become active, start before the first frame,
/// the per-frame hooks, and disable and destroy. Objects built in a batch (a scene, a template) get their
/// creation hooks when the batch ends, in build order, so the builder can set values first.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Reflection runs once per type in the usual case; the answer depends on the type alone, so
    /// games can share it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> overrides = new();

    private readonly Game game;
    private readonly List<Component> pendingCreate = new();
    private readonly List<Component> startQueue = new();
    private readonly SlotList<Component> updaters = new(static c => c.UpdateSlot, static (c, i) => c.UpdateSlot = i);
    private readonly SlotList<Component> lateUpdaters = new(static c => c.LateUpdateSlot, static (c, i) => c.LateUpdateSlot = i);
    private readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// At is a moment in elapsed game time, not a remaining delay.
    /// </summary>
    private readonly List<(EngineObject Target, double At)> delayedDestroys = new();
    private int batchDepth;

    public Lifecycle(Game game)
    {
        this.game = game;
    }

    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        // Batches nest: closing an inner one takes the depth from 2 to 1 and leaves the queue for
        // the outermost call.
        if (--batchDepth > 0)
        {
            return;
        }

        // Creation hooks may build more objects; those join the end of the list.
        for (var i = 0; i < pendingCreate.Count; i++)
        {
            var c = pendingCreate[i];
            // Cleared even when the component is skipped below, so a later activation of its
            // object can queue it again.
            c.CreateQueued = false;
            if (c.IsLive && c.GameObject.ActiveInHierarchy)
            {
                Activate(c);
            }
        }

        pendingCreate.Clear();
    }

    public void ComponentAdded(Component c)
    {
        if (batchDepth > 0)
        {
            // Activity is not checked here, since the builder may still change it; EndBatch
            // decides.
            QueueCreate(c);
        }
        else if (c.GameObject.ActiveInHierarchy)
        {
            Activate(c);
        }
    }

    public void ComponentEnabledChanged(Component c)
    {
        // Before creation there is nothing to switch, because Activate reads Enabled itself when
        // the time comes.
        if (!c.Created || !c.IsLive)
        {
            return;
        }

        if (c.Enabled && c.GameObject.ActiveInHierarchy)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    /// <summary>Brings an object and its children up to date after its own flag or its parent changed.</summary>
    public void RefreshActivation(GameObject go)
    {
        var parent = go.Transform.Parent;
        var active = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        // The children's state depends on this result, so an unchanged one ends the walk. A child
        // with ActiveSelf true under an inactive parent computes false and stays as it was.
        if (active == go.ActiveInHierarchy)
        {
            return;
        }

        go.ActiveInHierarchy = active;
        var components = go.ComponentList;
        if (active)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed)
                {
                    continue;
                }

                // Only components still awaiting creation wait for the batch; those already
                // created are enabled again at once.
                if (!c.Created && batchDepth > 0)
                {
                    QueueCreate(c);
                }
                else
                {
                    Activate(c);
                }
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // Deactivating the object stops routines even on a disabled component, for which
                // Disable returns early; ComponentEnabledChanged does not stop them.
                game.Routines.StopAll(c);
                Disable(c);
            }
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshActivation(children[i].GameObject);
        }
    }

    public void RunStarts()
    {
        // Count is read again each turn, so a component enabled by a start hook is started in this
        // same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.StartQueued = false;
            // A component disabled while waiting is dropped unstarted; with StartQueued cleared,
            // its next Enable queues it again.
            if (c.Started || !c.IsLive || !c.EffectivelyEnabled)
            {
                continue;
            }

            // Set before the hook, so a component that disables and re-enables itself there
            // registers directly instead of queueing a second start.
            c.Started = true;
            game.Call(c, static x => x.CallStart());
            if (c.IsLive && c.EffectivelyEnabled)
            {
                Register(c);
            }
        }

        startQueue.Clear();
    }

    public void RunUpdates() => Run(updaters, late: false);

    public void RunLateUpdates()
    {
        Run(lateUpdaters, late: true);
        // Holes close only after both passes, so slots stay fixed while a list is being walked.
        updaters.Compact();
        lateUpdaters.Compact();
    }

    public void Destroy(EngineObject? obj, float delay)
    {
        if (!obj.IsAlive() || obj.DestroyPending)
        {
            return;
        }

        if (delay > 0f)
        {
            // DestroyPending stays false here, so an immediate request can still overtake the
            // delayed one.
            delayedDestroys.Add((obj, game.Time.Elapsed + Timing.ExactSeconds.Of(delay)));
            return;
        }

        obj.DestroyPending = true;
        destroyQueue.Add(obj);
    }

    public void ProcessDestroys()
    {
        // Walking backwards keeps RemoveAt from shifting entries not yet visited.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            // The small tolerance absorbs rounding in the summed time: an entry due at 2.5 is
            // taken at 2.4999999995.
            if (game.Time.Elapsed + 1e-9 >= delayedDestroys[i].At)
            {
                var target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                Destroy(target, 0f);
            }
        }

        // Destroy hooks may queue further objects, and the growing Count takes them in before the
        // list is cleared.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        switch (obj)
        {
            // A transform is also a component, so it must be matched first; destroying it destroys
            // its whole object.
            case Transform t:
                DestroyObject(t.GameObject);
                break;
            case GameObject go:
                DestroyObject(go);
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    private void QueueCreate(Component c)
    {
        if (!c.CreateQueued)
        {
            c.CreateQueued = true;
            pendingCreate.Add(c);
        }
    }

    private void Activate(Component c)
    {
        if (!c.Created)
        {
            c.Created = true;
            game.Call(c, static x => x.CallCreate());
        }

        // Checked after the creation hook, which may have destroyed, disabled or deactivated the
        // component.
        if (c.IsLive && c.Enabled && c.GameObject.ActiveInHierarchy)
        {
            Enable(c);
        }
    }

    private void Enable(Component c)
    {
        if (c.EffectivelyEnabled)
        {
            return;
        }

        c.EffectivelyEnabled = true;
        c.EngineEnabled();
        game.Call(c, static x => x.CallEnabled());
        if (!c.IsLive || !c.EffectivelyEnabled)
        {
            return;
        }

        // A component that has started before resumes updates at once; a new one must pass through
        // RunStarts first.
        if (c.Started)
        {
            Register(c);
        }
        else if (!c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.EffectivelyEnabled)
        {
            return;
        }

        c.EffectivelyEnabled = false;
        // Leaving the lists before the hook runs means a component disabled during a pass gets no
        // later call in that pass.
        Unregister(c);
        c.EngineDisabled();
        game.Call(c, static x => x.CallDisabled());
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // Disable the whole tree first, as a deactivation would, then run the destroy hooks.
        if (go.ActiveInHierarchy)
        {
            go.ActiveInHierarchy = false;
            var list = go.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                game.Routines.StopAll(list[i]);
                Disable(list[i]);
            }
        }

        var children = go.Transform.ChildList;
        // Each child detaches itself from this object at the end of its own call, which shortens
        // the list. Children thus finish their destroy hooks before the parent's begin.
        while (children.Count > 0)
        {
            DestroyObject(children[^1].GameObject);
        }

        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            DestroyComponent(components[i]);
        }

        if (go.Transform.Parent is null)
        {
            go.Scene.RemoveRoot(go);
        }
        else
        {
            go.Transform.DetachFromParent();
        }

        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        game.Routines.StopAll(c);
        Disable(c);
        // A component that never became active had no creation hook, so it gets no destroy hook
        // either.
        if (c.Created)
        {
            game.Call(c, static x => x.CallDestroyed());
        }

        c.IsDestroyed = true;
    }

    private void Register(Component c)
    {
        // Components whose type overrides neither hook join no list and cost nothing per frame.
        // Adding one already listed has no effect.
        var (update, late) = overrides.GetOrAdd(c.GetType(), FindOverrides);
        if (update)
        {
            updaters.Add(c);
        }

        if (late)
        {
            lateUpdaters.Add(c);
        }
    }

    private void Unregister(Component c)
    {
        updaters.Remove(c);
        lateUpdaters.Remove(c);
    }

    private void Run(SlotList<Component> list, bool late)
    {
        // The count is fixed up front, so components registered during the pass wait for the next
        // one. With three entries, if the first disables the third, its slot becomes null and is
        // skipped.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null)
            {
                continue;
            }

            if (late)
            {
                game.Call(c, static x => x.CallLateUpdate());
            }
            else
            {
                game.Call(c, static x => x.CallUpdate());
            }
        }
    }

    private static (bool, bool) FindOverrides(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic;
        // GetMethod finds the most derived version, so a declaring type other than Component means
        // an override. The lookup needs Component's hooks to stay non-public, parameterless and
        // under these names; otherwise it returns null and this line throws.
        var update = type.GetMethod("OnUpdate", flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
        var late = type.GetMethod("OnLateUpdate", flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
        return (update, late);
    }
}
