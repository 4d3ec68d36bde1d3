using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Shell;

namespace Zulos.Progression;

/// <summary>Developer builds only: Ctrl+8 opens the task list, or closes it when it is open.</summary>
public sealed class TasksDeveloperKey : Component
{
    public TasksUI? tasksUI;

    protected override void OnUpdate()
    {
        if (!Game.Input.Pressed(Key.Digit8, KeyModifiers.Ctrl) || !tasksUI.IsAlive())
        {
            return;
        }

        if (tasksUI.GameObject.ActiveSelf)
        {
            tasksUI.EnableWindow(false);
            return;
        }

        // Only over the house view: never over another window, the editor or a game being played.
        var menus = GlobalObjects.instance.OrNull()?.downMenu;
        if (ModalWindows.AnyOpen || AGameRuns() || !menus.IsAlive() || !menus.ActiveInHierarchy)
        {
            return;
        }

        tasksUI.EnableWindow(true);
    }

    /// <summary>Whether one of the games is being played.</summary>
    internal static bool AGameRuns()
    {
        var tasks = TasksHandler.instance.OrNull();
        if (tasks is null)
        {
            return false;
        }

        foreach (var game in new[] { tasks.foodTowerMGHandler, tasks.memoryMGHandler, tasks.tileMatchMGHandler, tasks.outfitMatchMGHandler, tasks.cakeRabbitMGHandler })
        {
            if (game.IsAlive() && game.IsBusy)
            {
                return true;
            }
        }

        return false;
    }
}
