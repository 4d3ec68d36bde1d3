/*
 * Collects the animators under its object once at start, then runs one endless routine that fires
 * the same trigger on each in list order.
 */
using System.Collections;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Shell.UI;

/// <summary>A wave through a title's letters: each letter's animator is fired in turn, then a pause, for ever.</summary>
public sealed class TextAnimation : Component
{
    private const string TriggerName = "Animate";
    private const float TimeBetweenLetters = 0.15f;
    private const float TimeBetweenWaves = 0.5f;

    public List<Animator> animators = new();

    private readonly WaitForSeconds betweenLetters = new(TimeBetweenLetters);
    private readonly WaitForSeconds betweenWaves = new(TimeBetweenWaves);

    protected override void OnStart()
    {
        animators.Clear();
        GameObject.GetComponentsInChildren(animators);
        StartRoutine(Animate());
    }

    private IEnumerator Animate()
    {
        while (true)
        {
            for (var i = 0; i < animators.Count; i++)
            {
                var animator = animators[i];
                if (animator.IsAlive())
                {
                    animator.SetTrigger(TriggerName);
                }

                // Waited even after a skipped animator, so a dead letter leaves its gap in the
                // wave; five letters take 5 × 0.15 + 0.5 = 1.25 seconds a round.
                yield return betweenLetters;
            }

            // With no animators this is the only yield, and it keeps the endless loop from
            // blocking the game.
            yield return betweenWaves;
        }
    }
}
