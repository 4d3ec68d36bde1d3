namespace Zulos.Engine.Physics;

/// <summary>Told when a solid collider on this object still touches a solid collider, once every physics step.</summary>
public interface ICollisionStay
{
    void OnCollisionStay(Collision2D collision);
}
