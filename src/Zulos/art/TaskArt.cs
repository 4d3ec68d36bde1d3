/*
 * Paints the small pictures for tasks, rating and links. The heart, coin and burst stars go
 * straight to Pictures.Get with their own canvas sizes. The rating and link buttons go through
 * ModeArt.Button, which passes their painters a canvas and one value, c, that serves as the centre
 * both across and down. Those painters lift their symbol 4 above c and size it as a share of
 * ModeArt.ButtonSize, so it follows the button's size, while the plain stroke widths stay fixed.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The pictures of the daily tasks, the rating prompt and the link buttons.</summary>
public static class TaskArt
{
    public const float IconSize = 64f;
    public const float StarSize = 56f;

    public static Sprite Heart() => Pictures.Get("Art/Tasks/Heart", IconSize, IconSize, a => a.Heart(IconSize / 2f, IconSize / 2f, IconSize * 0.8f, Palette.Berry));

    /// <summary>
    /// The coin has its own 76 square canvas instead of IconSize; 38 is half of that side, so the
    /// numbers have to change together.
    /// </summary>
    public static Sprite Coin() => Pictures.Get("Art/Coin", 76f, 76f, a => a.Coin(38f, 38f, 32f));

    /// <summary>One star of the claim burst.</summary>
    public static Sprite BurstStar(bool pink) => Pictures.Get(pink ? "Art/Tasks/StarPink" : "Art/Tasks/StarYellow", StarSize, StarSize,
        a => a.Star(StarSize / 2f, StarSize / 2f, StarSize * 0.44f, pink ? Palette.Rose : Palette.Gold));

    /// <summary>The side menu's round star button that offers the rating.</summary>
    public static Sprite RateButton() => ModeArt.Button("Art/Modes/Rate", Palette.Berry, (a, c) => a.Star(c, c - 4f, ModeArt.ButtonSize * 0.28f, Palette.Gold));

    /// <summary>A round link button with a globe.</summary>
    public static Sprite Website() => ModeArt.Button("Art/Links/Website", Palette.Ocean, static (a, c) =>
    {
        var r = ModeArt.ButtonSize * 0.26f;
        var cy = c - 4f;
        using var ball = new SKPath();
        ball.AddCircle(c, cy, r);
        a.Fill(ball, Palette.Sky);
        using var lines = new SKPath();
        // The narrow oval gives the globe its two curved meridians, and the two straight lines add
        // the middle one and the equator.
        lines.AddOval(new SKRect(c - (r * 0.45f), cy - r, c + (r * 0.45f), cy + r));
        lines.MoveTo(c, cy - r);
        lines.LineTo(c, cy + r);
        lines.MoveTo(c - r, cy);
        lines.LineTo(c + r, cy);
        a.Stroke(lines, Palette.Ocean, 5f);
        // The rim is outlined after the lines, covering their ends where they touch the circle.
        a.Outline(ball);
    });

    /// <summary>A round link button with a shield, for the privacy policy.</summary>
    public static Sprite Privacy() => ModeArt.Button("Art/Links/Privacy", Palette.Leaf, static (a, c) =>
    {
        var u = ModeArt.ButtonSize * 0.26f;
        var cy = c - 4f;
        using var shield = new SKPath();
        shield.MoveTo(c, cy - u);
        shield.LineTo(c + (u * 0.85f), cy - (u * 0.65f));
        // The right side runs down to the point at (c, cy + u), and the next curve climbs back
        // with the same control points mirrored and in reverse order, which keeps the shield
        // symmetric. Change both curves together; Close draws the last edge up to the top.
        shield.CubicTo(c + (u * 0.85f), cy + (u * 0.2f), c + (u * 0.5f), cy + (u * 0.75f), c, cy + u);
        shield.CubicTo(c - (u * 0.5f), cy + (u * 0.75f), c - (u * 0.85f), cy + (u * 0.2f), c - (u * 0.85f), cy - (u * 0.65f));
        shield.Close();
        a.Fill(shield, Palette.White);
        a.Outline(shield);
        a.Icon(ArtIcon.Check, c, cy, u * 1.1f, Palette.Leaf);
    });

    /// <summary>A round link button with a megaphone, for the news page.</summary>
    public static Sprite News() => ModeArt.Button("Art/Links/News", Palette.Plum, static (a, c) =>
    {
        var u = ModeArt.ButtonSize * 0.26f;
        var cy = c - 4f;
        using var horn = new SKPath();
        // The mouthpiece on the left is 0.6u tall and the bell on the right 1.7u, so the horn
        // widens towards the sound waves.
        horn.MoveTo(c - (u * 0.8f), cy - (u * 0.3f));
        horn.LineTo(c + (u * 0.7f), cy - (u * 0.85f));
        horn.LineTo(c + (u * 0.7f), cy + (u * 0.85f));
        horn.LineTo(c - (u * 0.8f), cy + (u * 0.3f));
        horn.Close();
        a.Fill(horn, Palette.Butter);
        a.Outline(horn);
        // The grip's top at cy + 0.25u lies inside the horn, whose lower edge is at least 0.35u
        // down there, so the two overlap without a gap.
        using var handle = ArtShapes.Rounded(new SKRect(c - (u * 0.65f), cy + (u * 0.25f), c - (u * 0.3f), cy + (u * 0.8f)), u * 0.12f);
        a.Fill(handle, Palette.Coral);
        a.Outline(handle);
        using var waves = new SKPath();
        // A sweep of 100 degrees from -50 is centred on the right-hand side of the oval. The arc
        // lies between about 1.01u and 1.1u from c, clear of the bell's edge at 0.7u.
        waves.AddArc(new SKRect(c + (u * 0.6f), cy - (u * 0.5f), c + (u * 1.1f), cy + (u * 0.5f)), -50f, 100f);
        a.Stroke(waves, Palette.White, 5f);
    });
}
