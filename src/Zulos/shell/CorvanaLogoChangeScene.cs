using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Shell;

/// <summary>Shows the logo for a few seconds, then moves on to the play scene.</summary>
public sealed class CorvanaLogoChangeScene : Component
{
    public const float TIME_TO_WAIT = 3.0f;

    protected override void OnStart()
    {
        StartRoutine(ChangeScene());
        StartRoutine(PaintHouseAhead());
    }

    // Once the logo's first frame is up, so the painting does not slow it.
    private IEnumerator PaintHouseAhead()
    {
        yield return null;
        Scenes.HousePaintAhead.Start(Game.Platform);
    }

    private IEnumerator ChangeScene()
    {
        yield return new WaitForSecondsRealtime(TIME_TO_WAIT);
        Game.Scenes.LoadScene(1);
    }
}
