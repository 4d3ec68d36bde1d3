using System.Numerics;
using Zulos.Art.Care;
using Zulos.Art.Sound;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using E = Zulos.Characters.ExpressionHandler.Expressions;
using S = Zulos.Characters.TamagoVoicesHandler.Sounds;

namespace Zulos.Scenes;

/// <summary>The characters' faces, voices and dirt: the scene-wide tables, and what each character carries for them.</summary>
public static class CareObjects
{
    public const string DIRT_TEMPLATE = "Dirtness";

    /// <summary>The sound of each expression.</summary>
    private static readonly (E Expression, S Sound)[] expressionSounds =
    [
        (E.Happy, S.Giggle), (E.Sad, S.Sigh), (E.Angry, S.Puff), (E.Hungry, S.Slurp), (E.Sick, S.Sneeze),
        (E.Blink, S.NONE), (E.Cry, S.Cry), (E.Embarrassed, S.Hum), (E.Lively, S.Laugh), (E.Shy, S.Sniff),
        (E.Funny, S.Laugh), (E.Confused, S.Hey), (E.MouthOpen, S.Eat), (E.Sleeping, S.NONE),
    ];

    /// <summary>Which phrase of the voice each named sound is.</summary>
    private static readonly (S Sound, int Variant)[] voiceSounds =
    [
        (S.Giggle, 0), (S.Laugh, 3), (S.Cry, 2), (S.Puff, 1), (S.Sniff, 0), (S.Sneeze, 1),
        (S.Sigh, 2), (S.Slurp, 1), (S.Eat, 3), (S.Hum, 2), (S.Hey, 0),
    ];

    private static readonly Vector3[] flyPlaces = [new(-70f, 200f, 0f), new(60f, 230f, 0f), new(90f, 150f, 0f)];

    /// <summary>The expression table and the voices, made with the other singletons.</summary>
    public static void Managers()
    {
        new GameObject("ExpressionHandler").AddComponent<ExpressionHandler>(h =>
        {
            foreach (var (expression, sound) in expressionSounds)
            {
                var face = CareArt.Faces.Face(expression);
                h.expressions.Add(new ExpressionStruct
                {
                    expression = expression,
                    sounds = sound,
                    eyeSprite = face.Eyes,
                    eyeSpriteAlternative = face.Iris,
                    eyebrowSprite = face.Eyebrow,
                    mouthSprite = face.Mouth,
                    makeup = face.Blush,
                });
            }
        });
        new GameObject("TamagoVoicesHandler").AddComponent<TamagoVoicesHandler>(h =>
        {
            Voice(1, h.voice1, h.voices1Clip);
            Voice(2, h.voice2, h.voices2Clip);
        });
    }

    /// <summary>The voice and the dirt of one character, after everything else it carries.</summary>
    public static void Dress(GameObject character)
    {
        character.AddComponent<TamagoVoices>();
        character.AddComponent<TamagoDirtness>(d => d.dirtPrefab = DirtTemplate());
    }

    /// <summary>The dirt overlay: the smudge itself, two spots and the flies.</summary>
    public static Template DirtTemplate() => new(DIRT_TEMPLATE, go =>
    {
        var art = CareArt.Dirt;
        go.Transform.LocalPosition = new Vector3(0f, 110f, 0f);
        go.AddComponent<SpriteRenderer>(r => r.Sprite = art.Overlay(0));
        SceneKit.Picture("Spot", go.Transform, art.Overlay(1), new Vector2(-45f, -20f));
        SceneKit.Picture("Spot", go.Transform, art.Overlay(2), new Vector2(40f, 35f));
        var flies = GameObject.Create(TamagoDirtness.FLIES_NAME, go.Transform);
        flies.Transform.LocalPosition = new Vector3(0f, -110f, 0f);
        flies.AddComponent<SpriteRenderer>();
        for (var i = 0; i < flyPlaces.Length; i++)
        {
            var fly = SceneKit.Picture("Fly", flies.Transform, art.Fly(), Vector2.Zero);
            var at = flyPlaces[i];
            fly.GameObject.AddComponent<Animator>(a => a.Controller = new AnimatorController().AddState("Buzz", Buzz(at, i)));
        }
    });

    private static AnimationClip Buzz(Vector3 at, int i)
    {
        var r = 16f + (i * 6f);
        var length = 0.9f + (i * 0.25f);
        return new AnimationClip("Buzz", length, loop: true)
            .PositionKey(0f, at)
            .PositionKey(length * 0.25f, at + new Vector3(r, r * 0.5f, 0f))
            .PositionKey(length * 0.5f, at + new Vector3(0f, r, 0f))
            .PositionKey(length * 0.75f, at + new Vector3(-r, r * 0.5f, 0f))
            .PositionKey(length, at);
    }

    private static void Voice(int voice, List<SoundsStruct> sounds, List<AudioClip> speech)
    {
        foreach (var (sound, variant) in voiceSounds)
        {
            sounds.Add(new SoundsStruct(sound, SoundBank.Voice(voice, variant)));
        }

        for (var v = 0; v < SoundBank.VoiceVariants; v++)
        {
            speech.Add(SoundBank.Voice(voice, v));
        }
    }
}
