/*
 * Builds the box objects that the physics tests place in their scenes and attaches contact logs to
 * them.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.Engine.Tests.Physics;

/// <summary>Boxes for physics scenes: with a body of the given type, or none (a collider on its own).</summary>
public static class PhysicsKit
{
    /// <summary>
    /// Gravity is off by default, so a dynamic box stays put unless a test asks otherwise; without
    /// a body the scale has no effect.
    /// </summary>
    public static GameObject Box(string name, Vector2 at, Vector2 size, RigidbodyType2D? body = null, bool trigger = false, int layer = 0, float gravityScale = 0f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = size;
            b.IsTrigger = trigger;
        });
        if (body is { } type)
        {
            go.AddComponent<Rigidbody2D>(r =>
            {
                r.BodyType = type;
                r.GravityScale = gravityScale;
            });
        }

        return go;
    }

    /// <summary>
    /// Returns the log so that callers can turn LogStays off in the same statement.
    /// </summary>
    public static ContactLog Log(GameObject go, List<string> journal) => go.AddComponent<ContactLog>(l => l.Journal = journal);
}
