using Zulos.Engine.Audio;
using Zulos.Engine.Core;

namespace Zulos.Shell.Audio;

/// <summary>Plays the named effects, one free-form channel and the characters' voices, each on its own source.</summary>
public sealed class SfxHandler : Component
{
    public AudioSource? generic;
    public AudioSource? confirm;
    public AudioSource? cancel;
    public AudioSource? click;
    public AudioSource? buy;
    public AudioSource? keepFurniture;
    public AudioSource? menuChange;
    public AudioSource? minigameHit;
    public AudioSource? startMiniGame;
    public AudioSource? placeFurniture;
    public AudioSource? eating;
    public AudioSource? voices;

    private readonly List<AudioSource> audioSources = new();

    public static SfxHandler? Instance
    {
        get => Singleton<SfxHandler>.Get();
        set => Singleton<SfxHandler>.Set(value);
    }

    /// <summary>Every source, in a fixed order, for the settings that apply to all of them; a source left unset is not listed.</summary>
    public List<AudioSource> AudioSources => audioSources;

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }

        audioSources.Clear();
        foreach (var source in (ReadOnlySpan<AudioSource?>)[generic, confirm, cancel, click, buy, keepFurniture, menuChange, minigameHit, startMiniGame, placeFurniture, eating, voices])
        {
            if (source.IsAlive())
            {
                audioSources.Add(source);
            }
        }
    }

    public void PlaySfx(Sfxs s) => PlaySfx(SourceOf(s));

    /// <summary>
    /// The free-form channel: the loop flag always follows <paramref name="loop"/>, so (no clip, false) lets a looping
    /// sound end at the end of its pass; a new clip starts only while the channel is silent.
    /// </summary>
    public void PlaySfx(AudioClip? clip, bool loop)
    {
        if (!generic.IsAlive())
        {
            return;
        }

        generic.Loop = loop;
        if (generic.IsPlaying || clip is null)
        {
            return;
        }

        generic.Clip = clip;
        generic.Play();
    }

    public void PlaySfx(AudioSource? source)
    {
        if (source.IsAlive())
        {
            source.Play();
        }
    }

    /// <summary>Puts the clip on the voice source and plays it from the beginning, cutting the voice that was playing.</summary>
    public void PlayVoice(AudioClip? clip)
    {
        if (clip is null || !voices.IsAlive())
        {
            return;
        }

        voices.Clip = clip;
        voices.Play();
    }

    private AudioSource? SourceOf(Sfxs s) => s switch
    {
        Sfxs.Confirm => confirm,
        Sfxs.Cancel => cancel,
        Sfxs.Buy => buy,
        Sfxs.KeepFurniture => keepFurniture,
        Sfxs.MenuChange => menuChange,
        Sfxs.MiniGameHit => minigameHit,
        Sfxs.PlaceFurniture => placeFurniture,
        Sfxs.Click => click,
        Sfxs.StartMiniGame => startMiniGame,
        Sfxs.Eating => eating,
        _ => null,
    };
}
