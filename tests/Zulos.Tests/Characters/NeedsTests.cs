/*
 * Checks how hunger, energy, happiness and hygiene change through play time, hours away, feeding
 * and direct writes. Each test starts the main scene with House.Start, stores known values, then
 * runs game time or calls the method concerned and compares the result with a rate worked out by
 * hand. Long spans are run at a high time scale, so thousands of game seconds cost few frames.
 * Results are held within 0 to 100, so the starting values decide whether a test sees the rate or
 * the limit.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.House;
using Zulos.Shell;

namespace Zulos.Tests.Characters;

public sealed class NeedsTests
{
    public enum Need
    {
        Hunger,
        Energy,
        Happy,
        Hygiene,
    }

    /// <summary>
    /// Hygiene is the fallback arm, so a need added to the enum without its own arm would be read
    /// as hygiene.
    /// </summary>
    private static float Read(Tamago t, Need need) => need switch
    {
        Need.Hunger => t.Hunger,
        Need.Energy => t.Energy,
        Need.Happy => t.Happy,
        _ => t.Hygiene,
    };

    private static void SetAll(Tamago t, float value)
    {
        t.Hunger = value;
        t.Energy = value;
        t.Happy = value;
        t.Hygiene = value;
    }

    [Theory]
    [InlineData(Need.Happy, false, 1f, -0.003f)]
    [InlineData(Need.Hunger, false, 1f, -0.009f)]
    [InlineData(Need.Hygiene, false, 1f, -0.006f)]
    [InlineData(Need.Energy, false, 1f, -0.006f)]
    [InlineData(Need.Energy, true, 1f, 0.1f)]
    [InlineData(Need.Hunger, false, 2.5f, -0.0225f)]
    [InlineData(Need.Energy, true, 0.5f, 0.05f)]
    [InlineData(Need.Hunger, false, 0f, 0f)]
    public void Out_in_the_house_each_need_changes_at_its_rate_per_second_times_the_decay_speed(Need need, bool asleep, float decaySpeed, float perSecond)
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        lulu.decaySpeed = decaySpeed;
        lulu.SetIsSleepTime(asleep, false);
        // Starting at 50 keeps the results clear of both limits: hunger ends at 50 - 0.009 × 200 =
        // 48.2 and sleeping energy at 70.
        SetAll(lulu, 50f);

        // 200 s at scale 40 are 200 × 60 / 40 = 300 frames.
        game.RunGameSeconds(200, timeScale: 40f);

        Assert.Equal(50f + (perSecond * 200f), Read(lulu, need), 0.01f);
    }

    [Fact]
    public void A_full_hunger_lasts_about_3_1_hours_and_sleep_fills_energy_from_0_in_1000_seconds()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var bolo = House.Tamago(0);
        House.Roster.EnableTamago(bolo, false);
        lulu.Hunger = 100f;
        bolo.SetIsSleepTime(true, false);
        bolo.Energy = 0f;

        // At 0.1 a second, 990 s bring energy to about 99, just short of full.
        game.RunGameSeconds(990, timeScale: 50f);
        Assert.InRange(bolo.Energy, 98.5f, 99.5f);
        // Twenty more seconds would make 101, so exactly 100 shows the upper limit holding.
        game.RunGameSeconds(20, timeScale: 10f);
        Assert.Equal(100f, bolo.Energy);

        // Brings the total to 10000 s, when hunger has lost 0.009 × 10000 = 90 and stands near 10.
        game.RunGameSeconds(10000 - 1010, timeScale: 500f);
        Assert.InRange(lulu.Hunger, 9.5f, 10.5f);
        // Hunger runs out after 100 / 0.009, about 11111 s; at 11200 s it must rest at exactly 0.
        game.RunGameSeconds(1200, timeScale: 500f);
        Assert.Equal(0f, lulu.Hunger);
    }

    [Fact]
    public void A_parked_character_keeps_its_needs_however_long_the_game_runs()
    {
        using var game = House.Start();
        var mimi = House.Tamago(3);
        var before = (mimi.Hunger, mimi.Energy, mimi.Happy, mimi.Hygiene);
        game.RunGameSeconds(3000, timeScale: 500f);
        Assert.Equal(before, (mimi.Hunger, mimi.Energy, mimi.Happy, mimi.Hygiene));
        // Shows that time really ran: the character out in the house loses about 27 hunger in the
        // same 3000 s.
        Assert.True(House.Lulu.Hunger < 90f - 20f);
    }

    /// <summary>
    /// At decay speed 1 an hour away costs 4.5 hunger, 3.6 happiness and 4 hygiene, while sleep
    /// gives 25 energy. So 2 h asleep at speed 0.5 count as one hour: 50 becomes 45.5, 46.4 and 46,
    /// and energy goes from 30 to 55. Ten hours asleep would reach 280 and stop at 100.
    /// </summary>
    [Theory]
    // hours, asleep, decay speed, start (hunger, energy, happiness, hygiene), then the needs after the time away
    [InlineData(10f, false, 1f, 50f, 30f, 50f, 50f, 5f, 0f, 14f, 10f)]
    [InlineData(10f, true, 1f, 50f, 30f, 50f, 50f, 5f, 100f, 14f, 10f)]
    [InlineData(0f, false, 1f, 50f, 30f, 50f, 50f, 50f, 30f, 50f, 50f)]
    [InlineData(2f, true, 0.5f, 50f, 30f, 50f, 50f, 45.5f, 55f, 46.4f, 46f)]
    [InlineData(100f, false, 1f, 100f, 100f, 100f, 100f, 0f, 0f, 0f, 0f)]
    public void The_hours_away_take_their_toll_on_every_character_out_or_parked(
        float hours, bool asleep, float decaySpeed, float hunger, float energy, float happy, float hygiene,
        float hungerAfter, float energyAfter, float happyAfter, float hygieneAfter)
    {
        using var game = House.Start();
        TimeBetweenPlay.instance!.timePassed = hours;
        // One character is out and the other parked, and both must lose the same.
        foreach (var t in new[] { House.Lulu, House.Tamago(7) })
        {
            t.decaySpeed = decaySpeed;
            t.SetIsSleepTime(asleep, false);
            (t.Hunger, t.Energy, t.Happy, t.Hygiene) = (hunger, energy, happy, hygiene);

            t.UpdateStatusReturn();

            Assert.Equal(hungerAfter, t.Hunger, 0.001f);
            Assert.Equal(energyAfter, t.Energy, 0.001f);
            Assert.Equal(happyAfter, t.Happy, 0.001f);
            Assert.Equal(hygieneAfter, t.Hygiene, 0.001f);
        }
    }

    [Theory]
    [InlineData(90f, 30, 100f)]
    [InlineData(10f, -20, 0f)]
    [InlineData(40f, -15, 25f)]
    [InlineData(100f, 0, 100f)]
    public void Feeding_adds_the_food_values_within_0_to_100_and_is_always_announced(float start, int amount, float after)
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        // Hygiene is set as well, because food must leave it untouched.
        SetAll(lulu, start);
        var fed = new List<bool>();
        lulu.onTamagoFed += (_, e) => fed.Add(e);

        lulu.FeedTamago(new ItemInfo(7, Inventory.ItemTypes.Food, amount, amount, amount, 10, false));

        Assert.Equal((after, after, after), (lulu.Hunger, lulu.Energy, lulu.Happy));
        Assert.Equal(start, lulu.Hygiene);
        // Exactly one announcement is expected, also for food worth 0 and for values cut off at a
        // limit.
        Assert.Equal([true], fed);
    }

    [Theory]
    [InlineData(150f, 100f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(42.5f, 42.5f)]
    public void Every_need_write_is_held_within_0_to_100(float written, float stored)
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        SetAll(lulu, written);
        Assert.Equal((stored, stored, stored, stored), (lulu.Hunger, lulu.Energy, lulu.Happy, lulu.Hygiene));
    }
}
