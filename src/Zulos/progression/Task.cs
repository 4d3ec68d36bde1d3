using System.Globalization;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Randomness;
using Zulos.Shell.Localisation;

namespace Zulos.Progression;

/// <summary>One daily task; the kinds derive from it and take their counter's running total as progress.</summary>
public class Task
{
    public const int LANGUAGES = 4;
    public const float INTERACTION_HAPPINESS = 20f;

    public TaskStruct taskStruct;

    // A restored progress is kept as a base, and the counter's total at that moment as an offset, so the next
    // count adds to what was restored instead of replacing it with this run's smaller total.
    private int progressBase;
    private int totalOffset;
    private int lastTotal;

    public event EventHandler? onTaskUpdated;

    public bool IsTaskDone => taskStruct.isDone;

    /// <summary>Whether a claim would pay now: done and not yet claimed.</summary>
    public bool CanClaim => taskStruct.isDone && !taskStruct.isClaimed;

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

        progressBase = 0;
        totalOffset = lastTotal;
    }

    public virtual void SubscribeToEvent()
    {
    }

    /// <summary>Claims the reward; a task that is not done, or already claimed, is left as it is.</summary>
    public virtual void Reward() => Claim();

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

    /// <summary>Puts back a saved progress; later counts add to it.</summary>
    public void RestoreTaskCounter(int value)
    {
        progressBase = value;
        totalOffset = lastTotal;
        SetTaskCounter(value);
    }

    /// <summary>The daily reset: progress 0, not done, not claimed, and later counts start from here; raises nothing.</summary>
    public void ResetProgress()
    {
        taskStruct.taskCurrentTimes = 0;
        taskStruct.isDone = false;
        taskStruct.isClaimed = false;
        progressBase = 0;
        totalOffset = lastTotal;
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

    /// <summary>The entry of the current language; English when no entry is in that language.</summary>
    public TaskDescriptionStruct CurrentDescription()
    {
        var descriptions = taskStruct.taskDescriptions;
        if (descriptions is not { Length: > 0 })
        {
            return default;
        }

        var chosen = descriptions[0];
        var current = TranslationHandler.Instance.OrNull()?.currentTranslation ?? TranslationHandler.Translations.English;
        foreach (var entry in descriptions)
        {
            if (entry.translation == current)
            {
                chosen = entry;
            }
        }

        return chosen;
    }

    /// <summary>A kind's counter handler: the counter's running total becomes the progress.</summary>
    protected void FollowCounter(int total)
    {
        lastTotal = total;
        SetTaskCounter(progressBase + (total - totalOffset));
    }

    /// <summary>Writes the category, the target and the kind's texts with the target in.</summary>
    protected void Describe(TasksHandler.TasksTypes type, int target)
    {
        taskStruct.taskType = type;
        taskStruct.timesNeededToComplete = target;
        var texts = TaskTexts.Kinds[GetType().Name];
        var number = target.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < texts.Length && i < LANGUAGES; i++)
        {
            taskStruct.taskDescriptions[i] = new TaskDescriptionStruct
            {
                taskName = texts[i].name,
                taskDescription = texts[i].description.Replace("{0}", number, StringComparison.Ordinal),
                taskRewardDescription = texts[i].reward,
                translation = (TranslationHandler.Translations)i,
            };
        }
    }

    /// <summary>Marks the task claimed and tells the handler; false, and nothing done, unless it is done and unclaimed.</summary>
    protected bool Claim()
    {
        if (!CanClaim)
        {
            return false;
        }

        taskStruct.isClaimed = true;
        TasksHandler.instance.OrNull()?.FireTaskClaimed();
        return true;
    }

    /// <summary>Claims and pays coins in one balance change.</summary>
    protected void ClaimCoins(int amount)
    {
        var roster = TamagoHandler.instance.OrNull();
        if (Claim() && roster is not null)
        {
            roster.Money += amount;
        }
    }

    /// <summary>Claims and gives +20 happiness to every character out in the house; parked ones get nothing.</summary>
    protected void ClaimHappiness()
    {
        if (!Claim())
        {
            return;
        }

        foreach (var tamago in TamagoHandler.instance.OrNull()?.tamagos ?? [])
        {
            if (tamago.IsAlive() && tamago.isActive)
            {
                tamago.Happy += INTERACTION_HAPPINESS;
            }
        }
    }

    /// <summary>The outfit kinds' shared target, 1 or 2: one draw from a generator of its own made with the day's seed.</summary>
    protected static int OutfitTarget() => new RandomGenerator(TasksHandler.DaySeed).Range(1, 3);

    protected static TasksHandler Handler => TasksHandler.instance.OrNull()
        ?? throw new InvalidOperationException("A task subscribes only while the task handler runs.");
}
