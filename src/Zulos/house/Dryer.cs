/*
 * Touching a water drop while the tool is held starts a short routine that destroys the drop,
 * raises the character's hygiene and, once no other drop is left, announces that drying is done.
 * Each trigger callback runs the base tool's handling first. The destroyingWaterDrop flag lets one
 * drop through at a time, however many are touched.
 */
using System.Collections;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;

namespace Zulos.House;

/// <summary>Held over the water drops, the dryer dries them; each adds one hygiene, up to 100.</summary>
public sealed class Dryer : InteractableTool
{
    public const float DRY_SECONDS = 0.01f;

    public bool destroyingWaterDrop;
    public bool isDryerDone;

    public event EventHandler<bool>? onDryerDone;

    protected override AudioClip? LoopClip => Editor?.dryerSFX;

    protected override void OnStart()
    {
        animationAdditionalObjectPrefab ??= HouseInteractablesPrefabsHolder.instance.OrNull()?.windBlowerAnimationPrefab;
        base.OnStart();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        WorkOnCharacter(other, begins: true);
    }

    public override void OnTriggerExit(Collider2D other)
    {
        base.OnTriggerExit(other);
        WorkOnCharacter(other, begins: false);
    }

    public override void OnTriggerStay(Collider2D other)
    {
        base.OnTriggerStay(other);
        if (other.GameObject.Name.Contains("WaterDrops", StringComparison.Ordinal) && IsHeld && !destroyingWaterDrop)
        {
            StartRoutine(Dry(other.GameObject));
        }
    }

    private IEnumerator Dry(GameObject drop)
    {
        destroyingWaterDrop = true;
        // Read before the wait, because the drop may be gone afterwards and the search for
        // remaining drops still needs its parent.
        var parent = drop.Transform.Parent;
        yield return new WaitForSecondsRealtime(DRY_SECONDS);
        if (drop.IsAlive())
        {
            Destroy(drop);
        }

        // Cleared before the early exit below, so a missing character cannot block later drops.
        destroyingWaterDrop = false;
        if (!tamago.IsAlive())
        {
            yield break;
        }

        tamago.Hygiene += 1f;
        if (!isDryerDone && !AnyOther(parent, "WaterDrops", drop))
        {
            isDryerDone = true;
            onDryerDone?.Invoke(this, true);
        }
    }
}
