using System.Collections;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Randomness;
using Zulos.Engine.Timing;
using Zulos.House;

namespace Zulos.Characters;

/// <summary>
/// Scatters a few dirt blocks over the house at every start, for the player to vacuum; they change no need,
/// coin or task.
/// </summary>
public sealed class RandomDirt : Component
{
    public const int MAX_DIRT_BLOCKS = 9;
    public const float TIME_TO_WAIT = 1f;

    /// <summary>How far below the top of the house the highest block may lie.</summary>
    public const float TOP_MARGIN = 250f;

    public const float DIRT_Z = -250f;
    public const string HOUSE_ROOT_NAME = "Kirovel";

    public Template? randomDirtPrefab;
    public Vector2 dirtLimiterHorizontal;
    public Vector2 dirtLimiterVertical;

    protected override void OnStart() => StartRoutine(ChooseDirts());

    /// <summary>How many blocks a start makes: 0 to 9, each as likely.</summary>
    public static int DirtCount(RandomGenerator random) => random.Range(0, MAX_DIRT_BLOCKS + 1);

    public IEnumerator ChooseDirts()
    {
        yield return new WaitForSecondsRealtime(TIME_TO_WAIT);
        var limiter = LocationMovementLimiter.Instance;
        if (limiter.IsAlive())
        {
            var bounds = limiter.CurrentLocalValues;
            dirtLimiterHorizontal = new Vector2(bounds.X, bounds.Y);
            dirtLimiterVertical = new Vector2(bounds.Z, bounds.W);
        }

        if (randomDirtPrefab is null)
        {
            yield break;
        }

        // The shared generator is seeded afresh here, so each start scatters its own set.
        Game.Random.InitState(Time.FrameCount + Time.Now.Millisecond);
        var n = DirtCount(Game.Random);
        var house = GameObject.Find(HOUSE_ROOT_NAME);
        if (!house.IsAlive())
        {
            Log.Warning($"No house root '{HOUSE_ROOT_NAME}' to scatter dirt in.");
            yield break;
        }

        for (var i = 0; i < n; i++)
        {
            var block = GameObject.Instantiate(randomDirtPrefab, house.Transform);
            var x = Game.Random.Range(dirtLimiterHorizontal.X, dirtLimiterHorizontal.Y);
            var y = Game.Random.Range(dirtLimiterVertical.X, dirtLimiterVertical.Y - TOP_MARGIN);
            block.Transform.Position = new Vector3(x, y, 0f);
            block.Transform.Position = block.Transform.Position with { Z = DIRT_Z };
        }

        Log.Info($"Dirt blocks: {n}");
    }
}
