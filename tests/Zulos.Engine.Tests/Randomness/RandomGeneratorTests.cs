/*
 * Pins down what callers of RandomGenerator may rely on: a seed fixes the whole sequence, integer
 * ranges leave out their upper bound, float ranges include both bounds, and drawing allocates
 * nothing. The tests build their generators from fixed seeds, so the outcome does not vary from
 * run to run. Draws condenses a mixed run of calls into one string, which lets two sequences be
 * compared whole.
 */
using Zulos.Engine.Randomness;

namespace Zulos.Engine.Tests.Randomness;

public sealed class RandomGeneratorTests
{
    // Pinned so that a change of algorithm, which would change every seeded draw in the game, is caught.
    [Theory]
    [InlineData(0, new uint[] { 3737715805, 2584255861, 2876756834, 3286328325 })]
    [InlineData(42, new uint[] { 1776835114, 4165204688, 17111135, 2317295270 })]
    [InlineData(-1, new uint[] { 331202089, 2303545133, 2732085799, 1755962312 })]
    public void SeedGivesTheSameDrawsInEveryRelease(int seed, uint[] expected)
    {
        var random = new RandomGenerator(seed);

        uint[] draws = [.. Enumerable.Range(0, expected.Length).Select(_ => random.NextUInt())];

        Assert.Equal(expected, draws);
    }

    [Fact]
    public void InitStateRestartsTheSequence()
    {
        var random = new RandomGenerator(7);
        string first = Draws(random);
        // One more draw moves the state further on, so the match below can only come from
        // InitState setting it back.
        random.Range(0, 10);

        random.InitState(7);

        Assert.Equal(first, Draws(random));
        Assert.Equal(first, Draws(new RandomGenerator(7)));
        Assert.NotEqual(first, Draws(new RandomGenerator(8)));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, 3)]
    [InlineData(1, 2)]
    public void IntRangeCoversEveryValueAndNeverTheUpperBound(int min, int max)
    {
        var random = new RandomGenerator(123);
        var seen = new HashSet<int>();

        // With at most six possible values, 2000 draws leave practically no chance of missing one,
        // and the fixed seed makes the result repeatable.
        for (int i = 0; i < 2000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // For -3 and 3 the values are -3 to 2, which is 3 - (-3) = 6 different ones.
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    public void EmptyIntRangeGivesTheMinimum(int min, int max)
    {
        // An upper bound at or below the minimum does not throw: 7 and 3 give 7, not 3.
        Assert.Equal(min, new RandomGenerator(1).Range(min, max));
    }

    [Fact]
    public void WidestIntRangeStaysBelowItsUpperBound()
    {
        var random = new RandomGenerator(9);
        for (int i = 0; i < 1000; i++)
        {
            // The width here is 2^32 - 1, which does not fit in an int, so a signed subtraction of
            // the bounds would overflow.
            Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
            Assert.True(random.Next() >= 0);
        }
    }

    [Theory]
    [InlineData(-2f, 3f)]
    [InlineData(3f, -2f)]
    [InlineData(0.1f, 0.7f)]
    public void FloatRangeStaysBetweenItsBoundsInEitherOrder(float a, float b)
    {
        var random = new RandomGenerator(5);
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(random.Range(a, b), Math.Min(a, b), Math.Max(a, b));
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-1e-8f, 0.3f)]
    [InlineData(0.7f, 0.1f)]
    [InlineData(-3.4e38f, 3.4e38f)]
    public void FloatRangeReachesBothEndsExactly(float min, float max)
    {
        // The ends must be exact, not merely close. For -3.4e38 and 3.4e38 the difference of the
        // bounds is beyond the largest float, so an interpolation that computes max - min as a
        // float would give infinity.
        Assert.Equal(0f, RandomGenerator.UnitOf(0));
        Assert.Equal(1f, RandomGenerator.UnitOf(uint.MaxValue));
        Assert.Equal(min, RandomGenerator.Lerp(min, max, 0f));
        Assert.Equal(max, RandomGenerator.Lerp(min, max, 1f));
    }

    [Fact]
    public void DrawsDoNotAllocate()
    {
        var random = new RandomGenerator(3);
        // Both Range overloads run once before the count is taken, to keep their first-call work
        // out of it.
        random.Range(0, 10);
        random.Range(0f, 1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            random.Range(0, 10);
            random.Range(-1f, 1f);
            random.Next();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static string Draws(RandomGenerator random) =>
        string.Join(",", random.NextUInt(), random.Range(0, 1000), random.Range(-5f, 5f), random.Value, random.Next());
}
