/*
 * Checks the sound of the real main scene rather than a small test scene, once with stored volumes
 * and once with none. Both tests step one frame so the sources can start, then play effects
 * through SfxHandler and compare volumes with the SoundObjects constants.
 */
using Zulos.Art.Sound;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell.Audio;

namespace Zulos.Tests.Shell.Audio;

public sealed class MainSceneSoundTests
{
    [Fact]
    public void In_the_main_scene_the_effects_and_the_music_play_at_the_stored_volumes()
    {
        // Wraps the main scene in a definition of the same name that writes the settings before
        // building. The sources read the volumes as they start, so storing them afterwards would
        // come too late.
        using var game = new HeadlessGame(new SceneList().Add(new SceneDefinition(MainScene.Name, g =>
        {
            g.Settings.SetFloat("sfxVolume", 0.5f);
            g.Settings.SetFloat("musicVolume", 0.25f);
            MainScene.Definition.Build(g);
        })));
        game.Step();

        var sfx = SfxHandler.Instance!;
        sfx.PlaySfx(Sfxs.Confirm);
        sfx.PlayVoice(SoundBank.Voice(2, 0));
        var confirm = game.Source("SfxHandler/Confirm");
        var voices = game.Source("SfxHandler/Voices");
        Assert.True(confirm.IsPlaying && voices.IsPlaying);
        Assert.Equal(SoundObjects.EffectsVolume * 0.5f, confirm.Volume, 5);
        // The voices keep to their own slider.
        Assert.Equal(SoundObjects.VoicesVolume, voices.Volume, 5);

        var music = MusicAudioSource.MusicSource!;
        Assert.True(music.IsPlaying);
        Assert.Equal(SoundObjects.MusicVolume * 0.25f, music.Volume, 5);
        Assert.False(music.Mute);
        // The music must still be running after three seconds, not merely have been started.
        game.RunFor(3);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_first_start_of_the_main_scene_plays_at_the_volumes_set_on_the_sources()
    {
        // Uses the scene's own definition with no volumes written first, so the set volumes must
        // come through unscaled.
        using var game = new HeadlessGame(new SceneList().Add(MainScene.Definition));
        game.Step();
        SfxHandler.Instance!.PlaySfx(Sfxs.Eating);
        var eating = game.Source("SfxHandler/Eating");
        Assert.True(eating.IsPlaying);
        Assert.Equal(SoundObjects.EffectsVolume, eating.Volume, 5);
        Assert.False(eating.Mute);
        Assert.Equal(SoundObjects.MusicVolume, MusicAudioSource.MusicSource!.Volume, 5);
        Assert.True(MusicAudioSource.MusicSource.IsPlaying);
    }
}
