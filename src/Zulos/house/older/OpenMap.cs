/*
 * Switches between four rooms by hiding the rooms and their controls, then showing the chosen
 * one's. Each ChangeTo method goes through RoomChange, which may open the room's help panel and
 * ends in DisableAllRooms; that clears the flags, so the caller raises its own flag afterwards.
 * Building mode swaps the normal interface for the building one, and FlaggedRoom turns the flags
 * into the room whose category and controls are switched. The room flags are static per thread,
 * while the mode belongs to the component and outlasts a room change.
 */
using System.Collections;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Progression;

namespace Zulos.House;

/// <summary>
/// The older room navigation with its building mode, which the older bed view still reaches. Five flags shared by
/// every user name the room shown; the rooms, their controls and the building categories are scene objects.
/// </summary>
public sealed class OpenMap : Component
{
    /// <summary>
    /// RoomChange looks these settings keys up to decide whether a room's help panel opens by
    /// itself; this class reads them and does not store them.
    /// </summary>
    public const string LivingKey = OnboardingKeys.sawLivingTutorial;
    public const string BedroomKey = OnboardingKeys.sawBedroomTutorial;
    public const string KitchenKey = OnboardingKeys.sawKitchenTutorial;
    public const string BathroomKey = OnboardingKeys.sawBathroomTutorial;
    public const float TRIGGER_RESET_TIME = 0.3f;

    // Shared by every user, one set per game thread, as the engine's singletons are.
    [ThreadStatic]
    public static bool isLivingRoom;

    [ThreadStatic]
    public static bool isBathRoom;

    [ThreadStatic]
    public static bool isBedRoom;

    [ThreadStatic]
    public static bool isKitchen;

    /// <summary>
    /// Raised by DisableAllRoomsSleepTime and lowered by DisableAllRooms, so a change to any room
    /// also ends the bed state. FlaggedRoom ignores it.
    /// </summary>
    [ThreadStatic]
    public static bool isOnBed;

    /// <summary>
    /// The ChangeTo methods read this to choose between a room's building category and its everyday
    /// controls.
    /// </summary>
    public bool IsBuildingMode;

    public CheckIfAlreadySawTutorial? checkIfAlreadySawTutorial;
    public GameObject? map;
    public GameObject? bimoBody;
    public GameObject? livingRoom;
    public GameObject? bathRoom;
    public GameObject? bedRoom;
    public GameObject? kitchen;
    public GameObject? soap;
    public GameObject? shower;
    public GameObject? bubbleSpawn;
    public GameObject? bedZoom;
    public GameObject? blanket;
    public GameObject? turnLightsButton;
    public GameObject? lights;
    public GameObject? bedButton;
    public GameObject? wardrobe;
    public GameObject? wardrobe2;
    public GameObject? wardrobeUI;
    public GameObject? craftUI;
    public GameObject? freezerUI;
    public GameObject? craftingButton;
    public GameObject? freezerButton1;
    public GameObject? freezerButton2;
    public GameObject? plate;
    public GameObject? buildUI;
    public GameObject? UI;
    public GameObject? enableBuildButton;
    public GameObject? disableBuildButton;
    public GameObject? LivingRoomCategoryPlace;
    public GameObject? KitchenCategoryPlace;
    public GameObject? BathroomCategoryPlace;
    public GameObject? BedroomCategoryPlace;

    /// <summary>Which of the four rooms the building categories follow, in the flags' order of precedence.</summary>
    private enum Room
    {
        None,
        Living,
        Kitchen,
        Bathroom,
        Bedroom,
    }

    protected override void OnStart()
    {
        // Static flags outlive the component, so values left on this thread are dropped before the
        // living room becomes the starting one. Just the flag is set here; no room object is
        // shown.
        ClearFlags();
        isLivingRoom = true;
        var tutorial = checkIfAlreadySawTutorial.OrNull();
        if (tutorial is not null)
        {
            HelpButton()?.OnClick.AddListener(tutorial.TutorialButtonLiving);
        }
    }

    public void OpenMaps() => map.OrNull()?.SetActive(true);

    public void EnableBuildingMode()
    {
        Set(false, bimoBody, UI);
        Set(true, buildUI, disableBuildButton);
        Set(false, enableBuildButton);
        // Hiding the four categories first leaves at most one shown after the switch, whichever
        // room was built in before.
        DisableCategoryPlaces();
        IsBuildingMode = true;
        // With no room flag up, as after DisableAllRoomsSleepTime, the result is None and no
        // category or room control changes.
        switch (FlaggedRoom())
        {
            case Room.Living:
                Set(true, LivingRoomCategoryPlace);
                break;
            case Room.Kitchen:
                Set(true, KitchenCategoryPlace);
                Set(false, craftingButton, freezerButton1, freezerButton2, plate);
                break;
            case Room.Bathroom:
                Set(true, BathroomCategoryPlace);
                Set(false, soap, shower);
                break;
            case Room.Bedroom:
                Set(true, BedroomCategoryPlace);
                // The other wardrobe object is left alone, which agrees with ChangeToBedRoom: in
                // building mode it shows wardrobe but not these two.
                Set(false, wardrobe2, bedButton);
                break;
        }
    }

    /// <summary>
    /// Restores controls by the room flagged now, not the one where building began. Entered in the
    /// kitchen and left in the bathroom, it brings back soap and shower, while the kitchen's
    /// controls stay hidden.
    /// </summary>
    public void DisableBuildingMode()
    {
        Set(true, bimoBody, UI);
        Set(false, buildUI, disableBuildButton);
        Set(true, enableBuildButton);
        IsBuildingMode = false;
        switch (FlaggedRoom())
        {
            case Room.Living:
                Set(true, LivingRoomCategoryPlace);
                break;
            case Room.Kitchen:
                Set(true, KitchenCategoryPlace, craftingButton, freezerButton1, freezerButton2, plate);
                break;
            case Room.Bathroom:
                Set(true, BathroomCategoryPlace, soap, shower);
                break;
            case Room.Bedroom:
                Set(true, BedroomCategoryPlace, wardrobe2, bedButton);
                break;
        }
    }

    public void DisableCategoryPlaces() => Set(false, LivingRoomCategoryPlace, KitchenCategoryPlace, BathroomCategoryPlace, BedroomCategoryPlace);

    public void DisableBuildingCategories() => DisableCategoryPlaces();

    public void ChangeToLivingRoom()
    {
        // This has to come first: it hides livingRoom and clears the flags, so showing the room or
        // raising its flag earlier would be undone.
        RoomChange(LivingKey, t => t.TutorialButtonLiving);
        if (IsBuildingMode)
        {
            DisableCategoryPlaces();
            Set(true, LivingRoomCategoryPlace);
        }

        Set(true, livingRoom);
        Set(false, map);
        isLivingRoom = true;
    }

    public void ChangeToBedRoom()
    {
        RoomChange(BedroomKey, t => t.TutorialButtonBedroom);
        Set(true, bedRoom);
        if (IsBuildingMode)
        {
            // DisableAllRooms hides no category but the living room's, so the one of the room
            // being left must be hidden here.
            DisableCategoryPlaces();
            Set(true, BedroomCategoryPlace, wardrobe);
        }
        else
        {
            Set(true, wardrobe, wardrobe2, bedButton);
        }

        Set(false, map);
        isBedRoom = true;
    }

    public void ChangeToKitchen()
    {
        RoomChange(KitchenKey, t => t.TutorialButtonKitchen);
        if (IsBuildingMode)
        {
            DisableCategoryPlaces();
            Set(false, LivingRoomCategoryPlace);
            Set(true, KitchenCategoryPlace);
        }
        else
        {
            Set(true, craftingButton, freezerButton1, freezerButton2, plate);
        }

        Set(true, kitchen);
        Set(false, map);
        isKitchen = true;
    }

    public void ChangeToBathRoom()
    {
        RoomChange(BathroomKey, t => t.TutorialButtonbathroom);
        Set(true, bathRoom);
        if (IsBuildingMode)
        {
            DisableCategoryPlaces();
            Set(true, BathroomCategoryPlace);
        }
        else
        {
            Set(true, soap, shower);
        }

        Set(false, map);
        isBathRoom = true;
    }

    public void DisableAllRooms()
    {
        var animator = bimoBody.IsAlive() ? bimoBody.GetComponent<Animator>() : null;
        // Both triggers are set together, and the routine started at the end withdraws them, so
        // one that no transition has used up does not stay pending.
        animator.OrNull()?.SetTrigger("ReturnBimo");
        animator.OrNull()?.SetTrigger("DoNothing");
        Set(false, livingRoom, bathRoom, soap, shower);
        if (bubbleSpawn.IsAlive())
        {
            // Counting down keeps the remaining indexes valid even if a destroyed child leaves the
            // list at once. Children with other names stay.
            for (var i = bubbleSpawn.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = bubbleSpawn.Transform.GetChild(i).GameObject;
                if (child.Name is "Bubbles(Clone)" or "Bubbles")
                {
                    Destroy(child);
                }
            }
        }

        Set(false, bedRoom, bedZoom, bedButton, blanket, turnLightsButton, lights, kitchen, freezerUI, craftingButton,
            freezerButton1, freezerButton2, plate, wardrobe, wardrobe2, wardrobeUI, craftUI, freezerUI);
        isOnBed = false;
        ClearRoomFlags();
        Set(false, LivingRoomCategoryPlace);
        StartRoutine(ResetBimoTriggers(animator));
    }

    /// <summary>
    /// Unlike DisableAllRooms, this leaves bedZoom, blanket, turnLightsButton and lights as they
    /// are, along with the bubbles and the animator. It ends with isOnBed true and no room flagged.
    /// </summary>
    public void DisableAllRoomsSleepTime()
    {
        Set(false, livingRoom, bathRoom, soap, shower, bedRoom, bedButton, kitchen, freezerUI, craftingButton, freezerButton1,
            freezerButton2, plate, wardrobe, wardrobe2, wardrobeUI, craftUI, freezerUI);
        isOnBed = true;
        ClearRoomFlags();
    }

    /// <summary>Sets every flag back to the game's start, for a new game on the same thread.</summary>
    public static void ClearFlags()
    {
        ClearRoomFlags();
        isOnBed = false;
    }

    private static void ClearRoomFlags()
    {
        isLivingRoom = false;
        isBathRoom = false;
        isBedRoom = false;
        isKitchen = false;
    }

    // The room's help panel opens while its key is not stored; the help button gains one more binding each time.
    private void RoomChange(string key, Func<CheckIfAlreadySawTutorial, Action> panel)
    {
        var tutorial = checkIfAlreadySawTutorial.OrNull();
        if (tutorial is not null)
        {
            // The selector runs after the null check because it needs a live tutorial to bind to;
            // the same action serves the automatic opening and the help button.
            var open = panel(tutorial);
            if (!Game.Settings.HasKey(key))
            {
                open();
            }

            HelpButton()?.OnClick.AddListener(open);
        }

        // Runs even without a tutorial object, since the callers rely on the rooms being hidden
        // and the flags cleared.
        DisableAllRooms();
    }

    private Button? HelpButton() => checkIfAlreadySawTutorial.OrNull()?.careTutorialButton.OrNull()?.GetComponent<Button>();

    /// <summary>
    /// The first raised flag wins: with both kitchen and bathroom up, the answer is Kitchen.
    /// </summary>
    private static Room FlaggedRoom() =>
        isLivingRoom ? Room.Living : isKitchen ? Room.Kitchen : isBathRoom ? Room.Bathroom : isBedRoom ? Room.Bedroom : Room.None;

    private static IEnumerator ResetBimoTriggers(Animator? animator)
    {
        // Real time keeps this wait independent of the game's time scale. The animator is checked
        // again afterwards, as it may have been destroyed meanwhile.
        yield return new WaitForSecondsRealtime(TRIGGER_RESET_TIME);
        animator.OrNull()?.ResetTrigger("ReturnBimo");
        animator.OrNull()?.ResetTrigger("DoNothing");
    }

    /// <summary>
    /// Null or destroyed entries are skipped, so a scene that lacks some of these objects still
    /// gets the rest switched.
    /// </summary>
    private static void Set(bool active, params GameObject?[] objects)
    {
        foreach (var go in objects)
        {
            go.OrNull()?.SetActive(active);
        }
    }
}
