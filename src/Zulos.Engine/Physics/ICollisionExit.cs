namespace Zulos.Engine.Physics;

/// <summary>Told when a solid collider on this object stopped touching a solid collider (see the contact-end rule in docs/engine.md).</summary>
public interface ICollisionExit
{
    void OnCollisionExit(Collision2D collision);
}
