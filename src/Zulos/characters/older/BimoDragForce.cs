/*
 * Carries a character with the pointer and throws it on release. OnBeginDrag turns off the
 * animator, tickling, button, collider and physics body so that only OnDrag moves the object;
 * OnEndDrag turns tickling, button, body and collider back on and then applies a force. The
 * references are looked up once in OnCreate, and one that is missing just skips its step. The
 * dragging flag goes up with a drag and comes down in OnPointerUp, not in OnEndDrag.
 */
using System.Collections;
using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;

namespace Zulos.Characters;

/// <summary>Drags an older tickled character with the pointer and flings it by the drag's last movement.</summary>
public sealed class BimoDragForce : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public const float FORCE_FACTOR = 0.5f;
    public const float SETTLE_WAIT = 0.3f;

    public TickleBimo? tickleBimo;
    public Animator? animator;
    public Button? bimoButton;
    public Rigidbody2D? rb2D;
    public BoxCollider2D? bc2d;

    /// <summary>Kept as set on the scene object; nothing reads it.</summary>
    public float lerpSpeed;

    public RectTransform? rectTransform;
    public bool dragging;

    protected override void OnCreate()
    {
        tickleBimo = GetComponent<TickleBimo>();
        animator = GetComponent<Animator>();
        bimoButton = GetComponent<Button>();
        rb2D = GetComponent<Rigidbody2D>();
        bc2d = GetComponent<BoxCollider2D>();
        rectTransform = GameObject.RectTransform;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        SetEnabled(animator, false);
        SetEnabled(tickleBimo, false);
        SetEnabled(bimoButton, false);
        if (rb2D.IsAlive())
        {
            rb2D.BodyType = RigidbodyType2D.Kinematic;
            // With simulation off, neither gravity nor contacts can pull the body away from the
            // position OnDrag writes.
            rb2D.Simulated = false;
        }

        SetEnabled(bc2d, false);
        if (tickleBimo.IsAlive())
        {
            tickleBimo.onAir = true;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        var camera = Game.Drawing.MainCamera;
        if (camera.IsAlive())
        {
            var p = camera.ScreenToWorld(eventData.Position);
            // Z is set to 0 at each step, so a depth the character had before the drag is lost.
            Transform.Position = new Vector3(p.X, p.Y, 0f);
        }

        dragging = true;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // The wait holds nothing back: it only runs its course, as it always has.
        StartRoutine(Settle());
        SetEnabled(tickleBimo, true);
        SetEnabled(bimoButton, true);
        if (rb2D.IsAlive())
        {
            // The body must be dynamic and simulated again before AddForce below, since a
            // kinematic body does not respond to forces.
            rb2D.BodyType = RigidbodyType2D.Dynamic;
            rb2D.Simulated = true;
        }

        SetEnabled(bc2d, true);
        // The last pointer movement sets both direction and strength: a delta of (40, 10) gives a
        // force of (20, 5).
        rb2D.OrNull()?.AddForce(eventData.Delta * FORCE_FACTOR);
    }

    public void OnPointerUp(PointerEventData eventData) => OnPointerUp();

    /// <summary>Called by a control when the pointer lets go.</summary>
    public void OnPointerUp() => dragging = false;

    private static IEnumerator Settle()
    {
        yield return new WaitForSeconds(SETTLE_WAIT);
    }

    private static void SetEnabled(Component? component, bool on)
    {
        if (component.IsAlive())
        {
            component.Enabled = on;
        }
    }
}
