using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;

namespace Zulos.MiniGames;

/// <summary>
/// The screen of Memory and Tile Match: the clock bar, the points, the start window and the result window with
/// its texts and bonus. Each game's screen says which rules it follows.
/// </summary>
public abstract class BoardGameScreen : Component, IMiniGameScreen
{
    public GameObject? gameOverWindow;
    public Slider? timerSlider;
    public GameObject? startGameWindow;
    public GameObject? startGameButton;
    public GameObject? returnButton;
    public Button? doubleRewardButton;
    public Text? playAgain;
    public Text? goBack;
    public Text? getMoreCoins;
    public Text? description;
    public Text? gameOverScore;
    public Text? pointsText;

    /// <summary>The result window's bonus, which pays the game's coins once more.</summary>
    public MiniGameResult? result;

    /// <summary>The clock now and at the start of a board.</summary>
    protected abstract float Clock { get; }

    protected abstract float FullClock { get; }

    /// <summary>The coins the game paid at its end.</summary>
    protected abstract int Coins { get; }

    public void HideButtons(bool visible)
    {
        startGameButton.OrNull()?.SetActive(visible);
        returnButton.OrNull()?.SetActive(visible);
    }

    /// <summary>The comment line of this game's result window.</summary>
    protected abstract string Comment(GameText texts);

    /// <summary>Subscribes to the rules' events.</summary>
    protected abstract void Listen();

    protected override void OnEnabled() => ApplyTexts();

    protected override void OnStart()
    {
        Listen();
        if (doubleRewardButton.IsAlive() && result.IsAlive())
        {
            doubleRewardButton.OnClick.AddListener(result.AskBonus);
        }
    }

    protected override void OnUpdate()
    {
        if (timerSlider.IsAlive())
        {
            timerSlider.Value = Clock;
        }
    }

    /// <summary>A board is in play: the clock bar is full length, and neither window covers it.</summary>
    protected void ShowStarted()
    {
        if (timerSlider.IsAlive())
        {
            timerSlider.MaxValue = FullClock;
        }

        startGameWindow.OrNull()?.SetActive(false);
        gameOverWindow.OrNull()?.SetActive(false);
    }

    protected void ShowPoints(int points) => MiniGameTexts.Set(pointsText, points.ToString(CultureInfo.InvariantCulture));

    /// <summary>The result window with the coins paid, its texts and the bonus.</summary>
    protected void ShowResult()
    {
        var coins = Coins;
        ShowAmount(coins);
        gameOverWindow.OrNull()?.SetActive(true);
        ApplyTexts();
        result.OrNull()?.Offer(coins, ShowAmount);
    }

    private void ShowAmount(int coins) => MiniGameTexts.Set(gameOverScore, coins.ToString(CultureInfo.InvariantCulture));

    private void ApplyTexts() => ResultTexts.Apply(playAgain, goBack, getMoreCoins, description, Comment);
}
