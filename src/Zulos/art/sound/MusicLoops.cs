using static Zulos.Art.Sound.Synth;

namespace Zulos.Art.Sound;

/// <summary>
/// The three music loops: the house's and the games' with soft triangle chords, a round bass and a sine melody,
/// and the concert's show with a drum kit and a square lead. Notes that ring past the last bar wrap round into the
/// first, so each loop plays on without a seam.
/// </summary>
internal static class MusicLoops
{
    private const float Peak = 0.6f;

    /// <summary>Calm, for the house: eight bars at 120 beats a minute (16 s).</summary>
    public static float[] House() => Song(
        beatsPerMinute: 120f,
        chords: ["C", "Am", "F", "G", "C", "Em", "F", "G"],
        melody:
        [
            "E5 - - G5 - - C6 -",
            "A5 - - G5 E5 - - .",
            "F5 - A5 - C6 - A5 -",
            "G5 - - - D5 - . .",
            "E5 - G5 - C6 - D6 -",
            "B5 - - G5 E5 - . .",
            "A5 - G5 - F5 - A5 -",
            "G5 - - - - - . .",
        ],
        bassEighths: [0, 5],
        padDecay: 0.7f);

    /// <summary>Bouncy, for the mini-games: eight bars at 140 beats a minute (about 13.7 s).</summary>
    public static float[] Games() => Song(
        beatsPerMinute: 140f,
        chords: ["F", "G", "Em", "Am", "F", "G", "C", "C"],
        melody:
        [
            "A5 . C6 . A5 F5 G5 A5",
            "B5 . D6 . B5 G5 A5 B5",
            "G5 . B5 . G5 E5 F5 G5",
            "A5 - E5 - C5 - E5 -",
            "F5 A5 C6 A5 F5 A5 C6 -",
            "G5 B5 D6 B5 G5 B5 D6 -",
            "E6 - C6 - G5 - E5 -",
            "C6 - - - . . G5 .",
        ],
        bassEighths: [0, 2, 4, 6],
        padDecay: 2.2f);

    /// <summary>Lively, for the concert's show: eight bars at 152 beats a minute over a kick, snare and hats (about 12.6 s).</summary>
    public static float[] Concert()
    {
        const float beatsPerMinute = 152f;
        string[] chords = ["Am", "F", "C", "G", "Am", "F", "G", "G"];
        string[] melody =
        [
            "A5 C6 E6 C6 A5 - G5 A5",
            "F5 A5 C6 A5 F5 - E5 F5",
            "E5 G5 C6 - D6 C6 G5 .",
            "D5 G5 B5 - D6 - B5 .",
            "A5 C6 E6 - G6 E6 C6 A5",
            "C6 - A5 - F5 A5 C6 -",
            "B5 D6 G6 - F6 D6 B5 G5",
            "D6 . B5 . G5 - . .",
        ];
        var eighth = 30f / beatsPerMinute;
        var bar = eighth * 8f;
        var s = new Synth(bar * chords.Length, wrap: true);
        for (var b = 0; b < chords.Length; b++)
        {
            var start = b * bar;
            var (root, third) = Chord(chords[b]);
            for (var e = 0; e < 8; e++)
            {
                var at = start + (e * eighth);

                // Off-beat stabs and an octave-jumping bass.
                if (e % 2 == 1)
                {
                    foreach (var step in (int[])[12, 12 + third, 19])
                    {
                        var hz = Note(root + step);
                        s.Tone(at, eighth * 0.7f, hz, hz, 0.07f, Wave.SoftSquare, attack: 0.005f, decay: 9f);
                    }
                }

                var bass = Note(root - (e % 2 == 0 ? 12 : 0));
                s.Tone(at, eighth * 0.9f, bass, bass, 0.32f, Wave.Triangle, attack: 0.005f, decay: 7f);

                // Kick on the beats, snare on two and four, a hat on every eighth.
                if (e % 2 == 0)
                {
                    s.Tone(at, 0.16f, 150f, 45f, 0.55f, attack: 0.002f, decay: 18f);
                }

                if (e is 2 or 6)
                {
                    s.Noise(at, 0.14f, 0.22f, 0.35f, 0.5f, seed: (b * 8) + e, decay: 22f);
                }

                s.Noise(at, 0.04f, 0.05f, 0.02f, 0.02f, seed: 1000 + (b * 8) + e, decay: 60f);
            }

            PlayLine(s, melody[b], start, eighth, Wave.SoftSquare, 0.14f);
        }

        return s.Normalised(Peak);
    }

    private static float[] Song(float beatsPerMinute, string[] chords, string[] melody, int[] bassEighths, float padDecay)
    {
        var eighth = 30f / beatsPerMinute;
        var bar = eighth * 8f;
        var s = new Synth(bar * chords.Length, wrap: true);
        for (var b = 0; b < chords.Length; b++)
        {
            var start = b * bar;
            var (root, third) = Chord(chords[b]);
            foreach (var step in (int[])[0, third, 7])
            {
                var hz = Note(root + step);
                s.Tone(start, bar + 0.4f, hz, hz, 0.16f, Wave.Triangle, attack: 0.12f, decay: padDecay);
            }

            foreach (var at in bassEighths)
            {
                var hz = Note(root - 12);
                s.Tone(start + (at * eighth), eighth * 1.8f, hz, hz, 0.35f, attack: 0.01f, decay: 5f);
            }

            PlayLine(s, melody[b], start, eighth);
        }

        return s.Normalised(Peak);
    }

    /// <summary>Eight eighth-note slots: a note name, "-" to hold the note before, "." for a rest.</summary>
    private static void PlayLine(Synth s, string line, float barStart, float eighth, Wave wave = Wave.Sine, float volume = 0.3f)
    {
        var slots = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is "-" or ".")
            {
                continue;
            }

            var held = 1;
            while (i + held < slots.Length && slots[i + held] == "-")
            {
                held++;
            }

            var hz = Note(Semitones(slots[i]));
            var length = (held * eighth) + 0.08f;
            s.Tone(barStart + (i * eighth), length, hz, hz, volume, wave, attack: 0.015f, decay: 2.5f);
            s.Tone(barStart + (i * eighth), length, hz * 2f, hz * 2f, 0.05f, Wave.Triangle, attack: 0.015f, decay: 4f);
        }
    }

    /// <summary>The root (semitones from A4, in the octave below middle C's) and the third of a chord name.</summary>
    private static (int Root, int Third) Chord(string name)
    {
        var minor = name.EndsWith('m');
        var root = Semitones(name.TrimEnd('m') + "4");
        if (root > -9)
        {
            root -= 12;
        }

        return (root, minor ? 3 : 4);
    }

    /// <summary>"C5", "F#4" and the like, in semitones from A4.</summary>
    private static int Semitones(string note)
    {
        var letter = "C D EF G A B".IndexOf(note[0], StringComparison.Ordinal);
        var sharp = note[1] == '#' ? 1 : 0;
        var octave = note[^1] - '0';
        return letter + sharp + ((octave - 4) * 12) - 9;
    }
}
