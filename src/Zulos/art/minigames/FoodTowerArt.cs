/*
 * Draws the pictures of a food-stacking mini-game from vector shapes: the room and counter, the
 * foods, the clients, and the sun and bubble. Two tables, Foods and Clients, drive the varied
 * pictures; callers pass an index, which selects both the picture's name and what is painted. Slab
 * and Icon both send their food through PaintFood with rectangles of different sizes, so a food
 * keeps one look in both places. Callbacks paint from back to front, so their statement order
 * matters.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.MiniGames;

/// <summary>Food Tower's pictures: the diner, the eight foods and their icons, the plate, the clients and the clocks.</summary>
public static class FoodTowerArt
{
    public const float SlabWidth = 300f;
    public const float IconSize = 96f;
    public const float PlateWidth = 400f;
    public const float PlateHeight = 40f;
    public const float ClientSize = 250f;

    /// <summary>The eight foods, each with its own height.</summary>
    public static readonly (string Name, float Height)[] Foods =
    [
        ("BunBase", 60f),
        ("Patty", 56f),
        ("Cheese", 26f),
        ("Lettuce", 34f),
        ("Tomato", 32f),
        ("Egg", 40f),
        ("Pancake", 36f),
        ("BunTop", 80f),
    ];

    /// <summary>
    /// Client picks colours and features by index, not by these words, so reordering the list also
    /// means reordering its switches.
    /// </summary>
    public static readonly string[] Clients = ["Cat", "Bear", "Frog", "Bird"];

    public static Color OrderClock => Palette.Ocean;

    public static Sprite Backdrop() => MiniGameArt.Backdrop("Art/MiniGames/FoodTower/Diner", a =>
    {
        using var wall = ArtShapes.Rounded(new SKRect(0f, 0f, 1080f, 1920f), 0f);
        a.FillGradient(wall, Color.FromHex("D8F3EA"), Color.FromHex("B8E6D6"));
        for (var y = 1300; y < 1920; y += 80)
        {
            // Integer division numbers the rows: 1300 / 80 is 16, even, so that row starts at x =
            // 0, while 1380 / 80 is 17 and starts at 80. Together with the step of 160 this gives
            // a chequerboard.
            for (var x = (y / 80) % 2 * 80; x < 1080; x += 160)
            {
                using var tile = ArtShapes.Rounded(new SKRect(x, y, x + 80f, y + 80f), 0f);
                a.Fill(tile, Palette.White.WithAlpha(0.55f));
            }
        }

        // The band ends at y = 1300, where the tiles start, and its outline, painted after them,
        // covers the join.
        using var stripe = ArtShapes.Rounded(new SKRect(0f, 1240f, 1080f, 1300f), 0f);
        a.Fill(stripe, Palette.Coral);
        a.Outline(stripe);
        for (var x = 60f; x < 1080f; x += 240f)
        {
            using var lamp = ArtShapes.Ellipse(new SKRect(x, 120f, x + 120f, 200f));
            a.Body(lamp, Palette.Butter, shadow: false);
            using var cord = new SKPath();
            cord.MoveTo(x + 60f, 0f);
            cord.LineTo(x + 60f, 120f);
            a.Stroke(cord, Palette.Outline, 6f);
        }
    });

    /// <summary>The stage's own backdrop, the counter the plate stands on.</summary>
    public static Sprite Counter() => Pictures.Get("Art/MiniGames/FoodTower/Counter", 720f, 200f, a =>
    {
        a.RoundBody(new SKRect(6f, 40f, 714f, 196f), 30f, Palette.Wood, shadow: false);
        // The counter top is painted second and overlaps the front by 20 units, from y = 40 to 60,
        // hiding the front's upper edge.
        a.RoundBody(new SKRect(0f, 10f, 720f, 60f), 24f, Palette.Lighter(Palette.Wood, 0.25f), shadow: false);
    });

    /// <summary>
    /// The picture is exactly as high as the food, so Height must match what is drawn. The paint
    /// area is 4 units smaller at top and bottom: Cheese, 26 high, is painted 18 high and 288 wide.
    /// </summary>
    public static Sprite Slab(int food) => Pictures.Get("Art/MiniGames/FoodTower/" + Foods[food].Name, SlabWidth, Foods[food].Height, a =>
    {
        var h = Foods[food].Height;
        PaintFood(a, food, new SKRect(6f, 4f, SlabWidth - 6f, h - 4f));
    });

    public static Sprite Icon(int food) => Pictures.Get("Art/MiniGames/FoodTower/Icon" + Foods[food].Name, IconSize, IconSize, a =>
    {
        a.RoundBody(new SKRect(4f, 4f, IconSize - 4f, IconSize - 4f), 22f, Palette.Cream, shadow: false);
        // Heights shrink to 55 percent so that thick and thin foods still differ: BunTop becomes
        // 44 high and Cheese 14.3. The cap of 50 would only act on a food higher than about 90,
        // and the tallest here is 80. The result is then centred vertically on the card.
        var h = MathF.Min(Foods[food].Height * 0.55f, 50f);
        var top = (IconSize - h) / 2f;
        PaintFood(a, food, new SKRect(14f, top, IconSize - 14f, top + h));
    });

    public static Sprite Plate() => Pictures.Get("Art/MiniGames/FoodTower/Plate", PlateWidth, PlateHeight, a =>
    {
        a.EllipseBody(new SKRect(6f, 6f, PlateWidth - 6f, PlateHeight - 4f), Palette.White, shadow: false);
        using var rim = ArtShapes.Ellipse(new SKRect(70f, 12f, PlateWidth - 70f, PlateHeight - 12f));
        a.Stroke(rim, Palette.Sky, 4f);
    });

    /// <summary>A client's bust: a round head with its ears, face and collar.</summary>
    public static Sprite Client(int which) => Pictures.Get("Art/MiniGames/FoodTower/Client" + Clients[which], ClientSize, ClientSize, a =>
    {
        var (fur, accent) = which switch
        {
            0 => (Color.FromHex("F6B26B"), Palette.Rose),
            1 => (Color.FromHex("A67C52"), Palette.Butter),
            2 => (Color.FromHex("8FD694"), Palette.Berry),
            _ => (Color.FromHex("8EC5FC"), Palette.Gold),
        };
        // The collar is painted before the head, which reaches down to y = 200 and covers the
        // collar's top edge at 180.
        a.RoundBody(new SKRect(50f, 180f, 200f, 250f), 40f, accent, shadow: false);
        switch (which)
        {
            case 0:
                Ear(a, 62f, 40f, fur, pointed: true);
                Ear(a, 188f, 40f, fur, pointed: true);
                break;
            case 1:
                a.EllipseBody(new SKRect(40f, 30f, 100f, 90f), fur, shadow: false);
                a.EllipseBody(new SKRect(150f, 30f, 210f, 90f), fur, shadow: false);
                break;
            case 2:
                // The frog has two domes instead of ears, with centres at x = 86 and 144. The eyes
                // are placed to match them.
                a.EllipseBody(new SKRect(56f, 30f, 116f, 90f), fur, shadow: false);
                a.EllipseBody(new SKRect(134f, 30f, 194f, 90f), fur, shadow: false);
                break;
            default:
                a.EllipseBody(new SKRect(110f, 20f, 140f, 70f), Palette.Gold, shadow: false);
                break;
        }

        // The head comes after the ears and covers their lower ends, so they seem to grow from
        // behind it.
        a.EllipseBody(new SKRect(40f, 50f, 210f, 200f), fur);
        // The frog's eyes sit up at y = 70 and shift 10 to the left, from 96 and 154 to 86 and
        // 144, which puts them in the middle of its domes. The other clients keep y = 115 and no
        // white ring.
        var eyeY = which == 2 ? 70f : 115f;
        foreach (var x in (ReadOnlySpan<float>)[96f, 154f])
        {
            if (which == 2)
            {
                using var white = ArtShapes.Circle(x - 10f, eyeY, 18f);
                a.Fill(white, Palette.White);
                a.Outline(white, 5f);
            }

            using var eye = ArtShapes.Circle(which == 2 ? x - 10f : x, eyeY, 9f);
            a.Fill(eye, Palette.Outline);
        }

        if (which == 3)
        {
            using var beak = new SKPath();
            beak.MoveTo(112f, 140f);
            beak.LineTo(138f, 140f);
            beak.LineTo(125f, 166f);
            beak.Close();
            a.Body(beak, Palette.GoldDeep, shadow: false);
        }
        else
        {
            using var smile = new SKPath();
            smile.MoveTo(105f, 150f);
            smile.QuadTo(125f, 168f, 145f, 150f);
            a.Stroke(smile, Palette.Outline, 6f);
        }

        using var cheekL = ArtShapes.Ellipse(new SKRect(64f, 140f, 90f, 156f));
        a.Fill(cheekL, Palette.Rose.WithAlpha(0.7f));
        using var cheekR = ArtShapes.Ellipse(new SKRect(160f, 140f, 186f, 156f));
        a.Fill(cheekR, Palette.Rose.WithAlpha(0.7f));
    });

    /// <summary>The day clock: a sun that the image fills from the bottom as the day goes.</summary>
    public static Sprite Sun() => Pictures.Get("Art/MiniGames/FoodTower/Sun", 170f, 170f, a =>
    {
        // SunShadow uses the same star values and picture size. Keep them equal, or the shadow and
        // the sun would no longer line up when laid over each other.
        using var rays = ArtShapes.Star(85f, 85f, 80f, 60f, 12);
        a.Body(rays, Palette.Gold, shadow: false);
        a.EllipseBody(new SKRect(35f, 35f, 135f, 135f), Palette.Butter, shadow: false);
    });

    /// <summary>The sun's faint shape behind the fill, so the drained part still reads as the day.</summary>
    public static Sprite SunShadow() => Pictures.Get("Art/MiniGames/FoodTower/SunShadow", 170f, 170f, a =>
    {
        // Only the rays are needed here: the disc in Sun has a radius of 50 around the same centre
        // and stays within them.
        using var rays = ArtShapes.Star(85f, 85f, 80f, 60f, 12);
        a.Fill(rays, Palette.Outline.WithAlpha(0.18f));
        a.Outline(rays, 4f);
    });

    /// <summary>The speech bubble the order strip sits in.</summary>
    public static Sprite Bubble() => Pictures.Get("Art/MiniGames/FoodTower/Bubble", 720f, 200f, a =>
    {
        using var bubble = ArtShapes.Rounded(new SKRect(40f, 10f, 712f, 190f), 60f);
        using var tail = new SKPath();
        tail.MoveTo(60f, 80f);
        tail.LineTo(4f, 110f);
        tail.LineTo(60f, 130f);
        tail.Close();
        // The tail is finished before the bubble, so the body covers the 20 units of it that lie
        // beyond the bubble's left edge at x = 40. Its base, y = 80 to 130, falls on the straight
        // part of that edge, between the rounded corners.
        a.Fill(tail, Palette.White);
        a.Outline(tail, 6f);
        a.Body(bubble, Palette.White, shadow: false);
    });

    private static void Ear(ArtCanvas a, float cx, float cy, Color fur, bool pointed)
    {
        using var ear = new SKPath();
        ear.MoveTo(cx - 30f, cy + 50f);
        // A pointed ear has its tip 20 units above cy, so the cat's ears reach y = 20; otherwise
        // the tip stays at cy. The base is 50 below cy, deep enough for the head to cover it.
        ear.LineTo(cx, pointed ? cy - 20f : cy);
        ear.LineTo(cx + 30f, cy + 50f);
        ear.Close();
        a.Body(ear, fur, shadow: false);
    }

    /// <summary>
    /// Paints the food at this index into r. Most measures are shares of r, so one recipe serves a
    /// slab 288 wide and an icon 68 wide; the fixed distances, such as the syrup's inset and the
    /// seeds' spacing, do not shrink with it.
    /// </summary>
    private static void PaintFood(ArtCanvas a, int food, SKRect r)
    {
        switch (Foods[food].Name)
        {
            case "BunBase":
                a.RoundBody(r, r.Height * 0.35f, Color.FromHex("F2B66D"), shadow: false);
                break;
            case "Patty":
                a.RoundBody(r, r.Height * 0.45f, Color.FromHex("7A4A33"), shadow: false);
                break;
            case "Cheese":
            {
                using var cheese = new SKPath();
                cheese.MoveTo(r.Left, r.Top);
                cheese.LineTo(r.Right, r.Top);
                // The lower edge is cut into drips. In the slab, where r runs from (6, 4) to (294,
                // 22), the points are about (265, 22), the notch at (173, 13), then (150, 22) and
                // (35, 22).
                cheese.LineTo(r.Right - (r.Width * 0.1f), r.Bottom);
                cheese.LineTo(r.MidX + (r.Width * 0.08f), r.Top + (r.Height * 0.5f));
                cheese.LineTo(r.MidX, r.Bottom);
                cheese.LineTo(r.Left + (r.Width * 0.1f), r.Bottom);
                cheese.Close();
                a.Body(cheese, Palette.Gold, shadow: false);
                break;
            }

            case "Lettuce":
            {
                using var leaf = new SKPath();
                leaf.MoveTo(r.Left, r.MidY);
                var bumps = 8;
                var w = r.Width / bumps;
                for (var i = 0; i < bumps; i++)
                {
                    // The first loop draws the upper frill from left to right and the second
                    // returns along the bottom, so both form one closed leaf. The control points
                    // lie 4 units outside r, but the curve goes only halfway to them: in the slab
                    // MidY is 17 and the control 0, so the crest is at 8.5, inside r.
                    leaf.QuadTo(r.Left + (i * w) + (w / 2f), r.Top - 4f, r.Left + ((i + 1) * w), r.MidY);
                }

                for (var i = bumps; i > 0; i--)
                {
                    leaf.QuadTo(r.Left + (i * w) - (w / 2f), r.Bottom + 4f, r.Left + ((i - 1) * w), r.MidY);
                }

                leaf.Close();
                a.Body(leaf, Palette.Leaf, shadow: false);
                break;
            }

            case "Tomato":
            {
                var slices = 3;
                var w = r.Width / slices;
                for (var i = 0; i < slices; i++)
                {
                    a.EllipseBody(new SKRect(r.Left + (i * w), r.Top, r.Left + ((i + 1) * w), r.Bottom), Color.FromHex("E84A3C"), shadow: false);
                }

                break;
            }

            case "Egg":
                a.EllipseBody(r, Palette.White, shadow: false);
                // The yolk is sized by the height alone, 1.2 times as wide and 0.7 times as high,
                // so it keeps its shape although slab and icon differ in width. In the slab that
                // is 38.4 by 22.4.
                a.EllipseBody(new SKRect(r.MidX - (r.Height * 0.6f), r.Top + (r.Height * 0.15f), r.MidX + (r.Height * 0.6f), r.Bottom - (r.Height * 0.15f)), Palette.Gold, shadow: false);
                break;
            case "Pancake":
                a.RoundBody(r, r.Height * 0.4f, Color.FromHex("E7A95B"), shadow: false);
                using (var syrup = ArtShapes.Rounded(new SKRect(r.Left + 10f, r.Top, r.Right - 10f, r.Top + (r.Height * 0.35f)), r.Height * 0.2f))
                {
                    a.Fill(syrup, Color.FromHex("B86B2A"));
                }

                break;
            default:
                a.RoundBody(new SKRect(r.Left, r.Top, r.Right, r.Bottom), r.Height * 0.5f, Color.FromHex("F2B66D"), shadow: false);
                // The seeds follow the width: the slab gets six, from x = 36 to 236, while the
                // icon, where r runs from 14 to 82, has room for only one, at x = 44.
                for (var x = r.Left + 30f; x < r.Right - 20f; x += 40f)
                {
                    using var seed = ArtShapes.Ellipse(new SKRect(x, r.Top + (r.Height * 0.3f), x + 10f, r.Top + (r.Height * 0.3f) + 6f));
                    a.Fill(seed, Palette.Cream);
                }

                break;
        }
    }
}
