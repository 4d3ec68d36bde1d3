using System.Numerics;

namespace Zulos.Engine.Randomness;

/// <summary>
/// The game's seeded generator: xoshiro128** with its state filled by SplitMix64 from the seed.
/// Written here rather than taken from the runtime so that a seed gives the same draws in every release.
/// </summary>
public sealed class RandomGenerator
{
    // 2^24 - 1, the largest value of the 24 bits a float holds exactly.
    private const float UnitSteps = 16_777_215f;

    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public RandomGenerator(int seed)
    {
        InitState(seed);
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => UnitOf(NextUInt());

    /// <summary>Restarts the sequence: the same seed always gives the same draws.</summary>
    public void InitState(int seed)
    {
        ulong mix = unchecked((uint)seed);
        ulong first = SplitMix64(ref mix);
        ulong second = SplitMix64(ref mix);
        s0 = (uint)first;
        s1 = (uint)(first >> 32);
        s2 = (uint)second;
        s3 = (uint)(second >> 32);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            // The all-zero state would only ever give zeros.
            s0 = 1;
        }
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        uint result = unchecked(BitOperations.RotateLeft(s1 * 5, 7) * 9);
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A non-negative int, from 0 to <see cref="int.MaxValue"/>.</summary>
    public int Next() => (int)(NextUInt() >> 1);

    /// <summary>An int from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }
        uint span = unchecked((uint)(maxExclusive - minInclusive));
        // Multiply-and-shift with rejection of the few biased low products, so every value is equally likely.
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = unchecked(0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return unchecked(minInclusive + (int)(product >> 32));
    }

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both included; the bounds may come in either order.</summary>
    public float Range(float min, float max) => Lerp(min, max, Value);

    /// <summary>Maps a draw onto [0, 1]: the top 24 bits, so that 0 and 1 are both reached and every step is exact.</summary>
    internal static float UnitOf(uint draw) => (draw >> 8) / UnitSteps;

    internal static float Lerp(float min, float max, float t)
    {
        // This form gives both ends exactly and cannot overflow for finite bounds; the clamp absorbs rounding between them.
        float result = (min * (1f - t)) + (max * t);
        return Math.Clamp(result, Math.Min(min, max), Math.Max(min, max));
    }

    private static ulong SplitMix64(ref ulong state)
    {
        unchecked
        {
            state += 0x9E3779B97F4A7C15UL;
            ulong z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}
