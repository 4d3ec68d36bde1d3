/*
 * Paints electronics, garden pieces, storage, building parts and bathroom pieces out of simple
 * shapes laid over one another. FurnitureArt.Draw picks the painter by subtype and hands it the
 * item id reduced to a kind, with the width and height that Size gave for that same id.
 * Coordinates are in item units with the origin at the top left and y pointing down, so the fixed
 * offsets count on those sizes. Later calls cover earlier ones, which makes the order of the lines
 * part of the picture. The first number passed to Pick, Rand and Between tells one choice from
 * another.
 */
using SkiaSharp;
using C = Zulos.Art.Items.ItemColours;

namespace Zulos.Art.Items;

/// <summary>Electronics, garden pieces, storage, building parts and the bathroom.</summary>
public static partial class FurnitureArt
{
    /// <summary>
    /// Kinds 3 and 4 are laid out for 200 by 340 units and the rest for 240 by 240, as BaseSize
    /// deals them out, so reordering the cases needs the matching change there.
    /// </summary>
    private static void Electronic(ItemPen p, int kind, float w, float h)
    {
        var shell = p.Pick(1, C.Pastels);
        switch (kind)
        {
            case 0:
                // A television on a foot.
                p.Rect(w / 2f - 50f, h - 40f, (w / 2f) + 50f, h - 10f, 10f, shell, shadow: true);
                p.Rect(10f, 30f, w - 10f, h - 50f, 22f, shell, shadow: true);
                p.Rect(30f, 50f, w - 30f, h - 70f, 14f, C.Screen, shine: false);
                // The screen runs from 50 to h - 70, so its middle lies 10 above that of the
                // piece: at h = 240 it spans 50 to 170 and the star sits at 110.
                p.Art.Star(w / 2f, (h / 2f) - 10f, 26f, p.Pick(2, C.Accents));
                break;
            case 1:
                // A radio with a dial and a speaker grille.
                p.Rod(40f, 60f, 80f, 10f, 6f, C.Metals[3]);
                p.Rect(10f, 60f, w - 10f, h - 20f, 30f, shell, shadow: true);
                p.Circle(80f, 150f, 46f, Palette.Lighter(shell, 0.4f));
                // Gives rings of radius 12, 24 and 36; the limit of 44 keeps them inside the
                // speaker disc of radius 46.
                for (var r = 12f; r < 44f; r += 12f)
                {
                    using var ring = ArtShapes.Circle(80f, 150f, r);
                    p.Art.Stroke(ring, Palette.Darker(shell, 0.3f), p.Line * 0.5f);
                }

                p.Rect(150f, 110f, w - 30f, 140f, 8f, Palette.Butter);
                p.Circle(170f, 180f, 16f, p.Pick(2, C.Accents));
                break;
            case 2:
                // A computer: screen and keyboard.
                p.Rect(w / 2f - 14f, 150f, (w / 2f) + 14f, 190f, 4f, shell, shine: false);
                // The stand below is already painted from 150 to 190, so the monitor, ending at
                // 160, hides its top and the keyboard begins where it stops.
                p.Rect(20f, 20f, w - 20f, 160f, 18f, shell, shadow: true);
                p.Rect(36f, 36f, w - 36f, 140f, 10f, Palette.Sky, shine: true);
                p.Art.Heart(w / 2f, 88f, 40f, p.Pick(2, C.Accents));
                p.Rect(10f, 190f, w - 10f, h - 10f, 12f, Palette.Cream, shadow: true);
                break;
            case 3:
                // A fridge.
                p.Rect(10f, 10f, w - 10f, h - 10f, 30f, shell, shadow: true);
                // The line at 120 parts the two doors; the handles, at 50 to 90 and 150 to 210,
                // must stay on their own sides of it.
                p.Ink(14f, 120f, w - 14f, 120f);
                p.Rod(w - 40f, 50f, w - 40f, 90f, 10f, C.Metals[0]);
                p.Rod(w - 40f, 150f, w - 40f, 210f, 10f, C.Metals[0]);
                p.Art.Heart(60f, 70f, 30f, p.Pick(2, C.Accents));
                p.Art.Star(70f, 180f, 16f, Palette.Gold);
                break;
            case 4:
                // An oven with a window and knobs.
                p.Rect(10f, 10f, w - 10f, h - 10f, 24f, shell == Palette.Coral ? Palette.Cream : shell, shadow: true);
                // The panel is tinted from the shell even when the body has switched from coral to
                // cream, so a coral pick shows up only here.
                p.Rect(24f, 30f, w - 24f, 80f, 12f, Palette.Lighter(shell, 0.3f), shine: false);
                // At w = 200 the knobs fall at 50, 84, 118 and 152 on a panel from 24 to 176; a
                // fifth would land at 186, past its edge.
                for (var i = 0; i < 4; i++)
                {
                    p.Circle(50f + (i * 34f), 55f, 10f, C.Metals[3]);
                }

                p.Rect(30f, 110f, w - 30f, h - 40f, 20f, C.Screen, shine: true);
                p.Rod(44f, 100f, w - 44f, 100f, 8f, C.Metals[0]);
                break;
            default:
                // A standing fan.
                p.Rod(w / 2f, 120f, w / 2f, h - 20f, 12f, C.Metals[1]);
                p.Oval(w / 2f - 60f, h - 36f, (w / 2f) + 60f, h - 4f, shell, shadow: true);
                p.Circle(w / 2f, 100f, 90f, Palette.Lighter(shell, 0.5f));
                for (var i = 0; i < 3; i++)
                {
                    // The blades stand a third of a turn apart, and the random term is the same
                    // for all three, so it turns the whole fan without upsetting the spacing.
                    var a = (MathF.Tau * i / 3f) + p.Rand(3);
                    using var blade = ArtShapes.Ellipse(new SKRect(-18f, -70f, 18f, 0f));
                    // The blade is built with its root at the origin, so the canvas is moved to
                    // the hub first and then turned. Without the Restore after each blade, the
                    // next one would start from the moved and turned canvas.
                    p.Art.Canvas.Save();
                    p.Art.Canvas.Translate(w / 2f, 100f);
                    p.Art.Canvas.RotateRadians(a);
                    p.Body(blade, shell, shadow: false);
                    p.Art.Canvas.Restore();
                }

                p.Circle(w / 2f, 100f, 14f, p.Pick(2, C.Accents));
                break;
        }
    }

    private static void Garden(ItemPen p, int kind, float w, float h)
    {
        var wood = p.Pick(1, C.Woods);
        var colour = p.Pick(2, C.Pastels);
        switch (kind)
        {
            case 0:
                // A bench with slats.
                Legs(p, 30f, w - 30f, 150f, h, 22f, C.Metals[3]);
                // Slats are 28 high on a step of 36, giving 40 to 68, 76 to 104 and 112 to 140,
                // which leaves the seat at 150 clear. Only the top one casts a shadow.
                for (var i = 0; i < 3; i++)
                {
                    p.Rect(10f, 40f + (i * 36f), w - 10f, 68f + (i * 36f), 10f, wood, shadow: i == 0);
                }

                p.Rect(0f, 150f, w, 186f, 12f, wood, shadow: true);
                break;
            case 1:
                // A fountain with two bowls and water.
                p.Rect(w / 2f - 20f, 80f, (w / 2f) + 20f, h - 40f, 10f, C.Metals[0], shine: false);
                p.Oval(20f, h - 90f, w - 20f, h - 10f, C.Metals[1], shadow: true);
                p.Oval(40f, h - 84f, w - 40f, h - 50f, Palette.Sky, shine: false);
                p.Oval(w / 2f - 70f, 70f, (w / 2f) + 70f, 110f, C.Metals[0]);
                // A using block rather than a using declaration, since C# does not allow the
                // latter directly in a switch section.
                using (var jet = new SKPath())
                {
                    jet.MoveTo(w / 2f, 70f);
                    jet.QuadTo(w / 2f - 60f, 0f, w / 2f - 90f, h - 80f);
                    // Starts a second contour at the same point, so the right arc springs from the
                    // top of the fountain and not from where the left one landed.
                    jet.MoveTo(w / 2f, 70f);
                    jet.QuadTo(w / 2f + 60f, 0f, w / 2f + 90f, h - 80f);
                    p.Art.Stroke(jet, Palette.Ocean.WithAlpha(0.7f), 8f);
                }

                break;
            case 2:
                // A planter box full of flowers.
                for (var i = 0; i < 5; i++)
                {
                    // Five stems share the width less 50 at each side: at w = 320 the step is 55
                    // and they stand at 50, 105, 160, 215 and 270.
                    var x = 50f + (i * ((w - 100f) / 4f));
                    // Heights use numbers 10 to 14 and colours 20 to 24, so the two sets stay
                    // apart as long as there are at most ten flowers.
                    var y = p.Between(10 + i, 40f, 90f);
                    p.Rod(x, y, x, 150f, 6f, Palette.Leaf);
                    Flower(p, x, y, 40f, p.Pick(20 + i, C.Fabrics));
                }

                // Painted after the flowers, so the box, starting at 140, hides the stem ends at
                // 150.
                p.Rect(10f, 140f, w - 10f, h - 10f, 18f, wood, shadow: true);
                p.Ink(20f, 190f, w - 20f, 190f, 0.5f);
                break;
            default:
                // A swing in a frame.
                p.Rod(30f, h, 70f, 10f, 14f, wood);
                p.Rod(w - 30f, h, w - 70f, 10f, 14f, wood);
                p.Rod(40f, 14f, w - 40f, 14f, 16f, wood);
                p.Ink(110f, 20f, 110f, 180f, 0.6f);
                p.Ink(w - 110f, 20f, w - 110f, 180f, 0.6f);
                // The seat goes on last and starts at 176, covering the ends of the ropes at 180.
                p.Rect(90f, 176f, w - 90f, 200f, 10f, colour, shadow: true);
                break;
        }
    }

    /// <summary>
    /// Sets five petals evenly around the centre, the first pointing right. The flower reaches 0.9
    /// of size from its centre (0.5 to a petal's middle plus its radius of 0.4), so size 40 takes
    /// up to 36 units each way. The petals stop 0.1 of size short of the middle, and the gold disc
    /// of 0.3 closes that gap, so it has to come last.
    /// </summary>
    internal static void Flower(ItemPen p, float cx, float cy, float size, Zulos.Engine.Drawing.Color colour)
    {
        for (var k = 0; k < 5; k++)
        {
            var a = MathF.Tau * k / 5f;
            p.Circle(cx + (size * 0.5f * MathF.Cos(a)), cy + (size * 0.5f * MathF.Sin(a)), size * 0.4f, colour, shine: false);
        }

        p.Circle(cx, cy, size * 0.3f, Palette.Gold, shine: false);
    }

    private static void Storage(ItemPen p, int kind, float w, float h)
    {
        var wood = p.Pick(1, C.Woods);
        // About the choice of finish: below 0.5 the body matches the wood used for the legs,
        // otherwise it is painted in a pastel. The treasure chest ignores it and stays plain wood.
        var paint = p.Rand(2) < 0.5f ? wood : p.Pick(3, C.Pastels);
        switch (kind)
        {
            case 0:
                // A bookcase with rows of books.
                p.Rect(0f, 0f, w, h, 16f, paint, shadow: true);
                // Three equal rows between 20 and h - 6, each giving up 12 units to the board
                // beneath it. At h = 340 a row is about 104.7 high and the last recess ends at
                // 322, 18 above the bottom.
                var shelf = (h - 26f) / 3f;
                for (var row = 0; row < 3; row++)
                {
                    var y0 = 20f + (row * shelf);
                    var y1 = y0 + shelf - 12f;
                    p.Rect(18f, y0, w - 18f, y1, 8f, Palette.Darker(paint, 0.25f), shine: false);
                    var x = 26f;
                    // The loop is bounded by x, while b only numbers the books. A book starts
                    // before w - 50 and is at most 30 wide, so it ends before w - 20, inside the
                    // recess that ends at w - 18.
                    for (var b = 0; x < w - 50f; b++)
                    {
                        // Widths count from 30 and book tops from 60, moving on by 9 for each row,
                        // so a book's width and its height come from different numbers.
                        var bw = p.Between(30 + (row * 9) + b, 18f, 30f);
                        var top = y0 + p.Between(60 + (row * 9) + b, 8f, 26f);
                        // Steps through the fabrics book by book, with each row starting one
                        // further along and the item id shifting the whole case. The id must not
                        // be negative, or the index would be too.
                        p.Rect(x, top, x + bw, y1, 4f, C.Fabrics[(b + row + p.Id) % C.Fabrics.Count], shine: false);
                        x += bw + 2f;
                    }
                }

                break;
            case 1:
                // A wardrobe with two doors.
                p.Rect(0f, 0f, w, h - 20f, 22f, paint, shadow: true);
                // The legs start 10 units above the bottom of the body, so no gap can show between
                // them.
                Legs(p, 16f, w - 16f, h - 30f, h, 22f, wood);
                p.Ink(w / 2f, 20f, w / 2f, h - 40f);
                p.Rod(w / 2f - 18f, 140f, w / 2f - 18f, 190f, 8f, Palette.Gold);
                p.Rod(w / 2f + 18f, 140f, w / 2f + 18f, 190f, 8f, Palette.Gold);
                p.Rect(20f, 20f, w / 2f - 12f, 110f, 14f, Palette.Lighter(paint, 0.3f), shine: false);
                p.Rect(w / 2f + 12f, 20f, w - 20f, 110f, 14f, Palette.Lighter(paint, 0.3f), shine: false);
                break;
            case 2:
                // A chest of drawers.
                p.Rect(0f, 40f, w, h - 20f, 20f, paint, shadow: true);
                Legs(p, 14f, w - 14f, h - 30f, h, 22f, wood);
                // Four drawers take up h - 110 units from 60 down, each 12 shorter than its step:
                // at h = 340 the step is 57.5 and a drawer is 45.5 high, with its knob at half
                // that.
                var drawer = (h - 110f) / 4f;
                for (var i = 0; i < 4; i++)
                {
                    var y = 60f + (i * drawer);
                    p.Rect(20f, y, w - 20f, y + drawer - 12f, 12f, Palette.Lighter(paint, 0.25f), shine: false);
                    p.Circle(w / 2f, y + ((drawer - 12f) / 2f), 8f, Palette.Gold, shine: false);
                }

                // Rests on the chest: it ends at 44 and the body starts at 40, which is why that
                // body does not begin at the top of the piece.
                p.Oval(w / 2f - 40f, 0f, (w / 2f) + 10f, 44f, p.Pick(4, C.Fabrics));
                break;
            default:
                // A treasure chest.
                p.Rect(10f, 80f, w - 10f, h - 10f, 18f, wood, shadow: true);
                using (var lid = new SKPath())
                {
                    lid.MoveTo(10f, 96f);
                    // With both control points at y = 10 the curve peaks at (96 + 30 + 30 + 96) /
                    // 8 = 31.5, not at 10. Close draws the straight lower edge at 96, overlapping
                    // the box that starts at 80.
                    lid.CubicTo(10f, 10f, w - 10f, 10f, w - 10f, 96f);
                    lid.Close();
                    p.Body(lid, Palette.Lighter(wood, 0.15f), shadow: true);
                }

                p.Rod(60f, 40f, 60f, h - 14f, 16f, Palette.Gold);
                p.Rod(w - 60f, 40f, w - 60f, h - 14f, 16f, Palette.Gold);
                // The clasp spans 84 to 124, so it straddles the seam between lid and box at 96.
                p.Rect(w / 2f - 20f, 84f, (w / 2f) + 20f, 124f, 8f, Palette.Gold);
                break;
        }
    }

    private static void Construction(ItemPen p, int kind, float w, float h)
    {
        var colour = p.Pick(1, C.Pastels);
        var wood = p.Pick(2, C.Woods);
        switch (kind)
        {
            case 0:
                // A fence.
                p.Rect(0f, 70f, w, 100f, 8f, wood, shine: false);
                p.Rect(0f, 140f, w, 170f, 8f, wood, shine: false);
                // Pickets are 40 wide with gaps of 18. Stopping before w - 40 keeps the last one
                // whole: at w = 360 they start at 10, 68, 126, 184, 242 and 300.
                for (var x = 10f; x < w - 40f; x += 58f)
                {
                    p.Poly([x, 30f, x + 20f, 6f, x + 40f, 30f, x + 40f, h - 6f, x, h - 6f], Palette.Lighter(colour, 0.5f), shadow: true);
                }

                break;
            case 1:
                // A door.
                p.Rect(0f, 0f, w, h, 24f, wood, shadow: true);
                // The leaf runs down to h, so the wooden frame shows at the top and sides but not
                // along the floor.
                p.Rect(20f, 20f, w - 20f, h, 20f, colour);
                p.Rect(44f, 44f, w - 44f, 150f, 14f, Palette.Lighter(colour, 0.35f), shine: false);
                p.Rect(44f, 180f, w - 44f, h - 30f, 14f, Palette.Lighter(colour, 0.35f), shine: false);
                p.Circle(w - 46f, 170f, 12f, Palette.Gold);
                break;
            case 2:
                // A window with sky.
                p.Rect(0f, 20f, w, h - 40f, 30f, Palette.Cream, shadow: true);
                p.Rect(24f, 44f, w - 24f, h - 64f, 18f, Palette.Sky);
                BackgroundArt.Cloud(p.Art, w / 2f, 140f, 0.3f);
                p.Ink(w / 2f, 44f, w / 2f, h - 64f);
                // The pane spans 44 to h - 64, so its middle is h / 2 - 10. Both bars come after
                // the cloud and therefore cross in front of it.
                p.Ink(24f, (h / 2f) - 10f, w - 24f, (h / 2f) - 10f);
                // The sill sticks out 4 units on either side of the piece, which the margin of 14
                // that ItemArt.Picture adds leaves room for.
                p.Rect(-4f, h - 60f, w + 4f, h - 30f, 10f, wood);
                break;
            case 3:
                // Stairs going up to the right.
                var steps = 4 + p.Pick(3, 2);
                var sw = w / steps;
                var sh = h / steps;
                for (var i = 0; i < steps; i++)
                {
                    // Each step is a slab reaching to the right edge, one step width shorter than
                    // the slab below. With 4 steps at 240 by 360 the lowest spans x 0 to 240 and y
                    // 270 to 360, the top one x 180 to 240 and y 0 to 90.
                    p.Rect(i * sw, h - ((i + 1) * sh), w, h - (i * sh), 8f, i % 2 == 0 ? wood : Palette.Lighter(wood, 0.2f), shadow: i == 0);
                }

                break;
            default:
                // A piece of brick wall.
                p.Rect(0f, 0f, w, h, 12f, colour, shadow: true);
                var brick = Palette.Darker(colour, 0.15f);
                for (var row = 0; row * 40f < h - 20f; row++)
                {
                    var y = 14f + (row * 40f);
                    // Odd rows start at -40, half the brick step of 80, so the joints are
                    // staggered from row to row.
                    for (var x = (row % 2) * -40f; x < w; x += 80f)
                    {
                        // Bricks are 72 wide with gaps of 8 and are cut off 14 units inside the
                        // wall: x = -40 gives the half brick 14 to 46. A start must stay more than
                        // 28 short of w for the cut to leave any width; at w = 240 the last is
                        // 200, giving 214 to 226.
                        using var b = ArtShapes.Rounded(new SKRect(MathF.Max(x + 14f, 14f), y, MathF.Min(x + 86f, w - 14f), y + 30f), 6f);
                        p.Flat(b, brick);
                    }
                }

                // The wall's edge is stroked after the bricks so that none of them covers it.
                using (var frame = ArtShapes.Rounded(new SKRect(0f, 0f, w, h), 12f))
                {
                    p.Art.Outline(frame, p.Line);
                }

                break;
        }
    }

    private static void Bathroom(ItemPen p, int kind, float w, float h)
    {
        var colour = p.Pick(1, C.Pastels);
        var white = Palette.Lighter(Palette.Sky, 0.75f);
        switch (kind)
        {
            case 0:
                // A bathtub with bubbles.
                for (var i = 0; i < 6; i++)
                {
                    p.Circle(60f + (i * 36f), 100f - ((i % 2) * 14f), 22f, Palette.White);
                }

                // Covers the lower part of the bubbles, whose centres lie at 100 and 86, so they
                // seem to rise from behind the rim.
                p.Rect(10f, 100f, w - 10f, h - 40f, 50f, colour, shadow: true);
                Legs(p, 40f, w - 40f, h - 50f, h, 24f, Palette.Gold);
                p.Rod(w - 50f, 100f, w - 50f, 50f, 10f, C.Metals[1]);
                p.Rod(w - 50f, 50f, w - 80f, 50f, 10f, C.Metals[1]);
                break;
            case 1:
                // A toilet.
                p.Rect(w / 2f - 20f, 10f, w - 40f, 120f, 20f, white, shadow: true);
                p.Rect(w / 2f - 60f, 170f, w / 2f + 40f, h - 10f, 20f, white, shadow: true);
                // The bowl overlaps both the tank, ending at 120, and the foot, starting at 170,
                // and joins them by being painted over both.
                p.Oval(30f, 110f, w - 50f, 190f, white);
                p.Oval(50f, 124f, w - 70f, 160f, colour, shine: false);
                p.Rect(w - 80f, 40f, w - 56f, 56f, 6f, C.Metals[1]);
                break;
            case 2:
                // A sink: a basin on a cabinet, a tap over it.
                p.Rect(40f, 130f, w - 40f, h - 10f, 16f, colour, shadow: true);
                p.Dot(w / 2f - 20f, 170f, 6f, Palette.Outline);
                p.Dot(w / 2f + 20f, 170f, 6f, Palette.Outline);
                using (var tap = new SKPath())
                {
                    tap.MoveTo(w / 2f, 112f);
                    tap.LineTo(w / 2f, 60f);
                    tap.QuadTo(w / 2f, 40f, (w / 2f) + 26f, 44f);
                    tap.QuadTo((w / 2f) + 44f, 48f, (w / 2f) + 44f, 76f);
                    p.Rod(tap, 12f, C.Metals[1]);
                }

                p.Circle(w / 2f - 30f, 96f, 10f, Palette.Coral);
                // The basin follows the tap and the coral disc because its rim has to hide the
                // tap's foot at 112 and the underside of the disc.
                p.Oval(10f, 100f, w - 10f, 150f, white, shadow: true);
                p.Oval(50f, 108f, w - 50f, 134f, Palette.Sky, shine: false);
                break;
            default:
                // A tall mirror in a frame.
                p.Rect(w / 2f - 80f, 0f, (w / 2f) + 80f, h, 80f, p.Pick(2, C.Woods), shadow: true);
                // The corner radius is half the width, 60 of 120, so the ends are full half
                // circles; the frame does the same with 80 of 160, leaving an even border of 20.
                p.Rect(w / 2f - 60f, 20f, (w / 2f) + 60f, h - 20f, 60f, C.Glass);
                p.Ink(w / 2f - 30f, 60f, w / 2f - 50f, 100f, 0.6f);
                p.Ink(w / 2f - 20f, 90f, w / 2f - 40f, 130f, 0.6f);
                p.Art.Heart(w / 2f, 28f, 24f, colour);
                break;
        }
    }
}
