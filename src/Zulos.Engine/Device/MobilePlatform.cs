namespace Zulos.Engine.Device;

/// <summary>The phone platform the game believes it runs on.</summary>
public enum MobilePlatform
{
    None,
    Android,
    IOS,
}
