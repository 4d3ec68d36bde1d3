/*
 * Records contact hooks as lines of text so that tests can compare a whole sequence at once. The
 * six hooks pass through Write, which puts the object's own name first, so logs on several objects
 * can share one list and still be told apart.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.Engine.Tests.Physics;

/// <summary>Writes every contact hook its object receives as "object: hook other".</summary>
public sealed class ContactLog : Component, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter, ICollisionStay, ICollisionExit
{
    /// <summary>
    /// Settable so that a test can hand in a shared list, whose order then shows the order of calls
    /// across objects.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public List<Collision2D> Collisions { get; } = new();

    public bool LogStays { get; set; } = true;

    public void OnTriggerEnter(Collider2D other) => Write("enter", other);

    public void OnTriggerStay(Collider2D other)
    {
        if (LogStays)
        {
            Write("stay", other);
        }
    }

    public void OnTriggerExit(Collider2D other) => Write("exit", other);

    public void OnCollisionEnter(Collision2D collision)
    {
        // Kept whole, since the journal line loses the point, normal and velocity.
        Collisions.Add(collision);
        Write("collision enter", collision.Collider);
    }

    public void OnCollisionStay(Collision2D collision)
    {
        if (LogStays)
        {
            Write("collision stay", collision.Collider);
        }
    }

    public void OnCollisionExit(Collision2D collision) => Write("collision exit", collision.Collider);

    private void Write(string hook, Collider2D other) => Journal.Add($"{Name}: {hook} {other.Name}");
}
