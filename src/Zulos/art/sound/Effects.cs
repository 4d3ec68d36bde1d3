/*
 * Composes each sound on its own Synth: the constructor sets the length in seconds, Tone and Noise
 * add layers at their start times, and Normalised comes last to return the samples. Because of
 * that last step, a layer's volume matters relative to the others in the same sound, and the final
 * level is the number given to Normalised. Pitches given through Note count semitones from A4, so
 * 3 is C5 and 15 is C6. No state is shared between calls.
 */
using static Zulos.Art.Sound.Synth;

namespace Zulos.Art.Sound;

/// <summary>The short interface and play sounds, each a few tones or a puff of filtered noise.</summary>
internal static class Effects
{
    private const float Peak = 0.8f;

    public static float[] Click()
    {
        var s = new Synth(0.05f);
        // The quick fall in pitch and the steep decay make this a tick rather than a note.
        s.Tone(0f, 0.05f, 1900f, 1500f, 0.8f, decay: 70f);
        s.Noise(0f, 0.015f, 0.2f, 0.6f, 0.3f, seed: 7, decay: 200f);
        return s.Normalised(0.6f);
    }

    public static float[] Confirm()
    {
        var s = new Synth(0.32f);
        s.Tone(0f, 0.14f, Note(15), Note(15), 0.7f, Wave.Triangle, decay: 12f);
        // G6 enters at 0.09 s while the C6 before it still sounds until 0.14 s, which joins the
        // two; the quiet G7 on the next line adds shine an octave up.
        s.Tone(0.09f, 0.23f, Note(22), Note(22), 0.7f, Wave.Triangle, decay: 10f);
        s.Tone(0.09f, 0.23f, Note(34), Note(34), 0.12f, decay: 14f);
        return s.Normalised(Peak);
    }

    public static float[] Cancel()
    {
        var s = new Synth(0.3f);
        s.Tone(0f, 0.13f, Note(7), Note(7), 0.7f, Wave.Triangle, decay: 12f);
        // Slides down a semitone from A4, so the sound droops where Confirm rises.
        s.Tone(0.1f, 0.2f, Note(0), Note(-1), 0.7f, Wave.Triangle, decay: 10f);
        return s.Normalised(0.7f);
    }

    public static float[] Buy()
    {
        var s = new Synth(0.5f);
        int[] steps = [15, 19, 22, 27];
        for (var i = 0; i < steps.Length; i++)
        {
            // Later notes are shortened by their delay so that all of them end with the buffer:
            // the last starts at 0.18 s and lasts 0.32 s.
            s.Tone(i * 0.06f, 0.5f - (i * 0.06f), Note(steps[i]), Note(steps[i]), 0.5f, Wave.SoftSquare, decay: 9f);
        }

        s.Noise(0.18f, 0.25f, 0.15f, 0.9f, 0.9f, seed: 11, decay: 14f);
        return s.Normalised(Peak);
    }

    public static float[] Coin()
    {
        var s = new Synth(0.38f);
        s.Tone(0f, 0.07f, Note(14), Note(14), 0.6f, Wave.SoftSquare, decay: 4f);
        // Starts just as the first note ends and jumps up a fourth, B5 to E6.
        s.Tone(0.07f, 0.31f, Note(19), Note(19), 0.6f, Wave.SoftSquare, decay: 9f);
        return s.Normalised(0.7f);
    }

    public static float[] Pop()
    {
        var s = new Synth(0.1f);
        s.Tone(0f, 0.1f, 950f, 220f, 0.9f, decay: 30f);
        return s.Normalised(Peak);
    }

    public static float[] Place()
    {
        var s = new Synth(0.18f);
        // A low falling tone gives the thud its weight, and the brief noise below gives the
        // contact.
        s.Tone(0f, 0.18f, 190f, 85f, 0.9f, decay: 22f);
        s.Noise(0f, 0.06f, 0.35f, 0.25f, 0.08f, seed: 3, decay: 40f);
        return s.Normalised(Peak);
    }

    public static float[] Splash()
    {
        var s = new Synth(0.6f);
        s.Noise(0f, 0.6f, 0.8f, 0.7f, 0.15f, seed: 21, attack: 0.01f, decay: 6f);
        float[] bubbles = [0.08f, 0.17f, 0.27f, 0.36f];
        for (var i = 0; i < bubbles.Length; i++)
        {
            // Each bubble starts 140 Hz above the one before, 500 up to 920, and glides upward
            // while the splash noise fades.
            var hz = 500f + (i * 140f);
            s.Tone(bubbles[i], 0.07f, hz, hz * 1.8f, 0.25f, decay: 25f);
        }

        return s.Normalised(0.7f);
    }

    public static float[] Eat()
    {
        var s = new Synth(0.42f);
        for (var i = 0; i < 3; i++)
        {
            var at = i * 0.13f;
            // A new seed for each bite keeps the three crunches from being copies; the tone
            // beneath also starts 20 Hz lower each time.
            s.Noise(at, 0.09f, 0.8f, 0.45f, 0.2f, seed: 30 + i, decay: 30f);
            s.Tone(at, 0.06f, 260f - (i * 20f), 160f, 0.35f, decay: 40f);
        }

        return s.Normalised(0.7f);
    }

    public static float[] Keep()
    {
        var s = new Synth(0.3f);
        s.Noise(0f, 0.15f, 0.3f, 0.2f, 0.05f, seed: 41, attack: 0.03f, decay: 10f);
        // G5 falls a fifth to C5, the two overlapping by 0.02 s.
        s.Tone(0f, 0.12f, Note(10), Note(10), 0.6f, Wave.Triangle, decay: 14f);
        s.Tone(0.1f, 0.2f, Note(3), Note(3), 0.6f, Wave.Triangle, decay: 14f);
        return s.Normalised(0.7f);
    }

    public static float[] MenuChange()
    {
        var s = new Synth(0.16f);
        s.Noise(0f, 0.16f, 0.5f, 0.05f, 0.35f, seed: 51, attack: 0.04f, decay: 10f);
        s.Tone(0f, 0.16f, 420f, 880f, 0.4f, decay: 14f);
        return s.Normalised(0.6f);
    }

    public static float[] MiniGameHit()
    {
        var s = new Synth(0.26f);
        s.Tone(0f, 0.26f, Note(24), Note(24), 0.7f, decay: 14f);
        // 2.76 is not a whole multiple, so this partial rings like a struck metal bar instead of
        // blending in as a harmonic. It decays faster than the main note, leaving a purer tail.
        s.Tone(0f, 0.26f, Note(24) * 2.76f, Note(24) * 2.76f, 0.2f, decay: 24f);
        s.Tone(0f, 0.04f, 300f, 120f, 0.5f, decay: 50f);
        return s.Normalised(Peak);
    }

    public static float[] StartMiniGame()
    {
        var s = new Synth(0.75f);
        int[] steps = [3, 7, 10, 15];
        for (var i = 0; i < steps.Length; i++)
        {
            var last = i == steps.Length - 1;
            // Only the last note is held, filling the buffer from 0.3 to 0.75 s; the C5 and E5
            // added below start with it and turn it into a chord.
            s.Tone(i * 0.1f, last ? 0.45f : 0.14f, Note(steps[i]), Note(steps[i]), 0.6f, Wave.SoftSquare, decay: last ? 5f : 12f);
        }

        s.Tone(0.3f, 0.45f, Note(3), Note(3), 0.35f, Wave.Triangle, decay: 5f);
        s.Tone(0.3f, 0.45f, Note(7), Note(7), 0.35f, Wave.Triangle, decay: 5f);
        return s.Normalised(Peak);
    }

    /// <summary>A bright little chime rising to a held chord, for the logo.</summary>
    public static float[] Logo()
    {
        var s = new Synth(1.6f);
        int[] steps = [10, 15, 19, 22];
        for (var i = 0; i < steps.Length; i++)
        {
            var at = i * 0.12f;
            // Subtracting the start lets each note ring to the end at 1.6 s, so the run piles up
            // into a chord.
            s.Tone(at, 1.6f - at, Note(steps[i]), Note(steps[i]), 0.45f, decay: 2.6f);
            s.Tone(at, 0.4f, Note(steps[i] + 12), Note(steps[i] + 12), 0.08f, decay: 9f);
        }

        // The bass C4 enters at 0.36 s, together with the fourth and last note of the run.
        s.Tone(0.36f, 1.24f, Note(-9), Note(-9), 0.35f, Wave.Triangle, attack: 0.03f, decay: 2.2f);
        return s.Normalised(Peak);
    }
}
