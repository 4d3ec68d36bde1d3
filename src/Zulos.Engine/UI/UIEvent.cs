using Zulos.Engine.Core;

namespace Zulos.Engine.UI;

/// <summary>
/// A control's event with two lists of listeners: those set on the scene (persistent) and those added by code.
/// Persistent listeners run first; removing all listeners removes only the code-added ones. Listeners run on
/// the lists as they stood when the event was raised.
/// </summary>
public sealed class UIEvent : ICopiedWithOwner
{
    private readonly ListenerList<Action> persistent = new();
    private readonly ListenerList<Action> added = new();

    public int PersistentListenerCount => persistent.Count;

    public int ListenerCount => added.Count;

    public void AddPersistentListener(Action listener) => persistent.Add(listener);

    public void AddListener(Action listener) => added.Add(listener);

    public void RemoveListener(Action listener) => added.Remove(listener);

    public void RemoveAllListeners() => added.Clear();

    /// <summary>A new event with the same bound listeners and none of the added ones.</summary>
    internal UIEvent CopyPersistent()
    {
        var copy = new UIEvent();
        foreach (var l in persistent.Snapshot())
        {
            copy.persistent.Add(l);
        }

        return copy;
    }

    object ICopiedWithOwner.CopyForCopiedOwner() => CopyPersistent();

    public void Invoke()
    {
        foreach (var l in persistent.Snapshot())
        {
            l();
        }

        foreach (var l in added.Snapshot())
        {
            l();
        }
    }
}
