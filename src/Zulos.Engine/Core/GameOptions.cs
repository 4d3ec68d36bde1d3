using Zulos.Engine.Input;
using Zulos.Engine.Platform;
using Zulos.Engine.Timing;

namespace Zulos.Engine.Core;

/// <summary>How a game is started: where its data lives, its scenes, its platform and clock.</summary>
public sealed class GameOptions
{
    public required string DataRoot { get; init; }

    public required SceneList Scenes { get; init; }

    public required IPlatform Platform { get; init; }

    public required IClock Clock { get; init; }

    /// <summary>Shows the developer tools that the game's screens never reach.</summary>
    public bool Developer { get; init; }

    /// <summary>Where log lines are echoed besides the log file (standard error on the desktop).</summary>
    public TextWriter? LogEcho { get; init; }

    /// <summary>An exception in a hook stops the frame with its number instead of being logged (tests).</summary>
    public bool ThrowOnError { get; init; }

    /// <summary>The seed of the shared random generator; null picks one from the clock.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>A replay script played into the input of every frame, or none.</summary>
    public ReplayPlayer? Replay { get; init; }
}
