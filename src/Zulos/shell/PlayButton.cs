using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Shell;

/// <summary>The play scene's button: shows the loading overlay, then loads the chosen scene a second later.</summary>
public sealed class PlayButton : Component
{
    public GameObject loadingScreen = null!;

    public void ChanToScene(int sceneID) => StartRoutine(LoadScene(sceneID));

    private IEnumerator LoadScene(int sceneID)
    {
        loadingScreen.SetActive(true);
        yield return new WaitForSecondsRealtime(1f);
        Game.Scenes.LoadScene(sceneID);
    }
}
