/*
 * Gives each piece of furniture its size and paints it, choosing the form from the subtype and the
 * remainder of the item id. ItemArt asks Size first, prepares a canvas and an ItemPen from the
 * result, then passes the same size to Draw, which hands over to one painter per subtype. Size and
 * Draw use the same remainders, so a change to the kinds in one must be matched in the other.
 * Nothing is stored between calls: looks follow from the id and the numbers given to the pen,
 * which lets a picture, its icon and a bed's two layers agree.
 */
using System.Numerics;
using Zulos.House;
using C = Zulos.Art.Items.ItemColours;
using Sub = Zulos.House.Inventory.ItemSubTypesFurniture;

namespace Zulos.Art.Items;

/// <summary>
/// Furniture, 200 to 450 units wide, one base form per subtype with kinds taken in turn by id, so neighbouring
/// ids differ in form as well as in colour. A bed's frame and its blanket share one size so they lie together.
/// </summary>
public static partial class FurnitureArt
{
    public static Vector2 Size(ItemInfo item)
    {
        var id = item.itemID;
        var size = BaseSize(item.subTypeFurniture, id);

        // Tables, chairs and cupboards come a little wider or narrower, taller or lower, by id.
        if (item.subTypeFurniture is Sub.Surface or Sub.Seat or Sub.General)
        {
            var family = (int)Inventory.ItemTypes.Furniture;
            size *= new Vector2(0.9f + (0.2f * ItemPen.Rand(id, family, 90)), 0.92f + (0.16f * ItemPen.Rand(id, family, 91)));
        }

        return size;
    }

    /// <summary>
    /// The remainders single out the kinds that need another shape: id 10 as a seat gives 10 % 4 =
    /// 2, the sofa, and so 420 by 240 instead of 220 by 260. The last arm serves the subtypes that
    /// Draw sends to Bathroom.
    /// </summary>
    private static Vector2 BaseSize(Sub subType, int id) =>
        subType switch
        {
            Sub.Surface => id % 4 == 3 ? new Vector2(360f, 220f) : new Vector2(300f, 200f),
            Sub.Seat => id % 4 == 2 ? new Vector2(420f, 240f) : new Vector2(220f, 260f),
            Sub.Sleep => new Vector2(440f, 300f),
            Sub.Eletronic => id % 6 is 3 or 4 ? new Vector2(200f, 340f) : new Vector2(240f, 240f),
            Sub.Garden => new Vector2(320f, 260f),
            Sub.General => id % 4 == 3 ? new Vector2(300f, 200f) : new Vector2(240f, 340f),
            Sub.Construction => id % 5 == 0 ? new Vector2(360f, 200f) : new Vector2(240f, 360f),
            _ => new Vector2(300f, 260f),
        };

    /// <summary>
    /// The size has to be the one from Size for this item, since the painters mix offsets from w
    /// and h with fixed ones. Only beds look at secondLayer; other pieces would be painted whole
    /// again.
    /// </summary>
    public static void Draw(ItemPen p, ItemInfo item, float w, float h, bool secondLayer)
    {
        var kind = item.itemID;
        switch (item.subTypeFurniture)
        {
            case Sub.Surface: Surface(p, kind % 4, w, h); break;
            case Sub.Seat: Seat(p, kind % 4, w, h); break;
            case Sub.Sleep: Bed(p, w, h, secondLayer); break;
            case Sub.Eletronic: Electronic(p, kind % 6, w, h); break;
            case Sub.Garden: Garden(p, kind % 4, w, h); break;
            case Sub.General: Storage(p, kind % 4, w, h); break;
            case Sub.Construction: Construction(p, kind % 5, w, h); break;
            default: Bathroom(p, kind % 4, w, h); break;
        }
    }

    /// <summary>
    /// Draws two legs, growing inwards from the outer edges l and r. They are a little darker than
    /// the given colour, which sets them off from a body of the same wood.
    /// </summary>
    private static void Legs(ItemPen p, float l, float r, float top, float bottom, float width, Zulos.Engine.Drawing.Color colour)
    {
        p.Rect(l, top, l + width, bottom, width / 3f, Palette.Darker(colour, 0.1f), shadow: true, shine: false);
        p.Rect(r - width, top, r, bottom, width / 3f, Palette.Darker(colour, 0.1f), shadow: true, shine: false);
    }

    private static void Surface(ItemPen p, int kind, float w, float h)
    {
        var wood = p.Pick(1, C.Woods);
        // Either the same wood as the legs or a pastel; the counter compares the two again to
        // choose its worktop.
        var top = p.Rand(2) < 0.5f ? wood : p.Pick(3, C.Pastels);
        switch (kind)
        {
            case 0:
                // A table: top on four legs, sometimes a cloth.
                Legs(p, 30f, w - 30f, 60f, h, 22f, wood);
                p.Rect(0f, 40f, w, 76f, 14f, top, shadow: true);
                // Only some tables get a cloth. It is laid after the top and narrows from 10 to 30
                // units in from the sides as it hangs down to 120.
                if (p.Rand(4) < 0.5f)
                {
                    p.Poly([10f, 52f, w - 10f, 52f, w - 30f, 120f, 30f, 120f], p.Pick(5, C.Fabrics));
                }

                break;
            case 1:
                // A desk with a drawer block.
                p.Rect(w - 120f, 70f, w - 14f, h, 12f, wood, shadow: true);
                p.Rect(w - 108f, 90f, w - 26f, 130f, 8f, top);
                p.Rect(w - 108f, 142f, w - 26f, h - 12f, 8f, top);
                p.Dot(w - 67f, 110f, 6f, Palette.Outline);
                p.Dot(w - 67f, 164f, 6f, Palette.Outline);
                // With edges 20 and 44 and a width of 22 the two legs span 20 to 42 and 22 to 44,
                // so they read as a single leg on the left; the drawer block carries the right
                // end.
                Legs(p, 20f, 44f, 70f, h, 22f, wood);
                // Comes last to cover the upper ends of the leg and the drawer block, which start
                // at 70.
                p.Rect(0f, 46f, w, 80f, 12f, top, shadow: true);
                break;
            case 2:
                // A round table on one foot.
                p.Rect((w / 2f) - 18f, 70f, (w / 2f) + 18f, h - 16f, 8f, wood, shine: false);
                p.Oval((w / 2f) - 70f, h - 30f, (w / 2f) + 70f, h, wood, shadow: true);
                p.Oval(10f, 30f, w - 10f, 92f, top, shadow: true);
                break;
            default:
                // A counter with cupboard doors.
                p.Rect(8f, 50f, w - 8f, h, 14f, p.Pick(6, C.Pastels), shadow: true);
                var doors = 2 + p.Pick(7, 2);
                // Doors share the width less 20 at each side and are inset by 4: two doors at w =
                // 360 have a step of 160 and span 24 to 176 and 184 to 336.
                var dw = (w - 40f) / doors;
                for (var i = 0; i < doors; i++)
                {
                    var x = 20f + (i * dw);
                    p.Rect(x + 4f, 80f, x + dw - 4f, h - 14f, 10f, Palette.Lighter(p.Pick(6, C.Pastels), 0.3f), shine: false);
                    p.Dot(x + (dw / 2f), 100f, 6f, Palette.Outline);
                }

                // The worktop must stand out from the pastel body: wood if the top was drawn as a
                // pastel, cream if it was drawn as wood.
                p.Rect(0f, 30f, w, 62f, 10f, top == wood ? Palette.Cream : wood);
                break;
        }
    }

    private static void Seat(ItemPen p, int kind, float w, float h)
    {
        var wood = p.Pick(1, C.Woods);
        var fabric = p.Pick(2, C.Fabrics);
        switch (kind)
        {
            case 0:
                // A chair.
                Legs(p, 24f, w - 24f, 150f, h, 20f, wood);
                p.Rect(24f, 10f, w - 24f, 150f, 26f, wood, shadow: true);
                p.Rect(44f, 30f, w - 44f, 120f, 20f, fabric, shine: false);
                // The seat is painted over the lower edge of the back and the upper ends of the
                // legs, which meet at 150.
                p.Rect(10f, 140f, w - 10f, 176f, 14f, fabric);
                break;
            case 1:
                // A stool.
                Legs(p, 40f, w - 40f, 120f, h, 20f, wood);
                p.Rod(50f, 200f, w - 50f, 200f, 10f, wood);
                p.Oval(16f, 90f, w - 16f, 140f, fabric, shadow: true);
                break;
            case 2:
                // A sofa: back, two cushions, round arms.
                p.Rect(30f, 30f, w - 30f, 160f, 40f, fabric, shadow: true);
                Legs(p, 40f, w - 40f, h - 30f, h, 20f, wood);
                p.Rect(20f, 130f, w - 20f, h - 24f, 26f, Palette.Darker(fabric, 0.08f));
                // The two cushions stop 4 units short of the middle, leaving a gap of 8. Their
                // outer ends start at 56 and are tucked under the arms, 64 wide, that follow.
                p.Rect(56f, 110f, (w / 2f) - 4f, 160f, 20f, Palette.Lighter(fabric, 0.25f));
                p.Rect((w / 2f) + 4f, 110f, w - 56f, 160f, 20f, Palette.Lighter(fabric, 0.25f));
                p.Rect(0f, 90f, 64f, h - 24f, 30f, fabric);
                p.Rect(w - 64f, 90f, w, h - 24f, 30f, fabric);
                break;
            default:
                // An armchair.
                p.Rect(30f, 20f, w - 30f, 170f, 50f, fabric, shadow: true);
                Legs(p, 30f, w - 30f, h - 30f, h, 18f, wood);
                p.Rect(20f, 150f, w - 20f, h - 24f, 24f, Palette.Lighter(fabric, 0.2f));
                p.Rect(0f, 110f, 50f, h - 24f, 24f, fabric);
                p.Rect(w - 50f, 110f, w, h - 24f, 24f, fabric);
                if (p.Rand(3) < 0.6f)
                {
                    p.Circle(w / 2f, 90f, 26f, p.Pick(4, C.Pastels));
                }

                break;
        }
    }

    /// <summary>
    /// Paints one layer per call: the blanket alone, or the bed without it. Both must get the same
    /// w and h to line up. ItemArt makes them two pictures for the room, and for the icon paints
    /// the frame first and the blanket over it.
    /// </summary>
    private static void Bed(ItemPen p, float w, float h, bool blanket)
    {
        var wood = p.Pick(1, C.Woods);
        var cover = p.Pick(2, C.Fabrics);
        var headTop = p.Between(3, 10f, 50f);
        if (blanket)
        {
            // The blanket over the mattress, from under the pillow to the foot, folded back at the top.
            p.Rect(120f, 112f, w - 30f, h - 44f, 26f, cover, shadow: true);
            // The folded strip covers the first 60 units of the blanket, up to 180, so the
            // patterns below start to the right of it.
            p.Rect(120f, 112f, 180f, h - 44f, 22f, Palette.Lighter(cover, 0.45f), shine: false);
            switch (p.Pick(4, 3))
            {
                case 0:
                    for (var x = 206f; x < w - 50f; x += 44f)
                    {
                        p.Dot(x, 170f, 8f, Palette.Lighter(cover, 0.6f));
                        // The lower row is shifted by half the step of 44, which staggers the
                        // dots.
                        p.Dot(x + 22f, 206f, 8f, Palette.Lighter(cover, 0.6f));
                    }

                    break;
                case 1:
                    for (var x = 220f; x < w - 40f; x += 50f)
                    {
                        p.Ink(x, 120f, x, h - 52f, 0.5f);
                    }

                    break;
                default:
                    // Centred on the part of the blanket that is not folded, from 180 to w - 30:
                    // at w = 440 that is 180 to 410, with the middle at 295.
                    p.Art.Heart((150f + w) / 2f, 186f, 48f, Palette.Lighter(cover, 0.5f));
                    break;
            }

            // Leaves before the frame is drawn; otherwise it would cover the blanket just painted.
            return;
        }

        // The frame: headboard, mattress, pillow and footboard; the blanket is its own layer.
        p.Rect(0f, headTop, 70f, h, 30f, wood, shadow: true);
        Legs(p, 70f, w - 10f, h - 40f, h, 24f, wood);
        p.Rect(40f, 140f, w, h - 36f, 20f, Palette.Darker(wood, 0.1f), shadow: true);
        p.Rect(50f, 110f, w - 6f, 160f, 24f, Palette.Cream);
        p.Oval(60f, 80f, 160f, 140f, Palette.White);
        // The footboard goes on last, over the right ends of the mattress and the base.
        p.Rect(w - 36f, 120f, w, h, 16f, wood);
    }
}
