/*
 * Gives each decoration its size and routes it to the method that paints its sub-type; the lights,
 * garden pieces and their shared pot are painted here, the rest in the other half of the class.
 * Size and Draw read the same item ID and must agree on it, because the painting methods use fixed
 * coordinates that suit the sizes Size returns. Draw turns the ID into a kind with a remainder, so
 * pictures repeat as IDs grow while the pen's rolls vary the details.
 */
using System.Numerics;
using SkiaSharp;
using Zulos.House;
using C = Zulos.Art.Items.ItemColours;
using Sub = Zulos.House.Inventory.ItemSubTypesDecoration;

namespace Zulos.Art.Items;

/// <summary>Decorations, 80 to 250 units: lights, garden pieces, ornaments, wall pictures, food displays and gadgets.</summary>
public static partial class DecorationArt
{
    /// <summary>
    /// The floor lamp needs 250 units of height, and its test has to match Draw and Light: ID 7
    /// gives 7 % 4 = 3, the default branch of Light. ID 4 gives 0, a table lamp of 180.
    /// </summary>
    public static Vector2 Size(ItemInfo item) => item.subTypesDecoration switch
    {
        Sub.Light => item.itemID % 4 == 3 ? new Vector2(140f, 250f) : new Vector2(140f, 180f),
        Sub.Walls => new Vector2(200f, 160f),
        Sub.Eletronic => new Vector2(180f, 150f),
        _ => new Vector2(150f, 150f),
    };

    /// <summary>
    /// Each divisor equals the number of branches in the method called, counting its default.
    /// Changing one reassigns existing items: ornament ID 5 is kind 0 with a divisor of 5 but would
    /// be kind 5 with 6.
    /// </summary>
    public static void Draw(ItemPen p, ItemInfo item, float w, float h)
    {
        var kind = item.itemID;
        switch (item.subTypesDecoration)
        {
            case Sub.Light: Light(p, kind % 4, w, h); break;
            case Sub.Garden: Garden(p, kind % 4, w, h); break;
            case Sub.Walls: Wall(p, kind % 4, w, h); break;
            case Sub.Food: FoodDisplay(p, kind % 3, w, h); break;
            case Sub.Eletronic: Gadget(p, kind % 3, w, h); break;
            default: Ornament(p, kind % 5, w, h); break;
        }
    }

    private static void Light(ItemPen p, int kind, float w, float h)
    {
        var colour = p.Pick(1, C.Pastels);
        var glow = Palette.Butter.WithAlpha(0.85f);
        switch (kind)
        {
            case 0:
                // A table lamp.
                p.Art.Glow(w / 2f, 60f, 70f, glow);
                p.Rod(w / 2f, 90f, w / 2f, h - 30f, 8f, Palette.WoodDark);
                p.Oval(w / 2f - 40f, h - 40f, (w / 2f) + 40f, h - 6f, p.Pick(2, C.Woods), shadow: true);
                // The shade comes last and covers the top of the pole, from y 90 to 100.
                p.Poly([(w / 2f) - 34f, 20f, (w / 2f) + 34f, 20f, w - 10f, 100f, 10f, 100f], colour);
                break;
            case 1:
                // Candles.
                var count = 1 + p.Pick(2, 3);
                var cw = (w - 20f) / count;
                for (var i = 0; i < count; i++)
                {
                    var x = 10f + (i * cw) + (cw / 2f);
                    var top = p.Between(10 + i, 60f, 100f);
                    p.Art.Glow(x, top - 20f, 34f, glow);
                    p.Rect(x - 16f, top, x + 16f, h - 10f, 8f, i % 2 == 0 ? colour : Palette.Cream, shadow: true);
                    using var flame = ArtShapes.Heart(x, top - 18f, 22f);
                    p.Art.Canvas.Save();
                    // Turns the heart upside down about its own centre, so its point becomes the
                    // tip of the flame. Restore undoes this before the next candle is drawn.
                    p.Art.Canvas.RotateDegrees(180f, x, top - 18f);
                    p.Body(flame, Palette.Gold, shadow: false);
                    p.Art.Canvas.Restore();
                }

                break;
            case 2:
                // A lantern.
                p.Rod(w / 2f, 6f, w / 2f, 30f, 6f, C.Metals[3]);
                p.Rect(24f, 30f, w - 24f, 50f, 8f, p.Pick(3, C.Accents));
                p.Rect(30f, 50f, w - 30f, h - 30f, 16f, Palette.Lighter(Palette.Butter, 0.3f));
                // Unlike the glow of the other lights, this one is painted over the body, so the
                // light seems to come from inside. The bar and the base then go on top.
                p.Art.Glow(w / 2f, (h / 2f) + 10f, 50f, Palette.Gold.WithAlpha(0.9f));
                p.Ink(w / 2f, 54f, w / 2f, h - 34f, 0.6f);
                p.Rect(20f, h - 34f, w - 20f, h - 10f, 8f, p.Pick(3, C.Accents), shadow: true);
                break;
            default:
                // A floor lamp.
                p.Art.Glow(w / 2f, 60f, 70f, glow);
                p.Rod(w / 2f, 80f, w / 2f, h - 20f, 8f, C.Metals[3]);
                p.Oval(w / 2f - 40f, h - 26f, (w / 2f) + 40f, h - 4f, C.Metals[3], shadow: true);
                using (var shade = new SKPath())
                {
                    shade.MoveTo(14f, 100f);
                    // With both control points at y 4 the curve peaks at (100 + 12 + 12 + 100) / 8
                    // = 28, not at 4.
                    shade.CubicTo(14f, 4f, w - 14f, 4f, w - 14f, 100f);
                    shade.Close();
                    p.Body(shade, colour, shadow: false);
                }

                p.Rod(30f, 100f, w - 30f, 100f, 6f, Palette.Lighter(colour, 0.5f));
                break;
        }
    }

    private static void Garden(ItemPen p, int kind, float w, float h)
    {
        var pot = p.Pick(1, [Palette.Coral, Palette.Wood, Palette.Sky, Palette.Rose, Palette.Butter]);
        switch (kind)
        {
            case 0:
                // Flowers in a pot.
                for (var i = 0; i < 3; i++)
                {
                    var x = 40f + (i * 35f);
                    var y = p.Between(10 + i, 26f, 50f);
                    // The stems run from x 40, 75 and 110 to one point at (75, 100). Each flower
                    // covers the top of its stem, and the pot, painted last, hides the meeting
                    // point behind its rim.
                    p.Rod(x, y, w / 2f, 100f, 5f, Palette.Leaf);
                    FurnitureArt.Flower(p, x, y, 30f, p.Pick(20 + i, C.Fabrics));
                }

                Pot(p, w, h, pot);
                break;
            case 1:
                // A round bush.
                p.Circle(50f, 80f, 36f, Palette.Leaf);
                p.Circle(100f, 78f, 38f, Palette.Leaf);
                p.Circle(75f, 54f, 40f, Palette.Grass);
                for (var i = 0; i < 4; i++)
                {
                    // The place uses a new roll for each fruit, but the colour uses roll 5
                    // throughout, so one bush bears one kind of fruit.
                    p.Dot(p.Between(30 + i, 40f, 110f), p.Between(40 + i, 40f, 100f), 7f, p.Pick(5, C.Fruits));
                }

                Pot(p, w, h, pot);
                break;
            case 2:
                // A garden gnome.
                var coat = p.Pick(2, C.Accents);
                p.Rect(40f, 90f, w - 40f, h - 8f, 24f, coat, shadow: true);
                p.Circle(w / 2f, 80f, 26f, Palette.Peach);
                p.Poly([(w / 2f) - 20f, 90f, (w / 2f) + 20f, 90f, w / 2f, 130f], Palette.White, shine: false);
                // The hat covers the top of the face, and its tip sits 6 units right of centre to
                // make it lean.
                p.Poly([(w / 2f) - 32f, 66f, (w / 2f) + 32f, 66f, (w / 2f) + 6f, 6f], p.Pick(3, [Palette.Coral, Palette.Berry, Palette.Ocean]));
                p.Dot(w / 2f - 9f, 78f, 3.5f, Palette.Outline);
                p.Dot(w / 2f + 9f, 78f, 3.5f, Palette.Outline);
                break;
            default:
                // A cactus or a tall leafy plant.
                if (p.Rand(4) < 0.5f)
                {
                    p.Rect(w / 2f - 22f, 14f, (w / 2f) + 22f, 110f, 22f, Palette.Leaf);
                    // Each arm overlaps the trunk by 3 units, so no gap shows between them; the
                    // arms differ in height.
                    p.Rect(30f, 50f, 56f, 90f, 13f, Palette.Leaf);
                    p.Rect(w - 56f, 36f, w - 30f, 76f, 13f, Palette.Leaf);
                    FurnitureArt.Flower(p, w / 2f, 16f, 18f, Palette.Rose);
                }
                else
                {
                    for (var i = 0; i < 5; i++)
                    {
                        var a = -MathF.PI / 2f + ((i - 2) * 0.45f);
                        using var leaf = ArtShapes.Ellipse(new SKRect(-14f, -70f, 14f, 0f));
                        p.Art.Canvas.Save();
                        p.Art.Canvas.Translate(w / 2f, 100f);
                        // The quarter turn cancels the one in a, leaving (i - 2) * 0.45 radians:
                        // the five leaves fan from -0.9 to 0.9. Translate must come first, so that
                        // each leaf turns about its foot at (w / 2, 100).
                        p.Art.Canvas.RotateRadians(a + (MathF.PI / 2f));
                        p.Body(leaf, i % 2 == 0 ? Palette.Leaf : Palette.Grass, shadow: false);
                        p.Art.Canvas.Restore();
                    }
                }

                Pot(p, w, h, pot);
                break;
        }
    }

    /// <summary>
    /// Call it after the plant: the rim from y 92 to 110 hides the feet of stems and leaves. The
    /// rim in turn covers the pot's upper edge at y 96.
    /// </summary>
    private static void Pot(ItemPen p, float w, float h, Zulos.Engine.Drawing.Color colour)
    {
        p.Poly([30f, 96f, w - 30f, 96f, w - 44f, h - 6f, 44f, h - 6f], colour, shadow: true);
        p.Rect(24f, 92f, w - 24f, 110f, 8f, Palette.Lighter(colour, 0.2f), shine: false);
    }
}
