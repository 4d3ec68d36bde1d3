using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Talk;

namespace Zulos.Characters;

/// <summary>
/// The character menu: one character's menu is open at a time, and the shared windows above the lower bar (its
/// actions and its needs) act on that character. Also keeps every coin label showing the balance.
/// </summary>
public sealed class TamagoHandlerUI : Component
{
    private TamagoHandler? tamagoHandler;
    private readonly List<Text> moneyTexts = new();

    public GameObject? interactablesWindow;
    public GameObject? statsWindow;
    public GameObject? hungerStat;
    public GameObject? hygieneStat;
    public GameObject? happyStat;
    public GameObject? energyStat;
    public Button? danceButton;
    public Button? setOutfitButton;
    public Button? talkButton;
    public Button? showerButton;

    private Tamago? currentTamagoUI;

    /// <summary>True when a character's menu opened, false when one closed.</summary>
    public event EventHandler<bool>? onWindowStateChanged;

    public static TamagoHandlerUI? instance
    {
        get => Singleton<TamagoHandlerUI>.Get();
        set => Singleton<TamagoHandlerUI>.Set(value);
    }

    public GameObject? HungerStat => hungerStat;

    public GameObject? HygieneStat => hygieneStat;

    public GameObject? HappyStat => happyStat;

    public GameObject? EnergyStat => energyStat;

    public Button? DanceButton => danceButton;

    public Button? SetOutfitButton => setOutfitButton;

    public Button? TalkButton => talkButton;

    public Button? ShowerButton => showerButton;

    /// <summary>The character whose menu is open. Setting the open one closes it; another closes it and opens its own.</summary>
    public Tamago? CurrentTamagoUI
    {
        get => currentTamagoUI;
        set
        {
            danceButton.OrNull()?.OnClick.RemoveAllListeners();
            setOutfitButton.OrNull()?.OnClick.RemoveAllListeners();
            showerButton.OrNull()?.OnClick.RemoveAllListeners();

            var wasOpen = currentTamagoUI;
            if (wasOpen.IsAlive())
            {
                CloseMenu(wasOpen);
            }
            else
            {
                currentTamagoUI = null;
            }

            if (value == wasOpen || !value.IsAlive())
            {
                return;
            }

            OpenMenu(value);
        }
    }

    protected override void OnCreate()
    {
        tamagoHandler = GetComponent<TamagoHandler>();
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    protected override void OnStart()
    {
        if (tamagoHandler.IsAlive())
        {
            tamagoHandler.onMoneyChanged += TamagoHandler_onMoneyChanged;
            tamagoHandler.onTamagoDisabled += TamagoHandler_onTamagoDisabled;
        }

        // However the editor or the bath is opened for a character, its menu is closed by then.
        var hub = GlobalObjects.instance;
        if (hub.IsAlive())
        {
            hub.onOutfitChangeTime += GlobalObjects_onOutfitChangeTime;
        }

        var bath = BathHandler.instance;
        if (bath.IsAlive())
        {
            bath.onBathState += BathHandler_onBathState;
        }
    }

    /// <summary>Hides the shared windows only; the open character stays current and its own canvas keeps showing (a room switch).</summary>
    public void DisableCharacterMenu()
    {
        ChangeInteractablesWindowState(false);
        ChangeStatsWindowState(false);
    }

    /// <summary>Closes the open character's menu, as a second tap on it would; nothing when none is open.</summary>
    public void CloseCharacterMenu()
    {
        if (currentTamagoUI.IsAlive())
        {
            CurrentTamagoUI = currentTamagoUI;
        }
    }

    public void ChangeInteractablesWindowState() => ChangeInteractablesWindowState(!IsShown(interactablesWindow));

    public void ChangeInteractablesWindowState(bool value) => interactablesWindow.OrNull()?.SetActive(value);

    public void ChangeStatsWindowState() => ChangeStatsWindowState(!IsShown(statsWindow));

    public void ChangeStatsWindowState(bool value) => statsWindow.OrNull()?.SetActive(value);

    /// <summary>Registers a coin label; each coin label registers itself at its start.</summary>
    public void AddToMoneyTextList(Text text) => moneyTexts.Add(text);

    private static bool IsShown(GameObject? window) => window.IsAlive() && window.ActiveInHierarchy;

    private void OpenMenu(Tamago tamago)
    {
        tamago.GetComponent<TamagoUIManager>().OrNull()?.EnableCharacterMenu();
        ChangeInteractablesWindowState(true);
        ChangeStatsWindowState(true);
        var talk = talkButton.OrNull()?.GetComponent<DialogueTalkButton>();
        if (talk is not null)
        {
            talk.tamagoID = tamago.TamagoID;
        }

        setOutfitButton.OrNull()?.OnClick.AddListener(() => OpenOutfitEditor(tamago));
        danceButton.OrNull()?.OnClick.AddListener(() => tamago.GetComponent<TamagoAnimation>().OrNull()?.SetDance());
        showerButton.OrNull()?.OnClick.AddListener(() => OpenBath(tamago));
        currentTamagoUI = tamago;
        onWindowStateChanged?.Invoke(this, true);
    }

    private void CloseMenu(Tamago tamago)
    {
        tamago.GetComponent<TamagoUIManager>().OrNull()?.DisableCharacterMenu();
        currentTamagoUI = null;
        DisableCharacterMenu();
        onWindowStateChanged?.Invoke(this, false);
    }

    // The editor and the bath take the character away: its menu closes first, so nothing of it stays over them.
    private void OpenOutfitEditor(Tamago tamago)
    {
        CloseMenuOf(tamago);
        GlobalObjects.instance.OrNull()?.OutfitChange(tamago);
    }

    private void OpenBath(Tamago tamago)
    {
        CloseMenuOf(tamago);
        BathHandler.instance.OrNull()?.EnableBathWindow(tamago);
    }

    private void CloseMenuOf(Tamago tamago)
    {
        if (currentTamagoUI == tamago)
        {
            CurrentTamagoUI = tamago;
        }
    }

    private void TamagoHandler_onTamagoDisabled(object? sender, Tamago e) => CloseMenuOf(e);

    private void GlobalObjects_onOutfitChangeTime(object? sender, GlobalObjects.OutfitChangeTime e)
    {
        if (e.changeTime && e.tamago.IsAlive())
        {
            CloseMenuOf(e.tamago);
        }
    }

    private void BathHandler_onBathState(object? sender, bool e)
    {
        if (e && BathHandler.instance.OrNull()?.currentTamago is { } tamago)
        {
            CloseMenuOf(tamago);
        }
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
