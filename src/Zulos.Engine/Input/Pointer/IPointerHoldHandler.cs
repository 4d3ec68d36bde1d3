namespace Zulos.Engine.Input.Pointer;

/// <summary>Told every frame the pointer is over this object while the button is held.</summary>
public interface IPointerHoldHandler
{
    void OnPointerHold(PointerEventData eventData);
}
