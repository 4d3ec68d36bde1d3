/*
 * Makes bubbles one after another while the held soap stays on a character. Entering the character
 * stores its "Interactables" child and sets canInstanatiateBubbles, staying starts MakeBubble, and
 * leaving clears the flag. makingBubble keeps a second routine from starting during the wait.
 */
using System.Collections;
using System.Numerics;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;

namespace Zulos.House;

/// <summary>Held on a character, the soap covers it with bubbles; each adds hygiene while it is below 10.</summary>
public sealed class Soap : InteractableTool
{
    public const float HYGIENE_LIMIT = 10f;
    public const float BUBBLE_SECONDS = 0.05f;

    public bool canInstanatiateBubbles;
    public bool makingBubble;
    public bool isSoapDone;

    public event EventHandler<bool>? onSoapDone;

    protected override AudioClip? LoopClip => Editor?.bubblesSFX;

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!IsCharacter(other))
        {
            return;
        }

        if (IsHeld)
        {
            StartLoop();
        }

        // New bubbles become children of this transform, so they go with the character; if it is
        // missing, no bubble is made, though hygiene still rises.
        tamagoInteractable = other.GameObject.Transform.Find("Interactables");
        canInstanatiateBubbles = true;
    }

    public override void OnTriggerExit(Collider2D other)
    {
        base.OnTriggerExit(other);
        if (!IsCharacter(other))
        {
            return;
        }

        if (IsHeld)
        {
            StopLoop();
        }

        canInstanatiateBubbles = false;
    }

    public override void OnTriggerStay(Collider2D other)
    {
        base.OnTriggerStay(other);
        if (IsCharacter(other) && canInstanatiateBubbles && IsHeld && !makingBubble)
        {
            StartRoutine(MakeBubble());
        }
    }

    private IEnumerator MakeBubble()
    {
        makingBubble = true;
        yield return new WaitForSecondsRealtime(BUBBLE_SECONDS);
        // The soap may have left the character during the wait. makingBubble must be cleared on
        // this way out too, or no further bubble could start.
        if (!canInstanatiateBubbles)
        {
            makingBubble = false;
            yield break;
        }

        var template = InteractablesHelper.Instance.OrNull()?.bubblesPrefab;
        if (template is not null && tamagoInteractable.IsAlive())
        {
            var bubble = GameObject.Instantiate(template, tamagoInteractable);
            bubble.Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y, -995f);
            var renderer = bubble.GetComponent<SpriteRenderer>();
            if (renderer.IsAlive())
            {
                renderer.SortingOrder = 995;
            }
        }

        makingBubble = false;
        if (!tamago.IsAlive())
        {
            yield break;
        }

        // The bubble that reaches the limit does not finish the job; the next one does. At 9.5 one
        // bubble gives 10, and the following one, finding 10, raises onSoapDone, once as long as
        // isSoapDone stays set.
        if (tamago.Hygiene < HYGIENE_LIMIT)
        {
            tamago.Hygiene += 0.5f;
        }
        else if (!isSoapDone)
        {
            isSoapDone = true;
            onSoapDone?.Invoke(this, true);
        }
    }
}
