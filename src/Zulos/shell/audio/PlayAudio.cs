/*
 * Plays interface sounds through a shared instance that the first live copy claims at creation.
 * The fixed sounds play the clip already on their source, while a voice brings its own.
 * AudioSettings lists the same source fields, the voice apart from the rest.
 */
using Zulos.Engine.Audio;
using Zulos.Engine.Core;

namespace Zulos.Shell.Audio;

/// <summary>A handful of interface sounds, each on its own source.</summary>
public sealed class PlayAudio : Component
{
    public AudioSource? voiceSource;
    public AudioSource? buttonSource;
    public AudioSource? cashSource;
    public AudioSource? closeWindowSource;
    public AudioSource? openWindowSource;

    public static PlayAudio? Instance
    {
        get => Singleton<PlayAudio>.Get();
        set => Singleton<PlayAudio>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    public void PlayVoiceSFX(AudioClip? clip)
    {
        if (clip is null || !voiceSource.IsAlive())
        {
            return;
        }

        // The voices share one source, so a new clip replaces the last.
        voiceSource.Clip = clip;
        voiceSource.Play();
    }

    public void PlayButtonSFX() => Play(buttonSource);

    public void PlayCashSFX()
    {
        Log.Info("Play cash sfx");
        Play(cashSource);
    }

    public void PlayOpenWindow() => Play(openWindowSource);

    public void PlayCloseWindow() => Play(closeWindowSource);

    private static void Play(AudioSource? source)
    {
        // A source left unset or destroyed skips the sound.
        if (source.IsAlive())
        {
            source.Play();
        }
    }
}
