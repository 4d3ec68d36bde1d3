/*
 * Checks what AudioClip.Create does with its input: float samples are copied and clamped, 16-bit
 * samples are scaled to floats, and sizes or rates that give no whole frames are refused.
 */
using Zulos.Engine.Audio;

namespace Zulos.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_copies_and_clamps_its_samples_and_knows_its_length()
    {
        float[] samples = [0f, 0.5f, 2f, -3f, float.NaN, -1f, 0.25f, 1f];
        var stereo = AudioClip.Create("Stereo", samples, 2, 4000);
        // Changed after creation, so the 0.5 expected below proves the clip holds its own copy.
        samples[1] = 0.9f;

        Assert.Equal([0f, 0.5f, 1f, -1f, 0f, -1f, 0.25f, 1f], stereo.Data.ToArray());
        Assert.Equal(4, stereo.Samples);
        // Eight values over two channels make 4 frames, and 4 / 4000 Hz is 0.001 s.
        Assert.Equal(0.001f, stereo.Length);

        var pcm = AudioClip.Create("Pcm", [short.MinValue, 0, short.MaxValue], 1, 22050);
        Assert.Equal([-1f, 0f, 1f], pcm.Data.ToArray());
    }

    [Theory]
    [InlineData(0, 1, 22050)]
    [InlineData(3, 2, 22050)]
    [InlineData(4, 3, 22050)]
    [InlineData(4, 1, 0)]
    public void A_clip_without_whole_sample_frames_or_a_sensible_rate_is_refused(int length, int channels, int rate)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("Bad", new float[length], channels, rate));
    }
}
