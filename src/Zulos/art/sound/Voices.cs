using static Zulos.Art.Sound.Synth;

namespace Zulos.Art.Sound;

/// <summary>Character babble: a couple of quick vowel-like syllables whose pitch bobs, one voice high, one low.</summary>
internal static class Voices
{
    /// <summary>Syllable pitches (relative to the voice's base) and lengths, one row a variant.</summary>
    private static readonly (float Pitch, float Length)[][] Variants =
    [
        [(1.0f, 0.09f), (1.25f, 0.12f)],
        [(1.15f, 0.08f), (0.95f, 0.08f), (1.3f, 0.13f)],
        [(0.9f, 0.12f), (1.2f, 0.1f)],
        [(1.3f, 0.07f), (1.1f, 0.07f), (1.0f, 0.07f), (1.35f, 0.12f)],
    ];

    public static int VariantCount => Variants.Length;

    /// <param name="baseHz">The voice's speaking pitch.</param>
    /// <param name="variant">Which phrase.</param>
    public static float[] Babble(float baseHz, int variant)
    {
        var syllables = Variants[variant];
        var total = 0.02f;
        foreach (var (_, length) in syllables)
        {
            total += length + 0.025f;
        }

        var s = new Synth(total);
        var at = 0f;
        foreach (var (pitch, length) in syllables)
        {
            var hz = baseHz * pitch;

            // A fundamental with two softer partials reads as a voice; the glide up and down as intonation.
            s.Tone(at, length, hz * 0.95f, hz * 1.08f, 0.7f, Wave.Triangle, attack: 0.012f, decay: 5f);
            s.Tone(at, length, hz * 1.9f, hz * 2.16f, 0.25f, attack: 0.012f, decay: 7f);
            s.Tone(at, length, hz * 3.05f, hz * 3.3f, 0.12f, attack: 0.012f, decay: 9f);
            at += length + 0.025f;
        }

        return s.Normalised(0.7f);
    }
}
