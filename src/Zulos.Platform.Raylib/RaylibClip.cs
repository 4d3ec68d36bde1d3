using Raylib_cs;
using Zulos.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>An uploaded clip: its samples for streaming, and for short clips a sound with aliases that overlap.</summary>
internal sealed class RaylibClip(AudioClip clip)
{
    private const int MostOverlapping = 8;

    private readonly List<(Sound Sound, int Voice)> copies = new();

    public AudioClip Clip { get; } = clip;

    /// <summary>A copy of the sound that no live voice holds, made when needed; null when all are taken.</summary>
    public Sound? FreeCopy(Func<int, bool> isLive, int voice)
    {
        for (var i = 0; i < copies.Count; i++)
        {
            if (!isLive(copies[i].Voice))
            {
                copies[i] = (copies[i].Sound, voice);
                return copies[i].Sound;
            }
        }

        if (copies.Count >= MostOverlapping)
        {
            return null;
        }

        var sound = copies.Count == 0 ? Load() : LoadSoundAlias(copies[0].Sound);
        copies.Add((sound, voice));
        return sound;
    }

    /// <summary>The voice that has held a copy longest, to make room for a new one.</summary>
    public int OldestVoice()
    {
        var oldest = int.MaxValue;
        foreach (var (_, voice) in copies)
        {
            oldest = Math.Min(oldest, voice);
        }

        return oldest;
    }

    public void Unload()
    {
        // Aliases first: they share the first sound's samples.
        for (var i = copies.Count - 1; i >= 1; i--)
        {
            UnloadSoundAlias(copies[i].Sound);
        }

        if (copies.Count > 0)
        {
            UnloadSound(copies[0].Sound);
        }

        copies.Clear();
    }

    private unsafe Sound Load()
    {
        fixed (float* samples = Clip.Data)
        {
            var wave = new Wave
            {
                // The native field counts frames (one sample per channel).
                SampleCount = (uint)Clip.Samples,
                SampleRate = (uint)Clip.Frequency,
                SampleSize = 32,
                Channels = (uint)Clip.Channels,
                Data = samples,
            };

            // The sound keeps its own copy of the samples.
            return LoadSoundFromWave(wave);
        }
    }
}
