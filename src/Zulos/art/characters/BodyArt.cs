using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Characters;

/// <summary>
/// The bare creature: a soft round body on two stubby legs with little arms, and the big round head with its ears,
/// both near-white so the skin colour tints them. The clothes are cut to these shapes.
/// </summary>
public static class BodyArt
{
    public static readonly SKRect Torso = new(82f, 158f, 158f, 226f);

    /// <summary>The body of the default id and of any other: the body has one shape.</summary>
    public static void DrawBody(RigPen pen)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var leg = ArtShapes.Rounded(Leg(side), 9f);
            pen.Tinted(leg);
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var arm = Arm(side);
            pen.Tinted(arm);
        }

        using var torso = ArtShapes.Rounded(Torso, 30f);
        pen.Tinted(torso);
    }

    public static void DrawHead(RigPen pen)
    {
        var c = RigFrame.HeadCenter;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var ear = ArtShapes.Circle(c.X + (side * 52f), c.Y - 44f, 17f);
            pen.Tinted(ear);
            using var inner = ArtShapes.Circle(c.X + (side * 52f), c.Y - 44f, 8f);
            pen.Flat(inner, RigFrame.TintableShade);
        }

        using var head = ArtShapes.Ellipse(new SKRect(c.X - RigFrame.HeadRadius - 4f, c.Y - RigFrame.HeadRadius, c.X + RigFrame.HeadRadius + 4f, c.Y + RigFrame.HeadRadius - 2f));
        pen.Tinted(head);
    }

    /// <summary>One leg; side -1 is the left.</summary>
    public static SKRect Leg(float side)
    {
        var x = RigFrame.CenterX + (side * 17f);
        return new SKRect(x - 12f, 208f, x + 12f, 248f);
    }

    /// <summary>One arm, hanging a little away from the body.</summary>
    public static SKPath Arm(float side)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(-11f, -4f, 11f, 44f), 11f, 11f);
        path.Transform(SKMatrix.CreateRotationDegrees(-side * 26f).PostConcat(SKMatrix.CreateTranslation(RigFrame.CenterX + (side * 40f), 170f)));
        return path;
    }

    /// <summary>Where a hand sits at the end of an arm.</summary>
    public static SKPoint Hand(float side)
    {
        var angle = side * 26f * MathF.PI / 180f;
        return new SKPoint(RigFrame.CenterX + (side * 40f) + (MathF.Sin(angle) * 36f), 170f + (MathF.Cos(angle) * 36f));
    }

    /// <summary>The soft shadow on the floor, placed by its middle.</summary>
    public static Sprite Shadow() => Pictures.Get("Art/Rig/Shadow", 170f, 40f, a =>
    {
        for (var k = 0; k < 4; k++)
        {
            using var disc = ArtShapes.Ellipse(new SKRect(4f + (k * 9f), 4f + (k * 3f), 166f - (k * 9f), 36f - (k * 3f)));
            a.Fill(disc, Palette.DropShadow.WithAlpha(0.12f + (k * 0.04f)));
        }
    });
}
