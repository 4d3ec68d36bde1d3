/*
 * Follows the interstitials seen, but only when drawn for the day, since TasksHandler subscribes
 * selected tasks alone; each event carries the running total, not a step of one.
 */
namespace Zulos.Progression;

/// <summary>Watch short advertisements.</summary>
public sealed class WatchInterstitialTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.Ads, 5);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onTimesWatchedInsterstitial += TasksHandler_onTimesWatchedInsterstitial;
    }

    public override void Reward() => ClaimCoins(250);

    private void TasksHandler_onTimesWatchedInsterstitial(object? sender, int e) => FollowCounter(e);
}
