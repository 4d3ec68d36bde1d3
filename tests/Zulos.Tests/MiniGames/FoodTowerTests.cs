/*
 * Plays the food tower through its real buttons and checks orders, stacking, pay and the two
 * clocks. Tower holds the game's state and Screen its texts; both are found again through the
 * panel at each use. Tower.timer limits one order and Tower.dayTimer the whole game, and tests set
 * either to 0.001, less than a frame, to make it run out on the next Step. Between orders
 * canPassTime is false, and tests wait there before they go on.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;
using Zulos.MiniGames;
using Zulos.MiniGames.FoodTower;

namespace Zulos.Tests.MiniGames;

public sealed class FoodTowerTests
{
    private static FoodTowerMGHandler Tower => GamesRun.PanelOf("FoodTower").GameObject.GetComponent<FoodTowerMGHandler>()!;

    private static FoodTowerUI Screen => GamesRun.PanelOf("FoodTower").GameObject.GetComponent<FoodTowerUI>()!;

    /// <summary>
    /// Single fails if two buttons share a food or none has it, so a tap can't land on the wrong
    /// one.
    /// </summary>
    private static FoodTowerIngredientButton ButtonFor(Template? food) =>
        GamesRun.PanelOf("FoodTower").GameObject.GetComponentsInChildren<FoodTowerIngredientButton>().Single(b => b.foodToInstantiate == food);

    /// <summary>
    /// Destroyed and hidden pieces are left out, so an empty list means a cleared tower. The
    /// stacking test reads the list from the bottom piece up.
    /// </summary>
    private static List<FoodTowerPrefab> Pieces() => Tower.foodPrefabPlace!.GameObject.GetComponentsInChildren<FoodTowerPrefab>().Where(p => p.IsAlive() && p.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Taps the wanted ingredient until the order's list is emptied on completion. Call it only
    /// while an order is open: in the pause after a lost order taps are ignored and the list stays
    /// full, so the loop would not end.
    /// </summary>
    private static void FinishOrder(GamesRun run)
    {
        while (Tower.choosenFoods.Count > 0)
        {
            run.Tap(ButtonFor(Tower.currentIngredientChoosen));
        }
    }

    /// <summary>
    /// Game over also ends the wait, because then no further order comes.
    /// </summary>
    private static void WaitForNextOrder(GamesRun run) => run.Headless.RunUntil(() => Tower.canPassTime || Tower.gameOver, 240);

    [Fact]
    public void Orders_are_three_to_eight_ingredients_shown_in_order_on_the_strip()
    {
        using var run = GamesRun.Start();
        run.PlayFromHouse("FoodTower");
        var counts = new HashSet<int>();
        // Many orders are drawn so that each size turns up. If the six sizes are equally likely,
        // 80 draws miss one about three times in a million.
        for (var i = 0; i < 80; i++)
        {
            Tower.StartGame();
            run.Headless.Step();
            var order = Tower.choosenFoods;
            counts.Add(order.Count);
            var strip = Tower.ingredientUIPrefabPlace!;
            Assert.Equal(order.Count, strip.ChildCount);
            for (var k = 0; k < order.Count; k++)
            {
                Assert.Same(Tower.IconOf(order[k]), strip.GetChild(k).GameObject.GetComponent<Image>()!.Sprite);
            }
        }

        // The set must match exactly, so a size of 2 or 9 fails as much as a missing 6.
        Assert.Equal([3, 4, 5, 6, 7, 8], counts.Order());
    }

    [Fact]
    public void A_wrong_tap_costs_nothing_and_right_taps_drop_pieces_that_stack_and_blacken_the_strip()
    {
        using var run = GamesRun.Start();
        run.PlayFromHouse("FoodTower");
        var next = Tower.currentIngredientChoosen;
        var wrong = Tower.foodsPrefabs.First(f => f != next);
        run.Tap(ButtonFor(wrong));
        Assert.Empty(Pieces());
        // The index stays at 0, so the same ingredient is still wanted, though the click sound
        // plays.
        Assert.Equal(0, Tower.currentIngredientChoosenIndex);
        Assert.True(Zulos.Shell.Audio.SfxHandler.Instance!.click!.IsPlaying);

        var heights = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            run.Tap(ButtonFor(Tower.currentIngredientChoosen));
            // Gives the piece time to land before the next one drops; by the end each must be
            // kinematic and marked as animated.
            run.Headless.RunFor(0.3);
        }

        var pieces = Pieces();
        Assert.Equal(3, pieces.Count);
        Assert.Equal(3, Tower.currentIngredientChoosenIndex);
        for (var k = 0; k < 3; k++)
        {
            Assert.Equal(new Color(0f, 0f, 0f, 1f), Tower.ingredientUIPrefabPlace!.GetChild(k).GameObject.GetComponent<Image>()!.Color);
            Assert.Equal(RigidbodyType2D.Kinematic, pieces[k].rb2D!.BodyType);
            Assert.True(pieces[k].hasAnimated);
            heights.Add(pieces[k].Transform.LocalPosition.Y);
        }

        // Each rests on the one below: its centre over the lower one's by half of both heights.
        for (var k = 1; k < 3; k++)
        {
            var below = pieces[k - 1].GameObject.RectTransform!.SizeDelta.Y;
            var self = pieces[k].GameObject.RectTransform!.SizeDelta.Y;
            // With heights of 40 and 60 the centres must lie 50 apart, give or take 3.
            Assert.InRange(heights[k] - heights[k - 1], ((below + self) / 2f) - 3f, ((below + self) / 2f) + 3f);
        }

        var plateTop = Tower.foodPrefabPlace!.SizeDelta.Y / 2f;
        // Half the piece's height is taken from its centre to get its bottom edge, which must meet
        // the top edge of the place, half its height above its middle.
        Assert.InRange(heights[0] - (pieces[0].GameObject.RectTransform!.SizeDelta.Y / 2f), plateTop - 3f, plateTop + 3f);
    }

    [Fact]
    public void Three_orders_pay_eighteen_and_the_bonus_thirty_six_in_all()
    {
        using var run = GamesRun.Start();
        var panel = run.PlayFromHouse("FoodTower");
        var money = GamesRun.Roster.Money;
        for (var order = 0; order < 3; order++)
        {
            var (day, frame) = (Tower.dayTimer, run.Headless.Frame);
            FinishOrder(run);
            Assert.False(Tower.canPassTime);
            var drained = (run.Headless.Frame - frame) / 60f;
            // A finished order adds one second to the day clock, which still drains while the taps
            // run. If they take 30 frames, half a second is gone and the clock stands 0.5 above
            // its old value. The tolerance is a little over two frames.
            Assert.InRange(Tower.dayTimer, day + 1f - drained - 0.04f, day + 1f - drained + 0.04f);
            WaitForNextOrder(run);
        }

        // Three points an order make 9, and the result pays 18 for them. The watched bonus pays
        // the same 18 again, which gives 36.
        Assert.Equal(9, Tower.score);
        Assert.Equal("9", Screen.scoreText!.Value);
        Tower.dayTimer = 0.001f;
        run.Headless.Step();
        Assert.True(Tower.gameOver);
        Assert.Equal(money + 18, GamesRun.Roster.Money);
        Assert.Equal("18", Screen.gameOverScore!.Value);
        Assert.Empty(Pieces());

        run.WatchBonus(panel);
        Assert.Equal(money + 36, GamesRun.Roster.Money);
        Assert.Equal("36", Screen.gameOverScore.Value);

        // A replay shows 0 points from its start.
        run.Tap(run.ResultButton(panel, "PlayAgainButton"));
        Assert.True(Tower.IsPlaying);
        Assert.Equal("0", Screen.scoreText.Value);
        Assert.Equal(0, Tower.score);
    }

    [Fact]
    public void A_lost_order_costs_five_seconds_and_taps_in_its_pause_drop_nothing_and_win_nothing()
    {
        using var run = GamesRun.Start();
        run.PlayFromHouse("FoodTower");
        var ended = 0;
        Tower.onRoundEnded += (_, _) => ended++;
        var order = Tower.choosenFoods.ToList();
        Tower.timer = 0.001f;
        var day = Tower.dayTimer;
        run.Headless.Step();
        Assert.False(Tower.canPassTime);
        // One frame drains about 0.017 on top of the five seconds, so a clock at 60 would read
        // about 54.98.
        Assert.InRange(Tower.dayTimer, day - 5.02f, day - 4.99f);

        // The lost order's next ingredient, tapped in the pause, drops nothing.
        run.Tap(ButtonFor(Tower.currentIngredientChoosen));
        Assert.Empty(Pieces());
        // The full list shows that the tap took nothing from the lost order either.
        Assert.Equal(order.Count, Tower.choosenFoods.Count);
        WaitForNextOrder(run);
        run.Headless.RunFor(1.0);
        // The extra second would let a late second ending show up; the lost order must be reported
        // once, with no points.
        Assert.Equal(1, ended);
        Assert.Equal(0, Tower.score);
    }

    [Fact]
    public void With_four_seconds_left_a_lost_order_ends_the_game_in_the_next_orders_first_frame()
    {
        using var run = GamesRun.Start();
        run.PlayFromHouse("FoodTower");
        Tower.dayTimer = 4f;
        Tower.timer = 0.001f;
        run.Headless.Step();
        // 4 less 5 and one frame is about -1.02, yet the game goes on: a clock below zero is not
        // acted on during the pause.
        Assert.True(Tower.dayTimer < 0f);
        Assert.False(Tower.gameOver);
        run.Headless.RunUntil(() => Tower.canPassTime || Tower.gameOver, 240);
        // The next order is dealt in full first, and the following step ends the game.
        Assert.True(Tower.canPassTime && !Tower.gameOver);
        Assert.InRange(Tower.choosenFoods.Count, 3, 8);
        run.Headless.Step();
        Assert.True(Tower.gameOver);
    }

    [Fact]
    public void Both_clocks_out_in_one_frame_end_the_game_once_with_no_pause()
    {
        using var run = GamesRun.Start();
        var panel = run.PlayFromHouse("FoodTower");
        var ends = 0;
        var rounds = 0;
        Tower.onGameOver += (_, _) => ends++;
        Tower.onNewRound += (_, _) => rounds++;
        // Adding 100 keeps the two events apart in one number: 1 would mean a new round, 100 a
        // changed score.
        Tower.onScoreChanged += (_, _) => rounds += 100;
        var strip = Tower.ingredientUIPrefabPlace!.ChildCount;
        Tower.timer = 0.001f;
        Tower.dayTimer = 0.001f;
        run.Headless.Step();
        Assert.True(Tower.gameOver);
        // Long enough for a pause, had one begun, to deal another order; the unchanged strip shows
        // that none was dealt.
        run.Headless.RunFor(2.5);
        Assert.Equal(1, ends);
        Assert.Equal(0, rounds);
        Assert.Equal(strip, Tower.ingredientUIPrefabPlace.ChildCount);
        Assert.True(panel.gameOverWindow!.ActiveSelf);
        Assert.False(Screen.gameStarted);
    }
}
