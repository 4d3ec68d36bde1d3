using System.Collections;
using System.Numerics;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>
/// The house editor: places the pieces of the current room, keeps the selected one, and applies the adjustment
/// window's size, turn, mirror, over/under, drawing step and delete to it.
/// </summary>
public sealed class CustomizeHouse : Component
{
    private const int RESTORE_FRAMES_PER_PIECE = 5;

    public GameObject? furniturePlace;
    public Template? furniturePrefab;
    public GameObject? customizationWindow;
    public GameObject? adjustmentsWindow;
    public Toggle? setOverCharacterToggle;
    public Toggle? flipFurniture;
    public Slider? furnitureSizeSlider;
    public Slider? furnitureRotationSlider;
    public Button? layerItemUp;
    public Button? layerItemDown;
    public Button? deleteItem;
    public Button? doneButton;
    public GameObject? currentSelectedFurniture;
    public HouseFurniture? currentSelectedHouseFurniture;
    public bool isCustomizationEnabled;
    public List<GameObject> itemCustomizerEnabler = new();
    public AudioClip? vacuumSFX;
    public AudioClip? bubblesSFX;
    public AudioClip? showerSFX;
    public AudioClip? dryerSFX;
    public List<HouseFurniture> itemsInScene = new();

    private InventoryUI? inventoryUI;

    // Counts the clearings, so a placing knows when its room has gone.
    private int clearings;

    /// <summary>A piece was added or deleted.</summary>
    public event EventHandler? onFurnitureChanged;

    /// <summary>A placed piece was moved, sized, turned, mirrored, put over or under, or stepped.</summary>
    public event EventHandler? onFurnitureAdjusted;

    public event EventHandler? onHouseItemsSet;

    public event EventHandler<int>? onBackgroundChanged;

    public Slider? FurnitureRotationSlider => furnitureRotationSlider;

    private Transform? Place => furniturePlace.OrNull()?.Transform ?? GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.FurniturePlace;

    protected override void OnCreate()
    {
        furnitureSizeSlider?.OnValueChanged.AddListener(_ => SetCurrentSelectedFurnitureSize());
        furnitureRotationSlider?.OnValueChanged.AddListener(_ => SetCurrentSelectedFurnitureRotation());
        setOverCharacterToggle?.OnValueChanged.AddListener(_ => SetCurrentSelectedFurnitureOverCharacter());
        flipFurniture?.OnValueChanged.AddListener(_ => FlipCurrentSelectedFurniture());

        // Bound as the buttons are drawn: the one that sends a piece back lowers its order.
        layerItemUp?.OnClick.AddListener(LayerDownCurrentSelectedFurniture);
        layerItemDown?.OnClick.AddListener(LayerUpCurrentSelectedFurniture);
        deleteItem?.OnClick.AddListener(DeleteCurrentSelectedFurniture);
        doneButton?.OnClick.AddListener(() => HideObjectAdjustmentsWindow(true));
    }

    protected override void OnStart()
    {
        inventoryUI = GameManager.Instance.OrNull()?.inventoryUI.OrNull();
        if (inventoryUI is not null)
        {
            inventoryUI.onCategoryChanged += InventoryUI_onCategoryChanged;
        }
    }

    /// <summary>Places a new piece in the middle of the view, under the characters.</summary>
    public HouseFurniture? InstantiateItem(ItemInfo itemInfo)
    {
        ArgumentNullException.ThrowIfNull(itemInfo);
        var place = Place;
        if (furniturePrefab is null || place is null)
        {
            Log.Warning($"The house editor has no piece template or furniture place, so {itemInfo.itemType} {itemInfo.itemID} is not placed.");
            return null;
        }

        var piece = GameObject.Instantiate(furniturePrefab, place);
        var view = Game.Drawing.MainCamera.OrNull()?.Transform.LocalPosition ?? Vector3.Zero;
        piece.Transform.Position = new Vector3(view.X, view.Y, -900f);
        var furniture = piece.GetComponent<HouseFurniture>()!;
        furniture.ItemInfo = itemInfo;
        itemsInScene.Add(furniture);
        onFurnitureChanged?.Invoke(this, EventArgs.Empty);
        return furniture;
    }

    /// <summary>Removes every placed piece without telling anyone; the selection and the adjustment window go too.</summary>
    public void ClearFurnitures()
    {
        foreach (var piece in itemsInScene)
        {
            if (piece.IsAlive())
            {
                piece.DestroyFurniture();
            }
        }

        itemsInScene = new List<HouseFurniture>();
        clearings++;
        ClearSelection();
    }

    /// <summary>A record of every placed piece, in placing order; the turn is kept in [0, 360).</summary>
    public List<HouseItemsStruct> GetHouseItems()
    {
        var items = new List<HouseItemsStruct>(itemsInScene.Count);
        foreach (var piece in itemsInScene)
        {
            if (!piece.IsAlive() || piece.ItemInfo is null)
            {
                continue;
            }

            var t = piece.Transform;
            items.Add(new HouseItemsStruct
            {
                itemID = piece.ItemInfo.itemID,
                itemType = piece.ItemInfo.itemType,
                position = t.LocalPosition,
                rotation = NormalisedAngle(t.EulerAngles.Z),
                size = t.LocalScale.X,
                isFlipped = piece.isFlipped,
                isOverCharacter = piece.isOverBimo,
                sortingOrder = piece.sortingOrderValue,
            });
        }

        return items;
    }

    /// <summary>Whether the last placing placed every record (it ends early when the pieces are cleared meanwhile).</summary>
    public bool LastPlacingComplete { get; private set; }

    /// <summary>Places a room's pieces one by one, five frames apart; ends early when the pieces are cleared meanwhile.</summary>
    public IEnumerator SetHouseItems(List<HouseItemsStruct> items)
    {
        LastPlacingComplete = false;
        var clearing = clearings;
        var inventory = GameManager.Instance.OrNull()?.inventory.OrNull() ?? Inventory.instance;
        foreach (var record in items.ToArray())
        {
            var row = inventory?.GetItem(record.itemID, record.itemType);
            if (row is null)
            {
                Log.Warning($"No catalogue row for {record.itemType} {record.itemID}; that piece is not placed.");
                continue;
            }

            var piece = InstantiateItem(row);
            if (piece is null)
            {
                yield break;
            }

            var size = record.size;
            piece.Transform.Position = new Vector3(record.position.X, record.position.Y, 0f);
            piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, record.rotation);
            piece.Transform.LocalScale = new Vector3(size, size, 1f);
            for (var i = 0; i < RESTORE_FRAMES_PER_PIECE; i++)
            {
                yield return WaitForEndOfFrame.Instance;
            }

            if (clearing != clearings)
            {
                yield break;
            }

            // A piece the player deleted meanwhile is skipped; the rest of the room still comes.
            if (!piece.IsAlive())
            {
                continue;
            }

            if (record.isFlipped)
            {
                piece.SetIsFlipped(true);
            }

            if (record.isOverCharacter)
            {
                piece.SetIsOverBimo(true);
            }

            piece.UpdateSortingOrder(record.sortingOrder, true);
        }

        LastPlacingComplete = true;
        onHouseItemsSet?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Shows a room's background by id; 0 shows 1. An id without a row shows 1 and tells nobody, so the room keeps its id.</summary>
    public void SetBackground(int id)
    {
        if (id is 0 or 1)
        {
            id = 1;
        }

        var inventory = GameManager.Instance.OrNull()?.inventory.OrNull() ?? Inventory.instance;
        var row = inventory?.GetItem(id, Inventory.ItemTypes.Background);
        var background = GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.CurrentBackgroundObject.OrNull();
        if (row is null)
        {
            Log.Warning($"No background {id} in the catalogue; the room shows background 1.");
            background?.ChangeBackground(inventory?.GetItem(1, Inventory.ItemTypes.Background));
            return;
        }

        background?.ChangeBackground(row);
        onBackgroundChanged?.Invoke(this, id);
    }

    public void SetBackground(ItemInfo itemInfo)
    {
        ArgumentNullException.ThrowIfNull(itemInfo);
        GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.CurrentBackgroundObject.OrNull()?.ChangeBackground(itemInfo);
        onBackgroundChanged?.Invoke(this, itemInfo.itemID);
    }

    /// <summary>Selects a piece: the window's controls take its state without acting on it.</summary>
    public void SetCurrentSelectedFurniture(GameObject root)
    {
        currentSelectedFurniture = root;
        currentSelectedHouseFurniture = root.OrNull()?.GetComponent<HouseFurniture>();
        var piece = currentSelectedHouseFurniture;
        if (!piece.IsAlive())
        {
            return;
        }

        setOverCharacterToggle?.SetIsOnWithoutNotify(piece.isOverBimo);
        furnitureSizeSlider?.SetValueWithoutNotify(piece.Transform.LocalScale.X);
        var angle = piece.Transform.LocalEulerAngles.Z;
        furnitureRotationSlider?.SetValueWithoutNotify(angle > 180f ? angle - 360f : angle);
    }

    public GameObject? GetCurrentSelectedFurniture() => currentSelectedFurniture;

    public int GetBackgroundID() => GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.CurrentBackgroundObject.OrNull()?.GetBackgroundID() ?? 0;

    public void SetCurrentSelectedFurnitureSize()
    {
        if (Selected is { } piece && furnitureSizeSlider is not null)
        {
            var v = furnitureSizeSlider.Value;
            piece.Transform.LocalScale = new Vector3(v, v, 1f);
            FurnitureAdjusted();
        }
    }

    public void SetCurrentSelectedFurnitureRotation()
    {
        if (Selected is { } piece && furnitureRotationSlider is not null)
        {
            piece.Transform.EulerAngles = new Vector3(0f, 0f, furnitureRotationSlider.Value);
            FurnitureAdjusted();
        }
    }

    public void SetCurrentSelectedFurnitureOverCharacter()
    {
        if (Selected is { } piece && setOverCharacterToggle is not null)
        {
            piece.SetIsOverBimo(setOverCharacterToggle.IsOn);
            FurnitureAdjusted();
        }
    }

    public void FlipCurrentSelectedFurniture()
    {
        if (Selected is { } piece)
        {
            piece.SetIsFlipped();
            FurnitureAdjusted();
        }
    }

    /// <summary>One drawing step forward.</summary>
    public void LayerUpCurrentSelectedFurniture()
    {
        if (Selected is { } piece)
        {
            piece.UpdateSortingOrder(1);
            FurnitureAdjusted();
        }
    }

    /// <summary>One drawing step back.</summary>
    public void LayerDownCurrentSelectedFurniture()
    {
        if (Selected is { } piece)
        {
            piece.UpdateSortingOrder(-1);
            FurnitureAdjusted();
        }
    }

    public void DeleteCurrentSelectedFurniture()
    {
        if (Selected is not { } piece)
        {
            return;
        }

        itemsInScene.Remove(piece);
        piece.DestroyFurniture();
        currentSelectedFurniture = null;
        currentSelectedHouseFurniture = null;
        onFurnitureChanged?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Tells the rooms that a placed piece changed, so the room's record follows at once.</summary>
    public void FurnitureAdjusted() => onFurnitureAdjusted?.Invoke(this, EventArgs.Empty);

    public void SetCustomizeState()
    {
        isCustomizationEnabled = !isCustomizationEnabled;
        foreach (var enabler in itemCustomizerEnabler)
        {
            enabler.OrNull()?.SetActive(isCustomizationEnabled);
        }

        GlobalObjects.instance.OrNull()?.SetHouseCustomization(isCustomizationEnabled);
    }

    public void HideObjectAdjustmentsWindow(bool hide) => adjustmentsWindow.OrNull()?.SetActive(!hide);

    /// <summary>No piece is selected and the adjustment window is away (a room switch, the hub closing the tray).</summary>
    public void ClearSelection()
    {
        currentSelectedFurniture = null;
        currentSelectedHouseFurniture = null;
        HideObjectAdjustmentsWindow(true);
    }

    /// <summary>Every placed piece stops or starts taking the pointer.</summary>
    public void SetPiecesMovable(bool movable)
    {
        foreach (var piece in itemsInScene)
        {
            var drag = piece.OrNull()?.GetComponent<DragFurniture>();
            if (drag.IsAlive())
            {
                drag.CanMove = movable;
            }
        }
    }

    private HouseFurniture? Selected => currentSelectedHouseFurniture.IsAlive() ? currentSelectedHouseFurniture : null;

    private static float NormalisedAngle(float degrees)
    {
        var a = degrees % 360f;
        return a < 0f ? a + 360f : a;
    }

    private void InventoryUI_onCategoryChanged(object? sender, Inventory.ItemTypes e) =>
        customizationWindow.OrNull()?.SetActive(e == Inventory.ItemTypes.Furniture);
}
