namespace Zulos.Engine.Timing;

/// <summary>
/// Reads a float time as the decimal number it was written as: 0.2f is a little above 0.2, so compared with
/// the clock's double seconds it would end a frame late.
/// </summary>
internal static class ExactSeconds
{
    public static double Of(float seconds) =>
        float.IsFinite(seconds) && Math.Abs(seconds) < 1e9f ? (double)(decimal)seconds : seconds;
}
