using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Tweening;
using Zulos.Shell.UI;

namespace Zulos.Progression;

/// <summary>
/// On an object a hand points at: hides the hand when the object is pressed, and removes it, with itself, a minute
/// after it came.
/// </summary>
public sealed class HandSinalizerDirection : Component
{
    public const float TIME_TO_DISABLE = 60f;
    private const float MOVE_SECONDS = 1f;

    public GameObject? handObject;
    public float timer;

    private readonly List<RaycastHit> hits = new();

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (timer >= TIME_TO_DISABLE)
        {
            ClearHand();
            return;
        }

        if (Game.Input.PointerPressed && handObject.IsAlive() && handObject.ActiveSelf && IsPressed())
        {
            handObject.SetActive(false);
        }
    }

    /// <summary>Removes the hand and this component.</summary>
    public void ClearHand()
    {
        if (handObject.IsAlive())
        {
            Tweens.Kill(handObject.Transform);
            Destroy(handObject);
        }

        handObject = null;
        Destroy(this);
    }

    /// <summary>The hand moves, after a second, to where <paramref name="direction"/> stands now and back, over and over.</summary>
    public void SetDirection(Transform direction, GameObject objectToAnimate)
    {
        ArgumentNullException.ThrowIfNull(direction);
        ArgumentNullException.ThrowIfNull(objectToAnimate);
        handObject = objectToAnimate;
        objectToAnimate.Transform.TweenPosition(direction.Position, MOVE_SECONDS).SetDelay(1f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The hand pulses where it stands.</summary>
    public void SetAnimate(GameObject objectToAnimate)
    {
        ArgumentNullException.ThrowIfNull(objectToAnimate);
        handObject = objectToAnimate;
        objectToAnimate.AddComponent<GUIPong>();
    }

    // Whether the press of this frame landed on the pointed object (or one of its parts).
    private bool IsPressed()
    {
        EventSystem.For(Game).RaycastAll(Game.Input.PointerPosition, hits);
        if (hits.Count == 0)
        {
            return false;
        }

        for (var t = hits[0].Target.Transform; t is not null; t = t.Parent)
        {
            if (t == Transform)
            {
                return true;
            }
        }

        return false;
    }
}
