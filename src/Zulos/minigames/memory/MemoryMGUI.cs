using Zulos.Engine.Core;
using Zulos.Shell.Localisation;

namespace Zulos.MiniGames.Memory;

/// <summary>Memory's screen: the clock bar, the points, and the start and result windows.</summary>
public sealed class MemoryMGUI : BoardGameScreen
{
    public MemoryMGHandler? mHandler;

    protected override float Clock => mHandler.OrNull()?.Timer ?? 0f;

    protected override float FullClock => mHandler.OrNull()?.InitialTimer ?? 0f;

    protected override int Coins => (mHandler.OrNull()?.Score ?? 0) * 2;

    protected override string Comment(GameText texts) => texts.commentMemoryGame;

    protected override void Listen()
    {
        if (mHandler.IsAlive())
        {
            mHandler.onScoreChanged += (_, score) => ShowPoints(score);
            mHandler.onGameStarted += (_, _) => ShowStarted();
            mHandler.onGameOver += (_, _) => ShowResult();
            mHandler.onGameReset += OnGameReset;
        }

        // The start window goes when the countdown ends, before the first board's show.
        var countdown = GetComponent<StartMiniGame>();
        if (countdown.IsAlive())
        {
            countdown.onWindowsClosed += (_, _) => startGameWindow.OrNull()?.SetActive(false);
        }
    }

    private void OnGameReset(object? sender, EventArgs e)
    {
        ShowPoints(0);

        // Played again: the new board shows at once, so the result window must not cover its show.
        gameOverWindow.OrNull()?.SetActive(false);
    }
}
