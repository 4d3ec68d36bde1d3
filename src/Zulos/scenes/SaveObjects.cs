using Zulos.Engine.Core;
using Zulos.House;
using Zulos.Progression;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The managers whose state the save keeps, and the ones that follow days and versions.</summary>
public static class SaveObjects
{
    public static TasksHandler Build(GameManager hub, SaveHandler saveHandler)
    {
        var shell = new GameObject("Shell");
        shell.AddComponent<TimeBetweenPlay>();
        shell.AddComponent<VersionChecker>();
        shell.AddComponent<CheckForSave>();
        hub.inventory = new GameObject("Inventory").AddComponent<Inventory>();
        hub.houseRoomsHandler = new GameObject("HouseRoomsHandler").AddComponent<HouseRoomsHandler>();
        var tasks = new GameObject("TasksHandler").AddComponent<TasksHandler>();
        new GameObject("NewItems").AddComponent<NewItems>(n => n.saveHandler = saveHandler);
        return tasks;
    }
}
