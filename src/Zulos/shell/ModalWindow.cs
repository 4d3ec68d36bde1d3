using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>On a modal window's root: it is in the registry of open windows exactly while it shows.</summary>
public sealed class ModalWindow : Component
{
    /// <summary>How the window closes itself (its close button's action); without one it is only hidden.</summary>
    public Action? close;

    protected override void OnEnabled() => ModalWindows.Opened(GameObject);

    protected override void OnDisabled() => ModalWindows.Closed(GameObject);

    public void Close()
    {
        if (close is not null)
        {
            close();
            return;
        }

        GameObject.SetActive(false);
    }
}
