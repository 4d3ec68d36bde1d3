namespace Zulos.Engine.Physics;

/// <summary>Told when a trigger collider on this object, or touching it, stopped overlapping another collider (see the contact-end rule in docs/engine.md).</summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider2D other);
}
