/*
 * Called when hover resolves to a different enter handler than before.
 */
namespace Zulos.Engine.Input.Pointer;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
