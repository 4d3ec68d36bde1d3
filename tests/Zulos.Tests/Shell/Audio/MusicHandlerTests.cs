/*
 * Checks the background music on a headless scene that SoundScene.Start builds and steps once. The
 * tests call MusicHandler or ChangeSong, then read the clip, loop flag, volume, mute and playback
 * time from the AudioSource on the "Music" object. MusicHandler.instance and
 * MusicAudioSource.MusicSource are static, so a game has to be started before either is read.
 */
using Zulos.Art.Sound;
using Zulos.Engine.Core;
using Zulos.Scenes;
using Zulos.Shell.Audio;

namespace Zulos.Tests.Shell.Audio;

public sealed class MusicHandlerTests
{
    [Fact]
    public void The_house_music_starts_with_the_scene_and_loops()
    {
        using var game = SoundScene.Start();
        var music = game.Source("Music");
        var house = SoundBank.Get(SoundBank.MusicHouse);
        Assert.Same(house, music.Clip);
        Assert.True(music.Loop);

        game.RunFor(house.Length + 1);
        Assert.True(music.IsPlaying);
        Assert.Same(music, MusicHandler.instance!.audioSource);
    }

    [Fact]
    public void Playing_a_music_starts_it_from_the_beginning_and_keeps_the_volume_and_mute_of_the_source()
    {
        // The seed runs before the sound objects are built, so the source starts out with this
        // volume and mute.
        using var game = SoundScene.Start(s =>
        {
            s.SetFloat("musicVolume", 0.3f);
            s.SetInt("isGameMute", 1);
        });
        var music = game.Source("Music");
        var handler = MusicHandler.instance!;
        // The house music runs for a while first, so a playback time of zero after the call means
        // a restart, even though the clip stays the same.
        game.RunFor(1);

        handler.PlayMusic(MusicHandler.Musics.Gameplay);
        Assert.Equal(0f, music.PlaybackTime);
        Assert.Same(SoundBank.Get(SoundBank.MusicHouse), music.Clip);

        handler.PlayMiniGame();
        Assert.Same(SoundBank.Get(SoundBank.MusicGames), music.Clip);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(SoundObjects.MusicVolume * 0.3f, music.Volume, 5);
        Assert.True(music.Mute);

        // The value 2 leaves the mini-game clip in place.
        handler.PlayMusic((MusicHandler.Musics)2);
        Assert.Same(SoundBank.Get(SoundBank.MusicGames), music.Clip);

        handler.MuteMusic(false);
        Assert.False(music.Mute);
        handler.PlayGamePlay();
        Assert.False(music.Mute);
        handler.MuteMusic(true);
        Assert.True(music.Mute);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_song_controls_ask_the_music_handler_and_do_nothing_without_one()
    {
        ChangeSong controls = null!;
        using var game = SoundScene.Start(more: () => controls = new GameObject("SongButtons").AddComponent<ChangeSong>());
        var music = game.Source("Music");

        controls.PlayMiniGame();
        Assert.Same(SoundBank.Get(SoundBank.MusicGames), music.Clip);
        controls.PlayGamePlay();
        Assert.Same(SoundBank.Get(SoundBank.MusicHouse), music.Clip);

        Component.Destroy(game.Find("Music"));
        // The step after Destroy lets the removal run before the two static references are read.
        game.Step();
        Assert.Null(MusicHandler.instance);
        Assert.Null(MusicAudioSource.MusicSource);
        // Nothing is asserted here: the test passes if the call returns without throwing.
        controls.PlayMiniGame();
    }

    [Fact]
    public void A_music_object_without_a_source_plays_and_mutes_nothing()
    {
        MusicHandler bare = null!;
        using var game = SoundScene.Start(more: () =>
        {
            var holder = new GameObject("BareMusic");
            holder.AddComponent<MusicAudioSource>();
            bare = holder.AddComponent<MusicHandler>(m => m.gamePlay = SoundBank.Get(SoundBank.MusicHouse));
        });
        // The static source is null although the scene's own "Music" object has one, while the
        // handler instance is not the bare one.
        Assert.Null(MusicAudioSource.MusicSource);
        Assert.NotSame(bare, MusicHandler.instance);

        bare.PlayGamePlay();
        bare.MuteMusic(true);
        Assert.False(game.Source("Music").Mute);
    }
}
