/*
 * Runs a game of Cake Rabbit from its start to its payout, with runTime as the switch that lets
 * the clock drain and bites count. StartGame resets the state and builds the stack; OnUpdate
 * drains the clock and turns the arrow keys into ChangeSide, which the two buttons also call.
 * ChangeSide sends the bottom layer off, adds one on top and has CRPlayerHandler check the new
 * bottom layer. A bee, through BeeTouched, or an empty clock leads to GameOver, which pays and
 * shows the result.
 */
using System.Numerics;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.UI;

namespace Zulos.MiniGames.CakeRabbit;

/// <summary>
/// Cake Rabbit: a rabbit at the foot of a stack of cake layers eats the bottom one from the left or the right, one
/// bite a tap, against a clock that drains fast and gains a little with every bite; a bee beside the rabbit ends it.
/// </summary>
public sealed class CRMGHandler : MiniGameRules, IMiniGameScreen
{
    public const float REWARD_MULTIPLIER = 0.7f;
    public const float START_TIME = 30f;
    public const int STACK_SIZE = 15;
    public const int LAYERS_WITHOUT_BEES = 3;
    private const float DRAIN_PER_SECOND = 1.5f;
    /// <summary>
    /// At 1.5 a second the full clock lasts 30 / 1.5 = 20 seconds without a bite, and a bite buys
    /// back about 0.067 seconds.
    /// </summary>
    private const float TIME_PER_BITE = 0.1f;

    public bool runTime;
    public bool isGameOver;
    public int moneyToReward;
    public float time;
    public int points;
    public List<Template> blocks = new();
    public Transform? whereBlocksSpawn;
    public GameObject? playerCharacter;
    public GameObject? gameOverScreen;
    public Text? gameOverScore;
    public Button? rightSideButton;
    public Button? leftSideButton;
    public Text? points_Text;
    public Slider? time_Slider;
    public AudioSource? munchSound;
    public AudioSource? beeBuzzSound;
    public AudioSource? timeUpSound;
    public GameObject? startGameWindow;
    public GameObject? startGameButton;
    public GameObject? returnButton;

    // The per-frame step rests after a time-out until the next game.
    private bool stepping = true;

    public override bool IsPlaying => runTime;

    protected override void OnStart()
    {
        time = START_TIME;
        runTime = false;
        if (time_Slider.IsAlive())
        {
            time_Slider.MaxValue = START_TIME;
            time_Slider.Value = START_TIME;
        }

        rightSideButton.OrNull()?.OnClick.AddListener(() => ChangeSide(Sides.Right));
        leftSideButton.OrNull()?.OnClick.AddListener(() => ChangeSide(Sides.Left));
    }

    protected override void OnUpdate()
    {
        if (!stepping)
        {
            return;
        }

        // Tested before this frame's drain and bites, so a bite in the frame that empties the
        // clock still keeps the game going: 0.02 - 0.03 + 0.1 leaves 0.09.
        if (time <= 0f)
        {
            if (runTime)
            {
                timeUpSound.OrNull()?.Play();
            }

            GameOver();
            stepping = false;
            return;
        }

        if (runTime)
        {
            time -= DRAIN_PER_SECOND * Time.DeltaTime;
        }

        if (time_Slider.IsAlive())
        {
            time_Slider.Value = time;
        }

        if (points_Text.IsAlive())
        {
            points_Text.Value = "Points: " + points;
        }

        if (Game.Input.Pressed(Key.Left))
        {
            ChangeSide(Sides.Left);
        }
        else if (Game.Input.Pressed(Key.Right))
        {
            ChangeSide(Sides.Right);
        }
    }

    public override void StartGame()
    {
        gameOverScreen.OrNull()?.SetActive(false);
        isGameOver = false;
        stepping = true;
        points = 0;
        moneyToReward = 0;
        time = START_TIME;
        if (time_Slider.IsAlive())
        {
            time_Slider.MaxValue = START_TIME;
        }

        if (points_Text.IsAlive())
        {
            points_Text.Value = "Points:\n0";
        }

        runTime = true;
        ClearStack();
        for (var i = 0; i < STACK_SIZE; i++)
        {
            var layer = InstantiateBlocks();
            // A bite is checked against the layer that becomes the bottom after it, so with three
            // layers cleared the first two bites cannot meet a bee and the third can.
            if (i < LAYERS_WITHOUT_BEES)
            {
                layer?.RemoveBee();
            }
        }
    }

    public void PlayAgain() => StartGame();

    public void HideButtons(bool visible)
    {
        // True shows both buttons and false hides them, despite the method's name.
        startGameButton.OrNull()?.SetActive(visible);
        returnButton.OrNull()?.SetActive(visible);
    }

    /// <summary>One bite from a side; only while a game runs.</summary>
    public void ChangeSide(Sides side)
    {
        if (isGameOver || !runTime)
        {
            return;
        }

        var bottom = BottomLayer();
        if (bottom is not null)
        {
            bottom.RemoveBee();
            // Marks the layer as leaving, so that the second BottomLayer call below finds the next
            // layer and not the one just eaten.
            bottom.EnableAnimation();
        }

        InstantiateBlocks();
        munchSound.OrNull()?.Play();
        MoveRabbit(side);
        points += 1;
        time += TIME_PER_BITE;

        // The bee check comes last because it can end the game: the rabbit must already stand on
        // its new side, and the fatal bite must already be in points to be paid.
        var rabbit = playerCharacter.OrNull()?.GetComponent<CRPlayerHandler>();
        if (rabbit.IsAlive())
        {
            rabbit.Bite(BottomLayer());
        }
    }

    /// <summary>Ends the game once: coins, happiness, the result screen and the game-over event.</summary>
    public void GameOver()
    {
        // The first call clears runTime, so a second one in the same game cannot pay again.
        if (isGameOver || !runTime)
        {
            return;
        }

        ClearStack();
        var product = points * REWARD_MULTIPLIER;
        // The cast drops the fraction: 15 points give 10.5 and pay 10, and a single point pays 0.
        // The sum must be stored before the screen opens, because GameOverUI reads it when
        // enabled.
        moneyToReward = (int)product;
        runTime = false;
        PayOut(moneyToReward);
        if (gameOverScore.IsAlive())
        {
            gameOverScore.Value = moneyToReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        isGameOver = true;
        gameOverScreen.OrNull()?.SetActive(true);
        RaiseGameOver();
    }

    /// <summary>The bee's buzz, then the end: a bee touched the rabbit.</summary>
    public void BeeTouched()
    {
        if (runTime)
        {
            beeBuzzSound.OrNull()?.Play();
        }

        GameOver();
    }

    /// <summary>Adds one random layer at the top of the stack.</summary>
    public BlockLogic? InstantiateBlocks()
    {
        if (blocks.Count == 0 || !whereBlocksSpawn.IsAlive())
        {
            return null;
        }

        var template = blocks[Engine.Core.GameRandom.Range(0, blocks.Count)];
        var layer = GameObject.Instantiate(template, whereBlocksSpawn);
        layer.Transform.SetAsLastSibling();
        var stack = whereBlocksSpawn.GameObject.GetComponent<CakeStack>();
        // The height comes from the child count, so the layer must already be a child here: as the
        // fifteenth, at a spacing of 100, it sits at 14.5 * 100 = 1450.
        stack.OrNull()?.PlaceOnTop(layer.Transform);
        return layer.GetComponent<BlockLogic>();
    }

    public int GetPoints() => points;

    public int GetMoneyReward() => moneyToReward;

    protected override void OnCountdownEnded() => startGameWindow.OrNull()?.SetActive(false);

    private BlockLogic? BottomLayer()
    {
        if (!whereBlocksSpawn.IsAlive())
        {
            return null;
        }

        for (var i = 0; i < whereBlocksSpawn.ChildCount; i++)
        {
            var layer = whereBlocksSpawn.GetChild(i).GameObject.GetComponent<BlockLogic>();
            // Children run from bottom to top, and a cleared layer stays among them until the
            // frame ends, so leaving ones are passed over.
            if (layer.IsAlive() && !layer.IsLeaving)
            {
                return layer;
            }
        }

        return null;
    }

    private void ClearStack()
    {
        if (!whereBlocksSpawn.IsAlive())
        {
            return;
        }

        for (var i = 0; i < whereBlocksSpawn.ChildCount; i++)
        {
            var layer = whereBlocksSpawn.GetChild(i).GameObject.GetComponent<BlockLogic>();
            layer.OrNull()?.Leave();
        }
    }

    private void MoveRabbit(Sides side)
    {
        if (!playerCharacter.IsAlive())
        {
            return;
        }

        var t = playerCharacter.Transform;
        // The absolute value keeps the distance from the centre whichever side the rabbit was on:
        // from x = -120 a right bite puts it at 120. CRPlayerHandler reads its side from this
        // sign.
        var x = MathF.Abs(t.LocalPosition.X);
        t.LocalPosition = new Vector3(side == Sides.Left ? -x : x, t.LocalPosition.Y, 0f);
        t.LocalEulerAngles = new Vector3(0f, side == Sides.Left ? 0f : 180f, 0f);
    }

    public enum Sides
    {
        Left = 0,
        Right = 1,
    }
}
