using Zulos.Engine.Core;

namespace Zulos.Shell.UI;

/// <summary>A button left over from an earlier interface: its scenes still call it, and it does nothing.</summary>
public sealed class HideUi : Component
{
    public GameObject objectToHide = null!;
    public GameObject blockBackground = null!;
    public bool active;

    public void HideAllUi()
    {
    }
}
