/*
 * Paints the room in separate pieces, a wall and a floor plus furnishings, so each can be placed
 * on its own. Every method passes a painting routine to Pictures.Get and draws back to front. The
 * plant and the lamp have pivots close to the bottom edge, so their position is where they stand.
 * The window and the painting clip their scenery to the inner pane and lift the clip before
 * outlining it.
 */
using System.Numerics;
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The starting room: wallpapered wall, floor boards, a window with sky, a rug, a plant and a lamp.</summary>
public static class RoomArt
{
    /// <summary>
    /// One texture pixel a unit in place of the default scale, used for the wall and the floor, the
    /// two largest pictures here.
    /// </summary>
    private const float Plain = 1f;

    /// <summary>1080 × 1320 units of wall with a dotted-stripe wallpaper and a skirting board.</summary>
    public static Sprite Wall() => Pictures.Get("Art/Room/Wall", 1080f, 1320f, a =>
    {
        using var wall = ArtShapes.Rounded(new SKRect(0f, 0f, 1080f, 1320f), 0f);
        a.FillGradient(wall, Palette.Lighter(Palette.Butter, 0.3f), Palette.Butter);
        var stripe = Palette.Peach.WithAlpha(0.45f);
        // Stripes are 40 wide and repeat every 135, which leaves gaps of 95.
        for (var x = 45f; x < 1080f; x += 135f)
        {
            using var band = ArtShapes.Rounded(new SKRect(x, 0f, x + 40f, 1320f), 0f);
            a.Fill(band, stripe);
        }

        for (var row = 0; row < 12; row++)
        {
            // Even rows start at 132, the middle of the gap between stripes; odd rows move 67,
            // half a step, onto the stripes themselves.
            for (var x = 132f + ((row % 2) * 67f); x < 1080f; x += 135f)
            {
                using var dot = ArtShapes.Heart(x, 60f + (row * 110f), 26f);
                a.Fill(dot, Palette.Rose.WithAlpha(0.55f));
            }
        }

        // Runs 10 units past the left, right and bottom edges, so only its upper edge shows as a
        // line. It comes last to cover the lower end of the wallpaper.
        using var skirting = ArtShapes.Rounded(new SKRect(-10f, 1266f, 1090f, 1330f), 8f);
        a.Body(skirting, Palette.WoodDark, shadow: false, shine: false);
    }, new Vector2(0.5f, 0.5f), Plain);

    /// <summary>1080 × 600 units of floor boards, lighter towards the wall.</summary>
    public static Sprite Floor() => Pictures.Get("Art/Room/Floor", 1080f, 600f, a =>
    {
        using var floor = ArtShapes.Rounded(new SKRect(0f, 0f, 1080f, 600f), 0f);
        a.FillGradient(floor, Palette.Lighter(Palette.Wood, 0.15f), Palette.Darker(Palette.Wood, 0.08f));
        var seam = Palette.WoodDark.WithAlpha(0.8f);
        for (var y = 0f; y < 600f; y += 100f)
        {
            using var line = new SKPath();
            line.MoveTo(0f, y);
            line.LineTo(1080f, y);
            a.Stroke(line, seam, 5f);
            // Is 0 or 180 by turns, so the joints of neighbouring boards are half a board apart:
            // 120, 480, 840 and then 300, 660, 1020.
            var offset = (y / 100f % 2f) * 180f;
            for (var x = 120f + offset; x < 1080f; x += 360f)
            {
                using var joint = new SKPath();
                joint.MoveTo(x, y);
                joint.LineTo(x, y + 100f);
                a.Stroke(joint, seam, 5f);
            }
        }
    }, new Vector2(0.5f, 0.5f), Plain);

    /// <summary>A window with sky and a cloud behind two panes, 380 × 440 units.</summary>
    public static Sprite Window() => Pictures.Get("Art/Room/Window", 400f, 470f, a =>
    {
        var frame = new SKRect(16f, 16f, 384f, 436f);
        using var outer = ArtShapes.Rounded(frame, 44f);
        a.Body(outer, Palette.Cream);
        using var glass = ArtShapes.Rounded(new SKRect(46f, 46f, 354f, 406f), 26f);
        a.FillGradient(glass, Palette.SkyDeep, Palette.Lighter(Palette.Sky, 0.4f));
        a.Canvas.Save();
        // Keeps the sun and clouds behind the glass; the glow goes first so that the clouds can
        // pass in front of it.
        a.Canvas.ClipPath(glass, antialias: true);
        a.Glow(290f, 110f, 90f, Palette.Butter);
        BackgroundArt.Cloud(a, 150f, 180f, 0.5f);
        BackgroundArt.Cloud(a, 300f, 300f, 0.35f);
        a.Canvas.Restore();
        a.Outline(glass);
        using var bars = new SKPath();
        bars.MoveTo(200f, 46f);
        bars.LineTo(200f, 406f);
        // A second MoveTo starts a separate line in the same path. The bars cross at (200, 226),
        // the middle of the glass, and make four panes.
        bars.MoveTo(46f, 226f);
        bars.LineTo(354f, 226f);
        a.Stroke(bars, Palette.Outline, 14f);
        // Spans the full picture width and covers the frame's lower edge at y = 436, so it has to
        // follow the frame.
        using var sill = ArtShapes.Rounded(new SKRect(0f, 410f, 400f, 450f), 16f);
        a.Body(sill, Palette.Cream, shadow: true, shine: false);
    });

    /// <summary>A round rug with a border and a heart, 780 × 260 units.</summary>
    public static Sprite Rug() => Pictures.Get("Art/Room/Rug", 790f, 280f, a =>
    {
        var r = new SKRect(14f, 14f, 776f, 256f);
        using var rug = ArtShapes.Ellipse(r);
        a.Body(rug, Palette.Rose, shine: false);
        // Set in 46 units at the sides but only 26 at top and bottom, which suits a rug seen at a
        // slant.
        using var border = ArtShapes.Ellipse(new SKRect(60f, 40f, 730f, 230f));
        a.Stroke(border, Palette.Lighter(Palette.Rose, 0.6f), 12f);
        a.Heart(395f, 138f, 90f, Palette.Berry);
    });

    /// <summary>A leafy plant in a pot, 240 × 400 units, standing on its base.</summary>
    public static Sprite Plant() => Pictures.Get("Art/Room/Plant", 250f, 410f, a =>
    {
        ReadOnlySpan<float> leaves = [125f, 90f, 60f, 150f, 190f, 150f, 80f, 230f, 170f, 230f];
        // Pairs of leaf centres. The first leaf is the light one at the top, and the later ones
        // overlap it from the front.
        for (var i = 0; i + 1 < leaves.Length; i += 2)
        {
            using var leaf = ArtShapes.Ellipse(new SKRect(leaves[i] - 62f, leaves[i + 1] - 74f, leaves[i] + 62f, leaves[i + 1] + 74f));
            a.Body(leaf, i == 0 ? Palette.Grass : Palette.Leaf, shadow: false);
        }

        using var pot = ArtShapes.Polygon(125f, 330f, 1f, [-86f, -66f, 86f, -66f, 66f, 66f, -66f, 66f]);
        a.Body(pot, Palette.Coral);
        // Covers the pot's upper edge, while the pot before it hides the lower ends of the leaves.
        using var rim = ArtShapes.Rounded(new SKRect(30f, 250f, 220f, 290f), 14f);
        a.Body(rim, Palette.Lighter(Palette.Coral, 0.2f), shadow: false, shine: false);
    }, new Vector2(0.5f, 0.02f));

    /// <summary>A standing lamp with a warm glow, 260 × 640 units, standing on its base.</summary>
    public static Sprite Lamp() => Pictures.Get("Art/Room/Lamp", 280f, 650f, a =>
    {
        // Painted first so that the light lies behind the pole and the shade.
        a.Glow(140f, 150f, 140f, Palette.Butter.WithAlpha(0.9f));
        using var pole = new SKPath();
        pole.MoveTo(140f, 220f);
        pole.LineTo(140f, 600f);
        a.Stroke(pole, Palette.Outline, 26f);
        a.Stroke(pole, Palette.WoodDark, 10f);
        using var foot = ArtShapes.Ellipse(new SKRect(60f, 585f, 220f, 635f));
        a.Body(foot, Palette.WoodDark, shadow: false);
        // Follows the pole, whose upper end at y = 220 meets the shade's lower edge; the foot
        // covers the lower end in the same way.
        using var shade = ArtShapes.Polygon(140f, 140f, 1f, [-60f, -80f, 60f, -80f, 110f, 80f, -110f, 80f]);
        a.Body(shade, Palette.Butter, shadow: false);
    }, new Vector2(0.5f, 0.03f));

    /// <summary>A framed picture of a hill under the sun, 240 × 180 units.</summary>
    public static Sprite Painting() => Pictures.Get("Art/Room/Painting", 260f, 210f, a =>
    {
        using var frame = ArtShapes.Rounded(new SKRect(12f, 12f, 248f, 192f), 22f);
        a.Body(frame, Palette.WoodDark, shine: false);
        using var canvas = ArtShapes.Rounded(new SKRect(36f, 36f, 224f, 168f), 10f);
        a.FillGradient(canvas, Palette.Sky, Palette.Lilac);
        a.Canvas.Save();
        a.Canvas.ClipPath(canvas, antialias: true);
        a.Glow(170f, 80f, 40f, Palette.Gold);
        // Much larger than the picture inside the frame, so the clip leaves only the hill's
        // rounded top.
        using var hill = ArtShapes.Ellipse(new SKRect(10f, 120f, 250f, 240f));
        a.Fill(hill, Palette.Leaf);
        a.Canvas.Restore();
        // Half the usual width, 4 units, keeps the inner edge lighter than the frame's own
        // outline.
        a.Outline(canvas, Palette.OutlineWidth / 2f);
    });
}
