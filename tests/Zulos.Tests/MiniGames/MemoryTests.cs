/*
 * Plays the memory game through the real scene with taps and simulated frames, and checks how
 * boards grow, what right and wrong pairs do, when the clock ends a game and what a replay resets.
 * A test starts a scene, gets the rules handler from Play or PlayWithTwoPictures, picks two cards
 * with APair or AWrongPair, then advances time and compares the handler's state. Cards are found
 * by tileName, not by position, because the deal varies. The order of taps, waits and readings
 * matters, since clock values and sound counts are read just before the change they measure.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.MiniGames.Memory;
using Kind = Zulos.Tests.MiniGames.BoardGameScene.Kind;

namespace Zulos.Tests.MiniGames;

public sealed class MemoryTests
{
    /// <summary>
    /// Both loops run over the same list, so without a != b the first card would be returned as its
    /// own partner.
    /// </summary>
    private static (MemoryTileHandler, MemoryTileHandler) APair(MemoryMGHandler rules)
    {
        foreach (var a in rules.tilesList)
        {
            foreach (var b in rules.tilesList)
            {
                if (a != b && a.tileName == b.tileName)
                {
                    return (a, b);
                }
            }
        }

        throw new InvalidOperationException("The board has no pair left.");
    }

    /// <summary>
    /// No identity test is needed, since a card cannot differ from its own tileName. Throws on a
    /// board dealt with a single picture, so call it after PlayWithTwoPictures.
    /// </summary>
    private static (MemoryTileHandler, MemoryTileHandler) AWrongPair(MemoryMGHandler rules)
    {
        foreach (var a in rules.tilesList)
        {
            foreach (var b in rules.tilesList)
            {
                if (a.tileName != b.tileName)
                {
                    return (a, b);
                }
            }
        }

        throw new InvalidOperationException("Every card of the board shows one picture.");
    }

    /// <summary>Starts a game and lets the show end, so the cards lie face down and take taps.</summary>
    private static MemoryMGHandler Play(BoardGameScene scene)
    {
        var rules = scene.Memory;
        // PlayWithTwoPictures relies on this branch to deal again after it has ended a game.
        if (rules.gameOver)
        {
            rules.StartGame();
        }
        else
        {
            scene.PressPlay();
        }

        // The show's end sets gameStarted, but a tap only counts on a card whose canInteract is
        // true, so both are awaited.
        scene.RunUntil(() => rules.gameStarted && rules.tilesList.TrueForAll(c => c.canInteract), 300);
        return rules;
    }

    /// <summary>Deals until the board has two different pictures, so a wrong pair exists.</summary>
    private static MemoryMGHandler PlayWithTwoPictures(BoardGameScene scene)
    {
        var rules = Play(scene);
        // The first board holds two pairs, and both may carry the same picture; AWrongPair would
        // then throw.
        while (rules.tilesList.TrueForAll(c => c.tileName == rules.tilesList[0].tileName))
        {
            // Ends the game without waiting for the clock, so that the next Play goes through
            // StartGame and deals anew.
            rules.gameOver = true;
            rules.CheckIfGameEndend();
            scene.Step();
            rules = Play(scene);
        }

        return rules;
    }

    /// <summary>
    /// Clears pairs until the grid's card count changes, for example from 4 x 1 = 4 to 4 x 2 = 8.
    /// It returns while the new board is still being shown, so wait for gameStarted before tapping
    /// again.
    /// </summary>
    private static void ClearBoard(BoardGameScene scene, MemoryMGHandler rules)
    {
        var before = rules.gridSizeX * rules.gridSizeY;
        while (rules.gridSizeX * rules.gridSizeY == before)
        {
            var (a, b) = APair(rules);
            scene.RunUntil(() => a.canInteract && b.canInteract, 60);
            scene.Tap(a);
            scene.RunFor(0.25);
            scene.Tap(b);
            // The last pair brings the next board, so a changed grid ends the wait as well as a
            // removed card.
            scene.RunUntil(() => !a.IsAlive() || rules.gridSizeX * rules.gridSizeY != before, 120);
        }
    }

    [Fact]
    public void Boards_grow_from_four_by_one_and_a_new_board_shows_for_two_real_seconds_with_the_clock_still()
    {
        using var scene = BoardGameScene.Start(Kind.Memory);
        var rules = Play(scene);
        Assert.Equal((4, 1, 2), (rules.gridSizeX, rules.gridSizeY, rules.gridMatches));
        Assert.Equal(4, rules.tilesPlace!.ChildCount);
        Assert.All(rules.tilesList, c => Assert.True(c.isHidden));

        var sizes = new List<(int, int)>();
        for (var board = 0; board < 3; board++)
        {
            ClearBoard(scene, rules);
            sizes.Add((rules.gridSizeX, rules.gridSizeY));

            // The next board lies face up; the clock stands at 25 until the show ends.
            Assert.False(rules.gameStarted);
            Assert.All(rules.tilesList, c => Assert.False(c.isHidden));
            // 1.9 seconds stops just short of the two-second show, so the clock must still be
            // full; the next wait covers the rest.
            scene.RunFor(1.9);
            Assert.Equal(25f, rules.Timer);
            scene.RunUntil(() => rules.gameStarted, 12);
            Assert.All(rules.tilesList, c => Assert.True(c.isHidden));
        }

        Assert.Equal([(4, 2), (5, 2), (6, 3)], sizes);
        Assert.Equal(18, rules.tilesPlace!.ChildCount);
        // The cleared boards of 4, 8 and 10 cards held 2, 4 and 5 pairs, which at two points each
        // makes 22.
        Assert.Equal(2 * (2 + 4 + 5), rules.Score);
    }

    [Fact]
    public void A_pair_scores_two_and_a_tenth_of_a_second_and_leaves_the_board_after_its_turn()
    {
        using var scene = BoardGameScene.Start(Kind.Memory);
        var rules = Play(scene);
        var (a, b) = APair(rules);
        var hits = scene.Sounds("MiniGameHit");

        scene.Tap(a);
        Assert.Same(a, rules.CurrentSelectedTile);
        Assert.Equal(MemoryTileHandler.SelectedTint, a.CardImage!.Color);
        scene.RunFor(0.5);
        scene.Tap(b);
        Assert.True(a.Match && b.Match);
        Assert.Equal(hits + 1, scene.Sounds("MiniGameHit"));
        Assert.Null(rules.CurrentSelectedTile);
        // The match is flagged on the tap, but points and time arrive later, so the clock is read
        // in between.
        var clock = rules.Timer;

        scene.RunUntil(() => rules.Score == 2, 60);
        // The upper bound is the tenth gained with no time passed; the lower one allows half a
        // second of countdown during the wait.
        Assert.InRange(rules.Timer, clock + 0.1f - 0.5f, clock + 0.1f);
        scene.Step();
        Assert.False(a.IsAlive() || b.IsAlive());
        Assert.Equal(2, rules.tilesList.Count);
        Assert.Equal("2", ((MemoryMGUI)scene.Screen).pointsText!.Value);
    }

    [Fact]
    public void A_wrong_pair_turns_back_after_three_tenths_with_two_cancels_and_the_selected_card_tapped_again_turns_back()
    {
        using var scene = BoardGameScene.Start(Kind.Memory);
        var rules = PlayWithTwoPictures(scene);
        var (a, b) = AWrongPair(rules);

        scene.Tap(a);
        scene.RunFor(0.5);
        var cancels = scene.Sounds("Cancel");
        scene.Tap(b);
        Assert.False(b.isHidden);
        Assert.All(rules.tilesList, c => Assert.False(c.canInteract));
        // 0.2 seconds lies inside the 0.3 second wait; the later 0.12 brings the total to 0.32,
        // just past it.
        scene.RunFor(0.2);
        Assert.False(a.isHidden || b.isHidden);
        Assert.Equal(cancels, scene.Sounds("Cancel"));
        scene.RunFor(0.12);
        Assert.True(a.isHidden && b.isHidden);
        Assert.Equal(cancels + 2, scene.Sounds("Cancel"));
        Assert.Null(rules.CurrentSelectedTile);
        Assert.Equal(Color(1f), a.CardImage!.Color);
        Assert.Equal(0, rules.Score);

        scene.RunFor(0.5);
        scene.Tap(a);
        Assert.False(a.isHidden);
        scene.RunFor(0.5);
        scene.Tap(a);
        Assert.True(a.isHidden);
        Assert.Null(rules.CurrentSelectedTile);
        // Two cancels came from the wrong pair and one from turning the selected card back.
        Assert.Equal(cancels + 3, scene.Sounds("Cancel"));
        Assert.Equal(Color(1f), a.CardImage!.Color);
    }

    [Fact]
    public void The_clock_at_exactly_zero_plays_on_below_zero_ends_the_game_and_twenty_points_pay_forty()
    {
        using var scene = BoardGameScene.Start(Kind.Memory);
        var rules = Play(scene);
        var roster = TamagoHandler.instance!;
        var coins = roster.Money;
        var overs = 0;
        rules.onGameOver += (_, _) => overs++;

        rules.score = 20;
        // This is the length of one frame, so the first step brings the clock to zero, where play
        // goes on, and the second takes it below zero.
        rules.timer = (float)(1.0 / 60.0);
        scene.Step();
        Assert.Equal(0f, rules.Timer, 1e-6f);
        Assert.True(rules.gameStarted);
        scene.Step();

        Assert.True(rules.gameOver);
        Assert.False(rules.gameStarted);
        Assert.Equal(1, overs);
        Assert.Equal(coins + 40, roster.Money);
        scene.Step();
        Assert.Equal(0, rules.tilesPlace!.ChildCount);
    }

    [Fact]
    public void A_replay_after_a_game_over_starts_again_from_four_by_one_with_nothing_selected_showing_zero()
    {
        using var scene = BoardGameScene.Start(Kind.Memory);
        var rules = Play(scene);
        // Gives the replay something to undo: a 4 x 2 grid, four points and, after the tap below,
        // a selected card.
        ClearBoard(scene, rules);
        scene.RunUntil(() => rules.gameStarted, 200);
        scene.Tap(rules.tilesList[0]);
        rules.timer = -1f;
        scene.Step();

        scene.Tap(scene.Run.ResultButton(scene.Panel, "PlayAgainButton"));
        Assert.Equal((4, 1, 0), (rules.gridSizeX, rules.gridSizeY, rules.Score));
        Assert.Null(rules.CurrentSelectedTile);
        Assert.Empty(rules.tilesToDelete);
        Assert.Equal("0", ((MemoryMGUI)scene.Screen).pointsText!.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_that_ends_while_a_pair_waits_leaves_the_wait_nothing_to_do(bool wrongPair)
    {
        using var scene = BoardGameScene.Start(Kind.Memory);
        var rules = wrongPair ? PlayWithTwoPictures(scene) : Play(scene);
        var (a, b) = wrongPair ? AWrongPair(rules) : APair(rules);
        scene.Tap(a);
        scene.RunFor(0.5);
        scene.Tap(b);
        // The clock runs out after the second tap but before the pair's delayed result, so neither
        // points nor cancels may follow.
        rules.timer = -0.01f;
        var cancels = scene.Sounds("Cancel");

        scene.Step();
        Assert.True(rules.gameOver);
        scene.RunFor(1.0);
        Assert.Equal(cancels, scene.Sounds("Cancel"));
        Assert.Equal(0, rules.Score);
        Assert.Equal(0, rules.tilesPlace!.ChildCount);

        scene.Tap(scene.Run.ResultButton(scene.Panel, "PlayAgainButton"));
        Assert.Null(rules.CurrentSelectedTile);
        Assert.Empty(rules.tilesToDelete);
        // Three seconds outlast the new board's show, so a wait left over from the old game would
        // show up as a changed score or card count.
        scene.RunFor(3.0);
        Assert.Equal(0, rules.Score);
        Assert.Equal(4, rules.tilesList.Count);
    }

    private static Zulos.Engine.Drawing.Color Color(float v) => new(v, v, v, 1f);
}
