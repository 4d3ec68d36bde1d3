namespace Zulos.Engine.UI;

/// <summary>Where a canvas draws: over everything, filling a camera's view, or placed in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
