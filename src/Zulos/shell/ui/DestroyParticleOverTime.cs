using Zulos.Engine.Core;

namespace Zulos.Shell.UI;

/// <summary>Clears away a particle effect once it has played.</summary>
public sealed class DestroyParticleOverTime : Component
{
    private const float Lifetime = 2f;

    protected override void OnStart() => StartRoutine(SelfDestruct.DestroyAfter(this, Lifetime));
}
