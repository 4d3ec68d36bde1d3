/*
 * Checks how stored settings reach the audio sources. SoundScene.Start takes one callback that
 * writes settings before the scene starts and another that adds objects. Volumes and mutes are
 * applied once as a source starts, so the tests store a value, start the scene and read the
 * sources. The sound toggle writes its state back to the settings, where only sources that start
 * later pick it up.
 */
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Scenes;
using Zulos.Shell.Audio;

namespace Zulos.Tests.Shell.Audio;

public sealed class AudioSettingsTests
{
    /// <summary>
    /// Null means the key is never written, and the effects then play at their full set volume. A
    /// stored zero is a real value and silences them.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void Every_effect_source_starts_at_its_set_volume_times_the_stored_effects_volume_and_the_voices_keep_theirs(float? stored, float factor)
    {
        using var game = SoundScene.Start(s =>
        {
            if (stored is { } v)
            {
                s.SetFloat("sfxVolume", v);
            }
        });

        foreach (var source in game.EffectSources())
        {
            // The voices follow their own slider, never the effects volume.
            var expected = source.GameObject.Name is "Voices" or "VoiceSource" ? SoundObjects.VoicesVolume : SoundObjects.EffectsVolume * factor;
            Assert.Equal(expected, source.Volume, 5);
        }

        // Applied once: later frames do not scale again.
        game.RunFrames(3);
        // If the factor were applied every frame, a stored 0.5 would have shrunk the volume
        // further by now.
        Assert.Equal(SoundObjects.EffectsVolume * factor, game.Source("SfxHandler/Confirm").Volume, 5);
    }

    [Fact]
    public void A_source_set_to_point_eight_plays_at_point_four_when_the_stored_effects_volume_is_a_half()
    {
        AudioSource? source = null;
        using var game = SoundScene.Start(s => s.SetFloat("sfxVolume", 0.5f), () =>
        {
            var holder = new GameObject("Splash");
            // The volume is set before the handler is added, so the handler finds 0.8 and scales
            // it: 0.8 × 0.5 = 0.4.
            source = holder.AddComponent<AudioSource>(a => a.Volume = 0.8f);
            holder.AddComponent<SfxVolumeHandler>();
        });
        Assert.Equal(0.4f, source!.Volume, 5);
        Assert.Same(source, source.GetComponent<SfxVolumeHandler>()!.audioSource);
    }

    /// <summary>
    /// Only a stored 1 mutes. A missing key, 0 and any other number such as 2 leave the sources
    /// audible.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_stored_sound_toggle_mutes_the_effect_sources_at_start(int? stored, bool muted)
    {
        using var game = SoundScene.Start(s =>
        {
            if (stored is { } v)
            {
                s.SetInt("isSoundMute", v);
            }
        });
        Assert.All(game.EffectSources(), s => Assert.Equal(muted, s.Mute));

        // A muted effect is silent but still runs its course.
        SfxHandler.Instance!.PlaySfx(Sfxs.Confirm);
        Assert.True(game.Source("SfxHandler/Confirm").IsPlaying);
    }

    /// <summary>
    /// A stored volume of 4 gives the same result as 1, so the setting cannot raise the music above
    /// its set volume. As with the sound toggle, a master mute of 3 does not mute.
    /// </summary>
    [Theory]
    [InlineData(null, null, SoundObjects.MusicVolume, false)]
    [InlineData(0.3f, 0, SoundObjects.MusicVolume * 0.3f, false)]
    [InlineData(0f, 1, 0f, true)]
    [InlineData(1f, 3, SoundObjects.MusicVolume, false)]
    [InlineData(4f, null, SoundObjects.MusicVolume, false)]
    public void The_music_takes_its_set_volume_times_the_stored_music_volume_and_the_master_mute_at_creation(float? volume, int? gameMute, float expectedVolume, bool muted)
    {
        using var game = SoundScene.Start(s =>
        {
            if (volume is { } v)
            {
                s.SetFloat("musicVolume", v);
            }

            if (gameMute is { } m)
            {
                s.SetInt("isGameMute", m);
            }
        });
        var music = game.Source("Music");
        Assert.Same(music, MusicAudioSource.MusicSource);
        Assert.Equal(expectedVolume, music.Volume, 5);
        Assert.Equal(muted, music.Mute);
        Assert.True(music.IsPlaying);

        // The effects keep their own volume; the master mute reaches them through the settings.
        Assert.Equal(SoundObjects.EffectsVolume, game.Source("SfxHandler/Confirm").Volume, 5);
    }

    [Fact]
    public void The_sound_toggle_stores_and_shows_its_state_and_only_sources_that_start_later_follow_it()
    {
        var on = new Sprite("SoundOn", new Texture("on", 1, 1, new byte[4]));
        var off = new Sprite("SoundOff", new Texture("off", 1, 1, new byte[4]));
        MuteGameSound toggle = null!;
        SpriteSlot icon = null!;
        using var game = SoundScene.Start(more: () =>
        {
            var holder = new GameObject("SoundToggle");
            icon = holder.AddComponent<SpriteSlot>();
            toggle = holder.AddComponent<MuteGameSound>(t => (t.soundOn, t.soundOff) = (on, off));
        });
        Assert.Same(on, icon.Sprite);
        Assert.False(toggle.isSoundMute);
        // Nothing was stored beforehand, so the toggle itself has written the default 0 on
        // starting.
        Assert.True(game.Game.Settings.HasKey("isSoundMute"));
        Assert.Equal(0, game.Game.Settings.GetInt("isSoundMute"));

        toggle.MuteSound();
        Assert.True(toggle.isSoundMute);
        Assert.Same(off, icon.Sprite);
        Assert.Equal(1, game.Game.Settings.GetInt("isSoundMute"));
        var early = game.Source("SfxHandler/Confirm");
        // This source started before the toggle changed and does not look at the setting again.
        Assert.False(early.Mute);

        var late = LateSource();
        // The mute is read when the new source's component starts, which takes a frame.
        game.Step();
        Assert.True(late.Mute);

        toggle.MuteSound();
        Assert.Same(on, icon.Sprite);
        Assert.Equal(0, game.Game.Settings.GetInt("isSoundMute"));
        var later = LateSource();
        game.Step();
        // Switching the sound back on does not free a source that started muted; only the one
        // created afterwards is audible.
        Assert.True(late.Mute);
        Assert.False(later.Mute);
    }

    [Fact]
    public void A_stored_toggle_value_other_than_zero_or_one_leaves_the_icon_and_flag_alone()
    {
        MuteGameSound toggle = null!;
        SpriteSlot icon = null!;
        using var game = SoundScene.Start(s => s.SetInt("isSoundMute", 5), () =>
        {
            var holder = new GameObject("SoundToggle");
            icon = holder.AddComponent<SpriteSlot>();
            // Starts as true, the opposite of the usual default, so any write by the toggle would
            // show.
            toggle = holder.AddComponent<MuteGameSound>(t => t.isSoundMute = true);
        });
        Assert.Null(icon.Sprite);
        Assert.True(toggle.isSoundMute);
        // The odd value is not replaced by a valid one either, and the effect sources treat it as
        // not muted.
        Assert.Equal(5, game.Game.Settings.GetInt("isSoundMute"));
        Assert.All(game.EffectSources(), s => Assert.False(s.Mute));
    }

    /// <summary>
    /// Adds a source whose mute component has yet to start. The caller must step the game before
    /// reading Mute.
    /// </summary>
    private static AudioSource LateSource()
    {
        var holder = new GameObject("LateSource");
        var source = holder.AddComponent<AudioSource>();
        holder.AddComponent<MuteObjectSound>();
        return source;
    }

    /// <summary>The image the toggle shows its icon on.</summary>
    private sealed class SpriteSlot : Component, ISpriteHolder
    {
        /// <summary>
        /// Stays null until the toggle assigns an icon, which lets a test see that none was
        /// assigned.
        /// </summary>
        public Sprite? Sprite { get; set; }
    }
}
