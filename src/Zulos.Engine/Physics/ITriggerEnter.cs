namespace Zulos.Engine.Physics;

/// <summary>Told when a trigger collider on this object, or touching it, began to overlap another collider.</summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider2D other);
}
