namespace Zulos.Engine.Core;

/// <summary>The running game's shared random generator.</summary>
public static class GameRandom
{
    /// <summary>A whole number from min up to, but not including, max.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Game.Current.Random.Range(minInclusive, maxExclusive);

    /// <summary>A number from min to max, both included.</summary>
    public static float Range(float min, float max) => Game.Current.Random.Range(min, max);

    public static float Value => Game.Current.Random.Value;

    public static void InitState(int seed) => Game.Current.Random.InitState(seed);
}
