/*
 * Connects the tab's button at start, so that a click passes itemType to the inventory UI, or does
 * nothing without one.
 */
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>A category tab of the tray's bar.</summary>
public sealed class SelectInventoryCategory : Component
{
    public Inventory.ItemTypes itemType;

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick() => GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.SelectCategory(itemType);
}
