using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Shell.UI;

/// <summary>A breath that runs through a row of children: each squashes a little later than the one before.</summary>
public sealed class BreathAnim : Component
{
    public const int ChildCount = 24;
    public const float lerpDuration = 1f;
    public const float startValue = 1f;
    public const float endValue = 0.1f;

    public GameObject fatherObject = null!;
    public GameObject[] childrenObjects = [];
    public float timeElapsed;

    protected override void OnStart()
    {
        // Rows with fewer children breathe with the ones they have.
        var father = fatherObject.OrNull()?.Transform;
        var count = father is null ? 0 : Math.Min(ChildCount, father.ChildCount);
        childrenObjects = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            childrenObjects[i] = father!.GetChild(i).GameObject;
        }
    }

    public void Breath()
    {
        foreach (var child in childrenObjects)
        {
            if (timeElapsed >= lerpDuration)
            {
                return;
            }

            var t = Math.Clamp(timeElapsed / lerpDuration, 0f, 1f);
            if (child.IsAlive())
            {
                child.Transform.LocalScale = new Vector3(1f, startValue + (t * (endValue - startValue)), 1f);
            }

            timeElapsed += Time.DeltaTime;
        }
    }
}
