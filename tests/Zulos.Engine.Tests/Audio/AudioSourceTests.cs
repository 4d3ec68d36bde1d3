/*
 * Drives an AudioSource frame by frame and checks when it plays, at which position, and what
 * reaches the sound device. Run builds a scene with one speaker and leaves its component in the
 * static source field; a test then steps frames of 1/60 s and reads IsPlaying and PlaybackTime.
 * The device is usually a silent one, while the volume test passes a VolumeRecorder to see the
 * values given to each voice.
 */
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;

namespace Zulos.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Filled by the scene builder inside Run, so it is read only after Run returns, and each Run
    /// replaces it. Tests of one xUnit class run one after another, which lets them share it.
    /// </summary>
    private static AudioSource? source;

    private static AudioTestGame Run(AudioClip? clip, bool loop = false, bool playOnAwake = false) =>
        Run(new SilentAudioDevice(), clip, loop, playOnAwake);

    private static AudioTestGame Run(Platform.IAudioDevice device, AudioClip? clip, bool loop = false, bool playOnAwake = false)
    {
        return new AudioTestGame(device, _ => source = new GameObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
            s.PlayOnAwake = playOnAwake;
        }));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_clip_plays_for_its_length_of_real_time_whatever_the_time_scale(float timeScale)
    {
        using var game = Run(AudioTestGame.Clip(0.5f), playOnAwake: true);
        var speaker = source!;
        // If playback followed game time, scale 0 would never finish the clip and scale 3 would
        // finish it after 10 frames instead of 30.
        game.Game.Time.TimeScale = timeScale;
        Assert.True(speaker.IsPlaying);

        game.RunFrames(29);
        Assert.True(speaker.IsPlaying);
        Assert.Equal(29 / 60f, speaker.PlaybackTime, 3);
        // Frame 30 reaches 0.5 s, where the clip ends and the position falls back to 0.
        game.RunFrames(1);
        Assert.False(speaker.IsPlaying);
        Assert.Equal(0f, speaker.PlaybackTime);
    }

    [Fact]
    public void A_loop_keeps_playing_until_stopped_and_clearing_loop_ends_it_at_the_end_of_its_pass()
    {
        using var game = Run(AudioTestGame.Clip(0.5f), loop: true);
        var speaker = source!;
        speaker.Play();
        // 75 frames are 1.25 s: two full passes of 0.5 s and 0.25 s of the third.
        game.RunFrames(75);
        Assert.True(speaker.IsPlaying);
        Assert.Equal(0.25f, speaker.PlaybackTime, 3);

        speaker.Loop = false;
        // The third pass ends at frame 90, so frame 89 still plays and the next one ends it.
        game.RunFrames(14);
        Assert.True(speaker.IsPlaying);
        game.RunFrames(1);
        Assert.False(speaker.IsPlaying);

        speaker.Loop = true;
        speaker.Play();
        // 100 frames cover more than three passes, so only Stop can end this one.
        game.RunFrames(100);
        speaker.Stop();
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_on_one_source_and_stop_stops_them_all()
    {
        using var game = Run(clip: null);
        // The source has no clip of its own, so IsPlaying answers for the one-shots alone.
        var speaker = source!;
        var pop = AudioTestGame.Clip(0.5f, "Pop");
        speaker.PlayOneShot(pop);
        game.RunFrames(15);
        speaker.PlayOneShot(pop, 0.5f);

        // The first ends at 30 frames, the second at 45.
        game.RunFrames(20);
        Assert.True(speaker.IsPlaying);
        game.RunFrames(10);
        Assert.False(speaker.IsPlaying);

        speaker.PlayOneShot(pop);
        speaker.PlayOneShot(pop);
        speaker.Stop();
        Assert.False(speaker.IsPlaying);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_source_that_is_switched_off_stops_its_clip_and_one_shots(string how)
    {
        using var game = Run(AudioTestGame.Clip(2f), loop: true, playOnAwake: true);
        var speaker = source!;
        speaker.PlayOneShot(AudioTestGame.Clip(2f));
        game.RunFrames(10);
        Assert.True(speaker.IsPlaying);

        switch (how)
        {
            case "disable":
                speaker.Enabled = false;
                break;
            case "deactivate":
                speaker.GameObject.SetActive(false);
                break;
            default:
                Component.Destroy(speaker.GameObject);
                break;
        }

        // Destroy is deferred to the end of a frame, so that case needs a frame to pass before the
        // check.
        game.RunFrames(1);
        Assert.False(speaker.IsPlaying);
        // Play on a source that is disabled, inactive or destroyed must not throw and must not
        // start anything.
        speaker.Play();
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_play_restarts_from_the_beginning()
    {
        using var game = Run(AudioTestGame.Clip(1f));
        var speaker = source!;
        speaker.Play();
        game.RunFrames(30);
        speaker.Pause();
        // 120 frames would outlast the 1 s clip, so an unchanged 0.5 s shows that the pause stops
        // its time.
        game.RunFrames(120);
        Assert.False(speaker.IsPlaying);
        Assert.Equal(0.5f, speaker.PlaybackTime, 3);

        speaker.UnPause();
        game.RunFrames(10);
        Assert.True(speaker.IsPlaying);
        speaker.Play();
        Assert.Equal(0f, speaker.PlaybackTime);
        // Play came 40 frames into a clip of 60. Had it merely carried on, the clip would have
        // ended after 20 more frames; after a restart it still plays at frame 59.
        game.RunFrames(59);
        Assert.True(speaker.IsPlaying);
    }

    [Fact]
    public void Volume_mute_and_loop_reach_what_already_plays()
    {
        var device = new VolumeRecorder();
        using var game = Run(device, AudioTestGame.Clip(5f, "Song"));
        var speaker = source!;
        speaker.Volume = 0.8f;
        speaker.Play();
        speaker.PlayOneShot(AudioTestGame.Clip(5f, "Ding"), 0.5f);
        // The clip is voice 1 at 0.8; the one-shot is voice 2 at 0.8 * 0.5 = 0.4.
        Assert.Equal([0.8f, 0.4f], device.Volumes.Values);

        speaker.Mute = true;
        Assert.Equal([0f, 0f], device.Volumes.Values);
        speaker.Mute = false;
        // A volume of 2 is clamped to 1 before the one-shot's own factor of 0.5 is applied.
        speaker.Volume = 2f;
        Assert.Equal([1f, 0.5f], device.Volumes.Values);
        speaker.Loop = true;
        // Loop belongs to the source's clip, so the one-shot's voice keeps its false flag.
        Assert.True(device.Loops[1]);
        Assert.False(device.Loops[2]);

        // Changing the clip stops the old one; the same clip is uploaded once.
        speaker.Clip = AudioTestGame.Clip(1f, "Other");
        Assert.Equal(0f, speaker.PlaybackTime);
        speaker.Play();
        speaker.PlayOneShot(speaker.Clip);
        Assert.Equal(["Song", "Ding", "Other", "Other"], device.Played);
    }

    [Fact]
    public void Without_a_sound_device_the_game_says_so_once_and_runs_silent()
    {
        using var game = Run(SilentAudioDevice.ForMissingDevice(), AudioTestGame.Clip(0.2f), playOnAwake: true);
        var speaker = source!;
        for (var i = 0; i < 5; i++)
        {
            speaker.PlayOneShot(AudioTestGame.Clip(0.1f));
            speaker.Play();
            game.RunFrames(20);
        }

        // Eleven plays are asked for, one on awake and two in each of five rounds, yet the warning
        // appears once.
        Assert.Equal(["[warning] No audio device; the game runs silent"], game.Game.Logger.Lines.Where(l => l.StartsWith("[warning]", StringComparison.Ordinal)));
        // The 0.2 s clip lasts 12 frames, so the last 20 frames have run past its end.
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void The_headless_game_is_silent_without_a_warning()
    {
        using var game = TestScenes.Run(_ => new GameObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = AudioTestGame.Clip(0.2f);
            s.PlayOnAwake = true;
        }));
        game.RunFrames(30);
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("[warning]", StringComparison.Ordinal));
    }
}
