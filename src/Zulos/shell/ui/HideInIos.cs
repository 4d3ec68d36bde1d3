using Zulos.Engine.Device;

namespace Zulos.Shell.UI;

/// <summary>Hides its object when the game runs on iOS.</summary>
public sealed class HideInIos : HideOnPlatform
{
    protected override MobilePlatform HiddenOn => MobilePlatform.IOS;
}
