/*
 * Each time the result screen is enabled, it reads the coins CRMGHandler has already stored, fills
 * the labels and offers the same sum as a bonus through the MiniGameResult beside it.
 */
using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.MiniGames.CakeRabbit;

/// <summary>Cake Rabbit's result screen: the coins won, the comment and the bonus.</summary>
public sealed class GameOverUI : Component
{
    public CRMGHandler? cRMGHandler;
    public Button? doubleRewardButton;
    public Text? wonCoinsAmmount;
    public Text? returnButton;
    public Text? playAgain;
    public Text? doubleReward;
    public Text? comment;

    protected override void OnEnabled()
    {
        var won = cRMGHandler.IsAlive() ? cRMGHandler.GetMoneyReward() : 0;
        UpdateCoinRewardText(won);
        ResultTexts.Apply(playAgain, returnButton, doubleReward, comment, static t => t.commentCakeRabbit);
        // When the bonus is paid, MiniGameResult calls UpdateCoinRewardText with twice the sum, so
        // a shown 10 becomes 20.
        GetComponent<MiniGameResult>().OrNull()?.Offer(won, UpdateCoinRewardText);
    }

    protected override void OnStart()
    {
        var result = GetComponent<MiniGameResult>();
        if (doubleRewardButton.IsAlive() && result.IsAlive())
        {
            // Bound in OnStart and not in OnEnabled, where every new result would add another
            // listener to the button.
            doubleRewardButton.OnClick.AddListener(result.AskBonus);
        }
    }

    public void UpdateCoinRewardText(int amount)
    {
        if (wonCoinsAmmount.IsAlive())
        {
            wonCoinsAmmount.Value = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
