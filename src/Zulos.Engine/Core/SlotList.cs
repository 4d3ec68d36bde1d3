namespace Zulos.Engine.Core;

/// <summary>
/// A list an item leaves in constant time: removing leaves a hole that passes over the list skip, and the holes
/// close in <see cref="Compact"/> between passes. Each item keeps its own place (-1 when out) through the accessors.
/// </summary>
internal sealed class SlotList<T>(Func<T, int> getSlot, Action<T, int> setSlot)
    where T : class
{
    private readonly List<T?> items = new();
    private int removed;

    public int Count => items.Count;

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (getSlot(item) < 0)
        {
            setSlot(item, items.Count);
            items.Add(item);
        }
    }

    public void Remove(T item)
    {
        var slot = getSlot(item);
        if (slot >= 0)
        {
            items[slot] = null;
            setSlot(item, -1);
            removed++;
        }
    }

    public void Compact()
    {
        if (removed == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var item = items[read];
            if (item is null)
            {
                continue;
            }

            items[write] = item;
            setSlot(item, write);
            write++;
        }

        items.RemoveRange(write, items.Count - write);
        removed = 0;
    }
}
