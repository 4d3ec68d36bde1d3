/*
 * A daily task that follows the handler's Food Tower total to a target of 5 and then pays 100
 * coins when claimed.
 */
namespace Zulos.Progression;

/// <summary>Play the Food Tower game.</summary>
public sealed class PlayFoodTowerTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.MiniGames, 5);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        // Handler throws when no task handler is running, so subscribe only after it exists.
        Handler.onFoodTowerPlayed += TasksHandler_onFoodTowerPlayed;
    }

    public override void Reward() => ClaimCoins(100);

    private void TasksHandler_onFoodTowerPlayed(object? sender, int e) => FollowCounter(e);
}
