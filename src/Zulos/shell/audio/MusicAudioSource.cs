using Zulos.Engine.Audio;
using Zulos.Engine.Core;

namespace Zulos.Shell.Audio;

/// <summary>Marks the music source for the settings and gives it the stored music volume and master mute.</summary>
public sealed class MusicAudioSource : Component
{
    private AudioSource? source;

    /// <summary>The music source of the last music object created, or none.</summary>
    public static AudioSource? MusicSource => Singleton<MusicAudioSource>.Get()?.source.OrNull();

    protected override void OnCreate()
    {
        source = GetComponent<AudioSource>();
        Singleton<MusicAudioSource>.Set(this);
        if (!source.IsAlive())
        {
            return;
        }

        var settings = Game.Settings;
        if (settings.HasKey(PrefsKeyNames.musicVolume))
        {
            // The designed music volume times the stored factor, so a slider at 1 is the designed mix.
            AudioSettings.Apply(source, AudioSettings.Factor(Game.Settings, PrefsKeyNames.musicVolume));
        }

        if (settings.HasKey(PrefsKeyNames.isGameMute) && settings.GetInt(PrefsKeyNames.isGameMute) == 1)
        {
            source.Mute = true;
        }
    }
}
