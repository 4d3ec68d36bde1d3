/*
 * Builds the mini-game sounds in the same way as Effects: a new Synth of fixed length, layers
 * placed by start time, then Normalised to set the level and return the samples. A sound's layers
 * must be retimed together with its length, as several end exactly where the buffer does.
 */
using static Zulos.Art.Sound.Synth;

namespace Zulos.Art.Sound;

/// <summary>The mini-games' own sounds: bites, bees, pops, dings, the clock running out and the result fanfare.</summary>
internal static class GameEffects
{
    private const float Peak = 0.8f;

    public static float[] Munch()
    {
        var s = new Synth(0.22f);
        s.Noise(0f, 0.08f, 0.7f, 0.35f, 0.2f, seed: 31, decay: 30f);
        // A softer second bite with its own seed; the low tone sits under the first bite only.
        s.Noise(0.1f, 0.1f, 0.6f, 0.3f, 0.15f, seed: 32, decay: 28f);
        s.Tone(0f, 0.06f, 260f, 140f, 0.3f, decay: 40f);
        return s.Normalised(0.7f);
    }

    public static float[] BeeBuzz()
    {
        var s = new Synth(0.55f);
        s.Tone(0f, 0.55f, 210f, 180f, 0.6f, Wave.SoftSquare, attack: 0.02f, decay: 4f);
        // Stays 6 Hz above the first tone from start to finish, and the two beat against each
        // other about six times a second, which makes the buzz.
        s.Tone(0f, 0.55f, 216f, 186f, 0.4f, Wave.Triangle, attack: 0.02f, decay: 4f);
        s.Tone(0.35f, 0.2f, Note(-2), Note(-9), 0.4f, Wave.Triangle, decay: 12f);
        return s.Normalised(0.7f);
    }

    public static float[] TimeUp()
    {
        var s = new Synth(0.7f);
        s.Tone(0f, 0.2f, Note(10), Note(10), 0.6f, Wave.Triangle, decay: 10f);
        s.Tone(0.2f, 0.2f, Note(5), Note(5), 0.6f, Wave.Triangle, decay: 10f);
        // Each note starts as the one before ends, G5, D5, then A4, and this last one sags to G4
        // as the clock runs out.
        s.Tone(0.4f, 0.3f, Note(0), Note(-2), 0.7f, Wave.Triangle, decay: 7f);
        return s.Normalised(Peak);
    }

    public static float[] CountdownPop()
    {
        var s = new Synth(0.2f);
        // Rises to three times its starting pitch, where Plop falls to about a third.
        s.Tone(0f, 0.2f, 300f, 900f, 0.8f, Wave.Triangle, decay: 16f);
        s.Noise(0f, 0.03f, 0.2f, 0.6f, 0.4f, seed: 41, decay: 120f);
        return s.Normalised(Peak);
    }

    public static float[] Plop()
    {
        var s = new Synth(0.16f);
        s.Tone(0f, 0.16f, 520f, 170f, 0.9f, decay: 26f);
        return s.Normalised(0.7f);
    }

    public static float[] OrderDing()
    {
        var s = new Synth(0.6f);
        s.Tone(0f, 0.6f, Note(24), Note(24), 0.6f, decay: 6f);
        s.Tone(0f, 0.6f, Note(36), Note(36), 0.15f, decay: 8f);
        // E7 joins 0.12 s after the A6, making a two-step ding whose parts all end at 0.6 s.
        s.Tone(0.12f, 0.48f, Note(31), Note(31), 0.45f, decay: 7f);
        return s.Normalised(Peak);
    }

    public static float[] Fanfare()
    {
        var s = new Synth(0.98f);
        int[] steps = [3, 7, 10, 15];
        for (var i = 0; i < steps.Length; i++)
        {
            // The last note starts at 0.48 s and is held for 0.5 s, which gives the buffer's 0.98
            // s; adding a step needs a longer buffer.
            var length = i == steps.Length - 1 ? 0.5f : 0.16f;
            s.Tone(i * 0.16f, length, Note(steps[i]), Note(steps[i]), 0.6f, Wave.SoftSquare, attack: 0.01f, decay: i == steps.Length - 1 ? 4f : 10f);
            s.Tone(i * 0.16f, length, Note(steps[i] + 12), Note(steps[i] + 12), 0.15f, decay: 10f);
        }

        return s.Normalised(Peak);
    }
}
