/*
 * Sets up two scene-wide tables and gives each character its voice and dirt components.
 * CharacterObjects.Managers calls Managers, which makes one object pairing expressions with sounds
 * and face sprites, and another holding the clips of two voices. Dress is called later, once for
 * each character as it is put together.
 */
using System.Numerics;
using Zulos.Art.Characters;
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

    /// <summary>The expression table and the voices, made with the other singletons.</summary>
    public static void Managers()
    {
        new GameObject("ExpressionHandler").AddComponent<ExpressionHandler>(h =>
        {
            // The sound stored here is a name, not a clip, so a clip is found in two steps: Happy
            // gives Giggle, and voiceSounds makes Giggle phrase 0 of a voice.
            foreach (var (expression, sound) in expressionSounds)
            {
                var face = ExpressionFaces.Sprites(expression);
                h.expressions.Add(new ExpressionStruct
                {
                    expression = expression,
                    sounds = sound,
                    eyeSprite = face.Eye,
                    eyeSpriteAlternative = face.EyeAlternative,
                    eyebrowSprite = face.Eyebrow,
                    mouthSprite = face.Mouth,
                    makeup = face.Makeup,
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
        character.AddComponent<TamagoDirtness>(d => d.dirtPrefab = DirtArt.Template());
    }

    /// <summary>
    /// Adds to the handler's own lists, so nothing is returned. Named sounds may share a phrase:
    /// Giggle, Sniff and Hey all use 0. NONE has no row, so Blink and Sleeping lead to no entry
    /// here.
    /// </summary>
    private static void Voice(int voice, List<SoundsStruct> sounds, List<AudioClip> speech)
    {
        foreach (var (sound, variant) in voiceSounds)
        {
            sounds.Add(new SoundsStruct(sound, SoundBank.Voice(voice, variant)));
        }

        // Added in number order to a list that starts empty, a phrase's position equals its
        // variant.
        for (var v = 0; v < SoundBank.VoiceVariants; v++)
        {
            speech.Add(SoundBank.Voice(voice, v));
        }
    }
}
