using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.UI;

namespace Zulos.House;

/// <summary>
/// The drags over the tray's cards: one that starts sideways scrolls the list, one that starts up or down is a
/// swipe that slides the list; a press without a drag stays a card's tap.
/// </summary>
public sealed class TraySwipe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollRect? scroll;
    public DetectSwipe? detectSwipe;

    private bool scrolling;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var moved = eventData.Position - eventData.PressPosition;
        scrolling = MathF.Abs(moved.X) >= MathF.Abs(moved.Y);
        if (scrolling)
        {
            scroll.OrNull()?.OnBeginDrag(eventData);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (scrolling)
        {
            scroll.OrNull()?.OnDrag(eventData);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (scrolling)
        {
            scroll.OrNull()?.OnEndDrag(eventData);
        }
        else
        {
            detectSwipe.OrNull()?.OnEndDrag(eventData);
        }
    }
}
