using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Characters;

/// <summary>
/// The dirt over a grubby character: a faint brown film over the body, mud spots, and the flies that buzz round a
/// very dirty one. The template is named "Dirtness" with its flies under the child "Flies".
/// </summary>
public static class DirtArt
{
    public const int Spots = 4;
    public const int FlyCount = 3;

    private static readonly Color mud = Color.FromHex("8A6A4A");

    /// <summary>The film over the body, placed like a body part by the feet.</summary>
    public static Sprite Overlay() => Pictures.Cache.GetOrPaint("Art/Dirt/Overlay", () => RigFrame.Paint("Art/Dirt/Overlay", Zulos.Characters.OutfitsHandler.OutfitClasses.NONE, a =>
    {
        using var head = ArtShapes.Ellipse(new SKRect(56f, 46f, 184f, 168f));
        a.Fill(head, mud.WithAlpha(0.16f));
        using var body = ArtShapes.Rounded(new SKRect(82f, 160f, 158f, 246f), 28f);
        a.Fill(body, mud.WithAlpha(0.16f));
    }));

    /// <summary>One mud spot, its own blob shape by index.</summary>
    public static Sprite Spot(int index) => Pictures.Get("Art/Dirt/Spot" + index.ToString(CultureInfo.InvariantCulture), 36f, 28f, a =>
    {
        using var blob = new SKPath();
        blob.AddOval(new SKRect(4f, 6f, 26f, 24f));
        blob.AddCircle(24f + (index % 2 * 4f), 10f, 6f + (index % 3));
        blob.AddCircle(9f, 20f + (index % 2), 5f);
        a.Fill(blob, mud.WithAlpha(0.8f));
        using var fleck = ArtShapes.Circle(30f, 22f, 2.5f);
        a.Fill(fleck, mud.WithAlpha(0.7f));
    });

    /// <summary>A fly with its wings up (frame 0) or down (frame 1).</summary>
    public static Sprite Fly(int frame) => Pictures.Get("Art/Dirt/Fly" + frame.ToString(CultureInfo.InvariantCulture), 30f, 26f, a =>
    {
        var up = frame % 2 == 0;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var wing = ArtShapes.Ellipse(up
                ? new SKRect(15f + (side * 2f) - 6f + (side * 5f), 2f, 15f + (side * 2f) + 6f + (side * 5f), 14f)
                : new SKRect(15f + (side * 9f) - 7f, 8f, 15f + (side * 9f) + 7f, 16f));
            a.Fill(wing, Palette.Sky.WithAlpha(0.75f));
            a.Stroke(wing, Palette.Outline, 1.6f);
        }

        using var body = ArtShapes.Ellipse(new SKRect(9f, 10f, 21f, 22f));
        a.Fill(body, Palette.Ink);
        using var eye = ArtShapes.Circle(18f, 13f, 2f);
        a.Fill(eye, Color.FromHex("E0567C"));
    });

    /// <summary>
    /// The dirt template: its own film, the spots, and "Flies" with the flies circling on their own paths. Orders
    /// are left to the dirt behaviour, which keeps them in front of the character.
    /// </summary>
    public static Template Template() => new("Dirtness", go =>
    {
        go.AddComponent<SpriteRenderer>(r => r.Sprite = Overlay());
        var spots = new[] { new Vector2(-34f, 120f), new Vector2(30f, 140f), new Vector2(-18f, 40f), new Vector2(22f, 14f) };
        for (var i = 0; i < Spots; i++)
        {
            var spot = GameObject.Create("Spot " + i.ToString(CultureInfo.InvariantCulture), go.Transform);
            spot.Transform.LocalPosition = new Vector3(spots[i], -0.05f);
            var index = i;
            spot.AddComponent<SpriteRenderer>(r => r.Sprite = Spot(index));
        }

        var flies = GameObject.Create("Flies", go.Transform);
        flies.AddComponent<SpriteRenderer>();
        for (var i = 0; i < FlyCount; i++)
        {
            var fly = GameObject.Create("Fly " + i.ToString(CultureInfo.InvariantCulture), flies.Transform);
            fly.AddComponent<SpriteRenderer>(r => r.Sprite = Fly(0));
            fly.AddComponent<Animator>(an => an.Controller = new AnimatorController().AddState("Buzz", Buzz(i)));
        }
    });

    // Each fly loops round the head on its own path, wings beating.
    private static AnimationClip Buzz(int index)
    {
        var length = 1.8f + (index * 0.35f);
        var clip = new AnimationClip("Buzz", length, loop: true);
        const int steps = 8;
        for (var k = 0; k <= steps; k++)
        {
            var t = length * k / steps;
            var a = (k * MathF.PI * 2f / steps) + (index * 2.1f);
            var r = 100f + (index * 12f);
            clip.PositionKey(t, new Vector3(MathF.Cos(a) * r, 150f + (MathF.Sin(a) * r * 0.45f) + (index * 10f), -0.05f));
        }

        for (var k = 0; k < (int)(length / 0.1f); k++)
        {
            clip.SpriteKey(k * 0.1f, Fly(k % 2));
        }

        return clip;
    }
}
