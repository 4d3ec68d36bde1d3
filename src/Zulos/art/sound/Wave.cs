namespace Zulos.Art.Sound;

/// <summary>The tone colours the game's sounds are made of; all soft, none with sharp edges.</summary>
internal enum Wave
{
    Sine,
    Triangle,

    /// <summary>A square rounded off to its first few harmonics: a gentle chiptune colour.</summary>
    SoftSquare,
}
