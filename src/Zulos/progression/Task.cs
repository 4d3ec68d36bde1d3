using System.Globalization;
using Zulos.Shell.Localisation;

namespace Zulos.Progression;

/// <summary>One daily task; the kinds derive from it and take their counter's running total as progress.</summary>
public class Task
{
    public const int LANGUAGES = 4;

    public TaskStruct taskStruct;

    public event EventHandler? onTaskUpdated;

    public bool IsTaskDone => taskStruct.isDone;

    public override string ToString()
    {
        var name = taskStruct.taskDescriptions is { Length: > 0 } descriptions ? descriptions[0].taskName : null;
        return "Task Name: " + name
            + " Task Current Times: " + taskStruct.taskCurrentTimes.ToString(CultureInfo.InvariantCulture)
            + " Task IsDone: " + (taskStruct.isDone ? "True" : "False");
    }

    public virtual void InitializeTaskStruct()
    {
        taskStruct = new TaskStruct
        {
            taskType = TasksHandler.TasksTypes.Tamago,
            taskDescriptions = new TaskDescriptionStruct[LANGUAGES],
        };
        for (var i = 0; i < LANGUAGES; i++)
        {
            taskStruct.taskDescriptions[i].translation = TranslationHandler.Translations.English;
        }
    }

    public virtual void SubscribeToEvent()
    {
    }

    /// <summary>Marks the reward claimed; the windows offer it only for a task that is done and not yet claimed.</summary>
    public virtual void Reward()
    {
        taskStruct.isClaimed = true;
        TasksHandler.instance?.FireTaskClaimed();
    }

    public virtual void SetTaskCounter(int value)
    {
        taskStruct.taskCurrentTimes = value;
        onTaskUpdated?.Invoke(this, EventArgs.Empty);
        CheckIfTaskIsDone();
    }

    public virtual void AddToTaskCounter(int value)
    {
        taskStruct.taskCurrentTimes += value;
        onTaskUpdated?.Invoke(this, EventArgs.Empty);
        CheckIfTaskIsDone();
    }

    /// <summary>Sets the done flag once the target is reached; it never clears it.</summary>
    public void CheckIfTaskIsDone()
    {
        if (taskStruct.taskCurrentTimes >= taskStruct.timesNeededToComplete)
        {
            taskStruct.isDone = true;
            onTaskUpdated?.Invoke(this, EventArgs.Empty);
        }
    }
}
