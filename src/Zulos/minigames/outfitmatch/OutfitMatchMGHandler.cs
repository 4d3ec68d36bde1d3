using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.Tweening;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.MiniGames.OutfitMatch;

/// <summary>
/// Outfit Match: find, among the coats offered, the one the figure wears. The day clock is the whole game and
/// the round clock one round; a right pick adds a second, a wrong one takes two.
/// </summary>
public sealed class OutfitMatchMGHandler : MiniGameRules
{
    public const float REWARD_MULTIPLIER = 0.2f;

    public event EventHandler<bool>? onGameStarted;

    /// <summary>Raised at every round start; the screen subscribes to it directly.</summary>
    public EventHandler<LogicGenerated>? onLogicGenerated;

    public float defaultDayTimer = 10f;
    public float defaultRoundTimer = 10f;
    public int scoreToReward = 2;
    public float ammountOfTimeToReward = 1f;
    public float ammountOfTimeToPunish = 2f;
    public int ammountOfOutfitsToShow;

    public float dayTimer;
    public float timer;
    public int score;
    public bool enableTimer;
    public List<int> currentOutfits = new();
    public int selectedOutfit;
    public int outfitsInCategory;
    public Random rand = new();

    private const int OUTFITS_TO_SHOW = 9;
    private const float RIGHT_PICK_SECONDS = 0.5f;
    private const float WRONG_PICK_SECONDS = 1f;

    private readonly List<int> candidates = new();
    private Tween? dayClockTween;
    private float dayClockTarget;
    private bool running;

    public List<int> CurrentOutfits => new(currentOutfits);

    public int SelectedOutfit => selectedOutfit;

    public float Timer => timer;

    public float DayTimer => dayTimer;

    public float DefaultDayTimer => defaultDayTimer;

    public int Score => score;

    /// <summary>A game is being played: picks are judged only then.</summary>
    public override bool IsPlaying => running;

    protected override void OnStart() => ammountOfOutfitsToShow = OUTFITS_TO_SHOW;

    protected override void OnUpdate()
    {
        // The restart key is a developer's: a player could otherwise restart from any screen.
        if (Game.Developer && Game.Input.Pressed(Key.F2))
        {
            StartGame();
            return;
        }

        if (!enableTimer)
        {
            return;
        }

        timer -= Time.DeltaTime;
        dayTimer -= Time.DeltaTime;
        if (dayTimer <= 0f)
        {
            GameOver();
        }
        else if (timer <= 0f)
        {
            InitializeRound();
        }
    }

    public override void StartGame()
    {
        // A pick's animation from before belongs to no game now: it ends without its end.
        dayClockTween?.Kill();
        dayClockTween = null;
        running = true;
        dayTimer = defaultDayTimer;
        score = 0;
        InitializeRound();
        onGameStarted?.Invoke(this, true);
    }

    public void ResetGame() => StartGame();

    public void InitializeRound()
    {
        rand = new Random();
        enableTimer = true;
        timer = defaultRoundTimer;
        currentOutfits.Clear();
        outfitsInCategory = GameManager.Instance.OrNull()?.setOutfit.OrNull()?.GetOutfitCategoryAmmount(Slot.Coat) ?? 1;

        // Distinct ids, uniformly from 1 to the count less one, never more than there are.
        candidates.Clear();
        for (var id = 1; id < outfitsInCategory; id++)
        {
            candidates.Add(id);
        }

        var wanted = Math.Min(ammountOfOutfitsToShow > 0 ? ammountOfOutfitsToShow : OUTFITS_TO_SHOW, candidates.Count);
        for (var i = 0; i < wanted; i++)
        {
            var at = rand.Next(i, candidates.Count);
            (candidates[i], candidates[at]) = (candidates[at], candidates[i]);
            currentOutfits.Add(candidates[i]);
        }

        selectedOutfit = currentOutfits.Count == 0 ? 0 : currentOutfits[rand.Next(0, currentOutfits.Count)];
        onLogicGenerated?.Invoke(this, new LogicGenerated(new List<int>(currentOutfits), selectedOutfit, score));
    }

    public void CorrectChoice()
    {
        if (!running)
        {
            return;
        }

        score += scoreToReward;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.MiniGameHit);
        AnimateDayClock(ammountOfTimeToReward, RIGHT_PICK_SECONDS, () =>
        {
            if (running)
            {
                InitializeRound();
            }
        });
    }

    public void WrongChoice()
    {
        if (!running)
        {
            return;
        }

        enableTimer = false;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Cancel);
        AnimateDayClock(-ammountOfTimeToPunish, WRONG_PICK_SECONDS, () => enableTimer = running);
    }

    public void GameOver()
    {
        running = false;
        RaiseGameOver();
        enableTimer = false;
        PayOut(MiniGameReward.WithBonus(score, REWARD_MULTIPLIER));
    }

    /// <summary>One day-clock animation at a time: a running one is put at its end first, without its end's action.</summary>
    private void AnimateDayClock(float change, float seconds, Action onEnd)
    {
        if (dayClockTween is { IsActive: true })
        {
            dayClockTween.Kill();
            dayTimer = dayClockTarget;
        }

        var from = dayTimer;
        dayClockTarget = from + change;
        dayClockTween = Tweens.Value(from, dayClockTarget, seconds, v => dayTimer = v)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() =>
            {
                dayClockTween = null;
                onEnd();
            });
    }

    /// <summary>One round: the coats in button order, the one to find, and the points when it began.</summary>
    public sealed class LogicGenerated : EventArgs
    {
        public List<int> outfitsIds;
        public int selectedID;
        public int points;

        public LogicGenerated(List<int> outfitsIds, int selectedID, int points)
        {
            this.outfitsIds = outfitsIds;
            this.selectedID = selectedID;
            this.points = points;
        }
    }
}
