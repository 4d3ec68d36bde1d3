/*
 * Lays out a grid of chips and wires each to one of two audio sources on the card's root. Effect
 * chips play one-shots through the first source. Both music chips share the second, looping
 * source, so starting one loop replaces the other, and Toggle chooses between stopping and
 * starting.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.Sound;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;

namespace Zulos.Scenes.Gallery;

/// <summary>
/// The sound card (x 11..525, y -720..-460): chips for a sample of the effects and a voice, and for the two
/// music loops. A click on an effect plays it; a music chip starts or stops its loop.
/// </summary>
public static class SoundSection
{
    private const int Columns = 4;
    private const float Gap = 8f;
    private static readonly Vector2 Centre = new(268f, -590f);
    private static readonly Vector2 Chip = new(114f, 44f);

    /// <summary>
    /// Two full rows of four. A ninth entry would fall on the third row, where the music chips lie.
    /// </summary>
    private static readonly string[] effects =
    [
        SoundBank.Click, SoundBank.Confirm, SoundBank.Cancel, SoundBank.Coin,
        SoundBank.Pop, SoundBank.Splash, SoundBank.Eat, SoundBank.VoiceName(1, 0),
    ];

    /// <summary>
    /// The half-step offset in Build centres exactly two wide chips.
    /// </summary>
    private static readonly string[] loops = [SoundBank.MusicHouse, SoundBank.MusicGames];

    public static void Build()
    {
        var root = GalleryPanel.Build("SoundSection", "Sound", Centre, new Vector2(514f, 260f));
        var effectSource = root.GameObject.AddComponent<AudioSource>();
        var music = root.GameObject.AddComponent<AudioSource>(a => a.Loop = true);

        var firstRow = Centre.Y + 45f;
        for (var i = 0; i < effects.Length; i++)
        {
            // A fresh local for each pass, so each click handler keeps its own name. Capturing i
            // instead would leave them all reading its final value.
            var name = effects[i];
            var column = i % Columns;
            // Columns sit at -1.5, -0.5, 0.5 and 1.5 steps of 122 from the centre, and the
            // whole-number division picks the row. Index 5 gives column 1, row 1: x 207, y -597.
            var at = new Vector2(Centre.X + ((column - ((Columns - 1) / 2f)) * (Chip.X + Gap)), firstRow - (i / Columns * (Chip.Y + Gap)));
            AddChip(root, name, at, Chip, Palette.Mint, () => effectSource.PlayOneShot(SoundBank.Get(name)));
        }

        // The loops take two columns each, on the row below.
        var wide = new Vector2((2f * Chip.X) + Gap, Chip.Y);
        // Each wide chip is 2 × 114 + 8 = 236, so the pair spans x 28..508, the same as the four
        // chips above.
        for (var i = 0; i < loops.Length; i++)
        {
            var name = loops[i];
            var at = new Vector2(Centre.X + ((i - 0.5f) * (wide.X + Gap)), firstRow - (2f * (Chip.Y + Gap)));
            AddChip(root, name, at, wide, Palette.Lilac, () => Toggle(music, SoundBank.Get(name)));
        }
    }

    private static void AddChip(Transform root, string name, Vector2 at, Vector2 size, Color colour, Action play)
    {
        SceneKit.Shape("Chip " + name, root, ShapeKind.RoundedRectangle, at, size, colour, order: 1, radius: 16f, outline: true);
        SceneKit.Label("Label " + name, root, name, at, 21f, Palette.Ink, order: 2);
        // The click area is an object of its own, with the shape's position and size, so all three
        // parts must move together.
        var area = GameObject.Create("Play " + name, root);
        area.Transform.LocalPosition = new Vector3(at, 0f);
        area.AddComponent<ClickArea>(c =>
        {
            c.Size = size;
            c.Clicked += (_, _) => play();
        });
    }

    private static void Toggle(AudioSource music, AudioClip clip)
    {
        // Only a click on the loop now playing stops it. This needs SoundBank.Get to give an equal
        // clip for the same name each time, or the click would restart the loop instead.
        if (music.IsPlaying && music.Clip == clip)
        {
            music.Stop();
        }
        else
        {
            music.Clip = clip;
            music.Play();
        }
    }
}
