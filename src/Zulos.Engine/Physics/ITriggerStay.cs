namespace Zulos.Engine.Physics;

/// <summary>Told when a trigger collider on this object, or touching it, still overlaps another collider, once every physics step.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider2D other);
}
