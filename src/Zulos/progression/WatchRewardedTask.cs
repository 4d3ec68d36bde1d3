/*
 * Follows the rewarded ads by passing TasksHandler's running total to FollowCounter; it subscribes
 * before the handler hooks the ads' own event, so it hears the first counted one.
 */
namespace Zulos.Progression;

/// <summary>Watch long advertisements to the end.</summary>
public sealed class WatchRewardedTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.Ads, 5);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onTimesWatchedRewarded += TasksHandler_onTimesWatchedRewarded;
    }

    public override void Reward() => ClaimCoins(350);

    private void TasksHandler_onTimesWatchedRewarded(object? sender, int e) => FollowCounter(e);
}
