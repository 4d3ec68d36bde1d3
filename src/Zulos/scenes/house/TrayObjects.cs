/*
 * Assembles the inventory tray and hands its parts to the hub's InventoryUI. Build lays the
 * sliding list first, with the item row, filter rows and characters' page inside it, then the
 * fixed bar with its tabs, and finally fills InventoryUI's fields. CardPrototype makes the single
 * hidden card that InventoryUI receives as its pattern, kept in an inactive pool. Filter chips and
 * tabs carry selector components that hold their subtype or category. The hub's inventoryUI and
 * tamagoHandler, and the PlaceButtons object, have to exist before Build runs.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Shell;
using F = Zulos.House.Inventory.ItemSubTypesFurniture;
using D = Zulos.House.Inventory.ItemSubTypesDecoration;
using Types = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Scenes.House;

/// <summary>
/// The inventory tray: a fixed bar with the five category tabs and the close button, and above it the sliding
/// list with its filter chips and its cards, or the characters' page.
/// </summary>
public static class TrayObjects
{
    public const int TrayOrder = ModeObjects.InventoryOrder;
    public const float BarHeight = 230f;
    public const float ListHeight = 330f;
    /// <summary>
    /// Also sets the height of the item row, 132 + 10 = 142, which has to fit the 146-high
    /// viewport.
    /// </summary>
    public const float CardSize = 132f;

    /// <summary>The characters' page: one row of slot cards and the top of the next, the house still in view above.</summary>
    public const float NubiPageHeight = 640f;

    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>
    /// The order here is the order on screen. The number of entries also sets the row's columns:
    /// nine chips of 108 with gaps of 8 take 1036 of the 1040 available, so a tenth would need
    /// narrower chips.
    /// </summary>
    private static readonly (F type, string[] text)[] FurnitureChips =
    [
        (F.NONE, ["All", "Todos", "Todo", "Tutti"]),
        (F.Surface, ["Tables", "Mesas", "Mesas", "Tavoli"]),
        (F.Seat, ["Seats", "Assentos", "Asientos", "Sedute"]),
        (F.Sleep, ["Beds", "Camas", "Camas", "Letti"]),
        (F.Eletronic, ["Tech", "Eletrônicos", "Aparatos", "Tecnologia"]),
        (F.Garden, ["Garden", "Jardim", "Jardín", "Giardino"]),
        (F.General, ["Other", "Outros", "Otros", "Altro"]),
        (F.Construction, ["Building", "Obras", "Obras", "Edilizia"]),
        (F.Bathroom, ["Bath", "Banho", "Baño", "Bagno"]),
    ];

    /// <summary>
    /// Seven entries take 7 × 108 + 6 × 8 = 804 of the row's 1040, which leaves room for two more
    /// at the present size.
    /// </summary>
    private static readonly (D type, string[] text)[] DecorationChips =
    [
        (D.NONE, ["All", "Todos", "Todo", "Tutti"]),
        (D.Light, ["Lights", "Luzes", "Luces", "Luci"]),
        (D.Garden, ["Garden", "Jardim", "Jardín", "Giardino"]),
        (D.General, ["Other", "Outros", "Otros", "Altro"]),
        (D.Walls, ["Walls", "Paredes", "Paredes", "Pareti"]),
        (D.Food, ["Food", "Comida", "Comida", "Cibo"]),
        (D.Eletronic, ["Tech", "Eletrônicos", "Aparatos", "Tecnologia"]),
    ];

    public static void Build(Game game, GameManager hub, GlobalObjects global)
    {
        var ui = hub.inventoryUI;
        var canvas = UiKit.ScreenCanvas("InventoryWindow", TrayOrder);
        global.inventoryWindow = canvas.GameObject;

        // The list slides behind the bar: closed, only the bar shows.
        var list = UiKit.Plate("ItemsWindow", canvas.Transform, Bottom, new Vector2(1080f, ListHeight), new Vector2(0f, InventoryUI.OPEN_Y), Palette.Cream, 46f, Bottom);
        // Lets the plate itself receive touches, so a touch between the cards lands on the list.
        list.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        // One detector serves two users: TraySwipe on the viewport and InventoryUI, both given
        // this same instance.
        var swipe = list.GameObject.AddComponent<DetectSwipe>();

        var content = DialogKit.Stretched("FurnitureContentWindow", list);
        var viewport = UiKit.Rect("Viewport", content, Bottom, new Vector2(1040f, 146f), new Vector2(0f, 104f), Bottom);
        // The transparent image draws nothing but gives the viewport a surface that touches can
        // hit between cards; the mask below cuts off cards outside it.
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        viewport.GameObject.AddComponent<RectMask>();
        // Anchor and pivot are both at the left edge, so the row grows to the right as it widens
        // and its first card stays in place.
        var place = UiKit.Rect("ItemsPlace", viewport, Left, new Vector2(1040f, CardSize + 10f), Vector2.Zero, Left);
        // The scroll sits on an object of its own, outside the canvas, and not on the viewport as
        // on the characters' page. The viewport carries TraySwipe instead, which is given both the
        // scroll and the swipe detector and so can serve both gestures.
        var scroll = new GameObject("ItemsScroll").AddComponent<ScrollRect>(s =>
        {
            s.Content = place;
            s.Viewport = viewport;
            s.Horizontal = true;
            s.Vertical = false;
        });
        viewport.GameObject.AddComponent<TraySwipe>(t =>
        {
            t.scroll = scroll;
            t.detectSwipe = swipe;
        });

        var furnitureRow = FilterRow(list, "Furniture");
        foreach (var (type, text) in FurnitureChips)
        {
            // Chip returns the object so that the matching selector can be added here. The chip is
            // named after the enum member, so renaming a member renames the object too.
            Chip(furnitureRow, type.ToString(), text).AddComponent<SelectSubTypeFurnitureButton>(b => b.typesFurniture = type);
        }

        var decorationRow = FilterRow(list, "Decoration");
        foreach (var (type, text) in DecorationChips)
        {
            Chip(decorationRow, type.ToString(), text).AddComponent<SelectSubTypeDecorationButton>(b => b.typesDecoration = type);
        }

        // Every catalogue food has the one subtype, so this row is never shown.
        var consumableRow = FilterRow(list, "Consumable");
        // No subtype is set, so the selector keeps its default.
        Chip(consumableRow, "NONE", ["All", "Todos", "Todo", "Tutti"]).AddComponent<SelectSubTypeConsumableButton>();

        // A child of the list, so it slides along with it. Both stand on the same bottom edge, and
        // at 640 against 330 the page rises 310 above the list's plate.
        var nubiPage = NubiPage(list, hub.tamagoHandler);
        // The item row and the characters' page both start inactive, leaving it to InventoryUI to
        // show the one that fits the chosen category.
        content.GameObject.SetActive(false);

        var bar = UiKit.Plate("Bar", canvas.Transform, Bottom, new Vector2(1080f, BarHeight), Vector2.Zero, Palette.Butter, 46f, Bottom);
        bar.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        // Order sets the position: tab i stands at 100 + 165i, that is 100, 265, 430, 595 and 760.
        // At 145 wide, neighbours keep a gap of 20.
        var tabs = new[] { Types.Food, Types.Furniture, Types.Deco, Types.Background, Types.Nubi };
        for (var i = 0; i < tabs.Length; i++)
        {
            var type = tabs[i];
            // The button's own action is empty; the category travels in the
            // SelectInventoryCategory added next. The enum member's name also picks the picture,
            // so HouseUiArt.Tab has to know each type listed above.
            var tab = UiKit.RoundButton(type + "Tab", bar, HouseUiArt.Tab(type.ToString()), new Vector2(0f, 0.5f), new Vector2(100f + (i * 165f), 5f), static () => { }, 145f);
            tab.GameObject.AddComponent<SelectInventoryCategory>(s => s.itemType = type);
        }

        UiKit.RoundButton("CloseButton", bar, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), new Vector2(1f, 0.5f), new Vector2(-95f, 5f), ui.DisableWindow, 130f);
        if (game.Developer)
        {
            // A developer's shortcut: every listed card unlocked, the rows untouched.
            UiKit.RoundButton("UnlockListedButton", bar, ModeArt.Round("UnlockListed", Palette.Gold, ArtIcon.Check), new Vector2(1f, 0.5f), new Vector2(-95f, 150f), () =>
            {
                // Listed is read at the press, not while building, so the button acts on the cards
                // listed at that moment.
                foreach (var card in ui.Listed)
                {
                    card.UnlockItem();
                }
            }, 100f);
        }

        canvas.GameObject.SetActive(false);

        // Looked up by name this one time, so the object must already exist under exactly this
        // name when Build runs.
        ui.placeButtons = GameObject.Find("PlaceButtons");
        ui.detectSwipe = swipe;
        ui.itemsWindow = list;
        ui.furnitureContentWindow = content.GameObject;
        ui.nubiContentWindow = nubiPage;
        ui.itemsPlace = place;
        ui.itemsScroll = scroll;
        // The pool has to come before the prototype, which is created as its child.
        var poolPlace = PoolPlace(canvas.Transform);
        ui.emptyObjectsPlace = poolPlace;
        ui.itemPrefab = CardPrototype(poolPlace);
        // InventoryUI receives the inner row, not the holder that is switched on and off. Code
        // that shows a filter has to climb two parents from this object, so the nesting in
        // FilterRow must stay as deep as it is.
        ui.furnitureSubTypeWindow = furnitureRow.GameObject;
        ui.decorationSubTypeWindow = decorationRow.GameObject;
        ui.consumablesSubTypeWindow = consumableRow.GameObject;
    }

    /// <summary>One card, kept hidden as the pattern of all: the icon on a soft plate, the price tag, the video badge, the padlock and the new ribbon.</summary>
    public static GameObject CardPrototype(Transform parent)
    {
        // Parts are stacked in the order they are made: icon, lock shade, then price, video badge
        // and ribbon over it. The card comes back inactive, so whoever copies it has to activate
        // the copy.
        var go = GameObject.CreateUI("InventoryItem", parent);
        var rect = go.RectTransform!;
        rect.AnchorMin = Left;
        rect.AnchorMax = Left;
        rect.SizeDelta = new Vector2(CardSize, CardSize);
        go.AddComponent<Image>(i =>
        {
            i.Color = Palette.White;
            i.CornerRadius = 26f;
        });
        var button = go.AddComponent<Button>();
        var icon = UiKit.Rect("Icon", rect, Centre, new Vector2(120f, 120f), new Vector2(0f, 4f));
        // Raycasts are off here and on the shade, padlock, coin, badge and ribbon, so that a tap
        // reaches the card's button.
        var image = icon.GameObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        // Covers the whole card with the same rounding as its plate. The padlock is its child, but
        // the price and video badge belong to the card, so they can be shown or hidden apart from
        // the shade.
        var locked = UiKit.Rect("LockedWindow", rect, Centre, new Vector2(CardSize, CardSize), Vector2.Zero);
        locked.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Shade.WithAlpha(0.3f);
            i.CornerRadius = 26f;
            i.RaycastTarget = false;
        });
        var padlock = UiKit.Rect("Padlock", locked, new Vector2(0f, 1f), new Vector2(46f, 52f), new Vector2(30f, -30f));
        padlock.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = HouseUiArt.Padlock();
            i.RaycastTarget = false;
        });
        var price = UiKit.Plate("Price", rect, new Vector2(0.5f, 0f), new Vector2(112f, 40f), new Vector2(0f, 4f), Palette.Butter, 20f);
        var coin = UiKit.Rect("Coin", price, Left, new Vector2(34f, 34f), new Vector2(22f, 0f));
        // The same key, size and drawing as the coin in the room window; keep the two alike, since
        // they ask for one picture name.
        coin.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = Pictures.Get("Art/Coin", 76f, 76f, a => a.Coin(38f, 38f, 32f));
            i.RaycastTarget = false;
        });
        // Left blank in the pattern; InventoryItem is given the label below, so the text can be
        // filled in per card.
        var priceText = UiKit.Label("PriceText", price, "", Left, new Vector2(80f, 40f), new Vector2(78f, 0f), 28f);
        var ad = UiKit.Rect("AdBadge", rect, new Vector2(0.5f, 0f), new Vector2(66f, 48f), new Vector2(0f, 28f));
        ad.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = HouseUiArt.VideoBadge();
            i.RaycastTarget = false;
        });
        var ribbon = UiKit.Rect("TagNew", rect, new Vector2(1f, 1f), new Vector2(74f, 34f), new Vector2(-30f, -16f));
        ribbon.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = HouseUiArt.NewRibbon();
            i.RaycastTarget = false;
        });
        // Hidden in the pattern, so a card shows the ribbon only after something switches it on.
        ribbon.GameObject.SetActive(false);
        // Added once all the parts exist, because it takes a reference to each one it has to
        // change.
        go.AddComponent<InventoryItem>(c =>
        {
            c.itemImage = image;
            c.lockedWindow = locked.GameObject;
            c.lockedWindowPrice = price.GameObject;
            c.lockedPriceText = priceText;
            c.lockedPriceCoin = coin.GameObject;
            c.lockedWindowAD = ad.GameObject;
            c.tagNew = ribbon.GameObject;
            c.button = button;
        });
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Being inactive, the pool hides whatever is put under it, even a card whose own flag is
    /// active.
    /// </summary>
    private static Transform PoolPlace(Transform canvas)
    {
        var pool = UiKit.Rect("EmptyObjectsPlace", canvas, Centre, new Vector2(CardSize, CardSize), Vector2.Zero);
        pool.GameObject.SetActive(false);
        return pool;
    }

    // The row the filter fields name, two levels below the object that shows and hides it.
    private static RectTransform FilterRow(RectTransform list, string kind)
    {
        // Builds three levels: holder, strip and row. Only the holder is switched off at the end,
        // so activating it alone brings up the row with its chips.
        var holder = UiKit.Rect(kind + "Filters", list, new Vector2(0.5f, 1f), new Vector2(1040f, 58f), new Vector2(0f, -12f), new Vector2(0.5f, 1f));
        var strip = DialogKit.Stretched("Strip", holder);
        var row = DialogKit.Stretched(kind + "SubTypeWindow", strip);
        row.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(108f, 54f);
            g.Spacing = new Vector2(8f, 0f);
            g.ChildAlignment = TextAnchor.MiddleCenter;
            g.Constraint = GridConstraint.FixedColumnCount;
            // A kind other than Furniture takes the decoration count, so the consumable row also
            // gets seven columns for its single chip.
            g.ConstraintCount = kind == "Furniture" ? FurnitureChips.Length : DecorationChips.Length;
        });
        holder.GameObject.SetActive(false);
        return row;
    }

    private static GameObject Chip(RectTransform row, string name, string[] text)
    {
        var chip = UiKit.Rect(name + "Chip", row, Centre, new Vector2(108f, 54f), Vector2.Zero);
        chip.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Lighter(Palette.Sky, 0.25f);
            i.CornerRadius = 27f;
        });
        chip.GameObject.AddComponent<Button>();
        var label = UiKit.Label("Label", chip, "", Centre, new Vector2(100f, 50f), Vector2.Zero, 24f).Translate(text);
        // Lets the text shrink from 24 down to 14 to fit the 100-wide label, which long words such
        // as Eletrônicos may need.
        label.BestFit = true;
        label.MinFontSize = 14f;
        label.MaxFontSize = 24f;
        return chip.GameObject;
    }

    // The characters' page: a taller plate of its own, a title over a four-column grid of slot cards scrolled up and
    // down; the grid is the roster's slot container.
    private static GameObject NubiPage(RectTransform list, TamagoHandler roster)
    {
        // Takes the list's plate as parent and the hub's roster as receiver of the slot grid. The
        // page is returned inactive for InventoryUI to show.
        var page = UiKit.Plate("NubiContentWindow", list, Bottom, new Vector2(1080f, NubiPageHeight), Vector2.Zero, Palette.Cream, 46f, Bottom);
        page.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        UiKit.Label("Title", page, "", new Vector2(0.5f, 1f), new Vector2(800f, 70f), new Vector2(0f, -46f), 44f).Translate(HouseTexts.NubiTitle);
        // With 640 - 195 = 445 of height, starting 105 above the page's bottom, the viewport ends
        // at 550 and leaves the top 90 for the title.
        var viewport = UiKit.Rect("Viewport", page, Bottom, new Vector2(1040f, NubiPageHeight - 195f), new Vector2(0f, 105f), Bottom);
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        viewport.GameObject.AddComponent<RectMask>();
        // Anchored and pivoted at the top, so added rows extend the grid downwards and the first
        // row stays in view. The height given here is just a start; the fitter below replaces it.
        var slots = UiKit.Rect("NubiSlots", viewport, new Vector2(0.5f, 1f), new Vector2(1040f, SlotObjects.CardHeight), Vector2.Zero, new Vector2(0.5f, 1f));
        slots.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(SlotObjects.CardWidth, SlotObjects.CardHeight);
            g.Spacing = new Vector2(22f, 22f);
            g.Padding = new RectPadding(0, 0, 12, 12);
            g.ChildAlignment = TextAnchor.UpperCenter;
            g.Constraint = GridConstraint.FixedColumnCount;
            // Four cards and three gaps of 22 have to fit in 1040, so CardWidth can be at most
            // (1040 - 66) / 4 = 243.5.
            g.ConstraintCount = 4;
        });
        // Sets the grid's height from its rows, which gives the scroll its range as slots are
        // added or removed.
        slots.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = slots;
            s.Horizontal = false;
            s.Vertical = true;
        });
        // Hands the grid to the roster, which makes it the parent for slot cards; nothing here
        // fills it.
        roster.slotsTransform = slots;
        page.GameObject.SetActive(false);
        return page.GameObject;
    }
}
