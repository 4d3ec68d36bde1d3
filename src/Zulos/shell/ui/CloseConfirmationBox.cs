using Zulos.Engine.Core;

namespace Zulos.Shell.UI;

/// <summary>A button that closes a confirmation box.</summary>
public sealed class CloseConfirmationBox : Component
{
    public GameObject objectToHide = null!;

    public void HideConfirmationBox() => objectToHide.OrNull()?.SetActive(false);
}
