/*
 * Stands in front of a SilentAudioDevice, which hands out the handles and keeps playback time, and
 * notes what the engine asks for. Play and the two setters write to the same dictionaries under
 * the voice number, so the latest value wins and entries remain after a voice stops.
 */
using Zulos.Engine.Audio;
using Zulos.Engine.Hosting;
using Zulos.Engine.Platform;

namespace Zulos.Engine.Tests.Audio;

/// <summary>A silent device that remembers the volume and loop flag each voice was last given.</summary>
public sealed class VolumeRecorder : IAudioDevice
{
    private readonly SilentAudioDevice inner = new();
    /// <summary>
    /// Indexed by clip handle in Play, which relies on the inner device numbering uploads 0, 1, 2
    /// in order.
    /// </summary>
    private readonly List<string> clipNames = new();

    public Dictionary<int, float> Volumes { get; } = new();

    public Dictionary<int, bool> Loops { get; } = new();

    public List<string> Played { get; } = new();

    public bool IsAvailable => true;

    public int Upload(AudioClip clip)
    {
        clipNames.Add(clip.Name);
        return inner.Upload(clip);
    }

    public int Play(int clip, float volume, bool loop)
    {
        var voice = inner.Play(clip, volume, loop);
        Played.Add(clipNames[clip]);
        Volumes[voice] = volume;
        Loops[voice] = loop;
        return voice;
    }

    public void Stop(int voice) => inner.Stop(voice);

    public void SetPaused(int voice, bool paused) => inner.SetPaused(voice, paused);

    /// <summary>
    /// Recorded without telling the inner device, unlike SetLoop, whose flag decides when a voice
    /// ends.
    /// </summary>
    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

    public void SetLoop(int voice, bool loop)
    {
        Loops[voice] = loop;
        inner.SetLoop(voice, loop);
    }

    public bool IsPlaying(int voice) => inner.IsPlaying(voice);

    public float Position(int voice) => inner.Position(voice);

    public void Update(float realSeconds) => inner.Update(realSeconds);

    public void Dispose() => inner.Dispose();
}
