/*
 * Switches one AudioSource between two clips. OnCreate takes the source from its own object,
 * replacing whatever the field held, and claims the shared instance only while no live one holds
 * it. A later copy is not destroyed and still drives its own source.
 */
using Zulos.Engine.Audio;
using Zulos.Engine.Core;

namespace Zulos.Shell.Audio;

/// <summary>Plays the background music on the source of its own object.</summary>
public sealed class MusicHandler : Component
{
    public AudioClip? gamePlay;
    public AudioClip? miniGame;
    public AudioSource? audioSource;

    public static MusicHandler? instance
    {
        get => Singleton<MusicHandler>.Get();
        set => Singleton<MusicHandler>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }

        audioSource = GetComponent<AudioSource>();
    }

    /// <summary>Plays the music from its beginning, also when it is the one already playing.</summary>
    public void PlayMusic(Musics m)
    {
        var clip = m switch
        {
            Musics.Gameplay => gamePlay,
            Musics.MiniGame => miniGame,
            _ => null,
        };
        // An unset clip or an undefined value leaves the current music as it is.
        if (clip is null || !audioSource.IsAlive())
        {
            return;
        }

        audioSource.Clip = clip;
        audioSource.Play();
    }

    public void PlayGamePlay() => PlayMusic(Musics.Gameplay);

    public void PlayMiniGame() => PlayMusic(Musics.MiniGame);

    /// <summary>
    /// Nothing is stored here; InterstitialAds checks the saved mute itself before unmuting.
    /// </summary>
    public void MuteMusic(bool value)
    {
        if (audioSource.IsAlive())
        {
            audioSource.Mute = value;
        }
    }

    public enum Musics
    {
        Gameplay = 0,
        MiniGame = 1,
    }
}
