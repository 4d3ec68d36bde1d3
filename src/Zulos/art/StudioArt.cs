/*
 * Paints the studio's wall and floor as one backdrop, and its props one by one by name. Prop uses
 * the name twice: as the end of the picture's key and as the choice in Paint, whose switch draws
 * that prop on a 200 square canvas. Names in PropNames therefore have to match the case labels
 * exactly, apart from "Rainbow", which the default branch draws. A prop called "Backdrop" would
 * collide with the backdrop's own key.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art;

/// <summary>The studio's backdrop and its six props, in the game's soft shapes and one dark outline.</summary>
public static class StudioArt
{
    /// <summary>
    /// The prop drawings use fixed coordinates made for 200, so this cannot be changed alone to
    /// resize them.
    /// </summary>
    public const float PropSize = 200f;

    /// <summary>The props by name, in the order they stand in the studio.</summary>
    public static readonly IReadOnlyList<string> PropNames = ["Balloons", "Plant", "StarLamp", "GiftBox", "Cushion", "Rainbow"];

    /// <summary>A soft sky wall over a wooden floor, the picture the frame shows behind everything.</summary>
    public static Sprite Backdrop() => Pictures.Get("Art/Studio/Backdrop", 450f, 450f, static a =>
    {
        using (var wall = ArtShapes.Rounded(new SKRect(0f, 0f, 450f, 450f), 36f))
        {
            a.FillGradient(wall, Palette.Lighter(Palette.Sky, 0.35f), Palette.Lighter(Palette.Rose, 0.5f));
        }

        for (var i = 0; i < 6; i++)
        {
            // Glows step 75 to the right and alternate between two heights: i = 2 lands at (190,
            // 60) and i = 3 at (265, 120).
            a.Glow(40f + (i * 75f), 60f + ((i % 2) * 60f), 26f, Palette.White.WithAlpha(0.5f));
        }

        // The radius of 36 equals the wall's, so the floor's lower corners follow the picture's
        // rounded corners instead of poking out.
        using (var floor = ArtShapes.Rounded(new SKRect(0f, 330f, 450f, 450f), 36f))
        {
            a.FillGradient(floor, Palette.Wood, Palette.WoodDark);
        }

        // Drawn last so that neither wall nor floor covers it, and inset by 3 to leave room for
        // the outer half of the line.
        using var edge = ArtShapes.Rounded(new SKRect(3f, 3f, 447f, 447f), 34f);
        a.Outline(edge);
    }, scale: 2f);

    /// <summary>One prop's picture, by its name.</summary>
    public static Sprite Prop(string name) => Pictures.Get("Art/Studio/" + name, PropSize, PropSize, a => Paint(a, name));

    private static void Paint(ArtCanvas a, string name)
    {
        // An unknown name does not fail: it falls to the default branch and gets the rainbow,
        // stored under its own key. Matching is case sensitive.
        switch (name)
        {
            case "Balloons":
                Balloon(a, 70f, 70f, Palette.Berry);
                Balloon(a, 130f, 60f, Palette.Ocean);
                Balloon(a, 100f, 40f, Palette.Gold);
                break;
            case "Plant":
                // Offsets move each leaf from (100, 92). The side leaves end at y 114, below the
                // pot's top at 110, so the pot is painted after them to hide their lower ends.
                foreach (var (dx, dy) in new[] { (-38f, -20f), (38f, -20f), (0f, -48f) })
                {
                    a.EllipseBody(new SKRect(100f + dx - 28f, 92f + dy - 42f, 100f + dx + 28f, 92f + dy + 42f), Palette.Leaf, shadow: false);
                }

                a.RoundBody(new SKRect(58f, 110f, 142f, 186f), 16f, Palette.Coral);
                break;
            case "StarLamp":
                a.RoundBody(new SKRect(92f, 100f, 108f, 176f), 8f, Palette.WoodDark, shadow: false);
                a.RoundBody(new SKRect(60f, 168f, 140f, 188f), 10f, Palette.Wood);
                a.Glow(100f, 72f, 70f, Palette.Butter.WithAlpha(0.8f));
                a.Star(100f, 72f, 52f, Palette.Gold);
                break;
            case "GiftBox":
                a.RoundBody(new SKRect(36f, 78f, 164f, 184f), 14f, Palette.Rose);
                a.RoundBody(new SKRect(28f, 62f, 172f, 96f), 12f, Palette.Berry, shadow: false);
                // The ribbon spans y 62 to 184, lid and box together, so it must follow both.
                a.RoundBody(new SKRect(88f, 62f, 112f, 184f), 4f, Palette.Butter, shadow: false);
                a.Heart(100f, 46f, 40f, Palette.Butter);
                break;
            case "Cushion":
                a.RoundBody(new SKRect(24f, 70f, 176f, 170f), 46f, Palette.Lilac);
                a.Heart(100f, 118f, 56f, Palette.Rose);
                break;
            default:
                // Bands go 16 apart from the outside in. With 13 of colour on 20 of outline, the
                // colours of radius 86 and 70 stop at 79.5 and 76.5, leaving a dark line of 3
                // between them. The bands end at y 150, where the two clouds painted afterwards
                // cover the ends.
                foreach (var (radius, colour) in new[] { (86f, Palette.Coral), (70f, Palette.Gold), (54f, Palette.Leaf), (38f, Palette.Ocean) })
                {
                    using var arc = new SKPath();
                    arc.AddArc(new SKRect(100f - radius, 150f - radius, 100f + radius, 150f + radius), 180f, 180f);
                    a.Stroke(arc, Palette.Outline, 20f);
                    a.Stroke(arc, colour, 13f);
                }

                a.EllipseBody(new SKRect(8f, 136f, 64f, 176f), Palette.White, shadow: false);
                a.EllipseBody(new SKRect(136f, 136f, 192f, 176f), Palette.White, shadow: false);
                break;
        }
    }

    private static void Balloon(ArtCanvas a, float cx, float cy, Color colour)
    {
        using var line = new SKPath();
        line.MoveTo(cx, cy + 38f);
        // The string leaves the balloon's lowest point, but its far end is fixed at (100, 186), so
        // all the strings meet in one knot wherever the balloons float.
        line.QuadTo(cx + 8f, cy + 90f, 100f, 186f);
        a.Stroke(line, Palette.Outline, 3f);
        a.EllipseBody(new SKRect(cx - 30f, cy - 38f, cx + 30f, cy + 38f), colour, shadow: false);
    }
}
