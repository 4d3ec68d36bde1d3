using Zulos.Engine.Core;

namespace Zulos.Progression;

/// <summary>
/// Runs the daily tasks: owns the task objects and the day's selection, which the save restores by position.
/// </summary>
public sealed class TasksHandler : Component
{
    public event EventHandler? onTasksLoaded;

    public event EventHandler? onTasksClaimed;

    /// <summary>The running total of finished mini-games since the game started.</summary>
    public event EventHandler<int>? onMiniGamesPlayed
    {
        add => miniGamesPlayedHandlers += value;
        remove => miniGamesPlayedHandlers -= value;
    }

    /// <summary>Every task object, selected or not, in creation order.</summary>
    public List<Task> tasks = new();

    /// <summary>The day's tasks in the order they were drawn; entries are objects of <see cref="tasks"/>.</summary>
    public List<Task> selectedTasks = new();

    // Raised once the mini-games report their ends; until then it only keeps its listeners.
    private EventHandler<int>? miniGamesPlayedHandlers;

    public static TasksHandler? instance
    {
        get => Singleton<TasksHandler>.Get();
        set => Singleton<TasksHandler>.Set(value);
    }

    public List<Task> SelectedTasks => selectedTasks;

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    /// <summary>Clears every task's progress and flags, selected or not; raises nothing.</summary>
    public void ResetTasksCounter()
    {
        foreach (var task in tasks)
        {
            task.taskStruct.taskCurrentTimes = 0;
            task.taskStruct.isDone = false;
            task.taskStruct.isClaimed = false;
        }
    }

    public void FireTasksLoaded() => onTasksLoaded?.Invoke(this, EventArgs.Empty);

    public void FireTaskClaimed() => onTasksClaimed?.Invoke(this, EventArgs.Empty);

    /// <summary>The category of a task; stored in the task and read by nothing.</summary>
    public enum TasksTypes
    {
        Tamago = 0,
        Outfits = 1,
        MiniGames = 2,
        Ads = 3,
        Money = 4,
    }
}
