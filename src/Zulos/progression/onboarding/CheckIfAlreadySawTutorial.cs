using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Progression;

/// <summary>
/// The help panels: the rooms' (on the living-room panel, <see cref="careLiving"/>) or the outfit editor's
/// (<see cref="dressTutorial"/>). A room's panel opens by itself on the room's first entry and from the help button;
/// closing it records that it was seen.
/// </summary>
public sealed class CheckIfAlreadySawTutorial : Component
{
    public bool dressTutorial;
    public GameObject? careTutorialButton;
    public GameObject? tutorialBackPanel;
    public bool careLiving;
    public GameObject? livingTutorial;
    public GameObject? kitchenTutorial;
    public GameObject? bathroomTutorial;
    public GameObject? bedroomTutorial;
    public Button? closeButton;

    // The close operations already on the close button: each goes on once, however often its panel opens.
    private readonly HashSet<Action> closeOperations = new();

    protected override void OnCreate()
    {
        // The scene binds the living room's close to the button before any panel opens.
        if (careLiving)
        {
            closeOperations.Add(SawLivingTutorial);
        }
    }

    protected override void OnStart()
    {
        var settings = Game.Settings;
        if (dressTutorial && settings.HasKey(OnboardingKeys.sawDressTutorial))
        {
            HideSelfAndBackPanel();
        }

        if (careLiving && settings.HasKey(OnboardingKeys.sawLivingTutorial))
        {
            HideSelfAndBackPanel();
        }
    }

    public void TutorialButtonLiving() => Open(SawLivingTutorial, livingTutorial);

    public void TutorialButtonKitchen() => Open(SawKitchenTutorial, kitchenTutorial);

    public void TutorialButtonBedroom() => Open(SawBedroomTutorial, bedroomTutorial);

    public void TutorialButtonbathroom() => Open(SawBathroomTutorial, bathroomTutorial);

    public void SawLivingTutorial() => Saw(OnboardingKeys.sawLivingTutorial, livingTutorial);

    public void SawKitchenTutorial() => Saw(OnboardingKeys.sawKitchenTutorial, kitchenTutorial);

    public void SawBedroomTutorial() => Saw(OnboardingKeys.sawBedroomTutorial, bedroomTutorial);

    public void SawBathroomTutorial() => Saw(OnboardingKeys.sawBathroomTutorial, bathroomTutorial);

    public void SawDressTutorial()
    {
        Game.Settings.SetString(OnboardingKeys.sawDressTutorial, OnboardingKeys.Seen);
        tutorialBackPanel.OrNull()?.SetActive(false);
    }

    /// <summary>Hides the four room panels, only when all four are there.</summary>
    public void DisableOtherTutorials()
    {
        GameObject?[] panels = [livingTutorial, kitchenTutorial, bathroomTutorial, bedroomTutorial];
        if (panels.Any(p => !p.IsAlive()))
        {
            return;
        }

        foreach (var panel in panels)
        {
            panel!.SetActive(false);
        }
    }

    private void Open(Action close, GameObject? panel)
    {
        if (closeButton is not null && closeOperations.Add(close))
        {
            closeButton.OnClick.AddListener(close);
        }

        DisableOtherTutorials();
        tutorialBackPanel.OrNull()?.SetActive(true);
        panel.OrNull()?.SetActive(true);
    }

    private void Saw(string key, GameObject? panel)
    {
        Game.Settings.SetString(key, OnboardingKeys.Seen);
        panel.OrNull()?.SetActive(false);
        tutorialBackPanel.OrNull()?.SetActive(false);
    }

    private void HideSelfAndBackPanel()
    {
        GameObject.SetActive(false);
        tutorialBackPanel.OrNull()?.SetActive(false);
    }
}
