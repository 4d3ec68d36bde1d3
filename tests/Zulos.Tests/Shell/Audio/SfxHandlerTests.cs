/*
 * Checks the sound effects of SfxHandler on a headless scene built by SoundScene.Start. Calls go
 * in through the overloads of PlaySfx (by effect, by clip with a loop flag, or by source) and
 * through PlayVoice. The results are read from the AudioSource objects under "SfxHandler", where
 * game.Playing() names those that are sounding at that moment.
 */
using Zulos.Art.Sound;
using Zulos.Characters;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Shell.Audio;

namespace Zulos.Tests.Shell.Audio;

public sealed class SfxHandlerTests
{
    /// <summary>
    /// Each row ties an effect to the name of its source object and to its clip. The object name
    /// and the clip constant can differ, as with KeepFurniture and SoundBank.Keep.
    /// </summary>
    [Theory]
    [InlineData(Sfxs.Confirm, "Confirm", SoundBank.Confirm)]
    [InlineData(Sfxs.Cancel, "Cancel", SoundBank.Cancel)]
    [InlineData(Sfxs.Buy, "Buy", SoundBank.Buy)]
    [InlineData(Sfxs.KeepFurniture, "KeepFurniture", SoundBank.Keep)]
    [InlineData(Sfxs.MenuChange, "MenuChange", SoundBank.MenuChange)]
    [InlineData(Sfxs.MiniGameHit, "MiniGameHit", SoundBank.MiniGameHit)]
    [InlineData(Sfxs.PlaceFurniture, "PlaceFurniture", SoundBank.Place)]
    [InlineData(Sfxs.Click, "Click", SoundBank.Click)]
    [InlineData(Sfxs.StartMiniGame, "StartMiniGame", SoundBank.StartMiniGame)]
    [InlineData(Sfxs.Eating, "Eating", SoundBank.Eat)]
    public void Each_effect_plays_its_own_clip_on_its_own_source_once_and_restarts_when_played_again(Sfxs sfx, string sourceName, string clip)
    {
        using var game = SoundScene.Start();
        var source = game.Source("SfxHandler/" + sourceName);

        SfxHandler.Instance!.PlaySfx(sfx);
        Assert.Same(SoundBank.Get(clip), source.Clip);
        Assert.False(source.Loop);
        Assert.Equal([sourceName], game.Playing());

        // One step moves the playback time above zero, so the zero after the second call shows a
        // restart.
        game.Step();
        Assert.True(source.PlaybackTime > 0f);
        SfxHandler.Instance.PlaySfx(sfx);
        Assert.Equal(0f, source.PlaybackTime);

        // The extra 0.05 s carries the run past the end of the clip, which has to stop by itself
        // because it does not loop.
        game.RunFor(SoundBank.Get(clip).Length + 0.05);
        Assert.Empty(game.Playing());
    }

    /// <summary>
    /// Voices is a named effect but starts nothing through PlaySfx; voice clips are passed to
    /// PlayVoice instead. The other two rows are casts that match no named effect.
    /// </summary>
    [Theory]
    [InlineData(Sfxs.Voices)]
    [InlineData((Sfxs)11)]
    [InlineData((Sfxs)(-1))]
    public void Voices_and_values_outside_the_list_play_nothing(Sfxs sfx)
    {
        using var game = SoundScene.Start();
        SfxHandler.Instance!.PlaySfx(sfx);
        Assert.Empty(game.Playing());
    }

    [Theory]
    [InlineData(TamagoVoicesHandler.VoicesType.Voice1)]
    [InlineData(TamagoVoicesHandler.VoicesType.Voice2)]
    public void A_voice_plays_on_the_voice_source_and_the_next_one_cuts_it(TamagoVoicesHandler.VoicesType type)
    {
        using var game = SoundScene.Start();
        var voices = game.Source("SfxHandler/Voices");
        var sfx = SfxHandler.Instance!;

        for (var variant = 0; variant < SoundBank.VoiceVariants; variant++)
        {
            var clip = SoundBank.Voice((int)type + 1, variant);
            sfx.PlayVoice(clip);
            Assert.Same(clip, voices.Clip);
            Assert.Equal(["Voices"], game.Playing());
            Assert.Equal(0f, voices.PlaybackTime);
            // These frames move the voice off its start, so the zero playback time in the next
            // pass shows that the new clip began at once.
            game.RunFrames(5);
        }

        // A null clip is ignored: the last variant of the loop stays on the source and goes on
        // playing.
        sfx.PlayVoice(null);
        Assert.Same(SoundBank.Voice((int)type + 1, SoundBank.VoiceVariants - 1), voices.Clip);
        Assert.True(voices.IsPlaying);
    }

    [Fact]
    public void The_free_form_channel_keeps_its_clip_while_playing_and_a_loop_ends_at_the_end_of_its_pass()
    {
        using var game = SoundScene.Start();
        var generic = game.Source("SfxHandler/Generic");
        var sfx = SfxHandler.Instance!;
        var splash = SoundBank.Get(SoundBank.Splash);
        var pop = SoundBank.Get(SoundBank.Pop);

        sfx.PlaySfx(null, true);
        Assert.False(generic.IsPlaying);

        sfx.PlaySfx(splash, false);
        game.RunFrames(6);
        // A new clip while the channel plays is not started, but the loop flag is taken.
        sfx.PlaySfx(pop, true);
        Assert.Same(splash, generic.Clip);
        Assert.True(generic.Loop);
        // Without the loop flag the splash would have ended after one length, so still playing
        // after 2.5 more shows that the flag was taken.
        game.RunFor(splash.Length * 2.5);
        Assert.True(generic.IsPlaying);
        Assert.Same(splash, generic.Clip);

        // The rest of the current pass is measured before the loop is cleared, because clearing it
        // does not stop the sound. With a clip of 1 s that stands at 0.6 s, 0.4 s would be left.
        var left = splash.Length - generic.PlaybackTime;
        sfx.PlaySfx(null, false);
        Assert.False(generic.Loop);
        Assert.True(generic.IsPlaying);
        game.RunFor(left + 0.05);
        Assert.False(generic.IsPlaying);

        // The channel is idle now, so the new clip is taken, unlike the one passed while the
        // splash was playing.
        sfx.PlaySfx(pop, false);
        Assert.Same(pop, generic.Clip);
        Assert.True(generic.IsPlaying);
    }

    [Fact]
    public void The_source_list_holds_the_twelve_sources_in_order_and_a_source_can_be_played_directly()
    {
        using var game = SoundScene.Start();
        var sfx = SfxHandler.Instance!;
        // The comparison depends on order, so moving a source in the scene or a name in
        // SfxSourceNames fails here.
        Assert.Equal(SoundScene.SfxSourceNames, sfx.AudioSources.Select(s => s.GameObject.Name));

        sfx.PlaySfx(game.Source("SfxHandler/Buy"));
        Assert.Equal(["Buy"], game.Playing());
        // The cast selects the overload that takes a source; the call only has to return without
        // throwing.
        sfx.PlaySfx((AudioSource?)null);
    }

    [Fact]
    public void Without_sources_every_call_is_skipped_and_the_first_handler_stays_the_instance()
    {
        SfxHandler? second = null;
        using var game = SoundScene.Start(more: () => second = new GameObject("Bare").AddComponent<SfxHandler>());
        Assert.NotSame(second, SfxHandler.Instance);
        Assert.Empty(second!.AudioSources);

        foreach (var sfx in Enum.GetValues<Sfxs>())
        {
            second.PlaySfx(sfx);
        }

        second.PlaySfx(SoundBank.Get(SoundBank.Pop), true);
        second.PlayVoice(SoundBank.Voice(1, 0));
        // Playing() looks at the scene's own sources, so this also shows that the bare handler
        // does not pass its calls on to the first one.
        game.Step();
        Assert.Empty(game.Playing());
    }
}
