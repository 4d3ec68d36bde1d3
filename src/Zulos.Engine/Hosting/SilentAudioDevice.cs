using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Platform;

namespace Zulos.Engine.Hosting;

/// <summary>
/// No sound at all, used headless and when the machine has no audio device. Voices still run on real time,
/// so a sound reads as playing for exactly its clip's length (or until stopped, when it loops).
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>What the log says once when the machine's sound cannot be opened.</summary>
    public const string NoDeviceWarning = "No audio device; the game runs silent";

    private readonly string? warning;
    private readonly List<float> clipLengths = new();
    private readonly List<string> clipNames = new();
    private readonly List<int> clipStarts = new();
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> ended = new();
    private readonly Stack<Voice> spare = new();
    private int lastVoice;
    private bool warned;

    public SilentAudioDevice()
    {
    }

    /// <summary>A stand-in for a device that could not be opened; the reason is logged once, at first use.</summary>
    public SilentAudioDevice(string warning)
    {
        ArgumentException.ThrowIfNullOrEmpty(warning);
        this.warning = warning;
    }

    public bool IsAvailable => false;

    /// <summary>The stand-in for a sound device that could not be opened.</summary>
    public static SilentAudioDevice ForMissingDevice() => new(NoDeviceWarning);

    public int Upload(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        WarnOnce();
        clipLengths.Add(clip.Length);
        clipNames.Add(clip.Name);
        clipStarts.Add(0);
        return clipLengths.Count - 1;
    }

    /// <summary>How many times clips of that name were started, so a test can hear two sounds of one frame.</summary>
    public int TimesStarted(string clipName)
    {
        var total = 0;
        for (var i = 0; i < clipNames.Count; i++)
        {
            if (clipNames[i] == clipName)
            {
                total += clipStarts[i];
            }
        }

        return total;
    }

    public int Play(int clip, float volume, bool loop)
    {
        WarnOnce();
        clipStarts[clip]++;
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Length = clipLengths[clip];
        voice.Position = 0f;
        voice.Loop = loop;
        voice.Paused = false;
        voices.Add(++lastVoice, voice);
        return lastVoice;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            spare.Push(v);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = paused;
        }
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Loop = loop;
        }
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public float Position(int voice) => voices.TryGetValue(voice, out var v) ? v.Position : 0f;

    public void Update(float realSeconds)
    {
        WarnOnce();
        foreach (var (id, v) in voices)
        {
            if (v.Paused)
            {
                continue;
            }

            v.Position += realSeconds;
            if (v.Position < v.Length)
            {
                continue;
            }

            if (v.Loop && v.Length > 0f)
            {
                v.Position %= v.Length;
            }
            else
            {
                ended.Add(id);
            }
        }

        foreach (var id in ended)
        {
            Stop(id);
        }

        ended.Clear();
    }

    public void Dispose()
    {
        voices.Clear();
    }

    private void WarnOnce()
    {
        if (warning is null || warned)
        {
            return;
        }

        var logger = Game.CurrentOrNull?.Logger;
        if (logger is not null)
        {
            warned = true;
            logger.Warning(warning);
        }
    }

    private sealed class Voice
    {
        public float Length { get; set; }

        public float Position { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }
    }
}
