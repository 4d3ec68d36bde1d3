using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Shell.Audio;

namespace Zulos.Characters;

/// <summary>The scene-wide table of the characters' voice clips.</summary>
public sealed class TamagoVoicesHandler : Component
{
    public List<SoundsStruct> voice1 = new();
    public List<SoundsStruct> voice2 = new();
    public List<AudioClip> voices1Clip = new();
    public List<AudioClip> voices2Clip = new();

    public static TamagoVoicesHandler? instance
    {
        get => Singleton<TamagoVoicesHandler>.Get();
        set => Singleton<TamagoVoicesHandler>.Set(value);
    }

    protected override void OnCreate() => Singleton<TamagoVoicesHandler>.TryRegister(this);

    /// <summary>Plays a named sound of a voice on the voice source, cutting the voice that was playing.</summary>
    public void PlayVoiceSounds(Sounds soundName, VoicesType type)
    {
        var clip = GetVoice(soundName, type);
        if (clip is not null)
        {
            SfxHandler.Instance.OrNull()?.PlayVoice(clip);
        }
    }

    public AudioClip? GetVoice(Sounds soundName, VoicesType type)
    {
        var list = SoundsOf(type);
        return list is null ? null : GetSound(soundName, list);
    }

    /// <summary>The clip of the last entry of that name.</summary>
    public AudioClip? GetSound(Sounds soundName, List<SoundsStruct> soundsList)
    {
        AudioClip? clip = null;
        foreach (var s in soundsList)
        {
            if (s.soundName == soundName)
            {
                clip = s.soundClip;
            }
        }

        return clip;
    }

    public AudioClip? GetRandomSpeech(VoicesType voicesType)
    {
        var list = voicesType switch
        {
            VoicesType.Voice1 => voices1Clip,
            VoicesType.Voice2 => voices2Clip,
            _ => null,
        };
        return list is null ? null : list[Game.Random.Range(0, list.Count)];
    }

    public AudioClip? GetVoiceRandom(VoicesType type)
    {
        var list = SoundsOf(type);
        return list is null ? null : list[Game.Random.Range(0, list.Count)].soundClip;
    }

    private List<SoundsStruct>? SoundsOf(VoicesType type) => type switch
    {
        VoicesType.Voice1 => voice1,
        VoicesType.Voice2 => voice2,
        _ => null,
    };

    /// <summary>The named sounds a voice can make.</summary>
    public enum Sounds
    {
        NONE = 0,
        Giggle = 1,
        Laugh = 2,
        Cry = 3,
        Puff = 4,
        Sniff = 5,
        Sneeze = 6,
        Sigh = 7,
        Slurp = 8,
        Eat = 9,
        Hum = 10,
        Hey = 11,
    }

    /// <summary>A character's voice, saved with it and chosen in the editor.</summary>
    public enum VoicesType
    {
        Voice1 = 0,
        Voice2 = 1,
    }
}
