/*
 * Plays uploaded clips through raylib and tracks each playing one as a voice, keyed by an integer
 * id. Play picks one of two routes: a copy of the clip's sound borrowed from its RaylibClip, or a
 * stream that must be fed samples. Update has to be called regularly, because it feeds the
 * streams, restarts looping sounds and removes voices that have ended. A voice's presence in the
 * voices dictionary is what marks it as live, and RaylibClip uses that same test to decide which
 * sound copies it may reuse.
 */
using Raylib_cs;
using Zulos.Engine.Audio;
using Zulos.Engine.Hosting;
using Zulos.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>
/// The machine's speakers. Short clips play as sounds (copies overlap); looping and long clips are streamed
/// so a loop wraps without a gap. Without a sound device the game gets the silent device instead.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private const float StreamedFromSeconds = 10f;

    private readonly List<RaylibClip> clips = new();
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Filled and emptied within Update; a field so that the list is reused from frame to frame.
    /// </summary>
    private readonly List<int> ended = new();
    private readonly Func<int, bool> isLive;
    /// <summary>
    /// Ids start at 1 and only grow, which lets RaylibClip.OldestVoice take the smallest id as the
    /// oldest voice.
    /// </summary>
    private int lastVoice;
    private bool disposed;

    private RaylibAudioDevice()
    {
        isLive = voices.ContainsKey;
    }

    public bool IsAvailable => true;

    /// <summary>Opens the sound device, or gives the silent device that logs once that the game runs silent.</summary>
    public static IAudioDevice Open()
    {
        // A missing native library shows up as an exception at this first call, while a machine
        // without a sound device returns normally and fails the ready check below.
        try
        {
            InitAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return SilentAudioDevice.ForMissingDevice();
        }

        if (!IsAudioDeviceReady())
        {
            return SilentAudioDevice.ForMissingDevice();
        }

        // raylib applies this size to streams created afterwards, so it is set before any voice
        // can start.
        SetAudioStreamBufferSizeDefault(RaylibStreamVoice.BufferFrames);
        return new RaylibAudioDevice();
    }

    public int Upload(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // The handle is the clip's index, so clips are only ever appended until Dispose.
        clips.Add(new RaylibClip(clip));
        return clips.Count - 1;
    }

    public int Play(int clip, float volume, bool loop)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var source = clips[clip];
        var id = ++lastVoice;
        // The tail is two stream buffers in seconds: buffers of 4410 frames at 44100 Hz would give
        // 0.2 s.
        var voice = new Voice(source.Clip.Length, 2f * RaylibStreamVoice.BufferFrames / source.Clip.Frequency) { Loop = loop };
        if (loop || source.Clip.Length > StreamedFromSeconds)
        {
            voice.Stream = new RaylibStreamVoice(source, volume, loop);
        }
        else
        {
            var sound = source.FreeCopy(isLive, id);
            if (sound is null)
            {
                // Every copy sounds: the oldest makes room.
                Stop(source.OldestVoice());
                // Not null now: stopping the oldest voice removed its id from voices, so its copy
                // counts as free.
                sound = source.FreeCopy(isLive, id)!;
            }

            SetSoundVolume(sound.Value, volume);
            PlaySound(sound.Value);
            voice.Sound = sound.Value;
        }

        voices.Add(id, voice);
        return id;
    }

    public void Stop(int voice)
    {
        // Ids that are unknown or have already ended are ignored. For a sound, the removal itself
        // releases its copy for reuse.
        if (!voices.Remove(voice, out var v))
        {
            return;
        }

        if (v.Stream is not null)
        {
            v.Stream.Dispose();
        }
        else
        {
            StopSound(v.Sound);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused == paused)
        {
            return;
        }

        v.Paused = paused;
        if (v.Stream is not null)
        {
            v.Stream.SetPaused(paused);
        }
        else if (paused)
        {
            PauseSound(v.Sound);
        }
        else
        {
            ResumeSound(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            if (v.Stream is not null)
            {
                v.Stream.SetVolume(volume);
            }
            else
            {
                SetSoundVolume(v.Sound, volume);
            }
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Loop = loop;
            // A voice keeps the route it started on; one playing as a sound has no stream, and
            // Advance loops it by restarting.
            v.Stream?.Loop = loop;
        }
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    /// <summary>
    /// Held at the clip's length, since a stream's clock can run past it while queued samples play
    /// out.
    /// </summary>
    public float Position(int voice) => voices.TryGetValue(voice, out var v) ? Math.Min(v.Position, v.Length) : 0f;

    public void Update(float realSeconds)
    {
        if (disposed)
        {
            return;
        }

        foreach (var (id, v) in voices)
        {
            // Paused voices are skipped because raylib reports a paused sound as not playing,
            // which Advance would take for its end.
            if (!v.Paused && Advance(v, realSeconds))
            {
                ended.Add(id);
            }
        }

        // Stopped in a second pass, as Stop removes from the dictionary that the first loop
        // enumerates.
        foreach (var id in ended)
        {
            Stop(id);
        }

        ended.Clear();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Streams go first, then the clips' sounds, and the device closes last, after everything
        // that was opened on it.
        foreach (var v in voices.Values)
        {
            v.Stream?.Dispose();
        }

        voices.Clear();
        foreach (var clip in clips)
        {
            clip.Unload();
        }

        clips.Clear();
        disposed = true;
        CloseAudioDevice();
    }

    /// <summary>Moves a voice on by a frame; true when it has ended.</summary>
    private static bool Advance(Voice v, float seconds)
    {
        v.Position += seconds;
        // Keeps the overshoot: in a 4 s loop, 3.9 s plus a 0.2 s frame gives 0.1 s, not 0.
        if (v.Loop && v.Position >= v.Length)
        {
            v.Position %= v.Length;
        }

        if (v.Stream is null)
        {
            // For sounds raylib decides when the end is reached; Position is only what gets
            // reported.
            if (IsSoundPlaying(v.Sound))
            {
                return false;
            }

            // A sound whose loop was switched on after it started goes round by restarting.
            if (v.Loop)
            {
                PlaySound(v.Sound);
                v.Position = 0f;
                return false;
            }

            return true;
        }

        v.Stream.Feed();
        if (!v.Stream.FedToEnd)
        {
            return false;
        }

        // What is already queued still has to be heard.
        v.Tail -= seconds;
        // Both must hold: the queued buffers have had time to play, and the clock has covered the
        // whole clip.
        return v.Tail <= 0f && v.Position >= v.Length;
    }

    /// <summary>
    /// Stream being null is what marks a voice as a sound; Sound is only set, and only used, in
    /// that case.
    /// </summary>
    private sealed class Voice(float length, float queuedSeconds)
    {
        public float Length { get; } = length;

        public float Position { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }

        public Sound Sound { get; set; }

        public RaylibStreamVoice? Stream { get; set; }

        /// <summary>Seconds of queued samples still to be heard once the last pass is fed.</summary>
        public float Tail { get; set; } = queuedSeconds;
    }
}
