/*
 * Plays Cake Rabbit in the headless main scene through keys and buttons and checks the countdown,
 * the layers, the scoring and the payout. GamesRun supplies the running game: OpenPanel stops at
 * the start window, while PlayFromHouse leaves a game ready for bites. Stack reads the layers from
 * the bottom up, SafeSide chooses a side from the second of them, and BiteSafely uses both to
 * score without ending the game. Tests reach the end through a bee, a clock set to zero or the
 * full wait.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.MiniGames.CakeRabbit;
using static Zulos.MiniGames.CakeRabbit.CRMGHandler;

namespace Zulos.Tests.MiniGames;

public sealed class CakeRabbitTests
{
    /// <summary>
    /// Returns the layers still in the cake, index 0 being the one bitten next. A layer flying off
    /// is left out, so the indexes stay right in the frames before it is gone.
    /// </summary>
    private static List<BlockLogic> Stack(CRMGHandler game)
    {
        var layers = new List<BlockLogic>();
        for (var i = 0; i < game.whereBlocksSpawn!.ChildCount; i++)
        {
            var layer = game.whereBlocksSpawn.GetChild(i).GameObject.GetComponent<BlockLogic>()!;
            if (!layer.IsLeaving)
            {
                layers.Add(layer);
            }
        }

        return layers;
    }

    /// <summary>The side to bite so that the layer coming down next does not bring its bee to the rabbit.</summary>
    private static Sides SafeSide(CRMGHandler game)
    {
        // Index 1 is the layer that stands beside the rabbit once the lowest is bitten off. With
        // its bee on the left the answer is Right; with the bee on the right, or none, it is Left.
        var next = Stack(game)[1];
        return next.HasBee && next.BeeOnLeft ? Sides.Right : Sides.Left;
    }

    private static void BiteSafely(GamesRun run, int bites)
    {
        for (var i = 0; i < bites; i++)
        {
            // The side is worked out anew for each bite, because the stack has moved down by one
            // layer.
            run.Key(SafeSide(CakeRabbit) == Sides.Left ? Key.Left : Key.Right);
        }
    }

    private static CRMGHandler CakeRabbit => GamesRun.CakeRabbit;

    [Fact]
    public void The_way_in_from_the_games_button_to_a_running_game_takes_the_countdown()
    {
        using var run = GamesRun.Start();
        var panel = run.OpenPanel("CakeRabbit");
        Assert.False(GamesRun.Window.IsOpen);
        Assert.True(panel.IsOpen && panel.startGameWindow!.ActiveSelf && !panel.gameOverWindow!.ActiveSelf);
        Assert.True(CakeRabbit.startGameButton!.ActiveSelf && CakeRabbit.returnButton!.ActiveSelf);
        run.Headless.RunFrames(6);
        Assert.False(GamesRun.Hub.downMenu!.ActiveSelf || GamesRun.Hub.upperMenu!.ActiveSelf || GamesRun.Hub.sideMenu!.ActiveSelf);

        var countdown = CakeRabbit.GetComponent<Zulos.MiniGames.StartMiniGame>()!;
        // Here -1 means not closed yet. startedWhenClosed begins as true, so only a handler that
        // ran before the game started can turn it to false: the event comes first, the running
        // clock after.
        var closedAt = -1;
        var startedWhenClosed = true;
        countdown.onWindowsClosed += (_, _) => (closedAt, startedWhenClosed) = (run.Headless.Frame, CakeRabbit.runTime);
        var play = panel.startGameWindow.Transform.Find("Card/PlayButton")!.GameObject;
        run.Tap(play);
        var tapped = run.Headless.Frame;
        Assert.False(CakeRabbit.startGameButton.ActiveSelf || CakeRabbit.returnButton.ActiveSelf);
        Assert.True(countdown.readyWindow!.ActiveSelf);
        run.Headless.RunFor(0.9);
        Assert.True(countdown.goWindow!.ActiveSelf && !countdown.readyWindow.ActiveSelf);
        run.Headless.RunUntil(() => closedAt > 0, 120);

        // The tap's click came a frame before the count: 1.6 s from the click to the go plate closing.
        Assert.InRange(closedAt - tapped, 95, 97);
        Assert.False(startedWhenClosed);
        Assert.True(CakeRabbit.runTime);
        Assert.False(panel.startGameWindow.ActiveSelf);
        Assert.True(Zulos.Shell.Audio.SfxHandler.Instance!.startMiniGame!.IsPlaying);
        Assert.Equal(15, Stack(CakeRabbit).Count);
    }

    [Fact]
    public void The_first_three_layers_have_no_bee_and_the_others_follow_the_draws()
    {
        using var run = GamesRun.Start();
        run.PlayFromHouse("CakeRabbit");
        // 160 games with 12 random layers each give 1920 samples, enough for the shares below to
        // stay in narrow bands: 0.37 to 0.45 means about 710 to 864 bees. mirrored counts the bees
        // on the right.
        int later = 0, shown = 0, mirrored = 0;
        for (var game = 0; game < 160; game++)
        {
            CakeRabbit.StartGame();
            run.Headless.Step();
            var layers = Stack(CakeRabbit);
            Assert.Equal(15, layers.Count);
            Assert.All(layers.Take(3), l => Assert.False(l.HasBee));
            foreach (var layer in layers.Skip(3))
            {
                later++;
                if (layer.HasBee)
                {
                    shown++;
                    mirrored += layer.BeeOnLeft ? 0 : 1;
                }
            }
        }

        Assert.InRange(shown / (double)later, 0.37, 0.45);
        Assert.InRange(mirrored / (double)shown, 0.43, 0.55);
    }

    [Fact]
    public void A_bee_beside_the_rabbit_ends_the_game_within_the_bite_that_brought_it_and_pays_once()
    {
        using var run = GamesRun.Start();
        run.PlayFromHouse("CakeRabbit");
        var ends = 0;
        CakeRabbit.onGameOver += (_, _) => ends++;
        var money = GamesRun.Roster.Money;
        // Bites safely until the next layer carries a bee; the first three layers have none, so it
        // takes at least two bites to get there.
        while (!Stack(CakeRabbit)[1].HasBee)
        {
            BiteSafely(run, 1);
        }

        var before = CakeRabbit.points;
        var beeSide = Stack(CakeRabbit)[1].BeeOnLeft ? Sides.Left : Sides.Right;

        // The bee comes down beside the rabbit, and the clock runs out in the same frame: one end, one payment.
        var at = run.MoveOnto((beeSide == Sides.Left ? CakeRabbit.leftSideButton! : CakeRabbit.rightSideButton!).GameObject);
        run.Headless.Press(at);
        run.Headless.Step();
        // Set between the press and the release, so the frame that handles the bite also finds the
        // clock at zero. Both reasons to end then meet, and onGameOver must still be raised once.
        CakeRabbit.time = 0f;
        run.Headless.Release();
        run.Headless.Step();
        Assert.True(CakeRabbit.isGameOver);
        Assert.Equal(before + 1, CakeRabbit.points);
        Assert.Equal(1, ends);
        Assert.Equal(money + (int)((before + 1) * REWARD_MULTIPLIER), GamesRun.Roster.Money);
        Assert.True(CakeRabbit.gameOverScreen!.ActiveSelf);
        Assert.Empty(Stack(CakeRabbit));

        // Bites after the end change nothing.
        run.Key(Key.Left);
        run.Tap(CakeRabbit.rightSideButton!);
        Assert.Equal(before + 1, CakeRabbit.points);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Without_bites_the_clock_runs_out_after_twenty_seconds_and_still_pays_happiness()
    {
        using var run = GamesRun.Start();
        run.PlayFromHouse("CakeRabbit");
        var happiness = new List<float>();
        // Happiness is copied inside the event, since it can fall again in the frames that follow.
        CakeRabbit.onGameOver += (_, _) => happiness.AddRange(GamesRun.Roster.tamagos.Select(t => t.Happy));
        run.Headless.RunFor(19.9);
        Assert.True(CakeRabbit.runTime);
        // Set just 0.1 s before the end, so decay cannot hide the reward; 19.9 s plus 0.2 s then
        // crosses the 20 s limit.
        GamesRun.SetHappiness(95f);
        run.Headless.RunFor(0.2);
        Assert.True(CakeRabbit.isGameOver);
        Assert.Equal(0, CakeRabbit.GetMoneyReward());
        Assert.Equal(25, happiness.Count);
        Assert.All(happiness, h => Assert.Equal(100f, h));
        Assert.Equal("0", CakeRabbit.gameOverScore!.Value);
    }

    /// <summary>
    /// 10 bites give 7.0, 3 give 2.1 and 1 gives 0.7 coins; the fraction is cut off, so they pay 7,
    /// 2 and 0.
    /// </summary>
    [Theory]
    [InlineData(10, 7)]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void Bites_pay_seven_tenths_of_a_coin_each_truncated(int bites, int coins)
    {
        using var run = GamesRun.Start();
        run.PlayFromHouse("CakeRabbit");
        var money = GamesRun.Roster.Money;
        BiteSafely(run, bites);
        run.Headless.Step();
        Assert.Equal("Points: " + bites, CakeRabbit.points_Text!.Value);
        CakeRabbit.time = 0f;
        run.Headless.Step();
        Assert.True(CakeRabbit.isGameOver);
        Assert.Equal(money + coins, GamesRun.Roster.Money);
        var screen = CakeRabbit.gameOverScreen!.GetComponent<GameOverUI>()!;
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.wonCoinsAmmount!.Value);
    }

    [Fact]
    public void Keys_outside_a_game_change_nothing_and_the_points_label_starts_with_a_line_break()
    {
        using var run = GamesRun.Start();
        var panel = run.OpenPanel("CakeRabbit");
        var rabbit = CakeRabbit.playerCharacter!.Transform.LocalPosition;
        run.Key(Key.Right);
        run.Key(Key.Left);
        Assert.Equal(0, CakeRabbit.points);
        Assert.Empty(Stack(CakeRabbit));
        Assert.Equal(rabbit, CakeRabbit.playerCharacter.Transform.LocalPosition);

        // During the countdown too.
        run.Tap(panel.startGameWindow!.Transform.Find("Card/PlayButton")!.GameObject);
        run.Key(Key.Right);
        Assert.Equal(0, CakeRabbit.points);
        Assert.Empty(Stack(CakeRabbit));

        CakeRabbit.StartGame();
        // StartGame leaves the label with a line break, and the first frame of the game rewrites
        // it in the form with a space.
        Assert.Equal("Points:\n0", CakeRabbit.points_Text!.Value);
        run.Headless.Step();
        Assert.Equal("Points: 0", CakeRabbit.points_Text.Value);
    }

    [Fact]
    public void The_eaten_layer_flies_off_under_the_character_and_is_gone_after_its_clip()
    {
        using var run = GamesRun.Start();
        run.PlayFromHouse("CakeRabbit");
        var bottom = Stack(CakeRabbit)[0];
        var onScreen = bottom.Transform.Position;
        run.Key(Key.Left);
        Assert.Equal("character", bottom.Transform.Parent!.GameObject.Name);
        // The layer gets a new parent but must keep its place in the world, or it would jump on
        // the screen as it leaves.
        Assert.Equal(onScreen, bottom.Transform.Position);
        // The count stays 15 because a new layer is added for the one that leaves, which Stack
        // skips.
        Assert.Equal(15, Stack(CakeRabbit).Count);
        Assert.True(CakeRabbit.playerCharacter!.Transform.LocalPosition.X < 0f);
        run.Key(Key.Right);
        Assert.True(CakeRabbit.playerCharacter.Transform.LocalPosition.X > 0f);
        Assert.Equal(180f, CakeRabbit.playerCharacter.Transform.LocalEulerAngles.Y);
        run.Headless.RunFor(0.4);
        Assert.False(bottom.IsAlive());
    }
}
