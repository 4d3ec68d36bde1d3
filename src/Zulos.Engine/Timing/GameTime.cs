namespace Zulos.Engine.Timing;

/// <summary>The game's frame times: scaled (game) time, real time, the time scale and the frame count.</summary>
public sealed class GameTime
{
    private readonly IClock clock;
    private float timeScale = 1f;

    internal GameTime(IClock clock)
    {
        this.clock = clock;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real seconds since the game started.</summary>
    public double RealElapsed { get; private set; }

    /// <summary>Frames begun since the game started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>The frame rate the window aims for; -1 leaves it to the platform.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The local date and time.</summary>
    public DateTime Now => clock.Now;

    internal void Advance()
    {
        var real = clock.NextFrameDelta();
        FrameCount++;
        UnscaledDeltaTime = (float)real;
        DeltaTime = (float)(real * timeScale);
        RealElapsed += real;
        Elapsed += real * timeScale;
    }
}
