/*
 * Paints a house background in layers from back to front, with one Room method serving both the
 * full-size sprite and the icon. Room takes the theme, pattern, panelling and floor from separate
 * remainders of the id; for positive ids the whole mix repeats after 60, so id 61 draws as id 1.
 * It works in units of Width by Height and leaves scaling to its caller: Picture through the
 * canvas it creates, Thumbnail through a transform it undoes afterwards. Nothing is kept between
 * calls.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Items;

/// <summary>
/// The house backgrounds: a wallpapered wall over a floor, each id its own theme of pattern, colours and floor.
/// They are as large as the house, so they are painted coarse; soft patterns keep well when stretched.
/// </summary>
public static class RoomBackgroundArt
{
    public const float Width = 3130f;
    public const float Height = 2155f;

    private const float Coarse = 0.25f;
    // The floor reaches above the highest spot the characters walk to, so nobody stands on the wall.
    private const float FloorTop = Height * 0.36f;

    private static readonly (Color wall, Color pattern, Color floor)[] Themes =
    [
        (Palette.Butter, Palette.Peach, Palette.Wood),
        (Palette.Sky, Palette.White, Color.FromHex("E3C099")),
        (Palette.Rose, Palette.Lighter(Palette.Berry, 0.4f), Palette.WoodDark),
        (Palette.Mint, Palette.Lighter(Palette.Leaf, 0.3f), Color.FromHex("D9B38C")),
        (Palette.Lilac, Palette.Lighter(Palette.Plum, 0.2f), Palette.Cream),
        (Palette.Peach, Palette.Coral, Color.FromHex("B88B62")),
        (Color.FromHex("FDE2C8"), Palette.Sky, Palette.Mint),
        (Color.FromHex("D7ECF7"), Palette.Gold, Palette.Lilac),
        (Color.FromHex("FFE5EC"), Palette.Mint, Palette.Wood),
        (Color.FromHex("E8F5D8"), Palette.Rose, Color.FromHex("A67B5B")),
    ];

    public static Sprite Picture(int id, string name)
    {
        using var canvas = new ArtCanvas(Width, Height, Coarse);
        Room(canvas, id);
        return canvas.ToSprite(name);
    }

    /// <summary>The room fitted into an icon: a rounded card showing the wall and the floor.</summary>
    public static void Thumbnail(ArtCanvas a, int id)
    {
        var card = new SKRect(14f, 22f, a.Width - 14f, a.Height - 22f);
        using var shape = ArtShapes.Rounded(card, 18f);
        a.Shadow(shape, 5f, 4f);
        a.Canvas.Save();
        a.Canvas.ClipPath(shape, antialias: true);
        // The room is fitted by height and centred, so its sides are cropped. On a 200 by 200 icon
        // the card is 172 by 156, the room scales to about 227 wide, and some 27 units fall
        // outside the clip on either side. A card wider than about 1.45 times its height would
        // show bare edges.
        var fit = card.Height / Height;
        a.Canvas.Translate(card.MidX - (Width * fit / 2f), card.Top);
        a.Canvas.Scale(fit);
        Room(a, id);
        // Restoring drops both the clip and the scale, so the outline below keeps its full width
        // and its weight in icon units.
        a.Canvas.Restore();
        a.Outline(shape, 5f);
    }

    private static void Room(ArtCanvas a, int id)
    {
        // Ids count from 1: id 1 takes entry 0, id 11 wraps back to it, and id 0 takes the last
        // entry. Ids of -10 and below can give a negative index, which throws.
        var (wall, pattern, floor) = Themes[(id - 1 + Themes.Length) % Themes.Length];
        using var back = ArtShapes.Rounded(new SKRect(0f, 0f, Width, FloorTop), 0f);
        a.FillGradient(back, Palette.Lighter(wall, 0.35f), wall);
        Wallpaper(a, id % 5, pattern.WithAlpha(0.75f));
        // Integer division makes this true for two ids in a row, then false for two: 2 and 3, 6
        // and 7, 10 and 11.
        if (id / 2 % 2 == 1)
        {
            // A panelled lower wall under a rail.
            using var dado = ArtShapes.Rounded(new SKRect(0f, FloorTop * 0.62f, Width, FloorTop), 0f);
            a.Fill(dado, Palette.Lighter(floor, 0.55f));
            // Eight panels fit: the last starts at 2740 and ends at 3040, leaving 90 units on the
            // right against 80 on the left. Check that end again if the width or the step changes.
            for (var x = 80f; x < Width - 200f; x += 380f)
            {
                using var panel = ArtShapes.Rounded(new SKRect(x, (FloorTop * 0.62f) + 90f, x + 300f, FloorTop - 90f), 30f);
                a.Stroke(panel, Palette.Lighter(floor, 0.25f), 16f);
            }

            using var rail = ArtShapes.Rounded(new SKRect(-20f, (FloorTop * 0.62f) - 24f, Width + 20f, (FloorTop * 0.62f) + 24f), 12f);
            a.Body(rail, Palette.Lighter(floor, 0.3f), shadow: false, shine: false);
        }

        Floor(a, id % 3, floor);
        // Drawn last so that it covers the join between wall and floor. It runs 20 units past both
        // sides, which keeps its rounded ends and their outline out of the picture.
        using var skirting = ArtShapes.Rounded(new SKRect(-20f, FloorTop - 40f, Width + 20f, FloorTop + 30f), 14f);
        a.Body(skirting, Palette.Lighter(floor, 0.5f), shadow: false, shine: false);
    }

    private static void Wallpaper(ArtCanvas a, int kind, Color colour)
    {
        const float Step = 300f;
        if (kind == 0)
        {
            for (var x = 60f; x < Width; x += Step)
            {
                using var band = ArtShapes.Rounded(new SKRect(x, 0f, x + 120f, FloorTop), 0f);
                a.Fill(band, colour);
            }

            return;
        }

        // Three rows fit above the floor, at y 100, 400 and 700. Odd rows start 150 units further
        // right, half a step, and the loop runs past Width so that the right edge is filled in
        // both kinds of row.
        for (var row = 0; row * Step < FloorTop; row++)
        {
            for (var x = (row % 2) * Step / 2f; x < Width + Step; x += Step)
            {
                var y = (row * Step) + 100f;
                using SKPath motif = kind switch
                {
                    1 => ArtShapes.Circle(x, y, 50f),
                    2 => ArtShapes.Heart(x, y, 120f),
                    3 => ArtShapes.Star(x, y, 75f, 36f, 5),
                    _ => ArtShapes.Polygon(x, y, 64f, [0f, -1f, 1f, 0f, 0f, 1f, -1f, 0f]),
                };
                a.Fill(motif, colour);
            }
        }
    }

    private static void Floor(ArtCanvas a, int kind, Color colour)
    {
        using var floor = ArtShapes.Rounded(new SKRect(0f, FloorTop, Width, Height), 0f);
        a.FillGradient(floor, Palette.Lighter(colour, 0.15f), Palette.Darker(colour, 0.08f));
        var seam = Palette.Darker(colour, 0.25f).WithAlpha(0.7f);
        var depth = Height - FloorTop;
        switch (kind)
        {
            case 0:
                // Boards with staggered joints.
                for (var row = 0; row < 9; row++)
                {
                    // Nine boards share the floor's depth, about 153 units each. Joints fall at
                    // 200, 800 and so on in even rows and at 500, 1100 and so on in odd ones, so
                    // they never line up between neighbouring boards.
                    var y = FloorTop + (row * depth / 9f);
                    Line(a, 0f, y, Width, y, seam);
                    for (var x = 200f + ((row % 2) * 300f); x < Width; x += 600f)
                    {
                        Line(a, x, y, x, y + (depth / 9f), seam);
                    }
                }

                break;
            case 1:
                // Checked tiles.
                var tile = depth / 7f;
                for (var row = 0; row < 7; row++)
                {
                    // Paints just the light squares, every second column starting at 0 or 1 by
                    // row; the floor gradient already laid down shows through as the dark ones.
                    // The last column may run past Width.
                    for (var col = row % 2; col * tile < Width; col += 2)
                    {
                        using var square = ArtShapes.Rounded(new SKRect(col * tile, FloorTop + (row * tile), (col + 1) * tile, FloorTop + ((row + 1) * tile)), 0f);
                        a.Fill(square, Palette.Lighter(colour, 0.45f));
                    }
                }

                break;
            default:
                // A wide round rug on the floor.
                using (var rug = ArtShapes.Ellipse(new SKRect(Width * 0.2f, FloorTop + 120f, Width * 0.8f, Height - 80f)))
                {
                    // The rug keeps its rose colours whatever the theme, unlike the boards and
                    // tiles, which are shaded from the floor colour.
                    a.Fill(rug, Palette.Lighter(Palette.Rose, 0.2f));
                    a.Stroke(rug, Palette.Lighter(Palette.Rose, 0.6f), 30f);
                }

                break;
        }
    }

    private static void Line(ArtCanvas a, float x0, float y0, float x1, float y1, Color colour)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        a.Stroke(path, colour, 10f);
    }
}
