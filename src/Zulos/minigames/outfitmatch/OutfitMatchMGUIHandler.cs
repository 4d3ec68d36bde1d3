/*
 * Turns the rules component's events into what the player sees and sends coat taps back to it.
 * OnStart subscribes to matchMGHandler: a started game resets the screen, each generated round
 * goes through UpdateUI, and a finished game opens the result window. UpdateUI stores the right
 * answer in correctOutfitID, wires the buttons and starts the picture loads; VerifyIfCorrect later
 * compares a tap with that stored id and reports the outcome. The two clocks are not event-driven:
 * OnUpdate copies them from the rules component. The round counter and the flash tween are the
 * state that keeps late loads and old animations from touching a newer round or game.
 */
using System.Globalization;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.MiniGames.OutfitMatch;

/// <summary>Outfit Match's screen: the figure, the nine coat buttons, both clocks and the result window.</summary>
public sealed class OutfitMatchMGUIHandler : Component, IMiniGameScreen
{
    public const int FIGURE_COAT_CHILD = 9;

    public OutfitMatchMGHandler? matchMGHandler;
    public SetOutfit? setOutfit;
    public List<Button> matchesItems = new();
    public Transform? imageToMatch;
    public GameObject? gameOverUI;
    public Text? gameOverScore;
    public Text? score;
    public Button? doubleRewardButton;
    public Slider? timerBar;
    public Image? dayTimerImage;
    public Color defaultSliderColor;
    public Color wrongChoiceSliderColor;
    public int correctOutfitID;
    public GameObject? startGameWindow;
    public GameObject? startGameButton;
    public GameObject? returnButton;
    public Text? startGameAgainText;
    public Text? goBackAgainText;
    public Text? doubleRewardText;
    public Text? commentText;

    /// <summary>The result window's bonus, which pays the game's coins once more.</summary>
    public MiniGameResult? result;

    /// <summary>Played when the coats change for a new round.</summary>
    public AudioSource? swishSFX;

    private const float FLASH_SECONDS = 1f;
    private const float FLASH_BACK_SECONDS = 0.25f;

    /// <summary>
    /// The running half of the wrong-choice flash, or null when none runs. Both halves are stored
    /// here so that one Kill stops whichever is under way.
    /// </summary>
    private Tween? flash;

    // Each round's loads carry its number; one that lands after its round was replaced is dropped.
    private int round;

    /// <summary>The figure's coat layer, the image of its tenth child.</summary>
    public Image? FigureCoat =>
        imageToMatch.IsAlive() && imageToMatch.ChildCount > FIGURE_COAT_CHILD ? imageToMatch.GetChild(FIGURE_COAT_CHILD).GameObject.GetComponent<Image>() : null;

    protected override void OnEnabled() => ApplyTexts();

    protected override void OnStart()
    {
        // A rules component on this same object wins; the assigned field is the fallback.
        matchMGHandler = GetComponent<OutfitMatchMGHandler>() ?? matchMGHandler;
        if (matchMGHandler.IsAlive())
        {
            matchMGHandler.onLogicGenerated += UpdateUI;
            matchMGHandler.onGameOver += OnGameOver;
            matchMGHandler.onGameStarted += OnGameStarted;
        }

        // Needed by Load, which starts nothing while this is missing.
        setOutfit = GameManager.Instance.OrNull()?.setOutfit;
        if (doubleRewardButton.IsAlive() && result.IsAlive())
        {
            doubleRewardButton.OnClick.AddListener(result.AskBonus);
        }
    }

    protected override void OnUpdate()
    {
        if (!matchMGHandler.IsAlive())
        {
            return;
        }

        if (timerBar.IsAlive())
        {
            timerBar.Value = matchMGHandler.Timer;
        }

        if (dayTimerImage.IsAlive())
        {
            // The fill is the share of the day clock: the current value divided by its default.
            dayTimerImage.FillAmount = matchMGHandler.DayTimer / matchMGHandler.DefaultDayTimer;
        }
    }

    /// <summary>
    /// The argument is the active state, so true shows both buttons and false hides them.
    /// </summary>
    public void HideButtons(bool v)
    {
        startGameButton.OrNull()?.SetActive(v);
        returnButton.OrNull()?.SetActive(v);
    }

    /// <summary>
    /// Redraws the screen for one generated round. The listeners and the interactable state left by
    /// the last round are cleared first, so a button answers for its new coat alone and the lock
    /// set by VerifyIfCorrect is lifted.
    /// </summary>
    public void UpdateUI(object? sender, OutfitMatchMGHandler.LogicGenerated logic)
    {
        // Raising the number makes the test handed to earlier loads false, since they compare
        // their own number with this field.
        var thisRound = ++round;
        foreach (var button in matchesItems)
        {
            button.OnClick.RemoveAllListeners();
            button.Interactable = true;
        }

        // Comes before the loads below are started, so it deals with the handles of earlier rounds
        // and not with this one's.
        setOutfit.OrNull()?.ReleaseHandlesOutfitSetList();
        if (timerBar.IsAlive() && matchMGHandler.IsAlive())
        {
            // The clock as it stands when the round arrives becomes the full length of the bar, so
            // the bar starts full even if the time per round changes.
            timerBar.MaxValue = matchMGHandler.Timer;
        }

        MiniGameTexts.Set(score, logic.points.ToString(CultureInfo.InvariantCulture));
        correctOutfitID = logic.selectedID;
        for (var i = 0; i < matchesItems.Count; i++)
        {
            var button = matchesItems[i];
            // Buttons beyond the offered ids are switched off: with nine buttons and four ids,
            // indexes 0 to 3 are shown and 4 to 8 hidden.
            var shown = i < logic.outfitsIds.Count;
            button.GameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            // Declared inside the loop so that each listener captures its own id; a variable
            // shared by the loop would give all the buttons the last one.
            var id = logic.outfitsIds[i];
            Load(id, Picture(button.Transform), thisRound);
            button.OnClick.AddListener(() => VerifyIfCorrect(id));
        }

        var coat = FigureCoat;
        // Id 0 means no coat: nothing is loaded, and the layer is emptied and made transparent so
        // that the previous round's coat does not stay on the figure.
        if (correctOutfitID == 0)
        {
            if (coat.IsAlive())
            {
                coat.Sprite = null;
                coat.Color = coat.Color with { A = 0f };
            }
        }
        else
        {
            Load(correctOutfitID, coat, thisRound);
        }

        SfxHandler.Instance.OrNull()?.PlaySfx(swishSFX);
    }

    /// <summary>
    /// Judges a tapped coat. Taps outside a running game are dropped. The buttons are locked before
    /// the rules are told, so a second tap cannot be judged in the meantime; after a right choice
    /// UpdateUI unlocks them with the next round, after a wrong one Flash does.
    /// </summary>
    public void VerifyIfCorrect(int id)
    {
        if (!matchMGHandler.IsAlive() || !matchMGHandler.IsPlaying)
        {
            return;
        }

        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Click);
        SetButtonsInteractable(false);
        if (id == correctOutfitID)
        {
            matchMGHandler.CorrectChoice();
            return;
        }

        Flash();
        matchMGHandler.WrongChoice();
    }

    private static Image? Picture(Transform button) =>
        button.ChildCount > 0 ? button.GetChild(0).GameObject.GetComponent<Image>() : null;

    /// <summary>
    /// Starts a picture load that carries a test of its round. A button without a picture child, or
    /// a missing editor, simply loads nothing.
    /// </summary>
    private void Load(int id, Image? image, int thisRound)
    {
        if (image.IsAlive() && setOutfit.IsAlive())
        {
            StartRoutine(setOutfit.LoadImage(id, image, Slot.Coat, () => round == thisRound));
        }
    }

    private void SetButtonsInteractable(bool on)
    {
        foreach (var button in matchesItems)
        {
            button.Interactable = on;
        }
    }

    /// <summary>
    /// Blends the timer bar to the wrong-choice colour over 1 second, then back over 0.25. The
    /// buttons return at the turning point, so a wrong tap costs 1 second of input while the colour
    /// settles after 1.25.
    /// </summary>
    private void Flash()
    {
        var graphic = timerBar.OrNull()?.TargetGraphic;
        if (!graphic.IsAlive())
        {
            return;
        }

        // Without this an earlier flash would go on writing the same colour as the new one.
        flash?.Kill();
        graphic.Color = defaultSliderColor with { A = 1f };
        // Alpha is forced to 1 on each step, so the bar stays opaque whatever alpha the two
        // configured colours have.
        flash = Tweens.Value(0f, 1f, FLASH_SECONDS, t => graphic.Color = Color.Lerp(defaultSliderColor, wrongChoiceSliderColor, t) with { A = 1f })
            .SetTarget(this)
            .OnComplete(() =>
            {
                SetButtonsInteractable(true);
                flash = Tweens.Value(1f, 0f, FLASH_BACK_SECONDS, t => graphic.Color = Color.Lerp(defaultSliderColor, wrongChoiceSliderColor, t) with { A = 1f })
                    .SetTarget(this)
                    .OnComplete(() => flash = null);
            });
    }

    private void OnGameStarted(object? sender, bool started)
    {
        // A flash from the game before stops where it is; the new game starts with live buttons.
        flash?.Kill();
        flash = null;
        var graphic = timerBar.OrNull()?.TargetGraphic;
        if (graphic.IsAlive())
        {
            graphic.Color = defaultSliderColor with { A = 1f };
        }

        SetButtonsInteractable(true);
        if (dayTimerImage.IsAlive())
        {
            dayTimerImage.FillAmount = 0f;
        }

        gameOverUI.OrNull()?.SetActive(false);
        startGameWindow.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// Computes the coins from the final score, or from 0 if the rules component is gone, and shows
    /// them before the window opens. ShowAmount is also handed to the result component, so a
    /// changed amount can be written to the same text.
    /// </summary>
    private void OnGameOver(object? sender, EventArgs e)
    {
        var coins = MiniGameReward.WithBonus(matchMGHandler.OrNull()?.Score ?? 0, OutfitMatchMGHandler.REWARD_MULTIPLIER);
        ShowAmount(coins);
        gameOverUI.OrNull()?.SetActive(true);
        ApplyTexts();
        result.OrNull()?.Offer(coins, ShowAmount);
    }

    private void ShowAmount(int coins) => MiniGameTexts.Set(gameOverScore, coins.ToString(CultureInfo.InvariantCulture));

    private void ApplyTexts() => ResultTexts.Apply(startGameAgainText, goBackAgainText, doubleRewardText, commentText, static t => t.commentOutfitMatch);
}
