namespace Zulos.Progression;

/// <summary>The record inside each task: its category, texts, target and progress.</summary>
public struct TaskStruct
{
    public TasksHandler.TasksTypes taskType;
    /// <summary>Entry i holds language i: English, Portuguese, Spanish, Italian.</summary>
    public TaskDescriptionStruct[] taskDescriptions;
    public int timesNeededToComplete;
    public int taskCurrentTimes;
    public bool isDone;
    public bool isClaimed;
}
