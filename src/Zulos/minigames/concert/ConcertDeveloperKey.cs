/*
 * Polls the key each frame and leaves the work to the window: closing is tried first and has no
 * conditions, while opening has to pass further checks.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Progression;
using Zulos.Shell;

namespace Zulos.MiniGames.Concert;

/// <summary>Developer builds only: Ctrl+6 opens the concert window, or closes it when it is open.</summary>
public sealed class ConcertDeveloperKey : Component
{
    public ConcertJobUI? concertJobUI;

    protected override void OnUpdate()
    {
        var window = concertJobUI.OrNull();
        if (window is null || !Game.Input.Pressed(Key.Digit6, KeyModifiers.Ctrl))
        {
            return;
        }

        if (window.IsOpen)
        {
            window.DisableJobWindow();
            return;
        }

        var hub = GlobalObjects.instance.OrNull();
        // Opening waits while a modal window, a game or the outfit change is on; with no hub
        // alive, only the first two count.
        if (ModalWindows.AnyOpen || TasksDeveloperKey.AGameRuns() || (hub is not null && hub.isOutfitChangeTime))
        {
            return;
        }

        window.EnableJobWindow();
    }
}
