namespace Zulos.Engine.Input.Pointer;

/// <summary>Told when the drag ends, after the release.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
