using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>Shows or hides a panel behind the curtain, for controls that open and close windows.</summary>
public sealed class ScreenTransitionEnabler : Component
{
    /// <summary>What to show or hide at the next covered moment; one object only, the latest asked for.</summary>
    public GameObject? objectToEnable;

    /// <summary>Called by a control: toggles <paramref name="target"/> at the covered moment of a curtain run.</summary>
    public void EnableScreen(GameObject target)
    {
        var curtain = ScreenTransition.Instance;
        if (!curtain.IsAlive())
        {
            Game.Logger.Warning($"There is no screen transition to show or hide {target.Name} behind.");
            return;
        }

        objectToEnable = target;
        curtain.onTransitionOpen += Instance_onTransitionOpen;
        curtain.EnableScreenTransition();
    }

    private void Instance_onTransitionOpen(object? sender, EventArgs e)
    {
        if (sender is ScreenTransition curtain)
        {
            curtain.onTransitionOpen -= Instance_onTransitionOpen;
        }

        // A second subscription made before the covered moment finds the object already handled and forgotten.
        if (!objectToEnable.IsAlive())
        {
            objectToEnable = null;
            return;
        }

        objectToEnable.SetActive(!objectToEnable.ActiveInHierarchy);
        objectToEnable = null;
    }
}
