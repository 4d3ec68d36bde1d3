using Zulos.Engine.Core;

namespace Zulos.MiniGames;

/// <summary>
/// What the five games' rules classes share: the countdown before a game, the coins and happiness at its end and
/// the game-over event that the daily tasks count.
/// </summary>
public abstract class MiniGameRules : Component
{
    /// <summary>The happiness every character gains when a game ends.</summary>
    public const float happinessToReward = 10f;

    private StartMiniGame? countdown;

    /// <summary>Raised once at the end of every game.</summary>
    public event EventHandler? onGameOver;

    /// <summary>A game is being played (from its start to its end).</summary>
    public abstract bool IsPlaying { get; }

    /// <summary>The countdown runs, or a game is being played.</summary>
    public bool IsBusy => IsPlaying || (countdown.IsAlive() && countdown.IsCounting);

    /// <summary>The start button: the ready and go countdown, then <see cref="StartGame"/>.</summary>
    public void InitializeGame()
    {
        countdown = GetComponent<StartMiniGame>();
        if (!countdown.IsAlive())
        {
            StartGame();
            return;
        }

        // A second tap during the countdown is served by the countdown already running.
        if (countdown.IsCounting)
        {
            return;
        }

        // One left by a countdown cut short when the panel closed would start the game twice.
        countdown.onWindowsClosed -= StartMiniGame_onWindowsClosed;
        countdown.onWindowsClosed += StartMiniGame_onWindowsClosed;
        countdown.StartAnimation();
    }

    /// <summary>Starts a game at once, without the countdown.</summary>
    public abstract void StartGame();

    /// <summary>Runs just before the countdown starts the game.</summary>
    protected virtual void OnCountdownEnded()
    {
    }

    /// <summary>Adds the coins to the balance and raises every character's happiness.</summary>
    protected static void PayOut(int coins) => MiniGameReward.Pay(coins, happinessToReward);

    protected void RaiseGameOver() => onGameOver?.Invoke(this, EventArgs.Empty);

    private void StartMiniGame_onWindowsClosed(object? sender, EventArgs e)
    {
        if (countdown.IsAlive())
        {
            countdown.onWindowsClosed -= StartMiniGame_onWindowsClosed;
        }

        OnCountdownEnded();
        StartGame();
    }
}
