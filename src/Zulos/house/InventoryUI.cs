using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>The inventory tray: its category, the sliding list, and the two house objects the editor and the rooms share.</summary>
public sealed class InventoryUI : Component
{
    public HouseBackgrounds? currentBackgroundObject;
    public Transform? furniturePlace;
    public Inventory.ItemTypes currentInventoryType = Inventory.ItemTypes.NONE;
    public bool itemsWindowActive = true;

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

    /// <summary>The side menu's inventory button: the hub opens the tray.</summary>
    public void EnableWindow() => Shell.GlobalObjects.instance.OrNull()?.ChangeInventoryState(true);

    public void ToggleItemsWindow() => ToggleItemsWindow(!itemsWindowActive);

    public void ToggleItemsWindow(bool toggle) => itemsWindowActive = toggle;

    internal void RaiseCategoryChanged(Inventory.ItemTypes type) => onCategoryChanged?.Invoke(this, type);
}
