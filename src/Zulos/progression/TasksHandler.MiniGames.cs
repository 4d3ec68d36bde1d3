using Zulos.Engine.Core;
using Zulos.MiniGames;

namespace Zulos.Progression;

/// <summary>The counting of finished mini-games: one total of all games, and one per game.</summary>
public sealed partial class TasksHandler
{
    // The games' rules, set on the scene object.
    public MiniGameRules? foodTowerMGHandler;
    public MiniGameRules? memoryMGHandler;
    public MiniGameRules? tileMatchMGHandler;
    public MiniGameRules? outfitMatchMGHandler;
    public MiniGameRules? cakeRabbitMGHandler;

    public int miniGamesPlayed;
    public int cakeRabbitTimesPlayed;
    public int foodTowerTimesPlayed;
    public int memoryGameTimesPlayed;
    public int tileMatchTimesPlayed;
    public int outfitMatchTimesPlayed;

    /// <summary>The running total of finished mini-games since the game started.</summary>
    public event EventHandler<int>? onMiniGamesPlayed;
    public event EventHandler<int>? onCakeRabbitPlayed;
    public event EventHandler<int>? onFoodTowerPlayed;
    public event EventHandler<int>? onMemoryGamePlayed;
    public event EventHandler<int>? onTileMatchPlayed;
    public event EventHandler<int>? onOutfitMatchPlayed;

    // Step 5 of the start routine: the games' own game-over events, in the order Food Tower, Memory, Tile Match,
    // Outfit Match, Cake Rabbit; a game that is not in the scene is skipped with a warning.
    private void SubscribeToMiniGames()
    {
        Subscribe(foodTowerMGHandler, nameof(foodTowerMGHandler), (_, _) => FoodTowerGameOver());
        Subscribe(memoryMGHandler, nameof(memoryMGHandler), (_, _) => MemoryGameOver());
        Subscribe(tileMatchMGHandler, nameof(tileMatchMGHandler), (_, _) => TileMatchGameOver());
        Subscribe(outfitMatchMGHandler, nameof(outfitMatchMGHandler), (_, _) => OutfitMatchGameOver());
        Subscribe(cakeRabbitMGHandler, nameof(cakeRabbitMGHandler), (_, _) => CakeRabbitGameOver());
    }

    private static void Subscribe(MiniGameRules? game, string reference, EventHandler handler)
    {
        if (!game.IsAlive())
        {
            Log.Warning($"TasksHandler has no {reference}; its games are not counted.");
            return;
        }

        game.onGameOver += handler;
    }

    // What each game's game-over handler counts.
    private void FoodTowerGameOver() => CountGameOver(ref foodTowerTimesPlayed, onFoodTowerPlayed);

    private void MemoryGameOver() => CountGameOver(ref memoryGameTimesPlayed, onMemoryGamePlayed);

    private void TileMatchGameOver() => CountGameOver(ref tileMatchTimesPlayed, onTileMatchPlayed);

    private void OutfitMatchGameOver() => CountGameOver(ref outfitMatchTimesPlayed, onOutfitMatchPlayed);

    private void CakeRabbitGameOver() => CountGameOver(ref cakeRabbitTimesPlayed, onCakeRabbitPlayed);

    // The total of all games first, then the game's own count.
    private void CountGameOver(ref int gameCounter, EventHandler<int>? raise)
    {
        miniGamesPlayed++;
        onMiniGamesPlayed?.Invoke(this, miniGamesPlayed);
        Count(ref gameCounter, raise);
    }
}
