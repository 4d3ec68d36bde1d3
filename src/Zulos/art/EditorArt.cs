using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The outfit editor's pictures: the cell's tags, the take-off sign, the swatches, the voice notes and the pencil.</summary>
public static class EditorArt
{
    /// <summary>A white pill with the outline; the image's colour tints it.</summary>
    public static Sprite Pill() => Pictures.Get("Art/Editor/Pill", 160f, 60f, a =>
    {
        using var pill = ArtShapes.Rounded(new SKRect(5f, 5f, 155f, 55f), 25f);
        a.Fill(pill, Palette.White);
        a.Outline(pill, 5f);
    });

    /// <summary>A white disc with the outline, tinted by the image's colour.</summary>
    public static Sprite Dot() => Pictures.Get("Art/Editor/Dot", 100f, 100f, a =>
    {
        using var dot = ArtShapes.Circle(50f, 50f, 44f);
        a.Fill(dot, Palette.White);
        a.Outline(dot, 6f);
    });

    /// <summary>A swatch's dot: white with a soft shine, tinted by the image's colour.</summary>
    public static Sprite Swatch() => Pictures.Get("Art/Editor/Swatch", 100f, 100f, a =>
    {
        using var dot = ArtShapes.Circle(50f, 50f, 42f);
        a.Fill(dot, Palette.White);
        using var shine = ArtShapes.Ellipse(new SKRect(26f, 18f, 56f, 38f));
        a.Fill(shine, Palette.White.WithAlpha(0.9f));
        a.Outline(dot, 6f);
    });

    /// <summary>A video play sign, for the advertisement rows.</summary>
    public static Sprite AdsSign() => Pictures.Get("Art/Editor/Ads", 60f, 60f, a =>
    {
        a.RoundBody(new SKRect(6f, 12f, 54f, 48f), 10f, Palette.Coral, shadow: false);
        using var play = ArtShapes.Polygon(31f, 30f, 1f, [-7f, -10f, 11f, 0f, -7f, 10f]);
        a.Fill(play, Palette.White);
    });

    /// <summary>The take-off cell's "nothing" sign: a crossed circle.</summary>
    public static Sprite Nothing() => Pictures.Get("Art/Editor/Nothing", 160f, 160f, a =>
    {
        using var ring = ArtShapes.Circle(80f, 80f, 52f);
        a.Stroke(ring, Palette.Outline, 26f);
        a.Stroke(ring, Palette.Coral, 16f);
        using var bar = new SKPath();
        bar.MoveTo(43f, 117f);
        bar.LineTo(117f, 43f);
        a.Stroke(bar, Palette.Outline, 26f);
        a.Stroke(bar, Palette.Coral, 16f);
    });

    /// <summary>The new ribbon, its word written over it by a label.</summary>
    public static Sprite Ribbon() => Pictures.Get("Art/Editor/Ribbon", 120f, 50f, a =>
    {
        using var ribbon = ArtShapes.Polygon(0f, 0f, 1f, [4f, 6f, 116f, 6f, 106f, 25f, 116f, 44f, 4f, 44f, 14f, 25f]);
        a.Body(ribbon, Palette.Berry, shadow: false);
    });

    public static Sprite Pencil() => Pictures.Get("Art/Editor/Pencil", 80f, 80f, a =>
    {
        a.Canvas.Save();
        a.Canvas.RotateDegrees(45f, 40f, 40f);
        a.RoundBody(new SKRect(30f, 6f, 50f, 56f), 4f, Palette.Gold, shadow: false);
        using var tip = ArtShapes.Polygon(40f, 56f, 1f, [-10f, 0f, 10f, 0f, 0f, 18f]);
        a.Body(tip, Palette.Wood, shadow: false, shine: false);
        a.RoundBody(new SKRect(30f, 2f, 50f, 14f), 4f, Palette.Rose, shadow: false);
        a.Canvas.Restore();
    });

    /// <summary>A round voice toggle's face with one note, high or low on its staff.</summary>
    public static Sprite Note(bool high) => Pictures.Get("Art/Editor/Note" + (high ? "High" : "Low"), 120f, 120f, a =>
    {
        a.EllipseBody(new SKRect(6f, 6f, 114f, 114f), high ? Palette.Sky : Palette.Plum, shadow: false);
        var y = high ? 44f : 80f;
        using var head = ArtShapes.Ellipse(new SKRect(38f, y - 10f, 62f, y + 10f));
        a.Fill(head, Palette.White);
        a.Outline(head, 5f);
        using var stem = new SKPath();
        stem.MoveTo(60f, y);
        stem.LineTo(60f, y - 34f);
        stem.LineTo(76f, y - 24f);
        a.Stroke(stem, Palette.Outline, 11f);
        a.Stroke(stem, Palette.White, 5f);
    });

    /// <summary>The check ring a toggle shows while it is on.</summary>
    public static Sprite Ring() => Pictures.Get("Art/Editor/Ring", 140f, 140f, a =>
    {
        using var ring = ArtShapes.Circle(70f, 70f, 62f);
        a.Stroke(ring, Palette.Gold, 10f);
    });
}
