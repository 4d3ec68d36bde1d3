/*
 * A daily task with a target of 5 that follows the handler's shared mini-game total.
 */
namespace Zulos.Progression;

/// <summary>Play any of the mini-games.</summary>
public sealed class PlayMiniGamesTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.MiniGames, 5);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        // This is a counter of its own; the task does not add up the progress of the single-game
        // tasks.
        Handler.onMiniGamesPlayed += TasksHandler_onMiniGamesPlayed;
    }

    public override void Reward() => ClaimCoins(100);

    private void TasksHandler_onMiniGamesPlayed(object? sender, int e) => FollowCounter(e);
}
