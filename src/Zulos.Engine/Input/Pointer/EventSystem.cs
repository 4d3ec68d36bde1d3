using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Engine.Input.Pointer;

/// <summary>
/// Routes the pointer to objects in the events phase of the frame: it asks the raycasters (lower priority first)
/// for the topmost object and delivers enter and exit, down (the pressed object keeps the pointer until release),
/// begin drag past a small threshold, drag, and on release up, click (released over the pressed object) and end
/// drag, plus a hold call every frame the button is held. Each goes to the first component up the hierarchy
/// that handles it. One per game, made when first asked for.
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far (virtual pixels) the pointer moves from the press before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly List<IPointerRaycaster> raycasters = new();
    private readonly List<RaycastHit> hits = new();
    private readonly List<int> hitPriorities = new();
    private readonly PointerEventData data = new();
    private GameObject? hovered;
    private GameObject? pressedRaw;
    private Component? clickHandler;
    private GameObject? dragObject;
    private bool dragging;
    private Vector2 lastPosition;

    internal EventSystem(Game game)
    {
        Game = game;
    }

    public Game Game { get; }

    /// <summary>The control last pressed (or set), which keyboard-driven controls such as input fields follow.</summary>
    public GameObject? CurrentSelected
    {
        get => currentSelected.OrNull();
        private set => currentSelected = value;
    }

    private GameObject? currentSelected;

    /// <summary>The event system of the game running on this thread.</summary>
    public static EventSystem Current => For(Game.Current);

    public static EventSystem For(Game game) => game.Pointer;

    public void SetSelected(GameObject? selected) => CurrentSelected = selected;

    public void AddRaycaster(IPointerRaycaster raycaster)
    {
        if (raycasters.Contains(raycaster))
        {
            return;
        }

        var index = raycasters.Count;
        while (index > 0 && raycasters[index - 1].Priority > raycaster.Priority)
        {
            index--;
        }

        raycasters.Insert(index, raycaster);
    }

    public void RemoveRaycaster(IPointerRaycaster raycaster) => raycasters.Remove(raycaster);

    /// <summary>
    /// Fills the list with every hit at the point, topmost first: lower raycaster priority first, and among
    /// raycasters of one priority by sorting layer, then order (higher first), then depth (nearer first).
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastHit> results)
    {
        results.Clear();
        hitPriorities.Clear();
        for (var i = 0; i < raycasters.Count; i++)
        {
            var before = results.Count;
            raycasters[i].Raycast(screenPoint, results);
            for (var k = before; k < results.Count; k++)
            {
                hitPriorities.Add(raycasters[i].Priority);
            }
        }

        // A stable insertion sort: each raycaster's own order stays where keys tie.
        for (var i = 1; i < results.Count; i++)
        {
            var hit = results[i];
            var priority = hitPriorities[i];
            var j = i - 1;
            while (j >= 0 && hitPriorities[j] == priority && Above(hit, results[j]))
            {
                results[j + 1] = results[j];
                hitPriorities[j + 1] = hitPriorities[j];
                j--;
            }

            results[j + 1] = hit;
            hitPriorities[j + 1] = priority;
        }
    }

    internal void Step()
    {
        var input = Game.Input;
        var position = input.PointerPosition;
        var moved = position != lastPosition;
        var busy = moved || input.PointerPressed || input.PointerReleased || input.PointerHeld;
        if (!busy)
        {
            return;
        }

        RaycastAll(position, hits);
        var top = hits.Count > 0 ? hits[0] : default;
        var over = hits.Count > 0 && top.Target.IsAlive() ? top.Target : null;
        data.Position = position;
        data.Delta = position - lastPosition;
        lastPosition = position;
        data.PointerEnter = over;

        UpdateHover(over);
        if (input.PointerPressed)
        {
            Press(over, position);
        }

        if (pressedRaw is not null || dragObject is not null)
        {
            if (input.PointerHeld || input.PointerReleased)
            {
                Drag(position, moved);
            }
        }

        if (input.PointerHeld && !input.PointerReleased && over is not null)
        {
            Deliver<IPointerHoldHandler>(FindHandler<IPointerHoldHandler>(over), static (h, d) => h.OnPointerHold(d));
        }

        if (input.PointerReleased)
        {
            Release(over);
        }
    }

    /// <summary>The first enabled component that implements the handler, from the object up its parents.</summary>
    public static T? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start.OrNull()?.Transform; t is not null; t = t.Parent)
        {
            var found = Own<T>(t.GameObject);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static T? Own<T>(GameObject go) where T : class
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return null;
        }

        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && c.Enabled && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    private static bool Above(RaycastHit a, RaycastHit b) =>
        a.SortingLayer != b.SortingLayer ? a.SortingLayer > b.SortingLayer
        : a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder
        : a.Depth < b.Depth;

    private void UpdateHover(GameObject? over)
    {
        if (over == hovered)
        {
            return;
        }

        var oldExit = FindHandler<IPointerExitHandler>(hovered);
        var newExit = FindHandler<IPointerExitHandler>(over);
        var oldEnter = FindHandler<IPointerEnterHandler>(hovered);
        var newEnter = FindHandler<IPointerEnterHandler>(over);
        hovered = over;
        if (oldExit is not null && !ReferenceEquals(oldExit, newExit))
        {
            Deliver(oldExit, static (h, d) => h.OnPointerExit(d));
        }

        if (newEnter is not null && !ReferenceEquals(newEnter, oldEnter))
        {
            Deliver(newEnter, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void Press(GameObject? over, Vector2 position)
    {
        data.PressPosition = position;
        data.PressCamera = hits.Count > 0 ? hits[0].Camera : null;
        data.Dragging = false;
        dragging = false;
        pressedRaw = over;
        CurrentSelected = FindSelectable(over);
        var down = FindHandler<IPointerDownHandler>(over);
        clickHandler = FindHandler<IPointerClickHandler>(over) as Component;
        dragObject = FindDragObject(over);
        data.PointerPress = (down as Component)?.GameObject ?? clickHandler?.GameObject;
        data.PointerDrag = dragObject;
        Deliver(down, static (h, d) => h.OnPointerDown(d));
    }

    private void Drag(Vector2 position, bool moved)
    {
        var drag = dragObject.OrNull();
        if (drag is null)
        {
            return;
        }

        if (!dragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            dragging = true;
            data.Dragging = true;

            // A drag taken by something else (a scroll view under a button) ends the press without a click.
            var press = data.PointerPress;
            if (pressedRaw is not null && press is not null && press != drag)
            {
                Deliver(FindHandler<IPointerUpHandler>(pressedRaw), static (h, d) => h.OnPointerUp(d));
                pressedRaw = null;
                clickHandler = null;
                data.PointerPress = null;
            }

            DeliverOn<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
        }

        if (dragging && moved)
        {
            DeliverOn<IDragHandler>(drag, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(GameObject? over)
    {
        var raw = pressedRaw;
        var click = clickHandler;
        var drag = dragObject;
        var wasDragging = dragging;
        pressedRaw = null;
        clickHandler = null;
        dragObject = null;
        dragging = false;
        if (raw is not null)
        {
            Deliver(FindHandler<IPointerUpHandler>(raw), static (h, d) => h.OnPointerUp(d));
            if (click is not null && click.IsLive && ReferenceEquals(FindHandler<IPointerClickHandler>(over), click))
            {
                Deliver(click as IPointerClickHandler, static (h, d) => h.OnPointerClick(d));
            }
        }

        if (wasDragging && drag.IsAlive())
        {
            DeliverOn<IEndDragHandler>(drag, static (h, d) => h.OnEndDrag(d));
        }

        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    private void Deliver<T>(T? handler, Action<T, PointerEventData> call) where T : class
    {
        if (handler is null)
        {
            return;
        }

        data.Used = false;
        try
        {
            call(handler, data);
        }
        catch (Exception e) when (e is not FrameException)
        {
            Game.ReportException(e, handler as Component);
        }
    }

    private void DeliverOn<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].Enabled && !components[i].IsDestroyed)
            {
                Deliver(handler, call);
            }
        }
    }

    private static GameObject? FindDragObject(GameObject? start)
    {
        for (var t = start.OrNull()?.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (Own<IDragHandler>(go) is not null || Own<IBeginDragHandler>(go) is not null || Own<IEndDragHandler>(go) is not null)
            {
                return go;
            }
        }

        return null;
    }

    private static GameObject? FindSelectable(GameObject? start)
    {
        for (var t = start.OrNull()?.Transform; t is not null; t = t.Parent)
        {
            if (Own<ISelectable>(t.GameObject) is Component c)
            {
                return c.GameObject;
            }
        }

        return null;
    }
}
