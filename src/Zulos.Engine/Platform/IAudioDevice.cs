using Zulos.Engine.Audio;

namespace Zulos.Engine.Platform;

/// <summary>
/// Where sound goes; without a device everything is silent but voices still end when their clip would.
/// Clips are uploaded once and played as voices; a voice id is never reused, so a stale id reads as stopped.
/// </summary>
public interface IAudioDevice : IDisposable
{
    bool IsAvailable { get; }

    /// <summary>Makes a clip ready to play and returns its handle (the same clip may be uploaded once only).</summary>
    int Upload(AudioClip clip);

    /// <summary>Starts a clip from its beginning and returns the voice's id.</summary>
    int Play(int clip, float volume, bool loop);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    void SetVolume(int voice, float volume);

    /// <summary>A voice whose loop is cleared ends at the end of its current pass.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>Whether the voice still sounds (a paused voice counts as playing).</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip the voice has reached.</summary>
    float Position(int voice);

    /// <summary>Once a frame with the real seconds since the last frame: feeds streams and retires ended voices.</summary>
    void Update(float realSeconds);
}
