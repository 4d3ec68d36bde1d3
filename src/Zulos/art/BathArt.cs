/*
 * Paints the bath scene as separate sprites, so that the character can be shown between the wall
 * and the tub's front and a prop can be moved by itself. Most methods hand Pictures.Get a name, a
 * canvas size and a painter that draws in that canvas's own units, from back to front. Button goes
 * through ModeArt.Button instead, whose painters place everything around a centre c. The painters
 * keep no state here, and they dispose the paths they create.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>
/// The bath: its tiled corner with the tub, the props the five care actions show (sponge, shower head, dryer, face
/// mask, toothbrush), the buttons' faces and the rounded frame round the filmed view.
/// </summary>
public static class BathArt
{
    /// <summary>
    /// These sizes set the canvases. The wall's tiles, band and floor follow them, but the towel,
    /// the shelf and the whole tub use literal coordinates, which must be changed along with them.
    /// </summary>
    public const float WallWidth = 1100f;
    public const float WallHeight = 640f;
    public const float TubWidth = 620f;
    public const float TubHeight = 250f;

    /// <summary>The tiled wall and floor of the bath corner, with a towel rail.</summary>
    public static Sprite Wall() => Pictures.Get("Art/Bath/Wall", WallWidth, WallHeight, static a =>
    {
        var tile = 92f;
        // The floor takes the lowest 150 units, so it starts at y 490; the two rows of boards
        // below, 75 units each, fill it exactly.
        var floorTop = WallHeight - 150f;
        using (var wall = ArtShapes.Rounded(new SKRect(0f, 0f, WallWidth, floorTop), 0f))
        {
            a.FillGradient(wall, Palette.Lighter(Palette.Sky, 0.35f), Palette.Sky);
        }

        // Joints start one tile in, since the wall's edge needs none: x runs 92, 184 and so on up
        // to 1012.
        for (var x = tile; x < WallWidth; x += tile)
        {
            using var line = new SKPath();
            line.MoveTo(x, 0f);
            line.LineTo(x, floorTop);
            a.Stroke(line, Palette.White.WithAlpha(0.8f), 5f);
        }

        for (var y = tile; y < floorTop; y += tile)
        {
            using var line = new SKPath();
            line.MoveTo(0f, y);
            line.LineTo(WallWidth, y);
            a.Stroke(line, Palette.White.WithAlpha(0.8f), 5f);
        }

        // A band of mint tiles at the height of the tub's rim.
        using (var band = ArtShapes.Rounded(new SKRect(0f, floorTop - 120f, WallWidth, floorTop - 80f), 0f))
        {
            a.Fill(band, Palette.Mint);
        }

        using (var floor = ArtShapes.Rounded(new SKRect(0f, floorTop, WallWidth, WallHeight), 0f))
        {
            a.FillGradient(floor, Palette.Lighter(Palette.Lilac, 0.3f), Palette.Lilac);
        }

        for (var x = 0f; x < WallWidth; x += tile * 1.5f)
        {
            for (var row = 0; row < 2; row++)
            {
                var y = floorTop + (row * 75f);
                // The second row moves by half a board, 69 of 138 units, so that the joints do not
                // line up.
                var shift = row * tile * 0.75f;
                // An inset of 6 units on each side leaves gaps of 12 between neighbouring boards,
                // where the floor's gradient shows through.
                using var board = ArtShapes.Rounded(new SKRect(x + shift + 6f, y + 6f, x + shift + (tile * 1.5f) - 6f, y + 69f), 10f);
                a.Fill(board, Palette.Lighter(Palette.Lilac, 0.45f).WithAlpha(0.6f));
            }
        }

        // Drawn after both wall and floor, so that neither fill covers half of the line.
        using (var edge = new SKPath())
        {
            edge.MoveTo(0f, floorTop);
            edge.LineTo(WallWidth, floorTop);
            a.Stroke(edge, Palette.Outline, Palette.OutlineWidth * 0.6f);
        }

        // A towel on a rail to the left, a little plant-pot shelf to the right.
        a.RoundBody(new SKRect(270f, 150f, 430f, 168f), 9f, Palette.Wood, shadow: false);
        // The towel's top, at 162, overlaps the rail's lower edge at 168 and is painted later, so
        // it appears to hang over the rail.
        a.RoundBody(new SKRect(290f, 162f, 410f, 320f), 24f, Palette.Rose);
        using (var stripe = ArtShapes.Rounded(new SKRect(290f, 270f, 410f, 288f), 4f))
        {
            a.Fill(stripe, Palette.White.WithAlpha(0.8f));
        }

        a.RoundBody(new SKRect(680f, 200f, 840f, 220f), 8f, Palette.Wood, shadow: false);
        a.RoundBody(new SKRect(700f, 140f, 750f, 200f), 12f, Palette.Butter);
        a.RoundBody(new SKRect(770f, 130f, 820f, 200f), 14f, Palette.Mint);
    });

    /// <summary>The tub's front, drawn in front of the character so that it sits in the water.</summary>
    public static Sprite Tub() => Pictures.Get("Art/Bath/Tub", TubWidth, TubHeight, static a =>
    {
        // The feet go first because the tub, whose bottom is at 215, must hide their tops, which
        // start at 190.
        a.RoundBody(new SKRect(70f, 190f, 130f, 245f), 20f, Palette.GoldDeep, shadow: false);
        a.RoundBody(new SKRect(490f, 190f, 550f, 245f), 20f, Palette.GoldDeep, shadow: false);
        // The outline mirrors itself about x 310, half of TubWidth: 600 pairs with 20, 540 with 80
        // and 430 with 190. Change both points of a pair to keep the tub even.
        using var tub = new SKPath();
        tub.MoveTo(20f, 40f);
        tub.LineTo(600f, 40f);
        tub.CubicTo(600f, 150f, 540f, 215f, 430f, 215f);
        tub.LineTo(190f, 215f);
        tub.CubicTo(80f, 215f, 20f, 150f, 20f, 40f);
        tub.Close();
        a.Body(tub, Palette.White);
        // The rim is painted over the tub's straight top edge at y 40 and hides it.
        a.RoundBody(new SKRect(8f, 20f, 612f, 62f), 21f, Palette.Lighter(Palette.Sky, 0.5f), shadow: false);

        // Foam along the rim.
        for (var x = 60f; x < 580f; x += 62f)
        {
            // The remainder of x by 3 staggers the puffs without random numbers: x 60, 122 and 184
            // leave 0, 2 and 1, giving heights of 30, 34 and 32, and the pattern then repeats.
            using var puff = ArtShapes.Circle(x, 30f + ((x % 3f) * 2f), 26f);
            a.Fill(puff, Palette.White);
            a.Stroke(puff, Palette.SkyDeep.WithAlpha(0.7f), 3f);
        }
    });

    public static Sprite ShowerHead() => Pictures.Get("Art/Bath/ShowerHead", 190f, 150f, static a =>
    {
        a.RoundBody(new SKRect(150f, 10f, 172f, 80f), 10f, Palette.Cloud, shadow: false);
        a.RoundBody(new SKRect(70f, 10f, 172f, 32f), 11f, Palette.Cloud, shadow: false);
        using var head = new SKPath();
        head.MoveTo(30f, 110f);
        head.LineTo(60f, 36f);
        head.LineTo(110f, 36f);
        head.LineTo(140f, 110f);
        head.Close();
        // Painted after the pipe, the head covers the end of the horizontal arm and seems to be
        // fixed to it.
        a.Body(head, Palette.SkyDeep);
        // Five holes, at x 48, 66, 84, 102 and 120; the next, at 138, would pass the limit.
        for (var x = 48f; x <= 122f; x += 18f)
        {
            using var hole = ArtShapes.Circle(x, 100f, 4f);
            a.Fill(hole, Palette.Outline);
        }
    });

    public static Sprite Sponge() => Pictures.Get("Art/Bath/Sponge", 130f, 90f, static a =>
    {
        a.RoundBody(new SKRect(10f, 10f, 120f, 78f), 22f, Palette.Butter);
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(38f, 36f, 7f), (70f, 52f, 9f), (95f, 32f, 6f), (52f, 62f, 5f)])
        {
            using var hole = ArtShapes.Circle(x, y, r);
            a.Fill(hole, Palette.GoldDeep.WithAlpha(0.7f));
        }
    });

    public static Sprite Dryer() => Pictures.Get("Art/Bath/Dryer", 180f, 170f, static a =>
    {
        a.RoundBody(new SKRect(70f, 80f, 108f, 160f), 14f, Palette.Plum);
        // The body hides the top of the handle, which starts at 80 while the body reaches down to
        // 100; the nozzle comes later and lies over the body.
        a.EllipseBody(new SKRect(40f, 10f, 150f, 100f), Palette.Lilac);
        a.RoundBody(new SKRect(130f, 30f, 175f, 80f), 12f, Palette.Plum, shadow: false);
        using var vent = ArtShapes.Circle(95f, 55f, 22f);
        a.Fill(vent, Palette.Lighter(Palette.Lilac, 0.5f));
        a.Outline(vent, Palette.OutlineWidth * 0.6f);
    });

    /// <summary>A green face mask with cucumber slices for eyes, laid over the face.</summary>
    public static Sprite Mask() => Pictures.Get("Art/Bath/Mask", 200f, 150f, static a =>
    {
        using var mask = ArtShapes.Ellipse(new SKRect(10f, 10f, 190f, 140f));
        a.Fill(mask, Palette.Grass.WithAlpha(0.95f));
        // The eyes sit 38 units either side of the mask's middle at x 100. Each slice has a radius
        // of 26 and its flesh 17, which leaves a rind of 9.
        foreach (var x in (ReadOnlySpan<float>)[62f, 138f])
        {
            a.EllipseBody(new SKRect(x - 26f, 42f, x + 26f, 94f), Palette.Leaf, shadow: false);
            using var flesh = ArtShapes.Circle(x, 68f, 17f);
            a.Fill(flesh, Palette.Lighter(Palette.Mint, 0.4f));
        }
    });

    public static Sprite Sparkle() => Pictures.Get("Art/Bath/Sparkle", 60f, 60f, static a => a.Star(30f, 30f, 24f, Palette.Butter));

    public static Sprite Toothbrush() => Pictures.Get("Art/Bath/Toothbrush", 200f, 80f, static a =>
    {
        a.RoundBody(new SKRect(60f, 38f, 195f, 58f), 10f, Palette.Ocean, shadow: false);
        a.RoundBody(new SKRect(10f, 32f, 74f, 58f), 8f, Palette.White, shadow: false);
        // Six bristles, the last from 66 to 72, stay within the head's 10 to 74. They reach 2
        // units into the head, so no gap shows.
        for (var x = 16f; x <= 66f; x += 10f)
        {
            using var bristle = ArtShapes.Rounded(new SKRect(x, 10f, x + 6f, 34f), 3f);
            a.Fill(bristle, Palette.Sky);
            a.Stroke(bristle, Palette.SkyDeep, 2f);
        }

        // The paste comes last because it must cover the bristle tops, which begin at y 10 while
        // it reaches down to 16.
        using var paste = ArtShapes.Rounded(new SKRect(14f, 2f, 70f, 16f), 7f);
        a.Fill(paste, Palette.Rose);
        a.Outline(paste, Palette.OutlineWidth * 0.4f);
    });

    /// <summary>The round face of a care button: soap, shower, dryer, mask or toothbrush.</summary>
    public static Sprite Button(string kind) => kind switch
    {
        "Soap" => ModeArt.Button("Art/Bath/SoapButton", Palette.Rose, static (a, c) =>
        {
            a.RoundBody(new SKRect(c - 44f, c - 18f, c + 44f, c + 30f), 18f, Palette.Lighter(Palette.Rose, 0.4f), shadow: false);
            using var bubble = ArtShapes.Circle(c + 30f, c - 34f, 14f);
            a.Fill(bubble, Palette.White.WithAlpha(0.7f));
            a.Stroke(bubble, Palette.Outline, 4f);
        }),
        "Shower" => ModeArt.Button("Art/Bath/ShowerButton", Palette.Ocean, static (a, c) =>
        {
            using var head = new SKPath();
            head.MoveTo(c - 40f, c + 6f);
            head.LineTo(c - 20f, c - 36f);
            head.LineTo(c + 20f, c - 36f);
            head.LineTo(c + 40f, c + 6f);
            head.Close();
            a.Body(head, Palette.White, shadow: false);
            foreach (var x in (ReadOnlySpan<float>)[-24f, 0f, 24f])
            {
                using var drop = ArtShapes.Ellipse(new SKRect(c + x - 6f, c + 18f, c + x + 6f, c + 38f));
                a.Fill(drop, Palette.Sky);
                a.Stroke(drop, Palette.Outline, 3f);
            }
        }),
        "Dryer" => ModeArt.Button("Art/Bath/DryerButton", Palette.Plum, static (a, c) =>
        {
            a.RoundBody(new SKRect(c - 10f, c + 4f, c + 12f, c + 44f), 8f, Palette.Lighter(Palette.Lilac, 0.3f), shadow: false);
            a.EllipseBody(new SKRect(c - 40f, c - 38f, c + 20f, c + 14f), Palette.White, shadow: false);
            a.RoundBody(new SKRect(c + 10f, c - 26f, c + 44f, c - 2f), 8f, Palette.White, shadow: false);
        }),
        "Skin" => ModeArt.Button("Art/Bath/SkinButton", Palette.Leaf, static (a, c) =>
        {
            a.RoundBody(new SKRect(c - 38f, c - 16f, c + 38f, c + 36f), 14f, Palette.White, shadow: false);
            // The lid overlaps the jar's top by 4 units and is painted after it, so the two read
            // as one closed pot.
            a.RoundBody(new SKRect(c - 44f, c - 34f, c + 44f, c - 12f), 10f, Palette.Mint, shadow: false);
            using var cream = ArtShapes.Ellipse(new SKRect(c - 22f, c + 2f, c + 22f, c + 24f));
            a.Fill(cream, Palette.Grass);
        }),
        _ => ModeArt.Button("Art/Bath/TeethButton", Palette.Sky, static (a, c) =>
        {
            // The brush is laid out level and then turned about the button's centre, which keeps
            // its coordinates simple. The negative angle lifts the handle: a point 56 units right
            // of c ends about 46 right and 32 up. Save and Restore keep the turn from affecting
            // whatever is drawn on this canvas next.
            a.Canvas.Save();
            a.Canvas.RotateDegrees(-35f, c, c);
            a.RoundBody(new SKRect(c - 20f, c - 6f, c + 56f, c + 8f), 7f, Palette.Ocean, shadow: false);
            a.RoundBody(new SKRect(c - 52f, c - 10f, c - 14f, c + 8f), 6f, Palette.White, shadow: false);
            using var bristles = ArtShapes.Rounded(new SKRect(c - 50f, c - 28f, c - 16f, c - 10f), 4f);
            a.Fill(bristles, Palette.White);
            a.Stroke(bristles, Palette.Outline, 4f);
            a.Canvas.Restore();
        }),
    };

    /// <summary>
    /// A frame whose inside is see-through with rounded corners: laid over the filmed view, it rounds the view's
    /// corners and rims it with the outline.
    /// </summary>
    public static Sprite Frame(float width, float height, float border, float radius) =>
        Pictures.Get($"Art/Bath/Frame{width}x{height}", width, height, a =>
        {
            // Adding the border to the outer radius gives both corners the same centre, so the rim
            // stays equally thick round the bend: with border 20 and radius 30, the outer radius
            // is 50 and both arcs turn about (50, 50). Width and height must each exceed twice the
            // border, or no opening is left.
            using var outer = ArtShapes.Rounded(new SKRect(0f, 0f, width, height), radius + border);
            using var inner = ArtShapes.Rounded(new SKRect(border, border, width - border, height - border), radius);
            // Cutting the inner shape out leaves the middle unpainted, which is what lets the view
            // show through.
            using var ring = outer.Op(inner, SKPathOp.Difference);
            a.Fill(ring, Palette.Cream);
            a.Outline(outer, Palette.OutlineWidth);
            a.Outline(inner, Palette.OutlineWidth * 0.8f);
        }, scale: 1f);
}
