using System.Numerics;

namespace Zulos.Engine.Physics;

/// <summary>Two colliders that touch, kept from the step they began until they end.</summary>
internal sealed class ContactPair
{
    public Collider2D A { get; set; } = null!;

    public Collider2D B { get; set; } = null!;

    public long Key { get; set; }

    /// <summary>The last step in which the pair was found touching.</summary>
    public int Stamp { get; set; }

    public bool Trigger { get; set; }

    /// <summary>The pair has had its begin step.</summary>
    public bool Began { get; set; }

    /// <summary>A side that was told of the begin is owed the end; a hook may end the pair before the other side hears of it.</summary>
    public bool ToldA { get; set; }

    public bool ToldB { get; set; }

    public bool Ended { get; set; }

    public Vector2 Point { get; set; }

    /// <summary>From A towards B.</summary>
    public Vector2 Normal { get; set; }

    /// <summary>A's velocity minus B's before the step.</summary>
    public Vector2 RelativeVelocity { get; set; }

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
