/*
 * Called when hover moves to where another exit handler, or none, is found.
 */
namespace Zulos.Engine.Input.Pointer;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
