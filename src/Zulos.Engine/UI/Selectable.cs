using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.UI;

/// <summary>
/// A control: interactable or not (also through canvas groups), with a pressed and a disabled look tinted onto
/// its target graphic, and the current selection when pressed.
/// </summary>
public abstract class Selectable : Component, ISelectable, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerEnterHandler
{
    private Graphic? targetGraphic;
    private bool pressed;
    private bool inside;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control tints its target graphic when pressed or not interactable.</summary>
    public bool TintTransition { get; set; } = true;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic that shows the pressed look; the image on the same object when none is set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic.IsAlive() && targetGraphic.TintOwner == this)
            {
                targetGraphic.TintOwner = null;
            }

            targetGraphic = value;
            if (value is not null)
            {
                value.TintOwner = this;
            }
        }
    }

    /// <summary>Pressed and still over the control.</summary>
    public bool IsPressed => pressed && inside;

    internal Color CurrentTint =>
        !TintTransition ? Color.White : !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : Color.White;

    /// <summary>Interactable, and no canvas group above stops it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    protected override void OnCreate()
    {
        if (targetGraphic is null && GetComponent<Graphic>() is { } own)
        {
            TargetGraphic = own;
        }
    }

    protected override void OnDisabled()
    {
        pressed = false;
        inside = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pressed = IsInteractable();
        inside = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => inside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => inside = false;
}
