using Zulos.Characters;
using Zulos.Engine.Core;

namespace Zulos.MiniGames.CakeRabbit;

/// <summary>
/// A second bonus component on Cake Rabbit's result screen. No button is bound to its reward: it would pay without
/// an advertisement; the bonus is the result screen's own.
/// </summary>
public sealed class DoubleRewardCR : Component
{
    public CRMGHandler? mgHandler;
    public GameOverUI? gameOverUI;

    /// <summary>The notice that an advertisement is about to open.</summary>
    public GameObject? willOpenAnAd;

    public void HandleUserEarnedReward()
    {
        var roster = TamagoHandler.instance;
        if (!mgHandler.IsAlive() || !roster.IsAlive())
        {
            return;
        }

        var won = mgHandler.GetMoneyReward();
        roster.Money += won;
        gameOverUI.OrNull()?.UpdateCoinRewardText(2 * won);
    }

    public void UserChoseToWatchAd() => willOpenAnAd.OrNull()?.SetActive(false);

    public void OpenWatchAd()
    {
    }

    public void CloseWatchAd()
    {
    }
}
