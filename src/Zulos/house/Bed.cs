using System.Collections;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>
/// A placed sleep piece: a character dropped on it with the pointer over the bed falls asleep, and one carried or
/// walking off it wakes. A character on the bed loses its shadow until it leaves.
/// </summary>
public sealed class Bed : Component, ITriggerEnter, ITriggerStay, ITriggerExit
{
    public const int BED_LAYER = Tamago.CARE_LAYER;
    public const int COLLIDER_FRAMES = 30;
    public const int REENABLE_FRAMES = 15;

    public PolygonCollider2D? polygonCollider;
    public Rigidbody2D? rb2D;
    public bool isMouseOver;
    public float zPositionOffset = -90f;

    private GlobalObjects? subscribed;

    protected override void OnStart()
    {
        GameObject.Layer = BED_LAYER;
        subscribed = GlobalObjects.instance.OrNull();
        if (subscribed is not null)
        {
            subscribed.onInventory += Instance_onInventory;
        }

        StartRoutine(TakeCollider());
        Transform.LocalPosition = new Vector3(0f, 0f, zPositionOffset);
    }

    protected override void OnDestroyed()
    {
        if (subscribed.IsAlive())
        {
            subscribed.onInventory -= Instance_onInventory;
        }
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (Sleeper(other) is { } tamago)
        {
            Shadow(tamago)?.SetActive(false);
        }
    }

    public void OnTriggerStay(Collider2D other)
    {
        if (!Game.Input.PointerReleased || Sleeper(other) is not { } tamago)
        {
            return;
        }

        isMouseOver = PointerOverBed();
        if (isMouseOver)
        {
            tamago.SetIsSleepTime(true, true);
        }
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (Sleeper(other) is not { } tamago)
        {
            return;
        }

        // Only a character that left by itself, carried off or walking, wakes: hiding, parking, posing it in the
        // bath or the editor, or a move by code leaves its sleep as it was.
        if (LeftUnderItsOwnPower(tamago))
        {
            tamago.CurrentState = Tamago.TamagoState.Dragged;
            tamago.SetIsSleepTime(false, true);
        }

        Shadow(tamago)?.SetActive(true);
    }

    private void Instance_onInventory(object? sender, bool open)
    {
        if (!open)
        {
            StartRoutine(EnableColliderAfterClose());
        }
    }

    private IEnumerator TakeCollider()
    {
        for (var i = 0; i < COLLIDER_FRAMES; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        polygonCollider = Outline();
        rb2D = GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
    }

    // The editor switches the pieces' outlines off as the inventory closes; the bed needs its own back on.
    private IEnumerator EnableColliderAfterClose()
    {
        for (var i = 0; i < REENABLE_FRAMES; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        var outline = Outline();
        if (outline is not null)
        {
            polygonCollider = outline;
            outline.Enabled = true;
        }
    }

    // The outline the object has now: the editor may have rebuilt it since the bed last looked.
    private PolygonCollider2D? Outline() => GetComponent<PolygonCollider2D>().OrNull();

    // A point query at the release: the carried character in front cannot hide the bed from it.
    private bool PointerOverBed()
    {
        var outline = Outline();
        var camera = Game.Drawing.MainCamera;
        if (outline is null || camera is null)
        {
            return false;
        }

        var p = camera.ScreenToWorld(Game.Input.PointerPosition);
        return outline.OverlapPoint(new Vector2(p.X, p.Y));
    }

    private static Tamago? Sleeper(Collider2D other) =>
        other.GameObject.Layer == InteractableTool.TAMAGO_LAYER ? other.GameObject.GetComponent<Tamago>().OrNull() : null;

    private static bool LeftUnderItsOwnPower(Tamago tamago)
    {
        if (!tamago.GameObject.ActiveInHierarchy || !tamago.IsActive || tamago.IsBeingEdited)
        {
            return false;
        }

        var drag = tamago.GetComponent<DragNubi>();
        if (drag.IsAlive() && drag.IsDragging)
        {
            return true;
        }

        var walk = tamago.GetComponent<TamagoAnimation>();
        return walk.IsAlive() && walk.IsMoving && tamago.CurrentState == Tamago.TamagoState.Moving;
    }

    private static GameObject? Shadow(Tamago tamago) =>
        tamago.Transform.ChildCount > 1 ? tamago.Transform.GetChild(1).GameObject : null;
}
