using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Shell;

/// <summary>Covers the main scene until the saved game has been restored, and a second longer.</summary>
public sealed class LoadingScreen : Component
{
    public const float TIME_TO_CLOSE_SCREEN = 1.0f;

    public GameObject loadingScreen = null!;
    public bool testing;

    protected override void OnCreate()
    {
        GameManager.Instance!.saveHandler.onGameLoadedEvent += SaveHandler_onGameLoadedEvent;
        loadingScreen.SetActive(true);
        if (testing)
        {
            loadingScreen.SetActive(false);
        }
    }

    private void SaveHandler_onGameLoadedEvent(object? sender, EventArgs e) => StartRoutine(CloseScreen());

    private IEnumerator CloseScreen()
    {
        yield return new WaitForSecondsRealtime(TIME_TO_CLOSE_SCREEN);
        loadingScreen.SetActive(false);
    }
}
