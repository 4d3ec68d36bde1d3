/*
 * A daily task that follows the handler's Tile Match total to a target of 5.
 */
namespace Zulos.Progression;

/// <summary>Play the Tile Match game.</summary>
public sealed class PlayTileMatchTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        Describe(TasksHandler.TasksTypes.MiniGames, 5);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onTileMatchPlayed += TasksHandler_onTileMatchPlayed;
    }

    /// <summary>
    /// The amount is also written out in this kind's reward sentences in TaskTexts; change both
    /// together.
    /// </summary>
    public override void Reward() => ClaimCoins(100);

    private void TasksHandler_onTileMatchPlayed(object? sender, int e) => FollowCounter(e);
}
