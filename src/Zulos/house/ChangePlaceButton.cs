using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>A button that takes the player to one place.</summary>
public sealed class ChangePlaceButton : Component
{
    public PlacesHandler.Places placeToChange;

    protected override void OnStart() => GetComponent<Button>().OrNull()?.OnClick.AddListener(ChangePlace);

    public void ChangePlace() => GameManager.Instance!.changePlaces.ChangePlace(placeToChange);
}
