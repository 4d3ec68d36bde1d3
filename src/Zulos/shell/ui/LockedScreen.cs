using Zulos.Engine.Core;

namespace Zulos.Shell.UI;

/// <summary>Shows or hides an object by a flag set on the scene; every call does the same.</summary>
public sealed class LockedScreen : Component
{
    public GameObject objectToHide = null!;
    public bool active;

    public void ShowAllUi() => objectToHide.OrNull()?.SetActive(!active);
}
