/*
 * Plays the tile game, where tapping two tiles with the same picture removes them, and checks
 * board growth, selection, overlapping tiles and the end of the clock. Tests start through Play,
 * read the board afresh with Tiles or APair, and tap at the point Uncovered gives, because
 * neighbouring tiles overlap and a tap goes to the one on top. A new board needs a step before its
 * tiles are read or tapped, which is why a Step follows a start or a cleared board.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.MiniGames.TileMatch;
using Kind = Zulos.Tests.MiniGames.BoardGameScene.Kind;

namespace Zulos.Tests.MiniGames;

public sealed class TileMatchTests
{
    /// <summary>
    /// Walks the children of tilesPlace in sibling order, so a higher index means a later tile,
    /// drawn over earlier ones. Destroyed tiles that are still children are left out. The list is a
    /// snapshot, so call again after a match.
    /// </summary>
    private static List<TileMatchTile> Tiles(TileMatchMGHandler rules)
    {
        var tiles = new List<TileMatchTile>();
        for (var i = 0; i < rules.tilesPlace!.ChildCount; i++)
        {
            if (rules.tilesPlace.GetChild(i).GameObject.GetComponent<TileMatchTile>() is { } tile && tile.IsAlive())
            {
                tiles.Add(tile);
            }
        }

        return tiles;
    }

    private static (TileMatchTile, TileMatchTile) APair(TileMatchMGHandler rules)
    {
        var tiles = Tiles(rules);
        foreach (var a in tiles)
        {
            foreach (var b in tiles)
            {
                if (a != b && a.tileName == b.tileName)
                {
                    return (a, b);
                }
            }
        }

        throw new InvalidOperationException("The board has no pair left.");
    }

    /// <summary>The middle of the part of a tile that no later tile covers, where a tap reaches it.</summary>
    private static Vector2 Uncovered(BoardGameScene scene, TileMatchTile tile)
    {
        var rules = scene.TileMatch;
        var side = tile.GameObject.RectTransform!.SizeDelta.X;
        // The two subtractions come to centre + spacing - a tenth of the side on both axes. With a
        // side of 100 and a spacing of -20, the point lies 30 below the centre's X and Y, away
        // from the later neighbours and still within the tile's half side of 50.
        return scene.OnScreen(tile) - new Vector2(-rules.horizontalSpacing, -rules.verticalSpacing) - new Vector2(side * 0.1f, side * 0.1f);
    }

    private static TileMatchMGHandler Play(BoardGameScene scene)
    {
        var rules = scene.TileMatch;
        scene.PressPlay();
        scene.Step();
        return rules;
    }

    private static void TapPair(BoardGameScene scene, TileMatchMGHandler rules)
    {
        // Looked up at each call, since the previous pair has left the board.
        var (a, b) = APair(rules);
        scene.Tap(Uncovered(scene, a));
        scene.Tap(Uncovered(scene, b));
    }

    [Fact]
    public void Boards_grow_from_four_by_one_each_cleared_board_following_at_once_with_ten_seconds()
    {
        using var scene = BoardGameScene.Start(Kind.TileMatch);
        var rules = Play(scene);
        var sizes = new List<(int, int)> { (rules.gridSizeX, rules.gridSizeY) };
        Assert.Equal(4, Tiles(rules).Count);

        // Set below ten, so that the time gained by a pair (8 to 8.3) and the reset to ten on a
        // cleared board can be told apart.
        rules.timer = 8f;
        TapPair(scene, rules);
        Assert.Equal(1, rules.Score);
        var first = rules.Timer;
        TapPair(scene, rules);
        Assert.InRange(rules.Timer, 10f - (2.5f / 60f), 10f);
        // The lower bound allows a quarter of a second of countdown during the two taps.
        Assert.InRange(first, 8.3f - 0.25f, 8.3f);

        sizes.Add((rules.gridSizeX, rules.gridSizeY));
        while (sizes.Count < 4)
        {
            // Lets the new board settle before its tiles are looked up.
            scene.Step();
            while (rules.gridSizeX * rules.gridSizeY == sizes[^1].Item1 * sizes[^1].Item2)
            {
                // Refilled before each pair, so the clock cannot run out on the larger boards.
                rules.timer = 10f;
                TapPair(scene, rules);
            }

            sizes.Add((rules.gridSizeX, rules.gridSizeY));
        }

        Assert.Equal([(4, 1), (4, 2), (5, 2), (6, 3)], sizes);
        scene.Step();
        Assert.Equal(18, Tiles(rules).Count);
        // One point a pair: the cleared boards of 4, 8 and 10 tiles held 2, 4 and 5 pairs.
        Assert.Equal(2 + 4 + 5, rules.Score);
        Assert.Equal("11", ((TileMatchUI)scene.Screen).pointsText!.Value);
    }

    [Fact]
    public void A_tap_on_the_selected_tile_keeps_it_another_picture_moves_the_selection_with_a_cancel()
    {
        using var scene = BoardGameScene.Start(Kind.TileMatch);
        var rules = Play(scene);
        // Both pairs of the first board may show the same picture, and then there is no other
        // picture to move to. Setting gameOver and starting again deals a new board until two
        // differ.
        while (Tiles(rules).TrueForAll(t => t.tileName == Tiles(rules)[0].tileName))
        {
            rules.gameOver = true;
            rules.StartGame();
            scene.Step();
        }

        var tiles = Tiles(rules);
        var a = tiles[0];
        var other = tiles.Find(t => t.tileName != a.tileName)!;
        var (clicks, cancels) = (scene.Sounds("Click"), scene.Sounds("Cancel"));

        scene.Tap(Uncovered(scene, a));
        scene.Tap(Uncovered(scene, a));
        Assert.Same(a, rules.CurrentSelectedTile);
        Assert.True(a.TileOutline!.Enabled);
        // The second tap on the selected tile clicks again but cancels nothing.
        Assert.Equal((clicks + 2, cancels), (scene.Sounds("Click"), scene.Sounds("Cancel")));

        scene.Tap(Uncovered(scene, other));
        Assert.Same(other, rules.CurrentSelectedTile);
        Assert.False(a.TileOutline.Enabled);
        Assert.True(other.TileOutline!.Enabled);
        Assert.Equal((clicks + 3, cancels + 1), (scene.Sounds("Click"), scene.Sounds("Cancel")));
        Assert.Equal(0, rules.Score);
    }

    [Fact]
    public void Equal_pictures_dealt_for_different_pairs_match_each_other()
    {
        using var scene = BoardGameScene.Start(Kind.TileMatch);
        var rules = scene.TileMatch;
        // With one picture left to draw from before the deal, both pairs carry the same tileName,
        // so tiles of different pairs must match by name.
        var only = rules.sprites[3];
        rules.sprites.Clear();
        rules.sprites.Add(only);
        scene.PressPlay();
        scene.Step();

        var tiles = Tiles(rules);
        Assert.All(tiles, t => Assert.Equal(only.Name, t.tileName));
        scene.Tap(Uncovered(scene, tiles[0]));
        scene.Tap(Uncovered(scene, tiles[3]));
        Assert.Equal(1, rules.Score);
        scene.Step();
        Assert.Equal(2, Tiles(rules).Count);
    }

    [Fact]
    public void A_press_where_tiles_overlap_goes_to_the_later_tile_drawn_on_top()
    {
        using var scene = BoardGameScene.Start(Kind.TileMatch);
        var rules = Play(scene);
        var tiles = Tiles(rules);
        var left = tiles[0];
        var right = tiles[1];
        Assert.True(right.Transform.SiblingIndex > left.Transform.SiblingIndex);
        var side = left.GameObject.RectTransform!.SizeDelta.X;
        // A point 15 units inside the left tile's right edge; the check below makes sure that it
        // also lies past the right tile's left edge, so both tiles contain it.
        var overlap = scene.OnScreen(left) + new Vector2((side / 2f) - 15f, 0f);
        Assert.True(overlap.X > scene.OnScreen(right).X - (side / 2f));

        scene.Tap(overlap);
        Assert.Same(right, rules.CurrentSelectedTile);
    }

    [Fact]
    public void The_clock_at_exactly_zero_plays_on_and_below_zero_seven_points_pay_eight()
    {
        using var scene = BoardGameScene.Start(Kind.TileMatch);
        var rules = Play(scene);
        var roster = TamagoHandler.instance!;
        var coins = roster.Money;
        var overs = 0;
        rules.onGameOver += (_, _) => overs++;

        rules.score = 7;
        // One frame's worth of time: the first step reaches zero and play goes on, the second goes
        // below and ends the game.
        rules.timer = (float)(1.0 / 60.0);
        scene.Step();
        Assert.True(rules.gameStarted);
        scene.Step();
        Assert.True(rules.gameOver);
        Assert.Equal(1, overs);
        Assert.Equal(coins + 8, roster.Money);
        scene.Step();
        Assert.Empty(Tiles(rules));

        scene.Tap(scene.Run.ResultButton(scene.Panel, "PlayAgainButton"));
        scene.Step();
        Assert.Equal((4, 1, 0), (rules.gridSizeX, rules.gridSizeY, rules.Score));
        Assert.Null(rules.CurrentSelectedTile);
        Assert.Equal("0", ((TileMatchUI)scene.Screen).pointsText!.Value);
    }
}
