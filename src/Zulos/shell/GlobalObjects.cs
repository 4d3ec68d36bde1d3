using System.Collections;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Shell;

/// <summary>
/// The hub of the main screen's interface: the menus and windows several parts switch, and three screen modes:
/// outfit editing (switched behind the curtain), the inventory window and house customization.
/// </summary>
public sealed class GlobalObjects : Component
{
    private const int MENU_FRAMES_TO_WAIT = 5;

    public bool isOutfitChangeTime;
    public bool isInventoryOpen;
    public bool isHouseCustomizationTime;

    public GameObject? customizeHouseUICanvas;
    public GameObject? sideMenu;
    public GameObject? upperMenu;
    public GameObject? downMenu;
    public GameObject? configButton;
    public GameObject? inventoryWindow;
    public GameObject? inventoryButton;
    public GameObject? shortTaskWindow;
    public GameObject? premiumPackageWarningWindow;

    /// <summary>The character the outfit editor was last asked for.</summary>
    public Tamago? tamago;

    private bool waitingForCurtain;

    public event EventHandler<OutfitChangeTime>? onOutfitChangeTime;
    public event EventHandler? onSetOutfitScreenClosed;
    public event EventHandler<bool>? onInventory;
    public event EventHandler<bool>? onClosedHouseCustomization;

    public static GlobalObjects? instance
    {
        get => Singleton<GlobalObjects>.Get();
        set => Singleton<GlobalObjects>.Set(value);
    }

    /// <summary>The outfit editing mode; every write is announced with the character asked for.</summary>
    public bool IsOutfitChangeTime
    {
        get => isOutfitChangeTime;
        set
        {
            isOutfitChangeTime = value;
            onOutfitChangeTime?.Invoke(this, new OutfitChangeTime(value, tamago));
        }
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    /// <summary>The editor's close button: the switch without a character.</summary>
    public void OutfitChange() => OutfitChange(null);

    /// <summary>Opens the outfit editor for <paramref name="t"/>, or closes it when open, while the curtain covers the screen.</summary>
    public void OutfitChange(Tamago? t)
    {
        // A second request before the covered moment is served by the switch already asked for, not by a second one.
        if (waitingForCurtain)
        {
            return;
        }

        // Opening needs a character: without one the editor would open empty, with no way back.
        if (!isOutfitChangeTime && !t.IsAlive())
        {
            Log.Warning("The outfit editor cannot open without a character.");
            return;
        }

        tamago = t;
        var setOutfit = GameManager.Instance.OrNull()?.setOutfit.OrNull();
        if (setOutfit is not null)
        {
            setOutfit.currentTamagoChanging = t;
        }

        var curtain = ScreenTransition.Instance;
        if (!curtain.IsAlive())
        {
            return;
        }

        waitingForCurtain = true;
        curtain.onTransitionOpen += Instance_onTransitionOpenChangeOutfit;
        curtain.EnableScreenTransition();
    }

    /// <summary>Opens the inventory window when closed, closes it when open.</summary>
    public void ChangeInventoryState(bool notify) => ToggleInventory(notify, forcedByEditor: false);

    /// <summary>Leaves the window in state <paramref name="open"/>, running the whole switch even when it is so already.</summary>
    public void ChangeInventoryState(bool open, bool notify)
    {
        isInventoryOpen = !open;
        ChangeInventoryState(notify);
    }

    public void SetHouseCustomization(bool value)
    {
        customizeHouseUICanvas.OrNull()?.SetActive(value);
        isHouseCustomizationTime = value;
        if (!value)
        {
            onClosedHouseCustomization?.Invoke(this, true);
        }
    }

    /// <summary>Shows or hides the side, down and upper menus five frames from now.</summary>
    public void ChangeDefaultMenuState(bool value) =>
        StartRoutine(ChangeMenuStatesRoutine([sideMenu, downMenu, upperMenu], value));

    public IEnumerator ChangeMenuStatesRoutine(GameObject?[] menus, bool value)
    {
        for (var i = 0; i < MENU_FRAMES_TO_WAIT; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        foreach (var menu in menus)
        {
            menu.OrNull()?.SetActive(value);
        }
    }

    private void Instance_onTransitionOpenChangeOutfit(object? sender, EventArgs e)
    {
        var curtain = ScreenTransition.Instance;
        if (curtain.IsAlive())
        {
            curtain.onTransitionOpen -= Instance_onTransitionOpenChangeOutfit;
        }

        waitingForCurtain = false;
        IsOutfitChangeTime = !isOutfitChangeTime;
        var hub = GameManager.Instance;
        if (isOutfitChangeTime)
        {
            hub.OrNull()?.ChangeGameState(GameManager.GameState.ChangingOutfit);
            StartRoutine(ChangeMenuStatesRoutine([upperMenu, downMenu, sideMenu], false));

            // The window closes for the editor without telling anyone, and the state stays ChangingOutfit.
            isInventoryOpen = true;
            ToggleInventory(notify: false, forcedByEditor: true);
            return;
        }

        hub.OrNull()?.ChangeGameState(GameManager.GameState.Idle);
        onSetOutfitScreenClosed?.Invoke(this, EventArgs.Empty);
        upperMenu.OrNull()?.SetActive(true);
        downMenu.OrNull()?.SetActive(true);
        sideMenu.OrNull()?.SetActive(true);
        tamago = null;
    }

    private void ToggleInventory(bool notify, bool forcedByEditor)
    {
        var hub = GameManager.Instance;
        if (isInventoryOpen)
        {
            isInventoryOpen = false;
            sideMenu.OrNull()?.SetActive(true);
            downMenu.OrNull()?.SetActive(true);
            configButton.OrNull()?.SetActive(true);
            inventoryWindow.OrNull()?.SetActive(false);
            inventoryButton.OrNull()?.SetActive(true);
            shortTaskWindow.OrNull()?.SetActive(true);
            TamagoHandler.instance.OrNull()?.HideNubis(false);
            SetHouseCustomization(false);
            if (!forcedByEditor && hub.IsAlive())
            {
                hub.currentGameState = GameManager.GameState.Idle;
            }
        }
        else
        {
            isInventoryOpen = true;
            TamagoHandlerUI.instance.OrNull()?.CloseCharacterMenu();
            sideMenu.OrNull()?.SetActive(false);
            downMenu.OrNull()?.SetActive(false);
            configButton.OrNull()?.SetActive(false);
            inventoryWindow.OrNull()?.SetActive(true);
            inventoryButton.OrNull()?.SetActive(false);
            shortTaskWindow.OrNull()?.SetActive(false);
            if (hub.IsAlive())
            {
                hub.currentGameState = GameManager.GameState.Furniture;
            }
        }

        if (notify)
        {
            onInventory?.Invoke(this, isInventoryOpen);
        }
    }

    /// <summary>The outfit editing mode's new value and the character it was asked for.</summary>
    public sealed class OutfitChangeTime : EventArgs
    {
        public bool changeTime;
        public Tamago? tamago;

        public OutfitChangeTime(bool changeTime, Tamago? tamago)
        {
            this.changeTime = changeTime;
            this.tamago = tamago;
        }
    }
}
