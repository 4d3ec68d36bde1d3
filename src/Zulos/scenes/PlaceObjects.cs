using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Scenes.House;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The house and the park, the camera's pan limits in each, and the drag surface that pans the view.</summary>
public static class PlaceObjects
{
    /// <summary>The house background's centre; its size with the view's gives the house bounds x -1150..900, y -325..145.</summary>
    public static readonly Vector2 HouseCentre = new(-125f, -45f);

    /// <summary>The park lies well to the side of the house.</summary>
    public static readonly Vector2 ParkCentre = new(6000f, 0f);

    /// <summary>Below the furniture and the characters.</summary>
    public const int BackgroundOrder = -1000;

    /// <summary>Under everything that takes the pointer.</summary>
    public const int DragSurfaceOrder = -10000;

    /// <summary>
    /// The house's limits are the bounds its background gives (so entering the house and a new background agree);
    /// vertical panning is locked there, as the bounds' vertical pair is doubled for the walkers.
    /// </summary>
    public static CameraLimitersSO HouseLimits() => new()
    {
        MinMaxX = new Vector2(-1150f, 900f),
        MinMaxY = new Vector2(-325f, 145f),
        blockY = true,
        smoothness = 1f,
    };

    /// <summary>The park pans both ways, the view always inside its picture.</summary>
    public static CameraLimitersSO ParkLimits() => new()
    {
        MinMaxX = new Vector2(ParkCentre.X - (ParkArt.Width / 2f) + (Camera.ScreenWidth / 2f), ParkCentre.X + (ParkArt.Width / 2f) - (Camera.ScreenWidth / 2f)),
        MinMaxY = new Vector2(ParkCentre.Y - (ParkArt.Height / 2f) + (Camera.ScreenHeight / 2f), ParkCentre.Y + (ParkArt.Height / 2f) - (Camera.ScreenHeight / 2f)),
        blockY = false,
        smoothness = 1f,
    };

    public static void Build(GameManager hub)
    {
        var house = HouseObjects.Root(hub, out var houseBackground, out var houseFood);
        CareToolObjects.Build(Game.Current, hub, houseFood);
        house.AddComponent<MapPlaceHandler>(m =>
        {
            m.place = PlacesHandler.Places.House;
            m.foodPlace = houseFood;
        });

        var park = new GameObject("Park");
        SceneKit.Picture("ParkBackground", park.Transform, ParkArt.Park(), ParkCentre, BackgroundOrder, ParkArt.Scale);
        var parkFood = GameObject.Create("FoodItems", park.Transform).Transform;
        park.AddComponent<MapPlaceHandler>(m =>
        {
            m.place = PlacesHandler.Places.Park;
            m.foodPlace = parkFood;
        });
        park.AddComponent<ParkHandler>(p => p.foodItemsInParkTransform = parkFood);
        park.SetActive(false);

        var houseLimits = HouseLimits();
        var parkLimits = ParkLimits();
        hub.placesHandler = new GameObject("PlacesHandler").AddComponent<PlacesHandler>();
        hub.changePlaces = new GameObject("ChangePlaces").AddComponent<ChangePlaces>(c =>
        {
            c.houseObject = house;
            c.parkObject = park;
            c.places.Add(new PlaceInfoSOBuilder { place = PlacesHandler.Places.House, cameraLimitersSO = houseLimits, entrancePosition = Vector2.Zero });
            c.places.Add(new PlaceInfoSOBuilder { place = PlacesHandler.Places.Park, cameraLimitersSO = parkLimits, entrancePosition = ParkCentre });
        });

        var camera = GameObject.Find("Main Camera") ?? throw new InvalidOperationException("The places need the main camera.");
        var limiter = camera.AddComponent<CameraLimiter>(l =>
        {
            l.SetLimiters(houseLimits.MinMaxX.Y, houseLimits.MinMaxX.X, houseLimits.MinMaxY.Y, houseLimits.MinMaxY.X);
            l.SetLockers(false, houseLimits.blockY);
            l.smoothness = houseLimits.smoothness;
        });

        // A screen-sized surface that rides with the camera, so a drag anywhere off the characters and furniture pans.
        var surface = GameObject.Create("DragBackground", camera.Transform);
        surface.AddComponent<ClickArea>(a =>
        {
            a.Size = new Vector2(Camera.ScreenWidth, Camera.ScreenHeight);
            a.Order = DragSurfaceOrder;
        });
        limiter.dragBackground = surface.AddComponent<DragBackground>(d => d.cameraLimiterSO = houseLimits);

        new GameObject("LocationMovementLimiter").AddComponent<LocationMovementLimiter>(l => l.background = houseBackground.Transform);
        PlaceButtons();
    }

    // Under the loading cover, over the world; on the left edge, clear of the characters' walk.
    private static void PlaceButtons()
    {
        var canvas = GameObject.CreateUI("PlaceButtons").AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceCamera;
            c.SortingOrder = 50;
        });
        PlaceButton(canvas.Transform, "HouseButton", PlaceButtonArt.Home(), new Vector2(100f, 520f), PlacesHandler.Places.House);
        PlaceButton(canvas.Transform, "ParkButton", PlaceButtonArt.Park(), new Vector2(100f, 360f), PlacesHandler.Places.Park);
    }

    private static void PlaceButton(Transform canvas, string name, Sprite face, Vector2 position, PlacesHandler.Places place)
    {
        var rect = GameObject.CreateUI(name, canvas).RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(PlaceButtonArt.Size, PlaceButtonArt.Size);
        rect.AnchoredPosition = position;
        rect.GameObject.AddComponent<Image>(i => i.Sprite = face);
        rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<ChangePlaceButton>(b => b.placeToChange = place);
    }
}
