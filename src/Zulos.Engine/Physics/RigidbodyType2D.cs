namespace Zulos.Engine.Physics;

public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity, its transform or <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies.</summary>
    Kinematic,

    /// <summary>Does not move by itself; follows its transform.</summary>
    Static,
}
