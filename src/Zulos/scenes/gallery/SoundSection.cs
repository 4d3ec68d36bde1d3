using System.Numerics;
using Zulos.Art;
using Zulos.Art.Sound;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;

namespace Zulos.Scenes.Gallery;

/// <summary>The sound set as a grid of chips: a click plays the sound; a music chip starts or stops its loop.</summary>
public static class SoundSection
{
    private const int Columns = 7;
    private static readonly Vector2 Chip = new(140f, 44f);

    /// <param name="top">The centre of the section's top edge; the section is about 1080 × 250 px.</param>
    public static void Build(Vector2 top)
    {
        var root = new GameObject("SoundSection");
        root.Transform.LocalPosition = new Vector3(top, 0f);
        SceneKit.Label("Heading", root.Transform, "Sound", new Vector2(0f, -20f), 34f, Palette.Ink, order: 10);
        var effects = root.AddComponent<AudioSource>();
        var music = root.AddComponent<AudioSource>(a => a.Loop = true);

        var names = SoundBank.Names.ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            var name = names[i];
            var isMusic = name.StartsWith("Music", StringComparison.Ordinal);
            var column = i % Columns;
            var row = i / Columns;
            var at = new Vector2((column - ((Columns - 1) / 2f)) * (Chip.X + 10f), -70f - (row * (Chip.Y + 8f)));
            SceneKit.Shape("Chip " + name, root.Transform, ShapeKind.RoundedRectangle, at, Chip, isMusic ? Palette.Lilac : Palette.Mint, order: 10, radius: 16f, outline: true);
            SceneKit.Label("Label " + name, root.Transform, name, at, 18f, Palette.Ink, order: 11);
            var area = GameObject.Create("Play " + name, root.Transform);
            area.Transform.LocalPosition = new Vector3(at, 0f);
            area.AddComponent<ClickArea>(c =>
            {
                c.Size = Chip;
                c.Clicked += (_, _) => Play(name, isMusic, effects, music);
            });
        }
    }

    private static void Play(string name, bool isMusic, AudioSource effects, AudioSource music)
    {
        var clip = SoundBank.Get(name);
        if (!isMusic)
        {
            effects.PlayOneShot(clip);
        }
        else if (music.IsPlaying && music.Clip == clip)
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
