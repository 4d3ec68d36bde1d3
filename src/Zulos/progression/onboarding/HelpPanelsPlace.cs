using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Shell;

namespace Zulos.Progression;

/// <summary>
/// Keeps the rooms' help where it belongs: the help button shows only in the house's rooms with help (not in the
/// Garden, not in the park), and the room panels step aside while the outfit editor, with its own help, is open.
/// </summary>
public sealed class HelpPanelsPlace : Component
{
    public GameObject? careTutorialButton;
    public Canvas? roomPanels;

    private bool? buttonShown;

    protected override void OnUpdate()
    {
        var hub = GameManager.Instance.OrNull();
        var places = hub?.placesHandler.OrNull();
        var rooms = hub?.houseRoomsHandler.OrNull();
        var inHouse = places is null || places.currentPlace == PlacesHandler.Places.House;
        var show = inHouse && (rooms is null || rooms.currentRoom != HouseRoomsHandler.HouseRooms.Garden);
        if (show != buttonShown && careTutorialButton.IsAlive())
        {
            buttonShown = show;
            careTutorialButton.SetActive(show);
        }

        var editing = GlobalObjects.instance.OrNull()?.isOutfitChangeTime ?? false;
        if (roomPanels.IsAlive() && roomPanels.Enabled == editing)
        {
            roomPanels.Enabled = !editing;
        }
    }
}
