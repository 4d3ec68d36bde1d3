/*
 * Draws the artwork of a cake mini-game from vector shapes in code. The public methods pass
 * Pictures.Get, or MiniGameArt.Backdrop for the background, a picture name and a callback that
 * paints on the canvas it is given. Later shapes cover earlier ones, so the order of statements
 * inside a callback is part of the picture. Coordinates start at the top left and y grows
 * downwards. Flavour, pose and direction go into the picture name as well as into the drawing, so
 * the two have to change together.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.MiniGames;

/// <summary>Cake Rabbit's pictures: the bakery, the cake layers, the bee, the rabbit, the arrows and the clock.</summary>
public static class CakeRabbitArt
{
    public const float LayerWidth = 420f;
    public const float LayerHeight = 100f;
    public const float BeeWidth = 120f;
    public const float BeeHeight = 96f;
    public const float RabbitWidth = 250f;
    public const float RabbitHeight = 310f;

    /// <summary>The five flavours: sponge colour, cream colour, and the topping dots.</summary>
    public static readonly (string Name, Color Sponge, Color Cream, Color Dots)[] Flavours =
    [
        ("Strawberry", Color.FromHex("F7A1B5"), Color.FromHex("FFE3EA"), Color.FromHex("E0405F")),
        ("Chocolate", Color.FromHex("8A5A44"), Color.FromHex("C99A7E"), Color.FromHex("4E2F24")),
        ("Vanilla", Color.FromHex("FFE7A3"), Color.FromHex("FFF8DC"), Color.FromHex("E8B64A")),
        ("Mint", Color.FromHex("9EE3C4"), Color.FromHex("E3FFF2"), Color.FromHex("4E9E7A")),
        ("Blueberry", Color.FromHex("A9B8F5"), Color.FromHex("E6EBFF"), Color.FromHex("4F5FB8")),
    ];

    public static Sprite Backdrop() => MiniGameArt.Backdrop("Art/MiniGames/CakeRabbit/Bakery", a =>
    {
        using var wall = ArtShapes.Rounded(new SKRect(0f, 0f, 1080f, 1920f), 0f);
        a.FillGradient(wall, Color.FromHex("FFE9D6"), Color.FromHex("FFD3C2"));
        // Stripes start every 120 units and are 60 wide, which gives nine, from x = 0 to x = 960.
        // They end at y = 1500, where the counter begins.
        for (var x = 0; x < 1080; x += 120)
        {
            using var stripe = ArtShapes.Rounded(new SKRect(x, 0f, x + 60f, 1500f), 0f);
            a.Fill(stripe, Palette.White.WithAlpha(0.25f));
        }

        // Shelves with jars and a window of sky.
        using var window = ArtShapes.Rounded(new SKRect(620f, 420f, 980f, 780f), 40f);
        a.FillGradient(window, Palette.Lighter(Palette.Sky, 0.2f), Palette.Sky);
        a.Outline(window);
        a.EllipseBody(new SKRect(660f, 640f, 820f, 720f), Palette.Cloud, shadow: false);
        // Two shelves, with their top edges at y = 560 and y = 890. The jars use that same y as
        // their bottom edge, so moving a shelf moves its jars too.
        for (var i = 0; i < 2; i++)
        {
            var y = 560f + (i * 330f);
            a.RoundBody(new SKRect(60f, y, 520f, y + 30f), 10f, Palette.WoodDark, shadow: false);
            for (var j = 0; j < 3; j++)
            {
                var x = 100f + (j * 140f);
                a.RoundBody(new SKRect(x, y - 110f, x + 90f, y), 24f, j % 2 == 0 ? Palette.Rose : Palette.Mint, shadow: false);
                // The lid reaches 6 units below the jar's top (y - 104 against y - 110) and is
                // painted after it, so no gap shows between them.
                a.RoundBody(new SKRect(x + 10f, y - 130f, x + 80f, y - 104f), 8f, Palette.Wood, shadow: false);
            }
        }

        // The counter the game stands on.
        using var counter = ArtShapes.Rounded(new SKRect(-20f, 1500f, 1100f, 1960f), 0f);
        a.FillGradient(counter, Palette.Wood, Palette.WoodDark);
        a.Outline(counter);
        using var edge = ArtShapes.Rounded(new SKRect(-20f, 1480f, 1100f, 1530f), 20f);
        a.Body(edge, Palette.Lighter(Palette.Wood, 0.2f), shadow: false);
    });

    /// <summary>
    /// The flavour is an index into Flavours and must lie between 0 and 4; any other value throws
    /// while the name is being built. The picture is 108 high and the sponge ends at y = 98, which
    /// leaves 10 units free below it.
    /// </summary>
    public static Sprite Layer(int flavour) => Pictures.Get("Art/MiniGames/CakeRabbit/Layer" + Flavours[flavour].Name, LayerWidth, LayerHeight + 8f, a =>
    {
        var (_, sponge, cream, dots) = Flavours[flavour];
        a.RoundBody(new SKRect(8f, 14f, LayerWidth - 8f, LayerHeight - 2f), 22f, sponge, shadow: false);
        using var icing = new SKPath();
        icing.MoveTo(14f, 34f);
        // One pass adds a dip and a rise 36 units wide and ends at y = 34, the height it started
        // from, so the waves join smoothly. With LayerWidth 420 the passes start at 14, 50 and so
        // on up to 374, and the wave ends at x = 410, inside the sponge's right edge at 412.
        for (var x = 14f; x <= LayerWidth - 14f; x += 36f)
        {
            icing.QuadTo(x + 9f, 60f, x + 18f, 40f);
            icing.QuadTo(x + 27f, 24f, x + 36f, 34f);
        }

        // The path now goes back along the top edge, so the fill covers everything between that
        // edge and the wave.
        icing.LineTo(LayerWidth - 14f, 14f);
        icing.LineTo(14f, 14f);
        icing.Close();
        a.Fill(icing, cream);
        // Six dots, from x = 50 to x = 370. At y = 72 with radius 6 they begin at 66, below the
        // lowest the icing can reach, since its control points go no deeper than 60.
        for (var x = 50f; x < LayerWidth - 30f; x += 64f)
        {
            using var dot = ArtShapes.Circle(x, 72f, 6f);
            a.Fill(dot, dots);
        }

        // The icing was filled right up to the sponge's top edge, so the same rounded rectangle is
        // stroked again on top to bring that edge back.
        using var outline = ArtShapes.Rounded(new SKRect(8f, 14f, LayerWidth - 8f, LayerHeight - 2f), 22f);
        a.Outline(outline);
    });

    /// <summary>A striped bee facing left, towards the cake's outside.</summary>
    public static Sprite Bee() => Pictures.Get("Art/MiniGames/CakeRabbit/Bee", BeeWidth, BeeHeight, a =>
    {
        // The wings come first so that the body, which starts at y = 28, covers their lower ends.
        a.EllipseBody(new SKRect(46f, 6f, 86f, 40f), Palette.White.WithAlpha(0.8f), shadow: false);
        a.EllipseBody(new SKRect(70f, 10f, 110f, 44f), Palette.White.WithAlpha(0.8f), shadow: false);
        using var body = ArtShapes.Ellipse(new SKRect(12f, 28f, 104f, 88f));
        a.Fill(body, Palette.Gold);
        a.Canvas.Save();
        // The stripes run from y = 20 to 96, taller than the body's 28 to 88, and the clip trims
        // them to its curve.
        a.Canvas.ClipPath(body, antialias: true);
        foreach (var x in (ReadOnlySpan<float>)[44f, 70f])
        {
            using var stripe = ArtShapes.Rounded(new SKRect(x, 20f, x + 14f, 96f), 4f);
            a.Fill(stripe, Palette.Outline);
        }

        // The clip must end here: the sting reaches x = 116 while the body stops at 104, and the
        // outer half of the outline also lies beyond the body.
        a.Canvas.Restore();
        a.Outline(body);
        using var eye = ArtShapes.Circle(30f, 52f, 6f);
        a.Fill(eye, Palette.Outline);
        using var sting = new SKPath();
        sting.MoveTo(102f, 54f);
        sting.LineTo(116f, 58f);
        sting.LineTo(102f, 64f);
        sting.Close();
        a.Fill(sting, Palette.Outline);
    });

    /// <summary>The cream rabbit facing right, standing, or with its mouth open in a bite.</summary>
    public static Sprite Rabbit(bool biting) => Pictures.Get(biting ? "Art/MiniGames/CakeRabbit/RabbitBite" : "Art/MiniGames/CakeRabbit/Rabbit", RabbitWidth, RabbitHeight, a =>
    {
        var cream = Color.FromHex("FFF6E6");
        // The ears reach down to y = 130 and 124, and the head painted later starts at 90, so
        // their lower ends disappear behind it. Only the right ear gets a pink inside.
        a.EllipseBody(new SKRect(70f, 6f, 112f, 130f), cream, shadow: false);
        a.EllipseBody(new SKRect(120f, 0f, 162f, 124f), cream, shadow: false);
        using var inner = ArtShapes.Ellipse(new SKRect(130f, 20f, 152f, 110f));
        a.Fill(inner, Palette.Rose);
        a.EllipseBody(new SKRect(50f, 180f, 200f, 300f), cream);
        a.EllipseBody(new SKRect(44f, 90f, 214f, 230f), cream);
        a.EllipseBody(new SKRect(60f, 270f, 110f, 304f), cream, shadow: false);
        a.EllipseBody(new SKRect(140f, 270f, 190f, 304f), cream, shadow: false);
        using var eye = ArtShapes.Circle(166f, 146f, 9f);
        a.Fill(eye, Palette.Outline);
        using var shine = ArtShapes.Circle(169f, 142f, 3f);
        a.Fill(shine, Palette.White);
        using var cheek = ArtShapes.Ellipse(new SKRect(150f, 170f, 180f, 186f));
        a.Fill(cheek, Palette.Rose.WithAlpha(0.7f));
        using var nose = ArtShapes.Circle(206f, 164f, 7f);
        a.Fill(nose, Palette.Berry);
        if (biting)
        {
            using var mouth = ArtShapes.Ellipse(new SKRect(176f, 180f, 214f, 214f));
            a.Fill(mouth, Palette.Berry);
            a.Outline(mouth, 5f);
            // The tooth starts at y = 180, level with the top of the mouth, and is painted after
            // it so that it hangs inside the opening.
            using var tooth = ArtShapes.Rounded(new SKRect(190f, 180f, 202f, 192f), 2f);
            a.Fill(tooth, Palette.White);
        }
        else
        {
            using var smile = new SKPath();
            smile.MoveTo(186f, 182f);
            smile.QuadTo(196f, 194f, 206f, 182f);
            a.Stroke(smile, Palette.Outline, 5f);
        }
    });

    /// <summary>A big arrow button pointing left or right.</summary>
    public static Sprite Arrow(bool right) => Pictures.Get(right ? "Art/MiniGames/CakeRabbit/ArrowRight" : "Art/MiniGames/CakeRabbit/ArrowLeft", 400f, 220f, a =>
    {
        a.RoundBody(new SKRect(10f, 10f, 390f, 200f), 80f, Palette.Coral);
        using var arrow = new SKPath();
        // The sign mirrors the arrow about x = 200 and leaves y alone. With 1 the tip is at x =
        // 290 and the tail at 110; with -1 they swap. The arrow is centred on y = 105, the middle
        // of the button's 10 to 200.
        var s = right ? 1f : -1f;
        const float cx = 200f;
        arrow.MoveTo(cx + (s * 90f), 105f);
        arrow.LineTo(cx + (s * 10f), 45f);
        arrow.LineTo(cx + (s * 10f), 80f);
        arrow.LineTo(cx - (s * 90f), 80f);
        arrow.LineTo(cx - (s * 90f), 130f);
        arrow.LineTo(cx + (s * 10f), 130f);
        arrow.LineTo(cx + (s * 10f), 165f);
        arrow.Close();
        a.Fill(arrow, Palette.White);
        a.Outline(arrow, 6f);
    });

    /// <summary>The carrot that heads the clock bar.</summary>
    public static Sprite Carrot() => Pictures.Get("Art/MiniGames/CakeRabbit/Carrot", 90f, 110f, a =>
    {
        using var root = new SKPath();
        root.MoveTo(20f, 40f);
        root.LineTo(70f, 40f);
        root.LineTo(45f, 106f);
        root.Close();
        a.Body(root, CarrotOrange, shadow: false);
        // The leaves end at y = 44, 4 units below the root's flat top, and are painted over it so
        // that they look attached.
        a.EllipseBody(new SKRect(26f, 4f, 46f, 44f), Palette.Leaf, shadow: false);
        a.EllipseBody(new SKRect(44f, 4f, 64f, 44f), Palette.Leaf, shadow: false);
    });

    public static Color CarrotOrange => Color.FromHex("FF9436");
}
