/*
 * A daily task that follows the handler's running total of character interactions up to a target
 * of 2, and pays in happiness instead of coins.
 */
namespace Zulos.Progression;

/// <summary>Interact with the characters: feed, dress or buy outfits.</summary>
public sealed class InteractWithNubiTask : Task
{
    public override void InitializeTaskStruct()
    {
        // Must come first: it allocates the description array that Describe fills.
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.Tamago, 2);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onTimesInteractedWithTamagoAdjusted += TasksHandler_onTimesInteractedWithTamagoAdjusted;
    }

    /// <summary>
    /// Does nothing unless the task is done and unclaimed; then each active character gains 20.
    /// </summary>
    public override void Reward() => ClaimHappiness();

    private void TasksHandler_onTimesInteractedWithTamagoAdjusted(object? sender, int e) => FollowCounter(e);
}
