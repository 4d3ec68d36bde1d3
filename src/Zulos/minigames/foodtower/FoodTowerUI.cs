/*
 * Shows a Food Tower game as it runs and leaves its rules to the handler. OnStart subscribes to
 * the handler's events, and these then drive the screen: a game's start resets the displays and
 * closes both windows, rounds swap the client, score changes rewrite the text, and the game over
 * opens the result window. Between start and game over, as gameStarted tells, OnUpdate copies the
 * clocks across every frame.
 */
using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.MiniGames.FoodTower;

/// <summary>Food Tower's screen: the clocks, the client, the score and the result window.</summary>
public sealed class FoodTowerUI : Component, IMiniGameScreen
{
    public FoodTowerMGHandler? mHandler;
    public Slider? timerSlider;
    public Image? dayTimerImage;
    public GameObject? gameOverWindow;
    public Button? doubleRewardButton;
    public GameObject? startGameWindow;
    public GameObject? startGameButton;
    public GameObject? returnButton;
    public List<Sprite> clients = new();
    public Image? clientImage;
    public Text? playAgain;
    public Text? goBack;
    public Text? getMoreCoins;
    public Text? description;
    public Text? gameOverScore;
    public Text? scoreText;
    public bool gameStarted;

    private MiniGameResult? result;

    protected override void OnEnabled() =>
        ResultTexts.Apply(playAgain, goBack, getMoreCoins, description, static t => t.commentFoodTower);

    protected override void OnStart()
    {
        mHandler = GetComponent<FoodTowerMGHandler>();
        // Stays null when there is no window or it carries no MiniGameResult; the bonus button is
        // then not wired and the game over makes no offer.
        result = gameOverWindow.OrNull()?.GetComponent<MiniGameResult>();
        if (mHandler.IsAlive())
        {
            mHandler.onGameStarted += FoodTowerMGHandler_onGameStarted;
            mHandler.onNewRound += FoodTowerMGHandler_onNewRound;
            // A round's end draws a client just as a new round does, so both events share one
            // method.
            mHandler.onRoundEnded += FoodTowerMGHandler_onNewRound;
            mHandler.onScoreChanged += FoodTowerMGHandler_onScoreChanged;
            mHandler.onGameOver += FoodTowerMGHandler_onGameOver;
        }

        if (doubleRewardButton.IsAlive() && result.IsAlive())
        {
            doubleRewardButton.OnClick.AddListener(result.AskBonus);
        }
    }

    protected override void OnUpdate()
    {
        if (!gameStarted || !mHandler.IsAlive())
        {
            return;
        }

        if (timerSlider.IsAlive())
        {
            timerSlider.Value = mHandler.Timer;
        }

        if (dayTimerImage.IsAlive())
        {
            // The fill is a share of the day: a DayTime of 15 against a NormalDayTimer of 60 gives
            // 0.25.
            dayTimerImage.FillAmount = mHandler.DayTime / mHandler.NormalDayTimer;
        }
    }

    /// <summary>
    /// The argument is the state to set: true shows both buttons and false hides them, whatever the
    /// method's name suggests.
    /// </summary>
    public void HideButtons(bool visible)
    {
        startGameButton.OrNull()?.SetActive(visible);
        returnButton.OrNull()?.SetActive(visible);
    }

    private void FoodTowerMGHandler_onGameStarted(object? sender, bool e)
    {
        if (timerSlider.IsAlive() && mHandler.IsAlive())
        {
            // The clock's value at this moment becomes the bar's full length, so the clock must be
            // set before the event is raised.
            timerSlider.MaxValue = mHandler.Timer;
        }

        if (dayTimerImage.IsAlive())
        {
            dayTimerImage.FillAmount = 0f;
        }

        // A new game starts from nothing, not from the last game's score.
        SetScore(0);
        gameStarted = true;
        startGameWindow.OrNull()?.SetActive(false);
        gameOverWindow.OrNull()?.SetActive(false);
    }

    private void FoodTowerMGHandler_onNewRound(object? sender, bool e)
    {
        // With no clients to draw from, the picture stays as it is.
        if (clientImage.IsAlive() && clients.Count > 0)
        {
            clientImage.Sprite = clients[GameRandom.Range(0, clients.Count)];
        }
    }

    private void FoodTowerMGHandler_onScoreChanged(object? sender, int e) => SetScore(e);

    private void FoodTowerMGHandler_onGameOver(object? sender, EventArgs e)
    {
        // The window shows twice the score, so 7 points read as 14.
        var won = mHandler.IsAlive() ? mHandler.Score * 2 : 0;
        SetAmount(won);
        gameOverWindow.OrNull()?.SetActive(true);
        gameStarted = false;
        result.OrNull()?.Offer(won, SetAmount);
    }

    private void SetAmount(int amount)
    {
        if (gameOverScore.IsAlive())
        {
            gameOverScore.Value = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetScore(int value)
    {
        if (scoreText.IsAlive())
        {
            scoreText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
