using Zulos.Engine.Core;

namespace Zulos.Progression;

/// <summary>On the stars effect: its clip's end calls <see cref="DisableStars"/>.</summary>
public sealed class StarsAnimationDisabler : Component
{
    /// <summary>Puts the effect away for good, so bursts do not pile up under the button.</summary>
    public void DisableStars()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
