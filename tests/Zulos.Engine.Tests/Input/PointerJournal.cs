/*
 * Records the pointer events that reach one component, so that tests can assert both their order
 * and their data. Handlers funnel into one method that appends a name to the journal and a
 * snapshot to the copies, which keeps the two lists parallel by index.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.Tests.Input;

/// <summary>Writes every pointer event it receives into a shared journal, with what the event carried.</summary>
public sealed class PointerJournal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IPointerHoldHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Settable so that a test can hand in its own list before events arrive.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    /// <summary>
    /// Off by default, because a hold repeats while the pointer stays down and would swamp order
    /// checks.
    /// </summary>
    public bool RecordHolds { get; set; }

    /// <summary>
    /// An entry matches the journal entry of the same index while both lists are cleared together.
    /// </summary>
    public List<PointerEventData> Copies { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Add("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Add("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Add("click", eventData);

    public void OnPointerEnter(PointerEventData eventData) => Add("enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Add("exit", eventData);

    public void OnPointerHold(PointerEventData eventData)
    {
        if (RecordHolds)
        {
            Add("hold", eventData);
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => Add("begin", eventData);

    public void OnDrag(PointerEventData eventData) => Add("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Add("end", eventData);

    /// <summary>
    /// Field values are copied so that later changes to the event object cannot alter what was
    /// recorded; the camera stays the same reference.
    /// </summary>
    private void Add(string what, PointerEventData e)
    {
        Journal.Add($"{Name}.{what}");
        Copies.Add(new PointerEventData
        {
            Position = e.Position,
            Delta = e.Delta,
            PressPosition = e.PressPosition,
            PressCamera = e.PressCamera,
            Dragging = e.Dragging,
        });
    }
}
