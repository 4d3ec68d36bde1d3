using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Progression;

/// <summary>Plays the burst of stars at a claim button when a task reward is claimed.</summary>
public sealed class StarsAnimationHandler : Component
{
    public Template? starsAnimationPrefab;

    /// <summary>Set in the scene; the effect plays under the button it is given instead.</summary>
    public Transform? placeToInstantiateStarsAnimation;

    public static StarsAnimationHandler? instance
    {
        get => Singleton<StarsAnimationHandler>.Get();
        set => Singleton<StarsAnimationHandler>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    /// <summary>
    /// Plays the stars under <paramref name="parent"/> where the pointer is, or at the parent's centre when the
    /// pointer is not over it (a claim by key or by code).
    /// </summary>
    public GameObject? EnableStarsAnimation(Transform parent)
    {
        if (starsAnimationPrefab is null || !parent.IsAlive())
        {
            return null;
        }

        var stars = GameObject.Instantiate(starsAnimationPrefab, parent);
        var place = Vector2.Zero;
        if (parent is RectTransform rect)
        {
            var r = rect.Rect;
            place = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
            var camera = parent.GameObject.GetComponentInParent<Canvas>()?.EventCamera;
            var pointer = Game.Input.PointerPosition;
            if (rect.Contains(pointer, camera) && rect.ScreenPointToLocalPoint(pointer, camera, out var local))
            {
                place = local;
            }
        }

        stars.Transform.LocalPosition = new Vector3(place, 0f);
        return stars;
    }
}
