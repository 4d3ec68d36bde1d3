/*
 * A daily task that follows the handler's total of coins spent to a target of 1000.
 */
namespace Zulos.Progression;

/// <summary>Spend coins; the progress is the coins, not the purchases.</summary>
public sealed class SpendMoneyTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.Money, 1000);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onMoneySpent += TasksHandler_onMoneySpent;
    }

    public override void Reward() => ClaimCoins(150);

    /// <summary>
    /// One event can move the progress by many coins: with 600 restored at a total of 0, a total of
    /// 400 gives 1000 and completes the task.
    /// </summary>
    private void TasksHandler_onMoneySpent(object? sender, int e) => FollowCounter(e);
}
