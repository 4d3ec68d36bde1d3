using Zulos.Engine.Core;

namespace Zulos.Shell.UI;

/// <summary>A button that swaps one panel for another.</summary>
public sealed class CloseUIShowUI : Component
{
    public GameObject uiToShow = null!;
    public GameObject uiToHide = null!;

    public void ShowHide()
    {
        uiToShow.OrNull()?.SetActive(true);
        uiToHide.OrNull()?.SetActive(false);
    }
}
