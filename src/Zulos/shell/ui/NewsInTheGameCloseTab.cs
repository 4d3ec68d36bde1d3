using Zulos.Engine.Core;

namespace Zulos.Shell.UI;

/// <summary>Hides (or shows) the news preview's objects by a flag set on the scene; every call does the same.</summary>
public sealed class NewsInTheGameCloseTab : Component
{
    public List<GameObject> objectToHide = new();
    public bool active = true;

    public void ShowHidePreview()
    {
        foreach (var o in objectToHide)
        {
            o.OrNull()?.SetActive(!active);
        }
    }
}
