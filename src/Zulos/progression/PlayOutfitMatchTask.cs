/*
 * A daily task that follows the handler's Outfit Match total to a target of 5.
 */
namespace Zulos.Progression;

/// <summary>Play the Outfit Match game.</summary>
public sealed class PlayOutfitMatchTask : Task
{
    public override void InitializeTaskStruct()
    {
        base.InitializeTaskStruct();
        // Besides the target, this loads the texts filed under this class's name in TaskTexts, so
        // a kind without an entry there fails here.
        Describe(TasksHandler.TasksTypes.MiniGames, 5);
    }

    public override void SubscribeToEvent()
    {
        base.SubscribeToEvent();
        Handler.onOutfitMatchPlayed += TasksHandler_onOutfitMatchPlayed;
    }

    public override void Reward() => ClaimCoins(100);

    private void TasksHandler_onOutfitMatchPlayed(object? sender, int e) => FollowCounter(e);
}
