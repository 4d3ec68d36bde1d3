using Zulos.Engine.Core;
using Zulos.Shell.Localisation;

namespace Zulos.MiniGames.TileMatch;

/// <summary>Tile Match's screen: the clock bar, the points, and the start and result windows.</summary>
public sealed class TileMatchUI : BoardGameScreen
{
    public TileMatchMGHandler? mHandler;

    protected override float Clock => mHandler.OrNull()?.Timer ?? 0f;

    protected override float FullClock => mHandler.OrNull()?.InitialTimer ?? 0f;

    protected override int Coins => MiniGameReward.WithBonus(mHandler.OrNull()?.Score ?? 0, TileMatchMGHandler.REWARD_MULTIPLIER);

    protected override string Comment(GameText texts) => texts.commentTileMatch;

    protected override void Listen()
    {
        if (!mHandler.IsAlive())
        {
            return;
        }

        mHandler.onScoreChanged += (_, score) => ShowPoints(score);
        mHandler.onGameOver += (_, _) => ShowResult();

        // Every board shows the score, so a new game starts from 0 rather than the last game's points.
        mHandler.onGameStarted += (_, _) =>
        {
            ShowStarted();
            ShowPoints(mHandler.Score);
        };
    }
}
