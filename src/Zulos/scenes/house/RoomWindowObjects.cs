/*
 * Builds the room selection window once, hidden, and returns the component that runs it. Build
 * makes the canvas, shade and card, puts HouseRoomsHandlerUI on the object of the hub's rooms
 * handler, then calls RoomCard for the entries of Cards. A room's card joins a tap surface, a
 * thumbnail and a lock overlay, and its HouseRoomsSelecionButtons ties the room and overlay to
 * that component. The hub's houseRoomsHandler must be set beforehand.
 */
using System.Globalization;
using System.Numerics;
using Zulos.Art;
using Zulos.Art.Items;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Shell;
using Rooms = Zulos.House.HouseRoomsHandler.HouseRooms;

namespace Zulos.Scenes.House;

/// <summary>The room window: a card per room with its wallpaper, its name and, while locked, a padlock with its price.</summary>
public static class RoomWindowObjects
{
    public const int WindowOrder = 75;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The five rooms in the window's order, with the background each starts with.</summary>
    public static readonly (Rooms room, int background)[] Cards =
    [
        (Rooms.LivingRoom, 1), (Rooms.Kitchen, 2), (Rooms.Bedroom, 1), (Rooms.Bathroom, 1), (Rooms.Garden, 9),
    ];

    public static HouseRoomsHandlerUI Build(GameManager hub)
    {
        var canvas = UiKit.ScreenCanvas("RoomSelectionWindow", WindowOrder);
        var shade = UiKit.Rect("Shade", canvas.Transform, Centre, new Vector2(1080f, 1920f), Vector2.Zero);
        shade.GameObject.AddComponent<Image>(i => i.Color = Palette.Shade.WithAlpha(0.45f));
        var card = UiKit.Plate("Card", canvas.Transform, Centre, new Vector2(980f, 1380f), new Vector2(0f, -90f), Palette.Cream, 70f);
        UiKit.Label("Title", card, "", new Vector2(0.5f, 1f), new Vector2(700f, 110f), new Vector2(0f, -85f), 70f).Translate(HouseTexts.RoomsTitle);

        // Placed on the rooms handler's object rather than on the canvas, so switching the window
        // off does not switch this off. It is made before the close button, which needs its
        // CloseWindow.
        var handlerUI = hub.houseRoomsHandler.GameObject.AddComponent<HouseRoomsHandlerUI>(u =>
        {
            u.roomSelecionWindow = canvas.GameObject;
            u.roomPurchaseSprite = ModeArt.Round("RoomPurchase", Palette.Leaf, ArtIcon.Home);
        });
        UiKit.RoundButton("CloseButton", card, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), new Vector2(1f, 1f), new Vector2(-50f, -50f), handlerUI.CloseWindow, 130f);
        canvas.GameObject.AddComponent<ModalWindow>(m => m.close = handlerUI.CloseWindow);

        for (var i = 0; i < Cards.Length; i++)
        {
            var (room, background) = Cards[i];
            // Columns lie 450 apart and rows 390: cards 0 and 1 at y 390, 2 and 3 at 0, and 4 at
            // -390. Plates of 420 by 350 leave gaps of 30 and 40.
            var at = new Vector2(i % 2 == 0 ? -225f : 225f, 390f - ((i / 2) * 390f));
            // Centres the fifth card, alone in its row. This suits an odd number of cards; with an
            // even number the last would overlap its neighbour.
            if (i == Cards.Length - 1)
            {
                at.X = 0f;
            }

            RoomCard(card, handlerUI, room, background, at);
        }

        // Hidden until first opened, so the cards decide their padlocks after the save has put back the rooms.
        canvas.GameObject.SetActive(false);
        return handlerUI;
    }

    private static void RoomCard(Transform parent, HouseRoomsHandlerUI handlerUI, Rooms room, int background, Vector2 at)
    {
        var plate = UiKit.Plate(room + "Button", parent, Centre, new Vector2(420f, 350f), at, Palette.Butter, 40f);
        // The plate takes the tap for the card. Thumbnail, lock shade, padlock and coin turn
        // raycasts off so that they do not catch it first.
        plate.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        var thumbnail = UiKit.Rect("Thumbnail", plate, Centre, new Vector2(250f, 250f), new Vector2(0f, 40f));
        thumbnail.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = ItemArt.Icon(new ItemInfo { itemID = background, itemType = Inventory.ItemTypes.Background });
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        UiKit.Label("Name", plate, "", new Vector2(0.5f, 0f), new Vector2(400f, 70f), new Vector2(0f, 45f), 46f).Translate(HouseTexts.RoomName(room));

        // Matches the plate's size and is made after the thumbnail and name, so it covers both.
        // Padlock and price are its children and appear or vanish with it.
        var locked = UiKit.Rect("LockedWindow", plate, Centre, new Vector2(420f, 350f), Vector2.Zero);
        locked.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Shade.WithAlpha(0.35f);
            i.CornerRadius = 40f;
            i.RaycastTarget = false;
        });
        var padlock = UiKit.Rect("Padlock", locked, Centre, new Vector2(110f, 122f), new Vector2(-70f, 40f));
        padlock.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = HouseUiArt.Padlock();
            i.RaycastTarget = false;
        });
        var price = UiKit.Plate("Price", locked, Centre, new Vector2(170f, 76f), new Vector2(70f, 40f), Palette.Cream, 38f);
        var coin = UiKit.Rect("Coin", price, new Vector2(0f, 0.5f), new Vector2(54f, 54f), new Vector2(36f, 0f));
        coin.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = Pictures.Get("Art/Coin", 76f, 76f, a => a.Coin(38f, 38f, 32f));
            i.RaycastTarget = false;
        });
        // The price is read once, while building, so a later change would not reach this label by
        // itself.
        UiKit.Label("PriceText", price, HouseRoomsHandler.RoomPrice(room).ToString(CultureInfo.InvariantCulture), new Vector2(0f, 0.5f), new Vector2(100f, 60f), new Vector2(112f, 0f), 40f);

        plate.GameObject.AddComponent<Button>();
        plate.GameObject.AddComponent<HouseRoomsSelecionButtons>(b =>
        {
            b.roomsHandlerUI = handlerUI;
            b.selectedRoom = room;
            b.lockedWindow = locked.GameObject;
        });
    }
}
