/*
 * Paints four families of decoration: ornaments, wall pieces, food displays and gadgets. Draw, in
 * the other half of this partial class, picks the method and passes a kind already cut down by a
 * remainder, so each default branch here is the last kind of its family. Coordinates mix plain
 * numbers with offsets from w and h, and the two line up at the sizes Size gives. The order of
 * calls is the depth order: what is painted later covers what came before. The leading number in
 * Pick, Between and Rand keeps one roll apart from another.
 */
using SkiaSharp;
using C = Zulos.Art.Items.ItemColours;

namespace Zulos.Art.Items;

/// <summary>Ornaments, wall pictures, food displays and gadgets.</summary>
public static partial class DecorationArt
{
    /// <summary>
    /// Laid out for 150 by 150 units. The kind is the item ID modulo 5, so ID 5 is a vase and ID 9
    /// a stack of books.
    /// </summary>
    private static void Ornament(ItemPen p, int kind, float w, float h)
    {
        var colour = p.Pick(1, C.Fabrics);
        switch (kind)
        {
            case 0:
                // A vase with a flower or two.
                FurnitureArt.Flower(p, w / 2f - 10f, 30f, 30f, p.Pick(2, C.Fabrics));
                p.Rod(w / 2f - 10f, 40f, w / 2f, 70f, 5f, Palette.Leaf);
                // Painted after the stem, which ends at y 70: the belly from y 60 and the neck
                // from y 56 hide that end, so the flower seems to stand in the vase.
                p.Oval(34f, 60f, w - 34f, h - 8f, colour, shadow: true);
                p.Rect(w / 2f - 18f, 56f, (w / 2f) + 18f, 76f, 6f, colour);
                p.Ink(44f, 110f, w - 44f, 110f, 0.5f);
                break;
            case 1:
                // A ball with bands.
                p.Circle(w / 2f, h / 2f + 6f, 60f, colour);
                using (var band = new SKPath())
                {
                    band.MoveTo((w / 2f) - 58f, (h / 2f) + 6f);
                    // The curve passes halfway to its control point, so at h 150 the band sags
                    // from y 81 to y 98. Its ends lie 58 units from the ball's centre, just inside
                    // the radius of 60.
                    band.QuadTo(w / 2f, (h / 2f) + 40f, (w / 2f) + 58f, (h / 2f) + 6f);
                    p.Art.Stroke(band, p.Pick(3, C.Pastels), 14f);
                }

                p.Art.Star(w / 2f, (h / 2f) - 20f, 18f, Palette.Gold);
                break;
            case 2:
                // A table clock.
                p.Rect(24f, h - 30f, w - 24f, h - 8f, 8f, p.Pick(2, C.Woods), shadow: true);
                // The case reaches down to y 126 and the base starts at y 120, so painting the
                // case second seats it in the base.
                p.Circle(w / 2f, 70f, 56f, colour);
                p.Circle(w / 2f, 70f, 42f, Palette.Cream, shine: false);
                p.Ink(w / 2f, 70f, w / 2f, 44f);
                p.Ink(w / 2f, 70f, (w / 2f) + 20f, 80f);
                p.Circle(w / 2f - 40f, 20f, 14f, Palette.Gold);
                p.Circle(w / 2f + 40f, 20f, 14f, Palette.Gold);
                break;
            case 3:
                // A plush bear.
                var fur = p.Pick(2, [Palette.Wood, Palette.Peach, Palette.Rose, Palette.Lilac, Palette.Sky]);
                p.Oval(30f, 76f, w - 30f, h - 6f, fur, shadow: true);
                p.Circle(42f, 30f, 18f, fur);
                p.Circle(w - 42f, 30f, 18f, fur);
                // The head goes over the ears and the top of the body, hiding the inner part of
                // each ear and the body's first 24 units.
                p.Circle(w / 2f, 58f, 42f, fur);
                p.Oval(w / 2f - 16f, 62f, (w / 2f) + 16f, 86f, Palette.Cream, shine: false);
                p.Dot(w / 2f, 68f, 5f, Palette.Outline);
                p.Dot(w / 2f - 16f, 50f, 4.5f, Palette.Outline);
                p.Dot(w / 2f + 16f, 50f, 4.5f, Palette.Outline);
                p.Art.Heart(w / 2f, 118f, 26f, p.Pick(3, C.Accents));
                break;
            default:
                // A stack of books with a star on top.
                for (var i = 0; i < 3; i++)
                {
                    // Counts up from the bottom: at h 150 the books start at y 110, 80 and 50,
                    // each resting on the one before.
                    var y = h - 10f - ((i + 1) * 30f);
                    var inset = p.Between(10 + i, 10f, 30f);
                    // The right edge moves out 4 units a book. Even with the smallest inset of 10
                    // the top book ends at 148, still inside a width of 150. Neighbouring entries
                    // of the fabric list keep the colours stepping, and the bottom book alone
                    // casts a shadow.
                    p.Rect(inset, y, w - inset + (i * 4f), y + 30f, 6f, C.Fabrics[(p.Id + i) % C.Fabrics.Count], shadow: i == 0);
                }

                p.Art.Star(w / 2f, 34f, 26f, Palette.Gold);
                break;
        }
    }

    private static void Wall(ItemPen p, int kind, float w, float h)
    {
        var frame = p.Pick(1, C.Woods);
        switch (kind)
        {
            // The two kinds differ in the frame, picked wood or gold. The picture inside depends
            // on roll 3, not on the kind.
            case 0:
            case 1:
                // A painting: hills under the sun, or a flower.
                p.Rect(0f, 0f, w, h, 16f, kind == 0 ? frame : Palette.Gold, shadow: true);
                using (var canvas = ArtShapes.Rounded(new SKRect(20f, 20f, w - 20f, h - 20f), 8f))
                {
                    p.Art.FillGradient(canvas, p.Pick(2, [Palette.Sky, Palette.Lilac, Palette.Peach, Palette.Butter]), Palette.Cream);
                    // The clip keeps the hills and the flower stem inside the rounded picture.
                    // Save and Restore must stay paired, or the clip would also cut what is drawn
                    // afterwards.
                    p.Art.Canvas.Save();
                    p.Art.Canvas.ClipPath(canvas, antialias: true);
                    if (p.Rand(3) < 0.5f)
                    {
                        p.Dot(p.Between(4, 50f, 150f), 56f, 20f, Palette.Gold);
                        // Both hills have their centres below the bottom of the item, so just
                        // their upper curves show in the clip.
                        p.Dot(40f, h + 20f, 80f, Palette.Leaf);
                        p.Dot(w - 30f, h + 30f, 90f, Palette.Grass);
                    }
                    else
                    {
                        p.Rod(w / 2f, 70f, w / 2f, h, 6f, Palette.Leaf);
                        FurnitureArt.Flower(p, w / 2f, 64f, 50f, p.Pick(5, C.Fabrics));
                    }

                    p.Art.Canvas.Restore();
                    // Stroked after Restore because a stroke straddles its path: under the clip
                    // its outer half would be lost. It also covers the edges of the scenery.
                    p.Art.Outline(canvas, p.Line * 0.6f);
                }

                break;
            case 2:
                // A wall shelf with small things on it.
                p.Rect(10f, 90f, 50f, 110f, 4f, frame, shine: false);
                p.Rect(w - 50f, 90f, w - 10f, 110f, 4f, frame, shine: false);
                p.Oval(30f, 30f, 80f, 90f, p.Pick(2, C.Fabrics));
                p.Rect(100f, 40f, 120f, 90f, 4f, p.Pick(3, C.Fabrics), shine: false);
                p.Rect(122f, 50f, 142f, 90f, 4f, p.Pick(4, C.Fabrics), shine: false);
                p.Art.Heart(168f, 72f, 30f, p.Pick(5, C.Accents));
                // The board comes last. It starts at y 86 while the things on it and the tops of
                // the brackets reach y 90, so it covers both joins.
                p.Rect(0f, 86f, w, 100f, 6f, frame, shadow: true);
                break;
            default:
                // A wall clock.
                p.Circle(w / 2f, h / 2f, (h / 2f) - 4f, p.Pick(2, C.Pastels));
                p.Circle(w / 2f, h / 2f, (h / 2f) - 22f, Palette.Cream, shine: false);
                for (var i = 0; i < 12; i++)
                {
                    // Twelve marks, 30 degrees apart. Angle 0 points right and y grows downwards,
                    // so i = 3 lands at the bottom. At h 160 the marks sit 46 units from the
                    // centre, inside the face of radius 58.
                    var a = MathF.Tau * i / 12f;
                    p.Dot((w / 2f) + (((h / 2f) - 34f) * MathF.Cos(a)), (h / 2f) + (((h / 2f) - 34f) * MathF.Sin(a)), 4f, Palette.Outline);
                }

                p.Ink(w / 2f, h / 2f, w / 2f, 40f);
                p.Ink(w / 2f, h / 2f, (w / 2f) + 30f, (h / 2f) + 10f);
                break;
        }
    }

    private static void FoodDisplay(ItemPen p, int kind, float w, float h)
    {
        switch (kind)
        {
            case 0:
                // A bowl of fruit.
                p.Circle(50f, 70f, 24f, p.Pick(1, C.Fruits));
                p.Circle(100f, 68f, 24f, p.Pick(2, C.Fruits));
                p.Circle(75f, 52f, 24f, p.Pick(3, C.Fruits));
                // The bowl's rim at y 80 cuts across the lower two fruits, which reach y 94 and
                // 92, so they look half sunk in it.
                p.Poly([10f, 80f, w - 10f, 80f, w - 36f, h - 14f, 36f, h - 14f], p.Pick(4, C.Pastels), shadow: true);
                break;
            case 1:
                // A cake on a stand.
                var cake = p.Pick(1, [Palette.Rose, Palette.Butter, C.Chocolate, Palette.Mint]);
                p.Rect(w / 2f - 10f, 110f, (w / 2f) + 10f, h - 10f, 4f, C.Metals[0], shine: false);
                p.Oval(w / 2f - 34f, h - 20f, (w / 2f) + 34f, h - 4f, C.Metals[0], shadow: true);
                p.Rect(24f, 44f, w - 24f, 108f, 18f, cake, shadow: true);
                p.Rect(20f, 38f, w - 20f, 60f, 12f, Palette.Cream);
                // The plate is painted over the cake, whose lower edge at y 108 falls inside the
                // plate's 100 to 120, and it also covers the top of the stem.
                p.Oval(10f, 100f, w - 10f, 120f, C.Metals[0]);
                p.Circle(w / 2f, 30f, 12f, Palette.Berry);
                break;
            default:
                // A jar of sweets.
                p.Rect(30f, 30f, w - 30f, h - 8f, 26f, C.Glass, shadow: true);
                for (var i = 0; i < 7; i++)
                {
                    // Rolls 10 to 16 give x and 20 to 26 give y, so the two never share a number.
                    // At 150 by 150 the centres stay in 48 to 102 across and 70 to 124 down, which
                    // keeps a sweet of radius 12 within the jar.
                    p.Dot(p.Between(10 + i, 48f, w - 48f), p.Between(20 + i, 70f, h - 26f), 12f, C.Accents[(i + p.Id) % C.Accents.Count]);
                }

                p.Rect(40f, 12f, w - 40f, 36f, 8f, p.Pick(1, C.Fabrics));
                // The label follows the sweets so that none shows through it.
                p.Rect(50f, 74f, w - 50f, 100f, 6f, Palette.Cream, shine: false);
                break;
        }
    }

    private static void Gadget(ItemPen p, int kind, float w, float h)
    {
        var shell = p.Pick(1, C.Pastels);
        switch (kind)
        {
            case 0:
                // A speaker.
                p.Rect(40f, 6f, w - 40f, h - 6f, 20f, shell, shadow: true);
                p.Circle(w / 2f, 46f, 20f, C.Screen, shine: false);
                p.Circle(w / 2f, 104f, 30f, C.Screen, shine: false);
                p.Dot(w / 2f, 104f, 10f, Palette.Darker(shell, 0.2f));
                break;
            case 1:
                // A game console with a pad.
                p.Rect(10f, 30f, w - 10f, 90f, 16f, shell, shadow: true);
                p.Dot(w - 40f, 60f, 6f, Palette.Leaf);
                p.Rect(30f, 52f, 100f, 66f, 6f, Palette.Darker(shell, 0.2f), shine: false);
                p.Rect(40f, 96f, w - 40f, h - 8f, 26f, p.Pick(2, C.Accents), shadow: true);
                // Two strokes of 20 units crossing at (74, 122) make the direction pad.
                p.Ink(64f, 122f, 84f, 122f, 0.8f);
                p.Ink(74f, 112f, 74f, 132f, 0.8f);
                p.Dot(w - 72f, 116f, 6f, Palette.Butter);
                p.Dot(w - 58f, 128f, 6f, Palette.Sky);
                break;
            default:
                // A little robot.
                p.Rod(w / 2f, 10f, w / 2f, 30f, 4f, C.Metals[3]);
                p.Circle(w / 2f, 10f, 8f, p.Pick(2, C.Accents));
                p.Rect(40f, 30f, w - 40f, 90f, 20f, shell, shadow: true);
                p.Rect(54f, 96f, w - 54f, h - 6f, 16f, Palette.Darker(shell, 0.1f), shadow: true);
                // The screen spans y 42 to 78, so the eyes at y 60 sit on its middle line. They
                // have to follow it, or it would cover them.
                p.Rect(56f, 42f, w - 56f, 78f, 12f, C.Screen, shine: false);
                p.Dot(w / 2f - 18f, 60f, 6f, Palette.Mint);
                p.Dot(w / 2f + 18f, 60f, 6f, Palette.Mint);
                break;
        }
    }
}
