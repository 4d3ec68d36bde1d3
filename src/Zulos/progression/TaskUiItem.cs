/*
 * Shows one task in the task list and lets the player claim its reward. Assigning Task stores the
 * task and runs Fill, which copies its texts, counts and claim state into the widgets. That copy
 * is a snapshot: nothing here listens for later progress, so new counts appear only when Task is
 * assigned again. A click on the button leads to Claim, which works on the stored task.
 */
using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;

namespace Zulos.Progression;

/// <summary>One row of the task list: the task as it stood when the list opened, and its claim button.</summary>
public sealed class TaskUiItem : Component
{
    public Task? currentTask;
    public Text? taskTitle;
    public Text? taskDescription;
    public Text? taskRewardDescription;
    public Text? taskProgress;
    public Text? taskAmmountNeeded;
    public Text? claimText;
    public Button? claimButtom;
    public Slider? progressSlider;

    /// <summary>The coin shown beside the reward, or the heart for the interaction task.</summary>
    public GameObject? coinIcon;
    public GameObject? heartIcon;

    /// <summary>
    /// Setting currentTask directly skips Fill and leaves the widgets as they were, so assign
    /// through this property.
    /// </summary>
    public Task? Task
    {
        get => currentTask;
        set
        {
            currentTask = value;
            Fill();
        }
    }

    private void Fill()
    {
        var task = currentTask;
        if (task is null)
        {
            // With no task the widgets keep their earlier content, and Claim does nothing because
            // it checks for null too.
            return;
        }

        var texts = task.CurrentDescription();
        Set(taskTitle, texts.taskName);
        Set(taskDescription, texts.taskDescription);
        Set(taskRewardDescription, texts.taskRewardDescription);
        Set(taskProgress, task.taskStruct.taskCurrentTimes.ToString(CultureInfo.InvariantCulture));
        Set(taskAmmountNeeded, task.taskStruct.timesNeededToComplete.ToString(CultureInfo.InvariantCulture));
        Set(claimText, TranslationHandler.Instance.OrNull()?.gameText.claimText);
        if (progressSlider.IsAlive())
        {
            progressSlider.MaxValue = task.taskStruct.timesNeededToComplete;
            progressSlider.SetValueWithoutNotify(task.taskStruct.taskCurrentTimes);
        }

        var happiness = task is InteractWithNubiTask;
        coinIcon.OrNull()?.SetActive(!happiness);
        heartIcon.OrNull()?.SetActive(happiness);
        if (!claimButtom.IsAlive())
        {
            return;
        }

        claimButtom.Interactable = task.CanClaim;
        // Fill can run more than once on the same row; without clearing first, each assignment
        // would add another Claim to a single click.
        claimButtom.OnClick.RemoveAllListeners();
        claimButtom.OnClick.AddListener(Claim);
    }

    private void Claim()
    {
        var task = currentTask;
        // CanClaim is asked again at the click, because the button's state dates from the last
        // Fill.
        if (task is null || !task.CanClaim || !claimButtom.IsAlive())
        {
            return;
        }

        task.Reward();
        // Fill does not run after a claim, so the button has to be switched off here.
        claimButtom.Interactable = false;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Confirm);
        StarsAnimationHandler.instance.OrNull()?.EnableStarsAnimation(claimButtom.Transform);
    }

    private static void Set(Text? label, string? value)
    {
        if (label.IsAlive())
        {
            label.Value = value ?? "";
        }
    }
}
