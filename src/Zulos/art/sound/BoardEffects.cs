using static Zulos.Art.Sound.Synth;

namespace Zulos.Art.Sound;

/// <summary>The sounds of the board games: a card turning, a cleared board and coats sweeping in.</summary>
internal static class BoardEffects
{
    private const float Peak = 0.75f;

    /// <summary>A short papery flick with a soft knock under it.</summary>
    public static float[] CardFlip()
    {
        var s = new Synth(0.12f);
        s.Noise(0f, 0.07f, 0.7f, 0.55f, 0.2f, seed: 61, attack: 0.004f, decay: 45f);
        s.Tone(0.01f, 0.08f, 700f, 420f, 0.35f, Wave.Triangle, decay: 45f);
        return s.Normalised(0.6f);
    }

    /// <summary>A bright run up a major chord ending on a sparkle.</summary>
    public static float[] BoardClear()
    {
        var s = new Synth(0.9f);
        int[] steps = [3, 7, 10, 15, 19];
        for (var i = 0; i < steps.Length; i++)
        {
            var at = i * 0.07f;
            s.Tone(at, 0.9f - at, Note(steps[i]), Note(steps[i]), 0.45f, Wave.Triangle, decay: 5f);
        }

        s.Tone(0.35f, 0.5f, Note(27), Note(27), 0.15f, decay: 8f);
        s.Tone(0.42f, 0.45f, Note(31), Note(31), 0.1f, decay: 9f);
        return s.Normalised(Peak);
    }

    /// <summary>Air swept past: noise that rises and falls with a faint gliding whistle.</summary>
    public static float[] Swish()
    {
        var s = new Synth(0.32f);
        s.Noise(0f, 0.32f, 0.8f, 0.05f, 0.45f, seed: 71, attack: 0.12f, decay: 9f);
        s.Tone(0.02f, 0.28f, 500f, 1100f, 0.08f, attack: 0.1f, decay: 8f);
        return s.Normalised(0.65f);
    }
}
