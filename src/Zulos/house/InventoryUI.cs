/*
 * Runs the tray from category choice to visible cards. OnCreate fills the pool and OnStart
 * subscribes to the inventory, the swipes and the hub; when the hub opens the tray, SelectCategory
 * returns the old cards, sets up the windows and game state, and calls Fill. Fill takes a card per
 * matching row and Arrange places them, while ShowCardsInView switches on those near the view. The
 * filters only change shownByFilter and arrange again. Cards move between pool and listed, and
 * DisableWindow sends them all back.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>
/// The inventory tray: a category chosen on its bar fills the sliding list with a card per catalogue row, newest
/// first, from a pool of cards made once; the filters show one subtype; the tray's close button empties the list.
/// </summary>
public sealed class InventoryUI : Component
{
    /// <summary>
    /// The number made in advance, not a limit: TakeFromPool makes another card when the pool is
    /// empty.
    /// </summary>
    public const int POOL_SIZE = 601;
    public const float OPEN_Y = 125f;
    public const float CLOSED_Y = -100f;
    public const float SLIDE_SECONDS = 1f;

    /// <summary>A card's width in the list, its gap included.</summary>
    public const float CARD_STEP = 146f;

    public Inventory? inventory;
    public DetectSwipe? detectSwipe;
    public RectTransform? itemsWindow;
    public GameObject? nubiContentWindow;
    public GameObject? furnitureContentWindow;
    public Transform? itemsPlace;
    public GameObject? itemPrefab;
    public Transform? emptyObjectsPlace;
    public HouseBackgrounds? currentBackgroundObject;
    public Transform? furniturePlace;
    public GameObject? furnitureSubTypeWindow;
    public GameObject? decorationSubTypeWindow;
    public GameObject? consumablesSubTypeWindow;
    public ScrollRect? itemsScroll;
    public GameObject? inventoryUICollisionDetect;

    /// <summary>The house and park buttons: away while the tray is open, so no piece is placed off the house.</summary>
    public GameObject? placeButtons;
    public Inventory.ItemTypes currentInventoryType = Inventory.ItemTypes.NONE;
    /// <summary>
    /// The state the list is in or sliding towards, not whether the slide has finished.
    /// </summary>
    public bool itemsWindowActive = true;
    public List<InventoryItem> newItemsList = new();

    /// <summary>
    /// The cards in use. A card taken from the pool must be added here, because ReturnAllToPool
    /// only walks this list.
    /// </summary>
    private readonly List<InventoryItem> listed = new();
    private readonly List<InventoryItem> pool = new();
    /// <summary>
    /// The running slide, kept so that a new one can stop it.
    /// </summary>
    private Tween? slide;

    // The list's scroll when the cards were last shown or hidden by it; NaN makes the next frame decide afresh.
    private float culledAt = float.NaN;

    public event EventHandler<Inventory.ItemTypes>? onCategoryChanged;

    public HouseBackgrounds? CurrentBackgroundObject
    {
        get => currentBackgroundObject;
        set => currentBackgroundObject = value;
    }

    public Transform? FurniturePlace
    {
        get => furniturePlace;
        set => furniturePlace = value;
    }

    public bool ItemsWindowActive => itemsWindowActive;

    /// <summary>The cards now in the list, in list order.</summary>
    public IReadOnlyList<InventoryItem> Listed => listed;

    protected override void OnCreate()
    {
        currentInventoryType = Inventory.ItemTypes.NONE;
        if (itemPrefab is null || emptyObjectsPlace is null)
        {
            return;
        }

        for (var i = 0; i < POOL_SIZE; i++)
        {
            pool.Add(MakeCard());
        }
    }

    protected override void OnStart()
    {
        // The game manager's inventory comes first, with the shared instance as fallback.
        inventory = GameManager.Instance.OrNull()?.inventory.OrNull() ?? Inventory.instance;
        if (inventory is not null)
        {
            inventory.onInventoryChange += Inventory_onInventoryChange;
        }

        if (detectSwipe is not null)
        {
            detectSwipe.onDragged += DetectSwipe_onDragged;
        }

        var hub = GlobalObjects.instance;
        if (hub.IsAlive())
        {
            hub.onInventory += Hub_onInventory;
            hub.onOutfitChangeTime += Hub_onOutfitChangeTime;
        }
    }

    // The drop area is there while the tray is, and the place buttons are not.
    protected override void OnUpdate()
    {
        var area = inventoryUICollisionDetect;
        var open = GlobalObjects.instance.OrNull()?.isInventoryOpen ?? false;
        // Both objects are switched only when their state differs from the wanted one, so most
        // frames change nothing. Without a hub the tray counts as closed.
        if (area.IsAlive() && area.ActiveSelf != open)
        {
            area.SetActive(open);
        }

        if (placeButtons.IsAlive() && placeButtons.ActiveSelf == open)
        {
            placeButtons.SetActive(!open);
        }
    }

    // Only the cards in the view and near it are switched on, so a long list costs what the view shows.
    protected override void OnLateUpdate()
    {
        var content = itemsPlace.OrNull()?.GameObject.RectTransform;
        // Does the work only when the scroll has moved since the last pass. NaN differs from every
        // number, so the first comparison always passes.
        if (content is not null && listed.Count > 0 && content.AnchoredPosition.X != culledAt)
        {
            ShowCardsInView(content);
        }
    }

    private void ShowCardsInView(RectTransform content)
    {
        var scrolled = content.AnchoredPosition.X;
        culledAt = scrolled;
        var width = content.Transform.Parent?.GameObject.RectTransform?.SizeDelta.X ?? 1040f;
        foreach (var card in listed)
        {
            // The card's place in the view is its place in the list plus the scroll. Scrolled by
            // -292, the first card at 73 is at -219, beyond -146, and goes off; the second at 219
            // is at -73 and stays on.
            var x = (card.GameObject.RectTransform?.AnchoredPosition.X ?? 0f) + scrolled;
            var visible = card.shownByFilter && x > -CARD_STEP && x < width + CARD_STEP;
            if (card.GameObject.ActiveSelf != visible)
            {
                // Switching a card on runs its OnEnabled, which asks for the icon if that has not
                // been done.
                card.GameObject.SetActive(visible);
            }
        }
    }

    /// <summary>The side menu's inventory button: the hub opens the tray.</summary>
    public void EnableWindow()
    {
        var hub = GlobalObjects.instance;
        if (hub.IsAlive() && !hub.isInventoryOpen)
        {
            hub.ChangeInventoryState(true);
        }
    }

    /// <summary>The tray's close button: the list empties and the category is forgotten, so the next choice fills it again.</summary>
    public void DisableWindow()
    {
        ReturnAllToPool();
        ShowFilterRow(furnitureSubTypeWindow, false);
        ShowFilterRow(decorationSubTypeWindow, false);
        ShowFilterRow(consumablesSubTypeWindow, false);
        var hub = GlobalObjects.instance;
        // The hub gets the same argument here as in EnableWindow; the two methods differ in the
        // state they require before calling it.
        if (hub.IsAlive() && hub.isInventoryOpen)
        {
            hub.ChangeInventoryState(true);
        }

        hub.OrNull()?.SetHouseCustomization(false);
        onCategoryChanged?.Invoke(this, Inventory.ItemTypes.NONE);
        // Only the tray's own category is forgotten. The inventory keeps its copy, from which
        // Hub_onInventory chooses when the tray opens again.
        currentInventoryType = Inventory.ItemTypes.NONE;
        GameManager.Instance.OrNull()?.customizeHouse.OrNull()?.ClearSelection();
    }

    public void ToggleItemsWindow() => ToggleItemsWindow(!itemsWindowActive);

    /// <summary>Slides the list open or away; the flag changes at once.</summary>
    public void ToggleItemsWindow(bool toggle)
    {
        // A slide still running would pull the window towards the other end, so it is stopped
        // first and the new one starts from wherever the window is.
        slide?.Kill();
        slide = null;
        itemsWindowActive = toggle;
        if (itemsWindow.IsAlive())
        {
            slide = itemsWindow.TweenAnchoredPositionY(toggle ? OPEN_Y : CLOSED_Y, SLIDE_SECONDS).SetEase(Ease.InOutQuad);
        }
    }

    public void SelectCategory(Inventory.ItemTypes type)
    {
        // Choosing the category already shown only slides the list open; the cards, their filter
        // and the scroll stay as they are.
        if (type == currentInventoryType)
        {
            ToggleItemsWindow(true);
            return;
        }

        currentInventoryType = type;
        var content = furnitureContentWindow.OrNull();
        if (type is Inventory.ItemTypes.Food or Inventory.ItemTypes.Furniture or Inventory.ItemTypes.Deco or Inventory.ItemTypes.Background && content is not null && content.Transform.ChildCount > 0 && content.Transform.GetChild(0).ChildCount > 0)
        {
            // Cards are parented to the first grandchild of the content window, so this must be
            // settled before Fill takes any. Other categories keep the earlier place.
            itemsPlace = content.Transform.GetChild(0).GetChild(0);
        }

        if (!itemsPlace.IsAlive())
        {
            return;
        }

        ReturnAllToPool();
        ToggleItemsWindow(true);
        onCategoryChanged?.Invoke(this, type);

        // Everything belonging to a category is put away here, and the switch brings back only
        // what the chosen one needs, so no branch has to know which category came before.
        furnitureContentWindow.OrNull()?.SetActive(false);
        nubiContentWindow.OrNull()?.SetActive(false);
        ShowFilterRow(furnitureSubTypeWindow, false);
        ShowFilterRow(decorationSubTypeWindow, false);
        ShowFilterRow(consumablesSubTypeWindow, false);
        var roster = TamagoHandler.instance.OrNull();
        roster?.HideNubis(true);
        var hub = GlobalObjects.instance.OrNull();
        hub?.SetHouseCustomization(false);
        var game = GameManager.Instance.OrNull();
        var inventoryModel = inventory.OrNull() ?? Inventory.instance;
        switch (type)
        {
            case Inventory.ItemTypes.Food:
                SetState(game, GameManager.GameState.Food, inventoryModel, type);
                roster?.HideNubis(false);
                furnitureContentWindow.OrNull()?.SetActive(true);
                break;
            case Inventory.ItemTypes.Furniture:
            case Inventory.ItemTypes.Deco:
            case Inventory.ItemTypes.Background:
                SetState(game, GameManager.GameState.Furniture, inventoryModel, type);
                hub?.SetHouseCustomization(true);
                furnitureContentWindow.OrNull()?.SetActive(true);
                // These three types share one window and one game state; furniture and decorations
                // each show their own filter row, and backgrounds show neither.
                ShowFilterRow(furnitureSubTypeWindow, type == Inventory.ItemTypes.Furniture);
                ShowFilterRow(decorationSubTypeWindow, type == Inventory.ItemTypes.Deco);
                break;
            case Inventory.ItemTypes.Nubi:
                SetState(game, GameManager.GameState.Idle, inventoryModel, type);
                roster?.HideNubis(false);
                nubiContentWindow.OrNull()?.SetActive(true);
                break;
        }

        Fill(type, inventoryModel);
    }

    /// <summary>
    /// NONE lets every listed card through. The three filters test only the subtype, as the list
    /// already holds a single category.
    /// </summary>
    public void SelectSubTypeFurniture(Inventory.ItemSubTypesFurniture subType) =>
        Filter(row => subType == Inventory.ItemSubTypesFurniture.NONE || row.subTypeFurniture == subType);

    public void SelectSubTypeDecoration(Inventory.ItemSubTypesDecoration subType) =>
        Filter(row => subType == Inventory.ItemSubTypesDecoration.NONE || row.subTypesDecoration == subType);

    public void SelectSubTypeConsumable(Inventory.ItemSubTypesConsumables subType) =>
        Filter(row => subType == Inventory.ItemSubTypesConsumables.NONE || row.subTypeConsumable == subType);

    private static void SetState(GameManager? game, GameManager.GameState state, Inventory? model, Inventory.ItemTypes type)
    {
        if (game is not null)
        {
            game.currentGameState = state;
        }

        if (model is not null)
        {
            // Remembered in the inventory so that the next opening can return to this category.
            model.currentInventoryType = type;
        }
    }

    private void Fill(Inventory.ItemTypes type, Inventory? model)
    {
        newItemsList.Clear();
        // Nubi and NONE have no cards; Arrange still runs, to shrink the list to nothing and reset
        // its scroll.
        if (model is null || type is Inventory.ItemTypes.Nubi or Inventory.ItemTypes.NONE)
        {
            Arrange();
            return;
        }

        var markers = NewItems.instance.OrNull();
        var rows = model.items;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.itemType != type)
            {
                continue;
            }

            var card = TakeFromPool();
            // Set before SetItemInfo, which reads it for the ribbon.
            card.isNew = markers is not null && markers.IsItemNewFurniture(row.itemID, row.itemType);
            if (card.isNew)
            {
                newItemsList.Add(card);
            }

            card.SetItemInfo(row);
            listed.Add(card);
        }

        // The new rows lead, in catalogue order; the rest follow in catalogue order.
        if (newItemsList.Count > 0)
        {
            // Copied out before the list is cleared. Rows A, B, C, D with B and D new end up as B,
            // D, A, C.
            var rest = listed.FindAll(c => !c.isNew);
            listed.Clear();
            listed.AddRange(newItemsList);
            listed.AddRange(rest);
        }

        for (var i = 0; i < listed.Count; i++)
        {
            listed[i].Transform.SiblingIndex = i;
            // A pooled card still carries the answer of the last filter, so it is reset before
            // arranging.
            listed[i].shownByFilter = true;
        }

        Arrange();
    }

    private void Filter(Func<ItemInfo, bool> shows)
    {
        ToggleItemsWindow(true);
        foreach (var card in listed)
        {
            var row = card.itemInfo;
            // The cards stay in the list and keep their order; a hidden one merely takes no room,
            // so another filter can bring it back without a refill.
            card.shownByFilter = row is not null && shows(row);
        }

        Arrange();
    }

    // The shown cards stand side by side from the left, and the list scrolls back to its start.
    private void Arrange()
    {
        // Positions are card centres, so the first stands half a step in: 73, then 219, then 365.
        var x = CARD_STEP / 2f;
        foreach (var card in listed)
        {
            if (!card.shownByFilter)
            {
                continue;
            }

            var rect = card.GameObject.RectTransform;
            if (rect is not null)
            {
                rect.AnchoredPosition = new Vector2(x, 0f);
            }

            x += CARD_STEP;
        }

        if (itemsPlace.IsAlive() && itemsPlace.GameObject.RectTransform is { } content)
        {
            // After the last card x is half a step too far: three cards leave it at 511, and 511 -
            // 73 = 438, which is three steps of 146. With no card shown the width is 0.
            content.SizeDelta = new Vector2(x - (CARD_STEP / 2f), content.SizeDelta.Y);
            content.AnchoredPosition = new Vector2(0f, content.AnchoredPosition.Y);
            // Called directly because the scroll may have been 0 already, in which case
            // OnLateUpdate would see no change and leave the old cards showing.
            ShowCardsInView(content);
        }
    }

    /// <summary>
    /// Needs itemPrefab to be set. The card starts switched off, and ShowCardsInView turns it on
    /// when it is listed and in view.
    /// </summary>
    private InventoryItem MakeCard()
    {
        var card = GameObject.Instantiate(itemPrefab!, emptyObjectsPlace).GetComponent<InventoryItem>()!;
        card.GameObject.Name = "InventoryItem";
        card.GameObject.SetActive(false);
        return card;
    }

    private InventoryItem TakeFromPool()
    {
        InventoryItem card;
        if (pool.Count > 0)
        {
            // Taken from the end, so no other card in the pool has to shift.
            card = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        else
        {
            card = MakeCard();
        }

        card.Transform.SetParent(itemsPlace, worldPositionStays: false);
        return card;
    }

    private void ReturnAllToPool()
    {
        foreach (var card in listed)
        {
            // A destroyed card is left out of the pool and vanishes when the list is cleared
            // below.
            if (!card.IsAlive())
            {
                continue;
            }

            card.Transform.SetParent(emptyObjectsPlace, worldPositionStays: false);
            // Frees the icon and the row, so the card waits in the pool empty and switched off.
            card.DisableItem();
            pool.Add(card);
        }

        listed.Clear();
        newItemsList.Clear();
    }

    /// <summary>
    /// Switches the object two levels above the given one; if either parent is missing, nothing
    /// happens.
    /// </summary>
    private static void ShowFilterRow(GameObject? row, bool show) => row.OrNull()?.Transform.Parent?.Parent?.GameObject.SetActive(show);

    private void Inventory_onInventoryChange(object? sender, Inventory.InventoryChange e)
    {
        var row = e.itemInfo;
        // A change without a row, or in another category, touches no card here; Fill reads the
        // current amounts when that category is chosen.
        if (row is null || row.itemType != currentInventoryType)
        {
            return;
        }

        foreach (var card in listed)
        {
            // The id is enough here: ids repeat across types, but the type was compared above and
            // the list holds one category.
            if (card.itemInfo is not null && card.itemInfo.itemID == row.itemID)
            {
                card.UpdateItemAmount();
                return;
            }
        }

        if (!itemsPlace.IsAlive())
        {
            return;
        }

        var added = TakeFromPool();
        added.SetItemInfo(row);
        // A row not yet listed gets a card at the end, kept hidden and without a position so the
        // visible cards do not jump. The next filter decides whether it shows and Arrange then
        // places it.
        added.shownByFilter = false;
        listed.Add(added);
        added.GameObject.SetActive(false);
    }

    private void DetectSwipe_onDragged(object? sender, DetectSwipe.DraggedDirection e)
    {
        // A swipe counts only when it would change the state, so repeated swipes the same way do
        // not restart the slide.
        if (e == DetectSwipe.DraggedDirection.Down && itemsWindowActive)
        {
            ToggleItemsWindow(false);
        }
        else if (e == DetectSwipe.DraggedDirection.Up && !itemsWindowActive)
        {
            ToggleItemsWindow(true);
        }
    }

    // Opening the tray chooses its category afresh, so it never opens empty.
    private void Hub_onInventory(object? sender, bool open)
    {
        if (!open)
        {
            return;
        }

        var model = inventory.OrNull() ?? Inventory.instance;
        // The inventory's field starts as Food, the enum's zero value, unless something sets it;
        // Furniture is chosen when there is no inventory or it holds NONE.
        var type = model?.currentInventoryType ?? Inventory.ItemTypes.NONE;
        if (type == Inventory.ItemTypes.NONE)
        {
            type = Inventory.ItemTypes.Furniture;
        }

        // Without this, reopening on the same category would take the early return in
        // SelectCategory and skip the refill.
        currentInventoryType = Inventory.ItemTypes.NONE;
        ReturnAllToPool();
        SelectCategory(type);
    }

    // When the hub closes the tray itself, the list keeps its category; the pieces stop moving and nothing stays selected.
    private void Hub_onOutfitChangeTime(object? sender, GlobalObjects.OutfitChangeTime e)
    {
        // Only the event that reports true is acted on; the editor calls are skipped when there is
        // no house editor.
        if (!e.changeTime)
        {
            return;
        }

        var editor = GameManager.Instance.OrNull()?.customizeHouse.OrNull();
        editor?.SetPiecesMovable(false);
        editor?.ClearSelection();
    }
}
