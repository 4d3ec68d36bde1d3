using Zulos.Characters;
using Zulos.Engine.Core;

namespace Zulos.MiniGames;

/// <summary>What the end of every mini-game gives: its coins to the balance and happiness to every character.</summary>
public static class MiniGameReward
{
    public static void Pay(int coins, float happiness)
    {
        var handler = TamagoHandler.instance;
        if (!handler.IsAlive())
        {
            return;
        }

        handler.Money += coins;
        handler.SetTamagosStats(TamagoHandler.TamagoStats.Happiness, happiness);
    }

    /// <summary>Points plus a share of them, the share worked out in single precision and truncated.</summary>
    public static int WithBonus(int score, float multiplier) => score + (int)(score * multiplier);
}
