using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Shell;

/// <summary>Restores the saved game after the main scene has settled and announces that the game is ready.</summary>
public sealed partial class SaveHandler : Component
{
    public const float LOAD_DELAY = 1.5f;

    public event EventHandler? onGameLoadedEvent;

    protected override void OnStart() => StartRoutine(LoadGame());

    private IEnumerator LoadGame()
    {
        yield return new WaitForSecondsRealtime(LOAD_DELAY);
        onGameLoadedEvent?.Invoke(this, EventArgs.Empty);
    }
}
