using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>Plays the logo's sound when the logo's animation asks for it.</summary>
public sealed class LogoScreenPlayAudio : Component
{
    /// <summary>The logo has no sound of its own yet, so this stays silent.</summary>
    public void PlayAudioSource()
    {
    }
}
