/*
 * Polls for Ctrl+7 on each update and toggles the store window through StoreWindowHandler, so that
 * its state event is raised too.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Shell;

namespace Zulos.Progression;

/// <summary>Developer builds only: Ctrl+7 opens the store, or closes it when it is open.</summary>
public sealed class StoreDeveloperKey : Component
{
    protected override void OnUpdate()
    {
        var store = StoreWindowHandler.instance.OrNull();
        if (!Game.Input.Pressed(Key.Digit7, KeyModifiers.Ctrl) || store is null || !store.storeWindow.IsAlive())
        {
            return;
        }

        // Closing is decided before the checks below: an open modal window, a running game or
        // hidden menus stop the store from opening, but not from closing.
        if (store.storeWindow.ActiveSelf)
        {
            store.ChangeWindowState(false);
            return;
        }

        var menus = GlobalObjects.instance.OrNull()?.downMenu;
        if (ModalWindows.AnyOpen || TasksDeveloperKey.AGameRuns() || !menus.IsAlive() || !menus.ActiveInHierarchy)
        {
            return;
        }

        store.ChangeWindowState(true);
    }
}
