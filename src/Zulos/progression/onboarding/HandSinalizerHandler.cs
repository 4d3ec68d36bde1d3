using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.Progression;

/// <summary>Puts an animated pointing hand on an object of the screen: one that pulses in place, or one that moves towards a point and back.</summary>
public sealed class HandSinalizerHandler : Component
{
    /// <summary>The hand for an object of the world.</summary>
    public Template? handObject;

    /// <summary>The hand for an interface element.</summary>
    public Template? uiHandObject;

    public static HandSinalizerHandler? instance
    {
        get => Singleton<HandSinalizerHandler>.Get();
        set => Singleton<HandSinalizerHandler>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    /// <summary>A hand on <paramref name="place"/> that moves to where <paramref name="direction"/> stands now, and back, without end.</summary>
    public GameObject? MakeNewHandSinalizer(GameObject place, Transform direction)
    {
        ArgumentNullException.ThrowIfNull(place);
        ArgumentNullException.ThrowIfNull(direction);
        var hand = MakeHand(place.Transform);
        if (hand is null)
        {
            return null;
        }

        place.AddComponent<HandSinalizerDirection>().SetDirection(direction, hand);
        return hand;
    }

    /// <summary>A hand on <paramref name="place"/> that pulses where it stands.</summary>
    public GameObject? MakeNewHandSinalizer(Transform place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var hand = MakeHand(place);
        if (hand is null)
        {
            return null;
        }

        place.GameObject.AddComponent<HandSinalizerDirection>().SetAnimate(hand);
        return hand;
    }

    private GameObject? MakeHand(Transform place)
    {
        var template = place.GameObject.RectTransform is null ? handObject : uiHandObject ?? handObject;
        if (template is null)
        {
            Log.Warning($"There is no hand to point at {place.GameObject.Name}.");
            return null;
        }

        return GameObject.Instantiate(template, place);
    }
}
