using System.Numerics;
using Zulos.Art;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.House;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Shell;
using Zulos.Shell.Ads;
using Zulos.Talk;

namespace Zulos.Scenes;

/// <summary>
/// The interface hub with the main screen's menus (upper bar with the coins, side menu, lower bar), the
/// inventory window, the outfit editor's window and dressing place, and each character's own menu.
/// </summary>
public static partial class ModeObjects
{
    public const int MenusOrder = 60;
    public const int InventoryOrder = 70;
    public const int EditorOrder = 80;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GlobalObjects Build(Game game, GameManager hub)
    {
        var root = new GameObject("GlobalObjects");
        var global = root.AddComponent<GlobalObjects>();
        if (game.Developer)
        {
            root.AddComponent<DeveloperEditorKey>();
        }

        var menus = UiKit.ScreenCanvas("MainMenus", MenusOrder);
        global.upperMenu = UpperMenu(menus.Transform);
        global.sideMenu = SideMenu(menus.Transform, global, out var inventoryButton);
        global.inventoryButton = inventoryButton;
        global.downMenu = DownMenu(menus.Transform);
        CharacterMenuObjects.SharedWindows(menus.Transform, hub.tamagoHandlerUI);
        Editor(game, hub.setOutfit, global);
        TaskObjects.Build(global, game.Developer);
        OutwardObjects.Build(global);
        return global;
    }

    private static GameObject UpperMenu(Transform canvas)
    {
        // Below the advertisement banner, which stands at the top of the screen.
        var bar = UiKit.Rect("UpperMenu", canvas, Top, new Vector2(1040f, 130f), new Vector2(0f, -BannerSize.SmartBanner.height - 20f), new Vector2(0.5f, 1f));
        var plate = UiKit.Plate("Coins", bar, new Vector2(0f, 0.5f), new Vector2(300f, 96f), new Vector2(10f, 0f), Palette.Cream, 48f, new Vector2(0f, 0.5f));
        var coin = UiKit.Rect("Coin", plate, new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(52f, 0f));
        coin.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = Pictures.Get("Art/Coin", 76f, 76f, a => a.Coin(38f, 38f, 32f));
            i.RaycastTarget = false;
        });
        var amount = UiKit.Label("MoneyText", plate, "", new Vector2(0f, 0.5f), new Vector2(190f, 80f), new Vector2(195f, 0f), 52f, TextAnchor.MiddleLeft);
        amount.GameObject.AddComponent<MoneyUI>();
        return bar.GameObject;
    }

    /// <summary>
    /// The side menu: one column below the upper bar in the order Inventory, Rooms, Cook, Help, Rate, Mascot. A hidden
    /// button takes no room; a later button joins with <see cref="SideMenuButton"/> in its place in that order.
    /// </summary>
    private static GameObject SideMenu(Transform canvas, GlobalObjects global, out GameObject inventoryButton)
    {
        var side = UiKit.Rect("SideMenu", canvas, new Vector2(1f, 1f), new Vector2(170f, 1330f), new Vector2(-20f, -320f), new Vector2(1f, 1f));
        side.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 1;
            g.CellSize = new Vector2(SideButtonSize, SideButtonSize);
            g.Spacing = new Vector2(0f, 14f);
            g.ChildAlignment = TextAnchor.UpperCenter;
        });
        var inventory = SideMenuButton(side, "InventoryButton", ModeArt.Inventory(), () => GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.EnableWindow()).GameObject;
        inventoryButton = inventory;
        var roomsButton = SideMenuButton(side, "RoomsButton", HouseUiArt.Rooms(), () => GameManager.Instance.OrNull()?.houseRoomsHandler.OrNull()?.GetComponent<HouseRoomsHandlerUI>()?.OpenWindow()).GameObject;
        side.GameObject.AddComponent<HouseOnlyButtons>(h => h.buttons = [inventory, roomsButton]);

        // The mascot stays the last of the column: later buttons go before it.
        TalkObjects.Chatter(side, Vector2.Zero);
        return side.GameObject;
    }

    public const float SideButtonSize = 150f;

    /// <summary>A round button of the side menu, laid out in the column in the order the buttons are added.</summary>
    public static Button SideMenuButton(RectTransform side, string name, Sprite face, Action onClick)
    {
        var button = UiKit.RoundButton(name, side, face, Top, Vector2.Zero, onClick, SideButtonSize);
        // The mascot stays the last of the column.
        if (side.Find(TalkObjects.MascotName) is { } mascot)
        {
            button.Transform.SiblingIndex = mascot.SiblingIndex;
        }

        return button;
    }

    private static GameObject DownMenu(Transform canvas)
    {
        var bar = UiKit.Plate("DownMenu", canvas, Bottom, new Vector2(1040f, 150f), new Vector2(0f, 20f), Palette.Cream.WithAlpha(0.85f), 75f, new Vector2(0.5f, 0f));
        return bar.GameObject;
    }
}
