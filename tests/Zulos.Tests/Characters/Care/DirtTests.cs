/*
 * Checks the dirt blocks a game start scatters through the house and how a tap removes one. Start
 * builds a game whose clock differs only in its milliseconds, which gives repeatable but different
 * scatterings. Blocks collects the results from the scene and Logged reads the count the game
 * itself reported, so the two can be held against each other. The count draw is also tested alone,
 * over many seeds.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Randomness;
using Zulos.House;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.Tests.Characters.Care;

public sealed class DirtTests
{
    private static HeadlessGame Start(int millisecond)
    {
        var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, start: new DateTime(2026, 6, 1, 10, 0, 0, millisecond, DateTimeKind.Local));
        game.RunFor(1.6);
        return game;
    }

    private static List<GameObject> Blocks(HeadlessGame game)
    {
        var house = game.Find("Kirovel")!.Transform;
        var blocks = new List<GameObject>();
        for (var i = 0; i < house.ChildCount; i++)
        {
            // Blocks are direct children of the house and are told apart only by name; deeper
            // objects are not searched.
            if (house.GetChild(i).GameObject.Name == HouseRoomsHandler.DIRT_BLOCK_NAME)
            {
                blocks.Add(house.GetChild(i).GameObject);
            }
        }

        return blocks;
    }

    /// <summary>
    /// Single makes the test fail if the count is logged twice or not at all, and the text after
    /// the label must be nothing but the number.
    /// </summary>
    private static int Logged(HeadlessGame game) =>
        int.Parse(game.LogLines.Single(l => l.Contains("Dirt blocks: ", StringComparison.Ordinal)).Split("Dirt blocks: ")[1], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_start_draws_every_count_from_none_to_nine_and_never_ten()
    {
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 500; seed++)
        {
            seen.Add(RandomDirt.DirtCount(new RandomGenerator(seed)));
        }

        // Comparing the whole sorted set catches both a count that never comes up in 500 seeds and
        // one outside 0 to 9.
        Assert.Equal(Enumerable.Range(0, 10), seen.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(137)]
    [InlineData(402)]
    [InlineData(777)]
    public void Each_start_scatters_the_logged_number_of_blocks_under_the_characters_within_the_house_and_below_its_top(int millisecond)
    {
        using var game = Start(millisecond);
        var blocks = Blocks(game);
        Assert.Equal(Logged(game), blocks.Count);
        Assert.InRange(blocks.Count, 0, 9);
        var bounds = LocationMovementLimiter.Instance!.CurrentLocalValues;
        foreach (var block in blocks)
        {
            var p = block.Transform.Position;
            // The bounds are packed as minimum x, maximum x, minimum y, maximum y. The upper y
            // limit is lowered by 250 to keep blocks off the top.
            Assert.InRange(p.X, bounds.X, bounds.Y);
            Assert.InRange(p.Y, bounds.Z, bounds.W - 250f);
            Assert.Equal(-250f, p.Z);
            Assert.Equal(-500, block.GetComponent<SpriteRenderer>()!.SortingOrder);
            // The first child is the swirl, which stays off until the block is tapped.
            Assert.False(block.Transform.GetChild(0).GameObject.ActiveSelf);
            Assert.True(block.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_tap_vacuums_a_block_with_its_swirl_and_the_block_goes_two_seconds_after_the_first_tap_changing_no_need_or_coin()
    {
        HeadlessGame? game = null;
        // A start may have no blocks, so others are tried until one does. The milliseconds run 0,
        // 97, 194 and so on up to 970; the next value, 1067, would be refused by DateTime, so the
        // search cannot go on forever.
        for (var ms = 0; ; ms += 97)
        {
            game = Start(ms);
            if (Blocks(game).Count > 0)
            {
                break;
            }

            // A rejected game is disposed before the next one starts; the one kept is handed to
            // the using below.
            game.Dispose();
        }

        using var _ = game;
        var block = Blocks(game).First();
        var roster = TamagoHandler.instance!;
        var coins = roster.Money;
        // ToList takes the values now; a lazy query would read them again at the end and compare
        // them with themselves. No frame runs before decay is switched off, so only the tap could
        // change them.
        var needs = roster.GetTamagosList().Select(t => (t.Hunger, t.Energy, t.Happy, t.Hygiene)).ToList();
        roster.GetTamagosList().ForEach(t => t.decaySpeed = 0f);
        var at = game.Game.Drawing.MainCamera!.WorldToScreen(block.Transform.Position);

        game.Click(new Vector2(at.X, at.Y));
        var source = SfxHandler.Instance!.generic!;
        Assert.True(source.IsPlaying);
        Assert.Same(GameManager.Instance!.customizeHouse.vacuumSFX, source.Clip);
        Assert.True(block.Transform.GetChild(0).GameObject.ActiveSelf);

        game.RunFor(1.0);
        // A second tap halfway must not restart the countdown. The block still lives about 1.85
        // seconds after the first tap and is gone by about 2.05; a restart would keep it until
        // about 3.
        game.Click(new Vector2(at.X, at.Y));
        game.RunFor(0.85);
        Assert.True(block.IsAlive());
        game.RunFor(0.2);
        Assert.False(block.IsAlive());
        Assert.Equal(coins, roster.Money);
        Assert.Equal(needs, roster.GetTamagosList().Select(t => (t.Hunger, t.Energy, t.Happy, t.Hygiene)).ToList());
    }
}
