/*
 * Tracks feeding through the handler's event: each raise passes its number to FollowCounter, so
 * the count is kept by the handler, and Reward claims 150 coins.
 */
namespace Zulos.Progression;

/// <summary>Feed the characters.</summary>
public sealed class FeedNubiTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.Tamago, 2);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onTimesFedTamagoAdjusted += TasksHandler_onTimesFedTamagoAdjusted;
    }

    public override void Reward() => ClaimCoins(150);

    private void TasksHandler_onTimesFedTamagoAdjusted(object? sender, int e) => FollowCounter(e);
}
