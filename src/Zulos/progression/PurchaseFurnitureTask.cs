/*
 * A daily task that follows the handler's count of furniture bought to a target of 2.
 */
namespace Zulos.Progression;

/// <summary>Buy furniture with coins.</summary>
public sealed class PurchaseFurnitureTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.Money, 2);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onFurnitureBought += TasksHandler_onFurnitureBought;
    }

    /// <summary>
    /// The 250 coins are paid only while the task is done and unclaimed; the reward sentences in
    /// TaskTexts state the same number.
    /// </summary>
    public override void Reward() => ClaimCoins(250);

    private void TasksHandler_onFurnitureBought(object? sender, int e) => FollowCounter(e);
}
