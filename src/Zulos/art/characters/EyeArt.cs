/*
 * Draws pairs of eyes around the rig's centre line, with side -1 for the left eye and 1 for the
 * right, so that multiplying an offset by side mirrors it. An open eye takes two calls to Open
 * with the same Shape, one for the layer of the white and one for the iris layer above it. Closed
 * draws line eyes instead, and Tears adds drops on top of whatever was drawn before. Lid, Lashes
 * and Pupil are steps of Open and work from the centre it passes them.
 */
using SkiaSharp;
using Zulos.Engine.Drawing;

namespace Zulos.Art.Characters;

/// <summary>
/// Eyes: the white with its outline and lashes on the first layer, the iris (near-white, so the eye colour tints
/// it) with its pupil and shine on the second. Closed eyes are lines on the first layer over an empty iris.
/// </summary>
public static class EyeArt
{
    /// <summary>How an open eye looks: half width and height, lashes, iris size, the lid's tilt and cover.</summary>
    public readonly record struct Shape(float HalfWidth, float HalfHeight, int Lashes, float Iris, float Tilt, float Lid, int Pupil);

    /// <summary>
    /// A lid cover is picked only when Rand(6) falls below 0.3. Otherwise it is 0, and Lid still
    /// draws if the tilt is 0.12 or more either way.
    /// </summary>
    public static Shape ShapeOf(RigPen pen) => new(
        pen.Between(1, 10f, 15f),
        pen.Between(2, 12f, 19f),
        pen.Pick(3, 4),
        pen.Between(4, 0.62f, 0.86f),
        pen.Between(5, -0.25f, 0.25f),
        pen.Rand(6) < 0.3f ? pen.Between(7, 0.15f, 0.4f) : 0f,
        pen.Style(5));

    /// <summary>
    /// With iris false it paints the white, lid, outline and lashes; with iris true only what lies
    /// inside the white, which then serves as a clip and is not painted.
    /// </summary>
    public static void Open(RigPen pen, bool iris, Shape s)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var cx = RigFrame.CenterX + (side * RigFrame.EyeSpread);
            var cy = RigFrame.EyeY;
            using var white = ArtShapes.Ellipse(new SKRect(cx - s.HalfWidth, cy - s.HalfHeight, cx + s.HalfWidth, cy + s.HalfHeight));
            if (!iris)
            {
                pen.Flat(white, Palette.White);
                // The lid goes on before the outline, so the eye's edge stays whole over it.
                Lid(pen, white, cx, cy, s, side, fill: true);
                pen.Art.Outline(white, RigFrame.FineLine);
                Lashes(pen, cx, cy, s, side);
                continue;
            }

            // The clip keeps a large iris inside the eye: with half width 15, half height 12 and
            // iris 0.86 it reaches about 16.3 below the centre, past the eye's 12. Save and
            // Restore must stay paired, or the clip would carry over to the other eye.
            pen.Art.Canvas.Save();
            pen.Art.Canvas.ClipPath(white, antialias: true);
            var r = s.HalfWidth * s.Iris;
            // The iris sits slightly below the middle of the eye, and the pupil, shine and spark
            // are all placed from this height.
            var iy = cy + (s.HalfHeight * 0.12f);
            using (var ring = ArtShapes.Ellipse(new SKRect(cx - r, iy - (r * 1.15f), cx + r, iy + (r * 1.15f))))
            {
                pen.Art.FillGradient(ring, RigFrame.TintableShade, RigFrame.Tintable);
                pen.Art.Stroke(ring, Palette.Outline.WithAlpha(0.7f), 1.6f);
            }

            // The pupil comes before the two lights, which overlap it and would be hidden if drawn
            // first.
            Pupil(pen, cx, iy, r * 0.5f, s.Pupil);
            using (var shine = ArtShapes.Circle(cx + (r * 0.35f), iy - (r * 0.45f), r * 0.3f))
            {
                pen.Flat(shine, Palette.White);
            }

            using (var spark = ArtShapes.Circle(cx - (r * 0.35f), iy + (r * 0.45f), r * 0.14f))
            {
                pen.Flat(spark, Palette.White.WithAlpha(0.9f));
            }

            // The lid is repeated here because this layer lies over the white's, and the iris
            // would otherwise cover the lid drawn there.
            Lid(pen, white, cx, cy, s, side, fill: true);
            pen.Art.Canvas.Restore();
        }
    }

    /// <summary>Closed eyes: 0 a calm line, 1 happy arcs, 2 sad arcs, 3 squeezed chevrons, 4 dizzy swirls.</summary>
    public static void Closed(RigPen pen, int kind)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var cx = RigFrame.CenterX + (side * RigFrame.EyeSpread);
            var cy = RigFrame.EyeY;
            using var path = new SKPath();
            switch (kind)
            {
                case 1:
                    path.MoveTo(cx - 12f, cy + 4f);
                    // A quadratic curve reaches only halfway to its control point: from ends 4
                    // below the centre and a control 14 above, the arc peaks 5 above.
                    path.QuadTo(cx, cy - 14f, cx + 12f, cy + 4f);
                    break;
                case 2:
                    path.MoveTo(cx - 12f, cy - 2f);
                    path.QuadTo(cx, cy + 12f, cx + 12f, cy - 2f);
                    break;
                case 3:
                    // The chevron opens towards the nose and its tip points outwards, mirrored by
                    // side.
                    path.MoveTo(cx - (side * 12f), cy - 9f);
                    path.LineTo(cx + (side * 10f), cy);
                    path.LineTo(cx - (side * 12f), cy + 9f);
                    break;
                case 4:
                    path.MoveTo(cx, cy);
                    // The radius grows with the angle: the last step, t = 12, ends 12.6 from the
                    // centre after nearly two turns. Both eyes turn the same way.
                    for (var t = 0f; t < 12.5f; t += 0.5f)
                    {
                        var rr = t * 1.05f;
                        path.LineTo(cx + (MathF.Cos(t) * rr), cy + (MathF.Sin(t) * rr));
                    }

                    break;
                default:
                    path.MoveTo(cx - 12f, cy + 2f);
                    path.QuadTo(cx, cy + 8f, cx + 12f, cy + 2f);
                    // A short lash tick at the outer corner, begun with its own MoveTo so that it
                    // stays apart from the lid line.
                    path.MoveTo(cx + (side * 11f), cy + 3f);
                    path.LineTo(cx + (side * 16f), cy - 1f);
                    break;
            }

            pen.Line(path, 4f);
        }
    }

    /// <summary>A tear running from each eye.</summary>
    public static void Tears(RigPen pen)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var cx = RigFrame.CenterX + (side * (RigFrame.EyeSpread + 4f));
            using var tear = new SKPath();
            // Two mirrored curves run from the tip to the round bottom 18 lower and back, so the
            // path ends where it began.
            tear.MoveTo(cx, RigFrame.EyeY + 8f);
            tear.CubicTo(cx + 7f, RigFrame.EyeY + 18f, cx + 6f, RigFrame.EyeY + 26f, cx, RigFrame.EyeY + 26f);
            tear.CubicTo(cx - 6f, RigFrame.EyeY + 26f, cx - 7f, RigFrame.EyeY + 18f, cx, RigFrame.EyeY + 8f);
            pen.Art.Fill(tear, Color.FromHex("8FD3FF"));
            pen.Art.Stroke(tear, Palette.Outline, 2f);
        }
    }

    private static void Lid(RigPen pen, SKPath white, float cx, float cy, Shape s, float side, bool fill)
    {
        // Without cover and with next to no tilt there is no lid to see.
        if (s.Lid <= 0f && MathF.Abs(s.Tilt) < 0.12f)
        {
            return;
        }

        // A lid cut straight across the top, tilted by the eye's mood, inner corner first.
        var top = cy - s.HalfHeight - 2f;
        // Tilt moves the inner and outer ends by equal amounts in opposite directions, and y grows
        // downwards, so a positive tilt lowers the inner end for an angry look. With half height
        // 16, lid 0.18 and tilt 0.5, the inner end lies 2.24 above the centre and the outer end
        // 18.24 above, clear of the eye.
        var inner = cy - s.HalfHeight + (s.HalfHeight * 2f * s.Lid) + (s.Tilt * s.HalfHeight);
        var outer = cy - s.HalfHeight + (s.HalfHeight * 2f * s.Lid) - (s.Tilt * s.HalfHeight);
        // The lid reaches 2 past the eye at each side and is then clipped to the white, so its
        // straight ends never show.
        var xi = cx - (side * (s.HalfWidth + 2f));
        var xo = cx + (side * (s.HalfWidth + 2f));
        using var lid = new SKPath();
        lid.MoveTo(xi, top);
        lid.LineTo(xo, top);
        lid.LineTo(xo, outer);
        lid.LineTo(xi, inner);
        lid.Close();
        pen.Art.Canvas.Save();
        pen.Art.Canvas.ClipPath(white, antialias: true);
        if (fill)
        {
            pen.Flat(lid, Palette.Outline);
        }

        pen.Art.Canvas.Restore();
    }

    private static void Lashes(RigPen pen, float cx, float cy, Shape s, float side)
    {
        for (var i = 0; i < s.Lashes; i++)
        {
            // Lashes start on the eye's edge at 45 degrees up on the outer side and step 31.5
            // degrees towards the nose: 45, 76.5, then 108, just past the top. Each is also a
            // little longer than the one before.
            var a = (-0.5f - (i * 0.35f)) * MathF.PI / 2f;
            var x0 = cx + (side * MathF.Cos(a) * s.HalfWidth);
            var y0 = cy + (MathF.Sin(a) * s.HalfHeight);
            using var lash = new SKPath();
            lash.MoveTo(x0, y0);
            lash.LineTo(x0 + (side * (5f + (i * 1.5f))), y0 - 5f - (i * 1.5f));
            pen.Line(lash, 2.6f);
        }
    }

    private static void Pupil(RigPen pen, float cx, float cy, float r, int kind)
    {
        // Kind 3 is a tall slit and kind 4 a small round pupil; 0 and any other number give the
        // full circle.
        using var path = kind switch
        {
            1 => ArtShapes.Heart(cx, cy, r * 2.1f),
            2 => ArtShapes.Star(cx, cy, r * 1.2f, r * 0.55f, 5),
            3 => ArtShapes.Ellipse(new SKRect(cx - (r * 0.45f), cy - (r * 1.2f), cx + (r * 0.45f), cy + (r * 1.2f))),
            _ => ArtShapes.Circle(cx, cy, r * (kind == 4 ? 0.7f : 1f)),
        };
        pen.Flat(path, Palette.Outline);
    }
}
