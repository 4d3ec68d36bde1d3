using System.Collections;
using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Localisation;

namespace Zulos.Progression;

/// <summary>
/// The task banner in the upper bar: one undone task of the day with its title, progress and claim button. It
/// keeps its task until that task is claimed here or the day's tasks are told again.
/// </summary>
public sealed class TaskItemShort : Component
{
    public const int FRAMES_BEFORE_NEXT_TASK = 9;

    public TasksHandler? tasksHandler;
    public Text? taskTitle;
    public Text? taskCurrentCompletion;
    public Text? taskTargetCompletion;
    public Text? taskClaimText;
    public Button? taskClaimButton;
    public Slider? taskProgressSlider;
    public Task? task;

    /// <summary>The list a tap on the plate opens.</summary>
    public TasksUI? tasksUI;

    protected override void OnStart()
    {
        tasksHandler = TasksHandler.instance.OrNull();
        if (tasksHandler is not null)
        {
            tasksHandler.onTasksLoaded += TasksHandler_onTasksLoaded;
        }

        var translations = TranslationHandler.Instance.OrNull();
        if (translations is not null)
        {
            translations.onTranslationUpdated += Instance_onTranslationUpdated;
        }

        // The daily reset raises nothing; the ready signal after it shows the reset values at once.
        var saves = GameManager.Instance.OrNull()?.saveHandler.OrNull();
        if (saves is not null)
        {
            saves.onGameLoadedEvent += SaveHandler_onGameLoadedEvent;
        }

        if (taskClaimButton.IsAlive() && task is null)
        {
            taskClaimButton.Interactable = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (tasksHandler.IsAlive())
        {
            tasksHandler.onTasksLoaded -= TasksHandler_onTasksLoaded;
        }

        if (task is not null)
        {
            task.onTaskUpdated -= Task_onTaskUpdated;
        }
    }

    /// <summary>The plate's tap: opens the task list.</summary>
    public void OpenTasks() => tasksUI.OrNull()?.EnableWindow(true);

    /// <summary>Picks the last undone task of the day; with none it keeps what it shows.</summary>
    public void PickTask()
    {
        if (task is not null)
        {
            task.onTaskUpdated -= Task_onTaskUpdated;
        }

        var next = tasksHandler.OrNull()?.GetUnfinishedTask();
        if (next is null)
        {
            return;
        }

        task = next;
        Refresh();
        task.onTaskUpdated += Task_onTaskUpdated;
    }

    /// <summary>Shows the task as it stands; the claim button is live exactly when a claim would pay.</summary>
    public void Refresh()
    {
        if (task is null)
        {
            return;
        }

        var texts = task.CurrentDescription();
        SetLabel(taskTitle, texts.taskName);
        SetLabel(taskCurrentCompletion, task.taskStruct.taskCurrentTimes.ToString(CultureInfo.InvariantCulture));
        SetLabel(taskTargetCompletion, task.taskStruct.timesNeededToComplete.ToString(CultureInfo.InvariantCulture));
        if (taskProgressSlider.IsAlive())
        {
            taskProgressSlider.MaxValue = task.taskStruct.timesNeededToComplete;
            taskProgressSlider.SetValueWithoutNotify(task.taskStruct.taskCurrentTimes);
        }

        SetLabel(taskClaimText, TranslationHandler.Instance.OrNull()?.gameText.claimText);
        if (!taskClaimButton.IsAlive())
        {
            return;
        }

        taskClaimButton.OnClick.RemoveAllListeners();
        taskClaimButton.Interactable = task.CanClaim;
        if (task.CanClaim)
        {
            var shown = task;
            taskClaimButton.OnClick.AddListener(() => Claim(shown));
        }
    }

    // A task claimed in the list meanwhile, or reset by the daily reset, is not claimed again.
    private void Claim(Task claimed)
    {
        var paid = claimed.CanClaim;
        if (paid)
        {
            claimed.Reward();
        }

        if (taskClaimButton.IsAlive())
        {
            taskClaimButton.Interactable = false;
            taskClaimButton.OnClick.RemoveAllListeners();
            if (paid)
            {
                StarsAnimationHandler.instance.OrNull()?.EnableStarsAnimation(taskClaimButton.Transform);
            }
        }

        StartRoutine(PickAfterClaimRoutine());
    }

    private IEnumerator PickAfterClaimRoutine()
    {
        for (var i = 0; i < FRAMES_BEFORE_NEXT_TASK; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        PickTask();
    }

    private static void SetLabel(Text? label, string? value)
    {
        if (label.IsAlive())
        {
            label.Value = value ?? "";
        }
    }

    private void TasksHandler_onTasksLoaded(object? sender, EventArgs e) => PickTask();

    private void Task_onTaskUpdated(object? sender, EventArgs e) => Refresh();

    private void Instance_onTranslationUpdated(object? sender, TranslationHandler.Translations e) => Refresh();

    private void SaveHandler_onGameLoadedEvent(object? sender, EventArgs e) => Refresh();
}
