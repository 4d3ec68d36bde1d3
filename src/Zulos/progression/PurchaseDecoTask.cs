/*
 * A daily task that follows the handler's count of decorations bought to a target of 3, then pays
 * 150 coins on a claim.
 */
namespace Zulos.Progression;

/// <summary>Buy decorations with coins.</summary>
public sealed class PurchaseDecoTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.Money, 3);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onDecorationBought += TasksHandler_onDecorationBought;
    }

    public override void Reward() => ClaimCoins(150);

    /// <summary>
    /// After a daily reset at a total of 4, the next total of 5 shows as 0 + (5 - 4) = 1.
    /// </summary>
    private void TasksHandler_onDecorationBought(object? sender, int e) => FollowCounter(e);
}
