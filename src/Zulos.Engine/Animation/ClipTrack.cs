using System.Numerics;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Animation;

/// <summary>Keyframes of one value on one object of the clip (the animator's own or a child by path).</summary>
internal sealed class ClipTrack
{
    private readonly List<float> times = new();
    private readonly List<Vector4> values = new();
    private readonly List<Sprite?> sprites = new();

    public ClipTrack(string path, ClipTrackKind kind)
    {
        Path = path;
        Kind = kind;
    }

    public string Path { get; }

    public ClipTrackKind Kind { get; }

    public void Add(float time, Vector4 value, Sprite? sprite)
    {
        // Keep the keys in time order; a key at a time already keyed replaces it.
        var i = 0;
        while (i < times.Count && times[i] < time)
        {
            i++;
        }

        if (i < times.Count && times[i] == time)
        {
            values[i] = value;
            sprites[i] = sprite;
            return;
        }

        times.Insert(i, time);
        values.Insert(i, value);
        sprites.Insert(i, sprite);
    }

    /// <summary>The value at a time: linear between keys, held before the first and after the last.</summary>
    public Vector4 Sample(float time)
    {
        var last = times.Count - 1;
        if (time <= times[0])
        {
            return values[0];
        }

        if (time >= times[last])
        {
            return values[last];
        }

        var i = 1;
        while (times[i] < time)
        {
            i++;
        }

        var t = (time - times[i - 1]) / (times[i] - times[i - 1]);
        return Vector4.Lerp(values[i - 1], values[i], t);
    }

    /// <summary>The sprite of the last key at or before the time (the first before any key).</summary>
    public Sprite? SampleSprite(float time)
    {
        var i = 0;
        while (i + 1 < times.Count && times[i + 1] <= time)
        {
            i++;
        }

        return sprites[i];
    }
}
