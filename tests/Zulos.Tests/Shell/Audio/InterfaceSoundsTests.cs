/*
 * Checks that interface actions reach the right audio source, first through a real click on a
 * button in the world and then through direct calls to PlayAudio.
 */
using System.Numerics;
using Zulos.Art.Sound;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Shell.Audio;

namespace Zulos.Tests.Shell.Audio;

public sealed class InterfaceSoundsTests
{
    [Fact]
    public void A_click_on_a_button_with_button_sounds_plays_its_effect()
    {
        using var game = SoundScene.Start(more: () =>
        {
            var button = new GameObject("BuyButton");
            button.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
            button.AddComponent<ClickArea>(c => c.Size = new Vector2(200f, 100f));
            button.AddComponent<ButtonSounds>(b => b.sfx = Sfxs.Buy);
        });

        // The click goes through the input system at the button's own position, so it depends on
        // the ClickArea size set above.
        game.ClickWorld(game.Find("BuyButton")!.Transform.Position);
        Assert.Equal(["Buy"], game.Playing());
    }

    [Fact]
    public void The_interface_sounds_play_their_sources_and_the_cash_sound_is_logged()
    {
        using var game = SoundScene.Start();
        var audio = PlayAudio.Instance!;

        audio.PlayButtonSFX();
        audio.PlayCashSFX();
        audio.PlayOpenWindow();
        audio.PlayCloseWindow();
        // The slice skips the first name in the list; the remaining sources must all be playing
        // after the four calls.
        foreach (var name in SoundScene.InterfaceSourceNames[1..])
        {
            Assert.True(game.Source("PlayAudio/" + name).IsPlaying, name);
        }

        Assert.Contains("[info] Play cash sfx", game.LogLines);
        Assert.Same(SoundBank.Get(SoundBank.Coin), game.Source("PlayAudio/CashSource").Clip);

        var voice = game.Source("PlayAudio/VoiceSource");
        // A null clip is accepted and starts nothing, so the voice source is still silent before
        // the real clip is played.
        audio.PlayVoiceSFX(null);
        Assert.False(voice.IsPlaying);
        audio.PlayVoiceSFX(SoundBank.Voice(2, 1));
        Assert.Same(SoundBank.Voice(2, 1), voice.Clip);
        Assert.True(voice.IsPlaying);
    }
}
