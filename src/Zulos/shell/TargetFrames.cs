using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>Asks the window for 60 frames per second.</summary>
public sealed class TargetFrames : Component
{
    protected override void OnCreate() => Time.TargetFrameRate = 60;
}
