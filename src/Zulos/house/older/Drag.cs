using System.Collections;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;

namespace Zulos.House;

/// <summary>
/// An interface element dragged by the pointer. Its flag tells a drop zone that it is pressed and not being dragged;
/// the seed bag and the watering can fly home when let go.
/// </summary>
public sealed class Drag : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public const string WateringCan = "WateringCan";
    public const string SeedBag = "SeedBag";
    public const float RETURN_TIME = 1f;
    public const float NOT_DRAGGING_WAIT = 0.3f;

    public bool notDraggingAnymore;

    private RectTransform? rect;

    protected override void OnCreate() => rect = GameObject.RectTransform;

    public void OnPointerDown(PointerEventData eventData)
    {
        notDraggingAnymore = true;
        if (GameObject.Name == WateringCan)
        {
            SetCollider(true);
            Tweens.Kill(GameObject);
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => notDraggingAnymore = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (rect is not null)
        {
            rect.AnchoredPosition += eventData.Delta;
        }

        notDraggingAnymore = false;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        notDraggingAnymore = false;
        if (rect is null || (GameObject.Name != WateringCan && GameObject.Name != SeedBag))
        {
            return;
        }

        // Out of reach of every contact until it is home again.
        SetCollider(false);
        rect.TweenAnchoredPosition(Vector2.Zero, RETURN_TIME).SetEase(Ease.InOutExpo).SetTarget(GameObject).OnComplete(() => SetCollider(true));
    }

    /// <summary>Sets the flag and waits a moment; nothing in the game calls it.</summary>
    public IEnumerator notDragging()
    {
        notDraggingAnymore = true;
        yield return new WaitForSeconds(NOT_DRAGGING_WAIT);
    }

    private void SetCollider(bool on)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box.IsAlive())
        {
            box.Enabled = on;
        }
    }
}
