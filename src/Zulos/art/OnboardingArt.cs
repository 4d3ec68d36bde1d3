/*
 * Draws the pictures of the first run and its help panels. Parcel paints both gift boxes from one
 * design that scales with its size argument. HelpPicture paints a wall and a floor, then hands
 * over to one of five scene methods, which place a Friend among simple furniture. The help button
 * gets its round face from ModeArt.Button, while the other pictures call Pictures.Get themselves.
 * Kind numbers and strings become part of the cached name, so each distinct value has its own
 * entry.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The first run's pictures: the two gift boxes, the pointing hand, the help button and the help panels' scenes.</summary>
public static class OnboardingArt
{
    /// <summary>
    /// Both box sizes serve as picture size and as Parcel's size argument, so the drawing always
    /// fills its canvas.
    /// </summary>
    public const float GiftBoxSize = 230f;
    public const float CelebrationBoxSize = 330f;
    public const float HandWidth = 150f;
    public const float HandHeight = 170f;
    public const float HelpPictureWidth = 620f;
    public const float HelpPictureHeight = 300f;

    /// <summary>The side menu's round help button with a question mark.</summary>
    public static Sprite HelpButton() => ModeArt.Button("Art/Modes/Help", Palette.Sky, static (a, c) => a.Text("?", c, c - 4f, 92f, Palette.White));

    /// <summary>The first gift box: a coral parcel with a butter ribbon and bow.</summary>
    public static Sprite GiftBox() => Pictures.Get("Art/Onboarding/GiftBox", GiftBoxSize, GiftBoxSize, static a =>
        Parcel(a, GiftBoxSize, Palette.Coral, Palette.Butter, dots: Palette.Rose));

    /// <summary>The celebration box: a big lilac parcel with a gold ribbon, a large bow and confetti round it.</summary>
    public static Sprite CelebrationBox() => Pictures.Get("Art/Onboarding/CelebrationBox", CelebrationBoxSize, CelebrationBoxSize, static a =>
    {
        // The parcel goes first, and the stars and heart are then scattered near the picture's
        // sides. Their positions are partly fixed numbers, so they don't scale with the box as the
        // parcel does.
        Parcel(a, CelebrationBoxSize, Palette.Lilac, Palette.Gold, dots: Palette.Sky);
        a.Star(34f, 70f, 16f, Palette.Butter);
        a.Star(CelebrationBoxSize - 30f, 52f, 13f, Palette.Rose);
        a.Star(CelebrationBoxSize - 40f, 150f, 10f, Palette.Mint);
        a.Heart(30f, 170f, 22f, Palette.Rose);
    });

    /// <summary>A hand pointing down and to the left with its first finger, its cuff at the upper right.</summary>
    public static Sprite Hand() => Pictures.Get("Art/Onboarding/Hand", HandWidth, HandHeight, static a =>
    {
        a.Canvas.Save();
        // The hand is drawn upright, finger at the top and cuff at the bottom, then turned about
        // the picture's middle. A negative angle turns counter-clockwise in Skia, which takes the
        // fingertip from (75, 14) to about (34, 27), the upper left.
        a.Canvas.RotateDegrees(-35f, HandWidth / 2f, HandHeight / 2f);
        var cx = HandWidth / 2f;
        using (var finger = ArtShapes.Rounded(new SKRect(cx - 15f, 14f, cx + 15f, 96f), 15f))
        {
            a.Body(finger, Palette.Peach, shadow: true, shine: false);
        }

        // Drawn after the finger to cover its base between y = 70 and 96, so the two read as one
        // hand.
        using (var palm = ArtShapes.Rounded(new SKRect(cx - 38f, 70f, cx + 40f, 138f), 28f))
        {
            a.Body(palm, Palette.Peach, shadow: true, shine: false);
        }

        using (var thumb = ArtShapes.Rounded(new SKRect(cx - 58f, 82f, cx - 22f, 112f), 15f))
        {
            a.Body(thumb, Palette.Peach, shadow: false, shine: false);
        }

        for (var i = 0; i < 3; i++)
        {
            using var knuckle = new SKPath();
            // Three short lines at x = 69, 85 and 101 mark the folded fingers on the palm.
            knuckle.MoveTo(cx - 6f + (i * 16f), 82f);
            knuckle.LineTo(cx - 6f + (i * 16f), 96f);
            a.Stroke(knuckle, Palette.Outline.WithAlpha(0.5f), 3f);
        }

        // Overlaps the palm's lower edge by 6 units, from y = 132 to 138, so it must follow the
        // palm.
        using (var cuff = ArtShapes.Rounded(new SKRect(cx - 42f, 132f, cx + 44f, 158f), 10f))
        {
            a.Body(cuff, Palette.White, shadow: false, shine: false);
        }

        a.Canvas.Restore();
    });

    /// <summary>
    /// The number of different pieces. Keep it even and in step with the colour switch: the shape
    /// comes from kind % 2, which repeats with the colours only while this is even.
    /// </summary>
    public const int ConfettiKinds = 4;

    /// <summary>One piece of an opening box's confetti: a star or a heart in one of four colours.</summary>
    public static Sprite Confetti(int kind) => Pictures.Get("Art/Onboarding/Confetti" + kind, 64f, 64f, a =>
    {
        // Kind 5 gives remainder 1, a rose heart just like kind 1, though it is painted and cached
        // again under its own name. Stars come out gold or sky, hearts rose or mint.
        var colour = (kind % ConfettiKinds) switch
        {
            0 => Palette.Gold,
            1 => Palette.Rose,
            2 => Palette.Sky,
            _ => Palette.Mint,
        };
        if (kind % 2 == 0)
        {
            a.Star(32f, 32f, 27f, colour);
        }
        else
        {
            a.Heart(32f, 34f, 44f, colour);
        }
    });

    /// <summary>A help panel's little scene of its room.</summary>
    public static Sprite HelpPicture(string kind) => Pictures.Get("Art/Onboarding/Help" + kind, HelpPictureWidth, HelpPictureHeight, a =>
    {
        // Matching is by exact, case-sensitive text. An unknown or null kind gets the butter wall
        // here and the living room below, so a new room needs a case in both switches.
        var (wall, floor) = kind switch
        {
            "Kitchen" => (Palette.Mint, Palette.Wood),
            "Bedroom" => (Palette.Lilac, Palette.Wood),
            "Bathroom" => (Palette.Sky, Palette.Cloud),
            "Dress" => (Palette.Rose, Palette.Butter),
            _ => (Palette.Butter, Palette.Wood),
        };
        using (var frame = ArtShapes.Rounded(new SKRect(8f, 8f, HelpPictureWidth - 8f, HelpPictureHeight - 12f), 34f))
        {
            a.Canvas.Save();
            // The floor is a plain rectangle as wide as the picture, and the clip trims it to the
            // frame's rounded corners. Its top lies at 300 × 0.68 = 204.
            a.Canvas.ClipPath(frame, antialias: true);
            a.Fill(frame, wall);
            using var ground = ArtShapes.Rounded(new SKRect(0f, HelpPictureHeight * 0.68f, HelpPictureWidth, HelpPictureHeight), 0f);
            a.Fill(ground, floor);
            a.Canvas.Restore();
            // Outlined after the clip is lifted, since the outer half of a line along the frame's
            // edge would otherwise be cut off.
            a.Outline(frame);
        }

        // The scene is painted outside the clip, so its shapes have to keep within the frame by
        // their own coordinates.
        switch (kind)
        {
            case "Kitchen":
                Kitchen(a);
                break;
            case "Bedroom":
                Bedroom(a);
                break;
            case "Bathroom":
                Bathroom(a);
                break;
            case "Dress":
                Dress(a);
                break;
            default:
                Living(a);
                break;
        }
    });

    /// <summary>
    /// Paints back to front: body, dots, lid, both ribbon pieces, bow loops, knot. Coordinates are
    /// written for a box 230 units across and multiplied by u.
    /// </summary>
    private static void Parcel(ArtCanvas a, float size, Color box, Color ribbon, Color dots)
    {
        // 1 for the gift box and 330 / 230, about 1.43, for the celebration box, so line positions
        // and corner radii grow together.
        var u = size / 230f;
        var body = new SKRect(28f * u, 92f * u, size - (28f * u), size - (14f * u));
        a.RoundBody(body, 16f * u, box);
        for (var i = 0; i < 3; i++)
        {
            // At u = 1 the upper row starts at x = 50, 104 and 158, and the lower row is shifted
            // by 26, about half a step. The ribbon later covers the middle upper dot.
            a.EllipseBody(new SKRect(body.Left + ((22f + (i * 54f)) * u), body.Top + (30f * u), body.Left + ((40f + (i * 54f)) * u), body.Top + (48f * u)), dots, shadow: false);
            a.EllipseBody(new SKRect(body.Left + ((48f + (i * 54f)) * u), body.Top + (78f * u), body.Left + ((66f + (i * 54f)) * u), body.Top + (96f * u)), dots, shadow: false);
        }

        // Reaches 10 units past the body on each side and 12 units down over its top edge, both
        // times u.
        var lid = new SKRect(18f * u, 66f * u, size - (18f * u), 104f * u);
        a.RoundBody(lid, 12f * u, box, shadow: false);
        // The ribbon is in two parts because the lid stands out from the body: this one is 32
        // wide, and the 36 wide one drawn next covers its upper end on the lid.
        a.RoundBody(new SKRect((size / 2f) - (16f * u), body.Top, (size / 2f) + (16f * u), body.Bottom), 4f * u, ribbon, shadow: false);
        a.RoundBody(new SKRect((size / 2f) - (18f * u), lid.Top, (size / 2f) + (18f * u), lid.Bottom), 4f * u, ribbon, shadow: false);

        // The bow: two loops and a knot.
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            var cx = size / 2f;
            loop.MoveTo(cx, 66f * u);
            // The curve leaves and returns to the knot at y = 66. It is only pulled towards its
            // control points, so a control height of 0 still keeps the loop's top near 38 at u =
            // 1.
            loop.CubicTo(cx + (side * 70f * u), 0f, cx + (side * 80f * u), 70f * u, cx, 66f * u);
            loop.Close();
            a.Body(loop, ribbon, shadow: false);
        }

        // Comes last to hide the point where both loops meet.
        a.EllipseBody(new SKRect((size / 2f) - (16f * u), 50f * u, (size / 2f) + (16f * u), 80f * u), ribbon, shadow: false);
    }

    // A small friend: a round body with two eyes (closed when asleep) and a smile.
    private static void Friend(ArtCanvas a, float cx, float cy, float r, Color body, bool asleep = false)
    {
        // Every feature is a fraction of r, so a friend of any size keeps the same face.
        a.EllipseBody(new SKRect(cx - r, cy - r, cx + r, cy + r), body);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + (side * r * 0.3f);
            if (asleep)
            {
                using var lid = new SKPath();
                // The arc runs through the bottom of its box, which gives a closed lid that curves
                // downwards.
                lid.AddArc(new SKRect(ex - (r * 0.14f), cy - (r * 0.2f), ex + (r * 0.14f), cy + (r * 0.02f)), 20f, 140f);
                a.Stroke(lid, Palette.Ink, r * 0.08f);
                // Skips the open eye, which would otherwise be painted over the lid.
                continue;
            }

            a.EllipseBody(new SKRect(ex - (r * 0.12f), cy - (r * 0.25f), ex + (r * 0.12f), cy + (r * 0.05f)), Palette.Ink, shadow: false);
        }

        using var smile = new SKPath();
        smile.AddArc(new SKRect(cx - (r * 0.25f), cy, cx + (r * 0.25f), cy + (r * 0.35f)), 20f, 140f);
        a.Stroke(smile, Palette.Ink, r * 0.08f);
    }

    private static void Living(ArtCanvas a)
    {
        a.RoundBody(new SKRect(90f, 120f, 330f, 220f), 30f, Palette.Coral);
        // The seat goes over the lower part of the back, from y = 160, and is 20 units wider on
        // each side.
        a.RoundBody(new SKRect(70f, 160f, 350f, 240f), 26f, Palette.Rose);
        Friend(a, 450f, 185f, 52f, Palette.Mint);
        a.Heart(520f, 95f, 34f, Palette.Rose);
        a.Star(400f, 80f, 16f, Palette.Gold);
    }

    private static void Kitchen(ArtCanvas a)
    {
        a.RoundBody(new SKRect(70f, 170f, 330f, 190f), 8f, Palette.WoodDark);
        a.RoundBody(new SKRect(90f, 190f, 110f, 260f), 6f, Palette.WoodDark, shadow: false);
        a.RoundBody(new SKRect(290f, 190f, 310f, 260f), 6f, Palette.WoodDark, shadow: false);
        // The plate overlaps the table top, and the coral food after it overlaps the plate, so
        // both appear to stand on something.
        a.EllipseBody(new SKRect(130f, 148f, 270f, 178f), Palette.White);
        a.EllipseBody(new SKRect(176f, 104f, 224f, 156f), Palette.Coral);
        Friend(a, 450f, 190f, 52f, Palette.Butter);
        using var arrow = new SKPath();
        arrow.MoveTo(250f, 90f);
        // A curved line from above the food towards the friend; the 9 wide stroke leaves 2 units
        // of outline on each side of the white.
        arrow.QuadTo(330f, 40f, 400f, 120f);
        a.Stroke(arrow, Palette.Outline, 9f);
        a.Stroke(arrow, Palette.White, 5f);
    }

    private static void Bedroom(ArtCanvas a)
    {
        a.RoundBody(new SKRect(80f, 150f, 380f, 250f), 20f, Palette.Sky);
        a.RoundBody(new SKRect(60f, 110f, 100f, 260f), 12f, Palette.WoodDark);
        a.RoundBody(new SKRect(110f, 130f, 190f, 170f), 18f, Palette.White, shadow: false);
        Friend(a, 250f, 140f, 42f, Palette.Peach, asleep: true);
        // The blanket follows the friend to cover the body from y = 150 down; the closed eyes end
        // at about 141 and stay in view.
        a.RoundBody(new SKRect(200f, 150f, 380f, 250f), 20f, Palette.Ocean, shadow: false);
        a.EllipseBody(new SKRect(470f, 50f, 540f, 120f), Palette.Butter);
        a.Text("z", 430f, 90f, 40f, Palette.White);
        a.Text("z", 400f, 120f, 30f, Palette.White);
    }

    private static void Bathroom(ArtCanvas a)
    {
        a.RoundBody(new SKRect(80f, 150f, 380f, 250f), 40f, Palette.White);
        Friend(a, 230f, 140f, 46f, Palette.Lilac);
        // The tub is painted again over the friend, from y = 160, so the friend sits in it. The
        // smile ends at about 156 and stays clear.
        a.RoundBody(new SKRect(80f, 160f, 380f, 250f), 40f, Palette.White, shadow: false);
        // Each entry is centre x, centre y and radius. The first four bubbles lie along the tub's
        // rim and the last three float off to the right.
        foreach (var (x, y, r) in new[] { (120f, 150f, 22f), (170f, 140f, 18f), (290f, 146f, 24f), (340f, 152f, 16f), (440f, 120f, 20f), (500f, 80f, 14f), (470f, 170f, 12f) })
        {
            a.EllipseBody(new SKRect(x - r, y - r, x + r, y + r), Palette.Sky.WithAlpha(0.8f), shadow: false);
        }
    }

    private static void Dress(ArtCanvas a)
    {
        using (var hook = new SKPath())
        {
            // Starts at the left and sweeps 270 degrees clockwise over the top to (200, 80), the
            // position given to the hanger, so the two join.
            hook.AddArc(new SKRect(180f, 40f, 220f, 80f), 180f, 270f);
            a.Stroke(hook, Palette.Outline, 8f);
        }

        using (var hanger = ArtShapes.Polygon(200f, 80f, 1f, [0f, 0f, 110f, 60f, -110f, 60f]))
        {
            a.Stroke(hanger, Palette.Outline, 8f);
        }

        // The shirt follows the hanger so that it lies over it.
        a.Icon(ArtIcon.Shirt, 200f, 190f, 150f, Palette.Sky);
        Friend(a, 420f, 190f, 52f, Palette.Mint);
        foreach (var (x, c) in new[] { (520f, Palette.Coral), (555f, Palette.Gold), (590f, Palette.Leaf) })
        {
            a.EllipseBody(new SKRect(x - 16f, 70f, x + 16f, 102f), c, shadow: false);
        }
    }
}
