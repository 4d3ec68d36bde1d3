/*
 * A daily task that turns the handler's Memory game total into progress towards 5 plays.
 */
namespace Zulos.Progression;

/// <summary>Play the Memory game.</summary>
public sealed class PlayMemoryGameTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.MiniGames, 5);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onMemoryGamePlayed += TasksHandler_onMemoryGamePlayed;
    }

    /// <summary>
    /// Pays once: the claim sets isClaimed, and later calls pay nothing until the daily reset
    /// clears it.
    /// </summary>
    public override void Reward() => ClaimCoins(100);

    private void TasksHandler_onMemoryGamePlayed(object? sender, int e) => FollowCounter(e);
}
