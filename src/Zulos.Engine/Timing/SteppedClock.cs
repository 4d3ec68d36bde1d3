namespace Zulos.Engine.Timing;

/// <summary>The headless clock: every frame is exactly one step of real time; the date moves with it.</summary>
public sealed class SteppedClock : IClock
{
    private double elapsed;

    public SteppedClock(DateTime start, double step = 1.0 / 60.0)
    {
        Start = start;
        Step = step;
    }

    public DateTime Start { get; set; }

    public double Step { get; set; }

    public DateTime Now => Start.AddSeconds(elapsed);

    public double NextFrameDelta()
    {
        elapsed += Step;
        return Step;
    }
}
