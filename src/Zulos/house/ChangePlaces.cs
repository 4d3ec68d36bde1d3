using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Tweening;
using Zulos.Shell;

namespace Zulos.House;

/// <summary>Moves the player between the house and the park behind the curtain.</summary>
public sealed class ChangePlaces : Component
{
    public PlacesHandler placesHandler = null!;
    public List<PlaceInfoSOBuilder> places = new();
    public GameObject? houseObject;
    public GameObject? marketObject;
    public GameObject? parkObject;
    public GameObject? cityObject;
    public GameObject? bakeryObject;
    public GameObject? pharmacyObject;
    public GameObject? placeToLoad;

    /// <summary>The screen curtain the switch hides behind; without one the switch happens at once.</summary>
    public ICurtain? curtain;

    private readonly InstantCurtain instantCurtain = new();

    private ICurtain Curtain => curtain ?? (ICurtain?)ScreenTransition.Instance ?? instantCurtain;

    protected override void OnStart() => placesHandler = GameManager.Instance!.placesHandler;

    public void ChangePlace(PlacesHandler.Places place)
    {
        // Recorded before the run starts: an instant curtain announces the covered moment inside the start call.
        switch (place)
        {
            case PlacesHandler.Places.Park:
                placeToLoad = parkObject;
                placesHandler.currentPlace = PlacesHandler.Places.Park;
                break;
            case PlacesHandler.Places.House:
                placeToLoad = houseObject;
                placesHandler.currentPlace = PlacesHandler.Places.House;
                break;
            default:
                // Other places have no object of their own: the place recorded last is shown again.
                break;
        }

        var run = Curtain;
        run.onTransitionOpen += Instance_onTransitionOpen;
        run.EnableScreenTransition();
    }

    public PlaceInfoSOBuilder? GetPlaceInfo(PlacesHandler.Places place)
    {
        foreach (var info in places)
        {
            if (info.place == place)
            {
                return info;
            }
        }

        return null;
    }

    private void Instance_onTransitionOpen(object? sender, EventArgs e)
    {
        Curtain.onTransitionOpen -= Instance_onTransitionOpen;

        // Nothing recorded yet (a Coffee request first): the current place stays on screen.
        if (!placeToLoad.IsAlive())
        {
            return;
        }

        Hide(houseObject);
        Hide(marketObject);
        Hide(parkObject);
        Hide(cityObject);
        Hide(bakeryObject);
        Hide(pharmacyObject);
        LoadPlace(placeToLoad);
    }

    private void LoadPlace(GameObject place)
    {
        var info = GetPlaceInfo(placesHandler.currentPlace);
        place.SetActive(true);
        if (info is null)
        {
            return;
        }

        var camera = Game.Drawing.MainCamera;
        if (!camera.IsAlive())
        {
            return;
        }

        camera.GetComponent<CameraLimiter>().OrNull()?.dragBackground.OrNull()?.SetCameraLimits(info.cameraLimitersSO);

        // A pan still easing in the old place would carry the camera away from the entrance.
        Tweens.Kill(camera.GameObject);
        camera.Transform.LocalPosition = new Vector3(info.entrancePosition, 0f);
    }

    private static void Hide(GameObject? place) => place.OrNull()?.SetActive(false);
}
