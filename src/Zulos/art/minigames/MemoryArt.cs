/*
 * Builds the sprites for the memory game by handing Pictures.Get a key under one root, a size in
 * units and a callback that paints on an ArtCanvas. For a face the path runs from Faces to Face to
 * Paint, which turns the name into a call on one of the private painters or draws the shape
 * itself. The painters share no state but the canvas they are given, and their coordinates are
 * literal numbers on a 200 by 200 square. Within a painter the order of calls is the stacking
 * order, so later shapes cover earlier ones.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.MiniGames;

/// <summary>
/// Memory's pictures: the play table, the card, its lilac back and sixteen faces. Faces are square, 200 units,
/// each named after what it shows, since two cards match by their pictures' names.
/// </summary>
public static class MemoryArt
{
    /// <summary>
    /// This sizes the faces and the card back only. The painters' coordinates and Card's own 200
    /// are literals, so a new value here changes the picture area without moving or scaling what is
    /// drawn in it.
    /// </summary>
    public const float FaceSize = 200f;

    /// <summary>
    /// Each name serves twice, as the end of the picture's key and as the case looked up in Paint.
    /// "sun" has no case of its own and is reached through the default, so a name added here
    /// without a case in Paint would also show a sun. The order here is the order of the list Faces
    /// returns.
    /// </summary>
    public static readonly string[] FaceNames =
    [
        "strawberry", "cupcake", "star", "moon", "heart", "flower", "fish", "mushroom",
        "balloon", "cherry", "rainbow", "bell", "leaf", "shell", "umbrella", "sun",
    ];

    private const string Root = "Art/Memory/";

    /// <summary>
    /// Makes a new array on each call, with index i holding the picture for FaceNames[i].
    /// </summary>
    public static IReadOnlyList<Sprite> Faces()
    {
        var faces = new Sprite[FaceNames.Length];
        for (var i = 0; i < faces.Length; i++)
        {
            faces[i] = Face(FaceNames[i]);
        }

        return faces;
    }

    /// <summary>
    /// The name is not checked: an unknown one gets a key of its own and the sun's drawing. Table,
    /// Card and Back sit under the same root, so a face must not take one of those names.
    /// </summary>
    public static Sprite Face(string name) => Pictures.Get(Root + name, FaceSize, FaceSize, a => Paint(a, name), scale: 1.5f);

    /// <summary>A green felt table with a wooden rim.</summary>
    public static Sprite Backdrop() => Pictures.Get(Root + "Table", 1080f, 1920f, a =>
    {
        using var all = ArtShapes.Rounded(new SKRect(0f, 0f, 1080f, 1920f), 0f);
        a.FillGradient(all, Palette.Lighter(Palette.Wood, 0.2f), Palette.WoodDark);
        using var felt = ArtShapes.Rounded(new SKRect(40f, 300f, 1040f, 1640f), 70f);
        a.FillGradient(felt, Palette.Lighter(Palette.Leaf, 0.25f), Palette.Darker(Palette.Leaf, 0.15f));
        a.Outline(felt, 10f);
        a.Glow(540f, 900f, 520f, Palette.White.WithAlpha(0.18f));
        // The odd stars are shifted to make a zigzag. The upper row runs from x 110 to 970 at y
        // 200 or 240, the lower from x 150 to 950 at y 1760 or 1710, which keeps both on the wood,
        // clear of the felt between y 300 and 1640.
        for (var i = 0; i < 6; i++)
        {
            a.Star(110f + (i * 172f), 200f + ((i % 2) * 40f), 22f, Palette.Butter);
            a.Star(150f + (i * 160f), 1760f - ((i % 2) * 50f), 18f, Palette.Rose);
        }
    }, scale: 0.5f);

    /// <summary>The card: white and rounded with the game's outline; the selection tints it.</summary>
    public static Sprite Card() => Pictures.Get(Root + "Card", 200f, 200f, a =>
    {
        using var card = ArtShapes.Rounded(new SKRect(8f, 8f, 192f, 192f), 30f);
        a.Fill(card, Palette.White);
        a.Outline(card);
    });

    /// <summary>The back of a card: lilac with stars.</summary>
    public static Sprite Back() => Pictures.Get(Root + "Back", FaceSize, FaceSize, a =>
    {
        // The back spans 16 to 184 where Card spans 8 to 192, so with the two centred on each
        // other 8 units of white card stay visible all round.
        using var back = ArtShapes.Rounded(new SKRect(16f, 16f, 184f, 184f), 24f);
        a.FillGradient(back, Palette.Lighter(Palette.Lilac, 0.2f), Palette.Plum);
        using var rim = ArtShapes.Rounded(new SKRect(32f, 32f, 168f, 168f), 16f);
        a.Stroke(rim, Palette.White.WithAlpha(0.8f), 5f);
        a.Star(100f, 100f, 34f, Palette.Butter);
        a.Star(62f, 62f, 14f, Palette.White);
        a.Star(140f, 140f, 14f, Palette.White);
        a.Star(140f, 62f, 10f, Palette.Rose);
        a.Star(62f, 140f, 10f, Palette.Rose);
        a.Outline(back, 5f);
    }, scale: 1.5f);

    /// <summary>
    /// The match is exact and case-sensitive, so the cases must be spelled as in FaceNames. The
    /// default draws the sun and also catches any name that has no case.
    /// </summary>
    private static void Paint(ArtCanvas a, string name)
    {
        switch (name)
        {
            case "strawberry": Strawberry(a); break;
            case "cupcake": Cupcake(a); break;
            case "star": a.Star(100f, 104f, 78f, Palette.Gold); break;
            case "moon": Moon(a); break;
            case "heart": a.Heart(100f, 104f, 150f, Palette.Berry); break;
            case "flower": Flower(a); break;
            case "fish": Fish(a); break;
            case "mushroom": Mushroom(a); break;
            case "balloon": Balloon(a); break;
            case "cherry": Cherry(a); break;
            case "rainbow": Rainbow(a); break;
            case "bell": Bell(a); break;
            case "leaf": Leaf(a); break;
            case "shell": Shell(a); break;
            case "umbrella": Umbrella(a); break;
            default: Sun(a); break;
        }
    }

    private static void Strawberry(ArtCanvas a)
    {
        using var berry = new SKPath();
        berry.MoveTo(100f, 178f);
        berry.CubicTo(40f, 140f, 30f, 70f, 70f, 56f);
        berry.CubicTo(88f, 50f, 112f, 50f, 130f, 56f);
        berry.CubicTo(170f, 70f, 160f, 140f, 100f, 178f);
        berry.Close();
        a.Body(berry, Palette.Coral);
        for (var i = 0; i < 9; i++)
        {
            // i % 3 is the column and i / 3, a whole-number division, the row; each row also
            // shifts 4 units right. For i = 5, column 2 of row 1, the seed runs from x 124 to 130
            // and y 106 to 116.
            using var seed = ArtShapes.Ellipse(new SKRect(64f + ((i % 3) * 28f) + ((i / 3) * 4f), 78f + ((i / 3) * 28f), 70f + ((i % 3) * 28f) + ((i / 3) * 4f), 88f + ((i / 3) * 28f)));
            a.Fill(seed, Palette.Butter);
        }

        using var leaves = ArtShapes.Star(100f, 52f, 34f, 14f, 5);
        a.Body(leaves, Palette.Leaf, shadow: false);
    }

    private static void Cupcake(ArtCanvas a)
    {
        using var cup = new SKPath();
        cup.MoveTo(48f, 104f);
        cup.LineTo(152f, 104f);
        cup.LineTo(138f, 180f);
        cup.LineTo(62f, 180f);
        cup.Close();
        a.Body(cup, Palette.Sky);
        using var cream = new SKPath();
        cream.AddCircle(70f, 100f, 28f);
        cream.AddCircle(130f, 100f, 28f);
        cream.AddCircle(100f, 76f, 36f);
        // The side circles miss each other, with centres 60 apart and radii adding to 56, but both
        // overlap the top one. Simplify merges the three into one silhouette, so the outline
        // doesn't cut through the cream. It returns null when it fails; the fallback is a copy, so
        // that each using disposes a path of its own.
        using var top = cream.Simplify() ?? new SKPath(cream);
        a.Body(top, Palette.Rose, shadow: false);
        using var cherry = ArtShapes.Circle(100f, 36f, 14f);
        a.Body(cherry, Palette.Berry, shadow: false);
    }

    private static void Moon(ArtCanvas a)
    {
        using var full = ArtShapes.Circle(100f, 100f, 72f);
        using var bite = ArtShapes.Circle(136f, 76f, 60f);
        // Cutting the second circle out leaves a crescent about 55 units thick at the lower left:
        // the centres are 43.3 apart, and 72 + 43.3 - 60 = 55.3. If Op fails and returns null, a
        // copy of the full disc is painted instead.
        using var moon = full.Op(bite, SKPathOp.Difference) ?? new SKPath(full);
        a.Body(moon, Palette.Butter);
        a.Star(150f, 140f, 14f, Palette.Gold);
    }

    private static void Flower(ArtCanvas a)
    {
        for (var i = 0; i < 6; i++)
        {
            // Six petals stand 60 degrees apart, 44 units from the middle; for i = 1 the centre is
            // about (122, 138). Neighbouring centres are also 44 apart and the radius is 32, so
            // the petals overlap.
            var angle = MathF.Tau * i / 6f;
            using var petal = ArtShapes.Circle(100f + (44f * MathF.Cos(angle)), 100f + (44f * MathF.Sin(angle)), 32f);
            a.Body(petal, Palette.Rose, shadow: false);
        }

        // The petals reach only to 12 units from the middle, so this disc must come last to fill
        // the gap and hide their inner edges.
        using var heart = ArtShapes.Circle(100f, 100f, 28f);
        a.Body(heart, Palette.Gold, shadow: false);
    }

    private static void Fish(ArtCanvas a)
    {
        using var tail = new SKPath();
        tail.MoveTo(130f, 100f);
        tail.LineTo(184f, 60f);
        tail.LineTo(184f, 140f);
        tail.Close();
        // The tail goes first because its point at x 130 has to vanish under the body, which
        // reaches x 150.
        a.Body(tail, Palette.Ocean, shadow: false);
        using var body = ArtShapes.Ellipse(new SKRect(20f, 56f, 150f, 144f));
        a.Body(body, Palette.Sky);
        using var eye = ArtShapes.Circle(56f, 90f, 10f);
        a.Fill(eye, Palette.Outline);
        using var fin = ArtShapes.Ellipse(new SKRect(78f, 96f, 112f, 124f));
        a.Body(fin, Palette.Ocean, shadow: false);
    }

    private static void Mushroom(ArtCanvas a)
    {
        using var stem = ArtShapes.Rounded(new SKRect(74f, 96f, 126f, 178f), 20f);
        a.Body(stem, Palette.Cream);
        using var cap = new SKPath();
        // Angles start at the right and grow clockwise, so this sweep runs from the left over the
        // top to the right. Close then adds the flat underside at y 104, which covers the stem's
        // top at y 96.
        cap.AddArc(new SKRect(24f, 28f, 176f, 180f), 180f, 180f);
        cap.Close();
        a.Body(cap, Palette.Coral);
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(66f, 74f, 12f), (112f, 56f, 14f), (142f, 90f, 10f)])
        {
            using var dot = ArtShapes.Circle(x, y, r);
            a.Fill(dot, Palette.White);
        }
    }

    private static void Balloon(ArtCanvas a)
    {
        using var cord = new SKPath();
        cord.MoveTo(100f, 150f);
        cord.CubicTo(80f, 165f, 120f, 175f, 100f, 194f);
        a.Stroke(cord, Palette.Outline, 4f);
        using var balloon = ArtShapes.Ellipse(new SKRect(46f, 14f, 154f, 150f));
        a.Body(balloon, Palette.Berry);
        using var knot = new SKPath();
        knot.MoveTo(92f, 158f);
        knot.LineTo(108f, 158f);
        knot.LineTo(100f, 146f);
        knot.Close();
        // The knot comes last, as its tip at y 146 overlaps the balloon's lower end at y 150 and
        // its body covers the start of the cord.
        a.Body(knot, Palette.Berry, shadow: false);
    }

    private static void Cherry(ArtCanvas a)
    {
        using var stems = new SKPath();
        stems.MoveTo(62f, 130f);
        stems.QuadTo(80f, 60f, 118f, 30f);
        stems.MoveTo(140f, 130f);
        stems.QuadTo(130f, 70f, 118f, 30f);
        // Stroking one path twice gives a line with an outline: 11 wide in dark, then 5 in green,
        // leaves 3 units of dark on each side. The stems start at y 130, inside the cherries,
        // which are painted afterwards to hide those ends.
        a.Stroke(stems, Palette.Outline, 11f);
        a.Stroke(stems, Palette.Leaf, 5f);
        using var left = ArtShapes.Circle(62f, 140f, 36f);
        a.Body(left, Palette.Berry);
        using var right = ArtShapes.Circle(140f, 140f, 36f);
        a.Body(right, Palette.Berry);
    }

    private static void Rainbow(ArtCanvas a)
    {
        Color[] bands = [Palette.Coral, Palette.Gold, Palette.Leaf, Palette.Ocean, Palette.Plum];
        for (var i = 0; i < bands.Length; i++)
        {
            // The radii fall from 84 to 36 in steps of 12, and the outermost band must be first.
            // Radius 84 has colour from 79 to 89, while the next band's outline spans 64 to 80 and
            // its colour 67 to 77, which leaves a dark line of 3 units between the two colours.
            var r = 84f - (i * 12f);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(100f - r, 140f - r, 100f + r, 140f + r), 180f, 180f);
            a.Stroke(arc, Palette.Outline, 16f);
            a.Stroke(arc, bands[i], 10f);
        }

        // The arcs stop flat at y 140, so the clouds are painted after them.
        BackgroundArt.Cloud(a, 44f, 146f, 0.24f);
        BackgroundArt.Cloud(a, 156f, 146f, 0.24f);
    }

    private static void Bell(ArtCanvas a)
    {
        using var bell = new SKPath();
        bell.MoveTo(36f, 150f);
        bell.CubicTo(56f, 130f, 44f, 40f, 100f, 36f);
        bell.CubicTo(156f, 40f, 144f, 130f, 164f, 150f);
        bell.Close();
        a.Body(bell, Palette.Gold);
        using var clapper = ArtShapes.Circle(100f, 162f, 16f);
        a.Body(clapper, Palette.GoldDeep, shadow: false);
        using var bow = ArtShapes.Heart(100f, 30f, 40f);
        a.Body(bow, Palette.Coral, shadow: false);
    }

    private static void Leaf(ArtCanvas a)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(40f, 164f);
        leaf.CubicTo(30f, 70f, 100f, 30f, 170f, 30f);
        leaf.CubicTo(170f, 110f, 130f, 170f, 40f, 164f);
        leaf.Close();
        a.Body(leaf, Palette.Leaf);
        using var vein = new SKPath();
        vein.MoveTo(40f, 164f);
        vein.QuadTo(100f, 110f, 150f, 50f);
        a.Stroke(vein, Palette.Darker(Palette.Leaf, 0.3f), 5f);
    }

    private static void Shell(ArtCanvas a)
    {
        using var shell = new SKPath();
        shell.MoveTo(100f, 172f);
        shell.LineTo(26f, 96f);
        shell.CubicTo(30f, 30f, 170f, 30f, 174f, 96f);
        shell.Close();
        a.Body(shell, Palette.Peach);
        // The five ribs fan out from one foot, and the outer ones end lower to follow the curved
        // top: i = 0 ends at (100, 54), i = 2 at (160, 74).
        for (var i = -2; i <= 2; i++)
        {
            using var rib = new SKPath();
            rib.MoveTo(100f, 168f);
            rib.LineTo(100f + (i * 30f), 54f + (MathF.Abs(i) * 10f));
            a.Stroke(rib, Palette.Darker(Palette.Peach, 0.3f), 5f);
        }
    }

    private static void Umbrella(ArtCanvas a)
    {
        using var handle = new SKPath();
        handle.MoveTo(100f, 90f);
        handle.LineTo(100f, 164f);
        // The oval's left point is (100, 164), just where the shaft ends, and false continues the
        // same contour. The negative sweep goes under, through (114, 178), and up to (128, 164),
        // which forms the hook.
        handle.ArcTo(new SKRect(100f, 150f, 128f, 178f), 180f, -180f, false);
        a.Stroke(handle, Palette.Outline, 12f);
        a.Stroke(handle, Palette.WoodDark, 6f);
        using var top = new SKPath();
        top.MoveTo(20f, 100f);
        top.CubicTo(30f, 20f, 170f, 20f, 180f, 100f);
        // Four scallops of 40 units run back from right to left. A curve passes only halfway to
        // its control point, so with control y 84 each one peaks at y 92.
        top.QuadTo(160f, 84f, 140f, 100f);
        top.QuadTo(120f, 84f, 100f, 100f);
        top.QuadTo(80f, 84f, 60f, 100f);
        top.QuadTo(40f, 84f, 20f, 100f);
        top.Close();
        a.Body(top, Palette.Ocean);
    }

    private static void Sun(ArtCanvas a)
    {
        using var rays = ArtShapes.Star(100f, 100f, 92f, 60f, 12);
        a.Body(rays, Palette.GoldDeep, shadow: false);
        using var face = ArtShapes.Circle(100f, 100f, 56f);
        a.Body(face, Palette.Gold, shadow: false);
        using var smile = new SKPath();
        // Sweeping from 20 to 160 degrees passes through 90, the bottom of the oval, so the mouth
        // curves upwards as a smile.
        smile.AddArc(new SKRect(76f, 90f, 124f, 126f), 20f, 140f);
        a.Stroke(smile, Palette.Outline, 5f);
        foreach (var x in (ReadOnlySpan<float>)[82f, 118f])
        {
            using var eye = ArtShapes.Circle(x, 90f, 6f);
            a.Fill(eye, Palette.Outline);
        }
    }
}
