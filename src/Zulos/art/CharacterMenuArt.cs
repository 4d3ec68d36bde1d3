using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The character menu: the four need icons (a white disc the urgency tints, a glyph on it) and the bath button.</summary>
public static class CharacterMenuArt
{
    public const float DiscSize = 80f;

    /// <summary>The round face of a need icon: white, so a tint colours it as it is.</summary>
    public static Sprite NeedDisc() => Pictures.Get("Art/CharacterMenu/NeedDisc", DiscSize, DiscSize, static a =>
        a.EllipseBody(new SKRect(5f, 4f, DiscSize - 5f, DiscSize - 6f), Palette.White, shadow: false));

    /// <summary>The glyph of a need, drawn over its disc and never tinted: 0 hunger, 1 energy, 2 hygiene, 3 happiness.</summary>
    public static Sprite NeedGlyph(int need) => need switch
    {
        0 => Pictures.Get("Art/CharacterMenu/Drumstick", DiscSize, DiscSize, static a => Drumstick(a, (DiscSize / 2f) - 2f, (DiscSize / 2f) + 2f, DiscSize * 0.36f)),
        1 => Pictures.Get("Art/CharacterMenu/Bolt", DiscSize, DiscSize, static a => Bolt(a, DiscSize / 2f, DiscSize / 2f, DiscSize * 0.4f)),
        2 => Pictures.Get("Art/CharacterMenu/Bubbles", DiscSize, DiscSize, static a => Bubbles(a, (DiscSize / 2f) - 2f, DiscSize / 2f, DiscSize * 0.34f)),
        _ => Pictures.Get("Art/CharacterMenu/Heart", DiscSize, DiscSize, static a => a.Heart(DiscSize / 2f, (DiscSize / 2f) + 1f, DiscSize * 0.56f, Palette.Berry)),
    };

    /// <summary>A round button with a bathtub full of bubbles, for the bath.</summary>
    public static Sprite Bath() => ModeArt.Button("Art/Modes/Bath", Palette.Ocean, static (a, c) =>
    {
        var u = ModeArt.ButtonSize * 0.25f;
        Bubbles(a, c - (u * 0.15f), c - (u * 0.55f), u * 0.62f);
        a.RoundBody(new SKRect(c - (u * 1.15f), c - (u * 0.2f), c + (u * 1.15f), c + (u * 0.3f)), u * 0.18f, Palette.White, shadow: false);
        using var tub = new SKPath();
        tub.MoveTo(c - (u * 1f), c + (u * 0.2f));
        tub.LineTo(c + (u * 1f), c + (u * 0.2f));
        tub.QuadTo(c + (u * 0.95f), c + (u * 1f), c + (u * 0.3f), c + (u * 1f));
        tub.LineTo(c - (u * 0.3f), c + (u * 1f));
        tub.QuadTo(c - (u * 0.95f), c + (u * 1f), c - (u * 1f), c + (u * 0.2f));
        tub.Close();
        a.Body(tub, Palette.White, shadow: false);
        a.RoundBody(new SKRect(c - (u * 0.75f), c + (u * 0.95f), c - (u * 0.45f), c + (u * 1.3f)), u * 0.1f, Palette.Gold, shadow: false);
        a.RoundBody(new SKRect(c + (u * 0.45f), c + (u * 0.95f), c + (u * 0.75f), c + (u * 1.3f)), u * 0.1f, Palette.Gold, shadow: false);
    });

    /// <summary>A round button with a music note, for the dance.</summary>
    public static Sprite Dance() => ModeArt.Round("DanceNote", Palette.Plum, ArtIcon.Note);

    /// <summary>A round button with a shirt, for the outfit editor.</summary>
    public static Sprite Dress() => ModeArt.Round("Dress", Palette.Berry, ArtIcon.Shirt);

    // A drumstick with its bone up to the right: the bone with its two knobs, then the roast meat tapering into it.
    private static void Drumstick(ArtCanvas a, float cx, float cy, float u)
    {
        a.Canvas.Save();
        a.Canvas.RotateDegrees(-40f, cx, cy);
        a.RoundBody(new SKRect(cx + (u * 0.1f), cy - (u * 0.14f), cx + (u * 0.95f), cy + (u * 0.14f)), u * 0.12f, Palette.White, shadow: false);
        a.EllipseBody(new SKRect(cx + (u * 0.72f), cy - (u * 0.42f), cx + (u * 1.1f), cy - (u * 0.04f)), Palette.White, shadow: false);
        a.EllipseBody(new SKRect(cx + (u * 0.72f), cy + (u * 0.04f), cx + (u * 1.1f), cy + (u * 0.42f)), Palette.White, shadow: false);
        using var round = ArtShapes.Ellipse(new SKRect(cx - (u * 1.1f), cy - (u * 0.6f), cx + (u * 0.25f), cy + (u * 0.6f)));
        using var taper = ArtShapes.Polygon(cx, cy, u, [-0.2f, -0.58f, 0.5f, -0.17f, 0.5f, 0.17f, -0.2f, 0.58f]);
        using var meat = round.Op(taper, SKPathOp.Union) ?? new SKPath(round);
        a.Body(meat, Roast, shadow: false);
        a.Canvas.Restore();
    }

    private static readonly Color Roast = Color.FromHex("D9822B");

    private static void Bolt(ArtCanvas a, float cx, float cy, float u)
    {
        using var bolt = ArtShapes.Polygon(cx, cy, u, [0.25f, -1.1f, -0.7f, 0.15f, -0.05f, 0.15f, -0.3f, 1.1f, 0.7f, -0.2f, 0.05f, -0.2f]);
        a.Body(bolt, Palette.Gold, shadow: false);
    }

    // Three soap bubbles of different sizes, each with a shine.
    private static void Bubbles(ArtCanvas a, float cx, float cy, float u)
    {
        Bubble(a, cx - (u * 0.35f), cy + (u * 0.3f), u * 0.62f);
        Bubble(a, cx + (u * 0.55f), cy + (u * 0.45f), u * 0.42f);
        Bubble(a, cx + (u * 0.4f), cy - (u * 0.6f), u * 0.36f);
    }

    private static void Bubble(ArtCanvas a, float cx, float cy, float r)
    {
        using var bubble = ArtShapes.Circle(cx, cy, r);
        a.Fill(bubble, Palette.Sky);
        a.Outline(bubble);
        using var shine = ArtShapes.Circle(cx - (r * 0.35f), cy - (r * 0.35f), r * 0.25f);
        a.Fill(shine, Palette.White);
    }
}
