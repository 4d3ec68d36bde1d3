using Zulos.Engine.Animation;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.MiniGames.FoodTower;

/// <summary>A falling piece: where it first touches the plate or the piece below, it stays, and squashes once.</summary>
public sealed class FoodTowerPrefab : Component, ICollisionEnter
{
    public Rigidbody2D? rb2D;
    public Animator? animator;
    public bool hasAnimated;
    public AudioSource? landSound;

    public void OnCollisionEnter(Collision2D collision)
    {
        if (rb2D.IsAlive())
        {
            rb2D.BodyType = RigidbodyType2D.Kinematic;
            rb2D.Velocity = System.Numerics.Vector2.Zero;
            rb2D.Constraints = RigidbodyConstraints2D.FreezePosition;
        }

        if (hasAnimated)
        {
            return;
        }

        hasAnimated = true;
        animator.OrNull()?.SetTrigger("Animate");
        landSound.OrNull()?.Play();
    }
}
