/*
 * Clicks the sound chips in the gallery scene and watches the section's two audio sources: a short
 * effect must end by itself, while music must go on until its chip is clicked again.
 */
using Zulos.Art.Sound;
using Zulos.Engine.Audio;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Scenes.Gallery;

namespace Zulos.Tests.Art;

public sealed class SoundSectionTests
{
    [Fact]
    public void A_click_on_a_chip_plays_its_sound_and_a_music_chip_starts_and_stops_its_loop()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: GalleryScene.Name);
        game.Step();
        var sources = game.Find("SoundSection")!.GetComponents<AudioSource>();
        // The order of the components matters: the first source plays effects and the second plays
        // music.
        var (effects, music) = (sources[0], sources[1]);

        game.ClickWorld(game.Find("Play " + SoundBank.Pop)!.Transform.Position);
        Assert.True(effects.IsPlaying);
        game.RunFor(SoundBank.Get(SoundBank.Pop).Length + 0.05);
        Assert.False(effects.IsPlaying);

        game.ClickWorld(game.Find("Play " + SoundBank.MusicGames)!.Transform.Position);
        // Running one second past the clip's length shows that the source loops; a single pass
        // would have ended by now.
        game.RunFor(SoundBank.Get(SoundBank.MusicGames).Length + 1);
        Assert.True(music.IsPlaying);
        Assert.Same(SoundBank.Get(SoundBank.MusicGames), music.Clip);
        game.ClickWorld(game.Find("Play " + SoundBank.MusicGames)!.Transform.Position);
        Assert.False(music.IsPlaying);
    }
}
