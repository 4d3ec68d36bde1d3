/*
 * Draws one mouth centred on the rig's mouth point, in one of two ways. The open mouths and the
 * small o are filled, outlined and finished inside their own case, then return. The other kinds
 * only lay out a curve in the shared path and break, and the single stroke at the end draws it.
 * Width is the half width of most shapes, so a mouth of 14 spans 28.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Characters;

/// <summary>Mouths, by kind and width; the outfit ids and the expressions share them.</summary>
public static class MouthArt
{
    /// <summary>
    /// Kinds run from 0 to 11; Draw gives any number without a case the smile of kind 0.
    /// </summary>
    public const int Kinds = 12;

    private static readonly Color inside = Color.FromHex("B8405E");
    private static readonly Color tongue = Color.FromHex("FF8FA3");

    /// <summary>
    /// 0 smile, 1 open smile, 2 cat mouth, 3 small o, 4 grin with a tooth, 5 tongue out, 6 wavy, 7 flat, 8 frown,
    /// 9 wide open, 10 smirk, 11 tiny dot smile.
    /// </summary>
    public static void Draw(RigPen pen, int kind, float width)
    {
        var cx = RigFrame.CenterX;
        var cy = RigFrame.MouthY;
        var w = width;
        using var path = new SKPath();
        switch (kind)
        {
            case 1:
            case 9:
            case 4:
            case 5:
                // Kind 9 opens deeper than wide to each side: 19.2 for a width of 16, where the
                // others would open 13.6.
                var depth = kind == 9 ? w * 1.2f : w * 0.85f;
                path.MoveTo(cx - w, cy - 2f);
                path.QuadTo(cx, cy - 5f, cx + w, cy - 2f);
                path.QuadTo(cx + (w * 0.9f), cy + depth, cx, cy + depth);
                path.QuadTo(cx - (w * 0.9f), cy + depth, cx - w, cy - 2f);
                path.Close();
                pen.Flat(path, inside);
                // The tongue's ellipse runs down to 1.3 times the depth, past the lower lip, and
                // the tooth starts just above the upper one; the clip trims both to the mouth.
                pen.Art.Canvas.Save();
                pen.Art.Canvas.ClipPath(path, antialias: true);
                using (var t = ArtShapes.Ellipse(new SKRect(cx - (w * 0.6f), cy + (depth * 0.45f), cx + (w * 0.6f), cy + (depth * 1.3f))))
                {
                    pen.Flat(t, tongue);
                }

                if (kind == 4)
                {
                    using var tooth = ArtShapes.Rounded(new SKRect(cx - 4f, cy - 4f, cx + 4f, cy + 4f), 2f);
                    pen.Flat(tooth, Palette.White);
                }

                pen.Art.Canvas.Restore();
                // The outline follows the Restore, so the clip does not cut away its outer half,
                // and it covers the edges of the fills.
                pen.Line(path, 3f);
                if (kind == 5)
                {
                    // The tongue hanging out comes after the outline, because it crosses the lip
                    // from 6 above the mouth's lowest point to 9 below it.
                    using var lick = ArtShapes.Rounded(new SKRect(cx + 1f, cy + depth - 6f, cx + 12f, cy + depth + 9f), 5f);
                    pen.Flat(lick, tongue);
                    pen.Line(lick, 2.4f);
                }

                return;
            case 2:
                path.MoveTo(cx - w, cy);
                path.QuadTo(cx - (w / 2f), cy + 7f, cx, cy);
                path.QuadTo(cx + (w / 2f), cy + 7f, cx + w, cy);
                break;
            case 3:
                using (var o = ArtShapes.Ellipse(new SKRect(cx - (w * 0.38f), cy - 4f, cx + (w * 0.38f), cy + (w * 0.6f))))
                {
                    pen.Flat(o, inside);
                    pen.Line(o, 3f);
                }

                return;
            case 6:
                path.MoveTo(cx - w, cy + 2f);
                // Four half waves, each w / 2 wide, with the control point above the line for odd
                // i and below it for even i. At width 12 they end at -6, 0, 6 and 12 from the
                // centre.
                for (var i = 1; i <= 4; i++)
                {
                    path.QuadTo(cx - w + ((i - 0.5f) * w / 2f), cy + ((i & 1) == 1 ? -5f : 7f), cx - w + (i * w / 2f), cy + 2f);
                }

                break;
            case 7:
                path.MoveTo(cx - (w * 0.7f), cy + 3f);
                path.LineTo(cx + (w * 0.7f), cy + 3f);
                break;
            case 8:
                path.MoveTo(cx - w, cy + 7f);
                // The control point lies above the ends, which bends the curve into a frown.
                path.QuadTo(cx, cy - 5f, cx + w, cy + 7f);
                break;
            case 10:
                path.MoveTo(cx - w, cy + 3f);
                // The smirk is lopsided on purpose of its ends: the left is 3 below the mouth
                // point, the right 4 above.
                path.QuadTo(cx + (w * 0.2f), cy + 6f, cx + w, cy - 4f);
                break;
            case 11:
                path.MoveTo(cx - (w * 0.4f), cy + 1f);
                path.QuadTo(cx, cy + 6f, cx + (w * 0.4f), cy + 1f);
                break;
            default:
                path.MoveTo(cx - w, cy);
                // The smile dips half as far as its control point, so a width of 14 sags 5.6.
                path.QuadTo(cx, cy + (w * 0.8f), cx + w, cy);
                break;
        }

        pen.Line(path, 3.6f);
    }
}
