/*
 * Draws the kitchen panel's pictures from simple shapes in fixed design units. The public methods
 * pass a key, a size or colour, and a painting callback to Pictures.Get or ModeArt.Button, which
 * supply the canvas. Whatever changes a drawing, such as a name, a jar kind or the fridge type, is
 * also part of its key, so two different pictures do not share one; keep that true when adding a
 * parameter. Inside a callback, parts are painted from back to front.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;
using C = Zulos.Art.Items.ItemColours;

namespace Zulos.Art.Kitchen;

/// <summary>The kitchen panel's pictures: the four utensils, the jars, the two fridges, the table, the recipe book and the buttons.</summary>
public static class KitchenArt
{
    public const float UtensilWidth = 200f;
    public const float UtensilHeight = 120f;
    /// <summary>
    /// Fridge and Book are both drawn at this page size, so one can take the other's place without
    /// a change of layout.
    /// </summary>
    public const float PageWidth = 810f;
    public const float PageHeight = 350f;
    public const float TableWidth = 470f;
    public const float TableHeight = 200f;

    /// <summary>The four utensils by the names the recipes use.</summary>
    public static readonly IReadOnlyList<string> Utensils = ["BakingTray", "Pan", "Blender", "Board"];

    /// <summary>
    /// Taken by position from the metals list, so reordering that list changes the tray's handles.
    /// </summary>
    private static readonly Color Steel = C.Metals[1];

    /// <summary>
    /// Name is matched exactly. Board has no case of its own: it falls to the default branch, as
    /// would any unknown name, though under that name's own key.
    /// </summary>
    public static Sprite Utensil(string name) => Pictures.Get("Art/Kitchen/" + name, UtensilWidth, UtensilHeight, a =>
    {
        switch (name)
        {
            case "BakingTray":
                // Handles go first so that the tray covers their inner ends: this one reaches x 40
                // while the tray starts at 24, tucking 16 units away. The right one mirrors it.
                a.RoundBody(new SKRect(4f, 70f, 40f, 92f), 10f, Steel, shadow: false);
                a.RoundBody(new SKRect(160f, 70f, 196f, 92f), 10f, Steel, shadow: false);
                a.RoundBody(new SKRect(24f, 60f, 176f, 108f), 14f, C.Metals[0]);
                using (var inner = ArtShapes.Rounded(new SKRect(38f, 68f, 162f, 98f), 10f))
                {
                    a.Fill(inner, Palette.Darker(C.Metals[0], 0.08f));
                }

                break;
            case "Pan":
                a.RoundBody(new SKRect(128f, 66f, 198f, 84f), 9f, Palette.WoodDark, shadow: false);
                a.EllipseBody(new SKRect(8f, 54f, 140f, 112f), Color.FromHex("4A4E69"));
                // The inside sits high in the pan, 6 units below the top rim but 20 above the
                // bottom, so that the front wall looks thicker and the pan seems viewed from
                // above.
                using (var inner = ArtShapes.Ellipse(new SKRect(20f, 60f, 128f, 92f)))
                {
                    a.Fill(inner, Color.FromHex("6C7093"));
                }

                break;
            case "Blender":
                a.RoundBody(new SKRect(56f, 90f, 144f, 116f), 10f, Palette.Coral);
                // The jug narrows from 76 units at the top to 60 at the foot, which overlaps the
                // base by 2. The lid follows it to cover the jug's upper edge.
                using (var jug = new SKPath())
                {
                    jug.MoveTo(62f, 8f);
                    jug.LineTo(138f, 8f);
                    jug.LineTo(130f, 92f);
                    jug.LineTo(70f, 92f);
                    jug.Close();
                    a.Body(jug, C.Glass, shadow: false);
                }

                a.RoundBody(new SKRect(58f, 2f, 142f, 16f), 6f, Palette.Coral, shadow: false);
                a.RoundBody(new SKRect(138f, 24f, 156f, 70f), 8f, Palette.Coral, shadow: false);
                a.EllipseBody(new SKRect(92f, 96f, 108f, 112f), Palette.White, shadow: false);
                break;
            default:
                a.RoundBody(new SKRect(10f, 58f, 166f, 110f), 18f, Palette.Wood);
                a.EllipseBody(new SKRect(160f, 70f, 196f, 98f), Palette.Wood, shadow: false);
                // The hole is a cream disc in the centre of the grip, not a real opening, so it
                // stays cream on any background.
                using (var hole = ArtShapes.Circle(178f, 84f, 6f))
                {
                    a.Fill(hole, Palette.Cream);
                    a.Outline(hole, 4f);
                }

                a.RoundBody(new SKRect(40f, 46f, 130f, 58f), 5f, C.Metals[0], shadow: false);
                break;
        }
    });

    /// <summary>A jar of the table: a glass with a lid and a coloured filling.</summary>
    public static Sprite Jar(int kind) => Pictures.Get("Art/Kitchen/Jar" + kind, 64f, 84f, a =>
    {
        // Kinds 0 and 1 have their own filling; any other number gets chocolate. The lid further
        // down is coral for kind 1 and green for the rest.
        var filling = kind switch
        {
            0 => Palette.Berry,
            1 => Palette.Butter,
            _ => C.Chocolate,
        };
        a.RoundBody(new SKRect(10f, 20f, 54f, 80f), 14f, C.Glass, shadow: false);
        // Painted over the glass, not behind it, and inset 5 units at the sides. It starts 20
        // units below the top of the glass, so the jar looks partly filled.
        using (var jam = ArtShapes.Rounded(new SKRect(15f, 40f, 49f, 75f), 10f))
        {
            a.Fill(jam, filling);
        }

        a.RoundBody(new SKRect(6f, 6f, 58f, 24f), 7f, kind == 1 ? Palette.Coral : Palette.Leaf, shadow: false);
        a.RoundBody(new SKRect(18f, 46f, 46f, 62f), 4f, Palette.Cream, shadow: false);
    });

    /// <summary>The inside of a fridge with its two shelves; the dairy one blue, the fruit one green.</summary>
    public static Sprite Fridge(bool fruit) => Pictures.Get(fruit ? "Art/Kitchen/FruitFridge" : "Art/Kitchen/DairyFridge", PageWidth, PageHeight, a =>
    {
        var tint = fruit ? Palette.Mint : Palette.Sky;
        using var door = ArtShapes.Rounded(new SKRect(8f, 8f, PageWidth - 8f, PageHeight - 8f), 40f);
        a.Body(door, Palette.Darker(tint, 0.05f), shadow: false, shine: false);
        using var inside = ArtShapes.Rounded(new SKRect(30f, 26f, PageWidth - 30f, PageHeight - 26f), 28f);
        a.FillGradient(inside, Palette.Lighter(tint, 0.75f), Palette.Lighter(tint, 0.45f));
        a.Outline(inside, 5f);
        a.Glow(120f, 60f, 60f, Palette.White.WithAlpha(0.7f));
        // These are the tops of the two shelves, each 14 high. The lower one ends at y 326, just
        // over the inside's bottom edge at 324, so it doubles as the fridge's floor.
        foreach (var y in new[] { 150f, 312f })
        {
            a.RoundBody(new SKRect(34f, y, PageWidth - 34f, y + 14f), 7f, Palette.White, shadow: false);
        }
    });

    /// <summary>The crafting table: a wooden counter with a drawer face.</summary>
    public static Sprite Table() => Pictures.Get("Art/Kitchen/Table", TableWidth, TableHeight, static a =>
    {
        a.RoundBody(new SKRect(30f, 40f, TableWidth - 30f, TableHeight - 6f), 18f, Palette.Wood);
        // The two drawer faces run from x 60 to 225 and from 245 to 410, leaving a gap of 20
        // around the middle at 235. Both follow from TableWidth, so they stay even if it changes.
        a.RoundBody(new SKRect(60f, 70f, (TableWidth / 2f) - 10f, 160f), 12f, Palette.Lighter(Palette.Wood, 0.2f), shadow: false);
        a.RoundBody(new SKRect((TableWidth / 2f) + 10f, 70f, TableWidth - 60f, 160f), 12f, Palette.Lighter(Palette.Wood, 0.2f), shadow: false);
        // The counter top comes last and reaches down to y 44, covering the body's upper edge at
        // 40.
        a.RoundBody(new SKRect(6f, 6f, TableWidth - 6f, 44f), 14f, Palette.Cream, shadow: false);
    });

    /// <summary>The open recipe book behind its rows.</summary>
    public static Sprite Book() => Pictures.Get("Art/Kitchen/Book", PageWidth, PageHeight, static a =>
    {
        a.RoundBody(new SKRect(8f, 14f, PageWidth - 8f, PageHeight - 8f), 30f, Palette.Berry);
        // The pages overlap by 8 units around the middle, the left one ending at x 409 and the
        // right one starting at 401, so no cover shows between them. The spine is then stroked
        // along the middle at 405.
        a.RoundBody(new SKRect(28f, 28f, (PageWidth / 2f) + 4f, PageHeight - 22f), 20f, Palette.Cream, shadow: false);
        a.RoundBody(new SKRect((PageWidth / 2f) - 4f, 28f, PageWidth - 28f, PageHeight - 22f), 20f, Palette.Cream, shadow: false);
        using var spine = new SKPath();
        spine.MoveTo(PageWidth / 2f, 34f);
        spine.LineTo(PageWidth / 2f, PageHeight - 28f);
        a.Stroke(spine, Palette.Darker(Palette.Cream, 0.15f), 6f);
    });

    /// <summary>The side menu's cook button: a pot with steam.</summary>
    public static Sprite CookButton() => ModeArt.Button("Art/Modes/Cook", Palette.Coral, static (a, c) =>
    {
        var u = ModeArt.ButtonSize * 0.24f;
        // The pot with its steam reaches 1.55 u above its centre but just 0.8 u below it. Moving
        // it down by 0.25 u evens this out to 1.3 u above and 1.05 u below the button's centre.
        Pot(a, c, c + (u * 0.25f), u);
    });

    /// <summary>A page tab: a fridge (dairy or fruit) or the book.</summary>
    public static Sprite Tab(string kind) => ModeArt.Button("Art/Kitchen/Tab" + kind, kind switch
    {
        "Dairy" => Palette.Ocean,
        "Fruit" => Palette.Leaf,
        _ => Palette.Berry,
    }, (a, c) =>
    {
        var u = ModeArt.ButtonSize * 0.24f;
        // The book is drawn and returns early; any other kind goes on to the fridge below, where
        // Fruit alone changes the food's colour.
        if (kind == "Book")
        {
            a.RoundBody(new SKRect(c - (u * 1.05f), c - (u * 0.75f), c - (u * 0.02f), c + (u * 0.8f)), 6f, Palette.Cream, shadow: false);
            a.RoundBody(new SKRect(c + (u * 0.02f), c - (u * 0.75f), c + (u * 1.05f), c + (u * 0.8f)), 6f, Palette.Cream, shadow: false);
            a.Heart(c - (u * 0.5f), c, u * 0.32f, Palette.Coral);
            return;
        }

        a.RoundBody(new SKRect(c - (u * 0.75f), c - (u * 1.05f), c + (u * 0.75f), c + (u * 1.05f)), 10f, Palette.White, shadow: false);
        using var seam = new SKPath();
        seam.MoveTo(c - (u * 0.75f), c - (u * 0.3f));
        seam.LineTo(c + (u * 0.75f), c - (u * 0.3f));
        a.Outline(seam, 5f);
        // The handle ends at 0.5 u above the centre, clear of the seam at 0.3 u, so it belongs to
        // the upper door. The round food sits in the lower one.
        a.RoundBody(new SKRect(c + (u * 0.35f), c - (u * 0.85f), c + (u * 0.5f), c - (u * 0.5f)), 3f, Palette.Outline, shadow: false);
        a.EllipseBody(new SKRect(c - (u * 0.28f), c + (u * 0.07f), c + (u * 0.28f), c + (u * 0.63f)), kind == "Fruit" ? Palette.Coral : Palette.Butter, shadow: false);
    });

    /// <summary>The craft button's face: a wide pill in the accent colour.</summary>
    public static Sprite CookPill() => Pictures.Get("Art/Kitchen/CookPill", 260f, 96f, static a =>
        a.RoundBody(new SKRect(8f, 6f, 252f, 84f), 39f, Palette.Leaf));

    /// <summary>
    /// Sizes are multiples of u around the centre (cx, cy), so the pot scales as a whole, apart
    /// from corner radii and the steam's line width. The side handles come first, as the body
    /// covers their inner 0.1 u, and the lid then hides the body's top edge.
    /// </summary>
    private static void Pot(ArtCanvas a, float cx, float cy, float u)
    {
        a.RoundBody(new SKRect(cx - (u * 1.3f), cy - (u * 0.35f), cx - (u * 0.9f), cy - (u * 0.05f)), 5f, Palette.Outline, shadow: false);
        a.RoundBody(new SKRect(cx + (u * 0.9f), cy - (u * 0.35f), cx + (u * 1.3f), cy - (u * 0.05f)), 5f, Palette.Outline, shadow: false);
        a.RoundBody(new SKRect(cx - u, cy - (u * 0.55f), cx + u, cy + (u * 0.8f)), 12f, Palette.White, shadow: false);
        a.RoundBody(new SKRect(cx - (u * 1.15f), cy - (u * 0.75f), cx + (u * 1.15f), cy - (u * 0.45f)), 6f, Palette.Butter, shadow: false);
        // Three wisps rise at half a u to the left, at the centre and half a u to the right. They
        // start 0.2 u above the lid, and the control point bends each one to the left.
        for (var i = -1; i <= 1; i++)
        {
            using var steam = new SKPath();
            var x = cx + (i * u * 0.5f);
            steam.MoveTo(x, cy - (u * 0.95f));
            steam.QuadTo(x - (u * 0.25f), cy - (u * 1.25f), x, cy - (u * 1.55f));
            a.Stroke(steam, Palette.White, 5f);
        }
    }
}
