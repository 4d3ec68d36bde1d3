using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.House;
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

    public static GameManager? Instance
    {
        get => Singleton<GameManager>.Get();
        set => Singleton<GameManager>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }
}
