using System.Numerics;
using Zulos.Art;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;

namespace Zulos.Scenes.House;

/// <summary>The dirt of the rooms: the scatterer and its block, a smudge a tap vacuums, with the swirl it leaves.</summary>
public static class DirtObjects
{
    public const string TEMPLATE_NAME = "DirtBlockPrefab";

    /// <summary>Over the background and the pieces under the characters (-800 and up), under the characters.</summary>
    public const int DirtOrder = -500;

    private static readonly Vector2[] SparkleSpots = [new(-60f, 40f), new(55f, 30f), new(0f, -45f)];

    private static readonly AnimatorController swirl = SwirlClip();

    public static RandomDirt Build() =>
        new GameObject("RandomDirt").AddComponent<RandomDirt>(r => r.randomDirtPrefab = Block());

    public static Template Block() => new(TEMPLATE_NAME, go =>
    {
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = RoomDirtArt.Smudge();
            r.SortingOrder = DirtOrder;
        });
        go.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(RoomDirtArt.SmudgeWidth, RoomDirtArt.SmudgeHeight);
            b.IsTrigger = true;
        });
        go.AddComponent<DirtPrefab>();

        // The first child: the cleaning swirl, hidden until a tap.
        var cleaning = GameObject.Create("Cleaning", go.Transform);
        cleaning.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = RoomDirtArt.Swirl();
            r.SortingOrder = DirtOrder + 1;
        });
        for (var i = 0; i < SparkleSpots.Length; i++)
        {
            SceneKit.Picture("Sparkle" + i, cleaning.Transform, BathArt.Sparkle(), SparkleSpots[i], DirtOrder + 2, 0.7f);
        }

        cleaning.AddComponent<Animator>(a =>
        {
            a.Controller = swirl;
            a.UseUnscaledTime = true;
        });
        cleaning.SetActive(false);
    });

    // Two seconds: the dust spins up and away while sparkles wink round it.
    private static AnimatorController SwirlClip()
    {
        var clip = new AnimationClip("Swirl", DirtPrefab.TIME_TO_CLEAN)
            .RotationZKey(0f, 0f).RotationZKey(DirtPrefab.TIME_TO_CLEAN, -720f)
            .ScaleKey(0f, new Vector3(0.5f, 0.5f, 1f)).ScaleKey(0.6f, new Vector3(1.2f, 1.2f, 1f)).ScaleKey(DirtPrefab.TIME_TO_CLEAN, new Vector3(1.4f, 1.4f, 1f))
            .AlphaKey(0f, 0.9f).AlphaKey(1.4f, 0.9f).AlphaKey(DirtPrefab.TIME_TO_CLEAN, 0f);
        for (var i = 0; i < SparkleSpots.Length; i++)
        {
            var path = "Sparkle" + i;
            var at = 0.3f + (i * 0.4f);
            clip.ScaleKey(0f, Vector3.Zero, path).ScaleKey(at, Vector3.Zero, path)
                .ScaleKey(at + 0.25f, new Vector3(1.2f, 1.2f, 1f), path).ScaleKey(at + 0.5f, Vector3.Zero, path);
        }

        return new AnimatorController().AddState("Swirl", clip);
    }
}
