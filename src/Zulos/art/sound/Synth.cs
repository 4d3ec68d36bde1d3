using Zulos.Engine.Randomness;

namespace Zulos.Art.Sound;

/// <summary>
/// Writes tones and noise into a sample buffer. Every write can wrap round the buffer's end, so a music loop's
/// last notes ring on into its first bar and the loop has no seam.
/// </summary>
internal sealed class Synth
{
    public const int Rate = 22050;

    private readonly float[] samples;
    private readonly bool wrap;

    public Synth(float seconds, bool wrap = false)
    {
        samples = new float[(int)Math.Round(seconds * Rate)];
        this.wrap = wrap;
    }

    public float[] Samples => samples;

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>A tone gliding from one pitch to another, with a short attack and an exponential fade (decay per second).</summary>
    public void Tone(float start, float length, float fromHz, float toHz, float volume, Wave wave = Wave.Sine, float attack = 0.005f, float decay = 6f)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var phase = 0.0;
        var fall = 1f;
        var fallStep = MathF.Exp(-decay / Rate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var hz = fromHz + ((toHz - fromHz) * (i / (float)count));
            phase += hz / Rate;
            var value = Shape(wave, (float)(phase - Math.Floor(phase)));
            Add(first + i, value * volume * fall * Edges(t, length, attack));
            fall *= fallStep;
        }
    }

    /// <summary>Noise through a one-pole low-pass whose cut-off glides, for splashes, crunches and swishes.</summary>
    public void Noise(float start, float length, float volume, float fromSmoothing, float toSmoothing, int seed, float attack = 0.003f, float decay = 8f)
    {
        var random = new RandomGenerator(seed);
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var low = 0f;
        var fall = 1f;
        var fallStep = MathF.Exp(-decay / Rate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var smoothing = fromSmoothing + ((toSmoothing - fromSmoothing) * (i / (float)count));
            low += ((random.Value * 2f) - 1f - low) * smoothing;
            Add(first + i, low * volume * fall * Edges(t, length, attack));
            fall *= fallStep;
        }
    }

    /// <summary>Scales the loudest sample to the peak, so every clip sits at the same level and inside -1..1.</summary>
    public float[] Normalised(float peak)
    {
        var loudest = 0f;
        foreach (var s in samples)
        {
            loudest = Math.Max(loudest, MathF.Abs(s));
        }

        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }

        return samples;
    }

    private static float Shape(Wave wave, float cycle) => wave switch
    {
        Wave.Triangle => cycle < 0.5f ? (cycle * 4f) - 1f : 3f - (cycle * 4f),
        Wave.SoftSquare => SoftSquare(cycle),
        _ => MathF.Sin(cycle * MathF.Tau),
    };

    private static float SoftSquare(float cycle)
    {
        var x = cycle * MathF.Tau;
        return (MathF.Sin(x) + (MathF.Sin(3f * x) / 3f) + (MathF.Sin(5f * x) / 5f)) * 0.9f;
    }

    /// <summary>A short rise and a last few milliseconds down to silence, so no note clicks in or out.</summary>
    private static float Edges(float t, float length, float attack)
    {
        const float FadeOut = 0.006f;
        var rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        return rise * Math.Clamp((length - t) / FadeOut, 0f, 1f);
    }

    private void Add(int index, float value)
    {
        if (wrap)
        {
            samples[index % samples.Length] += value;
        }
        else if (index < samples.Length)
        {
            samples[index] += value;
        }
    }
}
