/*
 * Paints the house screen's round buttons, category tabs, slider signs and badges. Rooms, Tab and
 * nearly all of Control hand a glyph painter to Round, which makes the picture, paints the
 * coloured face and then calls the painter with the centre c and a unit u. The fallback of Control
 * goes to ModeArt.Round instead, and the signs and badges call Pictures.Get directly with fixed
 * coordinates. Glyphs are written as multiples of u, so they follow Size, while corner radii and a
 * few small offsets are fixed units. Within a glyph, later shapes cover earlier ones.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>
/// The house's own buttons and badges: the rooms button, the tray's category tabs, the editor's controls, the
/// padlock, the video badge, the new ribbon and the bin, all in the round buttons' look.
/// </summary>
public static class HouseUiArt
{
    /// <summary>
    /// Tied to the mode buttons' size, so a change there resizes each button made by Round, its
    /// glyph included.
    /// </summary>
    public const float Size = ModeArt.ButtonSize;

    /// <summary>A round button with a small house and its door, for the rooms.</summary>
    public static Sprite Rooms() => Round("Rooms", Palette.Leaf, static (a, c, u) =>
    {
        a.Icon(ArtIcon.Home, c, c - 4f, u * 2f, Palette.White);
        // The door is painted after the house icon because it lies on top of it.
        a.RoundBody(new SKRect(c - (u * 0.22f), c + (u * 0.12f), c + (u * 0.22f), c + (u * 0.72f)), 4f, Palette.WoodDark, shadow: false);
    });

    /// <summary>A category tab: food, furniture, decoration, background or the characters.</summary>
    public static Sprite Tab(string kind) => kind switch
    {
        "Food" => Round("TabFood", Palette.Coral, static (a, c, u) =>
        {
            a.EllipseBody(new SKRect(c - u, c - (u * 0.7f), c + u, c + (u * 0.9f)), Palette.Rose, shadow: false);
            // The stem ends at 0.6u above the centre while the fruit's top is at 0.7u, so the two
            // overlap and no gap shows.
            a.RoundBody(new SKRect(c - (u * 0.08f), c - (u * 1.05f), c + (u * 0.08f), c - (u * 0.6f)), 3f, Palette.WoodDark, shadow: false);
            a.EllipseBody(new SKRect(c + (u * 0.05f), c - (u * 1.05f), c + (u * 0.6f), c - (u * 0.7f)), Palette.Leaf, shadow: false);
        }),
        "Furniture" => Round("TabFurniture", Palette.Wood, static (a, c, u) =>
        {
            a.RoundBody(new SKRect(c - u, c - (u * 0.55f), c + u, c + (u * 0.2f)), 10f, Palette.Rose, shadow: false);
            // The seat starts 0.25u above the back's lower edge and hides it; the legs then start
            // 0.05u inside the seat.
            a.RoundBody(new SKRect(c - (u * 1.15f), c - (u * 0.05f), c + (u * 1.15f), c + (u * 0.55f)), 10f, Palette.Berry, shadow: false);
            a.RoundBody(new SKRect(c - (u * 0.95f), c + (u * 0.5f), c - (u * 0.7f), c + (u * 0.85f)), 3f, Palette.WoodDark, shadow: false);
            a.RoundBody(new SKRect(c + (u * 0.7f), c + (u * 0.5f), c + (u * 0.95f), c + (u * 0.85f)), 3f, Palette.WoodDark, shadow: false);
        }),
        "Deco" => Round("TabDeco", Palette.Mint, static (a, c, u) =>
        {
            a.RoundBody(new SKRect(c - (u * 0.5f), c + (u * 0.2f), c + (u * 0.5f), c + (u * 0.95f)), 8f, Palette.Coral, shadow: false);
            // The leaves reach 0.1u below the pot's top edge and must come after the pot to hang
            // over its rim.
            a.EllipseBody(new SKRect(c - (u * 0.75f), c - u, c + (u * 0.75f), c + (u * 0.3f)), Palette.Leaf, shadow: false);
            a.Star(c, c - (u * 0.35f), u * 0.35f, Palette.Butter);
        }),
        "Background" => Round("TabBackground", Palette.Sky, static (a, c, u) =>
        {
            a.RoundBody(new SKRect(c - u, c - u, c + u, c + (u * 0.25f)), 6f, Palette.Butter, shadow: false);
            // The floor starts exactly where the wall ends, at 0.25u below the centre, so these
            // two values have to change together.
            a.RoundBody(new SKRect(c - u, c + (u * 0.25f), c + u, c + u), 6f, Palette.Wood, shadow: false);
            a.RoundBody(new SKRect(c - (u * 0.45f), c - (u * 0.7f), c + (u * 0.45f), c - (u * 0.05f)), 4f, Palette.Sky, shadow: false);
        }),
        _ => Round("TabNubi", Palette.Lilac, static (a, c, u) =>
        {
            a.EllipseBody(new SKRect(c - u, c - (u * 0.85f), c + u, c + u), Palette.Peach, shadow: false);
            a.EllipseBody(new SKRect(c - (u * 0.45f), c - (u * 0.25f), c - (u * 0.2f), c + (u * 0.1f)), Palette.Ink, shadow: false);
            a.EllipseBody(new SKRect(c + (u * 0.2f), c - (u * 0.25f), c + (u * 0.45f), c + (u * 0.1f)), Palette.Ink, shadow: false);
            a.Heart(c, c + (u * 0.45f), u * 0.3f, Palette.Coral);
        }),
    };

    /// <summary>The editor's buttons: mirror, over/under, back, forward, delete and done.</summary>
    public static Sprite Control(string kind) => kind switch
    {
        "Mirror" => Round("Mirror", Palette.Ocean, static (a, c, u) =>
        {
            a.Icon(ArtIcon.Arrow, c + (u * 0.45f), c - 4f, u * 1.1f, Palette.White);
            a.Canvas.Save();
            // Flipping about x = c sends the same arrow from c + 0.45u to c - 0.45u, pointing the
            // other way. The restore keeps the flip from reaching anything painted later.
            a.Canvas.Scale(-1f, 1f, c, c);
            a.Icon(ArtIcon.Arrow, c + (u * 0.45f), c - 4f, u * 1.1f, Palette.White);
            a.Canvas.Restore();
        }),
        "Over" => Round("Over", Palette.Plum, static (a, c, u) =>
        {
            a.EllipseBody(new SKRect(c - (u * 0.9f), c - (u * 0.2f), c + (u * 0.1f), c + (u * 0.85f)), Palette.Peach, shadow: false);
            // The panel overlaps the ellipse between -0.2u and 0.1u across, and its place in the
            // order is what puts it in front.
            a.RoundBody(new SKRect(c - (u * 0.2f), c - (u * 0.9f), c + (u * 0.95f), c + (u * 0.3f)), 8f, Palette.Wood, shadow: false);
        }),
        "Back" => Round("SendBack", Palette.SkyDeep, static (a, c, u) => Stack(a, c, u, front: false)),
        "Forward" => Round("BringForward", Palette.SkyDeep, static (a, c, u) => Stack(a, c, u, front: true)),
        "Delete" => Round("Delete", Palette.Coral, static (a, c, u) =>
        {
            a.RoundBody(new SKRect(c - (u * 0.6f), c - (u * 0.45f), c + (u * 0.6f), c + (u * 0.9f)), 8f, Palette.White, shadow: false);
            a.RoundBody(new SKRect(c - (u * 0.85f), c - (u * 0.75f), c + (u * 0.85f), c - (u * 0.45f)), 6f, Palette.White, shadow: false);
        }),
        _ => ModeArt.Round("Done", Palette.Leaf, ArtIcon.Check),
    };

    /// <summary>The size slider's sign: a small square and a big one.</summary>
    public static Sprite SizeSign() => Pictures.Get("Art/House/SizeSign", 72f, 72f, static a =>
    {
        a.EllipseBody(new SKRect(4f, 4f, 68f, 68f), Palette.Leaf, shadow: false);
        // Both shapes stand on the same base line, y = 50: the small one is 14 by 14, the big one
        // 22 by 30.
        a.RoundBody(new SKRect(16f, 36f, 30f, 50f), 3f, Palette.White, shadow: false);
        a.RoundBody(new SKRect(34f, 20f, 56f, 50f), 4f, Palette.White, shadow: false);
    });

    /// <summary>The turn slider's sign: an arrow going round.</summary>
    public static Sprite TurnSign() => Pictures.Get("Art/House/TurnSign", 72f, 72f, static a =>
    {
        a.EllipseBody(new SKRect(4f, 4f, 68f, 68f), Palette.Ocean, shadow: false);
        using var arc = new SKPath();
        // The arc's circle has its centre at (36, 36) and a radius of 16. It starts at 200
        // degrees, on the left, and runs 250 degrees clockwise over the top and down the right,
        // ending at the bottom point (36, 52).
        arc.AddArc(new SKRect(20f, 20f, 52f, 52f), 200f, 250f);
        a.Stroke(arc, Palette.White, 7f);
        using var head = ArtShapes.Polygon(47f, 24f, 9f, [-0.9f, -0.6f, 0.9f, 0f, -0.9f, 0.9f]);
        a.Fill(head, Palette.White);
    });

    /// <summary>The padlock over a locked card or room.</summary>
    public static Sprite Padlock() => Pictures.Get("Art/House/Padlock", 90f, 100f, static a =>
    {
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(22f, 8f, 68f, 56f), 180f, 180f);
        // The wide dark stroke goes first; the 9-unit one over it leaves a rim of 3.5 on each
        // side, (16 - 9) / 2. In the other order the dark stroke would hide the light one.
        a.Stroke(shackle, Palette.Outline, 16f);
        a.Stroke(shackle, Palette.Cloud, 9f);
        a.RoundBody(new SKRect(12f, 38f, 78f, 94f), 12f, Palette.Gold);
        a.EllipseBody(new SKRect(38f, 54f, 52f, 70f), Palette.Outline, shadow: false);
    });

    /// <summary>The video badge of a card unlocked by an advertisement.</summary>
    public static Sprite VideoBadge() => Pictures.Get("Art/House/Video", 96f, 70f, static a =>
    {
        a.RoundBody(new SKRect(6f, 6f, 90f, 64f), 16f, Palette.Berry);
        using var play = ArtShapes.Polygon(48f, 35f, 18f, [-0.6f, -0.8f, 0.9f, 0f, -0.6f, 0.8f]);
        a.Fill(play, Palette.White);
    });

    /// <summary>The "new" ribbon in a card's corner.</summary>
    public static Sprite NewRibbon() => Pictures.Get("Art/House/New", 110f, 50f, static a =>
    {
        a.RoundBody(new SKRect(4f, 4f, 106f, 46f), 20f, Palette.Coral);
        // The word is part of the picture, so it stays the same in every language.
        a.Text("NEW", 55f, 26f, 26f, Palette.White, outline: false);
    });

    /// <summary>The bin that takes a care tool away.</summary>
    public static Sprite Bin() => Pictures.Get("Art/House/Bin", 170f, 190f, static a =>
    {
        a.RoundBody(new SKRect(30f, 50f, 140f, 180f), 18f, Palette.SkyDeep);
        // The lid ends at 54 and the body starts at 50, so the lid hides the body's top edge. The
        // handle likewise runs 4 units into the lid.
        a.RoundBody(new SKRect(16f, 26f, 154f, 54f), 12f, Palette.Ocean);
        a.RoundBody(new SKRect(66f, 10f, 104f, 30f), 8f, Palette.Ocean, shadow: false);
        // Three ribs, at 58, 85 and 112. The last equals the limit, so the comparison has to
        // include it.
        for (var x = 58f; x <= 112f; x += 27f)
        {
            a.RoundBody(new SKRect(x, 72f, x + 10f, 160f), 5f, Palette.Lighter(Palette.SkyDeep, 0.35f), shadow: false);
        }
    });

    /// <summary>
    /// Two squares that overlap by 0.6u around the centre. The lower right one is painted second
    /// whatever front says; front only chooses which is solid and which is 55 percent opaque.
    /// </summary>
    private static void Stack(ArtCanvas a, float c, float u, bool front)
    {
        var back = front ? Palette.Lighter(Palette.White, 0f).WithAlpha(0.55f) : Palette.White;
        var top = front ? Palette.White : Palette.White.WithAlpha(0.55f);
        a.RoundBody(new SKRect(c - (u * 0.9f), c - (u * 0.9f), c + (u * 0.3f), c + (u * 0.3f)), 8f, back, shadow: false);
        a.RoundBody(new SKRect(c - (u * 0.3f), c - (u * 0.3f), c + (u * 0.9f), c + (u * 0.9f)), 8f, top, shadow: false);
    }

    /// <summary>
    /// The name completes the key given to Pictures.Get, so it must differ from the other names
    /// under Art/House, such as Bin or Padlock.
    /// </summary>
    private static Sprite Round(string name, Color face, Action<ArtCanvas, float, float> glyph) =>
        Pictures.Get("Art/House/" + name, Size + 20f, Size + 24f, a =>
        {
            // This is the middle of the width and also the face's middle across, since 12 and Size
            // + 8 average to it. Down the picture the face's middle is 2 units higher, at c - 2.
            // The picture is 4 taller than wide, which leaves 18 units under the face.
            var c = (Size + 20f) / 2f;
            a.EllipseBody(new SKRect(12f, 10f, Size + 8f, Size + 6f), face);
            // The glyph comes after the face, or the face would cover it. With u at 0.24 of Size,
            // the widest glyph, the seat at 1.15u each way, reaches 0.276 of Size from the centre
            // and stays well within the face.
            glyph(a, c, Size * 0.24f);
        });
}
