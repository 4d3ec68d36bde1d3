using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.House;

/// <summary>One room's card in the room window; its padlock is decided when the window first shows.</summary>
public sealed class HouseRoomsSelecionButtons : Component
{
    public HouseRoomsHandlerUI? roomsHandlerUI;
    public HouseRoomsHandler.HouseRooms selectedRoom;
    public GameObject? lockedWindow;
    public Button? button;

    protected override void OnStart()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(() => roomsHandlerUI.OrNull()?.ChangeRoom(selectedRoom, this));
        lockedWindow.OrNull()?.SetActive(roomsHandlerUI.IsAlive() && !roomsHandlerUI.IsRoomUnlocked(selectedRoom));
    }

    public void RemovedLockedWindow() => lockedWindow.OrNull()?.SetActive(false);
}
