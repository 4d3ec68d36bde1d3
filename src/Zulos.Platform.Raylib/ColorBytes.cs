using EngineColor = Zulos.Engine.Drawing.Color;
using RaylibColor = Raylib_cs.Color;

namespace Zulos.Platform.Raylib;

/// <summary>Our 0..1 colours as raylib's bytes.</summary>
internal static class ColorBytes
{
    public static RaylibColor From(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
