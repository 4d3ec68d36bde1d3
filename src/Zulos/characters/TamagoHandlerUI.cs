using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Talk;

namespace Zulos.Characters;

/// <summary>The character menu; keeps every coin label showing the balance.</summary>
public sealed class TamagoHandlerUI : Component
{
    private TamagoHandler? tamagoHandler;
    private readonly List<Text> moneyTexts = new();
    private Tamago? currentTamagoUI;

    /// <summary>True when a character's menu opened, false when one closed.</summary>
    public event EventHandler<bool>? onWindowStateChanged;

    /// <summary>The character whose menu is open. Setting the open one closes it; another closes it and opens its own.</summary>
    public Tamago? CurrentTamagoUI
    {
        get => currentTamagoUI;
        set
        {
            var wasOpen = currentTamagoUI;
            if (wasOpen.IsAlive())
            {
                CloseMenu(wasOpen);
            }

            if (value == wasOpen || !value.IsAlive())
            {
                return;
            }

            var menu = value.GetComponent<TamagoUIManager>().OrNull();
            menu?.EnableCharacterMenu();
            var talk = menu?.characterMenu.OrNull()?.GetComponentInChildren<DialogueTalkButton>();
            if (talk is not null)
            {
                talk.tamagoID = value.TamagoID;
            }

            currentTamagoUI = value;
            onWindowStateChanged?.Invoke(this, true);
        }
    }

    protected override void OnCreate() => tamagoHandler = GetComponent<TamagoHandler>();

    protected override void OnStart()
    {
        if (tamagoHandler.IsAlive())
        {
            tamagoHandler.onMoneyChanged += TamagoHandler_onMoneyChanged;
        }
    }

    /// <summary>Closes the open character's menu, if any (a room switch does).</summary>
    public void DisableCharacterMenu()
    {
        if (currentTamagoUI.IsAlive())
        {
            CloseMenu(currentTamagoUI);
        }
    }

    /// <summary>Registers a coin label; each coin label registers itself at its start.</summary>
    public void AddToMoneyTextList(Text text) => moneyTexts.Add(text);

    private void CloseMenu(Tamago tamago)
    {
        tamago.GetComponent<TamagoUIManager>().OrNull()?.DisableCharacterMenu();
        currentTamagoUI = null;
        onWindowStateChanged?.Invoke(this, false);
    }

    private void TamagoHandler_onMoneyChanged(object? sender, int e)
    {
        var text = e.ToString(CultureInfo.InvariantCulture);
        foreach (var label in moneyTexts)
        {
            if (label.IsAlive())
            {
                label.Value = text;
            }
        }
    }
}
