using System.Numerics;
using Zulos.Art;
using Zulos.Art.Sound;
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.House;
using Zulos.Shell;
using C = Zulos.House.Inventory.ItemSubTypesConsumables;

namespace Zulos.Scenes.House;

/// <summary>
/// What feeding and the care tools need in the scene: the food template and the place food lies, the pointer's
/// shared state, the bubble and drop templates, the shower's water and the dryer's wind, the bin, the tray's drop
/// area, and the four care sounds on the editor.
/// </summary>
public static class CareToolObjects
{
    /// <summary>The developer's care tools: free Food-type rows after the catalogue.</summary>
    public static readonly (int id, C subType, string kind)[] DeveloperTools = [(901, C.Soap, "Soap"), (902, C.Shower, "Shower"), (903, C.Dryer, "Dryer")];

    /// <summary>Where the bin stands on the screen: bottom right, clear of the lower bar and of the open tray.</summary>
    public static readonly Vector2 BinScreen = new(960f, 560f);

    public static void Build(Game game, GameManager hub, Transform foodPlace)
    {
        var inventory = hub.inventory;

        // No category before the first choice, so the first opening of the tray shows the furniture.
        inventory.currentInventoryType = Inventory.ItemTypes.NONE;
        inventory.itemsPlaceWorld = foodPlace;
        inventory.instantiatedFoodPrefab = new Template("FoodItem", go =>
        {
            go.AddComponent<SpriteRenderer>(r => r.SortingOrder = 1000);
            go.AddComponent<Food>();
        });
        new GameObject("MouseDrag").AddComponent<MouseDrag>();

        var helpers = new GameObject("InteractablesHelper");
        helpers.AddComponent<InteractablesHelper>(h =>
        {
            h.bubblesPrefab = Piece("Bubbles", CareToolArt.Bubbles());
            h.waterDropsPrefab = Piece("WaterDrops", CareToolArt.WaterDrops());
        });
        var holder = new GameObject("HouseInteractablesPrefabsHolder");
        holder.AddComponent<HouseInteractablesPrefabsHolder>(h =>
        {
            h.showerDropsAnimationPrefab = Animation("ShowerDrops", CareToolArt.FallingWater(), new Vector3(0f, -130f, 0f));
            h.windBlowerAnimationPrefab = Animation("WindBlower", CareToolArt.Wind(), new Vector3(-150f, 0f, 0f));
        });

        var editor = hub.customizeHouse;
        editor.vacuumSFX = SoundBank.Get(SoundBank.Vacuum);
        editor.bubblesSFX = SoundBank.Get(SoundBank.Bubbles);
        editor.showerSFX = SoundBank.Get(SoundBank.Shower);
        editor.dryerSFX = SoundBank.Get(SoundBank.Dryer);

        var camera = GameObject.Find("Main Camera") ?? throw new InvalidOperationException("The bin rides with the main camera.");
        Bin(camera.Transform, foodPlace);
        hub.inventoryUI.inventoryUICollisionDetect = DropArea(camera.Transform);

        if (game.Developer)
        {
            inventory.GameObject.AddComponent<DeveloperCareTools>(d => d.rows = DeveloperRows());
            var store = AssetStore.For(game);
            foreach (var (id, _, kind) in DeveloperTools)
            {
                store.Register(GameAddresses.Item(id, nameof(Inventory.ItemTypes.Food)), () => CareToolArt.Tool(id, kind, icon: false));
                store.Register(GameAddresses.Item(id, nameof(Inventory.ItemTypes.Food), icon: true), () => CareToolArt.Tool(id, kind, icon: true));
            }
        }
    }

    /// <summary>The three tool rows, free and of type Food, as a developer's game lists them.</summary>
    public static List<ItemInfo> DeveloperRows() =>
        DeveloperTools.Select(t => new ItemInfo { itemID = t.id, itemType = Inventory.ItemTypes.Food, subTypeConsumable = t.subType }).ToList();

    private static Template Piece(string name, Sprite sprite) => new(name, go =>
    {
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = 995;
        });
        go.AddComponent<PolygonCollider2D>(c =>
        {
            c.IsTrigger = true;
            c.RaycastTarget = false;
        });
    });

    private static Template Animation(string name, Sprite sprite, Vector3 offset) => new(name, go =>
    {
        go.Transform.LocalPosition = offset;
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = 1001;
        });
    });

    // The bin lies on the discard layer at the bottom right of the view, shown while a tool lies in the house.
    private static void Bin(Transform camera, Transform foodPlace)
    {
        var bin = GameObject.Create("DiscardArea", camera);
        bin.Layer = InteractableTool.DISCARD_LAYER;
        bin.Transform.LocalPosition = new Vector3(BinScreen.X - (Camera.ScreenWidth / 2f), BinScreen.Y - (Camera.ScreenHeight / 2f), 10f);
        var picture = bin.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = HouseUiArt.Bin();
            r.SortingLayerName = "UI";
            r.SortingOrder = 10;
        });
        var box = bin.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(170f, 190f);
            b.IsTrigger = true;
            b.RaycastTarget = false;
        });
        bin.AddComponent<ToolBin>(t =>
        {
            t.toolsPlace = foodPlace;
            t.picture = picture;
            t.area = box;
        });
    }

    private static GameObject DropArea(Transform camera)
    {
        var area = GameObject.Create("InventoryUICollisionDetect", camera);
        area.Transform.LocalPosition = new Vector3(0f, (TrayObjects.BarHeight + TrayObjects.ListHeight) / 2f - (Camera.ScreenHeight / 2f), 10f);
        area.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(Camera.ScreenWidth, TrayObjects.BarHeight + TrayObjects.ListHeight);
            b.IsTrigger = true;
            b.RaycastTarget = false;
        });
        area.AddComponent<InventoryUICollisionDetect>();
        area.SetActive(false);
        return area;
    }
}
