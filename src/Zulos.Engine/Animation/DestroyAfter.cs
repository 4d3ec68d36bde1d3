using Zulos.Engine.Core;

namespace Zulos.Engine.Animation;

/// <summary>Removes its object a number of scaled seconds after it starts (an effect that has played out).</summary>
public sealed class DestroyAfter : Component
{
    public float Seconds { get; set; } = 1f;

    protected override void OnStart() => Destroy(GameObject, Seconds);
}
