using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void OnStart() => GameObject.KeepAcrossSceneLoads();
}
