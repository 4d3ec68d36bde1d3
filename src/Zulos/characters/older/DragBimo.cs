/*
 * Lets the pointer pick up, carry and fling a physics body, panning the camera when the pointer
 * nears a side of the screen. The press freezes the body and turns the wall colliders on, each
 * drag step moves the character, the drag's end adds a force, and the pointer's release gives the
 * body back to physics and turns the walls off. Press and release undo each other, so a press
 * without a drag also restores the body.
 */
using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.House;

namespace Zulos.Characters;

/// <summary>An older character picked up by the pointer: held still while pressed, carried while dragged, flung on release.</summary>
public sealed class DragBimo : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public const float FLING_FACTOR = 2f;

    /// <summary>The share of the screen's width at either side that pans the camera.</summary>
    public const float EDGE_SHARE = 0.08f;

    /// <summary>Raised when a drag of any of them begins; nothing listens.</summary>
    public static event EventHandler? OnDragStart;

    public Animator? animator;
    public Rigidbody2D? rb;
    public List<GameObject> walls = new();
    public float cameraSpeedOnBimoDrag = 100f;
    public bool isDragging;

    protected override void OnCreate()
    {
        if (!animator.IsAlive())
        {
            animator = GetComponent<Animator>();
        }

        if (!rb.IsAlive())
        {
            rb = GetComponent<Rigidbody2D>();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (rb.IsAlive())
        {
            rb.BodyType = RigidbodyType2D.Kinematic;
            rb.Constraints = RigidbodyConstraints2D.FreezePosition;
        }

        SetWalls(true);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDragging = true;
        // Stands the character upright, since a body that was tumbling may be picked up at an
        // angle.
        Transform.LocalEulerAngles = Vector3.Zero;
        OnDragStart?.Invoke(this, EventArgs.Empty);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Set again at each drag step, so one may still be pending at release; OnPointerUp clears
        // it to keep the pulled animation from starting after the character is let go.
        animator.OrNull()?.SetTrigger("Pulled");
        var camera = Game.Drawing.MainCamera;
        if (!camera.IsAlive())
        {
            return;
        }

        var p = camera.ScreenToWorld(eventData.Position);
        // Only X and Y follow the pointer; the character keeps its own depth.
        Transform.LocalPosition = new Vector3(p.X, p.Y, Transform.LocalPosition.Z);

        var limiter = camera.GetComponent<CameraLimiter>();
        if (limiter.IsAlive())
        {
            var here = limiter.Transform.LocalPosition;
            // On a screen 1000 wide, a pointer at 920 or beyond asks for a camera X 100 higher, at
            // 80 or below one 100 lower, and in between the camera's own X.
            var x = eventData.Position.X >= (1f - EDGE_SHARE) * Camera.ScreenWidth ? here.X + cameraSpeedOnBimoDrag
                : eventData.Position.X <= EDGE_SHARE * Camera.ScreenWidth ? here.X - cameraSpeedOnBimoDrag
                : here.X;
            limiter.MoveCamera(new Vector3(x, here.Y, 0f));
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Log.Info($"Drag delta: {eventData.Delta}");
        rb.OrNull()?.AddForce(eventData.Delta * FLING_FACTOR);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (rb.IsAlive())
        {
            rb.BodyType = RigidbodyType2D.Dynamic;
            rb.Simulated = true;
            // Replaces the position freeze from the press, so the body can move again but not
            // rotate.
            rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        }

        animator.OrNull()?.ResetTrigger("Pulled");
        isDragging = false;
        SetWalls(false);
    }

    private void SetWalls(bool on)
    {
        foreach (var wall in walls)
        {
            var box = wall.IsAlive() ? wall.GetComponent<BoxCollider2D>() : null;
            if (box.IsAlive())
            {
                box.Enabled = on;
            }
        }
    }
}
