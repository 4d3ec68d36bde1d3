using static Zulos.Art.Sound.Synth;

namespace Zulos.Art.Sound;

/// <summary>The care sounds, each a second that loops without a seam: the vacuum, bubbles, the shower and the dryer.</summary>
internal static class CareSounds
{
    public static float[] Vacuum()
    {
        var s = new Synth(1f, wrap: true);
        s.Noise(0f, 1f, 0.5f, 0.35f, 0.35f, seed: 21, attack: 0f, decay: 0f);
        s.Tone(0f, 1f, 110f, 110f, 0.35f, Wave.SoftSquare, attack: 0f, decay: 0f);
        s.Tone(0f, 1f, 220f, 220f, 0.15f, Wave.Triangle, attack: 0f, decay: 0f);
        return s.Normalised(0.6f);
    }

    public static float[] Bubbles()
    {
        var s = new Synth(1f, wrap: true);
        for (var i = 0; i < 9; i++)
        {
            var at = i * 0.11f;
            var hz = 700f + ((i * 173) % 500);
            s.Tone(at, 0.08f, hz, hz * 1.8f, 0.5f, decay: 35f);
        }

        return s.Normalised(0.55f);
    }

    public static float[] Shower()
    {
        var s = new Synth(1f, wrap: true);
        s.Noise(0f, 1f, 0.7f, 0.05f, 0.05f, seed: 33, attack: 0f, decay: 0f);
        s.Noise(0f, 1f, 0.25f, 0.6f, 0.6f, seed: 34, attack: 0f, decay: 0f);
        return s.Normalised(0.5f);
    }

    public static float[] Dryer()
    {
        var s = new Synth(1f, wrap: true);
        s.Noise(0f, 1f, 0.6f, 0.2f, 0.2f, seed: 45, attack: 0f, decay: 0f);
        s.Tone(0f, 1f, 320f, 320f, 0.2f, Wave.Triangle, attack: 0f, decay: 0f);
        return s.Normalised(0.55f);
    }
}
