using System.Globalization;
using System.Runtime.CompilerServices;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Storage;

namespace Zulos.Shell.Audio;

/// <summary>
/// The stored volume factors and mutes, and how they reach a source. A source plays at the volume set on its object
/// times its group's factor, never multiplied onto whatever it plays at now, so the designed mix holds at every setting.
/// </summary>
public static class AudioSettings
{
    // The volume each source was given on its object, taken the first time a setting touches it.
    private static readonly ConditionalWeakTable<AudioSource, StrongBox<float>> designed = new();

    /// <summary>The stored factor of a volume key, read clamped to 0..1; 1 when absent or not a number.</summary>
    public static float Factor(SettingsStore settings, string key)
    {
        if (!settings.HasKey(key))
        {
            return 1f;
        }

        var value = settings.GetFloat(key, 1f);
        return float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The volume set on the source's object, before any setting scaled it.</summary>
    public static float DesignedVolume(AudioSource source) => designed.GetValue(source, static s => new StrongBox<float>(s.Volume)).Value;

    /// <summary>Sets the source to its designed volume times <paramref name="factor"/>.</summary>
    public static void Apply(AudioSource? source, float factor)
    {
        if (source.IsAlive())
        {
            source.Volume = DesignedVolume(source) * factor;
        }
    }

    /// <summary>The sound toggle's stored state: 1 mutes the sources that carry <see cref="MuteObjectSound"/>.</summary>
    public static bool SoundToggleMuted(SettingsStore settings) =>
        settings.HasKey(MuteGameSound.soundMuteKey) && settings.GetInt(MuteGameSound.soundMuteKey) == 1;

    /// <summary>
    /// The master mute on one source: unmuting leaves a source muted by the sound toggle muted while the toggle is on.
    /// </summary>
    public static void ApplyMute(AudioSource? source, bool mute)
    {
        if (source.IsAlive())
        {
            source.Mute = mute || (SoundToggleMuted(source.Game.Settings) && source.GetComponent<MuteObjectSound>().IsAlive());
        }
    }

    /// <summary>The effect sources of the two sound singletons: all but the voices.</summary>
    public static IEnumerable<AudioSource> EffectSources()
    {
        var sfx = SfxHandler.Instance.OrNull();
        if (sfx is not null)
        {
            foreach (var source in sfx.AudioSources)
            {
                if (!ReferenceEquals(source, sfx.voices))
                {
                    yield return source;
                }
            }
        }

        var ui = PlayAudio.Instance.OrNull();
        if (ui is not null)
        {
            foreach (var source in new[] {ui.buttonSource, ui.cashSource, ui.openWindowSource, ui.closeWindowSource })
            {
                if (source.IsAlive())
                {
                    yield return source;
                }
            }
        }
    }

    /// <summary>The characters' voices: the effects singleton's voice source and the interface voice source.</summary>
    public static IEnumerable<AudioSource> VoiceSources()
    {
        foreach (var source in new[] {SfxHandler.Instance.OrNull()?.voices, PlayAudio.Instance.OrNull()?.voiceSource })
        {
            if (source.IsAlive())
            {
                yield return source;
            }
        }
    }

    /// <summary>Every source the master mute reaches: effects, voices and the music.</summary>
    public static IEnumerable<AudioSource> AllSources()
    {
        foreach (var source in EffectSources())
        {
            yield return source;
        }

        foreach (var source in VoiceSources())
        {
            yield return source;
        }

        foreach (var music in MusicAudioSource.Group)
        {
            yield return music;
        }
    }

    /// <summary>"0.4", "0.25", "1": at most two decimals.</summary>
    public static string Figure(float factor) => factor.ToString("0.##", CultureInfo.InvariantCulture);
}
