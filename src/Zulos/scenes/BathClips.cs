using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Animation;

namespace Zulos.Scenes;

/// <summary>
/// The bath's animator: a resting state and one clip for each care action, started by its trigger. Positions are
/// in the bath corner, whose origin is where the character stands; every clip ends with its props hidden.
/// </summary>
public static class BathClips
{
    public const string Rest = "Rest";

    /// <summary>The trigger of each clip, with the clip's length in seconds.</summary>
    public static readonly (string Trigger, string Clip, float Length)[] Actions =
    [
        ("Soap", BathHandler.SOAP_ANIMATION_NAME, 2.0f),
        ("Shower", BathHandler.SHOWER_ANIMATION_NAME, 2.5f),
        ("Dryer", BathHandler.DRYER_ANIMATION_NAME, 2.0f),
        ("Skin", BathHandler.SKIN_ANIMATION_NAME, 1.5f),
        ("Teeth", BathHandler.TEETH_ANIMATION_NAME, 1.5f),
    ];

    public static readonly Vector2[] FoamSpots = [new(-70f, 170f), new(60f, 200f), new(-10f, 100f), new(85f, 110f)];
    public static readonly Vector2[] SparkleSpots = [new(-110f, 260f), new(105f, 220f), new(-40f, 330f)];

    private static readonly Vector2 Face = new(0f, 135f);

    private static readonly string[] Props =
        ["Sponge", "Foam0", "Foam1", "Foam2", "Foam3", "Drops", "Dryer", "Wind", "Mask", "Sparkle0", "Sparkle1", "Sparkle2", "Brush"];

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController().AddState(Rest, RestClip());
        foreach (var (trigger, clip, length) in Actions)
        {
            controller.AddState(clip, Clip(clip, length));
            controller.AddAnyStateTransition(clip, AnimatorCondition.Trigger(trigger));
            controller.AddTransition(clip, Rest, exitTime: true);
        }

        return controller;
    }

    // Every prop hidden: the state the bath shows between actions.
    private static AnimationClip RestClip()
    {
        var clip = new AnimationClip(Rest, 0.1f);
        foreach (var prop in Props)
        {
            clip.AlphaKey(0f, 0f, prop);
        }

        return clip;
    }

    private static AnimationClip Clip(string name, float length)
    {
        var clip = new AnimationClip(name, length);
        switch (name)
        {
            case BathHandler.SOAP_ANIMATION_NAME:
                Soap(clip, length);
                break;
            case BathHandler.SHOWER_ANIMATION_NAME:
                Shower(clip, length);
                break;
            case BathHandler.DRYER_ANIMATION_NAME:
                Dryer(clip, length);
                break;
            case BathHandler.SKIN_ANIMATION_NAME:
                Mask(clip, length);
                break;
            default:
                Brush(clip, length);
                break;
        }

        return clip;
    }

    // The sponge scrubs to and fro while the foam swells up round the character.
    private static void Soap(AnimationClip clip, float length)
    {
        Show(clip, "Sponge", 0f, 0.15f, length - 0.2f, length);
        var sweep = (ReadOnlySpan<Vector2>)[new(-100f, 110f), new(90f, 150f), new(-80f, 200f), new(90f, 100f), new(-60f, 160f), new(0f, 130f)];
        for (var i = 0; i < sweep.Length; i++)
        {
            clip.PositionKey(i * (length / (sweep.Length - 1)), new Vector3(sweep[i], 0f), "Sponge");
        }

        for (var i = 0; i < FoamSpots.Length; i++)
        {
            var at = 0.25f + (i * 0.3f);
            Swell(clip, "Foam" + i, FoamSpots[i], at, 0.2f, 1.4f);
            Show(clip, "Foam" + i, at, at + 0.1f, length - 0.25f, length);
        }
    }

    // Water falls from the shower head in quick runs and washes the foam away.
    private static void Shower(AnimationClip clip, float length)
    {
        Show(clip, "Drops", 0f, 0.2f, length - 0.25f, length);
        for (var t = 0f; t < length; t += 0.25f)
        {
            clip.PositionKey(t, new Vector3(20f, 250f, 0f), "Drops");
            clip.PositionKey(t + 0.24f, new Vector3(20f, 190f, 0f), "Drops");
        }

        for (var i = 0; i < FoamSpots.Length; i++)
        {
            clip.AlphaKey(0f, 0f, "Foam" + i);
        }
    }

    // The dryer wiggles beside the character and warm wind blows across it.
    private static void Dryer(AnimationClip clip, float length)
    {
        Show(clip, "Dryer", 0f, 0.15f, length - 0.2f, length);
        clip.PositionKey(0f, new Vector3(205f, 180f, 0f), "Dryer");
        for (var i = 0; i * 0.2f <= length; i++)
        {
            clip.RotationZKey(i * 0.2f, i % 2 == 0 ? -8f : 8f, "Dryer");
        }

        clip.PositionKey(0f, new Vector3(60f, 170f, 0f), "Wind");
        for (var t = 0.2f; t < length - 0.2f; t += 0.3f)
        {
            clip.AlphaKey(t, 0.95f, "Wind");
            clip.AlphaKey(t + 0.15f, 0.35f, "Wind");
        }

        clip.AlphaKey(0f, 0f, "Wind");
        clip.AlphaKey(length, 0f, "Wind");
    }

    // A green mask settles on the face, and sparkles twinkle round it.
    private static void Mask(AnimationClip clip, float length)
    {
        clip.PositionKey(0f, new Vector3(Face, 0f), "Mask");
        Show(clip, "Mask", 0f, 0.3f, length - 0.3f, length, 0.9f);
        for (var i = 0; i < SparkleSpots.Length; i++)
        {
            var at = 0.2f + (i * 0.3f);
            Swell(clip, "Sparkle" + i, SparkleSpots[i], at, 0.4f, 1.6f);
            clip.ScaleKey(at + 0.6f, new Vector3(0.5f, 0.5f, 1f), "Sparkle" + i);
            Show(clip, "Sparkle" + i, at, at + 0.1f, Math.Min(at + 0.6f, length - 0.1f), length);
        }
    }

    // The toothbrush wiggles at the mouth.
    private static void Brush(AnimationClip clip, float length)
    {
        Show(clip, "Brush", 0f, 0.1f, length - 0.15f, length);
        for (var i = 0; i * 0.12f <= length; i++)
        {
            var t = i * 0.12f;
            clip.PositionKey(t, new Vector3(Face.X + 50f + (i % 2 == 0 ? -10f : 10f), Face.Y - 40f, 0f), "Brush");
            clip.RotationZKey(t, i % 2 == 0 ? -12f : 12f, "Brush");
        }
    }

    // A prop at its spot grows from small to full size in 0.3 s.
    private static void Swell(AnimationClip clip, string path, Vector2 spot, float at, float from, float to)
    {
        clip.PositionKey(0f, new Vector3(spot, 0f), path);
        clip.ScaleKey(at, new Vector3(from, from, 1f), path);
        clip.ScaleKey(at + 0.3f, new Vector3(to, to, 1f), path);
    }

    // Fades a prop in, holds it and fades it out, hidden before and after.
    private static void Show(AnimationClip clip, string path, float from, float shown, float hide, float gone, float alpha = 1f)
    {
        clip.AlphaKey(from, 0f, path);
        clip.AlphaKey(shown, alpha, path);
        clip.AlphaKey(hide, alpha, path);
        clip.AlphaKey(gone, 0f, path);
    }
}
