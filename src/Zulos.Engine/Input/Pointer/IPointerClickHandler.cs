/*
 * Called after pointer up, only if release finds the press's click handler.
 */
namespace Zulos.Engine.Input.Pointer;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
