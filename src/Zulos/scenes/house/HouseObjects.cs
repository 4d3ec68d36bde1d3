using System.Numerics;
using Zulos.Art.Items;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.House;
using Zulos.Shell;

namespace Zulos.Scenes.House;

/// <summary>
/// The house root "Kirovel": the room's background, the furniture place at the origin, and the place where food
/// and tools lie; with the house editor and the piece every placed furniture or decoration is a copy of.
/// </summary>
public static class HouseObjects
{
    public const string ROOT_NAME = "Kirovel";

    /// <summary>The house root with its three parts; the editor and the tray's controller share its two references.</summary>
    public static GameObject Root(GameManager hub, out SpriteRenderer background, out Transform foodPlace)
    {
        var house = new GameObject(ROOT_NAME);

        // Background 1 is set by the scene itself: a fresh game enters no room, and the bounds are read from it at start.
        var first = new ItemInfo { itemID = 1, itemType = Inventory.ItemTypes.Background };
        background = SceneKit.Picture("HouseBackground", house.Transform, ItemArt.Picture(first), PlaceObjects.HouseCentre, PlaceObjects.BackgroundOrder);
        var backgrounds = background.GameObject.AddComponent<HouseBackgrounds>();

        var furniturePlace = GameObject.Create("FurniturePlace", house.Transform);
        foodPlace = GameObject.Create("FoodItems", house.Transform).Transform;

        var inventoryUI = new GameObject("InventoryUI").AddComponent<InventoryUI>(i =>
        {
            i.CurrentBackgroundObject = backgrounds;
            i.FurniturePlace = furniturePlace.Transform;
        });
        hub.inventoryUI = inventoryUI;
        hub.customizeHouse = new GameObject("CustomizeHouse").AddComponent<CustomizeHouse>(c =>
        {
            c.furniturePlace = furniturePlace;
            c.furniturePrefab = PieceTemplate();
        });
        return house;
    }

    /// <summary>A placed piece: the root that is dragged, its picture with the outline, and a second layer for a bed's blanket.</summary>
    public static Template PieceTemplate() => new("FurniturePiece", root =>
    {
        root.AddComponent<HouseFurniture>();
        root.AddComponent<DragFurniture>();
        var picture = GameObject.Create("Picture", root.Transform);
        picture.AddComponent<SpriteRenderer>(r => r.SortingOrder = -800);
        var layer = GameObject.Create("SecondLayer", picture.Transform);
        layer.AddComponent<SpriteRenderer>(r => r.SortingOrder = 400);
        root.Transform.LocalPosition = new Vector3(0f, 0f, -900f);
    });
}
