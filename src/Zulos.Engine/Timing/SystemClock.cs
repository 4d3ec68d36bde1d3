using System.Diagnostics;

namespace Zulos.Engine.Timing;

/// <summary>The desktop clock: real time from the system, with long stalls clamped so the game never leaps.</summary>
public sealed class SystemClock : IClock
{
    private const double MaxStep = 1.0 / 3.0;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double last = double.NaN;

    public DateTime Now => DateTime.Now;

    public double NextFrameDelta()
    {
        var now = watch.Elapsed.TotalSeconds;
        var delta = double.IsNaN(last) ? 1.0 / 60.0 : now - last;
        last = now;
        return Math.Clamp(delta, 0.0, MaxStep);
    }
}
