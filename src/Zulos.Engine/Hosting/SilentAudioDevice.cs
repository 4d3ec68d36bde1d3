using Zulos.Engine.Platform;

namespace Zulos.Engine.Hosting;

/// <summary>No sound at all: used headless and when the machine has no audio device.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;
}
