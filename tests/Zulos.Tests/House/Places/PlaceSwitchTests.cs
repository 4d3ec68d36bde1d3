/*
 * Checks what changes when the player goes from one place to another: the active objects, the
 * camera, its limits and locks, and the bounds worked out from the house background. ChangePlace
 * records the new place at once, but the objects are swapped only when the curtain reports that
 * the screen is covered. Most tests use a scene whose curtain is instant; the last two hold or run
 * the curtain to tell those two moments apart. Bounds are computed at once and announced through
 * an event half a second later.
 */
using Zulos.Shell;
using System.Numerics;
using Zulos.Engine.Drawing;
using Zulos.House;
using Zulos.Scenes;

namespace Zulos.Tests.House.Places;

public sealed class PlaceSwitchTests
{
    [Fact]
    public void The_house_bounds_come_from_its_background_and_agree_with_its_limits()
    {
        using var scene = new PlacesScene();

        // Rule D at start: half width 1565 less the half view 540 sideways, twice (1077.5 - 960) about -45 vertically.
        var expected = new Vector4(-1150f, 900f, -325f, 145f);
        // The picture is centred at x -125: -125 - 1565 + 540 = -1150 and -125 + 1565 - 540 = 900.
        // Vertically the doubling takes in the centre too: 2 × (-45 - 117.5) = -325 and 2 × (-45 +
        // 117.5) = 145.
        Assert.Equal(expected, scene.Bounds.CurrentLocalValues);
        Assert.Equal((-1150f, 900f, -325f, 145f), scene.Limits);
        // The limits stored for the house must agree with the computed ones, and their blockY must
        // have reached the limiter as lockY.
        var house = scene.Changer.GetPlaceInfo(PlacesHandler.Places.House)!.cameraLimitersSO!;
        Assert.Equal((new Vector2(-1150f, 900f), new Vector2(-325f, 145f), true), (house.MinMaxX, house.MinMaxY, house.blockY));
        Assert.True(scene.Limiter.lockY);

        // Panned to either side (vertical is locked at 0) the view meets the picture's edge and stays inside it.
        var picture = scene.Bounds.background!.GetComponent<SpriteRenderer>()!.Bounds;
        // The view reaches 540 to each side of the camera, so at the limits its edges lie at -1690
        // and 1440, just where the picture ends.
        Assert.Equal((-1150f - 540f, 900f + 540f), (picture.Min.X, picture.Max.X));
        Assert.True(picture.Min.Y <= -960f && picture.Max.Y >= 960f, $"The picture spans y {picture.Min.Y}..{picture.Max.Y}.");
    }

    [Fact]
    public void The_bounds_are_announced_half_a_second_of_real_time_after_each_new_background()
    {
        using var scene = new PlacesScene();
        var heard = new List<(int Frame, Vector4 Values)>();
        scene.Bounds.onLocationValuesChanged += (_, v) => heard.Add((scene.Game.Frame, v));
        scene.Game.RunFor(0.6);
        // Half a second is 30 frames. The start-up announcement falls on frame 31, while the calls
        // below are heard exactly 30 frames after they are made.
        Assert.Equal([(31, new Vector4(-1150f, 900f, -325f, 145f))], heard);

        // A wider picture: each call announces its own values 0.5 s later, even when calls come close together.
        heard.Clear();
        scene.Game.Game.MakeCurrent();
        var background = scene.Bounds.background!;
        // Doubling the scale doubles the half width to 3130 and leaves the centre at -125, so the
        // limits become -2715 and 2465.
        background.LocalScale *= new Vector3(2f, 2f, 1f);
        scene.Bounds.UpdateBackgroundBounds();
        var wide = scene.Bounds.CurrentLocalValues;
        Assert.Equal((-125f - 3130f + 540f, -125f + 3130f - 540f), (wide.X, wide.Y));
        // The limiter has the new values straight away; only the event waits.
        Assert.Equal((wide.X, wide.Y, wide.Z, wide.W), scene.Limits);
        var at = scene.Game.Frame;
        scene.Game.RunFor(0.25);
        scene.Bounds.UpdateBackgroundBounds();
        // This makes 0.49 s since the first call, just short of its announcement. The second call
        // came 15 frames after the first and does not cancel it, so they are heard at 30 and 45
        // frames.
        scene.Game.RunFor(0.24);
        Assert.Empty(heard);
        scene.Game.RunFor(0.6);
        Assert.Equal([(at + 30, wide), (at + 45, wide)], heard);
    }

    [Fact]
    public void A_trip_to_the_park_and_back_changes_nothing()
    {
        using var scene = new PlacesScene();
        // Lets the start-up announcement at half a second go by first, so that heard counts only
        // what the trip itself causes, which must be nothing.
        scene.Game.RunFor(1.0);
        var before = (scene.Limits, scene.Limiter.lockX, scene.Limiter.lockY, scene.Limiter.smoothness, scene.Bounds.CurrentLocalValues);
        var house = scene.Changer.houseObject!;
        var park = scene.Changer.parkObject!;
        var heard = 0;
        scene.Bounds.onLocationValuesChanged += (_, _) => heard++;

        scene.Changer.ChangePlace(PlacesHandler.Places.Park);
        Assert.Equal(PlacesHandler.Places.Park, scene.Places.currentPlace);
        Assert.Equal((false, true), (house.ActiveSelf, park.ActiveSelf));
        var parkLimits = PlaceObjects.ParkLimits();
        Assert.Equal((parkLimits.MinMaxX.X, parkLimits.MinMaxX.Y, parkLimits.MinMaxY.X, parkLimits.MinMaxY.Y), scene.Limits);
        // Read with no frame in between: the camera is set on the park's centre at depth 0, not
        // eased there at -1000 as a pan would be.
        Assert.Equal(new Vector3(PlaceObjects.ParkCentre, 0f), scene.CameraAt);
        scene.Game.RunFor(0.2);
        Assert.Same(scene.Places.handlers.Last(), scene.Places.GetCurrentPlaceHandler());

        scene.Changer.ChangePlace(PlacesHandler.Places.House);
        scene.Game.RunFor(1.0);
        Assert.Equal(PlacesHandler.Places.House, scene.Places.currentPlace);
        Assert.Equal((true, false), (house.ActiveSelf, park.ActiveSelf));
        Assert.Equal(before, (scene.Limits, scene.Limiter.lockX, scene.Limiter.lockY, scene.Limiter.smoothness, scene.Bounds.CurrentLocalValues));
        Assert.Equal(Vector3.Zero, scene.CameraAt);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void The_place_buttons_take_the_player_to_the_park_and_home()
    {
        using var scene = new PlacesScene();
        scene.Game.Click(new Vector2(100f, 360f));
        Assert.Equal((PlacesHandler.Places.Park, true), (scene.Places.currentPlace, scene.Changer.parkObject!.ActiveSelf));
        scene.Game.Click(new Vector2(100f, 520f));
        Assert.Equal((PlacesHandler.Places.House, true), (scene.Places.currentPlace, scene.Changer.houseObject!.ActiveSelf));
    }

    [Fact]
    public void Coffee_shows_the_place_recorded_last_and_first_of_all_keeps_the_house()
    {
        using var scene = new PlacesScene();
        var house = scene.Changer.houseObject!;
        var park = scene.Changer.parkObject!;

        // Nothing has been recorded yet, so Coffee falls back to the house. After a visit to the
        // park the same call keeps the park.
        scene.Changer.ChangePlace(PlacesHandler.Places.Coffee);
        Assert.Equal((PlacesHandler.Places.House, true, false), (scene.Places.currentPlace, house.ActiveSelf, park.ActiveSelf));

        scene.Changer.ChangePlace(PlacesHandler.Places.Park);
        // Moves the view off centre but within the park's limits, so the check below proves that
        // Coffee centres it again.
        scene.Limiter.MoveCamera(new Vector3(7000f, 100f, 0f));
        scene.Game.RunFor(0.2);
        scene.Changer.ChangePlace(PlacesHandler.Places.Coffee);
        Assert.Equal((PlacesHandler.Places.Park, false, true), (scene.Places.currentPlace, house.ActiveSelf, park.ActiveSelf));
        Assert.Equal(new Vector3(PlaceObjects.ParkCentre, 0f), scene.CameraAt);
    }

    [Fact]
    public void The_switch_waits_for_the_covered_moment_of_the_curtain_it_is_given()
    {
        using var scene = new PlacesScene();
        var curtain = new HeldCurtain();
        scene.Changer.curtain = curtain;

        scene.Changer.ChangePlace(PlacesHandler.Places.Park);
        // The place is already the park while the house still shows, and the curtain has been
        // asked to run once.
        Assert.Equal(PlacesHandler.Places.Park, scene.Places.currentPlace);
        Assert.True(scene.Changer.houseObject!.ActiveSelf);
        Assert.Equal(1, curtain.Runs);

        curtain.Cover();
        Assert.True(scene.Changer.parkObject!.ActiveSelf);
        Assert.False(scene.Changer.houseObject.ActiveSelf);

        // One-shot: the next covered moment of someone else's run switches nothing.
        scene.Changer.parkObject.SetActive(false);
        curtain.Cover();
        Assert.False(scene.Changer.parkObject.ActiveSelf);
    }

    /// <summary>
    /// A curtain that the test works by hand. Starting a transition only counts it, and the event
    /// is raised by Cover alone, so the time between the request and the covered screen lasts as
    /// long as the test wants.
    /// </summary>
    private sealed class HeldCurtain : ICurtain
    {
        public event EventHandler? onTransitionOpen;

        public int Runs { get; private set; }

        public void EnableScreenTransition() => Runs++;

        public void Cover() => onTransitionOpen?.Invoke(this, EventArgs.Empty);
    }

    [Fact]
    public void With_the_curtain_running_the_park_appears_only_once_the_screen_is_covered()
    {
        using var scene = new PlacesScene(instantCurtain: false);
        scene.Game.RunFor(3);
        var covered = false;
        // Attached before the change of place, so the covered moment cannot pass unnoticed.
        ScreenTransition.Instance!.onTransitionOpen += (_, _) => covered = true;

        scene.Changer.ChangePlace(PlacesHandler.Places.Park);
        scene.Game.RunUntil(() => covered, 400);
        Assert.Equal(PlacesHandler.Places.Park, scene.Places.currentPlace);
        scene.Game.RunFor(0.5);
        // The house limits end at x 900 and the park is centred at 6000, so a camera beyond 3000
        // can only be in the park.
        Assert.True(scene.CameraAt.X > 3000f, $"camera at {scene.CameraAt}");
    }
}
