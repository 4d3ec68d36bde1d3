namespace Zulos.Engine.Timing;

/// <summary>Where the game's time comes from: the system on the desktop, a fixed step when headless.</summary>
public interface IClock
{
    /// <summary>The real seconds since the previous call (the first call gives the first frame's step).</summary>
    double NextFrameDelta();

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }
}
