using Zulos.Engine.Core;

namespace Zulos.Shell.UI;

/// <summary>Shows an object once a time has passed since this component was switched on.</summary>
public sealed class ShowObjectAfterTime : Component
{
    public GameObject objectToShowAfterTime = null!;
    public float time;
    public float timePassed;

    protected override void OnUpdate()
    {
        if (timePassed >= time)
        {
            objectToShowAfterTime.OrNull()?.SetActive(true);
            Enabled = false;
        }

        timePassed += Time.DeltaTime;
    }
}
