using Zulos.Engine.Core;
using Zulos.Engine.Device;

namespace Zulos.Shell.UI;

/// <summary>Hides its object at start on one phone platform.</summary>
public abstract class HideOnPlatform : Component
{
    protected abstract MobilePlatform HiddenOn { get; }

    protected override void OnStart()
    {
        if (DeviceServices.For(Game).Platform == HiddenOn)
        {
            GameObject.SetActive(false);
        }
    }
}
