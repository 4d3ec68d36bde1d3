using Zulos.Engine.Core;
using Zulos.Progression;

namespace Zulos.House;

/// <summary>Entering a room shows its help panel the first time, and the help button opens the current room's panel.</summary>
public sealed partial class HouseRoomsHandler
{
    /// <summary>The rooms' help panels; none leaves rooms without help.</summary>
    public CheckIfAlreadySawTutorial? checkIfAlreadySawTutorial;

    /// <summary>The room's help: its stored key and open operation; none for a room without a panel.</summary>
    public static (string Key, Action Open)? RoomTutorial(CheckIfAlreadySawTutorial help, HouseRooms room) => room switch
    {
        HouseRooms.LivingRoom => (OnboardingKeys.sawLivingTutorial, help.TutorialButtonLiving),
        HouseRooms.Kitchen => (OnboardingKeys.sawKitchenTutorial, help.TutorialButtonKitchen),
        HouseRooms.Bedroom => (OnboardingKeys.sawBedroomTutorial, help.TutorialButtonBedroom),
        HouseRooms.Bathroom => (OnboardingKeys.sawBathroomTutorial, help.TutorialButtonbathroom),
        _ => null,
    };

    /// <summary>Opens the entered room's panel when it was never seen, and binds the help button to it alone.</summary>
    private void ShowRoomTutorial(HouseRooms room)
    {
        var help = checkIfAlreadySawTutorial.OrNull();
        if (help is null)
        {
            return;
        }

        var tutorial = RoomTutorial(help, room);
        if (tutorial is { } t && !Game.Settings.HasKey(t.Key))
        {
            t.Open();
        }

        BindHelpButton(help, tutorial?.Open);
    }

    /// <summary>The help button opens <paramref name="open"/> only; with none it opens nothing.</summary>
    public static void BindHelpButton(CheckIfAlreadySawTutorial help, Action? open)
    {
        ArgumentNullException.ThrowIfNull(help);
        var button = help.careTutorialButton.OrNull()?.GetComponent<Zulos.Engine.UI.Button>();
        if (button is null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        if (open is not null)
        {
            button.OnClick.AddListener(open);
        }
    }
}
