using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;

namespace Zulos.MiniGames.Memory;

/// <summary>Memory's screen: the clock bar, the points, and the start and result windows.</summary>
public sealed class MemoryMGUI : Component
{
    public MemoryMGHandler? mHandler;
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

    protected override void OnEnabled()
    {
        var text = TranslationHandler.Instance.OrNull()?.gameText;
        if (text is null)
        {
            return;
        }

        MiniGameTexts.Set(playAgain, text.startGame);
        MiniGameTexts.Set(goBack, text.goBack);
        MiniGameTexts.Set(getMoreCoins, text.getMoreCoins);
        MiniGameTexts.Set(description, text.commentMemoryGame);
    }

    protected override void OnStart()
    {
        if (!mHandler.IsAlive())
        {
            return;
        }

        mHandler.onScoreChanged += OnScoreChanged;
        mHandler.onGameStarted += OnGameStarted;
        mHandler.onGameOver += OnGameOver;
        mHandler.onGameReset += OnGameReset;
    }

    protected override void OnUpdate()
    {
        if (timerSlider.IsAlive() && mHandler.IsAlive())
        {
            timerSlider.Value = mHandler.Timer;
        }
    }

    public void HideButtons(bool visible)
    {
        startGameButton.OrNull()?.SetActive(visible);
        returnButton.OrNull()?.SetActive(visible);
    }

    private void OnGameStarted(object? sender, bool started)
    {
        if (timerSlider.IsAlive() && mHandler.IsAlive())
        {
            timerSlider.MaxValue = mHandler.InitialTimer;
        }

        startGameWindow.OrNull()?.SetActive(false);
        gameOverWindow.OrNull()?.SetActive(false);
    }

    private void OnScoreChanged(object? sender, int score) => MiniGameTexts.Set(pointsText, score.ToString(CultureInfo.InvariantCulture));

    private void OnGameReset(object? sender, EventArgs e) => MiniGameTexts.Set(pointsText, "0");

    private void OnGameOver(object? sender, EventArgs e)
    {
        MiniGameTexts.Set(gameOverScore, ((mHandler.OrNull()?.Score ?? 0) * 2).ToString(CultureInfo.InvariantCulture));
        gameOverWindow.OrNull()?.SetActive(true);
    }
}
