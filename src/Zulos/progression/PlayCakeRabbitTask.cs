/*
 * A daily task done once the handler's Cake Rabbit total has grown by 5, counting any restored
 * progress.
 */
namespace Zulos.Progression;

/// <summary>Play the Cake Rabbit game.</summary>
public sealed class PlayCakeRabbitTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.MiniGames, 5);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onCakeRabbitPlayed += TasksHandler_onCakeRabbitPlayed;
    }

    public override void Reward() => ClaimCoins(100);

    /// <summary>
    /// With 3 restored at a total of 0, a total of 2 gives 3 + (2 - 0) = 5, which completes it.
    /// </summary>
    private void TasksHandler_onCakeRabbitPlayed(object? sender, int e) => FollowCounter(e);
}
