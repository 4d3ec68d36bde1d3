using Zulos.Engine.Animation;
using Zulos.Engine.Core;

namespace Zulos.MiniGames.FoodTower;

/// <summary>The squash of an ingredient button's picture.</summary>
public sealed class FoodTowerAnimationPlayer : Component
{
    public Animator? animator;

    protected override void OnCreate() => animator = GetComponent<Animator>();

    public void PlayAnimation()
    {
        if (animator.IsAlive())
        {
            animator.Enabled = false;
            animator.Enabled = true;
        }
    }

    /// <summary>The end event of the squash.</summary>
    public void DisableAnimation()
    {
        if (animator.IsAlive())
        {
            animator.Enabled = false;
        }
    }
}
