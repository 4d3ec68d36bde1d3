/*
 * A daily task that follows the handler's count of outfit purchases to a target drawn from the
 * day's seed.
 */
namespace Zulos.Progression;

/// <summary>Buy outfits.</summary>
public sealed class PurchaseOutfitsTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        // SetOutfitsTask draws the same way, so with the same DaySeed both tasks ask for the same
        // number, 1 or 2.
        Describe(TasksHandler.TasksTypes.Outfits, OutfitTarget());
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onTimesBoughtOutfitAdjusted += TasksHandler_onTimesBoughtOutfitAdjusted;
    }

    public override void Reward() => ClaimCoins(150);

    private void TasksHandler_onTimesBoughtOutfitAdjusted(object? sender, int e) => FollowCounter(e);
}
