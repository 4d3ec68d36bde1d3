using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Shell.UI;

/// <summary>Removes its object a while after it appears (pop-ups, floating coins).</summary>
public sealed class SelfDestruct : Component
{
    public float time = 0.8f;

    protected override void OnStart() => StartRoutine(DestroyAfter(this, time));

    /// <summary>Waits seconds of real time, then destroys the owner's object.</summary>
    internal static IEnumerator DestroyAfter(Component owner, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Destroy(owner.GameObject);
    }
}
