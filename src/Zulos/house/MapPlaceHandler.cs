using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>Marks a place object and where food put down in it belongs.</summary>
public sealed class MapPlaceHandler : Component
{
    public PlacesHandler.Places place;
    public Transform? foodPlace;

    protected override void OnStart() => GameManager.Instance!.placesHandler.AddPlaceHandler(this);

    public PlacesHandler.Places GetThisPlace() => place;

    public Transform? GetThisPlaceFood() => foodPlace;
}
