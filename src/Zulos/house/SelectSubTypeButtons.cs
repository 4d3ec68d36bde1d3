using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>A furniture filter chip: shows the listed cards of one subtype (all for NONE).</summary>
public sealed class SelectSubTypeFurnitureButton : Component
{
    public Inventory.ItemSubTypesFurniture typesFurniture;
    public Button? thisButton;

    protected override void OnStart()
    {
        thisButton = GetComponent<Button>();
        thisButton?.OnClick.AddListener(() => GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.SelectSubTypeFurniture(typesFurniture));
    }
}

/// <summary>A decoration filter chip.</summary>
public sealed class SelectSubTypeDecorationButton : Component
{
    public Inventory.ItemSubTypesDecoration typesDecoration;
    public Button? thisButton;

    protected override void OnStart()
    {
        thisButton = GetComponent<Button>();
        thisButton?.OnClick.AddListener(() => GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.SelectSubTypeDecoration(typesDecoration));
    }
}

/// <summary>A consumable filter chip; its row is never shown, since every catalogue food has the one subtype.</summary>
public sealed class SelectSubTypeConsumableButton : Component
{
    public Inventory.ItemSubTypesConsumables typesConsumable;
    public Button? thisButton;

    protected override void OnStart()
    {
        thisButton = GetComponent<Button>();
        thisButton?.OnClick.AddListener(() => GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.SelectSubTypeConsumable(typesConsumable));
    }
}
