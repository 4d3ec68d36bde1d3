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

    /// <summary>Whether the control tints its target graphic: lighter when hovered, darker when pressed, grey when not interactable.</summary>
    public bool TintTransition { get; set; } = true;

    /// <summary>How far toward white the hovered look goes (0 none, 1 white).</summary>
    public float HoverLighten { get; set; } = 0.2f;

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

    /// <summary>The pointer is over the control and the button is not held on it.</summary>
    public bool IsHovered => inside && !pressed;

    /// <summary>The colour the target graphic is drawn with, given its own.</summary>
    internal Color Tint(Color color)
    {
        if (!TintTransition)
        {
            return color;
        }

        if (!IsInteractable())
        {
            return color * DisabledColor;
        }

        if (IsPressed)
        {
            return color * PressedColor;
        }

        return IsHovered
            ? new Color(color.R + ((1f - color.R) * HoverLighten), color.G + ((1f - color.G) * HoverLighten), color.B + ((1f - color.B) * HoverLighten), color.A)
            : color;
    }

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
