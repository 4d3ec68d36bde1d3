using Zulos.Engine.Core;

namespace Zulos.House.Kitchen;

/// <summary>A tab of the kitchen's pages: hides the other two and shows its own.</summary>
public sealed class ChangeCraftPages : Component
{
    public GameObject? pageToShow;
    public GameObject? pageToHide;
    public GameObject? pageToHide2;

    public void ChangePages()
    {
        pageToHide.OrNull()?.SetActive(false);
        pageToHide2.OrNull()?.SetActive(false);
        pageToShow.OrNull()?.SetActive(true);
    }
}
