using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>On a modal window's root: it is in the registry of open windows exactly while it shows.</summary>
public sealed class ModalWindow : Component
{
    protected override void OnEnabled() => ModalWindows.Opened(GameObject);

    protected override void OnDisabled() => ModalWindows.Closed(GameObject);
}
