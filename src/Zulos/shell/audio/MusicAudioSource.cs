using Zulos.Engine.Audio;
using Zulos.Engine.Core;

namespace Zulos.Shell.Audio;

/// <summary>
/// Marks a music source for the settings and gives it the stored music volume and master mute. The game's music is
/// one; a loop of its own (the concert's show) is another, and the music slider reaches them all.
/// </summary>
public sealed class MusicAudioSource : Component
{
    /// <summary>The game's own music, which the settings find as <see cref="MusicSource"/>; false for a loop of its own.</summary>
    public bool isGameMusic = true;

    private AudioSource? source;

    /// <summary>The game's music source of the last music object created, or none.</summary>
    public static AudioSource? MusicSource => Singleton<MusicAudioSource>.Get()?.source.OrNull();

    /// <summary>Every music source there is: the game's music first.</summary>
    public static IEnumerable<AudioSource> Group
    {
        get
        {
            if (MusicSource is { } music)
            {
                yield return music;
            }

            var others = Singleton<MusicGroup>.Get();
            if (others is null)
            {
                yield break;
            }

            foreach (var source in others.sources)
            {
                if (source.IsAlive())
                {
                    yield return source;
                }
            }
        }
    }

    protected override void OnCreate()
    {
        source = GetComponent<AudioSource>();
        if (isGameMusic)
        {
            Singleton<MusicAudioSource>.Set(this);
        }
        else if (source.IsAlive())
        {
            var group = Singleton<MusicGroup>.Get();
            if (group is null)
            {
                group = new MusicGroup();
                Singleton<MusicGroup>.Set(group);
            }

            group.sources.Add(source);
        }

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

    private sealed class MusicGroup
    {
        public readonly List<AudioSource> sources = new();
    }
}
