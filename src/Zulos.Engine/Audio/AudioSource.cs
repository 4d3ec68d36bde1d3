using Zulos.Engine.Core;

namespace Zulos.Engine.Audio;

/// <summary>
/// Plays a clip on its object: once or looping, plus any number of overlapping one-shots. Volume, mute and
/// loop apply at once to what is playing. A source that is disabled or destroyed stops its sounds.
/// </summary>
public sealed class AudioSource : Component
{
    private List<(int Voice, float Scale)> oneShots = new();
    private AudioClip? clip;
    private float volume = 1f;
    private bool mute;
    private bool loop;
    private int voice;
    private bool paused;
    private AudioSystem? system;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (!ReferenceEquals(clip, value))
            {
                // A new clip replaces the one that plays, as in the editor.
                StopMain();
                clip = value;
            }
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Clearing it while the clip plays lets the clip end at the end of its current pass.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != 0)
            {
                Device?.SetLoop(voice, value);
            }
        }
    }

    /// <summary>Plays the clip whenever the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Whether the clip (not paused) or a one-shot is sounding.</summary>
    public bool IsPlaying => (MainAlive() && !paused) || OneShotsAlive();

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => MainAlive() ? Device!.Position(voice) : 0f;

    private Zulos.Engine.Platform.IAudioDevice? Device => system?.Device;

    /// <summary>Plays the clip from its beginning, cutting it short if it was playing.</summary>
    public void Play()
    {
        StopMain();
        if (system is null || clip is null)
        {
            return;
        }

        voice = system.Device.Play(system.HandleOf(clip), Effective(1f), loop);
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (system is null || oneShot is null)
        {
            return;
        }

        OneShotsAlive();
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        oneShots.Add((system.Device.Play(system.HandleOf(oneShot), Effective(scale), false), scale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        var device = Device;
        foreach (var (v, _) in oneShots)
        {
            device?.Stop(v);
        }

        oneShots.Clear();
    }

    public void Pause()
    {
        if (MainAlive() && !paused)
        {
            paused = true;
            Device!.SetPaused(voice, true);
        }
    }

    public void UnPause()
    {
        if (MainAlive() && paused)
        {
            paused = false;
            Device!.SetPaused(voice, false);
        }
    }

    internal override void EngineEnabled()
    {
        system = AudioSystem.For(Game);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    internal override void EngineDisabled()
    {
        Stop();
        system = null;
    }

    internal override void AfterCopy()
    {
        // A copy starts silent with its own one-shot list.
        oneShots = new List<(int Voice, float Scale)>();
        voice = 0;
        paused = false;
        system = null;
    }

    private float Effective(float scale) => mute ? 0f : volume * scale;

    private bool MainAlive()
    {
        if (voice != 0 && !(Device?.IsPlaying(voice) ?? false))
        {
            voice = 0;
            paused = false;
        }

        return voice != 0;
    }

    /// <summary>Forgets one-shots that have ended and says whether any still sounds.</summary>
    private bool OneShotsAlive()
    {
        var device = Device;
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (device is null || !device.IsPlaying(oneShots[i].Voice))
            {
                oneShots.RemoveAt(i);
            }
        }

        return oneShots.Count > 0;
    }

    private void StopMain()
    {
        if (voice != 0)
        {
            Device?.Stop(voice);
            voice = 0;
        }

        paused = false;
    }

    private void ApplyVolume()
    {
        var device = Device;
        if (device is null)
        {
            return;
        }

        if (voice != 0)
        {
            device.SetVolume(voice, Effective(1f));
        }

        foreach (var (v, scale) in oneShots)
        {
            device.SetVolume(v, Effective(scale));
        }
    }
}
