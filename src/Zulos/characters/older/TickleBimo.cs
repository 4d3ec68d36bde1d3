/*
 * Raises a character's happiness while the pointer is held over it, and pushes it upward on
 * request. The pointer handlers record hovering and, on exit, reset the countdowns; OnUpdate runs
 * them down and adds the happiness. OnUpdate also derives onAir from the body's vertical speed,
 * and AddForceToCharacter reads it to refuse a hop in mid-air.
 */
using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Outfits;
using Zulos.Talk;

namespace Zulos.Characters;

/// <summary>An older character that gets happier while it is held under the pointer for a while, and hops on a call.</summary>
public sealed class TickleBimo : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float REMAINING_TIME = 5f;
    public const float CLICK_OVER_TIME = 3f;
    public const float HAPPY_PER_FRAME = 0.03f;

    public GameObject? tamagoBody;
    public AnimaBimoDialogue? animaBimoDialogue;
    public Tamago? tamago;
    public SetOutfit? setOutfit;
    public Rigidbody2D? rb;
    public Animator? animator;
    public float timeRemaining = REMAINING_TIME;
    public float timeMouseClickOver = CLICK_OVER_TIME;
    public bool changeFace;
    public bool onAir;

    private bool pointerOver;
    private bool warned;

    protected override void OnStart()
    {
        var handler = GameObject.Find("TamagoHandler");
        setOutfit = handler?.GetComponent<SetOutfit>();
        tamago = handler?.GetComponent<Tamago>();
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        // Counts down with or without the pointer; once spent, changeFace keeps its value until
        // the pointer leaves.
        if (timeRemaining > 0f)
        {
            timeRemaining -= Time.DeltaTime;
            changeFace = true;
        }

        if (rb.IsAlive())
        {
            var still = rb.Velocity.Y == 0f;
            if (animator.IsAlive() && animator.Enabled != still)
            {
                animator.Enabled = still;
            }

            onAir = !still;
        }

        if (!pointerOver || !Game.Input.PointerHeld)
        {
            return;
        }

        // Releasing without leaving keeps the time already counted, so two holds of 1.5 seconds
        // together reach the 3-second threshold.
        timeMouseClickOver -= Time.DeltaTime;
        if (!changeFace || timeMouseClickOver > 0f)
        {
            return;
        }

        if (!tamago.IsAlive())
        {
            if (!warned)
            {
                warned = true;
                Log.Warning($"{Name}: no character on an object named TamagoHandler; tickling changes nothing.");
            }

            return;
        }

        // Added per frame, not scaled by elapsed time: 60 frames past the threshold add 1.8.
        tamago.Happy += HAPPY_PER_FRAME;
    }

    public void OnPointerEnter(PointerEventData eventData) => pointerOver = true;

    public void OnPointerExit(PointerEventData eventData)
    {
        pointerOver = false;
        // Refilled so that the next update can set changeFace again after it is cleared here.
        timeRemaining = REMAINING_TIME;
        timeMouseClickOver = CLICK_OVER_TIME;
        changeFace = false;
    }

    /// <summary>Does nothing; a control may still call it.</summary>
    public void ONClick()
    {
    }

    public void AddForceToCharacter()
    {
        if (!onAir && rb.IsAlive())
        {
            // Replaces the whole velocity, so any sideways motion stops too.
            rb.Velocity = new Vector2(0f, 1f);
        }
    }
}
