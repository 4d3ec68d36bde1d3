using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>
/// Hides the house's own buttons (the inventory, the rooms) while the park is the current place: the house is
/// hidden there, and a piece placed in the park would be lost off the house.
/// </summary>
public sealed class HouseOnlyButtons : Component
{
    public List<GameObject> buttons = new();

    private bool hiddenForPark;

    protected override void OnUpdate()
    {
        var places = GameManager.Instance.OrNull()?.placesHandler.OrNull();
        var inPark = places is not null && places.currentPlace != PlacesHandler.Places.House;
        if (inPark == hiddenForPark)
        {
            return;
        }

        hiddenForPark = inPark;
        foreach (var button in buttons)
        {
            button.OrNull()?.SetActive(!inPark);
        }
    }
}
