/*
 * A daily task that takes the handler's jump total as its progress, with a target of 5 and a
 * reward of 150 coins.
 */
namespace Zulos.Progression;

/// <summary>Make the characters jump; never offered, since nothing makes them jump.</summary>
public sealed class JumpNubiTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        // Writes into the array the base call has just created, so the order of these two calls
        // matters.
        Describe(TasksHandler.TasksTypes.Tamago, 5);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onTimesJumpedTamagoAdjusted += TasksHandler_onTimesJumpedTamagoAdjusted;
    }

    public override void Reward() => ClaimCoins(150);

    /// <summary>
    /// The argument is a running total, so it is never added to the progress directly.
    /// </summary>
    private void TasksHandler_onTimesJumpedTamagoAdjusted(object? sender, int e) => FollowCounter(e);
}
