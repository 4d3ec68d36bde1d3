using System.Collections.Concurrent;

namespace Zulos.Engine.Drawing;

/// <summary>
/// Pictures by name, each painted once: asking again, from any thread and even while the first painting is
/// still under way, gives the same sprite.
/// </summary>
public sealed class SpriteCache
{
    private readonly ConcurrentDictionary<string, Lazy<Sprite>> sprites = new(StringComparer.Ordinal);

    public int Count => sprites.Count;

    /// <summary>The sprite of that name, painted by <paramref name="paint"/> the first time it is asked for.</summary>
    public Sprite GetOrPaint(string name, Func<Sprite> paint)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(paint);
        var entry = sprites.GetOrAdd(name, static (_, p) => new Lazy<Sprite>(p, LazyThreadSafetyMode.ExecutionAndPublication), paint);
        try
        {
            return entry.Value;
        }
        catch
        {
            // A painting that failed is not kept, so the next request tries again.
            sprites.TryRemove(new KeyValuePair<string, Lazy<Sprite>>(name, entry));
            throw;
        }
    }

    /// <summary>The sprite if it has been painted (or is being painted, which this waits for).</summary>
    public bool TryGet(string name, out Sprite sprite)
    {
        if (sprites.TryGetValue(name, out var entry))
        {
            sprite = entry.Value;
            return true;
        }

        sprite = null!;
        return false;
    }

    public bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>The names asked for so far, as they stand now.</summary>
    public IReadOnlyList<string> Names => [.. sprites.Keys];
}
