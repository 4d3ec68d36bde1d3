using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>Loads a scene by name after hiding a list of objects.</summary>
public sealed class ChangeScene : Component
{
    public List<GameObject> objectsToDisable = new();

    public void ChangeToScene(string nameOfScene)
    {
        foreach (var go in objectsToDisable)
        {
            if (go.IsAlive())
            {
                go.SetActive(false);
            }
        }

        Game.Scenes.LoadScene(nameOfScene);
    }
}
