using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.House;

/// <summary>A drop zone: it swells while something is over it and takes a pressed, undragged <see cref="Drag"/> object in.</summary>
public sealed class Colisor : Component, ITriggerStay, ITriggerExit
{
    public static readonly Vector3 SwollenScale = new(1.2f, 1.2f, 0f);
    public static readonly Vector3 RestingScale = new(1f, 1f, 0f);

    public GameObject? objectToBeShown;
    public GameObject? objectToBeHidden2;

    public void OnTriggerStay(Collider2D other)
    {
        if (objectToBeShown.IsAlive())
        {
            objectToBeShown.Transform.LocalScale = SwollenScale;
        }

        // Something without a Drag has no flag to read: it only swells the zone.
        var drag = other.GameObject.GetComponent<Drag>();
        if (!drag.IsAlive() || !drag.notDraggingAnymore)
        {
            return;
        }

        other.GameObject.Transform.Position = Transform.Position;
        Destroy(other.GameObject);
        objectToBeShown.OrNull()?.SetActive(false);
        objectToBeHidden2.OrNull()?.SetActive(true);
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (objectToBeShown.IsAlive())
        {
            objectToBeShown.Transform.LocalScale = RestingScale;
        }
    }
}
