/*
 * Checks for Ctrl+T each frame and toggles the window through StudioHandler.ChangeWindowState,
 * doing nothing while no studio window is alive.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Progression;
using Zulos.Shell;

namespace Zulos.Outfits;

/// <summary>Developer builds only: Ctrl+T opens the studio, or closes it when it is open.</summary>
public sealed class StudioDeveloperKey : Component
{
    protected override void OnUpdate()
    {
        var studio = StudioHandler.Instance.OrNull();
        if (!Game.Input.Pressed(Key.T, KeyModifiers.Ctrl) || studio is null || !studio.studioWindow.IsAlive())
        {
            return;
        }

        // Closing is tested first, so an open modal window or running game blocks only opening.
        if (studio.studioWindow.ActiveSelf)
        {
            studio.ChangeWindowState(false);
            return;
        }

        if (!ModalWindows.AnyOpen && !TasksDeveloperKey.AGameRuns())
        {
            studio.ChangeWindowState(true);
        }
    }
}
