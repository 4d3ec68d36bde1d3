/*
 * Paints consumables on a fixed square of 100 units: washing things by their sub-type, everything
 * else as one of eleven foods chosen by item ID. Draw is the way in and hands the pen to one
 * private method, which works in plain coordinates and takes no size. Many foods roll the pen once
 * more to choose between two looks, such as cherries or a single fruit, so one kind can cover
 * several pictures. Shapes are painted back to front, and the order of calls decides what hides
 * what.
 */
using System.Numerics;
using SkiaSharp;
using Zulos.Engine.Drawing;
using Zulos.House;
using C = Zulos.Art.Items.ItemColours;

namespace Zulos.Art.Items;

/// <summary>Food, about 100 units: fruit, cakes, sweets, drinks and snacks; the soap, dryer and shower rows as such.</summary>
public static class FoodArt
{
    /// <summary>
    /// Cases 0 to 9 plus the default. A new food needs its own case as well as a higher number
    /// here, or its IDs fall to Carrot. Any change also shifts which food the IDs above the old
    /// count show.
    /// </summary>
    private const int Kinds = 11;

    public static Vector2 Size(ItemInfo item) => new(100f, 100f);

    /// <summary>
    /// The food methods ignore w and h, so the picture fits the 100 by 100 that Size returns and
    /// does not stretch to another size.
    /// </summary>
    public static void Draw(ItemPen p, ItemInfo item, float w, float h)
    {
        // These three return early; otherwise a food chosen by ID would be painted over them.
        switch (item.subTypeConsumable)
        {
            case Inventory.ItemSubTypesConsumables.Soap:
                Soap(p);
                return;
            case Inventory.ItemSubTypesConsumables.Dryer:
                Dryer(p);
                return;
            case Inventory.ItemSubTypesConsumables.Shower:
                Shower(p);
                return;
        }

        // IDs count from 1 here: ID 1 is a fruit, ID 11 gives 10 and falls to Carrot, and ID 12 is
        // a fruit again. ID 0 gives -1, which also ends in the default.
        switch ((item.itemID - 1) % Kinds)
        {
            case 0: Fruit(p); break;
            case 1: CakeSlice(p); break;
            case 2: Cupcake(p); break;
            case 3: Donut(p); break;
            case 4: IceCream(p); break;
            case 5: Drink(p); break;
            case 6: Sandwich(p); break;
            case 7: Pizza(p); break;
            case 8: Cookie(p); break;
            case 9: Candy(p); break;
            default: Carrot(p); break;
        }
    }

    private static void Fruit(ItemPen p)
    {
        var colour = p.Pick(1, C.Fruits);
        var r = p.Between(2, 30f, 38f);
        if (p.Rand(3) < 0.4f)
        {
            // Two cherries on one stem.
            using var stems = new SKPath();
            // Two curves in one path, both ending at (60, 14). Their lower ends at y 70 disappear
            // under the cherries painted next.
            stems.MoveTo(32f, 70f);
            stems.QuadTo(45f, 30f, 60f, 14f);
            stems.MoveTo(68f, 70f);
            stems.QuadTo(64f, 35f, 60f, 14f);
            p.Rod(stems, 3f, Palette.Leaf);
            p.Circle(32f, 72f, 20f, colour);
            p.Circle(68f, 72f, 20f, colour);
            return;
        }

        p.Rod(50f, 30f, 54f, 12f, 4f, Palette.WoodDark);
        using var leaf = ArtShapes.Ellipse(new SKRect(54f, 8f, 80f, 22f));
        p.Body(leaf, Palette.Leaf, shadow: false);
        // The fruit hides the foot of its stem at y 30 even at the smallest radius, where its top
        // is 58 - 30 = 28. At the largest, 38, its bottom is exactly y 100, so the radius has no
        // room to grow.
        p.Oval(50f - r, 58f - r, 50f + r, 58f + r + 4f, colour, shadow: true);
    }

    private static void CakeSlice(ItemPen p)
    {
        var sponge = p.Pick(1, [C.Dough, C.Chocolate, Palette.Rose, Palette.Butter]);
        var icing = p.Pick(2, [Palette.Cream, Palette.Rose, Palette.Mint, Palette.Lilac, Palette.Sky]);
        p.Poly([8f, 86f, 92f, 86f, 92f, 44f, 8f, 62f], sponge, shadow: true);
        // The icing shares the sponge's sloping top edge, from (8, 62) to (92, 44), and rises 10
        // units above it. Move the two polygons together or a gap opens.
        p.Poly([8f, 62f, 92f, 44f, 92f, 34f, 8f, 52f], icing);
        using var layer = new SKPath();
        layer.MoveTo(16f, 74f);
        layer.LineTo(84f, 67f);
        p.Art.Stroke(layer, icing, 5f);
        p.Circle(74f, 34f, 10f, Palette.Berry);
    }

    private static void Cupcake(ItemPen p)
    {
        var frosting = p.Pick(1, [Palette.Rose, Palette.Mint, Palette.Lilac, Palette.Sky, Palette.Cream, Palette.Butter]);
        p.Poly([20f, 56f, 80f, 56f, 70f, 92f, 30f, 92f], p.Pick(2, C.Pastels), shadow: true, shine: false);
        // Draws pleats at x 32, 44, 56 and 68. Each leans 2 units right, and the last ends at x
        // 70, just inside the narrowing case.
        for (var x = 32f; x < 72f; x += 12f)
        {
            p.Ink(x, 60f, x + 2f, 88f, 0.5f);
        }

        p.Oval(14f, 30f, 86f, 64f, frosting);
        p.Oval(28f, 14f, 72f, 42f, frosting);
        p.Circle(50f, 14f, 9f, Palette.Berry);
        Sprinkles(p, 30f, 40f, 40f, 18f);
    }

    private static void Donut(ItemPen p)
    {
        // Even-odd filling makes the inner oval a hole; the default winding rule would fill it, as
        // both ovals run the same way. The glaze needs the same setting.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddOval(new SKRect(8f, 18f, 92f, 88f));
        ring.AddOval(new SKRect(38f, 42f, 62f, 62f));
        p.Body(ring, C.Dough, shadow: true);
        using var glaze = new SKPath { FillType = SKPathFillType.EvenOdd };
        glaze.AddOval(new SKRect(14f, 20f, 86f, 78f));
        // The glaze's hole is 2 units wider on the left, right and top than the one in the dough,
        // so a rim of dough shows there.
        glaze.AddOval(new SKRect(36f, 40f, 64f, 62f));
        p.Body(glaze, p.Pick(1, [Palette.Rose, C.Chocolate, Palette.Lilac, Palette.Mint, Palette.Butter]), shadow: false);
        Sprinkles(p, 22f, 26f, 56f, 44f);
    }

    private static void IceCream(ItemPen p)
    {
        p.Poly([26f, 46f, 74f, 46f, 50f, 96f], C.Dough, shadow: true);
        p.Ink(36f, 56f, 58f, 78f, 0.5f);
        p.Ink(64f, 56f, 44f, 78f, 0.5f);
        var scoops = 1 + p.Pick(1, 2);
        for (var i = 0; i < scoops; i++)
        {
            var y = 36f - (i * 22f);
            // Each scoop sits 22 units above the last and has its own flavour roll. The first
            // reaches y 54, past the cone's top at y 46, and so covers the join.
            p.Oval(22f, y - 20f, 78f, y + 18f, p.Pick(2 + i, [Palette.Rose, Palette.Mint, Palette.Butter, C.Chocolate, Palette.Lilac, Palette.Cream]));
        }

        // The height follows the number of scoops, so the cherry moves up with the stack: one
        // scoop puts it at y 20.
        p.Circle(58f, 36f - (scoops * 22f) + 6f, 7f, Palette.Berry);
    }

    private static void Drink(ItemPen p)
    {
        var juice = p.Pick(1, [Palette.Coral, Palette.Butter, Palette.Mint, Palette.Rose, C.Chocolate, Color.FromHex("FFA630")]);
        p.Rod(60f, 4f, 52f, 40f, 5f, p.Pick(2, C.Accents));
        using var cup = ArtShapes.Polygon(0f, 0f, 1f, [22f, 24f, 78f, 24f, 70f, 94f, 30f, 94f]);
        p.Body(cup, C.Glass, shadow: true);
        using var liquid = ArtShapes.Polygon(0f, 0f, 1f, [25f, 40f, 75f, 40f, 70f, 90f, 30f, 90f]);
        p.Flat(liquid, juice);
        // Strokes the cup again because the liquid, which runs close to the walls, has covered the
        // inner part of the outline.
        p.Art.Outline(cup, p.Line);
        if (p.Rand(3) < 0.5f)
        {
            p.Circle(70f, 28f, 10f, Palette.Lighter(Palette.Butter, 0.2f));
        }
    }

    private static void Sandwich(ItemPen p)
    {
        if (p.Rand(2) < 0.5f)
        {
            // A burger: bun, patty, lettuce, bun with seeds.
            p.Rect(12f, 72f, 88f, 94f, 11f, C.Dough, shadow: true);
            p.Rect(6f, 54f, 94f, 76f, 11f, C.Chocolate, shine: false);
            p.Poly([4f, 44f, 96f, 44f, 92f, 58f, 78f, 52f, 64f, 60f, 50f, 52f, 36f, 60f, 22f, 52f, 8f, 58f], Palette.Leaf, shine: false);
            using var top = new SKPath();
            top.MoveTo(8f, 46f);
            // The control points lie above the picture, but the curve peaks at (46 - 6 - 6 + 46) /
            // 8 = 10, so the bun stays inside.
            top.CubicTo(10f, -2f, 90f, -2f, 92f, 46f);
            top.Close();
            p.Body(top, C.Dough);
            p.Dot(34f, 24f, 3.5f, Palette.Cream);
            p.Dot(52f, 16f, 3.5f, Palette.Cream);
            p.Dot(66f, 28f, 3.5f, Palette.Cream);
            return;
        }

        // A slice of toast with a pat of butter or a spread of jam.
        using var slice = new SKPath();
        slice.MoveTo(14f, 92f);
        slice.LineTo(14f, 40f);
        // Control points at x -2 and 102 push the crown slightly wider than the straight sides,
        // giving the shape of a loaf; its top is at y 14.5.
        slice.CubicTo(-2f, 6f, 102f, 6f, 86f, 40f);
        slice.LineTo(86f, 92f);
        slice.Close();
        p.Body(slice, Palette.Darker(C.Dough, 0.05f), shadow: true);
        using var crumb = ArtShapes.Rounded(new SKRect(26f, 34f, 74f, 82f), 14f);
        p.Flat(crumb, Palette.Lighter(C.Dough, 0.55f));
        if (p.Rand(1) < 0.5f)
        {
            p.Rect(38f, 46f, 62f, 64f, 5f, Palette.Butter);
        }
        else
        {
            using var jam = ArtShapes.Rounded(new SKRect(32f, 42f, 68f, 72f), 12f);
            p.Flat(jam, p.Pick(2, [Palette.Berry, Color.FromHex("B56AC4"), Color.FromHex("FFA630")]));
        }
    }

    private static void Pizza(ItemPen p)
    {
        p.Poly([50f, 94f, 12f, 20f, 88f, 20f], Palette.Butter, shadow: true);
        p.Rect(8f, 10f, 92f, 26f, 8f, C.Dough);
        var topping = p.Pick(1, [Palette.Coral, Palette.Leaf, C.Chocolate]);
        p.Circle(40f, 40f, 7f, topping, shine: false);
        p.Circle(60f, 52f, 7f, topping, shine: false);
        // Smaller than the other two because the slice is just about 25 units wide at this height.
        p.Circle(48f, 70f, 6f, topping, shine: false);
    }

    private static void Cookie(ItemPen p)
    {
        var dough = p.Pick(1, [C.Dough, Palette.Wood, Color.FromHex("E8B86D")]);
        if (p.Rand(2) < 0.4f)
        {
            using var star = ArtShapes.Star(50f, 54f, 44f, 24f, 5);
            p.Body(star, dough, shadow: true);
            p.Dot(50f, 54f, 8f, Palette.Rose);
            return;
        }

        p.Oval(8f, 12f, 92f, 92f, dough, shadow: true);
        for (var i = 0; i < 6; i++)
        {
            // Separate rolls for x and y scatter the chips. The furthest corner of their area,
            // (76, 76), gives (26/42)² + (24/40)² = 0.74 in the cookie's ellipse, below 1, so each
            // centre lies on the dough.
            p.Dot(p.Between(10 + i, 24f, 76f), p.Between(20 + i, 28f, 76f), 5f, C.Chocolate);
        }
    }

    private static void Candy(ItemPen p)
    {
        var colour = p.Pick(1, C.Accents);
        if (p.Rand(2) < 0.5f)
        {
            // A lollipop.
            p.Rod(50f, 56f, 50f, 96f, 6f, Palette.Cream);
            p.Circle(50f, 36f, 30f, colour);
            using var swirl = new SKPath();
            // Shares its centre (50, 36) with the sweet. It starts at the right and sweeps
            // clockwise for three quarters of a turn, leaving the upper right open.
            swirl.AddArc(new SKRect(32f, 18f, 68f, 54f), 0f, 270f);
            p.Art.Stroke(swirl, Palette.White.WithAlpha(0.85f), 6f);
            return;
        }

        p.Poly([4f, 30f, 26f, 44f, 26f, 58f, 4f, 72f], colour);
        p.Poly([96f, 30f, 74f, 44f, 74f, 58f, 96f, 72f], colour);
        // The sweet reaches 6 units over the narrow end of each wrapper twist, so the three shapes
        // read as one.
        p.Oval(20f, 30f, 80f, 72f, colour, shadow: true);
        p.Ink(40f, 36f, 36f, 66f, 0.6f);
        p.Ink(60f, 36f, 56f, 66f, 0.6f);
    }

    private static void Carrot(ItemPen p)
    {
        // One ID shows one of two vegetables: a low roll gives a carrot, the rest a tomato.
        if (p.Rand(1) < 0.5f)
        {
            p.Poly([40f, 18f, 50f, 2f, 56f, 18f], Palette.Leaf);
            p.Poly([52f, 20f, 70f, 6f, 66f, 24f], Palette.Grass);
            p.Poly([30f, 24f, 74f, 28f, 48f, 96f], Color.FromHex("FFA630"), shadow: true);
            p.Ink(44f, 44f, 54f, 46f, 0.5f);
            p.Ink(48f, 62f, 58f, 64f, 0.5f);
            return;
        }

        // A tomato.
        p.Oval(10f, 24f, 90f, 92f, Palette.Coral, shadow: true);
        using var star = ArtShapes.Star(50f, 28f, 16f, 6f, 5);
        p.Body(star, Palette.Leaf, shadow: false, shine: false);
    }

    /// <summary>
    /// Scatters six short strokes whose starting points fall in the given area; each runs 5 right
    /// and 3 down from there, so it can stick out by that much. Callers should keep rolls 30 to 35
    /// and 40 to 45 free.
    /// </summary>
    private static void Sprinkles(ItemPen p, float x, float y, float w, float h)
    {
        for (var i = 0; i < 6; i++)
        {
            var sx = x + (p.Rand(30 + i) * w);
            var sy = y + (p.Rand(40 + i) * h);
            using var bit = new SKPath();
            bit.MoveTo(sx, sy);
            bit.LineTo(sx + 5f, sy + 3f);
            // Colours go by position in the list, not by roll, and the remainder keeps the index
            // valid if the list has fewer than six.
            p.Art.Stroke(bit, ItemColours.Accents[i % ItemColours.Accents.Count], 3.5f);
        }
    }

    private static void Soap(ItemPen p)
    {
        p.Rect(12f, 40f, 88f, 84f, 18f, p.Pick(1, C.Pastels), shadow: true);
        p.Circle(30f, 30f, 10f, C.Glass);
        p.Circle(50f, 20f, 7f, C.Glass);
        p.Circle(72f, 28f, 12f, C.Glass);
    }

    private static void Dryer(ItemPen p)
    {
        var body = p.Pick(1, C.Fabrics);
        p.Rect(44f, 50f, 62f, 94f, 8f, body);
        // Painted over the handle, whose top 6 units it hides; the nozzle then overlaps its right
        // end by 4.
        p.Rect(8f, 20f, 76f, 56f, 18f, body, shadow: true);
        p.Rect(72f, 24f, 92f, 52f, 6f, C.Metals[1]);
        p.Dot(53f, 66f, 4f, Palette.Outline);
    }

    private static void Shower(ItemPen p)
    {
        p.Rod(20f, 10f, 20f, 40f, 6f, C.Metals[1]);
        p.Rod(20f, 12f, 52f, 12f, 6f, C.Metals[1]);
        p.Poly([34f, 40f, 70f, 40f, 80f, 54f, 24f, 54f], C.Metals[0]);
        p.Rod(52f, 12f, 52f, 40f, 6f, C.Metals[1]);
        for (var i = 0; i < 5; i++)
        {
            // The odd columns shift down 10 in the upper row and up 6 in the lower, so the drops
            // fall in a zigzag: y 66, 76, 66 above and 86, 80, 86 below.
            p.Dot(30f + (i * 10f), 66f + ((i % 2) * 10f), 3.5f, Palette.Ocean);
            p.Dot(34f + (i * 10f), 86f - ((i % 2) * 6f), 3.5f, Palette.Ocean);
        }
    }
}
