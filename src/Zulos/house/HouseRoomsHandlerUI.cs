/*
 * Drives the room window from a card's press to the room change. ChangeRoom remembers the pressed
 * room and card, then either starts the curtain for an unlocked room or opens the purchase dialog
 * for a locked one. Both answers arrive later as events, whose handlers detach themselves and act
 * on the remembered selection. A purchase only unlocks the room; entering it takes another press.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Shell;
using Zulos.Shell.Dialogs;

namespace Zulos.House;

/// <summary>The room window: a room button enters an open room behind the curtain, or offers a locked one for coins.</summary>
public sealed class HouseRoomsHandlerUI : Component
{
    public HouseRoomsHandler? roomsHandler;
    public TamagoHandlerUI? tamagoHandlerUI;
    public GameObject? roomSelecionWindow;
    public Sprite? roomPurchaseSprite;
    public HouseRoomsHandler.HouseRooms selectedRoom;
    public HouseRoomsSelecionButtons? selectedButton;

    protected override void OnCreate()
    {
        roomsHandler = GetComponent<HouseRoomsHandler>();
        tamagoHandlerUI = GameManager.Instance.OrNull()?.tamagoHandlerUI.OrNull();
    }

    /// <summary>The side menu's rooms button: the window shows over the house, the menus step aside.</summary>
    public void OpenWindow()
    {
        roomSelecionWindow.OrNull()?.SetActive(true);
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(false);
    }

    /// <summary>The window's close button.</summary>
    public void CloseWindow()
    {
        // Only a window that is showing brings the menus back, so a call with the window already
        // closed leaves the menu state alone.
        if (roomSelecionWindow.IsAlive() && roomSelecionWindow.ActiveSelf)
        {
            roomSelecionWindow.SetActive(false);
            GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(true);
        }
    }

    /// <summary>
    /// A room without a record counts as locked, since GetRoom then returns an empty one; so does a
    /// missing handler.
    /// </summary>
    public bool IsRoomUnlocked(HouseRoomsHandler.HouseRooms room) => roomsHandler.OrNull()?.GetRoom(room).isUnlocked ?? false;

    public void ChangeRoom(HouseRoomsHandler.HouseRooms room, HouseRoomsSelecionButtons button)
    {
        // Stored before either path starts, because the event handlers receive neither the room
        // nor the card.
        selectedRoom = room;
        selectedButton = button;
        tamagoHandlerUI.OrNull()?.DisableCharacterMenu();
        if (!IsRoomUnlocked(room))
        {
            ShowPurchaseRoom(room);
            return;
        }

        var curtain = ScreenTransition.Instance;
        if (!curtain.IsAlive())
        {
            return;
        }

        // Once per switch: a second press before the covered moment is served by the same run.
        curtain.onTransitionOpen -= Instance_onTransitionOpen;
        curtain.onTransitionOpen += Instance_onTransitionOpen;
        curtain.EnableScreenTransition();
    }

    public void ShowPurchaseRoom(HouseRoomsHandler.HouseRooms room)
    {
        var dialog = PurchaseScreen.Instance;
        if (!dialog.IsAlive())
        {
            return;
        }

        dialog.AskPurchase(HouseRoomsHandler.RoomPrice(room), roomPurchaseSprite);
        // Removing first keeps a single subscription however often the dialog is asked, so one
        // answer is handled once.
        dialog.onPurchased -= Instance_onPurchased;
        dialog.onPurchased += Instance_onPurchased;
    }

    private void Instance_onTransitionOpen(object? sender, EventArgs e)
    {
        var curtain = ScreenTransition.Instance;
        if (curtain.IsAlive())
        {
            // Detached so that a later curtain run started for something else does not change the
            // room again.
            curtain.onTransitionOpen -= Instance_onTransitionOpen;
        }

        // The selection is read at the covered moment: Kitchen pressed, then LivingRoom before the
        // cover, enters LivingRoom.
        roomsHandler.OrNull()?.ChangeRoom(selectedRoom);
        CloseWindow();
    }

    private void Instance_onPurchased(object? sender, PurchaseScreen.Purchased e)
    {
        var dialog = PurchaseScreen.Instance;
        if (dialog.IsAlive())
        {
            // Comes before the answer is looked at, so a refusal also ends the subscription.
            dialog.onPurchased -= Instance_onPurchased;
        }

        if (!e.purchased)
        {
            return;
        }

        // The card sets its padlock only once, in OnStart, so it must be hidden here by hand.
        selectedButton.OrNull()?.RemovedLockedWindow();
        roomsHandler.OrNull()?.UnlockRoom(selectedRoom);
    }
}
