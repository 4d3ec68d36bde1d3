namespace Zulos.Engine.Physics;

/// <summary>Told when a solid collider on this object began to touch a solid collider.</summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Collision2D collision);
}
