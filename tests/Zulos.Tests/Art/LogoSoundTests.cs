/*
 * Runs the whole game headless from its default start scene and checks that the logo's jingle
 * plays from the first step and stops by itself while the logo scene is still active.
 */
using Zulos.Art.Sound;
using Zulos.Engine.Audio;
using Zulos.Engine.Hosting;
using Zulos.Scenes;

namespace Zulos.Tests.Art;

public sealed class LogoSoundTests
{
    [Fact]
    public void The_logo_plays_its_jingle_as_it_appears_and_the_jingle_ends_after_its_length()
    {
        using var game = new HeadlessGame(ZulosScenes.Create());
        game.Step();
        var source = game.Find("LogoScreen")!.GetComponent<AudioSource>()!;
        Assert.Same(SoundBank.Get(SoundBank.Logo), source.Clip);
        Assert.True(source.IsPlaying);

        game.RunUntil(() => !source.IsPlaying, maxFrames: 300);
        // The opening Step is taken off the frame count; the rest, at 60 frames a second, must
        // match the clip length to one decimal place.
        Assert.Equal(SoundBank.Get(SoundBank.Logo).Length, (game.Frame - 1) / 60f, 1);
        Assert.Equal(LogoScene.Name, game.Game.Scenes.ActiveScene.Name);
    }
}
