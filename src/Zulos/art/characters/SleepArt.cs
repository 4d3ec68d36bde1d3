using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Characters;

/// <summary>The "zZ" bubble over a sleeping character: a soft cloud whose letters rise and fade in turn.</summary>
public static class SleepArt
{
    public const int Frames = 4;
    private const float Size = 110f;

    /// <summary>One frame of the bubble; the letters step up one place a frame.</summary>
    public static Sprite Frame(int frame) => Pictures.Get("Art/Sleep/" + frame.ToString(CultureInfo.InvariantCulture), Size, Size, a =>
    {
        using (var cloud = new SKPath())
        {
            cloud.AddCircle(40f, 70f, 26f);
            cloud.AddCircle(66f, 58f, 30f);
            cloud.AddCircle(84f, 78f, 20f);
            cloud.AddRoundRect(new SKRect(20f, 66f, 100f, 96f), 15f, 15f);
            using var merged = cloud.Simplify() ?? new SKPath(cloud);
            a.Body(merged, Palette.Cloud, shadow: false, outline: true, shine: false);
        }

        for (var i = 0; i < 3; i++)
        {
            var step = (i + frame) % Frames;
            var alpha = step == Frames - 1 ? 0.35f : 1f;
            a.Text(i == 2 ? "Z" : "z", 36f + (i * 20f) + (step * 3f), 84f - (i * 14f) - (step * 6f), 20f + (i * 7f), Palette.Ocean.WithAlpha(alpha));
        }
    });

    /// <summary>The sleeping animation's template: the bubble by the head, cycling its frames.</summary>
    public static Template Template() => new("SleepingAnimation", go =>
    {
        go.Transform.LocalPosition = new Vector3(86f, 206f, -0.5f);
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Frame(0);
            r.SortingOrder = 14;
        });
        var clip = new AnimationClip("Sleep", 1.6f, loop: true);
        for (var f = 0; f < Frames; f++)
        {
            clip.SpriteKey(f * 0.4f, Frame(f));
        }

        go.AddComponent<Animator>(an => an.Controller = new AnimatorController().AddState("Sleep", clip));
        go.AddComponent<SleepBubble>();
    });
}
