/*
 * Paints one kitchen ingredient by name onto a fresh canvas and returns it as a sprite. Picture
 * shifts the origin by the margin, wraps the canvas in an ItemPen and hands both name and pen to
 * Draw, whose switch holds the shapes in 0 to 100 coordinates. Names and the switch must agree
 * letter for letter: a name listed without a case would get the fallback bowl. Every call paints
 * again, as no result is stored here.
 */
using SkiaSharp;
using Zulos.Art.Items;
using Zulos.Engine.Drawing;
using C = Zulos.Art.Items.ItemColours;

namespace Zulos.Art.Kitchen;

/// <summary>The kitchen's thirteen ingredients, drawn like the food of the tray in a 100-unit square.</summary>
public static class IngredientArt
{
    public const float Size = 100f;

    /// <summary>
    /// Room on all four sides for outlines and shadows, since shapes come close to the edge of the
    /// square, such as the carrot's tip at y 98. The canvas is therefore 124 units wide and high.
    /// </summary>
    private const float Margin = 12f;
    /// <summary>
    /// The pen is made with a fit of 1, so this is also the line weight it draws with; Ink and
    /// Smile weights are fractions of it.
    /// </summary>
    private const float Outline = Palette.OutlineWidth * 0.75f;

    /// <summary>The ingredients in the order of the two fridges.</summary>
    public static readonly IReadOnlyList<string> Names =
        ["Flour", "Egg", "Milk", "Sugar", "Butter", "Chocolate", "Strawberry", "Banana", "Apple", "Carrot", "Tomato", "Cheese", "Bread"];

    private static readonly Color Orange = Color.FromHex("FFA630");
    private static readonly Color Red = Color.FromHex("E84A5F");
    private static readonly Color Yellow = Color.FromHex("FFD23F");

    /// <summary>The ingredient's picture, named after it; an unknown name paints a plain bowl.</summary>
    public static Sprite Picture(string name)
    {
        using var canvas = new ArtCanvas(Size + (Margin * 2f), Size + (Margin * 2f), ArtCanvas.Fine);
        canvas.Canvas.Translate(Margin, Margin);
        var index = Names.IndexOf(name);
        // Turns the list position into an id counted from 1: Flour is 1, Bread is 13, and an
        // unknown name, found at -1, becomes 0.
        using var p = new ItemPen(canvas, index + 1, 41, 1f, Outline);
        Draw(p, name);
        return canvas.ToSprite(name);
    }

    /// <summary>
    /// IReadOnlyList has no IndexOf of its own. The comparison is exact and case-sensitive, so
    /// "flour" gives -1 just as a missing or null name does.
    /// </summary>
    private static int IndexOf(this IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Parts are painted in order and later ones cover earlier ones, so the sequence within a case
    /// matters. Each case gives a shadow to one part, its main body; a second one would fall across
    /// parts already painted.
    /// </summary>
    private static void Draw(ItemPen p, string name)
    {
        switch (name)
        {
            case "Flour":
                // A sack tied at the top with a wheat ear on it.
                using (var sack = new SKPath())
                {
                    // The outline mirrors itself around x 50: 30 pairs with 70, 8 with 92 and 24
                    // with 76. Move points in pairs to keep the sack even.
                    sack.MoveTo(30f, 28f);
                    sack.CubicTo(8f, 50f, 10f, 94f, 24f, 94f);
                    sack.LineTo(76f, 94f);
                    sack.CubicTo(90f, 94f, 92f, 50f, 70f, 28f);
                    sack.Close();
                    p.Body(sack, C.Cream, shadow: true);
                }

                p.Poly([32f, 30f, 40f, 8f, 50f, 20f, 60f, 8f, 68f, 30f], C.Cream);
                // The tie lies over the line where the ruffle meets the sack, hiding the join.
                p.Rod(34f, 30f, 66f, 30f, 5f, Palette.WoodDark);
                p.Rod(50f, 84f, 50f, 48f, 3f, Palette.GoldDeep);
                for (var i = 0; i < 3; i++)
                {
                    // The grains sit in pairs that meet on the stem at x 50. Rows start 10 units
                    // apart but are 12 high, so each overlaps the one above by 2.
                    p.Oval(40f, 48f + (i * 10f), 50f, 60f + (i * 10f), Palette.Gold, shine: false);
                    p.Oval(50f, 48f + (i * 10f), 60f, 60f + (i * 10f), Palette.Gold, shine: false);
                }

                break;
            case "Egg":
                p.Oval(22f, 8f, 78f, 94f, Palette.White, shadow: true);
                p.Dot(62f, 66f, 4f, Palette.Peach);
                break;
            case "Milk":
                p.Poly([24f, 30f, 50f, 8f, 76f, 30f], Palette.Ocean);
                p.Rect(24f, 30f, 76f, 94f, 6f, Palette.White, shadow: true);
                p.Rect(30f, 48f, 70f, 76f, 8f, Palette.Sky, shine: false);
                p.Oval(40f, 54f, 60f, 70f, Palette.White, shine: false);
                break;
            case "Sugar":
                p.Rect(14f, 40f, 86f, 94f, 10f, Palette.Rose, shadow: true);
                // The cubes come after the box so that they stand in front of its top edge at y
                // 40.
                p.Rect(22f, 22f, 46f, 44f, 5f, Palette.White);
                p.Rect(48f, 16f, 72f, 40f, 5f, Palette.White);
                p.Rect(36f, 2f, 58f, 24f, 5f, Palette.White);
                p.Rect(30f, 56f, 70f, 80f, 10f, Palette.White, shine: false);
                break;
            case "Butter":
                p.Oval(4f, 62f, 96f, 94f, C.Metals[0], shadow: true);
                p.Rect(16f, 34f, 84f, 74f, 9f, Palette.Butter);
                // The slanted top face starts at the block's left and right edges and leans back
                // to the right, which gives the block its depth.
                p.Poly([16f, 44f, 34f, 30f, 96f, 30f, 84f, 44f], Palette.Lighter(Palette.Butter, 0.4f), shine: false);
                break;
            case "Chocolate":
                p.Rect(14f, 8f, 86f, 94f, 8f, C.Chocolate, shadow: true);
                for (var row = 0; row < 3; row++)
                {
                    for (var col = 0; col < 2; col++)
                    {
                        // Squares of 26 by 22 with gaps of 4, starting at x 22 and 52 and at y 16,
                        // 42 and 68.
                        var x = 22f + (col * 30f);
                        var y = 16f + (row * 26f);
                        p.Rect(x, y, x + 26f, y + 22f, 5f, Palette.Lighter(C.Chocolate, 0.12f), shine: false);
                    }
                }

                // The wrapper's slanted edge, from y 70 on the left to 58 on the right, hides
                // nearly all of the bottom row of squares.
                p.Poly([14f, 70f, 86f, 58f, 86f, 94f, 14f, 94f], Palette.Coral);
                break;
            case "Strawberry":
                using (var berry = new SKPath())
                {
                    berry.MoveTo(50f, 96f);
                    berry.CubicTo(10f, 70f, 6f, 30f, 30f, 24f);
                    berry.CubicTo(40f, 22f, 46f, 26f, 50f, 28f);
                    berry.CubicTo(54f, 26f, 60f, 22f, 70f, 24f);
                    berry.CubicTo(94f, 30f, 90f, 70f, 50f, 96f);
                    berry.Close();
                    p.Body(berry, Red, shadow: true);
                }

                p.Poly([28f, 24f, 40f, 12f, 50f, 22f, 60f, 12f, 72f, 24f, 50f, 32f], Palette.Leaf, shine: false);
                for (var i = 0; i < 7; i++)
                {
                    // Integer division picks the row, so i / 3 must be worked out before the
                    // multiplication. Seeds 0 to 2 lie at y 44, 3 to 5 at y 60 shifted 4 to the
                    // right, and seed 6 alone at (38, 76), where the berry narrows.
                    p.Dot(30f + ((i % 3) * 18f) + (i / 3 * 4f), 44f + ((i / 3) * 16f), 2.5f, Palette.Butter);
                }

                break;
            case "Banana":
                using (var banana = new SKPath())
                {
                    banana.MoveTo(14f, 26f);
                    banana.CubicTo(20f, 80f, 70f, 96f, 94f, 64f);
                    banana.CubicTo(70f, 76f, 36f, 66f, 26f, 22f);
                    banana.Close();
                    p.Body(banana, Yellow, shadow: true);
                }

                // Covers the short straight edge that closes the banana's path at its top.
                p.Rect(12f, 14f, 28f, 28f, 4f, Palette.WoodDark, shine: false);
                break;
            case "Apple":
                p.Rod(50f, 30f, 54f, 10f, 4f, Palette.WoodDark);
                using (var leaf = ArtShapes.Ellipse(new SKRect(54f, 6f, 82f, 20f)))
                {
                    p.Body(leaf, Palette.Leaf, shadow: false);
                }

                // Painted after the stem and leaf so that the fruit covers the stem's foot at y
                // 30.
                p.Oval(12f, 24f, 88f, 94f, Red, shadow: true);
                break;
            case "Carrot":
                p.Poly([40f, 22f, 46f, 2f, 54f, 20f], Palette.Leaf);
                p.Poly([50f, 22f, 70f, 6f, 64f, 26f], Palette.Grass);
                // The root's top edge overlaps the feet of both leaves, so it has to follow them.
                p.Poly([30f, 24f, 72f, 26f, 48f, 98f], Orange, shadow: true);
                p.Ink(40f, 42f, 52f, 44f, 0.5f);
                p.Ink(46f, 60f, 56f, 62f, 0.5f);
                break;
            case "Tomato":
                p.Oval(8f, 24f, 92f, 92f, Palette.Coral, shadow: true);
                using (var star = ArtShapes.Star(50f, 28f, 18f, 7f, 5))
                {
                    p.Body(star, Palette.Leaf, shadow: false, shine: false);
                }

                break;
            case "Cheese":
                p.Poly([6f, 54f, 94f, 30f, 94f, 88f, 6f, 88f], Yellow, shadow: true);
                p.Dot(30f, 70f, 7f, Palette.GoldDeep);
                p.Dot(62f, 58f, 5f, Palette.GoldDeep);
                p.Dot(76f, 76f, 6f, Palette.GoldDeep);
                break;
            case "Bread":
                using (var loaf = new SKPath())
                {
                    loaf.MoveTo(6f, 86f);
                    loaf.LineTo(6f, 54f);
                    // The control points at y 20 are not reached: the crust peaks at 54 × 0.25 +
                    // 20 × 0.75 = 28.5. The cuts below start at y 32 or lower to stay on the loaf.
                    loaf.CubicTo(6f, 20f, 94f, 20f, 94f, 54f);
                    loaf.LineTo(94f, 86f);
                    loaf.Close();
                    p.Body(loaf, C.Dough, shadow: true);
                }

                p.Ink(30f, 36f, 38f, 56f, 0.6f);
                p.Ink(50f, 32f, 56f, 54f, 0.6f);
                p.Ink(70f, 36f, 74f, 56f, 0.6f);
                break;
            default:
                p.Oval(8f, 40f, 92f, 94f, Palette.Sky, shadow: true);
                break;
        }
    }
}
