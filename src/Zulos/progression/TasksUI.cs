using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.Progression;

/// <summary>The task list window: each time it opens it builds one row per task of the day, in order.</summary>
public sealed class TasksUI : Component
{
    public Template? taskItemPrefab;
    public Transform? taskItemsPlace;

    /// <summary>The banner, refreshed when the list closes so that a claim made here shows there.</summary>
    public TaskItemShort? taskBanner;

    protected override void OnEnabled()
    {
        Rebuild();
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(false);
    }

    protected override void OnDisabled()
    {
        taskBanner.OrNull()?.Refresh();
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(true);
    }

    /// <summary>The buttons' way in and out.</summary>
    public void EnableWindow(bool open) => GameObject.SetActive(open);

    private void Rebuild()
    {
        if (!taskItemsPlace.IsAlive() || taskItemPrefab is null)
        {
            return;
        }

        for (var i = taskItemsPlace.ChildCount - 1; i >= 0; i--)
        {
            var row = taskItemsPlace.GetChild(i).GameObject;
            row.SetActive(false);
            Destroy(row);
        }

        foreach (var task in TasksHandler.instance.OrNull()?.selectedTasks ?? [])
        {
            var row = GameObject.Instantiate(taskItemPrefab, taskItemsPlace).GetComponent<TaskUiItem>();
            if (row is not null)
            {
                row.Task = task;
            }
        }
    }
}
