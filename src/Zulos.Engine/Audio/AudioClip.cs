namespace Zulos.Engine.Audio;

/// <summary>
/// A sound made in code: PCM samples (interleaved when stereo) at a sample rate. Immutable: the samples are
/// copied in, clamped to -1..1, and only read afterwards.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        Name = name;
        this.data = data;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Samples a second (per channel).</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Samples => data.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => Samples / (float)Frequency;

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Data => data;

    /// <summary>A clip from float samples (-1..1; louder values are clamped).</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        Check(name, samples.Length, channels, frequency);
        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            var s = samples[i];
            copy[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }

        return new AudioClip(name, copy, channels, frequency);
    }

    /// <summary>A clip from 16-bit samples.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<short> samples, int channels, int frequency)
    {
        Check(name, samples.Length, channels, frequency);
        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = Math.Max(-1f, samples[i] / 32767f);
        }

        return new AudioClip(name, copy, channels, frequency);
    }

    public override string ToString() => Name;

    private static void Check(string name, int samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1000);
        if (samples == 0 || samples % channels != 0)
        {
            throw new ArgumentException($"A clip needs at least one whole sample frame ({samples} samples for {channels} channels).", nameof(samples));
        }
    }
}
