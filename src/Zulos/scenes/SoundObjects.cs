/*
 * Builds the main scene's audio sources under three root objects and hands them to the components
 * that play them. Effect makes each short sound a child object with its own source, which lets
 * sounds overlap and be adjusted separately. The music differs: a single looping source sits
 * directly on its root beside the components that manage it. Build returns nothing, so other code
 * reaches these objects through the components.
 */
using Zulos.Art.Sound;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Shell.Audio;

namespace Zulos.Scenes;

/// <summary>The main scene's sound objects: the effects, the interface sounds and the music, each source on its own object.</summary>
public static class SoundObjects
{
    /// <summary>The volumes set on the sources, before the stored settings scale or replace them.</summary>
    public const float EffectsVolume = 0.8f;
    /// <summary>
    /// Louder than the effects' 0.8, and chosen in Effect by the voice flag.
    /// </summary>
    public const float VoicesVolume = 1f;
    public const float MusicVolume = 0.5f;

    public static void Build()
    {
        var sfx = new GameObject("SfxHandler");
        sfx.AddComponent<SfxHandler>(h =>
        {
            // This source starts with no clip, so one has to be assigned before it can be heard.
            h.generic = Effect(sfx, "Generic", null);
            h.confirm = Effect(sfx, "Confirm", SoundBank.Confirm);
            h.cancel = Effect(sfx, "Cancel", SoundBank.Cancel);
            h.click = Effect(sfx, "Click", SoundBank.Click);
            h.buy = Effect(sfx, "Buy", SoundBank.Buy);
            h.keepFurniture = Effect(sfx, "KeepFurniture", SoundBank.Keep);
            h.menuChange = Effect(sfx, "MenuChange", SoundBank.MenuChange);
            h.minigameHit = Effect(sfx, "MiniGameHit", SoundBank.MiniGameHit);
            h.startMiniGame = Effect(sfx, "StartMiniGame", SoundBank.StartMiniGame);
            h.placeFurniture = Effect(sfx, "PlaceFurniture", SoundBank.Place);
            h.eating = Effect(sfx, "Eating", SoundBank.Eat);
            // The clip is only the starting one. The voice flag matters more: it selects the voice
            // volume and keeps SfxVolumeHandler off the object.
            h.voices = Effect(sfx, "Voices", SoundBank.VoiceName(1, 0), voice: true);
        });

        var ui = new GameObject("PlayAudio");
        ui.AddComponent<PlayAudio>(p =>
        {
            p.voiceSource = Effect(ui, "VoiceSource", SoundBank.VoiceName(1, 0), voice: true);
            p.buttonSource = Effect(ui, "ButtonSource", SoundBank.Click);
            p.cashSource = Effect(ui, "CashSource", SoundBank.Coin);
            p.closeWindowSource = Effect(ui, "CloseWindowSource", SoundBank.Pop);
            p.openWindowSource = Effect(ui, "OpenWindowSource", SoundBank.Pop);
        });

        var music = new GameObject("Music");
        // The house track starts by itself and repeats. The source is added before the two music
        // components, so it is already on the object when they arrive.
        music.AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.Get(SoundBank.MusicHouse);
            a.Volume = MusicVolume;
            a.Loop = true;
            a.PlayOnAwake = true;
        });
        music.AddComponent<MusicAudioSource>();
        music.AddComponent<MusicHandler>(m =>
        {
            // This is the same track the source starts with; change both together, or the opening
            // music will differ from the one the handler holds for normal play.
            m.gamePlay = SoundBank.Get(SoundBank.MusicHouse);
            m.miniGame = SoundBank.Get(SoundBank.MusicGames);
        });
    }

    /// <summary>
    /// A null clip gives a silent source, and any other name is looked up in the sound bank. The
    /// source is returned for the caller to store in its handler's field.
    /// </summary>
    private static AudioSource Effect(GameObject parent, string name, string? clip, bool voice = false)
    {
        var holder = GameObject.Create(name, parent.Transform);
        var source = holder.AddComponent<AudioSource>(a =>
        {
            a.Clip = clip is null ? null : SoundBank.Get(clip);
            a.Volume = voice ? VoicesVolume : EffectsVolume;
        });
        // The voices follow the voice slider, not the effects volume.
        if (!voice)
        {
            holder.AddComponent<SfxVolumeHandler>();
        }

        // Voices and effects both get this component, unlike SfxVolumeHandler above.
        holder.AddComponent<MuteObjectSound>();
        return source;
    }
}
