using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.Characters;

/// <summary>A character's own menu, the bubble over its head; one character's menu is open at a time.</summary>
public sealed class TamagoUIManager : Component
{
    public Tamago? tamago;

    /// <summary>The root of the character's menu, shown while it is open.</summary>
    public GameObject? characterMenu;
    public bool menuOpen;

    protected override void OnCreate() => tamago = GetComponent<Tamago>();

    /// <summary>Opens this character's menu, closing any other; closes it when it is the open one.</summary>
    public void ChangeNubiMenuState()
    {
        var menus = GameManager.Instance.OrNull()?.tamagoHandlerUI.OrNull();
        if (menus is not null && tamago.IsAlive())
        {
            menus.CurrentTamagoUI = tamago;
        }
    }

    public void EnableCharacterMenu()
    {
        menuOpen = true;
        characterMenu.OrNull()?.SetActive(true);
    }

    public void DisableCharacterMenu()
    {
        menuOpen = false;
        characterMenu.OrNull()?.SetActive(false);
    }

    /// <summary>The menu's dress button: the menu closes and the editor opens for this character.</summary>
    public void OpenOutfitEditor()
    {
        if (menuOpen)
        {
            ChangeNubiMenuState();
        }

        GlobalObjects.instance.OrNull()?.OutfitChange(tamago);
    }

    /// <summary>The menu's dance button: starts or ends the dance.</summary>
    public void Dance() => GetComponent<TamagoAnimation>().OrNull()?.SetDance();
}
