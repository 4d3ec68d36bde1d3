/*
 * Checks the synthesised sounds sample by sample, without a game or an audio device. Clips
 * supplies each name with the shortest and longest length in seconds it may have, and the first
 * theory measures range, loudness and clean edges. Music gets a test of its own because it loops,
 * so what counts is the step from its last sample back to its first. The last test covers
 * repeatability, caching and unknown names.
 */
using Zulos.Art.Sound;

namespace Zulos.Tests.Art;

public sealed class SoundBankTests
{
    public static TheoryData<string, float, float> Clips()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var name in (string[])["Click", "Confirm", "Cancel", "Buy", "Coin", "Pop", "Place", "Splash", "Eat", "Keep", "MenuChange", "MiniGameHit", "StartMiniGame", "CardFlip", "BoardClear", "Swish", "Munch", "BeeBuzz", "TimeUp", "CountdownPop", "Plop", "OrderDing", "Fanfare", "Mask", "Brush"])
        {
            // Effects share one wide range: from 0.03 seconds for a bare tick up to a full second.
            data.Add(name, 0.03f, 1f);
        }

        for (var v = 0; v < 4; v++)
        {
            data.Add($"Voice1_{v}", 0.1f, 1f);
            data.Add($"Voice2_{v}", 0.1f, 1f);
        }

        data.Add("Logo", 0.5f, 3f);
        data.Add("MusicHouse", 10f, 20f);
        data.Add("MusicGames", 10f, 20f);
        data.Add("MusicConcert", 10f, 20f);
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_named_clip_is_audible_in_range_and_about_as_long_as_it_should_be(string name, float shortest, float longest)
    {
        var clip = SoundBank.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundBank.SampleRate, clip.Frequency);
        Assert.InRange(clip.Length, shortest, longest);

        var data = clip.Data;
        // The squares are summed in double; the root of their mean is the loudness, so one loud
        // peak in a silent clip is not enough to pass.
        var energy = 0.0;
        foreach (var s in data)
        {
            Assert.InRange(s, -1f, 1f);
            energy += s * s;
        }

        Assert.True(Math.Sqrt(energy / data.Length) > 0.02, $"{name} is too quiet to hear.");

        // Nothing starts or stops with a jump: the first and last samples are near silence or, for a loop, near each other.
        Assert.True(MathF.Abs(data[0]) < 0.05f, $"{name} starts with a click.");
        // Music may end away from silence, since its end runs on into its start.
        Assert.True(MathF.Abs(data[^1]) < 0.05f || name.StartsWith("Music", StringComparison.Ordinal), $"{name} ends with a click.");
    }

    [Theory]
    [InlineData("MusicHouse")]
    [InlineData("MusicGames")]
    [InlineData("MusicConcert")]
    public void A_music_loop_joins_its_end_to_its_start_no_rougher_than_its_own_steps(string name)
    {
        var data = SoundBank.Get(name).Data;
        var roughest = 0f;
        for (var i = 1; i < data.Length; i++)
        {
            // The largest step between neighbouring samples is the yardstick: a seam no larger
            // than that does not stand out from the music around it.
            roughest = Math.Max(roughest, MathF.Abs(data[i] - data[i - 1]));
        }

        var seam = MathF.Abs(data[0] - data[^1]);
        Assert.True(seam <= roughest, $"The seam jumps {seam}, the loop's own roughest step is {roughest}.");
        // The fixed limit is needed as well, because a loop with one rough step inside would
        // otherwise excuse an equally rough seam.
        Assert.True(seam < 0.05f, $"The seam jumps {seam}.");
    }

    [Fact]
    public void The_bank_gives_the_same_samples_each_time_and_rejects_unknown_names()
    {
        foreach (var name in SoundBank.Names)
        {
            // Synthesise is compared with the stored clip by content, so a generator that drew on
            // unseeded randomness would fail here.
            Assert.Equal(SoundBank.Get(name).Data.ToArray(), SoundBank.Synthesise(name).Data.ToArray());
        }

        Assert.Same(SoundBank.Get("Splash"), SoundBank.Get("Splash"));
        Assert.Equal(SoundBank.Get("Voice2_3"), SoundBank.Voice(2, 3));
        // There are voices 1 and 2 with variants 0 to 3; a name outside the bank throws and does
        // not return a silent clip.
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Get("Voice3_0"));
    }
}
