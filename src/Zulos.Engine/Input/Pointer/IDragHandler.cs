namespace Zulos.Engine.Input.Pointer;

/// <summary>Told every frame the pointer moves while this object is dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
