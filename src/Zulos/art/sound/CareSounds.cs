/*
 * Builds each care sound by layering tones and noise on a fresh Synth and returning its normalised
 * samples. The looping sounds use a one-second Synth with wrap on, while Mask and Brush use plain
 * ones that play through once. Steady loops set attack and decay to 0, since a fade would be heard
 * as a pulse at each repeat.
 */
using static Zulos.Art.Sound.Synth;

namespace Zulos.Art.Sound;

/// <summary>
/// The care sounds: the vacuum, bubbles, the shower and the dryer, each a second that loops without a seam; and the
/// bath's face mask and toothbrush, played once.
/// </summary>
internal static class CareSounds
{
    public static float[] Vacuum()
    {
        var s = new Synth(1f, wrap: true);
        s.Noise(0f, 1f, 0.5f, 0.35f, 0.35f, seed: 21, attack: 0f, decay: 0f);
        // Whole-number frequencies complete whole cycles in the one-second loop, so the wave meets
        // itself at the seam; 110.5 Hz would end half a cycle out.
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
            // The remainder scatters the pitches between 700 and 1199 Hz without a random source:
            // 700, 873, 1046, then back to 719. Each bubble then glides up to 1.8 times its start.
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

    /// <summary>Two soft pats and a twinkle.</summary>
    public static float[] Mask()
    {
        var s = new Synth(0.8f);
        foreach (var at in (ReadOnlySpan<float>)[0f, 0.16f])
        {
            s.Noise(at, 0.1f, 0.7f, 0.08f, 0.04f, seed: 51, attack: 0.004f, decay: 30f);
            s.Tone(at, 0.1f, 170f, 120f, 0.5f, decay: 30f);
        }

        // C6, E6, G6 and C7, a rising C major chord that starts after the second pat.
        float[] notes = [Synth.Note(15), Synth.Note(19), Synth.Note(22), Synth.Note(27)];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Tone(0.34f + (i * 0.08f), 0.3f, notes[i], notes[i], 0.3f, Wave.Triangle, decay: 14f);
        }

        return s.Normalised(0.55f);
    }

    /// <summary>A brushing scratch: quick strokes of bright noise.</summary>
    public static float[] Brush()
    {
        var s = new Synth(0.9f);
        for (var i = 0; i < 6; i++)
        {
            // Strokes start 0.14 s apart and last 0.12 s, leaving a short gap between them, and
            // each has its own seed so that no two scratch alike.
            s.Noise(i * 0.14f, 0.12f, 0.8f, 0.85f, 0.6f, seed: 61 + i, attack: 0.02f, decay: 18f);
        }

        return s.Normalised(0.5f);
    }
}
