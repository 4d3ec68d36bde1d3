using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Shell.UI;

/// <summary>Shows its children one after another each time it is switched on, and hides them all when switched off.</summary>
public sealed class EnableChildObjectsSlowly : Component
{
    public float timeBetween;

    private Routine? showing;

    protected override void OnEnabled() => showing = StartRoutine(ShowChildren());

    protected override void OnDisabled()
    {
        // Switching the component alone off must stop the run too, or it would show the children again.
        StopRoutine(showing);
        showing = null;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            t.GetChild(i).GameObject.SetActive(false);
        }
    }

    private IEnumerator ShowChildren()
    {
        var wait = new WaitForSecondsRealtime(timeBetween);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(true);
            yield return wait;
        }
    }
}
