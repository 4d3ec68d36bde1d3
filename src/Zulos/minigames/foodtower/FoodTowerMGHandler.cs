/*
 * Runs the orders as a loop under two clocks. NewRound draws an order and lets time pass; taps
 * reach InstantiateFood, which checks them against the head of the remaining list. The last right
 * tap or an expired order clock leads to EndRound, which stops both clocks and starts EndOfOrder;
 * after a pause and the plate's slide, that routine calls NewRound again. Only OnUpdate ends the
 * game, once the day clock is used up.
 */
using System.Collections;
using System.Numerics;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;

namespace Zulos.MiniGames.FoodTower;

/// <summary>
/// Food Tower: a client orders a stack of 3 to 8 ingredients, shown as a strip; right taps drop them onto the plate.
/// Each order has its clock, and the day clock over the whole game gains a second for a finished order and loses
/// five for a lost one.
/// </summary>
public sealed class FoodTowerMGHandler : MiniGameRules
{
    public const int SHORTEST_ORDER = 3;
    public const int LONGEST_ORDER = 8;
    public const float DROP_SPEED = 10000f;
    public const float PAUSE_REAL_SECONDS = 1f;
    public const float SLIDE_SECONDS = 0.7f;
    public const float SLIDE_DISTANCE = 1000f;

    public List<Template> foodsPrefabs = new();

    /// <summary>The strip icon of each ingredient, in the order of <see cref="foodsPrefabs"/>.</summary>
    public List<Sprite> foodsIcons = new();
    public RectTransform? foodPrefabPlace;
    public Transform? ingredientUIPrefabPlace;
    public Template? ingredientUIPrefab;
    /// <summary>
    /// What is still to be dropped in the current order; the head is the next ingredient, and each
    /// right tap removes it.
    /// </summary>
    public List<Template> choosenFoods = new();
    public Template? currentIngredientChoosen;
    /// <summary>
    /// Counts the pieces dropped in this order, and so is also the strip position of the next icon.
    /// </summary>
    public int currentIngredientChoosenIndex;
    public int pointsToReward = 3;
    public float dayTimeReward = 1f;
    public float dayTimePenalty = 5f;
    public int score;
    public float normalTime = 10f;
    public float normalDayTimer = 30f;
    public float dayTimer;
    public float timer;
    /// <summary>
    /// False from the end of one order until the next is laid out; it halts both clocks and blocks
    /// drops.
    /// </summary>
    public bool canPassTime;
    public bool gameStarted;
    public bool gameOver;

    /// <summary>How far above the plate's top a piece starts its fall.</summary>
    public float dropHeight = 700f;
    public AudioSource? orderDingSound;
    public AudioSource? timeUpSound;

    public event EventHandler<bool>? onGameStarted;
    public event EventHandler<bool>? onNewRound;
    public event EventHandler<int>? onScoreChanged;
    public event EventHandler<bool>? onRoundEnded;

    public float Timer => timer;

    public float DayTime => dayTimer;

    public float NormalDayTimer => normalDayTimer;

    public int Score => score;

    public override bool IsPlaying => gameStarted && !gameOver;

    protected override void OnUpdate()
    {
        if (gameOver || !gameStarted || !canPassTime)
        {
            return;
        }

        timer -= Time.DeltaTime;
        dayTimer -= Time.DeltaTime;
        // The day clock is checked first, so when both clocks run out in one frame the game ends
        // without a lost order as well.
        if (dayTimer <= 0f)
        {
            gameOver = true;
            timeUpSound.OrNull()?.Play();
            EndGame();
        }
        else if (timer <= 0f)
        {
            EndRound(won: false);
        }
    }

    public override void StartGame()
    {
        // The score is cleared only after a finished game. The day clock below is refilled on each
        // start.
        if (gameOver)
        {
            gameOver = false;
            score = 0;
        }

        dayTimer = normalDayTimer;
        NewRound();
        gameStarted = true;
        onGameStarted?.Invoke(this, true);
    }

    /// <summary>One tap of an ingredient: a right one drops while an order runs; a wrong one costs nothing.</summary>
    public void InstantiateFood(Template? food)
    {
        // An ingredient ordered twice is the same template twice, so one button serves both.
        if (food is null || choosenFoods.Count == 0 || food != currentIngredientChoosen)
        {
            return;
        }

        // Only while an order runs: a tap in the pause would win a lost order or start a second pause.
        if (!gameStarted || gameOver || !canPassTime || !foodPrefabPlace.IsAlive())
        {
            return;
        }

        var piece = GameObject.Instantiate(food, foodPrefabPlace);
        // Half the plate's height plus dropHeight: a plate 200 high starts the piece at 100 + 700
        // = 800.
        piece.Transform.LocalPosition = new Vector3(0f, TopOfPlate() + dropHeight, 0f);
        var body = piece.GetComponent<Rigidbody2D>();
        if (body.IsAlive())
        {
            body.Velocity = new Vector2(0f, -DROP_SPEED);
        }

        // The strip can hold fewer icons than the order has pieces, for instance without an icon
        // template, so the index is checked first.
        if (ingredientUIPrefabPlace.IsAlive() && currentIngredientChoosenIndex < ingredientUIPrefabPlace.ChildCount)
        {
            var icon = ingredientUIPrefabPlace.GetChild(currentIngredientChoosenIndex).GameObject.GetComponent<Image>();
            if (icon.IsAlive())
            {
                icon.Color = new Color(0f, 0f, 0f, 1f);
            }
        }

        // The index goes up while the list shrinks from the front: after one drop in an order of
        // four, the index is 1 and three pieces remain.
        currentIngredientChoosenIndex++;
        choosenFoods.RemoveAt(0);
        if (choosenFoods.Count == 0)
        {
            currentIngredientChoosen = null;
            EndRound(won: true);
            return;
        }

        currentIngredientChoosen = choosenFoods[0];
    }

    /// <summary>The strip icon of an ingredient.</summary>
    public Sprite? IconOf(Template food)
    {
        var i = foodsPrefabs.IndexOf(food);
        // An unknown ingredient gives index -1, and the icon list may be shorter than the food
        // list; both cases return null.
        return i >= 0 && i < foodsIcons.Count ? foodsIcons[i] : null;
    }

    private void NewRound()
    {
        currentIngredientChoosenIndex = 0;
        timer = normalTime;
        choosenFoods.Clear();
        if (ingredientUIPrefabPlace.IsAlive())
        {
            for (var i = ingredientUIPrefabPlace.ChildCount - 1; i >= 0; i--)
            {
                var old = ingredientUIPrefabPlace.GetChild(i).GameObject;
                old.SetActive(false);
                Destroy(old);
            }
        }

        // The upper bound is exclusive, hence the + 1: orders have 3 to 8 pieces.
        var count = GameRandom.Range(SHORTEST_ORDER, LONGEST_ORDER + 1);
        // With no foods configured the order stays empty; no tap can then match, and it ends only
        // by a clock.
        for (var i = 0; i < count && foodsPrefabs.Count > 0; i++)
        {
            choosenFoods.Add(foodsPrefabs[GameRandom.Range(0, foodsPrefabs.Count)]);
        }

        foreach (var food in choosenFoods)
        {
            if (ingredientUIPrefab is null || !ingredientUIPrefabPlace.IsAlive())
            {
                break;
            }

            var icon = GameObject.Instantiate(ingredientUIPrefab, ingredientUIPrefabPlace);
            var image = icon.GetComponent<Image>();
            if (image.IsAlive())
            {
                image.Sprite = IconOf(food);
            }
        }

        currentIngredientChoosen = choosenFoods.Count > 0 ? choosenFoods[0] : null;
        // Set once the order and its strip are complete, so the clocks and taps never meet a
        // half-built order.
        canPassTime = true;
        onNewRound?.Invoke(this, true);
    }

    private void EndRound(bool won)
    {
        if (won)
        {
            score += pointsToReward;
            dayTimer += dayTimeReward;
            orderDingSound.OrNull()?.Play();
        }
        else
        {
            // This may push the day clock below zero, say from 4 to -1. The game still goes
            // through the pause and lays out a new order; the next update then ends it.
            dayTimer -= dayTimePenalty;
        }

        onScoreChanged?.Invoke(this, score);
        // Has to be off before the routine waits: an expired timer stays at or below zero, so
        // OnUpdate would otherwise lose the same order again each frame.
        canPassTime = false;
        StartRoutine(EndOfOrder());
    }

    private IEnumerator EndOfOrder()
    {
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.MiniGameHit);
        // Counted in real time, so a changed time scale doesn't stretch or shorten the pause.
        yield return new WaitForSecondsRealtime(PAUSE_REAL_SECONDS);
        if (foodPrefabPlace.IsAlive())
        {
            // Remembered before the slide, because the tween moves this very position and the
            // plate has to come back to it.
            var home = foodPrefabPlace.AnchoredPosition;
            var slide = foodPrefabPlace.TweenAnchoredPositionX(home.X + SLIDE_DISTANCE, SLIDE_SECONDS).SetTarget(foodPrefabPlace);
            // The pieces are children of the plate and travel with it; clearing before the slide
            // ends would make them vanish in view.
            yield return new WaitUntil(() => !slide.IsActive);
            ClearPlate();
            // The return is almost instant and isn't waited for; the next order begins at once.
            foodPrefabPlace.TweenAnchoredPositionX(home.X, 0.01f).SetTarget(foodPrefabPlace);
        }

        NewRound();
        onRoundEnded?.Invoke(this, true);
    }

    private void EndGame()
    {
        ClearPlate();
        // Two coins a point: five finished orders at 3 points make a score of 15 and a payout of
        // 30.
        PayOut(score * 2);
        gameOver = true;
        RaiseGameOver();
    }

    private void ClearPlate()
    {
        if (!foodPrefabPlace.IsAlive())
        {
            return;
        }

        for (var i = foodPrefabPlace.ChildCount - 1; i >= 0; i--)
        {
            var child = foodPrefabPlace.GetChild(i).GameObject;
            // Only dropped pieces carry this component; other children of the plate have to
            // survive the clearing.
            if (child.GetComponent<FoodTowerPrefab>().IsAlive())
            {
                child.SetActive(false);
                Destroy(child);
            }
        }
    }

    private float TopOfPlate() => foodPrefabPlace.IsAlive() ? foodPrefabPlace.SizeDelta.Y / 2f : 0f;
}
