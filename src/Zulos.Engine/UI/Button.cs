using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private UIEvent onClick = new();

    public UIEvent OnClick => onClick;

    /// <summary>A copy keeps the listeners bound when it was built, but not those added to the original later.</summary>
    internal override void AfterCopy() => onClick = onClick.CopyPersistent();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
