using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.House;
using Zulos.House.Kitchen;
using Zulos.Outfits;
using Zulos.Progression;

namespace Zulos.Shell;

/// <summary>The hub of the main scene, through which the parts reach the main managers.</summary>
public sealed class GameManager : Component
{
    // Set by the scene; a manager that is not in the scene stays empty.
    public CraftRecipes craftRecipes = null!;
    public ChangePlaces changePlaces = null!;
    public CustomizeHouse customizeHouse = null!;
    public HouseRoomsHandler houseRoomsHandler = null!;
    public Inventory inventory = null!;
    public InventoryUI inventoryUI = null!;
    public NubiSlotUnlockWindow nubiSlotUnlockWindow = null!;
    public PlacesHandler placesHandler = null!;
    public SaveHandler saveHandler = null!;
    public SetOutfit setOutfit = null!;
    public StoreHandler storeHandler = null!;
    public TamagoHandler tamagoHandler = null!;
    public TamagoHandlerUI tamagoHandlerUI = null!;
    public OutfitsHandler outfitsHandler = null!;

    /// <summary>The current mode; the inventory window writes it directly, without the event.</summary>
    public GameState currentGameState;

    public event EventHandler<GameState>? onGameStateChanged;

    /// <summary>Stores the state and tells the listeners, also when it is the state already current.</summary>
    public void ChangeGameState(GameState gameState)
    {
        currentGameState = gameState;
        onGameStateChanged?.Invoke(this, gameState);
    }

    public enum GameState
    {
        Idle = 0,
        ChangingOutfit = 1,
        MiniGames = 2,
        Furniture = 3,
        Food = 4,
        Studio = 5,
    }

    public static GameManager? Instance
    {
        get => Singleton<GameManager>.Get();
        set => Singleton<GameManager>.Set(value);
    }

    // Played time. Counted in double: a float stops advancing by single frames after a few days of play.
    private double playedSeconds;

    /// <summary>The played time in seconds: real time while the main scene runs, kept after every save.</summary>
    public float GameTime
    {
        get => (float)playedSeconds;
        set => playedSeconds = value;
    }

    public float GetPlayedHours() => GameTime / 3600f;

    public void SaveHandler_onGameSaveEvent(object? sender, EventArgs e) =>
        Game.Settings.SetFloat(PrefsKeyNames.gameTime, GameTime);

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }

        if (Game.Settings.HasKey(PrefsKeyNames.gameTime))
        {
            GameTime = Game.Settings.GetFloat(PrefsKeyNames.gameTime);
        }
    }

    protected override void OnStart()
    {
        if (saveHandler.IsAlive())
        {
            saveHandler.onGameSaveEvent += SaveHandler_onGameSaveEvent;
        }
    }

    protected override void OnUpdate() => playedSeconds += Time.UnscaledDeltaTime;
}
