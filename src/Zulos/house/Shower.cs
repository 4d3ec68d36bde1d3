/*
 * Replaces the bubbles a held shower touches with water drops, one at a time. Entering a trigger
 * whose name contains "Bubbles" sets canInstanatiateWaterDrop, staying there starts Wash, and
 * leaving clears the flag. While makingWaterDrop is set no second wash starts. Once AnyOther finds
 * no further bubble, onShowerDone is raised.
 */
using System.Collections;
using System.Numerics;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;

namespace Zulos.House;

/// <summary>Held over the bubbles, the shower washes each into water drops; each adds hygiene while it is below 50.</summary>
public sealed class Shower : InteractableTool
{
    public const float HYGIENE_LIMIT = 50f;
    public const float WASH_SECONDS = 0.05f;

    public bool canInstanatiateWaterDrop;
    public bool makingWaterDrop;
    public bool isShowerDone;

    public event EventHandler<bool>? onShowerDone;

    protected override AudioClip? LoopClip => Editor?.showerSFX;

    protected override void OnStart()
    {
        // Filled in before base.OnStart runs, and only where no prefab has been set.
        animationAdditionalObjectPrefab ??= HouseInteractablesPrefabsHolder.instance.OrNull()?.showerDropsAnimationPrefab;
        base.OnStart();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        WorkOnCharacter(other, begins: true);

        if (other.GameObject.Name.Contains("Bubbles", StringComparison.Ordinal))
        {
            canInstanatiateWaterDrop = true;
        }
    }

    public override void OnTriggerExit(Collider2D other)
    {
        base.OnTriggerExit(other);
        WorkOnCharacter(other, begins: false);

        if (other.GameObject.Name.Contains("Bubbles", StringComparison.Ordinal))
        {
            canInstanatiateWaterDrop = false;
        }
    }

    public override void OnTriggerStay(Collider2D other)
    {
        base.OnTriggerStay(other);
        if (other.GameObject.Name.Contains("Bubbles", StringComparison.Ordinal) && canInstanatiateWaterDrop && IsHeld && !makingWaterDrop)
        {
            StartRoutine(Wash(other.GameObject));
        }
    }

    private IEnumerator Wash(GameObject bubble)
    {
        makingWaterDrop = true;
        // Position and parent are read before the wait, since the bubble may be gone when it ends;
        // the drops still appear where it was.
        var at = bubble.Transform.Position;
        var parent = bubble.Transform.Parent;
        yield return new WaitForSecondsRealtime(WASH_SECONDS);
        var template = InteractablesHelper.Instance.OrNull()?.waterDropsPrefab;
        // Without a template or parent no drops appear, but the bubble is still removed and
        // counted.
        if (template is not null && parent.IsAlive())
        {
            var drops = GameObject.Instantiate(template, parent);
            drops.Transform.Position = new Vector3(at.X, at.Y, -995f);
            var renderer = drops.GetComponent<SpriteRenderer>();
            if (renderer.IsAlive())
            {
                renderer.SortingOrder = 995;
            }
        }

        makingWaterDrop = false;
        if (bubble.IsAlive())
        {
            Destroy(bubble);
        }

        // Each bubble adds 0.5 below the limit: 49.5 becomes 50, and the next bubble leaves it
        // there.
        if (tamago.IsAlive() && tamago.Hygiene < HYGIENE_LIMIT)
        {
            tamago.Hygiene += 0.5f;
        }

        // The flag is set before the event and not cleared in this class, so later washes do not
        // announce again.
        if (!isShowerDone && !AnyOther(parent, "Bubbles", bubble))
        {
            isShowerDone = true;
            onShowerDone?.Invoke(this, true);
        }
    }
}
