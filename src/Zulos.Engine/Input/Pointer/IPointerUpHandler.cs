/*
 * Called on release wherever the pointer is, or earlier when another object takes the drag.
 */
namespace Zulos.Engine.Input.Pointer;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
