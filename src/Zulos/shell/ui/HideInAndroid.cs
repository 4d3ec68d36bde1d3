using Zulos.Engine.Device;

namespace Zulos.Shell.UI;

/// <summary>Hides its object when the game runs on Android.</summary>
public sealed class HideInAndroid : HideOnPlatform
{
    protected override MobilePlatform HiddenOn => MobilePlatform.Android;
}
