namespace Zulos.Engine.UI;

/// <summary>Listeners in the order they were added, with a snapshot that is rebuilt only after a change.</summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private readonly List<T> items = new();
    private T[] snapshot = [];
    private bool dirty;

    public int Count => items.Count;

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        items.Add(listener);
        dirty = true;
    }

    /// <summary>Removes every registration of the listener.</summary>
    public void Remove(T listener)
    {
        if (items.RemoveAll(l => l.Equals(listener)) > 0)
        {
            dirty = true;
        }
    }

    public void Clear()
    {
        if (items.Count > 0)
        {
            items.Clear();
            dirty = true;
        }
    }

    public T[] Snapshot()
    {
        if (dirty)
        {
            snapshot = items.ToArray();
            dirty = false;
        }

        return snapshot;
    }
}
