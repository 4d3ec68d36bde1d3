namespace Zulos.Engine.Platform;

/// <summary>Where sound goes; without a device everything is silent.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }
}
