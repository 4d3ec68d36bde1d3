using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The pictures of the character slot cards: the mystery friend, the route badges and the in-the-house badge.</summary>
public static class SlotArt
{
    public const float MysteryWidth = 150f;
    public const float MysteryHeight = 160f;
    public const float BadgeSize = 84f;

    /// <summary>A locked friend: its shape in its skin colour with a big question mark on the face.</summary>
    public static Sprite Mystery(Color skin) => Pictures.Get("Art/Slots/Mystery/" + Key(skin), MysteryWidth, MysteryHeight, a =>
    {
        a.EllipseBody(new SKRect(38f, 96f, 112f, 156f), skin);
        a.EllipseBody(new SKRect(18f, 8f, 132f, 116f), skin);
        a.Text("?", 75f, 64f, 70f, Palette.White);
    });

    /// <summary>The star of the slot that rating the game opens.</summary>
    public static Sprite StarBadge() => Pictures.Get("Art/Slots/Star", BadgeSize, BadgeSize, static a =>
    {
        a.EllipseBody(new SKRect(4f, 4f, BadgeSize - 4f, BadgeSize - 4f), Palette.Plum);
        a.Star(BadgeSize / 2f, (BadgeSize / 2f) + 1f, 26f, Palette.Gold);
    });

    /// <summary>The clock of a slot that opens after hours of play; its hours are written beside it.</summary>
    public static Sprite ClockBadge() => Pictures.Get("Art/Slots/Clock", BadgeSize, BadgeSize, static a =>
    {
        const float c = BadgeSize / 2f;
        a.EllipseBody(new SKRect(4f, 4f, BadgeSize - 4f, BadgeSize - 4f), Palette.Ocean);
        using var face = ArtShapes.Circle(c, c, 27f);
        a.Fill(face, Palette.White);
        a.Outline(face, 3f);
        using var hands = new SKPath();
        hands.MoveTo(c, c - 18f);
        hands.LineTo(c, c);
        hands.LineTo(c + 13f, c + 7f);
        a.Stroke(hands, Palette.Outline, 5f);
    });

    /// <summary>The green house of a character out in the house.</summary>
    public static Sprite HouseBadge() => Pictures.Get("Art/Slots/House", BadgeSize, BadgeSize, static a =>
    {
        a.EllipseBody(new SKRect(4f, 4f, BadgeSize - 4f, BadgeSize - 4f), Palette.Leaf);
        a.Icon(ArtIcon.Home, BadgeSize / 2f, BadgeSize / 2f, 44f, Palette.White);
    });

    private static string Key(Color c) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{(int)(c.R * 255f):X2}{(int)(c.G * 255f):X2}{(int)(c.B * 255f):X2}");
}
