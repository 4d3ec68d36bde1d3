/*
 * Tracks coin spending through the handler's event: each raise passes its number to FollowCounter,
 * so progress follows the handler's count, and Reward claims 150 coins.
 */
namespace Zulos.Progression;

/// <summary>Buy anything with coins.</summary>
public sealed class DoPurchasesTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.Money, 5);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onTimesSpentMoney += TasksHandler_onTimesSpentMoney;
    }

    public override void Reward() => ClaimCoins(150);

    private void TasksHandler_onTimesSpentMoney(object? sender, int e) => FollowCounter(e);
}
