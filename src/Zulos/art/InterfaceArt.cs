/*
 * Paints the play button, the title plate and the loading card, each as a routine handed to
 * Pictures.Get, which runs it on the first request for that name. Coordinates count from the top
 * left with y growing downwards, and later shapes cover earlier ones, so the order of calls is the
 * layering.
 */
using System.Numerics;
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>Buttons and plates of the first screens.</summary>
public static class InterfaceArt
{
    /// <summary>The big round glossy button, 420 units across (the picture leaves room for its shadow).</summary>
    public static Sprite PlayButton() => Pictures.Get("Art/PlayButton", 460f, 470f, a =>
    {
        // The rim's middle lies at y = (16 + 436) / 2 = 226, and the pivot turns that into 1 -
        // 226/470 from the bottom; move both together.
        var rim = new SKRect(20f, 16f, 440f, 436f);
        using var outer = ArtShapes.Ellipse(rim);
        a.Shadow(outer, drop: 16f, softness: 10f);
        a.FillGradient(outer, Palette.Coral, Palette.Darker(Palette.Coral, 0.3f));
        var face = new SKRect(44f, 36f, 416f, 400f);
        using var inner = ArtShapes.Ellipse(face);
        a.FillGradient(inner, Palette.Lighter(Palette.Coral, 0.35f), Palette.Coral);
        // The clip has to end before the outline, which runs round the rim outside the face and
        // would be cut away.
        a.Canvas.Save();
        a.Canvas.ClipPath(inner, antialias: true);
        using var gloss = ArtShapes.Ellipse(new SKRect(90f, 50f, 370f, 200f));
        a.FillGradient(gloss, Palette.White.WithAlpha(0.75f), Palette.White.WithAlpha(0.05f));
        a.Canvas.Restore();
        using var spark = ArtShapes.Ellipse(new SKRect(112f, 96f, 150f, 124f));
        a.Fill(spark, Palette.White);
        a.Outline(outer);
    }, new Vector2(0.5f, 1f - (226f / 470f)));

    /// <summary>A soft ribbon-shaped plate that a title sits on, 760 × 220 units.</summary>
    public static Sprite TitlePlate() => Pictures.Get("Art/TitlePlate", 780f, 250f, a =>
    {
        using var plate = ArtShapes.Rounded(new SKRect(14f, 14f, 766f, 224f), 100f);
        a.Body(plate, Palette.Butter);
        // Both stars sit 70 units in from a side of the 780 wide picture, at the plate's middle
        // height of 119.
        foreach (var x in (ReadOnlySpan<float>)[70f, 710f])
        {
            a.Star(x, 119f, 30f, Palette.Gold);
        }
    });

    /// <summary>The loading overlay's card, 640 × 260 units.</summary>
    public static Sprite LoadingCard() => Pictures.Get("Art/LoadingCard", 680f, 300f, a =>
    {
        a.RoundBody(new SKRect(20f, 16f, 660f, 276f), 60f, Palette.Cream);
        a.Star(70f, 60f, 22f, Palette.Gold);
        a.Heart(612f, 236f, 40f, Palette.Rose);
    });
}
