using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Shell;
using Zulos.Shell.Dialogs;

namespace Zulos.Progression;

/// <summary>
/// A new player's first run: at the ready signal character 1 is named, then dressed in the outfit editor, and
/// when the editor closes it comes into the house dirty, the run is recorded and <see cref="onTutorialEnded"/>
/// hands over to the room choice and the gift boxes.
/// </summary>
public sealed class Introduction : Component
{
    public const int FIRST_TAMAGO_ID = 1;

    public ChangeName? changeName;
    public GameObject? tutorialWindow;
    public Tamago? selectedTamago;
    public bool isTutorialRunning;
    public bool hasShownNameTutorial;

    /// <summary>The rename window's title while the first character is named.</summary>
    public GameObject? nameTitle;

    /// <summary>The editor's title over its grid while the first character is dressed.</summary>
    public GameObject? outfitsTitle;

    /// <summary>Raised with true once, when the editor closes at the end of the first run.</summary>
    public event EventHandler<bool>? onTutorialEnded;

    /// <summary>Whether this start's ready signal began the naming (so the first run, not the start, offers the first gift box).</summary>
    public bool FirstRunBegan { get; private set; }

    protected override void OnCreate() => hasShownNameTutorial = Game.Settings.HasKey(OnboardingKeys.showNameTutorial);

    protected override void OnStart()
    {
        var saves = GameManager.Instance.OrNull()?.saveHandler.OrNull();
        if (saves is not null)
        {
            saves.onGameLoadedEvent += SaveHandler_onGameLoadedEvent;
        }
    }

    protected override void OnUpdate()
    {
        if (isTutorialRunning && selectedTamago.IsAlive())
        {
            selectedTamago.CurrentState = Tamago.TamagoState.HardStop;
        }
    }

    private void SaveHandler_onGameLoadedEvent(object? sender, EventArgs e)
    {
        var settings = Game.Settings;
        if (settings.HasKey(PrefsKeyNames.tutorial) || hasShownNameTutorial)
        {
            return;
        }

        // A save that outlived its settings file belongs to a player who is long past the first run.
        var restored = GameManager.Instance.OrNull()?.saveHandler.OrNull()?.loadedSave is not null;
        if (restored && TimeBetweenPlay.instance.OrNull() is { hadStoredDay: false })
        {
            Log.Warning("Introduction: skipped, a saved game was restored without its settings");
            hasShownNameTutorial = true;
            settings.SetInt(OnboardingKeys.showNameTutorial, 1);
            settings.SetInt(OnboardingKeys.showBoxTutorial, 1);
            settings.SetInt(OnboardingKeys.selectedRoom, 1);
            settings.SetInt(OnboardingKeys.celebrationBox50k, 1);
            settings.Save();
            return;
        }

        var tamago = TamagoHandler.instance.OrNull()?.GetTamago(FIRST_TAMAGO_ID);
        if (!tamago.IsAlive() || changeName is null)
        {
            Log.Warning("Introduction: skipped, there is no character 1");
            return;
        }

        BeginNaming(tamago);
    }

    private void BeginNaming(Tamago tamago)
    {
        Log.Info("Introduction: naming character 1");
        FirstRunBegan = true;
        selectedTamago = tamago;
        tamago.Hygiene = 100f;
        changeName!.onNameChanged += ChangeName_onNameChanged;
        nameTitle.OrNull()?.SetActive(true);
        changeName.EnableChangeNameWindow(FIRST_TAMAGO_ID, true);
        tamago.GetComponent<TamagoAnimation>().OrNull()?.GoToPosition(new Vector3(50f, 50f, 50f), 0.1f);

        // Until the editor closes again every screen switch is instant.
        SetCurtainInstant(true);
    }

    private void ChangeName_onNameChanged(object? sender, string name)
    {
        changeName!.onNameChanged -= ChangeName_onNameChanged;
        nameTitle.OrNull()?.SetActive(false);
        var global = GlobalObjects.instance.OrNull();
        outfitsTitle.OrNull()?.SetActive(true);
        global?.OutfitChange(selectedTamago);
        if (global is not null)
        {
            global.onOutfitChangeTime += GlobalObjects_onOutfitChangeTime;
        }

        isTutorialRunning = true;
    }

    private void GlobalObjects_onOutfitChangeTime(object? sender, GlobalObjects.OutfitChangeTime e)
    {
        if (e.changeTime)
        {
            return;
        }

        if (sender is GlobalObjects global)
        {
            global.onOutfitChangeTime -= GlobalObjects_onOutfitChangeTime;
        }

        outfitsTitle.OrNull()?.SetActive(false);
        hasShownNameTutorial = true;
        Game.Settings.SetInt(OnboardingKeys.showNameTutorial, 1);
        isTutorialRunning = false;
        SetCurtainInstant(false);

        var tamago = selectedTamago;
        if (tamago.IsAlive())
        {
            // The first friend comes into the house in need of a bath.
            tamago.Hygiene = 0f;
            tamago.GetComponent<TamagoAnimation>().OrNull()?.GoToPosition(Vector3.Zero, 0.01f);
            tamago.CurrentState = Tamago.TamagoState.Idle;
            TamagoHandler.instance.OrNull()?.EnableTamago(FIRST_TAMAGO_ID, false);
            GameManager.Instance.OrNull()?.houseRoomsHandler.OrNull()?.AddTamagoToRoom(tamago.TamagoID);
        }

        Log.Info("Introduction: ended");
        onTutorialEnded?.Invoke(this, true);
        tutorialWindow.OrNull()?.SetActive(true);
    }

    private static void SetCurtainInstant(bool instant)
    {
        var curtain = ScreenTransition.Instance.OrNull();
        if (curtain is not null)
        {
            curtain.testing = instant;
        }
    }
}
