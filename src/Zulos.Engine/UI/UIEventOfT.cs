using Zulos.Engine.Core;

namespace Zulos.Engine.UI;

/// <summary>A control's event with a value, with the same two lists of listeners as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T> : ICopiedWithOwner
{
    private readonly ListenerList<Action<T>> persistent = new();
    private readonly ListenerList<Action<T>> added = new();

    public int PersistentListenerCount => persistent.Count;

    public int ListenerCount => added.Count;

    public void AddPersistentListener(Action<T> listener) => persistent.Add(listener);

    public void AddListener(Action<T> listener) => added.Add(listener);

    public void RemoveListener(Action<T> listener) => added.Remove(listener);

    public void RemoveAllListeners() => added.Clear();

    /// <summary>A copied object's control keeps the scene's listeners and none that code added.</summary>
    object ICopiedWithOwner.CopyForCopiedOwner()
    {
        var copy = new UIEvent<T>();
        foreach (var l in persistent.Snapshot())
        {
            copy.persistent.Add(l);
        }

        return copy;
    }

    public void Invoke(T value)
    {
        foreach (var l in persistent.Snapshot())
        {
            l(value);
        }

        foreach (var l in added.Snapshot())
        {
            l(value);
        }
    }
}
