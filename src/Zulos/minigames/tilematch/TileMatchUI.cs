using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;

namespace Zulos.MiniGames.TileMatch;

/// <summary>Tile Match's screen: the clock bar, the points, and the start and result windows.</summary>
public sealed class TileMatchUI : Component
{
    public TileMatchMGHandler? mHandler;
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
        MiniGameTexts.Set(description, text.commentTileMatch);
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

        // Every board shows the score, so a new game starts from 0 rather than the last game's points.
        MiniGameTexts.Set(pointsText, (mHandler.OrNull()?.Score ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    private void OnScoreChanged(object? sender, int score) => MiniGameTexts.Set(pointsText, score.ToString(CultureInfo.InvariantCulture));

    private void OnGameOver(object? sender, EventArgs e)
    {
        MiniGameTexts.Set(gameOverScore, MiniGameReward.WithBonus(mHandler.OrNull()?.Score ?? 0, TileMatchMGHandler.REWARD_MULTIPLIER).ToString(CultureInfo.InvariantCulture));
        gameOverWindow.OrNull()?.SetActive(true);
    }
}
