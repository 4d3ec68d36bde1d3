/*
 * A daily task that follows the handler's count of outfit changes, with a target drawn from the
 * day's seed.
 */
namespace Zulos.Progression;

/// <summary>Change the characters' outfits in the editor.</summary>
public sealed class SetOutfitsTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        // The target is drawn on each call, after the base call has made the array; the same
        // DaySeed gives the same target again.
        Describe(TasksHandler.TasksTypes.Outfits, OutfitTarget());
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onTimesChangedOutfitAdjusted += TasksHandler_onTimesChangedOutfitAdjusted;
    }

    public override void Reward() => ClaimCoins(100);

    private void TasksHandler_onTimesChangedOutfitAdjusted(object? sender, int e) => FollowCounter(e);
}
