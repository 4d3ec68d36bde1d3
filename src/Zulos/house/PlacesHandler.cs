/*
 * Keeps the place objects that add themselves from MapPlaceHandler.OnStart, and looks up the one
 * matching currentPlace.
 */
using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>Which place the player is in, and the place objects that have registered.</summary>
public sealed class PlacesHandler : Component
{
    public List<MapPlaceHandler> handlers = new();

    public Places currentPlace { get; set; } = Places.House;

    public void AddPlaceHandler(MapPlaceHandler handler) => handlers.Add(handler);

    public MapPlaceHandler? GetCurrentPlaceHandler()
    {
        // Adding only appends, so destroyed objects can remain in the list and are skipped; of two
        // live ones for the same place, the first added wins.
        foreach (var handler in handlers)
        {
            if (handler.IsAlive() && handler.place == currentPlace)
            {
                return handler;
            }
        }

        return null;
    }

    public void SetCurrentPlace(Places place) => currentPlace = place;

    public enum Places
    {
        House = 0,
        Park = 1,
        Coffee = 2,
    }
}
