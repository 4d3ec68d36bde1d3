using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The screen-transition curtain: a pastel sheet with scalloped sides, and the stars and hearts that dot it.</summary>
public static class CurtainArt
{
    public const string SheetName = "Art/Curtain/Sheet";
    public const string StarName = "Art/Curtain/Star";
    public const string HeartName = "Art/Curtain/Heart";

    /// <summary>How far the scallops stand out on each side; the sheet is the screen's width plus twice this.</summary>
    public const float ScallopDepth = 60f;

    public const float SheetWidth = 1080f + (2f * ScallopDepth);
    public const float SheetHeight = 1920f;

    // A full-screen picture: soft enough to be painted coarse, like the backgrounds.
    private const float SheetScale = 0.75f;

    public static Sprite Sheet() => Pictures.Get(SheetName, SheetWidth, SheetHeight, PaintSheet, scale: SheetScale);

    /// <summary>A gold star, 120 units across.</summary>
    public static Sprite Star() => Pictures.Get(StarName, 120f, 120f, a => a.Star(60f, 62f, 50f, Palette.Gold));

    /// <summary>A rose heart, 120 units across.</summary>
    public static Sprite Heart() => Pictures.Get(HeartName, 120f, 120f, a => a.Heart(60f, 62f, 96f, Palette.Rose));

    private static void PaintSheet(ArtCanvas a)
    {
        using var sheet = SheetOutline();
        a.Shadow(sheet, drop: 0f, softness: 10f);
        a.FillGradient(sheet, Palette.Lighter(Palette.Rose, 0.45f), Palette.Lilac);

        a.Canvas.Save();
        a.Canvas.ClipPath(sheet, antialias: true);
        a.Glow(300f, 420f, 520f, Palette.White.WithAlpha(0.35f));
        a.Glow(900f, 1500f, 600f, Palette.Butter.WithAlpha(0.3f));
        PolkaDots(a);
        a.Canvas.Restore();

        // A stitched seam a little inside each scalloped side.
        using var seam = new SKPath();
        foreach (var x in (ReadOnlySpan<float>)[ScallopDepth + 40f, SheetWidth - ScallopDepth - 40f])
        {
            seam.MoveTo(x, 0f);
            seam.LineTo(x, SheetHeight);
        }

        using var dashes = SKPathEffect.CreateDash([26f, 22f], 0f);
        using var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7f, StrokeCap = SKStrokeCap.Round, Color = ArtCanvas.Sk(Palette.White.WithAlpha(0.85f)), PathEffect = dashes };
        a.Canvas.DrawPath(seam, stitch);

        a.Outline(sheet);
    }

    /// <summary>The screen-sized body with a row of round scallops down each side.</summary>
    private static SKPath SheetOutline()
    {
        const float step = 2f * ScallopDepth;
        using var raw = new SKPath();
        raw.AddRect(new SKRect(ScallopDepth, -20f, SheetWidth - ScallopDepth, SheetHeight + 20f));
        for (var y = ScallopDepth; y < SheetHeight + step; y += step)
        {
            raw.AddCircle(ScallopDepth, y, ScallopDepth - 4f);
            raw.AddCircle(SheetWidth - ScallopDepth, y, ScallopDepth - 4f);
        }

        return raw.Simplify() ?? new SKPath(raw);
    }

    private static void PolkaDots(ArtCanvas a)
    {
        var dot = Palette.White.WithAlpha(0.28f);
        var row = 0;
        for (var y = 80f; y < SheetHeight; y += 150f, row++)
        {
            var shift = (row & 1) == 0 ? 0f : 75f;
            for (var x = 140f + shift; x < SheetWidth - 100f; x += 150f)
            {
                using var spot = ArtShapes.Circle(x, y, 18f);
                a.Fill(spot, dot);
            }
        }
    }
}
