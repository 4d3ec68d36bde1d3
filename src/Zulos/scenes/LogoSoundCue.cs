using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>Stands in for the logo animation's sound cue: asks for the logo's sound as the logo appears.</summary>
public sealed class LogoSoundCue : Component
{
    protected override void OnStart() => GetComponent<LogoScreenPlayAudio>().OrNull()?.PlayAudioSource();
}
