using EngineColor = Zulos.Engine.Drawing.Color;
using RaylibColor = Raylib_cs.Color;

namespace Zulos.Platform.Raylib;

/// <summary>Our 0..1 colours as raylib's bytes.</summary>
internal static class ColorBytes
{
    public static RaylibColor From(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The colour with its channels multiplied by its alpha, as every draw of the window blends.</summary>
    public static RaylibColor Premultiplied(EngineColor c)
    {
        var a = float.IsNaN(c.A) ? 0f : Math.Clamp(c.A, 0f, 1f);
        return new(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    public static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
