/*
 * Called once per press, on the nearest enabled handler up the hierarchy.
 */
namespace Zulos.Engine.Input.Pointer;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
