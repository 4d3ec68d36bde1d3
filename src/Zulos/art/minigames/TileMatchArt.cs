/*
 * Builds the sprites for the tile game: a warehouse backdrop, a blank tile and a set of produce
 * pictures, all through Pictures.Get with a key under one root and a paint callback. Produce calls
 * Picture for each listed name, and Paint then picks the painter for it. Several pieces are built
 * from shared helpers: Round, Oval and Carrot take a colour, and Stem adds the same stalk and leaf
 * to any fruit whose top lies near y 56. Coordinates are literals on a 200 by 200 square, and
 * whatever is drawn later covers what came before.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.MiniGames;

/// <summary>
/// Tile Match's pictures: the warehouse floor, the tile and sixteen pieces of produce, 200 units square, each
/// named after what it shows, since two tiles match by their pictures' names.
/// </summary>
public static class TileMatchArt
{
    /// <summary>
    /// Passed to Pictures.Get for the produce only. The painters' coordinates and Tile's 200 are
    /// literals and don't follow it.
    /// </summary>
    public const float PictureSize = 200f;

    /// <summary>
    /// Each name is both the end of a key and a case in Paint, and the order is that of the list
    /// from Produce. "pineapple" is drawn by the default, so a name added without a case would show
    /// a pineapple too.
    /// </summary>
    public static readonly string[] PictureNames =
    [
        "apple", "pear", "carrot", "grapes", "lemon", "melon", "corn", "pepper",
        "peach", "kiwi", "plum", "acorn", "pumpkin", "banana", "radish", "pineapple",
    ];

    private const string Root = "Art/TileMatch/";

    private static readonly Color Crate = Color.FromHex("D9A86C");

    /// <summary>
    /// Returns a new array on each call, in the order of PictureNames.
    /// </summary>
    public static IReadOnlyList<Sprite> Produce()
    {
        var all = new Sprite[PictureNames.Length];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = Picture(PictureNames[i]);
        }

        return all;
    }

    /// <summary>
    /// An unknown name isn't refused; it gets the pineapple under its own key. Warehouse and Tile
    /// are keys under the same root, so produce can't use those names.
    /// </summary>
    public static Sprite Picture(string name) => Pictures.Get(Root + name, PictureSize, PictureSize, a => Paint(a, name), scale: 1.5f);

    /// <summary>A plank floor with stacked crates along the walls.</summary>
    public static Sprite Backdrop() => Pictures.Get(Root + "Warehouse", 1080f, 1920f, a =>
    {
        using var wall = ArtShapes.Rounded(new SKRect(0f, 0f, 1080f, 560f), 0f);
        a.FillGradient(wall, Palette.Lighter(Palette.WoodDark, 0.3f), Palette.WoodDark);
        // The floor starts at y 520, 40 units above the wall's end, and is painted over it so that
        // no gap can show between them.
        using var floor = ArtShapes.Rounded(new SKRect(0f, 520f, 1080f, 1920f), 0f);
        a.FillGradient(floor, Palette.Lighter(Palette.Wood, 0.25f), Palette.Wood);
        // Eleven seams, from y 600 to 1900 in steps of 130.
        for (var y = 600f; y < 1920f; y += 130f)
        {
            using var seam = new SKPath();
            seam.MoveTo(0f, y);
            seam.LineTo(1080f, y);
            a.Stroke(seam, Palette.WoodDark.WithAlpha(0.5f), 4f);
        }

        // Each entry is left, top and side length, and the order decides which crate stands in
        // front. The second begins at x 240, 10 units before the first ends at 250, so it overlaps
        // it.
        foreach (var (x, y, s) in (ReadOnlySpan<(float, float, float)>)[(30f, 330f, 220f), (240f, 400f, 150f), (830f, 300f, 230f), (700f, 410f, 140f), (60f, 1680f, 200f), (840f, 1660f, 210f), (270f, 1760f, 130f)])
        {
            CrateAt(a, x, y, s);
        }
    }, scale: 0.5f);

    /// <summary>The tile: a cream rounded square with a thick edge.</summary>
    public static Sprite Tile() => Pictures.Get(Root + "Tile", 200f, 200f, a =>
    {
        using var tile = ArtShapes.Rounded(new SKRect(10f, 10f, 190f, 190f), 34f);
        // The shadow has to come before the fill, which covers its inner part, and the outline
        // last, over the tile's rim. The peach line runs 12 units inside that rim.
        a.Shadow(tile, drop: 8f, softness: 5f);
        a.Fill(tile, Palette.Cream);
        using var edge = ArtShapes.Rounded(new SKRect(22f, 22f, 178f, 178f), 26f);
        a.Stroke(edge, Palette.Peach, 12f);
        a.Outline(tile, 12f);
    });

    /// <summary>
    /// x and y are the top left corner and s the side. The insets and line widths are fixed and
    /// don't scale with s, so the side must stay well above 24, where the diagonals would shrink to
    /// a point; the backdrop uses 130 to 230.
    /// </summary>
    private static void CrateAt(ArtCanvas a, float x, float y, float s)
    {
        using var box = ArtShapes.Rounded(new SKRect(x, y, x + s, y + s), 10f);
        a.Body(box, Crate, shine: false);
        using var slats = new SKPath();
        slats.MoveTo(x + 12f, y + 12f);
        slats.LineTo(x + s - 12f, y + s - 12f);
        slats.MoveTo(x + s - 12f, y + 12f);
        slats.LineTo(x + 12f, y + s - 12f);
        a.Stroke(slats, Palette.WoodDark, 10f);
        // Painted after the diagonals so that the frame covers their ends in the corners.
        using var frame = ArtShapes.Rounded(new SKRect(x + 10f, y + 10f, x + s - 10f, y + s - 10f), 6f);
        a.Stroke(frame, Palette.WoodDark, 8f);
    }

    /// <summary>
    /// Matches exactly, by case. Stem comes after the fruit in these cases so that the stalk lies
    /// on top of it.
    /// </summary>
    private static void Paint(ArtCanvas a, string name)
    {
        switch (name)
        {
            case "apple": Round(a, Palette.Coral, 62f); Stem(a); break;
            case "pear": Pear(a); break;
            case "carrot": Carrot(a, Color.FromHex("FF9F43")); break;
            case "grapes": Grapes(a); break;
            case "lemon": Lemon(a); break;
            case "melon": Melon(a); break;
            case "corn": Corn(a); break;
            case "pepper": Pepper(a); break;
            case "peach": Round(a, Color.FromHex("FFB38A"), 60f); Stem(a); break;
            case "kiwi": Kiwi(a); break;
            case "plum": Oval(a, Palette.Plum, 56f, 62f); Stem(a); break;
            case "acorn": Acorn(a); break;
            case "pumpkin": Pumpkin(a); break;
            case "banana": Banana(a); break;
            case "radish": Carrot(a, Palette.Berry, round: true); break;
            default: Pineapple(a); break;
        }
    }

    /// <summary>
    /// The centre is fixed at y 112 and Stem's foot at y 56, so a radius below 56 would leave the
    /// stalk floating. The radii in use, 62 and 60, put the top at y 50 and 52.
    /// </summary>
    private static void Round(ArtCanvas a, Color color, float r)
    {
        using var fruit = ArtShapes.Circle(100f, 112f, r);
        a.Body(fruit, color);
    }

    private static void Oval(ArtCanvas a, Color color, float rx, float ry)
    {
        using var fruit = ArtShapes.Ellipse(new SKRect(100f - rx, 108f - ry, 100f + rx, 108f + ry));
        a.Body(fruit, color);
    }

    private static void Lemon(ArtCanvas a)
    {
        using var lemon = new SKPath();
        lemon.MoveTo(20f, 108f);
        // The two curves mirror each other about y 108, with control points 58 above and below. A
        // curve reaches three quarters of that distance, so the lemon spans about y 64.5 to 151.5.
        lemon.CubicTo(40f, 50f, 160f, 50f, 180f, 108f);
        lemon.CubicTo(160f, 166f, 40f, 166f, 20f, 108f);
        lemon.Close();
        a.Body(lemon, Color.FromHex("FFE04A"));
    }

    private static void Stem(ArtCanvas a)
    {
        using var stem = new SKPath();
        stem.MoveTo(100f, 56f);
        stem.QuadTo(102f, 36f, 112f, 24f);
        // The dark stroke of 12 under the brown one of 6 leaves an outline of 3 units on each
        // side; in the other order the brown would vanish.
        a.Stroke(stem, Palette.Outline, 12f);
        a.Stroke(stem, Palette.WoodDark, 6f);
        using var leaf = ArtShapes.Ellipse(new SKRect(108f, 30f, 150f, 52f));
        a.Body(leaf, Palette.Leaf, shadow: false);
    }

    private static void Pear(ArtCanvas a)
    {
        using var pear = new SKPath();
        pear.AddCircle(100f, 134f, 52f);
        pear.AddCircle(100f, 82f, 32f);
        // The circles' centres are 52 apart and their radii add up to 84, so they overlap, and
        // Simplify joins them into one outline with no line across the waist. On failure it
        // returns null and a copy of the raw path is used, which keeps the two disposals separate.
        using var shape = pear.Simplify() ?? new SKPath(pear);
        a.Body(shape, Color.FromHex("C5E17A"));
        Stem(a);
    }

    /// <summary>
    /// Draws both carrot and radish: round swaps the tapered root for a ball with a small tail. The
    /// tail starts at y 164, inside the ball that ends at y 170, so Simplify can merge the two.
    /// </summary>
    private static void Carrot(ArtCanvas a, Color color, bool round = false)
    {
        using var root = new SKPath();
        if (round)
        {
            root.AddCircle(100f, 118f, 52f);
            root.MoveTo(90f, 164f);
            root.LineTo(100f, 194f);
            root.LineTo(110f, 164f);
        }
        else
        {
            root.MoveTo(64f, 60f);
            root.QuadTo(100f, 44f, 136f, 60f);
            root.LineTo(104f, 190f);
            root.LineTo(96f, 190f);
            root.Close();
        }

        using var shape = root.Simplify() ?? new SKPath(root);
        // The angle only spreads the tips, which all end at y 14: for 0.5 the tip is near x 129,
        // for -0.5 near x 71. The lower ends start just inside the root, whose top is y 66 when
        // round and 52 otherwise, so the root must be painted after them.
        foreach (var angle in (ReadOnlySpan<float>)[-0.5f, 0f, 0.5f])
        {
            using var top = new SKPath();
            top.MoveTo(100f, round ? 70f : 56f);
            top.LineTo(100f + (60f * MathF.Sin(angle)), 14f);
            a.Stroke(top, Palette.Outline, 18f);
            a.Stroke(top, Palette.Leaf, 10f);
        }

        a.Body(shape, color);
    }

    private static void Grapes(ArtCanvas a)
    {
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(70f, 70f), (110f, 70f), (150f, 70f), (90f, 104f), (130f, 104f), (70f, 136f), (110f, 136f), (100f, 168f)])
        {
            // The listed x values are moved 10 left, so the top row lands at 60, 100 and 140.
            // Centres 40 apart with a radius of 24 make the grapes overlap, later ones in front.
            using var grape = ArtShapes.Circle(x - 10f, y, 24f);
            a.Body(grape, Palette.Plum, shadow: false);
        }

        using var leaf = ArtShapes.Ellipse(new SKRect(96f, 20f, 150f, 48f));
        a.Body(leaf, Palette.Leaf, shadow: false);
    }

    private static void Melon(ArtCanvas a)
    {
        using var rind = new SKPath();
        // Starting at the right and sweeping 180 degrees clockwise gives the lower half, and Close
        // adds the flat cut at y 94. The flesh shares that centre with radius 68 against 84,
        // leaving 16 units of rind.
        rind.AddArc(new SKRect(16f, 10f, 184f, 178f), 0f, 180f);
        rind.Close();
        a.Body(rind, Palette.Leaf);
        using var flesh = new SKPath();
        flesh.AddArc(new SKRect(32f, 26f, 168f, 162f), 0f, 180f);
        flesh.Close();
        a.Fill(flesh, Palette.Coral);
        for (var i = 0; i < 5; i++)
        {
            using var pip = ArtShapes.Ellipse(new SKRect(56f + (i * 20f), 110f + ((i % 2) * 14f), 64f + (i * 20f), 124f + ((i % 2) * 14f)));
            a.Fill(pip, Palette.Outline);
        }
    }

    private static void Corn(ArtCanvas a)
    {
        using var cob = ArtShapes.Ellipse(new SKRect(66f, 20f, 134f, 170f));
        a.Body(cob, Palette.Gold);
        for (var y = 40f; y < 160f; y += 22f)
        {
            using var row = new SKPath();
            row.MoveTo(74f, y);
            row.LineTo(126f, y);
            a.Stroke(row, Palette.GoldDeep, 4f);
        }

        // One path holds both leaves. Each half leaves the foot at (100, 190), runs up to a tip at
        // y 90 and returns, and it is painted last to wrap the lower cob.
        using var husk = new SKPath();
        husk.MoveTo(100f, 190f);
        husk.QuadTo(40f, 160f, 50f, 90f);
        husk.QuadTo(70f, 150f, 100f, 190f);
        husk.QuadTo(160f, 160f, 150f, 90f);
        husk.QuadTo(130f, 150f, 100f, 190f);
        a.Body(husk, Palette.Leaf, shadow: false);
    }

    private static void Pepper(ArtCanvas a)
    {
        using var pepper = new SKPath();
        pepper.MoveTo(60f, 60f);
        pepper.CubicTo(20f, 90f, 40f, 180f, 100f, 184f);
        pepper.CubicTo(160f, 180f, 180f, 90f, 140f, 60f);
        pepper.QuadTo(100f, 48f, 60f, 60f);
        pepper.Close();
        a.Body(pepper, Palette.Berry);
        using var cap = ArtShapes.Rounded(new SKRect(80f, 36f, 120f, 62f), 10f);
        a.Body(cap, Palette.Leaf, shadow: false);
    }

    private static void Kiwi(ArtCanvas a)
    {
        using var skin = ArtShapes.Circle(100f, 104f, 76f);
        a.Body(skin, Palette.WoodDark);
        using var flesh = ArtShapes.Circle(100f, 104f, 62f);
        a.Fill(flesh, Color.FromHex("9BD770"));
        using var heart = ArtShapes.Circle(100f, 104f, 18f);
        a.Fill(heart, Palette.Cream);
        for (var i = 0; i < 10; i++)
        {
            // Ten seeds stand 36 degrees apart on a ring of radius 34, which keeps them between
            // the pale core of radius 18 and the edge of the flesh at 62.
            var angle = MathF.Tau * i / 10f;
            using var seed = ArtShapes.Circle(100f + (34f * MathF.Cos(angle)), 104f + (34f * MathF.Sin(angle)), 4f);
            a.Fill(seed, Palette.Outline);
        }
    }

    private static void Acorn(ArtCanvas a)
    {
        using var nut = ArtShapes.Ellipse(new SKRect(58f, 70f, 142f, 186f));
        a.Body(nut, Palette.Wood);
        using var cap = new SKPath();
        // The upper half of the oval, closed flat at y 84, comes after the nut to cover its top,
        // which begins at y 70.
        cap.AddArc(new SKRect(44f, 40f, 156f, 128f), 180f, 180f);
        cap.Close();
        a.Body(cap, Palette.WoodDark, shadow: false);
        using var stalk = ArtShapes.Rounded(new SKRect(94f, 22f, 106f, 46f), 5f);
        a.Body(stalk, Palette.WoodDark, shadow: false);
    }

    private static void Pumpkin(ArtCanvas a)
    {
        // The side lobes come first and the middle one, x 56 to 144, last, so it overlaps both and
        // looks nearest.
        foreach (var (x, w) in (ReadOnlySpan<(float, float)>)[(26f, 80f), (94f, 80f), (56f, 88f)])
        {
            using var lobe = ArtShapes.Ellipse(new SKRect(x, 60f, x + w, 180f));
            a.Body(lobe, Color.FromHex("FF9F43"), shadow: false);
        }

        Stem(a);
    }

    private static void Banana(ArtCanvas a)
    {
        using var banana = new SKPath();
        banana.MoveTo(30f, 60f);
        banana.CubicTo(40f, 170f, 150f, 190f, 180f, 110f);
        banana.CubicTo(140f, 150f, 70f, 130f, 52f, 52f);
        banana.Close();
        a.Body(banana, Palette.Butter);
        // The outline closes with a short blunt edge from (52, 52) to (30, 60), and this cap is
        // laid over it.
        using var tip = ArtShapes.Rounded(new SKRect(26f, 40f, 54f, 62f), 6f);
        a.Body(tip, Palette.WoodDark, shadow: false);
    }

    private static void Pineapple(ArtCanvas a)
    {
        // The fronds start at y 80, below the fruit's top at y 66, and are painted first so that
        // the fruit hides their lower ends.
        foreach (var angle in (ReadOnlySpan<float>)[-0.6f, -0.2f, 0.2f, 0.6f])
        {
            using var frond = new SKPath();
            frond.MoveTo(100f, 80f);
            frond.LineTo(100f + (70f * MathF.Sin(angle)), 14f);
            a.Stroke(frond, Palette.Outline, 20f);
            a.Stroke(frond, Palette.Leaf, 12f);
        }

        using var fruit = ArtShapes.Ellipse(new SKRect(52f, 66f, 148f, 190f));
        a.Body(fruit, Palette.Gold);
        // Save and Restore must stay paired around the clip, or it would go on cutting whatever is
        // drawn afterwards. The hatching needs it: the last cross, i = 3, runs down to y 198 while
        // the fruit ends at y 190.
        a.Canvas.Save();
        a.Canvas.ClipPath(fruit, antialias: true);
        for (var i = 0; i < 4; i++)
        {
            using var cross = new SKPath();
            cross.MoveTo(56f, 90f + (i * 26f));
            cross.LineTo(144f, 120f + (i * 26f));
            cross.MoveTo(144f, 90f + (i * 26f));
            cross.LineTo(56f, 120f + (i * 26f));
            a.Stroke(cross, Palette.GoldDeep, 4f);
        }

        a.Canvas.Restore();
        // The hatching runs up to the clip edge and over the outline from Body, so the outline is
        // drawn again, after Restore so that its outer half isn't clipped away.
        a.Outline(fruit);
    }
}
