using System.Numerics;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Zulos.Platform.Raylib;

/// <summary>
/// Filled ellipses and elliptical rings from reused point buffers. raylib's own ellipse takes a whole-pixel
/// centre and a fixed, coarse segment count, which wobbles and shows facets on large shapes.
/// </summary>
internal sealed class EllipseMesh
{
    private const int MinSegments = 24;
    private const int MaxSegments = 128;
    private const int SegmentStep = 8;

    private readonly Vector2[] fan = new Vector2[MaxSegments + 2];
    private readonly Vector2[] strip = new Vector2[(MaxSegments + 1) * 2];

    // Unit-circle points per segment count (a multiple of SegmentStep), made the first time a size needs them.
    private readonly Vector2[]?[] circles = new Vector2[]?[(MaxSegments / SegmentStep) + 1];

    /// <summary>Fills the ellipse with centre (cx, cy) and radii (rx, ry), in window units.</summary>
    public void Fill(float cx, float cy, float rx, float ry, RaylibColor color)
    {
        var unit = UnitCircle(rx, ry);
        var n = unit.Length - 1;
        fan[0] = new Vector2(cx, cy);
        for (var i = 0; i <= n; i++)
        {
            fan[i + 1] = new Vector2(cx + (rx * unit[i].X), cy + (ry * unit[i].Y));
        }

        DrawTriangleFan(fan, n + 2, color);
    }

    /// <summary>Draws the band between the ellipse and the one <paramref name="thickness"/> inside it.</summary>
    public void Ring(float cx, float cy, float rx, float ry, float thickness, RaylibColor color)
    {
        var unit = UnitCircle(rx, ry);
        var n = unit.Length - 1;
        var irx = MathF.Max(rx - thickness, 0f);
        var iry = MathF.Max(ry - thickness, 0f);
        for (var i = 0; i <= n; i++)
        {
            // Inner point first: with the fan's direction of travel that keeps the strip's triangles facing us.
            strip[2 * i] = new Vector2(cx + (irx * unit[i].X), cy + (iry * unit[i].Y));
            strip[(2 * i) + 1] = new Vector2(cx + (rx * unit[i].X), cy + (ry * unit[i].Y));
        }

        DrawTriangleStrip(strip, (n + 1) * 2, color);
    }

    private Vector2[] UnitCircle(float rx, float ry)
    {
        // About one segment per 4 window pixels round the longer radius' circle, so small ellipses stay cheap.
        var wanted = Math.Clamp((int)(MathF.Max(rx, ry) * MathF.Tau / 4f), MinSegments, MaxSegments);
        var slot = (wanted + SegmentStep - 1) / SegmentStep;
        var unit = circles[slot];
        if (unit is null)
        {
            var n = slot * SegmentStep;
            unit = new Vector2[n + 1];

            // raylib culls clockwise triangles; with y down, going round by negative angles keeps them facing us.
            for (var i = 0; i <= n; i++)
            {
                var a = -MathF.Tau * i / n;
                unit[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            }

            circles[slot] = unit;
        }

        return unit;
    }
}
